namespace Engine.Rendering;

/// <summary>
/// Letters for captions painted into pictures. The window backend renders them from the game's font; the
/// engine's stand-in (<see cref="BlockGlyphs"/>) draws a block per letter, so headless runs need no font.
/// </summary>
public interface IGlyphSource
{
    /// <summary>
    /// The coverage of one line of <paramref name="text"/> whose line box is <paramref name="pixelHeight"/>
    /// pixels high (the mask is that high and as wide as the line). An empty text gives an empty mask.
    /// </summary>
    GlyphMask Render(string text, int pixelHeight);
}

/// <summary>A coverage mask: <see cref="Width"/> × <see cref="Height"/> bytes (0 clear, 255 covered), rows top first.</summary>
public readonly record struct GlyphMask(int Width, int Height, byte[] Coverage)
{
    public static GlyphMask Empty => new(0, 0, []);
}
