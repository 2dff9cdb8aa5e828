using Game.Contents.Park.Pet;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

public class PetSceneTests
{
    [Fact]
    public void The_opening_runs_the_dog_along_the_street_and_hands_over_to_the_bag_game()
    {
        using var f = new PetSceneFixture(keepOpening: true);
        f.T.Runner.Frame();
        f.Until(() => f.Get<Pet1_1>().GameObject.ActiveSelf, 10f, "game 1-1");
        Assert.Empty(f.Errors);
    }
}
