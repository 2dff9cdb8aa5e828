/*
 * Plays the fork phase and the cover phase of LivingRoom3_2 with injected taps and drags, and
 * checks level, gauge and covered sockets. Both tests start the piece through
 * LivingRoomSceneFixture and fill the gauge with TapHands, which keeps tapping until a given
 * condition holds. The cover test has to end the fork phase this way before it can wait for the
 * covers and drag them. Both finish by requiring that the fixture collected no errors.
 */
using System.Numerics;
using Game.Contents.House.Livingroom;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoom3_2Tests
{
    // Taps each hand that is reaching and on screen, until the condition holds.
    internal static void TapHands(LivingRoomSceneFixture f, LivingRoom3_2 piece, Func<bool> until, float seconds = 60f) =>
        f.Until(() =>
        {
            foreach (var (hand, tavik) in new[] { (piece.tavikHand!, true), (piece.bumoHand!, false) })
            {
                var fist = LivingRoomScene.FistOf(hand.GameObject, tavik);
                // The condition is asked again before each tap, not just once per pass. Otherwise
                // the second hand could still be tapped after the first had reached the goal, and
                // a test that stops one short of a threshold would overshoot it.
                if (hand.UserInput!.Interatable && MathF.Abs(fist.X) < 6f && !until()) f.Tap(fist);
            }
            return until();
        }, seconds, "the taps");

    [Fact]
    public void Half_a_gauge_of_taps_raises_the_level_and_a_full_gauge_ends_the_fork_phase()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom3_2>();
        var sheet = piece.data!.Sheet;
        // Rounded up because taps come whole: a gauge_max of 5 with a ratio of 0.5 would give 2.5,
        // so two taps must leave the level at 0 and the third must raise it.
        var half = (int)MathF.Ceiling(sheet.fork_defence.gauge_max * sheet.fork_defence_levels[1].gauge_ratio);

        TapHands(f, piece, () => piece.sliderUI!.Value() >= half - 1);
        f.T.Runner.RunSeconds(0.5f);
        Assert.Equal(0, piece.CurrentLevel);
        TapHands(f, piece, () => piece.sliderUI!.Value() >= half);
        f.T.Runner.RunSeconds(0.5f);
        Assert.Equal(1, piece.CurrentLevel);

        TapHands(f, piece, () => piece.ForkGameEnded);
        Assert.True(piece.sliderUI!.IsFullCharged());
        f.Until(() => piece.coverGameRoot!.ActiveSelf, 4f, "the cover phase");
        Assert.False(piece.forkGameRoot!.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_cover_dropped_away_from_a_free_socket_goes_back_into_its_hand()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom3_2>();
        TapHands(f, piece, () => piece.ForkGameEnded);
        f.Until(() => piece.covers.All(c => c.UserInput!.Interatable && c.GameObject.ActiveInHierarchy), 10f, "covers in hand");
        var first = piece.covers[0];
        var second = piece.covers[1];
        var firstHome = LivingRoomSceneFixture.At(first);

        // Dropped on the wall: back into the hand, and touchable again.
        f.T.Runner.Drag(firstHome, new Vector2(-4f, 2f), 8);
        // Untouchable right after the drop, so a later return to touchable marks the end of the
        // way back.
        Assert.False(first.UserInput!.Interatable);
        f.Until(() => first.UserInput!.Interatable, 2f, "the cover to come back");
        Assert.True(Vector2.Distance(firstHome, LivingRoomSceneFixture.At(first)) < 0.05f);
        Assert.Equal(0, piece.CoveredCount);

        // The second cover takes the upper socket; the first one dropped there is refused.
        f.T.Runner.Drag(LivingRoomSceneFixture.At(second), LivingRoomSceneFixture.At(piece.correctAreas[0]), 8);
        f.T.Runner.RunSeconds(0.5f);
        Assert.Equal(1, piece.CoveredCount);
        // The first cover is back in its hand by now, so its stored home is still the right place
        // to grab it.
        f.T.Runner.Drag(firstHome, LivingRoomSceneFixture.At(piece.correctAreas[0]), 8);
        Assert.False(first.UserInput!.Interatable);
        f.Until(() => first.UserInput!.Interatable, 2f, "the refused cover to come back");
        Assert.Equal(1, piece.CoveredCount);

        f.T.Runner.Drag(firstHome, LivingRoomSceneFixture.At(piece.correctAreas[1]), 8);
        f.T.Runner.Frame();
        Assert.Equal(2, piece.CoveredCount);
        f.Until(() => f.Get<LivingRoom3_3>().GameObject.ActiveSelf, 3f, "the close of game 3");
        Assert.Empty(f.Errors);
    }
}
