/*
 * Checks the integer vector types: their text, value equality, flooring from floats, arithmetic
 * and conversions between two and three components. The text test switches the current culture for
 * its duration and puts it back in a finally block, because the thread may go on to run other
 * tests.
 */
using System.Globalization;
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class IntegerVectorTests
{
    [Theory]
    [InlineData(0, 0, "(0, 0)")]
    [InlineData(3, -12, "(3, -12)")]
    [InlineData(-1000, 7, "(-1000, 7)")]
    public void Vector2Int_text_is_x_comma_y(int x, int y, string text)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A culture with another minus sign and digit grouping must not change the text.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            Assert.Equal(text, new Vector2Int(x, y).ToString());
            // Widening adds z = 0, so "(3, -12)" loses its bracket and becomes "(3, -12, 0)".
            Assert.Equal(text.TrimEnd(')') + ", 0)", ((Vector3Int)new Vector2Int(x, y)).ToString());
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Fact]
    public void Integer_vectors_compare_by_value_and_floor_from_floats()
    {
        Assert.Equal(new Vector2Int(1, 2), new Vector2Int(1, 2));
        Assert.NotEqual(new Vector2Int(1, 2), new Vector2Int(2, 1));
        // Flooring rounds towards negative infinity: -0.5 gives -1, where an int cast would give
        // 0.
        Assert.Equal(new Vector2Int(-1, 0), Vector2Int.FloorToInt(new Vector2(-0.5f, 0.5f)));
        Assert.Equal(new Vector3Int(2, -3, 0), Vector3Int.FloorToInt(new Vector3(2.9f, -2.1f, 0)));
        Assert.Equal(new Vector2Int(3, 3), new Vector2Int(1, 2) + new Vector2Int(2, 1));
        Assert.Equal(5, new Vector2Int(-2, 3).ManhattanLength);
        Assert.Equal(new Vector2Int(4, 5), (Vector2Int)new Vector3Int(4, 5, 6));
        // The set drops the second entry only if equal vectors also have equal hash codes.
        var set = new HashSet<Vector3Int> { new(1, 1, 0), new(1, 1, 0) };
        Assert.Single(set);
    }
}
