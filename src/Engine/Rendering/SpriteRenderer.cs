using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its transform, tinted by <see cref="Color"/> (alpha fades it). With <see cref="DrawSize"/>
/// set the sprite is stretched to that size in world units around its pivot; flips mirror it about the pivot.
/// A sprite without a texture is drawn as its generated picture.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, Engine.Animation.ISpriteTarget, Engine.Scenes.IPreload
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Size in world units to stretch the sprite to; null: the sprite's own size.</summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>World units of the drawn rectangle before the transform's scale.</summary>
    public Vector2 Size => DrawSize ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>The drawn rectangle in local units, around the sprite's pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Bounds Bounds => RenderMath.WorldBounds(DrawMatrix(), LocalRect, Transform.Position.Z);

    Matrix3x2 DrawMatrix()
    {
        var m = Transform.LocalToWorldMatrix;
        return FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * m : m;
    }

    // Its picture is painted while the scene loads, mirrored or not as it stands then.
    void Engine.Scenes.IPreload.Preload()
    {
        if (Sprite is { Texture: null } sprite) World.Sprites().PictureFor(sprite, DrawMatrix().GetDeterminant() < 0);
    }

    public override void Draw(IGraphics graphics)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f) return;
        DrawSprite(graphics, DrawMatrix(), sprite, sprite.Rect, LocalRect, Color, World.Sprites());
    }

    /// <summary>
    /// Draws part <paramref name="source"/> (the sprite's pixels) of a sprite over a local rectangle: one textured
    /// quad, of its file's texture or of its generated picture (made once by <paramref name="library"/>).
    /// </summary>
    public static void DrawSprite(IGraphics graphics, in Matrix3x2 matrix, Sprite sprite, Rect source, Rect rect, Color tint, SpriteLibrary library)
    {
        if (sprite.Texture != null) { graphics.DrawTexture(matrix, sprite.Texture, source, rect, tint); return; }
        var picture = library.PictureFor(sprite, matrix.GetDeterminant() < 0);
        // The picture may have more pixels than the sprite: scale the part asked for to them.
        var sx = picture.Width / MathF.Max(1e-6f, sprite.Rect.Width);
        var sy = picture.Height / MathF.Max(1e-6f, sprite.Rect.Height);
        var part = new Rect((source.X - sprite.Rect.X) * sx, (source.Y - sprite.Rect.Y) * sy, source.Width * sx, source.Height * sy);
        graphics.DrawTexture(matrix, picture, part, rect, tint);
    }
}
