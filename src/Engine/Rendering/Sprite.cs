using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A picture: a region of a texture with a pivot (normalised, 0.5/0.5 is the centre), drawn at
/// <see cref="PixelsPerUnit"/> pixels per world unit. A sprite without a texture (no file of its name) is drawn
/// as its generated picture, painted once by its world's <see cref="SpriteLibrary"/> and drawn like any texture.
/// </summary>
public sealed class Sprite
{
    PlaceholderLook? _look;

    // The generated pictures, plain and with mirrored letters; made on first use.
    internal Texture2D? Picture, MirroredPicture;

    public Sprite(string name, Texture2D? texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>A named sprite with no pixels yet: the backend draws a placeholder of this size.</summary>
    public static Sprite Placeholder(string name, float widthPixels, float heightPixels, string? caption = null) =>
        new(name, null, new Rect(0, 0, widthPixels, heightPixels), new Vector2(0.5f, 0.5f)) { Caption = caption };

    /// <summary>The word painted under (or, with no drawing, on) a generated picture; null: the name's label.</summary>
    public string? Caption { get; init; }

    public string Name { get; }
    public Texture2D? Texture { get; set; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local rectangle (world units) around the pivot.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Colour and label of the placeholder drawn while there is no texture; made once per sprite.</summary>
    public PlaceholderLook Look => _look ??= PlaceholderLook.For(Name);

    public override string ToString() => Name;
}
