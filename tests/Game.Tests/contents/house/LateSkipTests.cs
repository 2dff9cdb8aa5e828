using System.Numerics;
using Engine.Core;
using Game.App;
using Game.Contents.House.Bathroom;
using Game.Contents.House.Floornoise;
using Game.Framework;
using Game.Tests.Contents.House.Bathroom;
using Game.Tests.Contents.House.Floornoise;
using Norva;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.House;

/// <summary>
/// A second visit of a house content, every game cleared before, where the child presses SKIP while the piece's
/// own end is still on its way (a close-up about to close, a narration before the ending, a short pause after the
/// last touch): the next piece comes once, and nothing of the skipped piece plays over it.
/// </summary>
public class LateSkipTests
{
    static Vector2 CentreOf(UserInput input) { var c = input.TouchCollider!.Bounds.Center; return new Vector2(c.X, c.Y); }

    static ContentPlay SecondVisit(EScene scene)
    {
        var play = new ContentPlay();
        play.PlayAsCleared();
        play.Launch(scene);
        play.Until(() => play.Loaded.Contains(scene.ToString()), 15f, scene.ToString());
        return play;
    }

    /// <summary>Every narration and effect heard from now on, by key.</summary>
    static List<string> Heard(ContentPlay play)
    {
        var heard = new List<string>();
        play.T.Runner.FrameStepped += () =>
        {
            if (SoundManager.Instance is not { } sound) return;
            foreach (var channel in new[] { EAudioType.Narration, EAudioType.Effect })
                foreach (var s in sound.GetSounds(channel))
                    if (s?.sourceData.key is { } key && !heard.Contains(key)) heard.Add(key);
        };
        return heard;
    }

    /// <summary>Presses SKIP on <paramref name="skipped"/>; then its next piece must have come by the end of the
    /// dissolve and stay alone, with no change left running, for <paramref name="watch"/> seconds; its own skip
    /// must be taken at once.</summary>
    static void SkipHandsOverOnce(ContentPlay play, GameBase skipped, float watch)
    {
        Assert.True(skipped.skipButton!.GameObject.ActiveSelf, $"{skipped.Name} offers SKIP");
        play.PressScreen(ContentArt.SkipButtonPosition);
        Assert.False(skipped.skipButton.GameObject.ActiveSelf, $"{skipped.Name} took the skip");
        var next = skipped.nextGame!.GetComponent<GameBase>()!;
        play.Wait(GameBase.DISSOLVE_DURATITION + 0.1f);
        var end = play.Now + watch;
        while (play.Now < end)
        {
            Assert.False(skipped.GameObject.ActiveSelf, $"{skipped.Name} still there {play.Now - end + watch:0.00} s after the dissolve");
            Assert.True(next.GameObject.ActiveSelf, $"{next.Name} went away");
            Assert.False(GameManager.Instance.gameChanging, $"a change runs {play.Now - end + watch:0.00} s after the dissolve");
            play.T.Runner.Frame();
        }
        if (next.skipButton.IsAlive())
        {
            play.PressScreen(ContentArt.SkipButtonPosition);
            Assert.False(next.skipButton!.GameObject.ActiveSelf, $"{next.Name} refused its skip");
        }
    }

    [Fact]
    public void Bathroom_a_skip_while_the_locked_tap_closes_its_close_up_reaches_the_ending_and_the_kitchen()
    {
        using var play = SecondVisit(EScene.Bathroom);
        play.SkipThrough(new[] { typeof(BathRoom1_1), typeof(BathRoom2_1), typeof(BathRoom2_2) });
        play.Until(() => play.Active<BathRoom2_3>(), 5f, "game 2-3");
        var sink = play.Piece<BathRoom2_3>();
        play.Until(() => Touchable(sink.sink!.UserInput), 5f, "the sink");
        play.Tap(CentreOf(sink.sink!.UserInput!));
        var faucet = sink.popup!.faucet!;
        play.Until(() => Touchable(faucet.UserInput), 3f, "the tap");
        play.Tap(At(faucet));
        play.Wait(1.2f);
        play.Drag(At(faucet), At(faucet) + new Vector2(2.6f, 0), 10);
        Assert.Equal(SinkPopup.LOCK, faucet.CurrentImageName());

        // The close-up closes 1 s after the lock; the child presses SKIP before that.
        play.Wait(0.4f);
        Assert.True(sink.popup.GameObject.ActiveSelf);
        var heard = Heard(play);
        play.PressScreen(ContentArt.SkipButtonPosition);
        Assert.False(sink.skipButton!.GameObject.ActiveSelf);

        play.Until(() => play.Active<BathRoomEnding>(), 3f, "the ending");
        play.UntilScene(EScene.Kitchen, 30f, "the kitchen after the ending");
        Assert.Equal(new[] { "LoadGame", "Bathroom", "LoadGame", "Kitchen" }, play.Loaded);
        // The game's own celebration never played over the ending.
        Assert.DoesNotContain("narr_bathroom_game2_08", heard);
        Assert.DoesNotContain("eff_bathroom_game2_ending", heard);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void Bathroom_a_skip_just_after_the_mat_stops_for_the_last_time_leaves_game_2_1_alone()
    {
        using var play = SecondVisit(EScene.Bathroom);
        play.Until(() => play.Active<BathRoom1_1>(), 15f, "game 1-1");
        var floor = play.Piece<BathRoom1_1>();
        play.Until(() => Touchable(floor.cleanWaterInput), 5f, "the wet floor");
        foreach (var water in floor.waters) BathRoomPlaythroughTests.Scrub(play.T.Runner, water);
        play.Until(() => Touchable(floor.rollInput), 6f, "the mat stage");
        var roll = floor.matroll!;
        var last = floor.matrollPositions.Length - 1;
        for (var stop = 1; stop <= last; stop++)
        {
            var from = At(roll) + new Vector2(0.5f, 1.2f);
            play.Drag(from, from + new Vector2(1.6f, 0), 8);
            play.Until(() => Vector2.Distance(At(roll), At(floor.matrollPositions[stop])) < 0.01f, 5f, $"mat stop {stop}");
            if (stop < last) play.Wait(0.1f);
        }

        // The game's ending follows 0.5 s after the last stop; SKIP comes first.
        var heard = Heard(play);
        SkipHandsOverOnce(play, floor, 6f);
        Assert.DoesNotContain("narr_bathroom_game1_03", heard);
        Assert.DoesNotContain("eff_bathroom_game1_ending_2", heard);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void Floor_noise_a_skip_during_the_last_calming_narration_leaves_game_2_1_alone()
    {
        using var play = SecondVisit(EScene.Floornoise);
        play.Until(() => play.Active<Floornoise1_1>(), 15f, "game 1-1");
        var calm = play.Piece<Floornoise1_1>();
        for (var turn = 0; turn < calm.characterList.Count; turn++)
        {
            var noisy = -1;
            play.Until(() => (noisy = calm.roomNoiseList.FindIndex(n => n.ActiveSelf)) >= 0, 15f, $"noise number {turn + 1}");
            play.Tap(FloornoiseSceneFixture.Body(calm.characterList[noisy]));
        }
        Assert.Equal(0, calm.TurnsLeft);

        // The friend's calming line plays; the game's ending follows it. SKIP comes near its end, so that the
        // ending would still find the game fading out.
        var line = Assert.Single(SoundManager.Instance.GetSounds(EAudioType.Narration));
        play.Wait(MathF.Max(0f, line.sourceData.length - 0.6f));
        Assert.True(line.IsAlive() && line.AudioSource!.IsPlaying, "the calming line still plays");
        var heard = Heard(play);
        SkipHandsOverOnce(play, calm, 6f);
        Assert.DoesNotContain("narr_noise_game1_08", heard);
        Assert.DoesNotContain("eff_noise_game1_ending", heard);
        Assert.Empty(play.Errors);
    }
}
