using Engine.Rendering;
using Game.Framework;
using Norva;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Water;

/// <summary>
/// The water topic's pictures: the swim-bag things (a swimsuit, a swim cap, goggles, a towel, a water bottle,
/// sunscreen), and the place of each in the bag as the thing's own silhouette, so a child packs by shape; the
/// swim tube, the life jacket and its buckles, and the buoys.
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
    /// (switched by its <see cref="StillImageController"/>), and its word under them.
    /// </summary>
    public static NorvaObject Thing(World w, string name, Transform parent, Vector2 at, Vector2 size, Color color, string word, int order)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        // The word under it is part of what a finger may take hold of.
        ContentArt.Touch(go, size + new Vector2(0.2f, 0.4f), drag: true, offset: new Vector2(0, -0.1f));
        var n = go.AddComponent<NorvaObject>();
        foreach (var key in new[] { "off", "on" })
        {
            var img = Add(w, key, go.Transform, Vector2.Zero, size, $"water_{name.ToLowerInvariant()}_{key}", Picture(name, color, false, key == "on"), null, order);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "off");
        }
        // The word under the picture, not in it: the picture then fills the same box as its silhouette in the bag.
        ContentArt.Label(w, go.Transform, ContentArt.Word(word), CaptionAt(size), order + 1, CAPTION_SIZE);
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
        ContentArt.Label(w, go.Transform, ContentArt.Word(word), CaptionAt(size), order + 1, CAPTION_SIZE);
        return go;
    }

    const float CAPTION_SIZE = 22f;

    static Vector2 CaptionAt(Vector2 size) => new(0, -size.Y / 2 - 0.14f);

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

    static readonly Color Hole = new(0.85f, 0.95f, 1f);
    static readonly Color Webbing = new(0.2f, 0.2f, 0.25f);
    static readonly Color Clip = new(0.45f, 0.47f, 0.55f);

    /// <summary>The swim tube: a red ring with white bands round it, <paramref name="diameter"/> units across.</summary>
    public static GameObject Tube(World w, string objectName, Transform parent, Vector2 at, float diameter, int order) =>
        Add(w, objectName, parent, at, new Vector2(diameter, diameter), "water_tube", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 47, WaterArt.Tube);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            foreach (var a in new[] { 90f, 210f, 330f })
            {
                var (c, d) = (MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
                Vector2 P(float along, float across) => new(c * along - d * across, d * along + c * across);
                r.FillPolygon(new[] { P(20, -8), P(46, -11), P(46, 11), P(20, 8) }, White);
            }
            r.StrokeEllipse(new Vector2(-6, 6), new Vector2(34, 34), 4, Tint(WaterArt.Tube, 0.45f));
            r.OutlineWidth = keep;
            r.FillCircle(Vector2.Zero, 19, Hole);
        }), null, order);

    /// <summary>The life jacket: an orange vest open at the neck, its three straps fastened across the front
    /// (the rows where the popup's side buckles close) and a strap below; <paramref name="open"/>, the straps
    /// reach only from the left side to their clips in the middle, waiting for the buckles.</summary>
    public static GameObject Jacket(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order, bool open = false) =>
        Add(w, objectName, parent, at, size, open ? "water_life_jacket_open" : "water_life_jacket", Drawing(100, 110, r =>
        {
            r.FillPolygon(new Vector2[] { new(-20, 52), new(-40, 46), new(-46, 20), new(-40, 4), new(-44, -50), new(44, -50), new(40, 4),
                new(46, 20), new(40, 46), new(20, 52), new(0, 22) }, WaterArt.Jacket);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillPolygon(new Vector2[] { new(-16, 48), new(0, 26), new(16, 48) }, Hole);
            r.DrawLine(new Vector2(0, 22), new Vector2(0, -50), 2.5f, Shade(WaterArt.Jacket, 0.35f));
            foreach (var y in new[] { 32f, 6.5f, -19f })
            {
                if (open)
                {
                    r.FillRect(new Rect(-42, y - 4, 32, 8), Webbing);
                    r.FillRoundedRect(new Rect(-20, y - 6, 12, 12), 3, Clip);
                    continue;
                }
                r.FillRect(new Rect(-42, y - 4, 84, 8), Webbing);
                r.FillRoundedRect(new Rect(-8, y - 6, 16, 12), 3, Clip);
            }
            if (!open) r.FillRect(new Rect(-4, -50, 8, 10), Webbing);
            r.FillRect(new Rect(-30, 34, 8, 12), Tint(WaterArt.Jacket, 0.4f));
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>
    /// A buckle to pull shut: a grey clip on the end of its dark strap, the strap trailing to the right
    /// (<paramref name="down"/>: up) so it follows the clip across. The object is placed at the clip.
    /// </summary>
    public static GameObject Buckle(World w, string objectName, Transform parent, Vector2 at, bool down, int order)
    {
        var go = new GameObject(w, objectName, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var (size, offset) = down ? (new Vector2(0.45f, 1.1f), new Vector2(0, 0.3f)) : (new Vector2(1.2f, 0.45f), new Vector2(0.35f, 0));
        var name = down ? "water_buckle_down" : "water_buckle_side";
        var (bw, bh) = (size.X * 100f, size.Y * 100f);
        Add(w, "Picture", go.Transform, offset, size, name, Drawing(bw, bh, r =>
        {
            // Units are world centimetres: the clip (50 × 36, or 36 × 50 turned) sits at -offset.
            var clip = new Vector2(-offset.X * 100f, -offset.Y * 100f);
            if (down) r.FillRect(new Rect(-8, clip.Y, 16, bh / 2 - clip.Y - 2), Webbing);
            else r.FillRect(new Rect(clip.X, -8, bw / 2 - clip.X - 2, 16), Webbing);
            var (cw, ch) = down ? (36f, 44f) : (44f, 36f);
            r.FillRoundedRect(new Rect(clip.X - cw / 2, clip.Y - ch / 2, cw, ch), 8, Clip);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(clip.X - cw / 2 + 8, clip.Y - ch / 2 + 8, cw - 16, ch - 16), 4, Tint(Clip, 0.5f));
            r.OutlineWidth = keep;
        }), null, order);
        return go;
    }

    /// <summary>A buoy: an orange float with a white band and a little ring on top.</summary>
    public static GameObject Buoy(World w, string objectName, Transform parent, Vector2 at, int order) =>
        Add(w, objectName, parent, at, new Vector2(0.9f, 0.9f), "water_buoy", Drawing(100, 100, r =>
        {
            r.StrokeEllipse(new Vector2(0, 38), new Vector2(9, 9), 5, Strap);
            r.FillCircle(new Vector2(0, -4), 40, WaterArt.Buoy);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRect(new Rect(-39, -14, 78, 18), White);
            r.FillCircle(new Vector2(-16, 16), 8, Tint(WaterArt.Buoy, 0.5f));
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>A seagull gliding: a white body, grey wings spread and an orange beak.</summary>
    public static GameObject Seagull(World w, Transform parent, int order) =>
        Add(w, "Picture", parent, Vector2.Zero, new Vector2(1.2f, 0.6f), "water_seagull", Drawing(120, 60, r =>
        {
            var wing = Shade(White, 0.3f);
            r.FillPolygon(new Vector2[] { new(-4, 0), new(-30, 22), new(-56, 14), new(-30, 10), new(-10, -8) }, wing);
            r.FillPolygon(new Vector2[] { new(4, 0), new(30, 22), new(56, 14), new(30, 10), new(10, -8) }, wing);
            r.FillPolygon(new Vector2[] { new(20, -6), new(32, -10), new(20, -13) }, new Color(1f, 0.6f, 0.15f));
            r.FillEllipse(new Vector2(0, -6), new Vector2(22, 10), White);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(12, -3), 2.5f, Outline);
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>A course flag in <paramref name="color"/> on its pole, so the scrolling race shows.</summary>
    public static GameObject Flag(World w, Transform parent, Vector2 at, Color color, int order) =>
        Add(w, "Flag", parent, at, new Vector2(0.4f, 0.5f), $"water_flag_{(int)(color.R * 255)}_{(int)(color.G * 255)}_{(int)(color.B * 255)}", Drawing(40, 50, r =>
        {
            r.FillRect(new Rect(-16, -24, 4, 48), Strap);
            r.FillPolygon(new Vector2[] { new(-12, 22), new(18, 12), new(-12, 2) }, color);
        }), null, order);

    static readonly Color Lamp = new(0.16f, 0.17f, 0.2f);

    /// <summary>
    /// The race's start light: three lamps, red, yellow and green, in a dark housing on a post; <paramref name="go"/>,
    /// the green one is lit, else the red one, so "ready" and "go" read by colour like a road's lights.
    /// </summary>
    public static GameObject StartLight(World w, string objectName, Transform parent, Vector2 at, bool go, string word, int order) =>
        Add(w, objectName, parent, at, new Vector2(3.4f, 2.0f), go ? "water_start_light_go" : "water_start_light_ready", Drawing(260, 150, r =>
        {
            r.FillRect(new Rect(-8, -75, 16, 30), Strap);
            r.FillRoundedRect(new Rect(-120, -48, 240, 112), 30, new Color(0.22f, 0.23f, 0.27f));
            var lamps = new[] { (-76f, ContentArt.Danger, !go), (0f, new Color(1f, 0.8f, 0.2f), false), (76f, ContentArt.Safe, go) };
            foreach (var (x, color, lit) in lamps)
            {
                if (lit)
                {
                    var keep = r.OutlineWidth;
                    r.OutlineWidth = 0;
                    r.FillCircle(new Vector2(x, 8), 44, Tint(color, 0.55f) with { A = 0.6f });
                    r.OutlineWidth = keep;
                }
                r.FillCircle(new Vector2(x, 8), 32, lit ? color : Lamp);
                if (!lit) continue;
                var k = r.OutlineWidth;
                r.OutlineWidth = 0;
                r.FillCircle(new Vector2(x - 11, 20), 9, Tint(color, 0.6f));
                r.OutlineWidth = k;
            }
        }), word, order);

    /// <summary>The pump's handle: a dark grip to push down, with soft round ends.</summary>
    public static GameObject PumpHandle(World w, Transform parent, Vector2 at, int order) =>
        Add(w, "PumpHandle", parent, at, new Vector2(1.5f, 0.35f), "water_pump_handle", Drawing(150, 35, r =>
        {
            r.FillRoundedRect(new Rect(-72, -14, 144, 28), 14, new Color(0.3f, 0.3f, 0.35f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-60, 2, 120, 6), 3, new Color(0.5f, 0.5f, 0.56f));
            foreach (var x in new[] { -50f, 50f }) r.FillRect(new Rect(x - 2, -12, 4, 10), new Color(0.22f, 0.22f, 0.26f));
            r.OutlineWidth = keep;
        }), null, order);
}
