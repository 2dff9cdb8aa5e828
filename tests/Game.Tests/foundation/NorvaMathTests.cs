/*
 * Pins the numeric conventions of the vector, angle and line helpers through tables of inputs and
 * expected values. Angles are in degrees with 0 along +x and 90 along +y, and a line is passed as
 * the three coefficients of ax + by + c = 0. The tests share no state and need no world, so a row
 * can be added on its own.
 */
using System.Numerics;
using Norva.Math;

namespace Game.Tests.foundation;

public class NorvaMathTests
{
    /// <summary>
    /// The last row is an angle a hair below 0. Adding 360 to it in float rounds to exactly 360,
    /// which the half-open range excludes, so 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, -1e-9f, 0f)]
    public void VectorToAngle_counts_counter_clockwise_in_half_open_range(float x, float y, float expected)
    {
        var angle = NorvaMath.VectorToAngle(new Vector2(x, y));
        Assert.InRange(angle, 0f, 359.9999f);
        Assert.Equal(expected, angle, 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f)]
    public void AngleToVector_gives_unit_directions(float degrees, float x, float y)
    {
        var v = NorvaMath.AngleToVector(degrees);
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
        Assert.Equal(1f, v.Length(), 5);
    }

    /// <summary>
    /// A turn from +x to +y counts as positive: (1,0) to (0,1) gives 90, and (0,1) to (1,1) turns
    /// back by 45.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 1f, 1f, 1f, -45f)]
    public void ClockwiseAngle_is_signed_from_first_to_second(float x1, float y1, float x2, float y2, float expected) =>
        Assert.Equal(expected, NorvaMath.ClockwiseAngle(new Vector2(x1, y1), new Vector2(x2, y2)), 3);

    /// <summary>
    /// The distance is |ax + by + c| divided by the length of (a, b). For the second row that is |9
    /// + 16| / 5 = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -2f, 5f, 7f, 5f)]   // y = 2, point at height 7
    [InlineData(3f, 4f, 0f, 3f, 4f, 5f)]    // through the origin
    [InlineData(1f, 0f, 0f, -2f, 9f, 2f)]   // x = 0, distance never negative
    public void DistancePointToLine(float a, float b, float c, float px, float py, float expected) =>
        Assert.Equal(expected, NorvaMath.DistancePointToLine(new Vector3(a, b, c), new Vector2(px, py)), 4);
}
