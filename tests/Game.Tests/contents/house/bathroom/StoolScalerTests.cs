/*
 * Places a lone stool at several x positions and checks its scale after one frame, both on the
 * transform and from ScaleAt.
 */
using Game.Contents.House.Bathroom;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class StoolScalerTests
{
    /// <summary>
    /// Between 2.5 and 3.85 the scale drops by a third per unit: at 3.175 it is 1 - 0.675 / 3 =
    /// 0.775.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(3.175f, 0.775f)]
    [InlineData(3.85f, 0.55f)]
    [InlineData(9f, 0.55f)]
    public void A_stool_is_full_size_left_of_the_mark_and_shrinks_linearly_to_its_least_size(float x, float scale)
    {
        using var t = new GameTestWorld();
        var scaler = new Engine.Core.GameObject(t.World, "Stool").AddComponent<StoolScaler>();
        scaler.Transform.Position = new System.Numerics.Vector3(x, 0, 0);
        t.Runner.Frame();
        Assert.Equal(scale, scaler.Transform.LocalScale.X, 3);
        Assert.Equal(scale, scaler.ScaleAt(x), 3);
    }
}
