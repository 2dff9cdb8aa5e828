/*
 * Taps bugs in the card game and follows each card from opening to closing, through to the bug's
 * departure. The tests wait until the game accepts touches, tap a bug by its object name, and then
 * read the popup, the sound loops and the stored settings. A seen flag in the settings, one key
 * per bug, decides whether a card offers its exit button from the start.
 */
using Game.Contents.Park.Bug;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

public class Bug2_1Tests
{
    static ParkSceneFixture Scene() => new(BugScene.SCENE_NAME, BugScene.Build);

    /// <summary>
    /// Single makes a missing or doubled name fail here rather than in a later assertion.
    /// </summary>
    static Bug2_1.Bug Named(Bug2_1 game, string name) => game.bugs.Single(b => b.norvaObj!.GameObject.Name == name);

    static void UntilRunning(ParkSceneFixture f, Bug2_1 game) => f.Until(() => game.IsWaitingForGuide && !game.ShowingBug, 10f, "the bugs to touch");

    [Fact]
    public void A_first_card_has_no_exit_button_and_closes_after_its_narration_storing_its_seen_flag_while_other_taps_wait()
    {
        using var f = Scene();
        var game = f.Start<Bug2_1>();
        UntilRunning(f, game);
        var ant = Named(game, "ant");
        var bee = Named(game, "bee");
        f.Tap(ParkSceneFixture.At(ant.norvaObj!));
        f.Wait(1.1f);
        Assert.True(game.popupRoot!.ActiveSelf);
        Assert.False(game.popupExitBtn!.GameObject.ActiveSelf);
        // A second bug's tap while the card shows is refused.
        f.Tap(ParkSceneFixture.At(bee.norvaObj!));
        Assert.False(bee.isClicked);
        // The flag is still unset while the card is open and turns 1 only by the time it has
        // closed.
        Assert.Equal(0, f.World.Settings.GetInt("bug_2_1_ant", 0));
        f.Until(() => !game.popupRoot.ActiveSelf, 12f, "the card to close");
        Assert.Equal(1, f.World.Settings.GetInt("bug_2_1_ant", 0));
        f.Until(() => !ant.norvaObj!.GameObject.ActiveSelf, 5f, "the ant to leave");
        Assert.False(game.ShowingBug);
        f.NoErrors();
    }

    [Fact]
    public void A_card_seen_before_offers_its_exit_button_at_once_and_closing_early_sends_the_bug_away()
    {
        using var f = Scene();
        // Stored before the game starts, under the same key pattern as the ant's flag above, so
        // the bee counts as already seen.
        f.World.Settings.SetInt("bug_2_1_bee", 1);
        var game = f.Start<Bug2_1>();
        UntilRunning(f, game);
        var bee = Named(game, "bee");
        f.Tap(ParkSceneFixture.At(bee.norvaObj!));
        f.Wait(1.1f);
        Assert.True(game.popupExitBtn!.GameObject.ActiveSelf);
        f.PressScreen(BugScene.CardExitAt);
        // No wait in between: the press itself must hide both the card and the button.
        Assert.False(game.popupRoot!.ActiveSelf);
        Assert.False(game.popupExitBtn.GameObject.ActiveSelf);
        f.Until(() => !bee.norvaObj!.GameObject.ActiveSelf, 5f, "the bee to leave");
        f.NoErrors();
    }

    [Fact]
    public void The_ambient_buzz_comes_back_after_a_tap_cancels_the_hint()
    {
        using var f = Scene();
        var game = f.Start<Bug2_1>();
        UntilRunning(f, game);
        var sound = game.soundController!;
        // Establishes that the buzz loops before the hint, so the same check after the tap shows
        // that it is playing again.
        Assert.Contains(Bug2_1.AMBIENT_LOOP, sound.LoopingKeys);
        f.Until(() => game.ShowedGuide, 20f, "the hint");
        Assert.True(game.bugs.All(b => b.arrowObj!.ActiveSelf));
        f.Tap(ParkSceneFixture.At(Named(game, "mosquito").norvaObj!));
        Assert.False(game.ShowedGuide);
        Assert.True(game.bugs.All(b => !b.arrowObj!.ActiveSelf));
        Assert.Contains(Bug2_1.AMBIENT_LOOP, sound.LoopingKeys);
        Assert.DoesNotContain("narr_sarni_cheer_01~04", sound.LoopingKeys);
        f.NoErrors();
    }
}
