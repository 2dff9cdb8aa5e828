using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Caption letters for generated pictures, rendered on the CPU from the game's font file by the library's
/// font loader (no window or GPU needed): each line's letters are rasterised at the line's height and laid
/// out by their advances into one coverage mask. The file is read once.
/// </summary>
internal sealed unsafe class RaylibGlyphs : IGlyphSource
{
    readonly byte[] _file;
    readonly BlockGlyphs _fallback = new();

    RaylibGlyphs(byte[] file) => _file = file;

    /// <summary>The glyph source for a font file, or null when it cannot be read.</summary>
    public static RaylibGlyphs? From(string? fontFile, Log log)
    {
        if (string.IsNullOrEmpty(fontFile)) return null;
        try { return new RaylibGlyphs(File.ReadAllBytes(fontFile)); }
        catch (IOException ex) { log.Warning($"Could not read the font for pictures: {ex.Message}"); }
        catch (UnauthorizedAccessException ex) { log.Warning($"Could not read the font for pictures: {ex.Message}"); }
        return null;
    }

    public GlyphMask Render(string text, int pixelHeight)
    {
        if (string.IsNullOrEmpty(text) || pixelHeight <= 0) return GlyphMask.Empty;
        var codepoints = new List<int>();
        foreach (var rune in text.EnumerateRunes()) codepoints.Add(rune.Value);
        var distinct = codepoints.Distinct().ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = _file)
        fixed (int* cps = distinct)
            glyphs = Raylib.LoadFontData(data, _file.Length, pixelHeight, cps, distinct.Length, FontType.Default);
        // A font the loader cannot parse still leaves the picture a caption, in blocks.
        if (glyphs == null) return _fallback.Render(text, pixelHeight);
        try
        {
            var byCodepoint = new Dictionary<int, int>();
            for (var i = 0; i < distinct.Length; i++) byCodepoint[glyphs[i].Value] = i;
            // The line's extent: from the leftmost ink (a letter may start left of its pen) to the last advance.
            int pen = 0, minX = 0, maxX = 0;
            foreach (var cp in codepoints)
            {
                if (!byCodepoint.TryGetValue(cp, out var i)) continue;
                var g = glyphs[i];
                minX = Math.Min(minX, pen + g.OffsetX);
                maxX = Math.Max(maxX, Math.Max(pen + g.AdvanceX, pen + g.OffsetX + g.Image.Width));
                pen += g.AdvanceX;
            }
            var width = maxX - minX;
            if (width <= 0) return GlyphMask.Empty;
            var coverage = new byte[width * pixelHeight];
            pen = -minX;
            foreach (var cp in codepoints)
            {
                if (!byCodepoint.TryGetValue(cp, out var i)) continue;
                var g = glyphs[i];
                var image = g.Image;
                // Letters come as one grey byte a pixel; other formats (none expected) are left out.
                if (image.Data != null && image.Format == PixelFormat.UncompressedGrayscale)
                {
                    var src = (byte*)image.Data;
                    for (var y = 0; y < image.Height; y++)
                    {
                        var row = g.OffsetY + y;
                        if ((uint)row >= (uint)pixelHeight) continue;
                        for (var x = 0; x < image.Width; x++)
                        {
                            var col = pen + g.OffsetX + x;
                            if ((uint)col >= (uint)width) continue;
                            var a = src[y * image.Width + x];
                            ref var dst = ref coverage[row * width + col];
                            if (a > dst) dst = a;
                        }
                    }
                }
                pen += g.AdvanceX;
            }
            return new GlyphMask(width, pixelHeight, coverage);
        }
        finally { Raylib.UnloadFontData(glyphs, distinct.Length); }
    }
}
