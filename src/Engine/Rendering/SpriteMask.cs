using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A mask shape: the sprite's opaque pixels (alpha at least <see cref="AlphaCutoff"/>; the whole rectangle for a
/// placeholder) at the transform. Renderers whose <see cref="Renderer.MaskInteraction"/> is not None are drawn
/// only inside, or only outside, the union of the active masks of the view. The mask itself shows nothing.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }
    public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>Size in world units to stretch the mask to; null: the sprite's own size.</summary>
    public Vector2? DrawSize { get; set; }

    public Rect LocalRect
    {
        get
        {
            var size = DrawSize ?? Sprite?.Size ?? Vector2.Zero;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Bounds Bounds => RenderMath.WorldBounds(Transform.LocalToWorldMatrix, LocalRect, Transform.Position.Z);

    /// <summary>Writes the shape; called between BeginMaskWrite and EndMaskWrite.</summary>
    public void DrawMask(IGraphics graphics)
    {
        var m = Transform.LocalToWorldMatrix;
        var rect = LocalRect;
        if (Sprite?.Texture != null) graphics.DrawTexture(m, Sprite.Texture, Sprite.Rect, rect, Color.White);
        else graphics.FillRect(m, rect, Color.White);
    }
}
