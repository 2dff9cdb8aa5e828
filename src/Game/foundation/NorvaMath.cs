namespace Norva.Math;

/// <summary>Angle helpers in degrees, counter-clockwise from the direction (1, 0).</summary>
public static class NorvaMath
{
    /// <summary>The angle from (1, 0) to <paramref name="vector"/>, in [0, 360). The zero vector gives 0.</summary>
    public static float VectorToAngle(Vector2 vector)
    {
        float length = vector.Length();
        if (length < float.Epsilon) return 0f;
        float cos = System.Math.Clamp(vector.X / length, -1f, 1f);
        float unsigned = MathF.Acos(cos) * (180f / MathF.PI);
        if (vector.Y >= 0f) return unsigned;
        float angle = 360f - unsigned;
        // A tiny negative y can round 360 - 0 back to 360, outside the half-open range.
        return angle >= 360f ? 0f : angle;
    }

    /// <summary>The unit vector at <paramref name="angleInDegree"/> degrees.</summary>
    public static Vector2 AngleToVector(float angleInDegree)
    {
        float a = angleInDegree * (MathF.PI / 180f);
        return Vector2.Normalize(new Vector2(MathF.Cos(a), MathF.Sin(a)));
    }

    /// <summary>The signed angle from <paramref name="first"/> to <paramref name="second"/>, in (-180, 180];
    /// positive when the second lies counter-clockwise of the first.</summary>
    public static float ClockwiseAngle(Vector2 first, Vector2 second) =>
        MathF.Atan2(first.X * second.Y - first.Y * second.X, first.X * second.X + first.Y * second.Y) * 57.29578f;

    /// <summary>Distance from <paramref name="point"/> to the line a·x + b·y + c = 0 given as (a, b, c).
    /// A line with a = b = 0 is no line: the result is then infinite or NaN.</summary>
    public static float DistancePointToLine(Vector3 line, Vector2 point) =>
        MathF.Abs(line.X * point.X + line.Y * point.Y + line.Z) / MathF.Sqrt(line.X * line.X + line.Y * line.Y);
}
