using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>Two colours tweened together (a line's start and end colours).</summary>
public readonly record struct ColorPair(Color Start, Color End)
{
    public ColorPair WithAlpha(float alpha) => new(Start.WithAlpha(alpha), End.WithAlpha(alpha));

    public static ColorPair LerpUnclamped(ColorPair a, ColorPair b, float t) =>
        new(Color.LerpUnclamped(a.Start, b.Start, t), Color.LerpUnclamped(a.End, b.End, t));

    /// <summary>Euclidean distance of two colours in RGBA space (for speed-based colour tweens).</summary>
    public static float Distance(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return MathF.Sqrt(r * r + g * g + bl * bl + al * al);
    }
}
