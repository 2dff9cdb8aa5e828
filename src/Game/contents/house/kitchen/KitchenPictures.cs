using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// The kitchen's pictures: the soup bowl Tavik blows on, a round bowl on a foot whose open top the soup fills;
/// the stove, its flame, the fridge, the sink and the cupboards; the pot and the deep plate of the ladle game,
/// the spoon, the glass shards and the cabinet the vacuum goes round.
/// </summary>
public static class KitchenPictures
{
    static readonly Color Porcelain = new(0.97f, 0.97f, 1f);
    static readonly Color Stripe = new(0.45f, 0.62f, 0.9f);

    static readonly PictureDrawing s_bowl = Drawing(340, 140, Bowl);

    /// <summary>The soup bowl over <paramref name="size"/> world units (no word: the scene labels it).</summary>
    public static GameObject SoupBowl(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_soup_bowl", s_bowl, null, order);

    static void Bowl(Rasterizer r)
    {
        // The rim at the top edge, a rounded belly and a small foot; a blue band so it reads as a dish.
        r.FillRoundedRect(new Rect(-50, -68, 100, 22), 6, Shade(Porcelain, 0.12f));
        var belly = new Vector2[15];
        for (var i = 0; i < belly.Length; i++)
        {
            var a = MathF.PI * i / (belly.Length - 1);
            belly[i] = new Vector2(MathF.Cos(a) * 160f, 62f - MathF.Sin(a) * 112f);
        }
        r.FillPolygon(belly, Porcelain);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-150, 30, 300, 12), Stripe);
        r.OutlineWidth = keep;
    }

    static readonly Color Steel = KitchenArt.Steel;
    static readonly Color Dark = new(0.3f, 0.32f, 0.36f);
    static readonly Color Glass = new(0.62f, 0.84f, 1f);
    static readonly Color FridgeWhite = new(0.92f, 0.94f, 0.97f);
    static readonly Color Cupboard = KitchenArt.Counter;
    static readonly Color Flame = KitchenArt.Fire;
    static readonly Color FlameCore = new(1f, 0.85f, 0.3f);
    static readonly Color Soup = KitchenArt.Soup;

    static readonly PictureDrawing s_stove = Drawing(200, 120, r => Stove(r, 200, 120, true));
    static readonly PictureDrawing s_wideStove = Drawing(188, 94, r => Stove(r, 188, 94, false));
    static readonly PictureDrawing s_flame = Drawing(110, 60, FlameDrawing);
    static readonly PictureDrawing s_fridge = Drawing(60, 120, Fridge);
    static readonly PictureDrawing s_sink = Drawing(120, 60, Sink);
    static readonly PictureDrawing s_counter = Drawing(320, 46, Counter);
    static readonly PictureDrawing s_pot = Drawing(170, 100, Pot);
    static readonly PictureDrawing s_deepPlate = Drawing(180, 120, DeepPlate);
    static readonly PictureDrawing s_spoonEmpty = Drawing(70, 40, r => Spoon(r, false));
    static readonly PictureDrawing s_spoonFull = Drawing(70, 40, r => Spoon(r, true));
    static readonly PictureDrawing s_shard = Drawing(75, 40, Shard);
    static readonly PictureDrawing s_cabinet = Drawing(120, 80, Cabinet);

    /// <summary>A cooker seen from the front, its top edge dark, an oven door below: the box's proportions pick
    /// the small one (opening, ladle game) or the wide one (the knob game).</summary>
    public static GameObject Stove(World w, string objectName, Transform parent, Vector2 at, Vector2 size, bool wide, int order) =>
        Add(w, objectName, parent, at, size, wide ? "kitchen_stove_wide" : "kitchen_stove", wide ? s_wideStove : s_stove, null, order);

    /// <summary>The burner's flame: orange tongues round a yellow heart.</summary>
    public static GameObject FlamePicture(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_flame", s_flame, null, order);

    public static GameObject Fridge(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_fridge", s_fridge, null, order);

    /// <summary>The basin let into the counter, with its tap.</summary>
    public static GameObject Sink(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_sink", s_sink, null, order);

    /// <summary>The counter's cupboards under a worktop.</summary>
    public static GameObject Counter(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_counter", s_counter, null, order);

    /// <summary>The soup pot of the ladle game from the side, open at the top (the soup levels lie over it).</summary>
    public static GameObject Pot(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_pot", s_pot, null, order);

    /// <summary>The deep plate the soup is poured into, straight-sided so the rising soup stays inside it.</summary>
    public static GameObject DeepPlate(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_deep_plate", s_deepPlate, null, order);

    /// <summary>A spoon, empty or holding soup.</summary>
    public static GameObject Spoon(World w, string objectName, Transform parent, Vector2 size, bool full, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, full ? "kitchen_spoon_full" : "kitchen_spoon", full ? s_spoonFull : s_spoonEmpty, null, order);

    /// <summary>A sharp piece of broken glass.</summary>
    public static GameObject Shard(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_glass_shard", s_shard, null, order);

    public static GameObject Cabinet(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_cabinet", s_cabinet, null, order);

    static void Knob(Rasterizer r, Vector2 at, float radius)
    {
        var keep = r.OutlineWidth;
        r.OutlineWidth = MathF.Min(keep, radius * 0.3f);
        r.FillCircle(at, radius, Dark);
        r.OutlineWidth = 0;
        r.FillRect(new Rect(at.X - radius * 0.15f, at.Y, radius * 0.3f, radius * 0.8f), White);
        r.OutlineWidth = keep;
    }

    static void Stove(Rasterizer r, float w, float h, bool knobs)
    {
        // A steel body under a dark top with two burners' grates, a control band, and an oven door with a window
        // and a handle.
        var (x0, y0) = (-w / 2 + 3, -h / 2 + 3);
        var (bw, bh) = (w - 6, h - 6);
        r.FillRoundedRect(new Rect(x0 + 4, y0, bw - 8, bh - 8), 4, Steel);
        r.FillRoundedRect(new Rect(x0, y0 + bh - 10, bw, 10), 3, Dark);
        var band = y0 + bh - 10 - h * 0.22f;
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(x0 + 6, band, bw - 12, h * 0.2f), Shade(Steel, 0.08f));
        r.OutlineWidth = keep;
        var door = new Rect(x0 + bw * 0.16f, y0 + h * 0.08f, bw * 0.68f, band - y0 - h * 0.14f);
        r.FillRoundedRect(door, 5, Tint(Steel, 0.2f));
        // The wide one's window stays light: the knob's word lies across its door.
        var window = knobs ? Shade(Dark, 0.2f) : Shade(Steel, 0.15f);
        r.FillRoundedRect(new Rect(door.X + door.Width * 0.12f, door.Y + door.Height * 0.12f, door.Width * 0.76f, door.Height * 0.5f), 4, window);
        r.FillRoundedRect(new Rect(door.X + door.Width * 0.2f, door.Y + door.Height * 0.74f, door.Width * 0.6f, door.Height * 0.1f), 3, Dark);
        if (knobs)
        {
            // The small stove's own knobs; the wide one carries a real knob of its own above the door.
            var ky = band + h * 0.1f;
            foreach (var f in new[] { -0.3f, -0.1f, 0.1f, 0.3f })
                Knob(r, new Vector2(bw * f, ky), h * 0.055f);
        }
    }

    static void FlameDrawing(Rasterizer r)
    {
        // Five tongues of fire rising from the burner, a yellow heart over their feet.
        var tongues = new (float X, float H, float W)[] { (-36, 34, 16), (-18, 48, 18), (0, 56, 20), (18, 48, 18), (36, 34, 16) };
        foreach (var (x, ht, wd) in tongues)
            r.FillPolygon(new Vector2[] { new(x - wd, -26), new(x - wd * 0.7f, -6), new(x, -26 + ht), new(x + wd * 0.7f, -6), new(x + wd, -26) }, Flame);
        r.FillEllipse(new Vector2(0, -16), new Vector2(36, 13), FlameCore);
        r.FillRoundedRect(new Rect(-50, -29, 100, 6), 3, Dark);
    }

    static void Fridge(Rasterizer r)
    {
        // A tall fridge: a small freezer door above a big one, each with a long handle.
        r.FillRoundedRect(new Rect(-28, -58, 56, 116), 6, FridgeWhite);
        r.DrawLine(new Vector2(-28, 20), new Vector2(28, 20), 2, Outline);
        r.FillRoundedRect(new Rect(16, 28, 5, 20), 2.5f, Steel);
        r.FillRoundedRect(new Rect(16, -18, 5, 30), 2.5f, Steel);
    }

    static void Sink(Rasterizer r)
    {
        // A steel basin sunk in the worktop, and a tall bent tap behind it.
        r.FillRoundedRect(new Rect(-6, -6, 12, 30), 4, Steel);
        r.DrawPolyline(new Vector2[] { new(0, 22), new(0, 28), new(-10, 30), new(-18, 24), new(-18, 16) }, 6, Steel);
        r.FillRoundedRect(new Rect(-58, -24, 116, 20), 4, Steel);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-50, -18, 100, 8), 3, Shade(Steel, 0.35f));
        r.OutlineWidth = keep;
    }

    static void Counter(Rasterizer r)
    {
        // A worktop over a row of cupboard doors, each with a small handle.
        r.FillRect(new Rect(-158, -21, 316, 38), Cupboard);
        r.FillRect(new Rect(-160, 15, 320, 6), Shade(Cupboard, 0.3f));
        for (var x = -150f; x < 150; x += 40)
        {
            r.FillRoundedRect(new Rect(x, -17, 36, 28), 2, Tint(Cupboard, 0.12f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(x + 28, 0, 3, 8), 1.5f, Dark);
            r.OutlineWidth = keep;
        }
    }

    static void Pot(Rasterizer r)
    {
        // A steel pot from the side: straight walls, a rim, two handles; the inside shows dark above the soup.
        r.FillRoundedRect(new Rect(-85, 24, 12, 10), 3, Dark);
        r.FillRoundedRect(new Rect(73, 24, 12, 10), 3, Dark);
        r.FillRoundedRect(new Rect(-78, -48, 156, 92), 10, Steel);
        r.FillRoundedRect(new Rect(-82, 40, 164, 8), 3, Tint(Steel, 0.2f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-72, -42, 144, 82), 6, Shade(Steel, 0.45f));
        r.OutlineWidth = keep;
    }

    static void DeepPlate(Rasterizer r)
    {
        // A deep soup plate: a broad rim, near-straight walls, a blue band and a foot; its inside is white.
        r.FillRoundedRect(new Rect(-50, -60, 100, 10), 4, Shade(Porcelain, 0.12f));
        r.FillPolygon(new Vector2[] { new(-82, 52), new(82, 52), new(80, -42), new(70, -52), new(-70, -52), new(-80, -42) }, Porcelain);
        r.FillRoundedRect(new Rect(-90, 50, 180, 8), 4, Porcelain);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-80, 30, 160, 8), Stripe);
        r.OutlineWidth = keep;
    }

    static void Spoon(Rasterizer r, bool full)
    {
        // A round spoon bowl on the left and its handle to the right; soup fills the bowl when full.
        r.FillRoundedRect(new Rect(-4, -4, 38, 8), 4, Steel);
        r.FillEllipse(new Vector2(-14, 0), new Vector2(18, 13), Steel);
        if (!full) return;
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(-14, 1), new Vector2(13, 9), Soup);
        r.OutlineWidth = keep;
    }

    static void Shard(Rasterizer r)
    {
        // A jagged, see-through blue piece with a white glint.
        r.FillPolygon(new Vector2[] { new(-34, -12), new(-10, 16), new(6, 4), new(32, 16), new(22, -8), new(4, -16) }, Glass);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.DrawLine(new Vector2(-18, -4), new Vector2(-6, 8), 4, White);
        r.OutlineWidth = keep;
    }

    static void Cabinet(Rasterizer r)
    {
        // A low cupboard with two doors and knobs, on a plinth.
        r.FillRect(new Rect(-54, -38, 108, 8), Shade(Cupboard, 0.4f));
        r.FillRoundedRect(new Rect(-58, -32, 116, 66), 4, Cupboard);
        r.FillRoundedRect(new Rect(-60, 30, 120, 8), 3, Shade(Cupboard, 0.3f));
        r.FillRoundedRect(new Rect(-50, -26, 48, 52), 3, Tint(Cupboard, 0.12f));
        r.FillRoundedRect(new Rect(2, -26, 48, 52), 3, Tint(Cupboard, 0.12f));
        r.FillCircle(new Vector2(-8, 0), 4, Dark);
        r.FillCircle(new Vector2(8, 0), 4, Dark);
    }
}
