using Engine.Rendering;

namespace Game.Framework;

/// <summary>
/// Pictures of the things a child chooses, in one shared style: flat colours inside a dark outline, the word
/// as a small caption under the drawing. A topic keeps its drawings in a file of its own and asks for them
/// by name here; each is painted once (by the sprite library) and drawn as one image, and a file
/// <c>assets/sprites/&lt;name&gt;.png</c> replaces it with no change to the code.
/// </summary>
public static class ContentPictures
{
    public static readonly Color Outline = new(0.15f, 0.13f, 0.12f);
    public static readonly Color White = new(0.98f, 0.98f, 0.96f);

    /// <summary>
    /// A drawing in a box of <paramref name="width"/> × <paramref name="height"/> units centred on (0, 0), y up.
    /// Its shapes are outlined in <see cref="Outline"/> (3 % of the box's smaller side) unless it sets
    /// <see cref="Rasterizer.OutlineWidth"/> itself for a detail.
    /// </summary>
    public static PictureDrawing Drawing(float width, float height, Action<Rasterizer> draw) =>
        new(new Vector2(width, height), r =>
        {
            r.OutlineColor = Outline;
            r.OutlineWidth = MathF.Min(width, height) * 0.03f;
            draw(r);
        });

    /// <summary>The sprite of picture <paramref name="name"/>, <paramref name="size"/> world units, with the word of
    /// <paramref name="captionKey"/> in the game's language under it (none: no caption).</summary>
    public static Sprite Sprite(World w, string name, PictureDrawing drawing, Vector2 size, string? captionKey = null)
    {
        var sprites = w.Sprites();
        if (!sprites.IsDefined(name)) sprites.Define(name, drawing);
        var caption = captionKey == null ? null : ContentArt.Word(captionKey);
        return sprites.Get(name, size.X * 100f, size.Y * 100f, caption);
    }

    /// <summary>An object <paramref name="objectName"/> showing picture <paramref name="name"/> over
    /// <paramref name="size"/> world units at a local position.</summary>
    public static GameObject Add(World w, string objectName, Transform? parent, Vector2 at, Vector2 size, string name,
        PictureDrawing drawing, string? captionKey = null, int order = 0)
    {
        var go = new GameObject(w, objectName, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite(w, name, drawing, size, captionKey);
        sr.DrawSize = size;
        sr.SortingOrder = order;
        return go;
    }

    /// <summary>A colour made darker (0..1 of the way to black), for shaded sides and rims.</summary>
    public static Color Shade(Color c, float by = 0.25f) => new(c.R * (1 - by), c.G * (1 - by), c.B * (1 - by), c.A);

    /// <summary>A colour made lighter (0..1 of the way to white), for lit faces and shine.</summary>
    public static Color Tint(Color c, float by = 0.35f) => new(c.R + (1 - c.R) * by, c.G + (1 - c.G) * by, c.B + (1 - c.B) * by, c.A);

    /// <summary>A simple face (two eyes and a mouth) at <paramref name="at"/>, <paramref name="size"/> across;
    /// <paramref name="mood"/> from 1 (a broad smile) through 0 (straight) to -1 (a frown).</summary>
    public static void Face(Rasterizer r, Vector2 at, float size, float mood)
    {
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0f;
        var eye = size * 0.09f;
        r.FillCircle(at + new Vector2(-size * 0.2f, size * 0.12f), eye, Outline);
        r.FillCircle(at + new Vector2(size * 0.2f, size * 0.12f), eye, Outline);
        var pts = new Vector2[9];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i / (pts.Length - 1f) * 2f - 1f;
            pts[i] = at + new Vector2(t * size * 0.25f, -size * 0.14f + mood * (t * t - 1f) * size * 0.12f);
        }
        r.DrawPolyline(pts, size * 0.06f, Outline);
        r.OutlineWidth = keep;
    }

    /// <summary>Paints <paramref name="draw"/> (in its own units) at <paramref name="at"/>, <paramref name="scale"/>
    /// times as large, as a part of a bigger drawing (an icon on a box).</summary>
    public static void Inset(Rasterizer r, Vector2 at, float scale, Action<Rasterizer> draw)
    {
        var (origin, s, outline) = (r.Origin, r.Scale, r.OutlineWidth);
        r.Origin = origin + at * s;
        r.Scale = s * scale;
        r.OutlineWidth = outline / scale;
        draw(r);
        (r.Origin, r.Scale, r.OutlineWidth) = (origin, s, outline);
    }
}
