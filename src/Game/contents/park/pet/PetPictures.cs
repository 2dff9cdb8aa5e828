using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Pet;

/// <summary>
/// The pet topic's pictures: the things packed for the walk (a water bottle, a bowl, a snack pouch, a tied poop bag, wet
/// tissues, a toy ball), each drawn in its colour with its word; the street's scenery (a bench, flowers, a lamp
/// post, a bush); the dog's name tag, the leash and the ball it fetches.
/// </summary>
public static class PetPictures
{
    static readonly Color Cap = new(0.3f, 0.45f, 0.75f);
    static readonly Color Bone = new(0.96f, 0.9f, 0.78f);
    static readonly Color Dark = new(0.25f, 0.25f, 0.3f);

    static readonly Dictionary<string, Action<Rasterizer, Color>> s_items = new()
    {
        ["Water"] = Water,
        ["Bowl"] = Bowl,
        ["Treats"] = Treats,
        ["PoopBag"] = PoopBag,
        ["WetTissue"] = WetTissue,
        ["Toy"] = Ball,
        ["Food"] = Food,
        ["Leash"] = Leash,
    };

    /// <summary>Walk item <paramref name="name"/> in <paramref name="color"/> with its word (a rounded card for an unknown name).</summary>
    public static GameObject Item(World w, string name, Transform parent, Vector2 size, Color color, string wordKey, int order)
    {
        var draw = s_items.TryGetValue(name, out var d) ? d : (r, c) => r.FillRoundedRect(new Rect(-40, -40, 80, 80), 12, c);
        return Add(w, name, parent, Vector2.Zero, size, "pet_walk_" + name.ToLowerInvariant(), Drawing(110, 100, r => draw(r, color)), wordKey, order);
    }

    /// <summary>The picture of item <paramref name="name"/> alone, without its word, <paramref name="size"/> world
    /// units at <paramref name="at"/>: the walk's item bar puts it on a button that carries the word itself.</summary>
    public static GameObject Icon(World w, string name, Transform parent, Vector2 at, Vector2 size, Color color, int order)
    {
        var draw = s_items.TryGetValue(name, out var d) ? d : (r, c) => r.FillRoundedRect(new Rect(-40, -40, 80, 80), 12, c);
        return Add(w, "Icon", parent, at, size, "pet_walk_" + name.ToLowerInvariant(), Drawing(110, 100, r => draw(r, color)), null, order);
    }

    static void Water(Rasterizer r, Color c)
    {
        r.FillRoundedRect(new Rect(-9, 32, 18, 14), 3, Cap);
        r.FillRoundedRect(new Rect(-22, -46, 44, 82), 14, Tint(c, 0.5f));
        r.FillRoundedRect(new Rect(-22, -46, 44, 52), 14, c);
        r.FillRect(new Rect(-22, -6, 44, 12), White);
    }

    static void Bowl(Rasterizer r, Color c)
    {
        r.FillEllipse(new Vector2(0, 4), new Vector2(48, 12), Shade(c, 0.35f));
        r.FillPolygon(new Vector2[] { new(-48, 4), new(48, 4), new(34, -34), new(-34, -34) }, c);
        r.FillRect(new Rect(-30, -20, 60, 8), Tint(c, 0.4f));
    }

    static void Treats(Rasterizer r, Color c)
    {
        // A snack pouch with a bone on its front, one bone biscuit out beside it.
        r.FillPolygon(new Vector2[] { new(-36, -44), new(20, -44), new(26, 30), new(-42, 30) }, c);
        r.FillRect(new Rect(-44, 28, 72, 12), Shade(c, 0.3f));
        BoneBiscuit(r, new Vector2(-8, -8), 16, Bone);
        BoneBiscuit(r, new Vector2(40, -32), 10, Bone);
    }

    static void BoneBiscuit(Rasterizer r, Vector2 at, float half, Color c)
    {
        var a = at - new Vector2(half, 0);
        var b = at + new Vector2(half, 0);
        r.DrawLine(a, b, half * 0.7f, c);
        foreach (var end in new[] { a, b })
        {
            r.FillCircle(end + new Vector2(0, half * 0.4f), half * 0.42f, c);
            r.FillCircle(end - new Vector2(0, half * 0.4f), half * 0.42f, c);
        }
    }

    static void PoopBag(Rasterizer r, Color c)
    {
        // A bag tied at its neck, a little poop printed on it: the bag to pick the poop up in.
        r.FillPolygon(new Vector2[] { new(-10, 26), new(10, 26), new(22, 44), new(6, 36), new(0, 46), new(-6, 36), new(-22, 44) }, Shade(c, 0.15f));
        r.FillRoundedRect(new Rect(-36, -46, 72, 74), 26, c);
        var brown = new Color(0.5f, 0.32f, 0.18f);
        r.FillEllipse(new Vector2(0, -26), new Vector2(18, 7), brown);
        r.FillEllipse(new Vector2(0, -16), new Vector2(13, 6), brown);
        r.FillEllipse(new Vector2(0, -7), new Vector2(8, 5), brown);
    }

    static void WetTissue(Rasterizer r, Color c)
    {
        // A soft pack with its opening and a tissue peeking out.
        r.FillRoundedRect(new Rect(-46, -30, 92, 56), 16, c);
        r.FillRoundedRect(new Rect(-24, 6, 48, 14), 7, Shade(c, 0.25f));
        r.FillPolygon(new Vector2[] { new(-14, 14), new(14, 14), new(8, 40), new(-10, 36) }, White);
        r.OutlineWidth = 0;
        foreach (var x in new[] { -26f, 0f, 26f }) r.FillCircle(new Vector2(x, -14), 4, Tint(c, 0.5f));
    }

    static void Food(Rasterizer r, Color c)
    {
        // A bowl heaped with kibble.
        r.OutlineWidth = 2.5f;
        foreach (var (x, y) in new[] { (-24f, 8f), (-8f, 14f), (8f, 12f), (24f, 6f), (-14f, 24f), (4f, 26f), (16f, 20f) })
            r.FillCircle(new Vector2(x, y), 9, Shade(c, 0.45f));
        r.OutlineWidth = 3f;
        r.FillPolygon(new Vector2[] { new(-48, 4), new(48, 4), new(34, -34), new(-34, -34) }, c);
        r.FillRect(new Rect(-30, -20, 60, 8), Tint(c, 0.4f));
    }

    static void Leash(Rasterizer r, Color c)
    {
        // A handle loop, its cord and the clip for the collar.
        r.DrawPolyline(new Vector2[] { new(-30, 22), new(-10, 6), new(8, -8), new(22, -22) }, 8, c);
        r.FillCircle(new Vector2(-34, 28), 16, c);
        r.FillCircle(new Vector2(-34, 28), 7, White);
        r.FillRoundedRect(new Rect(18, -44, 16, 26), 6, new Color(0.7f, 0.72f, 0.76f));
    }

    static void Ball(Rasterizer r, Color c)
    {
        r.FillCircle(Vector2.Zero, 40, c);
        r.OutlineWidth = 0;
        // The seams of a tennis ball, kept inside it.
        r.DrawPolyline(new Vector2[] { new(-26, -28), new(-14, -12), new(-12, 10), new(-24, 30) }, 5, Tint(c, 0.6f));
        r.DrawPolyline(new Vector2[] { new(26, -28), new(14, -12), new(12, 10), new(24, 30) }, 5, Tint(c, 0.6f));
        r.FillCircle(new Vector2(-14, 16), 6, Tint(c, 0.7f));
    }

    static readonly Color Strap = new(0.45f, 0.2f, 0.12f);
    static readonly Color Poo = new(0.45f, 0.28f, 0.12f);

    /// <summary>The walk bag in <paramref name="color"/>, open (a dark mouth to drop things into) or
    /// <paramref name="packed"/> (its flap shut and buckled), with its word under it.</summary>
    public static GameObject Bag(World w, string objectName, Transform parent, Vector2 size, Color color, bool packed, string wordKey, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, packed ? "pet_bag_packed" : "pet_bag_open", Drawing(130, 110, r =>
        {
            var keep = r.OutlineWidth;
            r.DrawPolyline(new Vector2[] { new(-30, 14), new(-26, 36), new(-12, 48), new(12, 48), new(26, 36), new(30, 14) }, 8, Strap);
            r.FillPolygon(new Vector2[] { new(-56, 16), new(56, 16), new(48, -52), new(-48, -52) }, color);
            if (packed)
            {
                r.FillPolygon(new Vector2[] { new(-58, 20), new(58, 20), new(50, -8), new(-50, -8) }, Shade(color, 0.2f));
                r.FillRoundedRect(new Rect(-9, -16, 18, 16), 4, new Color(0.95f, 0.8f, 0.3f));
            }
            else r.FillEllipse(new Vector2(0, 16), new Vector2(52, 9), Shade(color, 0.6f));
            // A paw print on the pocket: the dog's bag.
            r.FillRoundedRect(new Rect(-26, -46, 52, 30), 8, Tint(color, 0.35f));
            r.OutlineWidth = 0;
            r.FillEllipse(new Vector2(0, -35), new Vector2(7, 6), Strap);
            foreach (var x in new[] { -9f, 0f, 9f }) r.FillCircle(new Vector2(x, x == 0 ? -24 : -26), 3.2f, Strap);
            r.OutlineWidth = keep;
        }), wordKey, order);

    /// <summary>A dog's poop on the path: a brown swirl in three coils, with a wavy smell line over it.</summary>
    public static GameObject Poop(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, "pet_poop", Drawing(100, 100, r =>
        {
            r.FillEllipse(new Vector2(0, -30), new Vector2(40, 14), Poo);
            r.FillEllipse(new Vector2(0, -12), new Vector2(29, 11), Tint(Poo, 0.12f));
            r.FillEllipse(new Vector2(2, 4), new Vector2(18, 9), Tint(Poo, 0.22f));
            r.FillPolygon(new Vector2[] { new(-6, 10), new(10, 10), new(8, 22) }, Tint(Poo, 0.22f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.DrawPolyline(new Vector2[] { new(24, 20), new(30, 28), new(26, 36), new(32, 44) }, 3.5f, new Color(0.5f, 0.6f, 0.35f));
            r.DrawPolyline(new Vector2[] { new(-24, 18), new(-30, 26), new(-26, 34), new(-32, 42) }, 3.5f, new Color(0.5f, 0.6f, 0.35f));
            r.OutlineWidth = keep;
        }), wordKey, order);

    /// <summary>Mud on the path: a brown splash with drops, and the dog's muddy paw prints leading out of it.</summary>
    public static GameObject Mud(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "pet_mud", Drawing(160, 80, r =>
        {
            r.FillPolygon(new Vector2[] { new(-70, 0), new(-58, 18), new(-40, 14), new(-30, 30), new(-12, 16), new(0, 22), new(6, 4), new(-4, -14),
                new(-20, -22), new(-36, -14), new(-56, -20), new(-62, -8) }, Poo);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(16, 24), 5, Poo);
            r.FillCircle(new Vector2(-74, 24), 4, Poo);
            foreach (var (x, y) in new[] { (30f, -6f), (62f, 10f) })
            {
                r.FillEllipse(new Vector2(x, y - 6), new Vector2(9, 7), Shade(Poo, 0.2f));
                foreach (var dx in new[] { -9f, 0f, 9f }) r.FillCircle(new Vector2(x + dx, y + (dx == 0 ? 7 : 5)), 3.6f, Shade(Poo, 0.2f));
            }
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>The dog's hungry thought: a bubble (its little rings trailing down-left to the dog) holding an empty
    /// bowl, with the word under it.</summary>
    public static GameObject HungryBubble(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, "pet_hungry_bubble", Drawing(150, 100, r =>
        {
            r.FillCircle(new Vector2(-62, -40), 6, White);
            r.FillCircle(new Vector2(-48, -28), 9, White);
            r.FillEllipse(new Vector2(8, 6), new Vector2(62, 42), White);
            Inset(r, new Vector2(8, 8), 0.62f, ir => Bowl(ir, new Color(0.95f, 0.6f, 0.3f)));
        }), wordKey, order);

    static readonly Color Wood = new(0.72f, 0.47f, 0.26f);
    static readonly Color Iron = new(0.3f, 0.31f, 0.36f);
    static readonly Color Leaf = new(0.28f, 0.6f, 0.3f);
    static readonly Color Gold = new(0.96f, 0.78f, 0.22f);

    static readonly Dictionary<string, (float w, float h, Action<Rasterizer> draw)> s_scenery = new()
    {
        ["Bench"] = (160, 80, Bench),
        ["Flowers"] = (110, 70, Flowers),
        ["Lamp"] = (60, 200, LampPost),
        ["Bush"] = (140, 90, Bush),
    };

    /// <summary>Street scenery <paramref name="name"/> ("Bench", "Flowers", "Lamp", "Bush"), standing on
    /// <paramref name="feet"/>, <paramref name="size"/> units; scenery carries no word.</summary>
    public static GameObject Scenery(World w, string name, Transform parent, Vector2 feet, Vector2 size, int order = 0)
    {
        var (dw, dh, draw) = s_scenery[name];
        return Add(w, "Look", parent, feet + new Vector2(0, size.Y / 2f), size, "pet_scene_" + name.ToLowerInvariant(), Drawing(dw, dh, draw), null, order);
    }

    static void Bench(Rasterizer r)
    {
        // A park bench from the front: iron legs, a seat and two back slats.
        r.FillRect(new Rect(-62, -40, 8, 40), Iron);
        r.FillRect(new Rect(54, -40, 8, 40), Iron);
        r.FillRect(new Rect(-58, 0, 6, 36), Iron);
        r.FillRect(new Rect(52, 0, 6, 36), Iron);
        r.FillRoundedRect(new Rect(-74, -6, 148, 14), 4, Wood);
        r.FillRoundedRect(new Rect(-70, 14, 140, 11), 4, Wood);
        r.FillRoundedRect(new Rect(-70, 28, 140, 11), 4, Wood);
    }

    static void Flowers(Rasterizer r)
    {
        // Three flowers in a tuft of leaves.
        var stem = new Color(0.3f, 0.6f, 0.3f);
        foreach (var (x, h, petal) in new[] { (-30f, 8f, new Color(0.95f, 0.45f, 0.6f)), (2f, 18f, new Color(0.98f, 0.82f, 0.25f)), (32f, 4f, new Color(0.65f, 0.45f, 0.9f)) })
        {
            r.DrawLine(new Vector2(x, -30), new Vector2(x, h), 4, stem);
            for (var k = 0; k < 5; k++)
            {
                var a = k * MathF.PI * 2f / 5f;
                r.FillCircle(new Vector2(x + MathF.Cos(a) * 9, h + MathF.Sin(a) * 9), 8, petal);
            }
            r.FillCircle(new Vector2(x, h), 6, new Color(0.98f, 0.9f, 0.5f));
        }
        r.FillEllipse(new Vector2(0, -26), new Vector2(50, 10), Leaf);
    }

    static void LampPost(Rasterizer r)
    {
        // A street lamp: a base, a thin post and a lantern with a warm light.
        r.FillRoundedRect(new Rect(-14, -98, 28, 14), 4, Iron);
        r.FillRect(new Rect(-5, -86, 10, 140), Iron);
        r.FillPolygon(new Vector2[] { new(-20, 56), new(20, 56), new(14, 88), new(-14, 88) }, new Color(1f, 0.93f, 0.6f));
        r.FillPolygon(new Vector2[] { new(-24, 88), new(24, 88), new(0, 99) }, Iron);
        r.FillRect(new Rect(-22, 50, 44, 8), Iron);
    }

    static void Bush(Rasterizer r)
    {
        // A round bush of overlapping clumps, darker below, with a few berries.
        r.FillEllipse(new Vector2(0, -18), new Vector2(64, 22), Shade(Leaf, 0.2f));
        r.FillCircle(new Vector2(-34, 0), 28, Leaf);
        r.FillCircle(new Vector2(34, -2), 26, Leaf);
        r.FillCircle(new Vector2(0, 12), 32, Tint(Leaf, 0.12f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var (x, y) in new[] { (-16f, 18f), (12f, 4f), (-40f, -4f), (36f, 8f) })
            r.FillCircle(new Vector2(x, y), 4, new Color(0.85f, 0.2f, 0.3f));
        r.OutlineWidth = keep;
    }

    /// <summary>The dog's name tag: a golden bone-shaped tag on a ring, a paw print on it, with its word.</summary>
    public static GameObject NameTag(World w, string objectName, Transform parent, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, "pet_name_tag", Drawing(110, 84, r =>
        {
            r.OutlineWidth = 3.5f;
            r.StrokeEllipse(new Vector2(0, 31), new Vector2(9, 9), 5, new Color(0.7f, 0.72f, 0.76f));
            // The bone's parts outlined first, then filled again without outlines: one outline round the whole.
            foreach (var outline in new[] { 3.5f, 0f })
            {
                r.OutlineWidth = outline;
                r.FillRect(new Rect(-38, -16, 76, 32), Gold);
                foreach (var x in new[] { -38f, 38f })
                    foreach (var y in new[] { -13f, 13f })
                        r.FillCircle(new Vector2(x, y), 14, Gold);
            }
            r.FillEllipse(new Vector2(0, -5), new Vector2(9, 7), Strap);
            foreach (var x in new[] { -10f, 0f, 10f }) r.FillCircle(new Vector2(x, x == 0 ? 9 : 6), 3.6f, Strap);
        }), wordKey, order);

    /// <summary>The leash lying flat, its clip to the left: a red cord with a loop handle on the right, the clip a
    /// picture of its own (it is the part dragged to the ring).</summary>
    public static GameObject LeashCord(World w, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, "Cord", parent, at, size, "pet_leash_cord", Drawing(290, 70, r =>
        {
            var red = new Color(0.88f, 0.22f, 0.2f);
            r.DrawPolyline(new Vector2[] { new(-140, 0), new(-80, -8), new(-30, 6), new(20, -6), new(70, 4), new(92, 0) }, 12, red);
            r.StrokeEllipse(new Vector2(106, 0), new Vector2(22, 26), 12, Shade(red, 0.25f));
        }), null, order);

    /// <summary>The leash's metal snap clip.</summary>
    public static GameObject LeashClip(World w, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, "Clip", parent, at, size, "pet_leash_clip", Drawing(60, 60, r =>
        {
            var metal = new Color(0.75f, 0.77f, 0.82f);
            r.FillRoundedRect(new Rect(-6, -10, 32, 20), 6, metal);
            r.StrokeEllipse(new Vector2(-12, 0), new Vector2(16, 18), 7, metal);
        }), null, order);

    /// <summary>The ball Tavik throws: a red ball with a white stripe around it, no word.</summary>
    public static GameObject FetchBall(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "pet_fetch_ball", Drawing(100, 100, r =>
        {
            var red = new Color(0.95f, 0.35f, 0.3f);
            r.FillCircle(Vector2.Zero, 46, red);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.DrawPolyline(new Vector2[] { new(-44, 10), new(-20, 2), new(0, 0), new(20, 2), new(44, 10) }, 9, White);
            r.FillCircle(new Vector2(-18, 22), 8, Tint(red, 0.6f));
            r.OutlineWidth = keep;
        }), null, order);
}
