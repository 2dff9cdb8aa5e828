/*
 * Covers axis-aligned boxes: intersection, closest point and random points drawn inside them.
 * Boxes for the first two come from the flat Box helper, so depth plays no part there. The random
 * test also pins the order in which GameRandom uses its draws, which seeded results depend on.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class BoundsTests
{
    static Bounds Box(float minX, float minY, float maxX, float maxY) => Bounds.FromMinMax(new(minX, minY, 0), new(maxX, maxY, 0));

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, true)]     // overlapping
    [InlineData(2f, 0f, 3f, 1f, true)]     // touching edge
    [InlineData(2f, 2f, 3f, 3f, true)]     // touching corner
    [InlineData(2.01f, 0f, 3f, 1f, false)]
    [InlineData(0f, -3f, 1f, -1.01f, false)]
    [InlineData(-5f, -5f, 5f, 5f, true)]   // containing
    public void Intersects_counts_touching(float minX, float minY, float maxX, float maxY, bool expected)
    {
        var a = Box(0, -1, 2, 2);
        var b = Box(minX, minY, maxX, maxY);
        Assert.Equal(expected, a.Intersects(b));
        // Asked both ways round, since the answer must not depend on which box is the receiver.
        Assert.Equal(expected, b.Intersects(a));
    }

    [Fact]
    public void ClosestPoint_clamps_into_the_box()
    {
        var b = Box(0, 0, 2, 1);
        Assert.Equal(new Vector3(2, 1, 0), b.ClosestPoint(new Vector3(5, 5, 0)));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), b.ClosestPoint(new Vector3(0.5f, 0.5f, 0)));
    }

    [Fact]
    public void Random_points_lie_in_the_box_edges_included_and_a_flat_box_keeps_its_depth()
    {
        var random = new GameRandom();
        random.InitState(7);
        // Centre (1, 2, 3) with size (4, 2, 0) spans x from -1 to 3 and y from 1 to 3, and leaves
        // z at exactly 3.
        var b = new Bounds(new Vector3(1, 2, 3), new Vector3(4, 2, 0));
        for (var i = 0; i < 500; i++)
        {
            var p = random.PointInBounds(b);
            Assert.InRange(p.X, -1f, 3f);
            Assert.InRange(p.Y, 1f, 3f);
            Assert.Equal(3f, p.Z);
        }
        // Draw order is x, then y, then z.
        var byHand = new GameRandom();
        byHand.InitState(11);
        var viaBounds = new GameRandom();
        viaBounds.InitState(11);
        // Two generators with one seed stay in step only if PointInBounds also draws x before y;
        // swapping them would give other coordinates.
        var x = byHand.Range(-1f, 3f);
        var y = byHand.Range(1f, 3f);
        Assert.Equal(new Vector3(x, y, 3), viaBounds.PointInBounds(b));
    }
}
