/*
 * Plays the screw game by tapping screws in a living room scene that has this piece started. One
 * test follows it to its hand-over to the next game with different numbers of screws, the other
 * measures the delay before the second group of screws appears.
 */
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoom1_3Tests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_game_ends_once_every_screw_has_been_touched(int screwCount)
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom1_3>(p =>
        {
            // Screws and their guide arrows are cut to the same length, so that each remaining
            // screw keeps the arrow at its own index.
            p.screws = p.screws[..screwCount];
            p.guideArrows = p.guideArrows[..screwCount];
        });
        f.Until(() => piece.IsWaitingForGuide, 5f, "the screws to be touchable");
        foreach (var screw in piece.screws)
        {
            // Screws of a later group are still hidden when the earlier ones are tapped, so each
            // tap waits until its screw is showing.
            f.Until(() => screw.GameObject.ActiveInHierarchy, 5f, "the screw to show");
            f.Tap(LivingRoomSceneFixture.At(screw));
        }
        Assert.Equal(screwCount, piece.ScrewTouchCount);
        var next = f.Get<LivingRoom1_4>();
        f.Until(() => next.GameObject.ActiveSelf, 6f, "the next game");
        f.Until(() => !piece.GameObject.ActiveSelf, 3f, "the screw game to leave");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_second_group_shows_two_seconds_after_the_second_touch()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom1_3>();
        f.Until(() => piece.IsWaitingForGuide, 5f, "the screws to be touchable");
        var second = piece.screws.Where(s => s.GameObject.Tag == LivingRoom1_3.STEP1).ToList();
        Assert.All(second, s => Assert.False(s.GameObject.ActiveSelf));
        foreach (var screw in piece.screws.Where(s => s.GameObject.Tag == LivingRoom1_3.STEP0)) f.Tap(LivingRoomSceneFixture.At(screw));
        // The two checks bracket the delay: still hidden after 1.7 s, shown after 1.7 + 0.4 = 2.1
        // s.
        f.T.Runner.RunSeconds(1.7f);
        Assert.All(second, s => Assert.False(s.GameObject.ActiveSelf));
        f.T.Runner.RunSeconds(0.4f);
        Assert.All(second, s => Assert.True(s.GameObject.ActiveSelf));
        // Only the first group has been touched, so the game must still be running.
        Assert.True(piece.GameObject.ActiveSelf);
    }
}
