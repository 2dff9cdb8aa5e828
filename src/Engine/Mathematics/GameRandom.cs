using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// The one random generator of a world. Unseeded (different every run) until
/// <see cref="InitState"/> is called; tests seed it, the game never does.
/// Not thread-safe: draw from the frame loop only.
/// </summary>
public sealed class GameRandom
{
    // Value is drawn as k / 2^24 with k in [0, 2^24]: every result is an exact float and both
    // 0 and 1 can come out, each with the same chance as any other step.
    internal const int Steps = 1 << 24;

    private Random _random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>: the same seed gives the same draws.</summary>
    public void InitState(int seed) => _random = new Random(seed);

    /// <summary>Uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// <paramref name="minInclusive"/> when the range is empty (max &lt;= min).</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float between <paramref name="min"/> and <paramref name="max"/>, both ends
    /// included. The ends may come in either order.</summary>
    public float Range(float min, float max) => Step(min, max, _random.Next(0, Steps + 1));

    /// <summary>The point <paramref name="k"/>/2^24 of the way from min to max, exact at both ends.</summary>
    internal static float Step(float min, float max, int k)
    {
        // Hit the ends exactly: min + (max - min) * 1 need not round back to max.
        if (k <= 0) return min;
        if (k >= Steps) return max;
        // Double keeps (max - min) finite for the widest float ranges.
        double value = min + ((double)max - min) * k / Steps;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        return Math.Clamp((float)value, lo, hi);
    }

    /// <summary>A point of the box, edges included: x, then y, then z drawn uniformly in that order (a flat box
    /// gives its centre's z).</summary>
    public Vector3 PointInBounds(Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        var x = Range(min.X, max.X);
        var y = Range(min.Y, max.Y);
        var z = Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>Uniform float in [0, 1], both ends included.</summary>
    public float Value => Step(0f, 1f, _random.Next(0, Steps + 1));

    /// <summary>A point uniformly distributed over the disc of radius 1 (the rim included).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            // sqrt of the radius spreads points evenly over the area instead of bunching at the centre.
            float radius = MathF.Sqrt(Value);
            float angle = (float)(_random.NextDouble() * Math.Tau);
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    /// <summary>A point uniformly distributed on the circle of radius 1.</summary>
    public Vector2 OnUnitCircle
    {
        get
        {
            float angle = (float)(_random.NextDouble() * Math.Tau);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }
}
