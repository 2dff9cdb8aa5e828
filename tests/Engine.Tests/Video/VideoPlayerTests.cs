/*
 * Checks how a video player keeps time when a headless runner steps the world by a fixed 0.25 s.
 * Most tests build a player through one helper, call Play, run a counted number of frames and
 * compare the time reached. Because the step is fixed, frames times 0.25 gives the expected
 * playback time. The last test draws a canvas instead and reads the title's opacity and the bar's
 * width from the draw log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.UI;
using Engine.UI;
using Engine.Video;

namespace Engine.Tests.Video;

public class VideoPlayerTests
{
    static VideoPlayer NewPlayer(TestWorld t, float length, bool loop = false)
    {
        var player = new GameObject(t.World, "Intro").AddComponent<VideoPlayer>();
        player.Length = length;
        player.IsLooping = loop;
        return player;
    }

    [Fact]
    public void The_end_of_the_film_is_announced_once_and_the_last_picture_stays()
    {
        // Two seconds at 0.25 s per frame end in frame 8; the four frames after that must add no
        // second announcement and no time.
        using var t = new TestWorld(0.25f);
        var player = NewPlayer(t, 2f);
        var log = new List<string>();
        // Frames still reads 7 while the eighth frame is running, hence the + 1. The handler also
        // records that IsPlaying is already false when the event is raised.
        player.LoopPointReached += p => log.Add($"end at frame {t.Runner.Frames + 1}, playing {p.IsPlaying}");
        player.Play();

        t.Runner.RunFrames(12);

        Assert.Equal(new[] { "end at frame 8, playing False" }, log);
        Assert.Equal(2f, player.PlaybackTime, 4);
        Assert.Equal(1f, player.Progress, 4);
    }

    [Fact]
    public void Pause_keeps_the_time_and_play_goes_on_from_it()
    {
        using var t = new TestWorld(0.25f);
        var player = NewPlayer(t, 2f);
        player.Play();
        t.Runner.RunFrames(3);
        player.Pause();
        t.Runner.RunFrames(5);
        // Captured before Play is called again: 3 frames gave 0.75 s, and the 5 paused frames
        // added nothing.
        var paused = (player.IsPlaying, player.IsPaused, player.PlaybackTime);
        player.Play();
        t.Runner.RunFrames(1);

        Assert.Equal((false, true, 0.75f), paused);
        Assert.Equal(1f, player.PlaybackTime, 4);
    }

    [Fact]
    public void A_looping_film_announces_every_end_and_goes_on()
    {
        using var t = new TestWorld(0.25f);
        var player = NewPlayer(t, 1f, loop: true);
        var ends = 0;
        player.LoopPointReached += _ => ends++;
        player.Play();
        // Ten frames are 2.5 s of a 1 s film: two ends passed, 0.5 s into the third round.
        t.Runner.RunFrames(10);

        Assert.Equal(2, ends);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.5f, player.PlaybackTime, 4);
    }

    [Fact]
    public void Playing_after_the_end_starts_over()
    {
        using var t = new TestWorld(0.25f);
        var player = NewPlayer(t, 0.5f);
        player.Play();
        // The 0.5 s film ends in frame 2, so the next Play starts from the end position and must
        // rewind at once, before another frame runs.
        t.Runner.RunFrames(3);
        player.Play();
        Assert.Equal(0f, player.PlaybackTime);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_title_card_is_drawn_from_the_player_time()
    {
        using var t = new TestWorld(0.25f);
        var canvasGo = RectTransform.NewObject(t.World, "Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        var screen = RectTransform.NewObject(t.World, "Film", canvasGo.Transform);
        ((RectTransform)screen.Transform).Stretch();
        var player = screen.AddComponent<VideoPlayer>();
        player.Length = 2f;
        player.Title = "Safety Friends";
        screen.AddComponent<VideoImage>();

        // Joins each drawn text with its alpha, then the width of the last rectangle drawn, which
        // is the progress bar. The bar must therefore stay last in the drawing order.
        string Frame() { var log = new DrawLog(); canvas.DrawCanvas(log); return string.Join("|", log.Texts.Select(x => $"{x.text}:{x.color.A:0.00}")) + $"|bar {log.Rects[^1].rect.Width:0}"; }

        var atStart = Frame();
        player.Play();
        t.Runner.RunFrames(4);
        player.Pause();
        var paused = Frame();
        t.Runner.RunFrames(4);

        Assert.Equal("Safety Friends:0.00|bar 0", atStart);
        // One second of two is half the 1280 wide canvas, so the bar is 640 wide.
        Assert.Equal("Safety Friends:1.00|bar 640", paused);
        Assert.Equal(paused, Frame());
        Assert.Equal(new Vector2(1280, 720), canvas.RectTransform!.Rect.Size);
    }
}
