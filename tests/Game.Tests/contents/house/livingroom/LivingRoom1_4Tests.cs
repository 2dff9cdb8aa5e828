/*
 * Plays the strap game by tapping buckles and watching when the next strap becomes touchable, how
 * far the view moves and how many are locked. The first test covers a buckle with another one
 * after it, the second a lone buckle, where the game hands over without a view move.
 */
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoom1_4Tests
{
    [Fact]
    public void Each_buckle_raises_the_view_one_drawer_and_only_then_offers_the_next()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom1_4>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the first strap");
        var first = piece.buckles[0];
        var second = piece.buckles[1];
        Assert.False(second.movingBelt!.Interatable);
        var backY = piece.back!.Transform.LocalPosition.Y;

        // The tapped strap stops taking input at once, so a second tap cannot lock it again.
        f.Tap(LivingRoomSceneFixture.At(first.movingBelt!));
        Assert.False(first.movingBelt!.Interatable);
        // The strap takes 1 s, the view then 1.3 s; the next strap waits for both.
        f.T.Runner.RunSeconds(1.9f);
        Assert.False(second.movingBelt.Interatable);
        // Strap and view together take 2.3 s; 1.9 s have passed, so the second strap is due about
        // 0.4 s into this wait.
        f.Until(() => second.movingBelt.Interatable, 1f, "the second strap");
        // The view rises by shifting the background, and one buckle must account for exactly one
        // drawer distance.
        Assert.Equal(backY + LivingRoom1_4.DISTANCE_DRAWER, piece.back.Transform.LocalPosition.Y, 2);
        Assert.Equal(1, piece.LockedCount);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_single_buckle_hands_over_as_soon_as_its_strap_arrives_without_moving_the_view()
    {
        using var f = new LivingRoomSceneFixture();
        // Cut to one buckle, the first is also the last, so there is no next drawer to show.
        var piece = f.Start<LivingRoom1_4>(p => p.buckles = p.buckles[..1]);
        f.Until(() => piece.IsWaitingForGuide, 5f, "the strap");
        var backY = piece.back!.Transform.LocalPosition.Y;
        f.Tap(LivingRoomSceneFixture.At(piece.buckles[0].movingBelt!));
        // Just past the strap's 1 s, and long before a view move of 1.3 s could have finished.
        f.T.Runner.RunSeconds(1.2f);
        Assert.Equal(1, piece.LockedCount);
        Assert.Equal(backY, piece.back.Transform.LocalPosition.Y, 3);
        // Once the instruction being said has ended.
        f.Until(() => f.Get<LivingRoom1_5>().GameObject.ActiveSelf, 2f + piece.LineLeft, "the close of game 1");
    }
}
