using Engine.Rendering;
using Game.Framework;
using Norva;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Water;

/// <summary>
/// The water topic's pictures: the swim-bag things (a swimsuit, a swim cap, goggles, a towel, a water bottle,
/// sunscreen), and the place of each in the bag as the thing's own silhouette, so a child packs by shape.
/// </summary>
public static class WaterPictures
{
    static readonly Color Silhouette = new(0.18f, 0.22f, 0.32f);
    static readonly Color Lens = new(0.75f, 0.92f, 1f);
    static readonly Color Strap = new(0.25f, 0.25f, 0.3f);

    static readonly Dictionary<string, Action<Rasterizer, Color, Func<Color, Color>>> s_draw = new()
    {
        ["Swimsuit"] = Swimsuit,
        ["SwimCap"] = SwimCap,
        ["Goggles"] = Goggles,
        ["Towel"] = Towel,
        ["WaterBottle"] = Bottle,
        ["Sunscreen"] = Sunscreen,
    };

    static PictureDrawing Picture(string name, Color color, bool silhouette, bool lit) => Drawing(100, 100, r =>
    {
        if (silhouette) r.OutlineWidth = 0;
        var body = lit ? Tint(color, 0.35f) : color;
        Func<Color, Color> paint = silhouette ? _ => Silhouette : c => c;
        if (s_draw.TryGetValue(name, out var draw)) draw(r, paint(body), paint);
        else r.FillRoundedRect(new Rect(-40, -40, 80, 80), 12, paint(body));
    });

    /// <summary>
    /// A swim-bag thing to drag, with its two still images: "off" as it lies, "on" lit while it is held
    /// (switched by its <see cref="StillImageController"/>), each with its word.
    /// </summary>
    public static NorvaObject Thing(World w, string name, Transform parent, Vector2 at, Vector2 size, Color color, string word, int order)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        ContentArt.Touch(go, size + new Vector2(0.2f, 0.2f), drag: true);
        var n = go.AddComponent<NorvaObject>();
        foreach (var key in new[] { "off", "on" })
        {
            var img = Add(w, key, go.Transform, Vector2.Zero, size, $"water_{name.ToLowerInvariant()}_{key}", Picture(name, color, false, key == "on"), word, order);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "off");
        }
        go.AddComponent<StillImageController>();
        n.useImage = true;
        return n;
    }

    /// <summary>The place of thing <paramref name="name"/> in the bag: its silhouette, faint, with its word.</summary>
    public static GameObject Slot(World w, string name, Transform parent, Vector2 at, Vector2 size, string word, int order)
    {
        var go = Add(w, name, parent, at, size, $"water_{name.ToLowerInvariant()}_place", Picture(name, Silhouette, true, false), null, order);
        go.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.45f);
        // The word as a label of its own, full strength: painted into the faint silhouette it would be tiny and pale.
        ContentArt.Label(w, go.Transform, ContentArt.Word(word), new Vector2(0, -size.Y / 2 - 0.14f), order + 1, 20f);
        return go;
    }

    static void Swimsuit(Rasterizer r, Color c, Func<Color, Color> paint)
    {
        r.FillPolygon(new Vector2[] { new(-26, 44), new(-16, 44), new(-8, 18), new(8, 18), new(16, 44), new(26, 44), new(28, 0),
            new(34, -30), new(10, -44), new(-10, -44), new(-34, -30), new(-28, 0) }, c);
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-10, -4), 5, paint(White));
        r.FillCircle(new Vector2(10, -18), 5, paint(White));
        r.FillCircle(new Vector2(8, 8), 4, paint(White));
    }

    static void SwimCap(Rasterizer r, Color c, Func<Color, Color> paint)
    {
        var pts = new Vector2[18];
        for (var i = 0; i < 17; i++)
        {
            var a = MathF.PI * i / 16f;
            pts[i] = new Vector2(MathF.Cos(a) * 44, MathF.Sin(a) * 44 - 20);
        }
        pts[17] = new Vector2(44, -20);
        r.FillPolygon(pts, c);
        r.FillRoundedRect(new Rect(-46, -30, 92, 14), 6, paint(Shade(c, 0.2f)));
    }

    static void Goggles(Rasterizer r, Color c, Func<Color, Color> paint)
    {
        r.DrawLine(new Vector2(-48, 2), new Vector2(48, 2), 7, paint(Strap));
        foreach (var x in new[] { -20f, 20f })
        {
            r.FillEllipse(new Vector2(x, 0), new Vector2(19, 15), c);
            r.FillEllipse(new Vector2(x, 0), new Vector2(12, 9), paint(Lens));
        }
    }

    static void Towel(Rasterizer r, Color c, Func<Color, Color> paint)
    {
        r.FillRoundedRect(new Rect(-44, -34, 88, 34), 8, paint(Shade(c, 0.1f)));
        r.FillRoundedRect(new Rect(-44, -4, 88, 40), 8, c);
        r.OutlineWidth = 0;
        foreach (var y in new[] { 6f, 22f }) r.FillRect(new Rect(-42, y, 84, 6), paint(White));
    }

    static void Bottle(Rasterizer r, Color c, Func<Color, Color> paint)
    {
        r.FillRoundedRect(new Rect(-9, 32, 18, 14), 3, paint(Strap));
        r.FillRoundedRect(new Rect(-22, -46, 44, 82), 14, c);
        r.FillRect(new Rect(-22, -8, 44, 14), paint(White));
    }

    static void Sunscreen(Rasterizer r, Color c, Func<Color, Color> paint)
    {
        r.FillRoundedRect(new Rect(-12, -48, 24, 14), 3, paint(White));
        r.FillPolygon(new Vector2[] { new(-22, -34), new(22, -34), new(28, 44), new(-28, 44) }, c);
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(0, 8), 12, paint(new Color(1f, 0.85f, 0.2f)));
    }
}
