/*
 * Exercises the safety points game, where a touch point opens a popup, closing the popup saves a
 * setting, and the next point or the prank game follows. One test closes the popup by its exit and
 * times the pause before the second point. The other cuts the steps down to one, lets the
 * narration close the popup, and follows the hand-over to Escalator3_1, which is already running
 * beneath.
 */
using System.Numerics;
using Game.App;
using Game.Contents.Mart.Escalator;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.Mart.Escalator.EscalatorTouches;

namespace Game.Tests.Contents.Mart.Escalator;

public class Escalator2_1Tests
{
    [Fact]
    public void A_tap_beside_the_point_opens_nothing_and_the_next_point_shows_two_seconds_after_a_close()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Start<Escalator2_1>();
        f.Until(() => Touchable(piece.touchPoint!.UserInput), 5f, "the first point");
        var first = At(piece.touchPoint!);

        // A miss: the popup stays shut and the point waits.
        Tap(f.T, first + new Vector2(2.5f, -1.5f));
        f.T.Runner.RunSeconds(1f);
        Assert.False(piece.IsPopupShown);
        Assert.True(Touchable(piece.touchPoint!.UserInput));

        Tap(f.T, first);
        f.Until(() => piece.IsPopupShown, 2f, "the popup");
        Assert.Equal("handrail", piece.popupObj!.GameObject.Name);
        f.PressScreen(EscalatorScene.PopupExitAt);
        Assert.False(piece.IsPopupShown);
        // The setting's key is "ClearPopup_" followed by the popup object's name, here "handrail".
        Assert.Equal(1, f.World.Settings.GetInt("ClearPopup_handrail", 0));
        // Closing by the exit cuts the narration short, so nothing may be left playing on that
        // channel.
        Assert.Empty(f.Playing(EAudioType.Narration));

        // The two runs bracket the pause: still hidden after 1.8 s, touchable after 2.2 s.
        f.T.Runner.RunSeconds(1.8f);
        Assert.False(piece.touchPoint.GameObject.ActiveSelf);
        f.T.Runner.RunSeconds(0.4f);
        Assert.True(Touchable(piece.touchPoint.UserInput));
        // Index 1 is the second step, whose point stands at the yellow line.
        Assert.Equal(1, piece.CurStepIdx);
        Assert.True(Vector2.Distance(EscalatorScene.YellowLineAt, At(piece.touchPoint)) < 0.01f);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void With_one_point_its_close_starts_the_pranks_beneath_and_their_music_plays_once_they_take_over()
    {
        using var f = new EscalatorSceneFixture();
        // Keeping only the first step makes its close the last one, which leads to the prank game
        // and not to another point.
        var piece = f.Start<Escalator2_1>(p => p.stepInfos = p.stepInfos[..1]);
        var pranks = f.Get<Escalator3_1>();
        f.Until(() => Touchable(piece.touchPoint!.UserInput), 5f, "the point");
        Tap(f.T, At(piece.touchPoint!));
        f.Until(() => piece.IsPopupShown, 2f, "the popup");

        // The popup closes with its narration; the prank game runs beneath at once, with no 2 s pause.
        f.Until(() => !piece.IsPopupShown, 8f, "the narration to close the popup");
        Assert.Equal(1, f.World.Settings.GetInt("ClearPopup_handrail", 0));
        Assert.True(pranks.GameObject.ActiveSelf);
        // The test never calls InitGame; the safety points game has to have prepared the pranks
        // itself.
        Assert.True(pranks.IsInitialized);
        Assert.All(pranks.escalators, e => Assert.True(e.IsMove));
        Assert.False(piece.touchPoint!.GameObject.ActiveSelf);

        var startedBeneathAt = f.World.Time.Time;
        // Waits for the flag to rise and then to fall, since testing only for false could pass
        // before the hand-over had begun.
        f.Until(() => GameManager.Instance.gameChanging, 10f, "the hand-over to begin");
        f.Until(() => !GameManager.Instance.gameChanging, 2f, "the prank game to take over");
        Assert.DoesNotContain("music_50", f.Playing(EAudioType.Bgm));
        // A few frames are allowed for the music to start after the flag has fallen.
        f.T.Runner.RunFrames(3);
        Assert.Contains("music_50", f.Playing(EAudioType.Bgm));
        Assert.True(f.World.Time.Time - startedBeneathAt < Escalator3_1.START_WAIT, "the music came from the hand-over, not from the game's own wait");
        Assert.Empty(f.Errors);
    }
}
