/*
 * Supplies the arithmetic that lets the shared value tween animate floats, vectors, colours,
 * colour pairs and rotations. Capture reads the start, uses Add for a relative end, passes the end
 * through AdjustEnd, and divides Distance by the speed for speed-based tweens. Each update then
 * calls Lerp, while incremental loops take the change with Subtract and put it on with Add, so
 * those two must stay inverses.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening.Internal;

internal sealed class FloatTween : ValueTween<float>
{
    /// <summary>The value is an angle in degrees tweened the short way round.</summary>
    internal bool ShortAngle;

    /// <summary>
    /// Progress is not clamped, so an ease that overshoots carries the value past its end: 0 to 10
    /// at 1.1 gives 11.
    /// </summary>
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    protected override float Add(float a, float b) => a + b;
    protected override float Subtract(float a, float b) => a - b;
    protected override float Distance(float a, float b) => MathF.Abs(b - a);
    /// <summary>
    /// From 350 to 10 the end becomes 370, so the angle climbs 20 degrees; at eased progress 1 the
    /// base class writes the requested 10.
    /// </summary>
    protected override float AdjustEnd(float from, float to) => ShortAngle ? from + Mathf.DeltaAngle(from, to) : to;
}

internal sealed class Vector2Tween : ValueTween<Vector2>
{
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    protected override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    /// <summary>The value is a set of Euler angles tweened the short way round on each axis.</summary>
    internal bool ShortAngles;

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    /// <summary>
    /// Speed is measured along the straight line, not per axis: a change of (3, 4, 0) at speed 5
    /// takes 1 second.
    /// </summary>
    protected override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    protected override Vector3 AdjustEnd(Vector3 from, Vector3 to) => !ShortAngles ? to : new Vector3(
        from.X + Mathf.DeltaAngle(from.X, to.X), from.Y + Mathf.DeltaAngle(from.Y, to.Y), from.Z + Mathf.DeltaAngle(from.Z, to.Z));
}

internal sealed class ColorTween : ValueTween<Color>
{
    protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    protected override Color Add(Color a, Color b) => a + b;
    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    protected override float Distance(Color a, Color b) => ColorPair.Distance(a, b);
}

internal sealed class ColorPairTween : ValueTween<ColorPair>
{
    protected override ColorPair Lerp(ColorPair a, ColorPair b, float t) => ColorPair.LerpUnclamped(a, b, t);
    protected override ColorPair Add(ColorPair a, ColorPair b) => new(a.Start + b.Start, a.End + b.End);
    protected override ColorPair Subtract(ColorPair a, ColorPair b) =>
        new(new Color(a.Start.R - b.Start.R, a.Start.G - b.Start.G, a.Start.B - b.Start.B, a.Start.A - b.Start.A),
            new Color(a.End.R - b.End.R, a.End.G - b.End.G, a.End.B - b.End.B, a.End.A - b.End.A));
    /// <summary>
    /// The colour with further to go sets a speed-based duration; the other changes more slowly and
    /// both arrive together.
    /// </summary>
    protected override float Distance(ColorPair a, ColorPair b) => MathF.Max(ColorPair.Distance(a.Start, b.Start), ColorPair.Distance(a.End, b.End));
}

/// <summary>Rotations along the shorter arc; relative ends are applied after the start rotation.</summary>
internal sealed class QuaternionTween : ValueTween<Quaternion>
{
    protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
    /// <summary>
    /// The right-hand factor turns first, so this applies a, then b. Normalizing keeps rounding
    /// from building up over incremental loops.
    /// </summary>
    protected override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);
    /// <summary>
    /// Gives the turn that Add must apply after b to arrive at a, hence the inverse on the right.
    /// </summary>
    protected override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(a * Quaternion.Inverse(b));

    protected override float Distance(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // stops rounding above 1 from making Acos return NaN.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        // The dot product is the cosine of half the angle: about 0.7071 gives 45 degrees, doubled
        // to 90.
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }
}
