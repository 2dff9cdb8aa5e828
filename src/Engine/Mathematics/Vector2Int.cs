/*
 * Provides an immutable pair of ints for grid work, with component-wise arithmetic and exact
 * equality. Float positions come in through FloorToInt or RoundToInt, and values go back out
 * through the implicit conversion to Vector2. Equals and != both rest on the == operator, so a
 * change to equality belongs there and must stay in step with GetHashCode.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Mathematics;

/// <summary>A 2D point or offset of whole numbers: grid cells, tile indices.</summary>
public readonly struct Vector2Int : IEquatable<Vector2Int>
{
    public readonly int X;
    public readonly int Y;

    public Vector2Int(int x, int y) { X = x; Y = y; }

    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    /// <summary>Taxicab length: the number of four-way steps from zero.</summary>
    public int ManhattanLength => Math.Abs(X) + Math.Abs(Y);

    /// <summary>
    /// Casts before multiplying so the squares are taken in float: 50000 * 50000 would not fit in
    /// an int.
    /// </summary>
    public float Magnitude => MathF.Sqrt((float)X * X + (float)Y * Y);

    /// <summary>Rounds each component down (floor), so -0.5 goes to -1.</summary>
    public static Vector2Int FloorToInt(Vector2 v) => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y));
    /// <summary>
    /// Ties go to the even neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2.
    /// </summary>
    public static Vector2Int RoundToInt(Vector2 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.X * k, a.Y * k);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>
    /// Floats hold whole numbers exactly only up to 2^24, so larger coordinates may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);
    /// <summary>
    /// Implicit because nothing is lost; the way back drops z and needs a cast.
    /// </summary>
    public static implicit operator Vector3Int(Vector2Int v) => new(v.X, v.Y, 0);

    public bool Equals(Vector2Int o) => this == o;
    public override bool Equals(object? obj) => obj is Vector2Int v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>"(x, y)", invariant digits.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");

    public void Deconstruct(out int x, out int y) { x = X; y = Y; }
}
