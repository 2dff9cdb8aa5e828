/*
 * Checks how an audio source starts, advances, pauses and ends when the null backend keeps time
 * instead of a sound device. A test builds its own world with a chosen frame step in seconds, puts
 * a source in it through the shared helper, then moves time on only by running frames. Expected
 * times are therefore step multiplied by frames run. Where voices matter, the tests also look past
 * the source to the world's audio system, whose backend counts the voices in use.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is set before any call to Play, because a source without one refuses to play.
    /// </summary>
    static AudioSource NewSource(TestWorld t, AudioClip clip, bool loop = false)
    {
        var source = new GameObject(t.World, "Sound").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The frame count is the clip length divided by the step, rounded up: 1 s at 0.25 s takes 4
    /// frames, and 0.1 s at 0.25 s still takes one whole frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 4)]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(2f, 0.25f, 8)]
    [InlineData(0.1f, 0.25f, 1)]
    public void Playing_lasts_the_clip_length_without_a_device(float length, float step, int frames)
    {
        using var t = new TestWorld(step);
        var source = NewSource(t, AudioClip.Silent("narr", length));
        source.Play();
        Assert.True(source.IsPlaying); // at once, before any frame

        var playingAfter = new List<bool>();
        // Runs one frame beyond the end to show that the source stays stopped. With 4 frames the
        // expected list is true, true, true, false, false, since play already reads as over after
        // the frame that reaches the clip length.
        for (var i = 0; i < frames + 1; i++) { t.Runner.Frame(); playingAfter.Add(source.IsPlaying); }

        Assert.Equal(Enumerable.Range(1, frames + 1).Select(f => f < frames), playingAfter);
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_there()
    {
        using var t = new TestWorld(0.25f);
        var source = NewSource(t, AudioClip.Silent("narr", 1f));
        source.Play();
        t.Runner.RunFrames(2);
        source.Pause();
        var log = new List<string> { $"{source.IsPlaying} {source.IsPaused} {source.PlaybackTime:0.00}" };

        // Ten frames are 2.5 s, longer than the 1 s clip, so a pause that let time leak would show
        // up as a changed time or an ended clip.
        t.Runner.RunFrames(10);
        log.Add($"{source.IsPlaying} {source.IsPaused} {source.PlaybackTime:0.00}");
        source.UnPause();
        log.Add($"{source.IsPlaying} {source.IsPaused} {source.PlaybackTime:0.00}");
        t.Runner.RunFrames(1);
        log.Add($"{source.IsPlaying} {source.IsPaused} {source.PlaybackTime:0.00}");
        t.Runner.RunFrames(1);
        log.Add($"{source.IsPlaying} {source.IsPaused} {source.PlaybackTime:0.00}");

        // Two frames give 0.50, the pause holds it, and unpausing adds nothing until a frame runs.
        // The next frame gives 0.75, and the last reaches 1.00, which ends play and puts the time
        // back to zero.
        Assert.Equal(new[] { "False True 0.50", "False True 0.50", "True False 0.50", "True False 0.75", "False False 0.00" }, log);
    }

    [Fact]
    public void Unpause_or_pause_out_of_turn_does_nothing()
    {
        using var t = new TestWorld(0.25f);
        var source = NewSource(t, AudioClip.Silent("eff", 1f));
        // On a source that was never played, neither call may start it; only Play does that.
        source.UnPause();
        source.Pause();
        Assert.False(source.IsPlaying);
        source.Play();
        source.UnPause();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_never_ends_by_itself_and_wraps_its_time()
    {
        using var t = new TestWorld(0.25f);
        var source = NewSource(t, AudioClip.Silent("music", 1f), loop: true);
        source.Play();
        // Nine frames make 2.25 s, which is two full passes of the 1 s clip plus 0.25 s.
        t.Runner.RunFrames(9);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.PlaybackTime, 4);
    }

    [Fact]
    public void Audio_runs_in_unscaled_time()
    {
        using var t = new TestWorld(0.25f);
        // Game time stands still here, yet two frames of 0.25 s must still use up the 0.5 s clip.
        t.World.Time.TimeScale = 0f;
        var source = NewSource(t, AudioClip.Silent("eff", 0.5f));
        source.Play();
        t.Runner.RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_clip_plays_on_several_sources_at_once_each_on_its_own_timeline()
    {
        using var t = new TestWorld(0.25f);
        var clip = AudioClip.Silent("eff", 1f);
        var first = NewSource(t, clip);
        var second = NewSource(t, clip);
        first.Play();
        t.Runner.RunFrames(2);
        second.Play();
        // The cast relies on the test world using the null backend; it would throw with another
        // one.
        var backend = (NullAudioBackend)AudioSystem.Of(t.World).Backend;
        Assert.Equal(2, backend.ActiveVoices);

        // The first source has now run four frames and ended at 1 s, giving back its voice, while
        // the second has run two and stands at 0.5 s.
        t.Runner.RunFrames(2);
        Assert.Equal(new[] { false, true }, new[] { first.IsPlaying, second.IsPlaying });
        Assert.Equal(1, backend.ActiveVoices);
        Assert.Equal(0.5f, second.PlaybackTime, 4);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("change clip")]
    public void Stopping_in_any_way_ends_play_and_frees_the_voice(string how)
    {
        using var t = new TestWorld(0.25f);
        // Looping rules out a natural end, so whatever stops the source must be the action under
        // test.
        var source = NewSource(t, AudioClip.Silent("music", 4f), loop: true);
        source.Play();
        var system = AudioSystem.Of(t.World);
        switch (how)
        {
            case "stop": source.Stop(); break;
            case "deactivate": source.GameObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            case "destroy": t.World.DestroyImmediate(source.GameObject); break;
            case "change clip": source.Clip = AudioClip.Silent("other", 1f); break;
        }
        // The voice count and the active list are checked only after a frame has passed, so the
        // test does not demand that they are cleared inside the stopping call itself.
        t.Runner.Frame();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, ((NullAudioBackend)system.Backend).ActiveVoices);
        Assert.Empty(system.ActiveSources);
    }

    [Fact]
    public void A_source_without_a_clip_or_on_an_inactive_object_does_not_play()
    {
        using var t = new TestWorld(0.25f);
        // Built by hand because the helper would assign a clip, and the first half needs a source
        // that has none.
        var source = new GameObject(t.World, "Sound").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = AudioClip.Silent("eff", 1f);
        source.GameObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("disabled audio source"));
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_a_copy_starts_its_own_play()
    {
        using var t = new TestWorld(0.25f);
        // Objects under the template store are not active in the hierarchy, so adding the
        // component does not start it and there is time to set the clip and the flag.
        var template = new GameObject(t.World, "Music", t.World.TemplateStore.Transform);
        var source = template.AddComponent<AudioSource>();
        source.Clip = AudioClip.Silent("music", 1f);
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        var copy = t.World.Instantiate(template).GetComponent<AudioSource>()!;
        // No frame has run since the copy was made, so play must begin during Instantiate, with
        // the clip and flag already copied.
        Assert.True(copy.IsPlaying);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_is_clamped_and_mute_keeps_it()
    {
        using var t = new TestWorld();
        var source = NewSource(t, AudioClip.Silent("eff", 1f));
        source.Volume = 3f;
        // Muting comes between the two volume writes: the volume still reads 1 while muted, and
        // clamping -1 to 0 afterwards leaves the mute on.
        source.Mute = true;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        Assert.True(source.Mute);
    }
}
