using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// The kitchen's pictures: the soup bowl Tavik blows on, a round bowl on a foot whose open top the soup fills;
/// the stove, its flame, the fridge, the sink and the cupboards; the pot and the shallow soup plate of the ladle game,
/// the spoon, the glass shards and the cabinet the vacuum goes round.
/// </summary>
public static class KitchenPictures
{
    static readonly Color Porcelain = new(0.97f, 0.97f, 1f);
    static readonly Color Stripe = new(0.45f, 0.62f, 0.9f);

    static readonly PictureDrawing s_bowl = Drawing(340, 140, Bowl);
    static readonly PictureDrawing[] s_bowlSoup = Enumerable.Range(0, 4).Select(i => Drawing(340, 140, r => BowlSoup(r, i))).ToArray();

    /// <summary>The soup bowl over <paramref name="size"/> world units (no word: the scene labels it).</summary>
    public static GameObject SoupBowl(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_soup_bowl", s_bowl, null, order);

    /// <summary>The soup in that bowl after <paramref name="spoonfuls"/> of four (0 to 3), in the bowl's own box: a
    /// smaller, lower surface each time, always inside the bowl's mouth.</summary>
    public static GameObject BowlSoup(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int spoonfuls, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_bowl_soup_" + spoonfuls, s_bowlSoup[spoonfuls], null, order);

    static readonly Vector2 BowlMouthAt = new(0, 44);
    static readonly Vector2 BowlMouth = new(146, 20);

    static void Bowl(Rasterizer r)
    {
        // Seen a little from above: a rounded belly on a small foot, its open mouth an ellipse showing the inside;
        // a blue band so it reads as a dish.
        r.FillRoundedRect(new Rect(-50, -68, 100, 16), 6, Shade(Porcelain, 0.12f));
        var belly = new Vector2[15];
        for (var i = 0; i < belly.Length; i++)
        {
            var a = MathF.PI * i / (belly.Length - 1);
            belly[i] = new Vector2(MathF.Cos(a) * 150f, BowlMouthAt.Y - MathF.Sin(a) * 100f);
        }
        r.FillPolygon(belly, Porcelain);
        r.FillEllipse(BowlMouthAt, BowlMouth + new Vector2(4, 2), Porcelain);
        var keep = r.OutlineWidth;
        r.OutlineWidth = keep * 0.6f;
        r.FillEllipse(BowlMouthAt, BowlMouth, Shade(Porcelain, 0.16f));
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-128, -4, 256, 10), Stripe);
        r.OutlineWidth = keep;
    }

    static void BowlSoup(Rasterizer r, int spoonfuls)
    {
        // Each spoonful leaves the surface lower in the round bowl, so smaller; what shows is what the mouth shows.
        var shrink = spoonfuls / 4f;
        var at = BowlMouthAt - new Vector2(0, 16f * shrink);
        var radii = new Vector2(BowlMouth.X * (1f - 0.75f * shrink), BowlMouth.Y * (1f - 0.4f * shrink));
        SoupSurface(r, Ellipse(at, radii), Ellipse(BowlMouthAt, BowlMouth), at, radii, spoonfuls < 3);
    }

    /// <summary>An ellipse as a polygon of 48 corners, counter-clockwise.</summary>
    static Vector2[] Ellipse(Vector2 at, Vector2 radii)
    {
        var pts = new Vector2[48];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = MathF.PI * 2f * i / pts.Length;
            pts[i] = at + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return pts;
    }

    /// <summary>The part of convex polygon <paramref name="subject"/> inside convex, counter-clockwise <paramref name="clip"/>.</summary>
    static Vector2[] Clip(Vector2[] subject, Vector2[] clip)
    {
        var output = subject.ToList();
        for (var i = 0; i < clip.Length && output.Count > 0; i++)
        {
            var (a, b) = (clip[i], clip[(i + 1) % clip.Length]);
            bool Inside(Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) >= 0;
            var input = output;
            output = new List<Vector2>();
            for (var j = 0; j < input.Count; j++)
            {
                var (p, q) = (input[j], input[(j + 1) % input.Count]);
                if (Inside(p)) output.Add(p);
                if (Inside(p) != Inside(q))
                {
                    var d = q - p;
                    var e = b - a;
                    var t = ((a.X - p.X) * e.Y - (a.Y - p.Y) * e.X) / (d.X * e.Y - d.Y * e.X);
                    output.Add(p + d * t);
                }
            }
        }
        return output.ToArray();
    }

    /// <summary>A soup surface (orange, a lighter sheen, a few carrot and green bits) cut to what the vessel's open
    /// mouth shows of it.</summary>
    static void SoupSurface(Rasterizer r, Vector2[] surface, Vector2[] mouth, Vector2 at, Vector2 radii, bool bits)
    {
        var shown = Clip(surface, mouth);
        if (shown.Length < 3) return;
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillPolygon(shown, Soup);
        var sheen = Clip(Ellipse(at + new Vector2(-radii.X * 0.25f, radii.Y * 0.3f), radii * new Vector2(0.4f, 0.3f)), mouth);
        if (sheen.Length >= 3) r.FillPolygon(sheen, Tint(Soup, 0.35f));
        if (bits)
        {
            var bit = MathF.Max(3f, radii.Y * 0.38f);
            foreach (var (fx, fy, carrot) in new[] { (-0.45f, -0.2f, true), (0.1f, 0.15f, false), (0.5f, -0.25f, true), (-0.1f, -0.4f, false) })
            {
                var p = at + new Vector2(radii.X * fx, radii.Y * fy);
                if (!Inside(mouth, p)) continue;
                if (carrot) r.FillRoundedRect(new Rect(p.X - bit, p.Y - bit * 0.8f, bit * 2f, bit * 1.6f), bit * 0.3f, Carrot);
                else r.FillCircle(p, bit * 0.8f, Greens);
            }
        }
        r.OutlineWidth = keep;
    }

    static bool Inside(Vector2[] convex, Vector2 p)
    {
        for (var i = 0; i < convex.Length; i++)
        {
            var (a, b) = (convex[i], convex[(i + 1) % convex.Length]);
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0) return false;
        }
        return true;
    }

    static readonly Color Steel = KitchenArt.Steel;
    static readonly Color Dark = new(0.3f, 0.32f, 0.36f);
    static readonly Color Glass = new(0.62f, 0.84f, 1f);
    static readonly Color FridgeWhite = new(0.92f, 0.94f, 0.97f);
    static readonly Color Cupboard = KitchenArt.Counter;
    static readonly Color Flame = KitchenArt.Fire;
    static readonly Color FlameCore = new(1f, 0.85f, 0.3f);
    static readonly Color Soup = KitchenArt.Soup;
    static readonly Color Carrot = new(0.9f, 0.35f, 0.12f);
    static readonly Color Greens = new(0.4f, 0.68f, 0.28f);
    static readonly Color Wood = new(0.62f, 0.42f, 0.26f);

    static readonly PictureDrawing s_stove = Drawing(200, 120, r => Stove(r, 200, 120, true));
    static readonly PictureDrawing s_wideStove = Drawing(188, 94, r => Stove(r, 188, 94, false));
    static readonly PictureDrawing s_flame = Drawing(110, 60, FlameDrawing);
    static readonly PictureDrawing s_fridge = Drawing(60, 120, Fridge);
    static readonly PictureDrawing s_sink = Drawing(120, 60, Sink);
    static readonly PictureDrawing s_counter = Drawing(320, 46, Counter);
    static readonly PictureDrawing s_pot = Drawing(170, 100, Pot);
    static readonly PictureDrawing[] s_potSoup = Enumerable.Range(0, 4).Select(i => Drawing(170, 100, r => PotSoup(r, i))).ToArray();
    static readonly PictureDrawing s_soupPlate = Drawing(190, 75, SoupPlate);
    static readonly PictureDrawing s_soupPlateFront = Drawing(190, 75, SoupPlateFront);
    static readonly PictureDrawing s_plateSoup = Drawing(150, 40, PlateSoup);
    static readonly PictureDrawing s_table = Drawing(1000, 100, r => Table(r, 1000, 100, true));
    static readonly PictureDrawing s_tableEdge = Drawing(1000, 70, r => Table(r, 1000, 70, false));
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

    /// <summary>The soup pot of the ladle game, seen a little from above: its open mouth shows the dark inside.</summary>
    public static GameObject Pot(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_pot", s_pot, null, order);

    /// <summary>The soup in that pot after <paramref name="dips"/> of four (0 to 3), in the pot's own box: the surface
    /// lower in the mouth each time, the dark inside showing above it.</summary>
    public static GameObject PotSoup(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int dips, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_pot_soup_" + dips, s_potSoup[dips], null, order);

    /// <summary>The shallow soup plate the soup is poured into, behind its soup: the rim and the well's far side
    /// (a picture of 190 by 75: the well's centre <see cref="PLATE_WELL_AT"/> of its height above the picture's centre).</summary>
    public static GameObject SoupPlate(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_soup_plate", s_soupPlate, null, order);

    /// <summary>The same plate's front, drawn over its soup: the well's near edge, the body and the foot.</summary>
    public static GameObject SoupPlateFront(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_soup_plate_front", s_soupPlateFront, null, order);

    /// <summary>Where the well's centre lies, as a share of the plate picture's height above its centre.</summary>
    public const float PLATE_WELL_AT = PLATE_RIM_Y / 75f;

    /// <summary>The soup's surface in the plate, <see cref="PLATE_SOUP_TOP"/> of the box's height above the box's
    /// centre: hidden under the plate's front until it rises into the well.</summary>
    public static GameObject PlateSoup(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_plate_soup", s_plateSoup, null, order);

    /// <summary>Where the plate soup's surface lies, as a share of its box's height above the box's centre.</summary>
    public const float PLATE_SOUP_TOP = PLATE_SOUP_SURFACE_Y / 40f;

    /// <summary>A wooden table top seen a little from above: the top's light surface over its front edge.</summary>
    public static GameObject Table(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_table", s_table, null, order);

    /// <summary>Only the table's front edge, in front of what stands behind it.</summary>
    public static GameObject TableEdge(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_table_edge", s_tableEdge, null, order);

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

    static readonly Vector2 PotMouthAt = new(0, 28);
    static readonly Vector2 PotMouth = new(66, 12);

    static void Pot(Rasterizer r)
    {
        // A steel pot a little from above: straight walls on a rounded bottom, two handles, a bright rim round the
        // open mouth, and the inside dark where no soup fills it.
        r.FillRoundedRect(new Rect(-84, 8, 16, 10), 3, Dark);
        r.FillRoundedRect(new Rect(68, 8, 16, 10), 3, Dark);
        var body = new List<Vector2> { new(-72, PotMouthAt.Y), new(72, PotMouthAt.Y) };
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.PI * i / 12;
            body.Add(new Vector2(MathF.Cos(a) * 72f, -36f - MathF.Sin(a) * 10f));
        }
        r.FillPolygon(body.ToArray(), Steel);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-58, -34, 10, 44), 5, Tint(Steel, 0.45f));
        r.OutlineWidth = keep;
        r.FillEllipse(PotMouthAt, PotMouth + new Vector2(8, 4), Tint(Steel, 0.3f));
        r.FillEllipse(PotMouthAt, PotMouth, Shade(Steel, 0.55f));
    }

    static void PotSoup(Rasterizer r, int dips)
    {
        // Straight walls: the surface keeps the mouth's size and only sinks, so the mouth shows less of it.
        var at = PotMouthAt - new Vector2(0, dips * 5.5f);
        SoupSurface(r, Ellipse(at, PotMouth), Ellipse(PotMouthAt, PotMouth), at, PotMouth, dips < 3);
    }

    // The soup plate from a little above: a wide rim round a shallow well, a low body on a short foot.
    static readonly Vector2 PlateRim = new(92, 17), PlateWell = new(78, 12);
    const float PLATE_RIM_Y = 18f;

    static void SoupPlate(Rasterizer r)
    {
        // Behind the soup: the rim and the well's far side.
        r.FillEllipse(new Vector2(0, PLATE_RIM_Y), PlateRim, Porcelain);
        var keep = r.OutlineWidth;
        r.OutlineWidth = keep * 0.6f;
        r.FillEllipse(new Vector2(0, PLATE_RIM_Y), PlateWell, Shade(Porcelain, 0.14f));
        r.OutlineWidth = keep;
    }

    static void SoupPlateFront(Rasterizer r)
    {
        // Over the soup: the well's near edge, the rim's front and the low body down to its foot, with a blue band.
        r.FillRoundedRect(new Rect(-34, -37, 68, 12), 5, Shade(Porcelain, 0.12f));
        var front = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI + MathF.PI * i / 16f;
            front.Add(new Vector2(MathF.Cos(a) * PlateWell.X, PLATE_RIM_Y + MathF.Sin(a) * PlateWell.Y));
        }
        for (var i = 0; i <= 12; i++)
        {
            // The body: from the rim's right end round under the plate to its left end.
            var a = MathF.PI * i / 12f;
            front.Add(new Vector2(MathF.Cos(a) * PlateRim.X, PLATE_RIM_Y - MathF.Sin(a) * 46f));
        }
        r.FillPolygon(front.ToArray(), Porcelain);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-70, -12, 140, 7), Stripe);
        r.OutlineWidth = keep;
    }

    static void PlateSoup(Rasterizer r)
    {
        // Only the surface, as wide as the well: below it the plate's front hides everything.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(0, PLATE_SOUP_SURFACE_Y), new Vector2(74, 10), Soup);
        r.FillEllipse(new Vector2(-8, PLATE_SOUP_SURFACE_Y + 3), new Vector2(50, 4.5f), Tint(Soup, 0.3f));
        foreach (var (x, carrot) in new[] { (-44f, true), (-14f, false), (18f, true), (48f, false) })
        {
            if (carrot) r.FillRoundedRect(new Rect(x - 5, PLATE_SOUP_SURFACE_Y - 4, 10, 8), 2, Carrot);
            else r.FillCircle(new Vector2(x, PLATE_SOUP_SURFACE_Y), 4, Greens);
        }
        r.OutlineWidth = keep;
    }

    /// <summary>The plate soup's surface in its picture of 150 by 40 (the picture's centre at 0).</summary>
    const float PLATE_SOUP_SURFACE_Y = 8f;

    static void Table(Rasterizer r, float w, float h, bool top)
    {
        // The top's lit surface (the upper third) over its front edge, with a dark line of shadow under the edge.
        var keep = r.OutlineWidth;
        r.OutlineWidth = MathF.Min(keep, 4f);
        var edge = top ? h * 0.7f : h;
        var y0 = -h / 2 + 2;
        r.FillRect(new Rect(-w / 2 + 2, y0, w - 4, edge - 4), Wood);
        if (top) r.FillRect(new Rect(-w / 2 + 2, y0 + edge - 4, w - 4, h - edge), Tint(Wood, 0.3f));
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-w / 2 + 6, y0 + 2, w - 12, edge * 0.12f), Shade(Wood, 0.3f));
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
