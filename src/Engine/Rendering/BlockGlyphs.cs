namespace Engine.Rendering;

/// <summary>
/// The stand-in glyph source: each letter a rounded block across the middle of the line (wide letters such as
/// Hangul one line high wide, others 0.55 of it, as the headless text measure has them), spaces left blank.
/// </summary>
public sealed class BlockGlyphs : IGlyphSource
{
    public GlyphMask Render(string text, int pixelHeight)
    {
        if (string.IsNullOrEmpty(text) || pixelHeight <= 0) return GlyphMask.Empty;
        var advances = new List<(int Width, bool Blank)>();
        foreach (var rune in text.EnumerateRunes())
        {
            var wide = rune.Value >= 0x1100;
            advances.Add((Math.Max(1, (int)MathF.Round(pixelHeight * (wide ? 1f : 0.55f))), System.Text.Rune.IsWhiteSpace(rune)));
        }
        var width = 0;
        foreach (var a in advances) width += a.Width;
        var coverage = new byte[width * pixelHeight];
        var top = (int)(pixelHeight * 0.22f);
        var bottom = (int)MathF.Ceiling(pixelHeight * 0.82f);
        var x = 0;
        foreach (var (w, blank) in advances)
        {
            var gap = Math.Max(1, w / 6);
            if (!blank)
                for (var row = top; row < bottom; row++)
                    for (var col = x + gap; col < x + w - gap; col++)
                        coverage[row * width + col] = 255;
            x += w;
        }
        return new GlyphMask(width, pixelHeight, coverage);
    }
}
