using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The one place placeholder pictures are painted. A picture is a texture of the sprite's size (times the
/// library's picture scale): a name's <see cref="PictureDrawing"/> fitted above its caption, or, with none, the
/// name's <see cref="PlaceholderLook"/> (a rounded shape in the name's colour with the caption, or the name, on
/// it). Captions are letters from the glyph source in ink with a white rim, so they read on any background.
/// A mirrored picture paints its letters right to left, so that drawn through a mirroring matrix they read.
/// </summary>
public static class PlaceholderPicture
{
    public const int MaxSide = 1024;

    /// <summary>Largest caption line, in the sprite's pixels (100 per world unit).</summary>
    public const float MaxCaptionPixels = 30f;

    public static readonly Color Ink = new(0.15f, 0.13f, 0.12f);

    /// <summary>Texture size for a sprite of <paramref name="size"/> pixels at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) TextureSize(Vector2 size, float scale)
    {
        var w = MathF.Max(1f, size.X * scale);
        var h = MathF.Max(1f, size.Y * scale);
        var fit = MathF.Min(1f, MaxSide / MathF.Max(w, h));
        return (Math.Max(1, (int)MathF.Round(w * fit)), Math.Max(1, (int)MathF.Round(h * fit)));
    }

    public static Texture2D Make(string name, Vector2 size, string? caption, PictureDrawing? drawing, IGlyphSource glyphs,
        float scale, bool mirrored)
    {
        var (tw, th) = TextureSize(size, scale);
        var texture = new Texture2D(tw, th, name);
        var r = new Rasterizer(texture);
        // Pixels of the texture per pixel of the sprite.
        var k = tw / MathF.Max(1f, size.X);
        if (drawing == null) PaintLook(r, PlaceholderLook.For(name), string.IsNullOrEmpty(caption) ? PlaceholderLook.LabelFor(name) : caption!, glyphs, mirrored);
        else PaintDrawing(r, drawing, caption, glyphs, k, mirrored);
        r.Finish();
        return texture;
    }

    static void PaintLook(Rasterizer r, PlaceholderLook look, string label, IGlyphSource glyphs, bool mirrored)
    {
        float w = r.Width, h = r.Height;
        var radius = MathF.Min(w, h) * 0.18f;
        r.FillRoundedRect(new Rect(0, 0, w, h), radius, look.Border);
        var inset = MathF.Min(w, h) * 0.05f;
        r.FillRoundedRect(new Rect(inset, inset, w - 2 * inset, h - 2 * inset), MathF.Max(0, radius - inset), look.Fill);
        var line = Fit(glyphs, label, (int)MathF.Round(h * 0.22f), (int)(w * 0.85f));
        var left = (int)MathF.Round((w - line.Width) / 2f);
        var top = (int)MathF.Round((h + line.Height) / 2f);
        r.FillMask(line, left, top, look.LabelColor, mirrored);
    }

    static void PaintDrawing(Rasterizer r, PictureDrawing drawing, string? caption, IGlyphSource glyphs, float k, bool mirrored)
    {
        float w = r.Width, h = r.Height;
        var strip = 0f;
        if (!string.IsNullOrEmpty(caption))
        {
            var lineHeight = (int)MathF.Round(MathF.Min(h * 0.24f, MaxCaptionPixels * k));
            var line = Fit(glyphs, caption!, lineHeight, (int)(w * 0.96f));
            if (line.Width > 0)
            {
                strip = line.Height * 1.12f;
                var halo = Dilate(line, Math.Max(1, line.Height / 9));
                var left = (int)MathF.Round((w - halo.Width) / 2f);
                var top = (int)MathF.Round(strip - (strip - halo.Height) / 2f);
                r.FillMask(halo, left, top, Color.White, mirrored);
                var pad = (halo.Width - line.Width) / 2;
                r.FillMask(line, left + pad, top - (halo.Height - line.Height) / 2, Ink, mirrored);
            }
        }
        var area = new Rect(0, strip, w, h - strip);
        if (area.Height <= 1) return;
        var fit = 0.94f * MathF.Min(area.Width / drawing.Size.X, area.Height / drawing.Size.Y);
        r.Scale = fit;
        r.Origin = area.Center;
        drawing.Draw(r);
        r.Origin = Vector2.Zero;
        r.Scale = 1f;
        r.OutlineWidth = 0f;
    }

    /// <summary>The line at <paramref name="height"/> pixels, made smaller when wider than <paramref name="maxWidth"/>.</summary>
    static GlyphMask Fit(IGlyphSource glyphs, string text, int height, int maxWidth)
    {
        if (height < 4 || maxWidth < 4) return GlyphMask.Empty;
        var line = glyphs.Render(text, height);
        if (line.Width <= maxWidth) return line;
        var smaller = (int)(height * (float)maxWidth / line.Width);
        return smaller < 4 ? GlyphMask.Empty : glyphs.Render(text, smaller);
    }

    // The mask grown by a disc of radius, with that margin on every side (the caption's rim).
    static GlyphMask Dilate(GlyphMask m, int radius)
    {
        int w = m.Width + 2 * radius, h = m.Height + 2 * radius;
        var o = new byte[w * h];
        for (var y = 0; y < m.Height; y++)
            for (var x = 0; x < m.Width; x++)
            {
                var a = m.Coverage[y * m.Width + x];
                if (a == 0) continue;
                for (var dy = -radius; dy <= radius; dy++)
                    for (var dx = -radius; dx <= radius; dx++)
                    {
                        if (dx * dx + dy * dy > radius * radius + radius) continue;
                        ref var t = ref o[(y + radius + dy) * w + x + radius + dx];
                        if (a > t) t = a;
                    }
            }
        return new GlyphMask(w, h, o);
    }
}
