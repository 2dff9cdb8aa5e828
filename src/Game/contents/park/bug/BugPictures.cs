using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Bug;

/// <summary>
/// The bug topic's pictures: the three garments on the rack, told apart by shape and colour: a short-sleeved
/// yellow T-shirt, a long-sleeved shirt in a soft colour, and a long-sleeved top in loud stripes; the insects;
/// and the care things: the fly swatter, the ointment tube and the bandage sticker.
/// </summary>
public static class BugPictures
{
    static readonly Color Yellow = new(0.97f, 0.8f, 0.2f);
    static readonly Color Pink = new(0.98f, 0.35f, 0.6f);
    static readonly Color Lime = new(0.7f, 0.95f, 0.2f);
    static readonly Color Soft = new(0.82f, 0.9f, 0.95f);

    /// <summary>The garment of skin <paramref name="skin"/> ("raincoat" short sleeves, "jacket" long sleeves,
    /// "color" bright) with its word.</summary>
    public static GameObject Cloth(World w, string objectName, Transform parent, string skin, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, "bug_cloth_" + skin, Drawing(130, 130, r => Garment(r, skin)), wordKey, order);

    static void Garment(Rasterizer r, string skin)
    {
        var longSleeves = skin != "raincoat";
        var body = skin switch { "color" => Pink, "raincoat" => Yellow, _ => Soft };
        // Sleeves first, under the body.
        if (longSleeves)
        {
            r.FillPolygon(new Vector2[] { new(-34, 52), new(-62, -40), new(-44, -44), new(-22, 20) }, body);
            r.FillPolygon(new Vector2[] { new(34, 52), new(62, -40), new(44, -44), new(22, 20) }, body);
        }
        else
        {
            r.FillPolygon(new Vector2[] { new(-34, 52), new(-62, 22), new(-46, 8), new(-26, 26) }, body);
            r.FillPolygon(new Vector2[] { new(34, 52), new(62, 22), new(46, 8), new(26, 26) }, body);
        }
        r.FillPolygon(new Vector2[] { new(-36, 54), new(-12, 54), new(0, 44), new(12, 54), new(36, 54), new(36, -56), new(-36, -56) }, body);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        if (skin == "color")
        {
            foreach (var y in new[] { 26f, -2f, -30f }) r.FillRect(new Rect(-35, y, 70, 10), Lime);
            foreach (var y in new[] { 0f, -28f }) { r.FillRect(new Rect(-58, y - 8, 16, 8), Lime); r.FillRect(new Rect(42, y - 8, 16, 8), Lime); }
        }
        else if (longSleeves)
        {
            r.DrawLine(new Vector2(0, 44), new Vector2(0, -56), 2.5f, Shade(body, 0.3f));
            foreach (var y in new[] { 24f, 0f, -24f }) r.FillCircle(new Vector2(6, y), 3.5f, Shade(body, 0.4f));
        }
        else r.FillCircle(new Vector2(0, 0), 12, White);
        r.OutlineWidth = keep;
    }

    static readonly Color Wing = new(0.88f, 0.95f, 1f, 0.85f);
    static readonly Color Black = new(0.16f, 0.14f, 0.13f);

    /// <summary>Insect <paramref name="name"/> ("Bee", "Ant", "Mosquito") in <paramref name="color"/>, about
    /// 1.1 × 0.9 world units around <paramref name="at"/>, without a word: a striped bee with its sting, an ant of
    /// three parts on six legs, a thin long-legged mosquito with its needle.</summary>
    public static GameObject Insect(World w, string name, Transform parent, Vector2 at, Color color, int order) =>
        Add(w, name, parent, at, new Vector2(1.1f, 0.9f), "bug_insect_" + name.ToLowerInvariant(), Drawing(110, 90, r => InsectShape(r, name, color)), null, order);

    static void InsectShape(Rasterizer r, string name, Color color)
    {
        var keep = r.OutlineWidth;
        switch (name)
        {
            case "Ant":
                r.OutlineWidth = 0;
                foreach (var x in new[] { -10f, 0f, 10f })
                {
                    r.DrawPolyline(new Vector2[] { new(x, 0), new(x - 8, -14), new(x - 12, -28) }, 3, Black);
                    r.DrawPolyline(new Vector2[] { new(x, 0), new(x + 8, -14), new(x + 12, -28) }, 3, Black);
                }
                r.DrawPolyline(new Vector2[] { new(36, 12), new(42, 28), new(50, 34) }, 3, Black);
                r.DrawPolyline(new Vector2[] { new(30, 12), new(30, 30), new(36, 38) }, 3, Black);
                r.OutlineWidth = keep;
                r.FillEllipse(new Vector2(-30, 2), new Vector2(20, 15), color);
                r.FillEllipse(new Vector2(2, 2), new Vector2(13, 10), color);
                r.FillCircle(new Vector2(30, 6), 12, color);
                r.OutlineWidth = 0;
                r.FillCircle(new Vector2(34, 9), 3, White);
                break;
            case "Bee":
                r.FillEllipse(new Vector2(-6, 24), new Vector2(14, 18), Wing);
                r.FillEllipse(new Vector2(12, 24), new Vector2(14, 18), Wing);
                r.FillPolygon(new Vector2[] { new(-36, 4), new(-50, -2), new(-36, -8) }, Black);
                r.FillEllipse(new Vector2(-2, -2), new Vector2(36, 24), color);
                r.OutlineWidth = 0;
                foreach (var x in new[] { -14f, 4f }) r.FillEllipse(new Vector2(x, -2), new Vector2(5, 22), Black);
                r.DrawPolyline(new Vector2[] { new(38, 8), new(42, 26), new(36, 34) }, 3, Black);
                r.OutlineWidth = keep;
                r.FillCircle(new Vector2(34, 0), 13, Black);
                r.OutlineWidth = 0;
                r.FillCircle(new Vector2(38, 3), 3.5f, White);
                break;
            default:
                // The mosquito: thin and long-legged, its needle pointing ahead.
                r.FillEllipse(new Vector2(-10, 22), new Vector2(20, 11), Wing);
                r.FillEllipse(new Vector2(2, 26), new Vector2(16, 10), Wing);
                r.OutlineWidth = 0;
                foreach (var (x, dx) in new[] { (-14f, -20f), (-4f, -8f), (6f, 10f) })
                    r.DrawPolyline(new Vector2[] { new(x, 0), new(x + dx * 0.5f, 14 - 30), new(x + dx, -40) }, 2.5f, Black);
                r.DrawLine(new Vector2(32, 2), new Vector2(54, -6), 3, Black);
                r.OutlineWidth = keep;
                r.FillEllipse(new Vector2(-18, 0), new Vector2(26, 8), color);
                r.FillCircle(new Vector2(24, 4), 10, color);
                r.OutlineWidth = 0;
                r.FillCircle(new Vector2(27, 7), 3, White);
                break;
        }
        r.OutlineWidth = keep;
    }
    /// <summary>Falling bug <paramref name="name"/> of the dodging game seen from above, head down, about 0.7 world
    /// units, without a word: each by its own shape (wide-winged moth, eight-legged spider, long many-legged
    /// centipede, legless wavy worm, shield-backed stink bug, tiny mite, long-feelered cockroach).</summary>
    public static GameObject DropBug(World w, string name, Transform parent, Color color, int order) =>
        Add(w, "Body", parent, Vector2.Zero, new Vector2(0.7f, 0.7f), "bug_drop_" + name, Drawing(70, 70, r => DropShape(r, name, color)), null, order);

    static void Legs(Rasterizer r, float[] ys, float from, float to, float width)
    {
        foreach (var y in ys)
        {
            r.DrawLine(new Vector2(-from, y), new Vector2(-to, y - 6), width, Black);
            r.DrawLine(new Vector2(from, y), new Vector2(to, y - 6), width, Black);
        }
    }

    static void DropShape(Rasterizer r, string name, Color color)
    {
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        switch (name)
        {
            case "moth":
                r.OutlineWidth = keep;
                r.FillPolygon(new Vector2[] { new(0, 4), new(-32, 22), new(-26, -14) }, color);
                r.FillPolygon(new Vector2[] { new(0, 4), new(32, 22), new(26, -14) }, color);
                r.FillEllipse(new Vector2(0, 0), new Vector2(6, 20), Shade(color));
                r.OutlineWidth = 0;
                r.DrawLine(new Vector2(-2, -18), new Vector2(-10, -30), 2, Black);
                r.DrawLine(new Vector2(2, -18), new Vector2(10, -30), 2, Black);
                break;
            case "spider":
                foreach (var y in new[] { 10f, 3f, -4f, -11f })
                {
                    r.DrawPolyline(new Vector2[] { new(-6, y), new(-22, y + 8), new(-32, y - 6) }, 3, Black);
                    r.DrawPolyline(new Vector2[] { new(6, y), new(22, y + 8), new(32, y - 6) }, 3, Black);
                }
                r.OutlineWidth = keep;
                r.FillCircle(new Vector2(0, 8), 14, color);
                r.FillCircle(new Vector2(0, -14), 9, color);
                break;
            case "cetipede":
                for (var i = 0; i < 6; i++)
                {
                    var y = 26 - i * 10f;
                    r.DrawLine(new Vector2(-6, y), new Vector2(-18, y - 4), 2, Black);
                    r.DrawLine(new Vector2(6, y), new Vector2(18, y - 4), 2, Black);
                }
                r.OutlineWidth = keep;
                for (var i = 0; i < 7; i++) r.FillCircle(new Vector2(i % 2 == 0 ? -2 : 2, 28 - i * 10f), 7, color);
                r.OutlineWidth = 0;
                r.DrawLine(new Vector2(-2, -34), new Vector2(-10, -34), 2, Black);
                r.DrawLine(new Vector2(2, -34), new Vector2(10, -34), 2, Black);
                break;
            case "worm":
                r.OutlineWidth = keep;
                for (var i = 0; i < 6; i++) r.FillCircle(new Vector2(MathF.Sin(i * 1.2f) * 10f, 24 - i * 10f), 8, color);
                r.OutlineWidth = 0;
                r.FillCircle(new Vector2(MathF.Sin(6f) * 10f - 3, -28), 2, Black);
                r.FillCircle(new Vector2(MathF.Sin(6f) * 10f + 3, -28), 2, Black);
                break;
            case "soldierbugier":
                Legs(r, new[] { 10f, 0f, -10f }, 10, 28, 3);
                r.OutlineWidth = keep;
                r.FillPolygon(new Vector2[] { new(-22, 18), new(22, 18), new(18, -6), new(0, -22), new(-18, -6) }, color);
                r.OutlineWidth = 0;
                r.FillPolygon(new Vector2[] { new(-10, 18), new(10, 18), new(0, 2) }, Shade(color));
                r.FillCircle(new Vector2(0, -24), 6, Shade(color, 0.5f));
                break;
            case "mite":
                Legs(r, new[] { 8f, 2f, -4f, -10f }, 8, 20, 2);
                r.OutlineWidth = keep;
                r.FillCircle(new Vector2(0, 0), 12, color);
                r.OutlineWidth = 0;
                r.FillCircle(new Vector2(0, -13), 4, Shade(color));
                break;
            default:
                // The cockroach: long and flat, with feelers longer than itself.
                Legs(r, new[] { 10f, 0f, -10f }, 10, 26, 3);
                r.DrawPolyline(new Vector2[] { new(-3, -22), new(-14, -30), new(-26, -34) }, 2, Black);
                r.DrawPolyline(new Vector2[] { new(3, -22), new(14, -30), new(26, -34) }, 2, Black);
                r.OutlineWidth = keep;
                r.FillEllipse(new Vector2(0, 4), new Vector2(14, 24), color);
                r.FillEllipse(new Vector2(0, -20), new Vector2(9, 6), Shade(color));
                r.OutlineWidth = 0;
                r.DrawLine(new Vector2(0, 26), new Vector2(0, -12), 1.5f, Shade(color, 0.5f));
                break;
        }
        r.OutlineWidth = keep;
    }

    static readonly Color Plaster = new(0.95f, 0.76f, 0.55f);
    static readonly Color Pad = new(0.99f, 0.93f, 0.84f);
    static readonly Color Mint = new(0.3f, 0.75f, 0.55f);
    static readonly Color Mesh = new(0.3f, 0.55f, 0.95f);
    static readonly Color Wood = new(0.6f, 0.42f, 0.28f);

    /// <summary>The fly swatter, <paramref name="size"/> world units, its mesh head centred on the object and the
    /// handle running down to the right.</summary>
    public static GameObject Swatter(World w, string objectName, Transform parent, Vector2 size, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, "bug_swatter", Drawing(140, 140, SwatterShape), null, order);

    static void SwatterShape(Rasterizer r)
    {
        // The drawing is centred on the head's middle, so the head sits where the finger touched.
        r.DrawLine(new Vector2(18, -18), new Vector2(66, -66), 9, Wood);
        r.FillRoundedRect(new Rect(-40, -40, 80, 80), 14, Mesh);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        for (var k = -24f; k <= 24f; k += 12f)
        {
            r.DrawLine(new Vector2(k, -34), new Vector2(k, 34), 2.5f, Shade(Mesh, 0.35f));
            r.DrawLine(new Vector2(-34, k), new Vector2(34, k), 2.5f, Shade(Mesh, 0.35f));
        }
        r.OutlineWidth = keep;
    }

    /// <summary>The ointment tube lying on its side, <paramref name="size"/> world units at <paramref name="at"/>:
    /// a crimped end on the right, a green cross on its belly and the cap on the left, where it touches a bite.</summary>
    public static GameObject Ointment(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bug_ointment", Drawing(190, 70, TubeShape), null, order);

    static void TubeShape(Rasterizer r)
    {
        r.FillRect(new Rect(66, -30, 22, 60), Shade(White, 0.12f));
        r.FillPolygon(new Vector2[] { new(-58, 18), new(68, 28), new(68, -28), new(-58, -18) }, White);
        r.FillRoundedRect(new Rect(-92, -16, 36, 32), 6, Mint);
        r.FillRoundedRect(new Rect(-18, -17, 54, 34), 8, Mint);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(3, -11, 12, 22), White);
        r.FillRect(new Rect(-2, -6, 22, 12), White);
        foreach (var x in new[] { 72f, 78f, 84f }) r.DrawLine(new Vector2(x, -26), new Vector2(x, 26), 1.5f, Shade(White, 0.35f));
        foreach (var y in new[] { -8f, 0f, 8f }) r.DrawLine(new Vector2(-88, y), new Vector2(-60, y), 1.5f, Shade(Mint, 0.3f));
        r.OutlineWidth = keep;
    }

    /// <summary>A bandage sticker, <paramref name="size"/> world units: a plaster strip with round ends and a soft
    /// pad in the middle.</summary>
    public static GameObject Bandage(World w, string objectName, Transform parent, Vector2 size, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, "bug_bandage", Drawing(120, 50, BandageShape), null, order);

    static void BandageShape(Rasterizer r)
    {
        r.FillRoundedRect(new Rect(-58, -22, 116, 44), 22, Plaster);
        r.FillRoundedRect(new Rect(-20, -15, 40, 30), 5, Pad);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var x in new[] { -44f, -34f, 34f, 44f })
            foreach (var y in new[] { -7f, 7f }) r.FillCircle(new Vector2(x, y), 2.2f, Shade(Plaster, 0.25f));
        r.OutlineWidth = keep;
    }

    static readonly Color No = new(0.88f, 0.18f, 0.18f);
    static readonly Color Yes = new(0.25f, 0.7f, 0.35f);
    static readonly Color Petal = new(0.98f, 0.55f, 0.72f);
    static readonly Color Soil = new(0.62f, 0.44f, 0.28f);
    static readonly Color Skin = new(1f, 0.85f, 0.72f);

    /// <summary>The safety tip of insect card <paramref name="bug"/> ("bee", "ant", "mosquito") as a picture, about
    /// <paramref name="size"/> world units: a hand swatting at a flower's bee crossed out, an ant hill to sit by
    /// crossed out, a long-sleeved shirt ticked.</summary>
    public static GameObject Tip(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string bug, int order) =>
        Add(w, objectName, parent, at, size, "bug_tip_" + bug, Drawing(260, 220, r => TipShape(r, bug)), null, order);

    static void TipShape(Rasterizer r, string bug)
    {
        var keep = r.OutlineWidth;
        switch (bug)
        {
            case "bee":
                r.DrawLine(new Vector2(-40, -100), new Vector2(-40, -10), 6, new Color(0.3f, 0.6f, 0.3f));
                for (var k = 0; k < 5; k++)
                {
                    var a = k * MathF.Tau / 5f;
                    r.FillCircle(new Vector2(-40 + MathF.Cos(a) * 26, 10 + MathF.Sin(a) * 26), 20, Petal);
                }
                r.FillCircle(new Vector2(-40, 10), 16, Yellow);
                Hand(r, new Vector2(50, 20));
                Crossed(r, new Vector2(0, 0), 100);
                break;
            case "ant":
                r.FillPolygon(new Vector2[] { new(-72, -52), new(-28, 34), new(28, 34), new(72, -52) }, Soil);
                r.OutlineWidth = 0;
                r.FillEllipse(new Vector2(0, 26), new Vector2(16, 7), Shade(Soil, 0.6f));
                foreach (var (x, y) in new[] { (-46f, -36f), (20f, -12f), (30f, -42f) })
                {
                    r.FillCircle(new Vector2(x, y), 6, Black);
                    r.FillCircle(new Vector2(x + 10, y + 1), 5, Black);
                    r.FillCircle(new Vector2(x + 19, y + 2), 6, Black);
                }
                r.OutlineWidth = keep;
                Crossed(r, new Vector2(0, -10), 100);
                break;
            default:
                Inset(r, new Vector2(-20, 0), 1.4f, g => Garment(g, "jacket"));
                r.OutlineWidth = 0;
                r.DrawPolyline(new Vector2[] { new(50, -10), new(75, -40), new(120, 40) }, 16, Yes);
                break;
        }
        r.OutlineWidth = keep;
    }

    // A red ring with a bar across: "not this".
    static void Crossed(Rasterizer r, Vector2 at, float radius)
    {
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.StrokeEllipse(at, new Vector2(radius), 14f, No);
        var d = radius * 0.7f;
        r.DrawLine(at + new Vector2(-d, d), at + new Vector2(d, -d), 14f, No);
        r.OutlineWidth = keep;
    }

    static void Hand(Rasterizer r, Vector2 at)
    {
        foreach (var (x, h) in new[] { (-18f, 34f), (-6f, 40f), (6f, 40f), (18f, 34f) })
            r.FillRoundedRect(new Rect(at.X + x - 6, at.Y, 12, h), 6, Skin);
        r.FillRoundedRect(new Rect(at.X - 26, at.Y - 30, 52, 40), 14, Skin);
        r.FillRoundedRect(new Rect(at.X - 40, at.Y - 18, 14, 30), 7, Skin);
    }

    static readonly Color Leaf = new(0.3f, 0.62f, 0.3f);

    /// <summary>A leafy crown of the tree the bugs drop from, <paramref name="size"/> world units: overlapping
    /// round clumps in two greens.</summary>
    public static GameObject Canopy(World w, string objectName, Transform parent, Vector2 size, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, "bug_canopy", Drawing(260, 200, CanopyShape), null, order);

    static void CanopyShape(Rasterizer r)
    {
        var clumps = new[] { (-80f, -20f, 50f), (80f, -20f, 50f), (-40f, 30f, 60f), (40f, 30f, 60f), (0f, -30f, 60f), (0f, 50f, 45f) };
        foreach (var (x, y, radius) in clumps) r.FillCircle(new Vector2(x, y), radius, Leaf);
        // Painted again without outlines: only the crown's edge is outlined, so the gauge and words over it stay plain to see.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var (x, y, radius) in clumps) r.FillCircle(new Vector2(x, y), radius, Leaf);
        foreach (var (x, y) in new[] { (-50f, 40f), (30f, 55f), (60f, -10f), (-20f, -20f) })
            r.FillCircle(new Vector2(x, y), 16, Tint(Leaf, 0.3f));
        r.OutlineWidth = keep;
    }

    /// <summary>A double-headed arrow lying left and right, in the hint colour: "drag her this way or that".</summary>
    public static GameObject SideArrows(World w, Transform parent, Vector2 at, int order) =>
        Add(w, "SideArrows", parent, at, new Vector2(1.3f, 0.5f), "bug_side_arrows", Drawing(130, 50, r =>
        {
            r.OutlineWidth = 3f;
            r.FillPolygon(new Vector2[]
            {
                new(-62, 0), new(-36, 22), new(-36, 9), new(36, 9), new(36, 22), new(62, 0), new(36, -22), new(36, -9), new(-36, -9), new(-36, -22),
            }, ContentArt.Hint);
        }), null, order);
}
