/*
 * Plays the two-lamp piece with injected touches on a directly loaded scene and checks who holds
 * touch and when it comes back: after a missed drop, a narration, a skip and a scene change. The
 * tests watch InputManager.Instance.Pause, which is true while touch is held. Each test makes its
 * own CrosswalkSceneFixture and goes through UpToPictograms, which starts the piece and lights the
 * lamps. Whatever has to differ from a normal run, such as removed sounds or a saved setting, is
 * put in place before that call.
 */
using System.Numerics;
using Engine.Core;
using Game.Contents.Street.Crosswalk;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.Street.Crosswalk;

public class Crosswalk1_1Tests
{
    /// <summary>
    /// Single makes a scene with no SoundController, or with two, fail here and not in a later
    /// assertion.
    /// </summary>
    static SoundController Sound(CrosswalkSceneFixture f) => f.World.FindObjectsOfType<SoundController>().Single();

    /// <summary>Starts the game, lights both lamps and waits for the pictograms to be touchable.</summary>
    static Crosswalk1_1 UpToPictograms(CrosswalkSceneFixture f)
    {
        var game = f.Start<Crosswalk1_1>();
        // Both lamps have to accept touch before the taps below; a tap sent earlier would find a
        // lamp that does not take it.
        f.Until(() => Touchable(game.redLight!.UserInput) && Touchable(game.greenLight!.UserInput), 5f, "the dark lamps");
        f.Tap(At(game.greenLight!));
        f.Tap(At(game.redLight!));
        f.Until(() => game.items.All(i => Touchable(i.UserInput)), 15f, "the pictograms");
        return game;
    }

    /// <summary>
    /// A pictogram and its lamp are paired by equal object names, so renaming one of them alone
    /// makes Single throw.
    /// </summary>
    static NorvaObject ItemOf(Crosswalk1_1 game, NorvaObject lamp) => game.items.Single(i => i.Name == lamp.Name);

    static bool Touchable(UserInput? input) => ContentSceneFixture.Touchable(input);
    static Vector2 At(Component c) => ContentSceneFixture.At(c);

    public static TheoryData<string, bool> Misses => new()
    {
        // where the red pictogram is let go, whether Fobi is sad
        { "green lamp", true },
        { "empty sky", false },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_pictogram_let_go_off_its_lamp_glides_back_with_touch_held_until_it_arrives_and_Fobi_is_sad_only_over_a_wrong_lamp(string where, bool sad)
    {
        using var f = new CrosswalkSceneFixture();
        var game = UpToPictograms(f);
        var red = ItemOf(game, game.redLight!);
        // The starting place is read before the drag, because the pictogram's own position is what
        // has to return to it.
        var home = At(red);
        // The text picks the drop point: only the exact "green lamp" gives the lamp, any other row
        // lands on the fixed point in the sky.
        var to = where == "green lamp" ? At(game.greenLight!) : new Vector2(-4.5f, 2.2f);
        f.Drag(home, to);
        // The drop has just happened and the pictogram is still gliding, so the hold must already
        // be on before any more frames run.
        Assert.True(InputManager.Instance.Pause);
        Assert.Equal(sad ? "sad" : "idle", game.fobi!.CurrentAnimationName(0));
        f.Until(() => !InputManager.Instance.Pause, 2f, "the pictogram back");
        Assert.True(Vector2.Distance(home, At(red)) < 0.01f);
        Assert.Equal("normal", red.CurrentImageName());
        // A miss leaves no trace: the red lamp keeps its lit but unplaced image "on1" and the
        // count of placed pictograms stays at 0.
        Assert.Equal("on1", game.redLight!.CurrentImageName());
        Assert.Equal(0, game.DragPictogramCount);
        Assert.True(game.IsWaitingForGuide);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Placed_pictograms_light_their_lamps_that_blink_together_while_a_waiting_lamp_stays_lit()
    {
        using var f = new CrosswalkSceneFixture();
        var game = UpToPictograms(f);
        f.Drag(At(ItemOf(game, game.greenLight!)), At(game.greenLight!));
        f.Until(() => !InputManager.Instance.Pause, 10f, "the green narration");
        Assert.Contains(game.greenLight, game.CompleteLights);
        // The set gathers each image name seen in 40 frames. Comparing it whole fails both when a
        // third image shows up and when the lamp sticks on one of the two, while the red lamp is
        // checked in each frame.
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            f.T.Runner.Frame();
            seen.Add(game.greenLight!.CurrentImageName());
            Assert.Equal("on1", game.redLight!.CurrentImageName());
        }
        Assert.Equal(new HashSet<string> { "on2", "on3" }, seen);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_placed_pictograms_narrations_cannot_play_or_are_cut_off_touch_comes_back_and_the_game_still_ends(bool cutOff)
    {
        using var f = new CrosswalkSceneFixture();
        // Without their entries the two narrations cannot play at all. In the cut-off case the
        // entries stay, since the clips must start before they can be stopped.
        if (!cutOff) Sound(f).gameSoundData!.soundSourceList.RemoveAll(r => r.key is "narr_crosswalk_game1_06" or "narr_crosswalk_game1_07");
        var game = UpToPictograms(f);
        // The second drag needs touch to be back, so each pass ends by waiting for the hold to go.
        foreach (var lamp in new[] { game.redLight!, game.greenLight! })
        {
            f.Drag(At(ItemOf(game, lamp)), At(lamp));
            if (cutOff)
            {
                // Stopped half way, a narration never reports its end: the hold ends with the clip's length.
                f.Until(() => game.CompleteLights.Contains(lamp), 2f, $"{lamp.Name} placed");
                f.T.Runner.RunSeconds(0.5f);
                Assert.True(InputManager.Instance.Pause);
                SoundManager.Instance.StopAllNarr();
            }
            // A cut-off narration holds touch for the rest of its clip, hence 8 s; a missing one
            // has no length to wait for, so 2 s are enough.
            f.Until(() => !InputManager.Instance.Pause, cutOff ? 8f : 2f, $"touch back after {lamp.Name}");
        }
        f.Until(() => !f.Active<Crosswalk1_1>(), 15f, "the hand-over");
        Assert.True(f.Active<Crosswalk2_1>());
        // The error is expected just when the clip is missing; a clip that was stopped must not
        // log one.
        Assert.Equal(!cutOff, f.Errors.Any(e => e.Contains("narr_crosswalk_game1_06")));
    }

    [Fact]
    public void A_skip_while_touch_is_held_gives_touch_back_at_once_and_for_the_pieces_after()
    {
        using var f = new CrosswalkSceneFixture();
        // Saved before the piece starts, so that its skip button shows, as the assertion after the
        // start confirms.
        f.World.Settings.SetInt("Crosswalk1_1_Crosswalk1_1", 1);
        var game = UpToPictograms(f);
        Assert.True(game.skipButton!.GameObject.ActiveSelf);
        f.Drag(At(ItemOf(game, game.redLight!)), At(game.redLight!));
        Assert.True(InputManager.Instance.Pause);
        // The press is sent while Pause is true, so the skip button has to react even though touch
        // is held for the rest.
        f.PressScreen(ContentArt.SkipButtonPosition);
        Assert.False(InputManager.Instance.Pause);
        Assert.False(game.HoldsInput);
        f.Until(() => !f.Active<Crosswalk1_1>(), 5f, "game 1-1 gone");
        // The placement's narration end, had it come, must not pause anything again.
        f.T.Runner.RunSeconds(5f);
        Assert.False(InputManager.Instance.Pause);
        var painting = f.Get<Crosswalk2_1>();
        // Pause being false is not enough: the next piece's own input must also accept touch.
        f.Until(() => Touchable(painting.screenInput), 5f, "the painting area");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_scene_change_while_touch_is_held_leaves_touch_working_in_the_next_scene()
    {
        using var f = new CrosswalkSceneFixture();
        var game = UpToPictograms(f);
        f.Drag(At(ItemOf(game, game.redLight!)), At(game.redLight!));
        Assert.True(InputManager.Instance.Pause);
        // The same scene is loaded again in the middle of the hold, which the old piece can then
        // no longer end through its narration. One frame later the hold must be gone.
        f.World.Scenes.LoadSceneImmediate(CrosswalkScene.SCENE_NAME);
        f.T.Runner.Frame();
        Assert.False(InputManager.Instance.Pause);
        Assert.Empty(f.Errors);
    }
}
