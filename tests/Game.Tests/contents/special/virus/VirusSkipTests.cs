/*
 * Presses the skip button while a reaction or a popup is still under way, then waits long enough
 * for the leftover work to show itself. Each skip test opens its piece through Cleared, which
 * makes the button available, and ends by checking that the next piece is active and that the
 * interrupted work left no trace. The last test skips nothing: it covers a missed tap and the hint
 * that follows in the clean-hands game.
 */
using System.Numerics;
using Game.Contents.Special.Common;
using Game.Contents.Special.Virus;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.VirusTopic;

/// <summary>Skipping a game in the middle of its late work: nothing of it goes on behind the next piece.</summary>
public class VirusSkipTests
{
    static void PressSkip(SituationSceneFixture f)
    {
        // The button's position is an offset from the screen's centre. On a screen of 1920 by 1080
        // it is added to (960, 540), and the sum goes to the screen variants of the pointer calls,
        // not the world ones.
        var p = new Vector2(f.World.Screen.Width / 2f, f.World.Screen.Height / 2f) + ContentArt.SkipButtonPosition;
        f.T.Runner.PointerMoveScreen(p);
        f.T.Runner.PointerDownScreen(p);
        f.T.Runner.Frame();
        f.T.Runner.PointerUpScreen(p);
        f.T.Runner.Frame();
    }

    /// <summary>
    /// Marks the piece as already cleared and starts it. The flag has to be stored before Start so
    /// that the piece opens with its skip button showing.
    /// </summary>
    static T Cleared<T>(SituationSceneFixture f) where T : GameBase
    {
        var piece = f.Get<T>();
        f.World.Settings.SetInt(piece.ClearKey, 1);
        return f.Start<T>();
    }

    [Fact]
    public void A_skip_while_Fobi_reacts_to_a_medicine_leaves_the_item_ungiven_and_the_next_game_alone()
    {
        using var f = VirusSceneFixture.Open();
        var piece = Cleared<Virus1_1>(f);
        Assert.True(piece.skipButton!.GameObject.ActiveSelf);
        var right = piece.pharmacyList.First(i => i.GameObject.Tag == GameTag.Correct);
        f.Until(() => SituationSceneFixture.Touchable(right.norvaObject!.UserInput), 3f, "the items");
        f.Drag(SituationSceneFixture.At(right), SituationSceneFixture.Body(piece.fobi!));
        // Skipped near the end of the item's narration, so that its return would fall in the hand-over.
        f.Wait(2f);
        PressSkip(f);
        // Leaves time for the hand-over to finish and for the interrupted return to fall due, so a
        // late success would show in IsDone or CorrectCount.
        f.Wait(3f);
        Assert.False(right.IsDone);
        Assert.Equal(0, piece.CorrectCount);
        Assert.False(piece.GameObject.ActiveSelf);
        Assert.True(f.Get<Virus1_2>().GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_skip_with_the_mask_popup_open_puts_the_popup_away_without_a_celebration()
    {
        using var f = VirusSceneFixture.Open();
        var piece = Cleared<Virus1_2>(f);
        Virus1_2Tests.PlaceEveryone(f, piece);
        f.Until(() => piece.tavikTouchGuide!.ActiveSelf, 15f, "the call to tap Tavik");
        f.Tap(SituationSceneFixture.Body(piece.GetTavik()!));
        f.Until(() => piece.maskPopup!.GameObject.ActiveSelf, 2f, "the mask popup");
        PressSkip(f);
        // Checked straight after the press, before any wait: the popup has to go with the skip
        // itself, not at the end of the hand-over.
        Assert.False(piece.maskPopup!.GameObject.ActiveSelf);
        f.Wait(2f);
        Assert.True(f.Get<Virus2_1>().GameObject.ActiveSelf);
        Assert.False(piece.GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_skip_with_the_clean_hands_popup_open_puts_it_away_and_its_late_close_does_nothing()
    {
        using var f = VirusSceneFixture.Open();
        var piece = Cleared<Virus3_1>(f);
        var popup = f.Get<InfoPopup>();
        f.Until(() => SituationSceneFixture.Touchable(piece.fobi!.UserInput), 2f, "Fobi");
        f.Tap(SituationSceneFixture.Body(piece.fobi!));
        f.Until(() => popup.GameObject.ActiveSelf, 3f, "the popup");
        PressSkip(f);
        Assert.False(popup.GameObject.ActiveSelf);
        // Gives the popup's own timed close the chance to come due after the skip.
        f.Wait(8f);
        Assert.True(f.Get<Virus3_2>().GameObject.ActiveSelf);
        // The viruses were never sent away by a late close.
        Assert.All(piece.virusList, v => Assert.True(v.ActiveSelf));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_tap_beside_Fobi_in_the_clean_hands_game_does_nothing_and_the_hint_then_invites_the_tap()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus3_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.fobi!.UserInput), 2f, "Fobi");
        // The point is 3.5 units to the right of his body. A tap that hits turns Interatable off,
        // so its staying on shows that this one missed.
        f.Tap(SituationSceneFixture.Body(piece.fobi!) + new Vector2(3.5f, 0));
        Assert.True(piece.fobi!.UserInput!.Interatable);
        f.Until(() => piece.ShowedGuide, 20f, "the hint");
        Assert.Equal("cheer", piece.fobi.CurrentAnimationName());
        // The tap has to end the hint as well: the guide goes and no looping sound plays on.
        f.Tap(SituationSceneFixture.Body(piece.fobi));
        Assert.False(piece.ShowedGuide);
        Assert.Empty(piece.soundController!.LoopingKeys);
        f.Until(() => f.Get<InfoPopup>().GameObject.ActiveSelf, 3f, "the popup");
    }
}
