using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Paints anti-aliased shapes into a texture on the CPU, for pictures made once and then drawn as images.
/// Shapes are given in local units mapped to texture pixels by <see cref="Origin"/> + p × <see cref="Scale"/>
/// (x right, y up, row 0 the bottom row, as in <see cref="Texture2D"/>). Each shape is blended over what is
/// there ("over", straight alpha); its edge is shaded by its distance to the pixel centre, one pixel wide.
/// With <see cref="OutlineWidth"/> above 0 every fill first paints a band of that width (local units) around
/// itself in <see cref="OutlineColor"/>, so a whole drawing takes one outline style.
/// Call <see cref="Finish"/> once painting is done.
/// </summary>
public sealed class Rasterizer
{
    readonly Texture2D _target;
    readonly Color32[] _pixels;
    readonly int _width, _height;

    public Rasterizer(Texture2D target)
    {
        _target = target;
        _width = target.Width;
        _height = target.Height;
        _pixels = new Color32[_width * _height];
        target.Pixels.CopyTo(_pixels);
    }

    public int Width => _width;
    public int Height => _height;

    /// <summary>Texture pixel of local (0, 0).</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Texture pixels per local unit (uniform, so distances and radii scale alike).</summary>
    public float Scale { get; set; } = 1f;

    public Color OutlineColor { get; set; } = new(0.15f, 0.13f, 0.12f);

    /// <summary>Local units; 0: no outline.</summary>
    public float OutlineWidth { get; set; }

    delegate float Distance(Vector2 p);

    // ---- shapes ----------------------------------------------------------------------------------------

    public void FillRect(Rect rect, Color color) => FillRoundedRect(rect, 0f, color);

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        var half = rect.Size / 2f;
        var c = rect.Center;
        radius = Math.Clamp(radius, 0f, MathF.Min(MathF.Abs(half.X), MathF.Abs(half.Y)));
        var inner = new Vector2(MathF.Abs(half.X), MathF.Abs(half.Y)) - new Vector2(radius);
        Fill(Rect.MinMax(c.X - MathF.Abs(half.X), c.Y - MathF.Abs(half.Y), c.X + MathF.Abs(half.X), c.Y + MathF.Abs(half.Y)), p =>
        {
            var q = Vector2.Abs(p - c) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, new Vector2(radius), color);

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        radii = Vector2.Abs(radii);
        if (radii.X <= 0 || radii.Y <= 0) return;
        Fill(Rect.MinMax(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y),
            p => EllipseDistance(p - center, radii), color);
    }

    /// <summary>An elliptic band of <paramref name="width"/> centred on the ellipse's edge (a ring, a rim).</summary>
    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color)
    {
        radii = Vector2.Abs(radii);
        if (radii.X <= 0 || radii.Y <= 0 || width <= 0) return;
        var r = radii + new Vector2(width / 2);
        Fill(Rect.MinMax(center.X - r.X, center.Y - r.Y, center.X + r.X, center.Y + r.Y),
            p => MathF.Abs(EllipseDistance(p - center, radii)) - width / 2, color);
    }

    /// <summary>Any simple polygon (convex or not; crossing edges fill by the even-odd rule).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var pts = points.ToArray();
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        Fill(Rect.MinMax(min.X, min.Y, max.X, max.Y), p => PolygonDistance(pts, p), color);
    }

    /// <summary>A line of <paramref name="width"/> with round ends.</summary>
    public void DrawLine(Vector2 a, Vector2 b, float width, Color color)
    {
        if (width <= 0) return;
        var h = width / 2;
        Fill(Rect.MinMax(MathF.Min(a.X, b.X) - h, MathF.Min(a.Y, b.Y) - h, MathF.Max(a.X, b.X) + h, MathF.Max(a.Y, b.Y) + h),
            p => SegmentDistance(p, a, b) - h, color);
    }

    /// <summary>Joined round-ended lines through the points, painted as one shape (no darker joints).</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.Length < 2 || width <= 0) return;
        var pts = points.ToArray();
        var h = width / 2;
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        Fill(Rect.MinMax(min.X - h, min.Y - h, max.X + h, max.Y + h), p =>
        {
            var d = float.MaxValue;
            for (var i = 0; i + 1 < pts.Length; i++) d = MathF.Min(d, SegmentDistance(p, pts[i], pts[i + 1]));
            return d - h;
        }, color);
    }

    /// <summary>
    /// Blends a coverage mask (rows top first, 0..255) in <paramref name="color"/> with its top-left corner at
    /// texture pixel (<paramref name="left"/>, <paramref name="top"/>) (top: the row above the mask's first row);
    /// <paramref name="mirrored"/> paints it right to left.
    /// </summary>
    public void FillMask(GlyphMask mask, int left, int top, Color color, bool mirrored = false)
    {
        for (var row = 0; row < mask.Height; row++)
        {
            var y = top - 1 - row;
            if ((uint)y >= (uint)_height) continue;
            for (var col = 0; col < mask.Width; col++)
            {
                var x = left + col;
                if ((uint)x >= (uint)_width) continue;
                var a = mask.Coverage[row * mask.Width + (mirrored ? mask.Width - 1 - col : col)];
                if (a != 0) Blend(x, y, color, a / 255f);
            }
        }
    }

    /// <summary>
    /// Writes the painting into the texture and applies it. Fully clear pixels take the colour of a painted
    /// neighbour, so a filtered, scaled-up picture has no dark fringe at its edges.
    /// </summary>
    public void Finish()
    {
        BleedIntoClear();
        _target.SetPixels32(_pixels);
        _target.Apply();
    }

    // ---- core --------------------------------------------------------------------------------------

    void Fill(Rect localBounds, Distance distance, Color color)
    {
        if (OutlineWidth > 0f)
        {
            var w = OutlineWidth;
            Shade(Grow(localBounds, w), p => distance(p) - w, OutlineColor);
        }
        Shade(localBounds, distance, color);
    }

    static Rect Grow(Rect r, float by) => Rect.MinMax(r.XMin - by, r.YMin - by, r.XMax + by, r.YMax + by);

    const int Tile = 8;

    // Distances are local units; one local unit is Scale pixels, so coverage = 0.5 - d × Scale. The box is
    // walked in tiles: a tile whose centre lies well inside (or outside) the shape is filled (or skipped)
    // whole, so only the pixels near an edge measure their distance.
    void Shade(Rect localBounds, Distance distance, Color color)
    {
        if (color.A <= 0f || Scale <= 0f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(Origin.X + localBounds.XMin * Scale) - 1);
        var x1 = Math.Min(_width - 1, (int)MathF.Ceiling(Origin.X + localBounds.XMax * Scale) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(Origin.Y + localBounds.YMin * Scale) - 1);
        var y1 = Math.Min(_height - 1, (int)MathF.Ceiling(Origin.Y + localBounds.YMax * Scale) + 1);
        var inv = 1f / Scale;
        // Half a tile's diagonal, with room for the ellipse's estimate, which is not an exact distance.
        var reach = Tile * 0.7072f * 1.5f + 1f;
        for (var ty = y0; ty <= y1; ty += Tile)
            for (var tx = x0; tx <= x1; tx += Tile)
            {
                var ex = Math.Min(x1, tx + Tile - 1);
                var ey = Math.Min(y1, ty + Tile - 1);
                var centre = new Vector2(((tx + ex + 1) * 0.5f - Origin.X) * inv, ((ty + ey + 1) * 0.5f - Origin.Y) * inv);
                var dc = distance(centre) * Scale;
                if (dc > reach) continue;
                var solid = dc < -reach;
                for (var y = ty; y <= ey; y++)
                    for (var x = tx; x <= ex; x++)
                    {
                        if (solid) { Blend(x, y, color, 1f); continue; }
                        var p = new Vector2((x + 0.5f - Origin.X) * inv, (y + 0.5f - Origin.Y) * inv);
                        var coverage = Math.Clamp(0.5f - distance(p) * Scale, 0f, 1f);
                        if (coverage > 0f) Blend(x, y, color, coverage);
                    }
            }
    }

    void Blend(int x, int y, Color color, float coverage)
    {
        ref var d = ref _pixels[y * _width + x];
        var sa = Math.Clamp(color.A * coverage, 0f, 1f);
        if (sa >= 1f) { d = color.ToColor32(); return; }
        var da = d.A / 255f;
        var oa = sa + da * (1f - sa);
        if (oa <= 0f) return;
        var keep = da * (1f - sa);
        d = new Color32(
            ToByte((color.R * sa + d.R / 255f * keep) / oa),
            ToByte((color.G * sa + d.G / 255f * keep) / oa),
            ToByte((color.B * sa + d.B / 255f * keep) / oa),
            ToByte(oa));
    }

    void BleedIntoClear()
    {
        var copy = (Color32[])_pixels.Clone();
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
            {
                if (copy[y * _width + x].A != 0) continue;
                for (var k = 0; k < 8; k++)
                {
                    var nx = x + s_dx[k]; var ny = y + s_dy[k];
                    if ((uint)nx >= (uint)_width || (uint)ny >= (uint)_height) continue;
                    var n = copy[ny * _width + nx];
                    if (n.A == 0) continue;
                    _pixels[y * _width + x] = new Color32(n.R, n.G, n.B, 0);
                    break;
                }
            }
    }

    static readonly int[] s_dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] s_dy = { 0, 0, 1, -1, 1, -1, 1, -1 };

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    // A first-order estimate (value over gradient length): exact on the edge, close enough within a pixel of it.
    static float EllipseDistance(Vector2 p, Vector2 r)
    {
        var k0 = (p / r).Length();
        var k1 = (p / (r * r)).Length();
        if (k1 <= 0f) return -MathF.Min(r.X, r.Y);
        return k0 * (k0 - 1f) / k1;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static float PolygonDistance(Vector2[] pts, Vector2 p)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[j]; var b = pts[i];
            d = MathF.Min(d, SegmentDistance(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -d : d;
    }
}
