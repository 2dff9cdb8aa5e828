/*
 * Plays the first playground game through its popups: a tap on a friend opens one, and its closing
 * dresses the friend and marks it correct. The tests cover the ways a popup can close: by itself
 * after its narration, by the exit button once it has been heard before, and after a second when
 * there is no sound. Whether a popup was heard is kept in the world's settings under PopupKey, so
 * a test that needs the exit writes that key before the piece starts. Helpers start the piece and
 * press the exit.
 */
using System.Numerics;
using Game.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

public class PlayGround1_1Tests
{
    /// <summary>
    /// Returns only once GameStarted is set, so the taps that follow are not made during the
    /// opening narration.
    /// </summary>
    static PlayGround1_1 Ready(PlayGroundSceneFixture f)
    {
        var piece = f.Start<PlayGround1_1>();
        f.Until(() => piece.GameStarted, 3f, "the first narration");
        return piece;
    }

    /// <summary>
    /// Works in screen pixels, at a fixed offset from the middle of the screen, so it must change
    /// if the button moves. Down and up each get a frame of their own, so the game sees a press and
    /// then a release.
    /// </summary>
    static void PressExit(PlayGroundSceneFixture f)
    {
        var p = new Vector2(f.World.Screen.Width / 2f, f.World.Screen.Height / 2f) + new Vector2(380, 215);
        f.T.Runner.PointerMoveScreen(p);
        f.T.Runner.PointerDownScreen(p);
        f.T.Runner.Frame();
        f.T.Runner.PointerUpScreen(p);
        f.T.Runner.Frame();
    }

    [Fact]
    public void A_first_popup_closes_by_itself_stores_its_key_and_dresses_the_friend_while_other_taps_are_ignored()
    {
        using var f = new PlayGroundSceneFixture();
        var piece = Ready(f);
        // The tests rely on the order of characters: 0 is Velka, 1 is Bumo and 2 is Fobi.
        var velka = piece.characters[0];
        var bumo = piece.characters[1];
        Assert.Equal(PlayGround1_1.FIRST_OUTFIT_SKIN, velka.norvaObject!.Anim!.Skeleton.Skin?.Name);
        Assert.True(velka.arrowObj!.ActiveSelf);

        f.Tap(PlayGroundSceneFixture.Body(velka.norvaObject));
        // A tap on another friend while Velka's popup comes and stays open changes nothing.
        f.Tap(PlayGroundSceneFixture.Body(bumo.norvaObject!));
        f.Until(() => piece.popupObj!.ActiveSelf, 1f, "Velka's popup");
        Assert.Same(velka, piece.CurrentCharacter);
        Assert.False(piece.popupExitButton!.GameObject.ActiveSelf, "a popup never heard offers no exit");
        Assert.False(velka.arrowObj.ActiveSelf);
        f.Tap(PlayGroundSceneFixture.Body(bumo.norvaObject!));
        Assert.Same(velka, piece.CurrentCharacter);

        // Its narration and one more second.
        f.Wait(Spoken.Length("narr_playground_game1_02") + 0.5f);
        // Half a second past the narration the popup must still be open. It is due to close half a
        // second later, and the wait below allows up to 1.5 s.
        Assert.True(piece.popupObj!.ActiveSelf, "closed before its narration ended");
        f.Until(() => !piece.popupObj.ActiveSelf, 1.5f, "the popup to close");
        // The default of 0 stands for a popup not yet heard, so reading 1 shows that the key was
        // written.
        Assert.Equal(1, f.World.Settings.GetInt(PlayGround1_1.PopupKey(PlayGround1_1.ECharacterType.Velka), 0));
        Assert.Equal(PlayGround1_1.SAFE_OUTFIT_SKIN, velka.norvaObject.Anim.Skeleton.Skin?.Name);
        Assert.True(velka.IsCorrect);
        Assert.Equal("joy", velka.norvaObject.CurrentAnimationName());
        Assert.False(bumo.IsCorrect);
        Assert.True(bumo.arrowObj!.ActiveSelf);
        Assert.False(velka.arrowObj.ActiveSelf);

        // A tap on the dressed friend does nothing.
        f.Until(() => velka.norvaObject.CurrentAnimationName() == "idle", 3f, "the end of the joy");
        // The friend is idle again by now, so a tap that does nothing can't be put down to the joy
        // animation still playing.
        f.Tap(PlayGroundSceneFixture.Body(velka.norvaObject));
        f.Wait(0.6f);
        Assert.False(piece.popupObj.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_popup_heard_before_offers_its_exit_which_closes_it_at_once_and_no_later_close_follows()
    {
        using var f = new PlayGroundSceneFixture();
        // Stored before the piece starts, so that Bumo's popup counts as heard from the outset.
        f.World.Settings.SetInt(PlayGround1_1.PopupKey(PlayGround1_1.ECharacterType.Bumo), 1);
        var piece = Ready(f);
        var bumo = piece.characters[1];
        var fobi = piece.characters[2];
        f.Tap(PlayGroundSceneFixture.Body(bumo.norvaObject!));
        f.Until(() => piece.popupObj!.ActiveSelf, 1f, "Bumo's popup");
        Assert.True(piece.popupExitButton!.GameObject.ActiveSelf);
        f.Wait(0.5f);
        PressExit(f);
        // No waiting here: the popup must be gone within the two frames of the press.
        Assert.False(piece.popupObj!.ActiveSelf);
        Assert.True(bumo.IsCorrect);

        // Fobi's popup opens before Bumo's would have closed by itself: that close must not end Fobi's.
        f.Until(() => bumo.norvaObject!.CurrentAnimationName() == "idle", 3f, "the end of the joy");
        f.Tap(PlayGroundSceneFixture.Body(fobi.norvaObject!));
        f.Until(() => piece.popupObj.ActiveSelf, 1f, "Fobi's popup");
        // The popup skeleton is shared by the friends, so its position and its data must both have
        // been switched to Fobi's.
        Assert.Equal(PlayGround1_1.FOBI_POPUP_SKELETON_POSITION, piece.popupSkelUI!.Transform.LocalPosition);
        Assert.Equal("Fobi", piece.popupSkelUI.SkeletonDataName);
        // This wait has to run past the moment Bumo's popup would have closed by itself, yet stay
        // within Fobi's own time. Recheck it if either narration changes length.
        f.Wait(3.5f);
        Assert.True(piece.popupObj.ActiveSelf, "Bumo's cancelled close ended Fobi's popup");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_its_sounds_each_popup_closes_a_second_after_it_opens_and_the_game_moves_on()
    {
        using var f = new PlayGroundSceneFixture();
        var piece = f.Start<PlayGround1_1>(PlayGroundSceneFixture.Silence);
        f.Until(() => piece.GameStarted, 2f, "the start");
        foreach (var info in piece.characters)
        {
            // The next friend is tapped only when its arrow shows and nobody is still in the joy
            // animation.
            f.Until(() => info.arrowObj!.ActiveSelf && piece.characters.All(c => c.norvaObject!.CurrentAnimationName() != "joy"), 3f, info.characterType.ToString());
            f.Tap(PlayGroundSceneFixture.Body(info.norvaObject!));
            f.Until(() => piece.popupObj!.ActiveSelf, 1f, "the popup");
            // One second is expected, and 0.3 s is left as slack.
            f.Until(() => !piece.popupObj!.ActiveSelf, 1.3f, "the popup to close");
        }
        f.Until(() => f.Get<PlayGround2_1>().GameObject.ActiveSelf, 4f, "game 2-1");
    }
}
