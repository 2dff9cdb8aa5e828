/*
 * Paints shapes with a Rasterizer on small textures and checks single pixels inside, outside or on
 * the edge of them. Canvas returns the texture with its rasterizer because a test draws through
 * one and reads the other, and Finish is called before the pixels are read. Rows count from the
 * bottom, and a pixel's centre lies at its index plus one half.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RasterizerTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    static (Texture2D Texture, Rasterizer R) Canvas(int w = 40, int h = 40)
    {
        var t = new Texture2D(w, h);
        return (t, new Rasterizer(t));
    }

    [Fact]
    public void A_circle_is_solid_inside_clear_outside_and_partly_covered_on_its_edge()
    {
        var (t, r) = Canvas();
        r.FillCircle(new Vector2(20, 20), 9.5f, Red);
        r.Finish();
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel32(20, 20));
        Assert.Equal(0, t.GetPixel32(2, 2).A);
        // The edge runs through the centre of pixel 29 on the row by the centre: about half covered.
        Assert.InRange(t.GetPixel32(29, 19).A, 60, 200);
        // Pixel 27 has its centre about 7.5 from the circle's, inside the radius of 9.5.
        Assert.Equal(255, t.GetPixel32(27, 19).A);
    }

    [Fact]
    public void Local_units_map_to_pixels_through_origin_and_scale()
    {
        var (t, r) = Canvas();
        r.Origin = new Vector2(20, 20);
        r.Scale = 4f;
        r.FillRect(new Rect(0, 0, 2, 1), Red);
        r.Finish();
        // The rectangle covers x from 20 to 20 + 2 * 4 = 28 and y from 20 to 24, so the three
        // pixels lie inside it, above it and to its left.
        Assert.Equal(255, t.GetPixel32(27, 23).A);
        Assert.Equal(0, t.GetPixel32(27, 25).A);
        Assert.Equal(0, t.GetPixel32(18, 21).A);
    }

    [Fact]
    public void A_concave_polygon_leaves_its_notch_clear()
    {
        var (t, r) = Canvas();
        // An L: the top right quarter is not part of it.
        r.FillPolygon(new Vector2[] { new(4, 4), new(36, 4), new(36, 20), new(20, 20), new(20, 36), new(4, 36) }, Blue);
        r.Finish();
        Assert.Equal(255, t.GetPixel32(10, 30).A);
        Assert.Equal(255, t.GetPixel32(30, 10).A);
        // This pixel is inside the polygon's bounding box but in the notch.
        Assert.Equal(0, t.GetPixel32(30, 30).A);
    }

    [Fact]
    public void An_outline_is_painted_round_every_fill_in_the_outline_colour()
    {
        var (t, r) = Canvas();
        r.OutlineColor = Blue;
        r.OutlineWidth = 4;
        r.FillRect(new Rect(10, 10, 20, 20), Red);
        r.Finish();
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel32(20, 20));
        // The left edge is at 10: pixel 7 is 2.5 outside it, within the outline's 4, while pixel 4
        // is 5.5 outside and stays clear.
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel32(7, 20));
        Assert.Equal(0, t.GetPixel32(4, 20).A);
    }

    [Fact]
    public void A_translucent_fill_blends_over_what_is_there()
    {
        var (t, r) = Canvas(4, 4);
        r.FillRect(new Rect(0, 0, 4, 4), Blue);
        r.FillRect(new Rect(0, 0, 4, 4), Red.WithAlpha(0.5f));
        r.Finish();
        var p = t.GetPixel32(1, 1);
        // Half of 255 is 127.5 for both colours; the range leaves room for rounding.
        Assert.InRange(p.R, 126, 129);
        Assert.InRange(p.B, 126, 129);
        Assert.Equal(255, p.A);
    }

    [Fact]
    public void Finishing_gives_clear_pixels_next_to_paint_its_colour_so_filtering_shows_no_dark_fringe()
    {
        var (t, r) = Canvas(10, 10);
        r.FillRect(new Rect(0, 0, 5, 10), Red);
        r.Finish();
        // Column 5 touches the paint, so it takes the red but keeps alpha 0. Column 8 is farther
        // off and stays untouched.
        Assert.Equal(new Color32(255, 0, 0, 0), t.GetPixel32(5, 5));
        Assert.Equal(default, t.GetPixel32(8, 5));
        Assert.True(t.Version > 0);
    }

    [Fact]
    public void A_polyline_is_one_shape_so_a_translucent_one_is_even_at_its_joints()
    {
        var (t, r) = Canvas();
        r.DrawPolyline(new Vector2[] { new(5, 20), new(20, 20), new(20, 35) }, 6, Red.WithAlpha(0.5f));
        r.Finish();
        // (20, 20) is the corner. Two segments blended one after the other would give an alpha of
        // about 0.75 there instead of 0.5.
        Assert.Equal(t.GetPixel32(10, 20).A, t.GetPixel32(20, 20).A);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_mask_is_painted_rows_top_first_and_mirrored_when_asked(bool mirrored, int coveredX)
    {
        var (t, r) = Canvas(3, 2);
        // One covered pixel: top row, left column.
        var mask = new GlyphMask(3, 2, new byte[] { 255, 0, 0, 0, 0, 0 });
        // y = 2 is the canvas's top edge, so the mask's first row lands on pixel row 1. Mirroring
        // moves the covered column from 0 to 2.
        r.FillMask(mask, 0, 2, Red, mirrored);
        r.Finish();
        Assert.Equal(255, t.GetPixel32(coveredX, 1).A);
        Assert.Equal(0, t.GetPixel32(coveredX, 0).A);
        Assert.Equal(0, t.GetPixel32(1, 1).A);
    }
}
