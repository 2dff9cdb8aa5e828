/*
 * Checks the side count over a range of radii in pixels. It must stay within 8 to 40, keep the
 * outline near the true curve and never drop as the radius grows.
 */
using Desktop;

namespace Desktop.Tests;

/// <summary>How many sides the window backend gives an ellipse of a size on screen.</summary>
public class EllipseSegmentsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(60f)]
    [InlineData(200f)]
    [InlineData(5000f)]
    public void An_ellipse_strays_at_most_a_third_of_a_pixel_unless_it_has_the_most_sides(float radiusPixels)
    {
        var n = RaylibGraphics.EllipseSegmentsFor(radiusPixels);
        Assert.InRange(n, 8, 40);
        // The widest gap between a side's middle and the arc. At radius 60, 30 sides leave about
        // 0.33 px; at radius 200 even 40 sides leave 0.62, so the cap is exempt.
        var error = radiusPixels * (1 - MathF.Cos(MathF.PI / n));
        if (n < 40) Assert.True(error <= 0.35f + 1e-4f, $"{n} sides stray {error} px at radius {radiusPixels}");
    }

    [Fact]
    public void Bigger_ellipses_never_get_fewer_sides()
    {
        var last = 0;
        for (var r = 0f; r < 400f; r += 0.25f)
        {
            var n = RaylibGraphics.EllipseSegmentsFor(r);
            Assert.True(n >= last, $"radius {r}: {n} sides after {last}");
            last = n;
        }
    }
}
