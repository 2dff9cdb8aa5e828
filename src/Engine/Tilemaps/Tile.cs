using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tilemaps;

/// <summary>What a painted cell holds: a picture and a tint. One tile may be painted into many cells.</summary>
public sealed class Tile
{
    public Tile(string name = "Tile", Sprite? sprite = null) { Name = name; Sprite = sprite; }

    public string Name { get; set; }

    /// <summary>Drawn with its pivot at the cell's anchor point; none draws a flat cell of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public override string ToString() => Name;
}
