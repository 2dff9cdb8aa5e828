using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tilemaps;

/// <summary>
/// A rectangular grid of cells on a scene object, some painted with a <see cref="Tile"/>. Cell (x, y, z) covers the
/// local box from (x, y) × <see cref="CellSize"/> to (x + 1, y + 1) × <see cref="CellSize"/>; the object's transform
/// (position, rotation, scale, mirroring) carries the grid into the world.
/// <para>The cell bounds (<see cref="Origin"/>, <see cref="Size"/>) grow to take in every painted cell and never
/// shrink by themselves: erasing leaves them; <see cref="CompressBounds"/> shrinks them to the painted cells.</para>
/// </summary>
public sealed class Tilemap : Component
{
    Dictionary<Vector3Int, Tile> _tiles = new();
    Vector3 _cellSize = new(1, 1, 0);
    Vector3Int _origin;
    Vector3Int _size = new(0, 0, 1);

    /// <summary>Size of one cell in local units; x and y must be non-zero (zero is taken as 1).</summary>
    public Vector3 CellSize
    {
        get => _cellSize;
        set => _cellSize = new Vector3(value.X == 0 ? 1 : value.X, value.Y == 0 ? 1 : value.Y, value.Z);
    }

    /// <summary>Where in its cell a tile's picture is pinned, as a fraction of the cell (centre by default).</summary>
    public Vector3 TileAnchor { get; set; } = new(0.5f, 0.5f, 0);

    /// <summary>Tint over every tile.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The lowest cell of the bounds.</summary>
    public Vector3Int Origin { get => _origin; set => _origin = value; }

    /// <summary>Cells along each axis (z at least 1).</summary>
    public Vector3Int Size
    {
        get => _size;
        set => _size = new Vector3Int(Math.Max(0, value.X), Math.Max(0, value.Y), Math.Max(1, value.Z));
    }

    /// <summary>The cell bounds; maxima excluded.</summary>
    public BoundsInt CellBounds => new(_origin, _size);

    /// <summary>How many cells hold a tile.</summary>
    public int TileCount => _tiles.Count;

    public bool HasTile(Vector3Int cell) => _tiles.ContainsKey(cell);

    public Tile? GetTile(Vector3Int cell) => _tiles.TryGetValue(cell, out var t) ? t : null;

    /// <summary>Paints a cell (growing the bounds to hold it), or erases it with null.</summary>
    public void SetTile(Vector3Int cell, Tile? tile)
    {
        if (tile == null) { _tiles.Remove(cell); return; }
        _tiles[cell] = tile;
        var min = new Vector3Int(Math.Min(_origin.X, cell.X), Math.Min(_origin.Y, cell.Y), Math.Min(_origin.Z, cell.Z));
        var max = _origin + _size;
        max = new Vector3Int(Math.Max(max.X, cell.X + 1), Math.Max(max.Y, cell.Y + 1), Math.Max(max.Z, cell.Z + 1));
        _origin = min;
        _size = max - min;
    }

    /// <summary>Erases every cell; the bounds stay.</summary>
    public void ClearAllTiles() => _tiles.Clear();

    /// <summary>Shrinks the bounds to the painted cells (to nothing at the origin when none is painted).</summary>
    public void CompressBounds()
    {
        if (_tiles.Count == 0) { _size = new Vector3Int(0, 0, 1); return; }
        int x0 = int.MaxValue, y0 = int.MaxValue, z0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue, z1 = int.MinValue;
        foreach (var c in _tiles.Keys)
        {
            x0 = Math.Min(x0, c.X); y0 = Math.Min(y0, c.Y); z0 = Math.Min(z0, c.Z);
            x1 = Math.Max(x1, c.X); y1 = Math.Max(y1, c.Y); z1 = Math.Max(z1, c.Z);
        }
        _origin = new Vector3Int(x0, y0, z0);
        _size = new Vector3Int(x1 - x0 + 1, y1 - y0 + 1, z1 - z0 + 1);
    }

    /// <summary>The painted cells with their tiles, in no particular order.</summary>
    public IEnumerable<KeyValuePair<Vector3Int, Tile>> PaintedCells => _tiles;

    // ---- conversions ---------------------------------------------------------------------------

    /// <summary>Local position of the cell's lowest corner.</summary>
    public Vector3 CellToLocal(Vector3Int cell) => new(cell.X * _cellSize.X, cell.Y * _cellSize.Y, cell.Z * _cellSize.Z);

    /// <summary>The cell holding a local point; points on a shared edge belong to the upper cell.</summary>
    public Vector3Int LocalToCell(Vector3 local) => new(
        FloorDiv(local.X, _cellSize.X),
        FloorDiv(local.Y, _cellSize.Y),
        _cellSize.Z == 0 ? 0 : FloorDiv(local.Z, _cellSize.Z));

    /// <summary>World position of the cell's lowest corner.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => Transform.TransformPoint(CellToLocal(cell));

    /// <summary>The cell holding a world point (x and y; z of the result is 0 on a flat map).</summary>
    public Vector3Int WorldToCell(Vector3 world) => LocalToCell(Transform.InverseTransformPoint(world));

    public Vector3 GetCellCenterLocal(Vector3Int cell) =>
        CellToLocal(cell) + new Vector3(_cellSize.X / 2f, _cellSize.Y / 2f, _cellSize.Z / 2f);

    /// <summary>World position of the cell's centre.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int cell) => Transform.TransformPoint(GetCellCenterLocal(cell));

    /// <summary>Local point where a tile's picture is pinned in the cell.</summary>
    public Vector3 GetAnchorLocal(Vector3Int cell) =>
        CellToLocal(cell) + new Vector3(TileAnchor.X * _cellSize.X, TileAnchor.Y * _cellSize.Y, TileAnchor.Z * _cellSize.Z);

    static int FloorDiv(float value, float size)
    {
        // A point a rounding error below a cell edge still belongs to the cell above it.
        var q = value / size;
        var r = MathF.Round(q);
        if (MathF.Abs(q - r) < 1e-4f) q = r;
        return (int)MathF.Floor(q);
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _tiles = new Dictionary<Vector3Int, Tile>(_tiles);
    }
}
