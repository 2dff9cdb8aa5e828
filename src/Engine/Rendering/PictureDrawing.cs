using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A small drawing that stands in for a missing picture: <see cref="Draw"/> paints into a design box of
/// <see cref="Size"/> local units centred on (0, 0), y up; the box is fitted, whole and unstretched, into the
/// picture (above its caption when it has one). Registered by name with <see cref="SpriteLibrary.Define"/>.
/// </summary>
public sealed class PictureDrawing
{
    public PictureDrawing(Vector2 size, Action<Rasterizer> draw)
    {
        if (size.X <= 0 || size.Y <= 0) throw new ArgumentOutOfRangeException(nameof(size), "a drawing's box must have a size");
        Size = size;
        Draw = draw;
    }

    public Vector2 Size { get; }
    public Action<Rasterizer> Draw { get; }
}
