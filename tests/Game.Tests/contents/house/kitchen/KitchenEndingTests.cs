/*
 * Checks that the kitchen's ending changes the stored friend number for the next game, first by
 * calling NextEater directly and then by running the ending in its scene, where the skip action
 * must also lead to the entrance.
 */
using Engine.UI;
using Game.App;
using Game.Contents.House.Kitchen;
using Xunit;

namespace Game.Tests.Contents.House.Kitchen;

public class KitchenEndingTests
{
    /// <summary>
    /// Only a stored 0 leads to 1; the other values tried, 5 and -1 among them, lead to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void The_ending_hands_the_soup_to_the_other_friend_next_time(int stored, int next)
    {
        using var t = new GameTestWorld();
        t.World.Settings.SetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, stored);
        KitchenEnding.NextEater(t.World.Settings);
        // The fallback of -9 matches no expected result, so a number that was never written fails
        // the test.
        Assert.Equal(next, t.World.Settings.GetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, -9));
    }

    [Fact]
    public void The_ending_advances_the_stored_friend_and_its_skip_action_leaves_for_the_entrance_before_the_narration()
    {
        using var f = new KitchenSceneFixture(GameBoot.Register);
        var ending = f.Start<KitchenEnding>();
        // Nothing was stored beforehand and the fallback is 0, so reading 1 shows that starting
        // the ending wrote the number.
        Assert.Equal(1, f.World.Settings.GetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, 0));
        // The skip button is there for a cleared ending only (the playthrough presses it); this is its action.
        f.T.Runner.RunSeconds(0.5f);
        ending.OnButtonSkip();
        f.Until(() => f.World.Scenes.ActiveScene.Name == nameof(EScene.Entrance), 8f, "the entrance");
        Assert.Empty(f.Errors);
    }
}
