/*
 * Starts the ending with a given stored toy counter and checks which animation it shows and which
 * counter it leaves for the next pass.
 */
using Game.App;
using Game.Contents.House.Bathroom;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class BathRoomEndingTests
{
    /// <summary>
    /// A counter of 2 wraps to 0; 7 counts as 2, while -2 and null count as 0.
    /// </summary>
    [Theory]
    [InlineData(null, "idle_1", 1)]
    [InlineData(0, "idle_1", 1)]
    [InlineData(1, "idle_2", 2)]
    [InlineData(2, "idle_3", 0)]
    [InlineData(7, "idle_3", 0)]
    [InlineData(-2, "idle_1", 1)]
    public void The_ending_shows_this_pass_s_toy_and_stores_the_next(int? stored, string animation, int next)
    {
        using var f = new BathRoomSceneFixture(storedToy: stored);
        var ending = f.Start<BathRoomEnding>();
        Assert.Equal(animation, ending.ending!.CurrentAnimationName());
        f.T.Runner.RunSeconds(1.6f);
        Assert.Equal(next, f.World.Settings.GetInt(PlayerPrefKeys.CLEAN_TOY_NUM, -1));
        Assert.Empty(f.Errors);
    }
}
