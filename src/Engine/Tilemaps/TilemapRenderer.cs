/*
 * Turns the painted cells of a tilemap into draw calls and reports the world box around its cell
 * bounds. Bounds and Draw each look the map up again on every call and share no stored state. Draw
 * passes rectangles in the map's local units together with the object's matrix, while Bounds takes
 * its corners to world space through the map.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tilemaps;

/// <summary>Draws the <see cref="Tilemap"/> of its object: each painted cell's sprite pinned at the cell's anchor,
/// tinted by the tile's and the map's colours; a tile without a sprite fills its cell.</summary>
public sealed class TilemapRenderer : Renderer
{
    public override Bounds Bounds
    {
        get
        {
            var map = GetComponent<Tilemap>();
            if (map == null) return base.Bounds;
            var b = map.CellBounds;
            // All four corners are needed, since under rotation any of them can be the outermost.
            // The maxima are excluded cells, so the lowest corner of XMax is the far edge of the
            // last cell.
            var corners = new[]
            {
                map.CellToWorld(new(b.XMin, b.YMin)), map.CellToWorld(new(b.XMax, b.YMin)),
                map.CellToWorld(new(b.XMin, b.YMax)), map.CellToWorld(new(b.XMax, b.YMax)),
            };
            // Starting at a real corner keeps the world origin out of the box.
            var result = new Bounds(corners[0], Vector3.Zero);
            foreach (var c in corners) result.Encapsulate(c);
            return result;
        }
    }

    public override void Draw(IGraphics graphics)
    {
        var map = GetComponent<Tilemap>();
        if (map == null) return;
        var matrix = Transform.LocalToWorldMatrix;
        foreach (var (cell, tile) in map.PaintedCells)
        {
            var tint = Multiply(tile.Color, map.Color);
            var anchor = map.GetAnchorLocal(cell);
            var sprite = tile.Sprite;
            if (sprite?.Texture == null)
            {
                var corner = map.CellToLocal(cell);
                graphics.FillRect(matrix, new Rect(corner.X, corner.Y, map.CellSize.X, map.CellSize.Y), tint);
                continue;
            }
            var local = sprite.LocalRect;
            graphics.DrawTexture(matrix, sprite.Texture, sprite.Rect,
                new Rect(local.X + anchor.X, local.Y + anchor.Y, local.Width, local.Height), tint);
        }
    }

    static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
