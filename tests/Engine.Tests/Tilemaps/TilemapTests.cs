/*
 * Exercises a tilemap's coordinate conversion, cell storage, copying and drawing. Each test opens
 * its own TestWorld, whose disposal deletes the temporary folder, and gets its map from the shared
 * Map helper, so no cells carry over between tests. The conversion tests send cells to world
 * points and back under moved, turned, scaled and mirrored transforms. The storage tests paint and
 * erase tiles and watch the cell bounds, and the drawing test calls the renderer directly with a
 * RectLog that records rectangles in place of a screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tilemaps;

namespace Engine.Tests.Tilemaps;

public class TilemapTests
{
    /// <summary>
    /// The rotation is in degrees about Z. With the defaults the transform is the identity and
    /// cells are 1 by 1, so world coordinates can be read directly as cell coordinates.
    /// </summary>
    static Tilemap Map(World w, float x = 0, float y = 0, float rotation = 0, float sx = 1, float sy = 1, float cellW = 1, float cellH = 1)
    {
        var go = new GameObject(w, "maze");
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        go.Transform.LocalScale = new Vector3(sx, sy, 1);
        var map = go.AddComponent<Tilemap>();
        map.CellSize = new Vector3(cellW, cellH, 0);
        return map;
    }

    /// <summary>
    /// Worked row: a map at (-6.4, -3.6) with 0.8 cells puts the centre of cell (5, 2) at -6.4 +
    /// 5.5 * 0.8 = -2 and -3.6 + 2.5 * 0.8 = -1.6, and that point must lead back to (5, 2).
    /// Negative cells, rotation and a negative scale have to survive the same trip.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 1f, 0, 0)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 1f, 4, 7)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 1f, -3, -1)]
    [InlineData(-6.4f, -3.6f, 0f, 1f, 1f, 0.8f, 0.8f, 5, 2)]
    [InlineData(2f, 1f, 0f, 0.5f, 0.5f, 1.28f, 1.28f, 3, 3)]
    [InlineData(2f, 1f, 90f, 1f, 1f, 1f, 1f, 2, -2)]
    [InlineData(2f, 1f, 30f, 1f, 2f, 0.5f, 1f, -4, 6)]
    [InlineData(2f, 1f, 0f, -1f, 1f, 1f, 1f, 3, 1)]      // mirrored map
    public void World_to_cell_to_centre_round_trips(float x, float y, float rotation, float sx, float sy, float cw, float ch, int cx, int cy)
    {
        using var t = new TestWorld();
        var map = Map(t.World, x, y, rotation, sx, sy, cw, ch);
        var cell = new Vector3Int(cx, cy, 0);

        var centre = map.GetCellCenterWorld(cell);
        Assert.Equal(cell, map.WorldToCell(centre));
        // The corner lies exactly on a cell edge, so a rounding error in the transform and its
        // inverse must not tip it into the neighbouring cell.
        Assert.Equal(cell, map.WorldToCell(map.CellToWorld(cell)));          // the corner belongs to its cell
        var corner = map.CellToWorld(cell);
        // Builds the centre independently of the map's own method: half a cell is added in local
        // space first, so the transform's rotation and scale act on that half too.
        var expectedCentre = map.Transform.TransformPoint(new Vector3((cx + 0.5f) * cw, (cy + 0.5f) * ch, 0));
        Assert.Equal(expectedCentre.X, centre.X, 4);
        Assert.Equal(expectedCentre.Y, centre.Y, 4);
        Assert.Equal(0f, centre.Z, 4);
        Assert.NotEqual(corner, centre);
    }

    /// <summary>
    /// Conversion has to round down, not towards zero: -0.001 belongs to cell -1, where truncation
    /// would give 0.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 0.5f, 0, 0)]
    [InlineData(1.0f, 0.5f, 1, 0)]       // an edge belongs to the upper cell
    [InlineData(-0.001f, 0.5f, -1, 0)]
    [InlineData(-1.0f, -1.0f, -1, -1)]
    [InlineData(2.5f, 3.99f, 2, 3)]
    public void World_points_fall_in_the_cell_below_and_left(float px, float py, int cx, int cy)
    {
        using var t = new TestWorld();
        var map = Map(t.World);
        // The depth of 5 must not reach the result, which stays on layer 0 although the cells have
        // zero depth.
        Assert.Equal(new Vector3Int(cx, cy, 0), map.WorldToCell(new Vector3(px, py, 5)));
    }

    [Fact]
    public void Painting_grows_the_cell_bounds_and_compress_shrinks_them()
    {
        using var t = new TestWorld();
        var map = Map(t.World);
        var floor = new Tile("floor");
        // An empty map still spans one layer in Z, but its zero width and height leave it without
        // positions.
        Assert.Equal(new BoundsInt(Vector3Int.Zero, new Vector3Int(0, 0, 1)), map.CellBounds);

        for (var x = 0; x < 4; x++)
            for (var y = 0; y < 3; y++)
                map.SetTile(new Vector3Int(x, y, 0), floor);
        Assert.Equal(0, map.CellBounds.XMin);
        // The maximum is exclusive: columns 0 to 3 give 4, which is why cell (4, 2) below has no
        // tile.
        Assert.Equal(4, map.CellBounds.XMax);
        Assert.Equal(3, map.CellBounds.YMax);
        Assert.True(map.HasTile(new Vector3Int(3, 2, 0)));
        Assert.False(map.HasTile(new Vector3Int(4, 2, 0)));
        Assert.Same(floor, map.GetTile(new Vector3Int(1, 1, 0)));

        map.SetTile(new Vector3Int(-2, 5, 0), floor);
        // The arguments are position and size: x runs from -2 up to 4 and y from 0 up to 6, so
        // both sizes are 6.
        Assert.Equal(new BoundsInt(new Vector3Int(-2, 0, 0), new Vector3Int(6, 6, 1)), map.CellBounds);

        // Erasing keeps the bounds until they are compressed.
        map.SetTile(new Vector3Int(-2, 5, 0), null);
        Assert.False(map.HasTile(new Vector3Int(-2, 5, 0)));
        Assert.Equal(-2, map.CellBounds.XMin);
        map.CompressBounds();
        Assert.Equal(new BoundsInt(Vector3Int.Zero, new Vector3Int(4, 3, 1)), map.CellBounds);
        // All 4 * 3 positions are filled, so the count also shows that compressing cut off no
        // painted cell.
        Assert.Equal(12, map.CellBounds.AllPositionsWithin.Count(map.HasTile));
        // Positions are walked with x changing first, so (1, 0) follows (0, 0) rather than (0, 1).
        Assert.Equal(new Vector3Int(0, 0, 0), map.CellBounds.AllPositionsWithin.First());
        Assert.Equal(new Vector3Int(1, 0, 0), map.CellBounds.AllPositionsWithin.Skip(1).First());
    }

    [Fact]
    public void A_copied_map_has_its_own_cells()
    {
        using var t = new TestWorld();
        var map = Map(t.World);
        map.SetTile(new Vector3Int(1, 1, 0), new Tile());
        var copy = t.World.Instantiate(map.GameObject).GetComponent<Tilemap>()!;
        copy.SetTile(new Vector3Int(2, 2, 0), new Tile());
        copy.SetTile(new Vector3Int(1, 1, 0), null);
        Assert.True(map.HasTile(new Vector3Int(1, 1, 0)));
        Assert.False(map.HasTile(new Vector3Int(2, 2, 0)));
        // The copy is left with (2, 2) only, since (1, 1) was erased there while the source map
        // kept it.
        Assert.Equal(1, copy.TileCount);
    }

    [Fact]
    public void The_renderer_draws_each_painted_cell_at_its_anchor()
    {
        using var t = new TestWorld();
        var map = Map(t.World, cellW: 2, cellH: 2);
        var renderer = map.GameObject.AddComponent<TilemapRenderer>();
        // 64 pixels at 32 per unit make the sprite 2 units wide, exactly one cell, so its
        // rectangle can be compared with the cell's.
        var sprite = new Sprite("path", new Texture2D(64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), pixelsPerUnit: 32);
        map.SetTile(new Vector3Int(1, 0, 0), new Tile("path", sprite));
        map.SetTile(new Vector3Int(0, 0, 0), new Tile("plain"));
        var g = new RectLog();

        renderer.Draw(g);

        Assert.Equal(2, g.Rects.Count);
        Assert.Contains(new Rect(2, 0, 2, 2), g.Rects); // the sprite over cell (1, 0), pinned at its centre (3, 1)
        Assert.Contains(new Rect(0, 0, 2, 2), g.Rects); // the plain tile fills cell (0, 0)
        // Two painted columns of width 2 make the renderer 4 units wide.
        Assert.Equal(4f, renderer.Bounds.Size.X, 4);
    }

    /// <summary>
    /// Gathers filled and textured rectangles in one list, so a test need not care which call drew
    /// a tile. The matrix is ignored, so the rectangles are as passed in, before any transform, and
    /// other shapes leave no trace.
    /// </summary>
    sealed class RectLog : IGraphics
    {
        public readonly List<Rect> Rects = new();
        public void FillRect(in Matrix3x2 matrix, Rect rect, Color color) => Rects.Add(rect);
        public void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color) { }
        public void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color) { }
        public void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color) { }
        public void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB) { }
        public void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint) => Rects.Add(rect);
        public void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    }
}
