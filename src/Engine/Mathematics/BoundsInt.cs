using System.Globalization;

namespace Engine.Mathematics;

/// <summary>
/// A box of whole cells: <see cref="Position"/> is the lowest cell, <see cref="Size"/> the number of cells along each
/// axis. The maxima are excluded: a box at (0, 0, 0) of size (3, 2, 1) holds x 0..2, y 0..1, z 0.
/// </summary>
public readonly struct BoundsInt : IEquatable<BoundsInt>
{
    public readonly Vector3Int Position;
    public readonly Vector3Int Size;

    public BoundsInt(Vector3Int position, Vector3Int size) { Position = position; Size = size; }

    public int XMin => Position.X;
    public int YMin => Position.Y;
    public int ZMin => Position.Z;
    public int XMax => Position.X + Size.X;
    public int YMax => Position.Y + Size.Y;
    public int ZMax => Position.Z + Size.Z;
    public Vector3Int Min => Position;
    public Vector3Int Max => Position + Size;

    public bool Contains(Vector3Int cell) =>
        cell.X >= XMin && cell.X < XMax && cell.Y >= YMin && cell.Y < YMax && cell.Z >= ZMin && cell.Z < ZMax;

    /// <summary>Every cell inside, z slowest, then y, then x (row by row from the bottom left).</summary>
    public IEnumerable<Vector3Int> AllPositionsWithin
    {
        get
        {
            for (var z = ZMin; z < ZMax; z++)
                for (var y = YMin; y < YMax; y++)
                    for (var x = XMin; x < XMax; x++)
                        yield return new Vector3Int(x, y, z);
        }
    }

    public bool Equals(BoundsInt o) => Position == o.Position && Size == o.Size;
    public override bool Equals(object? obj) => obj is BoundsInt b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(Position, Size);
    public static bool operator ==(BoundsInt a, BoundsInt b) => a.Equals(b);
    public static bool operator !=(BoundsInt a, BoundsInt b) => !a.Equals(b);
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Position: {Position}, Size: {Size}");
}
