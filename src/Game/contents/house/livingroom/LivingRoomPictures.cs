using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// The living room's pictures: the toys to tidy (a block, a doll, a toy car) and the box each kind goes in,
/// which shows its toy on the front, and the child lock's strap, buckle and anchor. Drawn in boxes of 100 units.
/// </summary>
public static class LivingRoomPictures
{
    public static readonly Color BlockRed = new(0.9f, 0.35f, 0.3f);
    public static readonly Color DollPurple = new(0.75f, 0.45f, 0.85f);
    public static readonly Color CarBlue = new(0.3f, 0.6f, 0.9f);
    static readonly Color Skin = new(1f, 0.85f, 0.7f);
    static readonly Color Hair = new(0.45f, 0.28f, 0.15f);
    static readonly Color Yellow = new(1f, 0.85f, 0.25f);
    static readonly Color Glass = new(0.75f, 0.9f, 1f);
    static readonly Color Tyre = new(0.22f, 0.22f, 0.25f);

    /// <summary>The toy kinds in the order of their boxes: picture name, word key, colour, drawing.</summary>
    public static readonly (string Name, string Word, Color Color, Action<Rasterizer> Draw)[] Kinds =
    {
        ("livingroom_toy_block", "living_lbl_block", BlockRed, Block),
        ("livingroom_toy_doll", "living_lbl_doll", DollPurple, Doll),
        ("livingroom_toy_car", "living_lbl_toy_car", CarBlue, ToyCar),
    };

    static readonly PictureDrawing s_forkRight = Drawing(200, 80, r => Fork(r, 1));
    static readonly PictureDrawing s_forkLeft = Drawing(200, 80, r => Fork(r, -1));

    /// <summary>A table fork, its prongs towards <paramref name="side"/> (+1 right, -1 left), no word (the
    /// scene labels it in red).</summary>
    public static GameObject Fork(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int side, int order) =>
        Add(w, objectName, parent, at, size, side > 0 ? "livingroom_fork_right" : "livingroom_fork_left",
            side > 0 ? s_forkRight : s_forkLeft, null, order);

    static void Fork(Rasterizer r, int side)
    {
        // A handle, a wider head and four prongs, in steel grey so that it reads as metal by the socket.
        var steel = new Color(0.78f, 0.8f, 0.85f);
        r.FillRoundedRect(new Rect(side > 0 ? -96 : 6, -9, 90, 18), 9, steel);
        r.FillRoundedRect(new Rect(side > 0 ? -10 : -18, -26, 28, 52), 10, steel);
        foreach (var y in new[] { -21f, -7f, 7f, 21f })
            r.DrawLine(new Vector2(8 * side, y), new Vector2(94 * side, y), 8, steel);
    }

    static readonly Color Steel = new(0.78f, 0.8f, 0.85f);
    static readonly PictureDrawing s_screw = Drawing(100, 100, Screw);
    static readonly PictureDrawing s_bracketLeft = Drawing(120, 120, r => Bracket(r, -1));
    static readonly PictureDrawing s_bracketRight = Drawing(120, 120, r => Bracket(r, 1));

    /// <summary>A loose screw's head, seen from the front (no word: the scene labels it).</summary>
    public static GameObject ScrewHead(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "livingroom_screw", s_screw, null, order);

    /// <summary>An angle bracket whose corner holds the screw: up and to the left (<paramref name="side"/> -1)
    /// or up and to the right (+1).</summary>
    public static GameObject Bracket(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int side, int order) =>
        Add(w, objectName, parent, at, size, side < 0 ? "livingroom_bracket_left" : "livingroom_bracket_right",
            side < 0 ? s_bracketLeft : s_bracketRight, null, order);

    static void Screw(Rasterizer r)
    {
        // A round head with a cross slot.
        r.FillCircle(Vector2.Zero, 44, Steel);
        r.DrawLine(new Vector2(-24, 0), new Vector2(24, 0), 9, Shade(Steel, 0.6f));
        r.DrawLine(new Vector2(0, -24), new Vector2(0, 24), 9, Shade(Steel, 0.6f));
    }

    static void Bracket(Rasterizer r, int side)
    {
        // An L of flat metal along the top and the outer side, a second hole at the end of each arm.
        r.FillRoundedRect(new Rect(-56, 12, 112, 44), 10, Steel);
        r.FillRoundedRect(new Rect(side < 0 ? -56 : 12, -56, 44, 112), 10, Steel);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-34 * side, 34), 9, Shade(Steel, 0.5f));
        r.FillCircle(new Vector2(34 * side, -34), 9, Shade(Steel, 0.5f));
        r.OutlineWidth = keep;
    }

    static readonly Color Webbing = new(0.2f, 0.55f, 0.9f);
    static readonly Color Plastic = new(0.32f, 0.33f, 0.38f);
    static readonly PictureDrawing s_strap = Drawing(120, 55, Strap);
    static readonly PictureDrawing s_buckleCatch = Drawing(50, 90, BuckleCatch);
    static readonly PictureDrawing s_strapAnchor = Drawing(60, 90, StrapAnchor);

    /// <summary>The child lock's strap with its buckle tongue on the free end (no word: a thin strap would
    /// shrink it; the scene labels it under the strap).</summary>
    public static GameObject Strap(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_lock_strap", s_strap, null, order);

    /// <summary>The buckle's socket on the dresser's frame, open towards the strap.</summary>
    public static GameObject BuckleCatch(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_lock_catch", s_buckleCatch, null, order);

    /// <summary>The plate screwed to the drawer that holds the strap's fixed end.</summary>
    public static GameObject StrapAnchor(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_lock_anchor", s_strapAnchor, null, order);

    static void Strap(Rasterizer r)
    {
        // Woven webbing with stitched edges, ending in a grey plastic tongue with two prongs and a slot.
        r.FillRoundedRect(new Rect(-60, -14, 82, 28), 4, Webbing);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        for (var x = -54f; x < 16; x += 10)
        {
            r.DrawLine(new Vector2(x, 9), new Vector2(x + 5, 9), 2.5f, Tint(Webbing, 0.6f));
            r.DrawLine(new Vector2(x, -9), new Vector2(x + 5, -9), 2.5f, Tint(Webbing, 0.6f));
        }
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(14, -22, 24, 44), 6, Plastic);
        r.FillPolygon(new Vector2[] { new(36, 16), new(58, 6), new(58, -6), new(36, -16) }, Plastic);
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(19, -14, 6, 28), 3, Shade(Plastic, 0.6f));
        r.FillRoundedRect(new Rect(40, -3, 14, 6), 3, Tint(Plastic, 0.4f));
        r.OutlineWidth = keep;
    }

    static void BuckleCatch(Rasterizer r)
    {
        // The socket: a grey body whose open mouth faces left, a red press button on its face.
        r.FillRoundedRect(new Rect(-22, -40, 44, 80), 10, Plastic);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-24, -18, 20, 36), 4, Shade(Plastic, 0.7f));
        r.OutlineWidth = keep;
        r.FillCircle(new Vector2(8, 0), 10, new Color(0.9f, 0.3f, 0.25f));
    }

    static void StrapAnchor(Rasterizer r)
    {
        // A white plate with two screws and a loop the strap runs through.
        r.FillRoundedRect(new Rect(-26, -42, 52, 84), 10, White);
        r.FillCircle(new Vector2(0, 28), 7, Steel);
        r.FillCircle(new Vector2(0, -28), 7, Steel);
        r.FillRoundedRect(new Rect(4, -15, 22, 30), 6, Plastic);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(10, -8, 10, 16), 3, White);
        r.OutlineWidth = keep;
    }

    static readonly PictureDrawing[] s_toys = Kinds.Select(k => Drawing(100, 100, k.Draw)).ToArray();
    static readonly PictureDrawing[] s_boxes = Kinds.Select(k => Drawing(130, 90, r => Box(r, k.Color, k.Draw))).ToArray();

    /// <summary>A toy of kind <paramref name="kind"/> (an index of <see cref="Kinds"/>) with its word under it.</summary>
    public static GameObject Toy(World w, string objectName, Transform parent, Vector2 at, float size, int kind, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), Kinds[kind].Name, s_toys[kind], Kinds[kind].Word, order);

    /// <summary>The box of toy kind <paramref name="kind"/>, its toy drawn on the front.</summary>
    public static GameObject ToyBox(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int kind, int order) =>
        Add(w, objectName, parent, at, size, Kinds[kind].Name + "_box", s_boxes[kind], Kinds[kind].Word + "_box", order);

    static void Block(Rasterizer r)
    {
        // A building block seen a little from above: front, lit top, shaded side, a star on the front.
        r.FillPolygon(new Vector2[] { new(-38, 22), new(-22, 40), new(40, 40), new(24, 22) }, Tint(BlockRed));
        r.FillPolygon(new Vector2[] { new(24, 22), new(40, 40), new(40, -24), new(24, -42) }, Shade(BlockRed));
        r.FillRoundedRect(new Rect(-38, -42, 62, 64), 3, BlockRed);
        Star(r, new Vector2(-7, -10), 20, Yellow);
    }

    static void Star(Rasterizer r, Vector2 c, float radius, Color color)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var d = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
        }
        r.FillPolygon(pts, color);
    }

    static void Doll(Rasterizer r)
    {
        // A dress, arms, a round face with hair and bows: a doll at a glance.
        r.DrawLine(new Vector2(-14, 6), new Vector2(-30, -14), 9, Skin);
        r.DrawLine(new Vector2(14, 6), new Vector2(30, -14), 9, Skin);
        r.FillPolygon(new Vector2[] { new(-12, 10), new(12, 10), new(32, -42), new(-32, -42) }, DollPurple);
        r.FillRect(new Rect(-16, -44, 8, 6), Tyre);
        r.FillRect(new Rect(8, -44, 8, 6), Tyre);
        r.FillCircle(new Vector2(0, 26), 21, Hair);
        r.FillCircle(new Vector2(0, 24), 17, Skin);
        r.FillCircle(new Vector2(-22, 38), 8, Tint(DollPurple, 0.2f));
        r.FillCircle(new Vector2(22, 38), 8, Tint(DollPurple, 0.2f));
        Face(r, new Vector2(0, 22), 30, 1f);
    }

    static void ToyCar(Rasterizer r)
    {
        // A round-nosed car from the side: cabin with two windows, body, two big wheels.
        r.FillPolygon(new Vector2[] { new(-26, 4), new(-16, 30), new(18, 30), new(32, 4) }, CarBlue);
        r.FillPolygon(new Vector2[] { new(-19, 8), new(-12, 25), new(-1, 25), new(-1, 8) }, Glass);
        r.FillPolygon(new Vector2[] { new(4, 8), new(4, 25), new(15, 25), new(25, 8) }, Glass);
        r.FillRoundedRect(new Rect(-46, -24, 92, 32), 12, CarBlue);
        r.FillCircle(new Vector2(40, -6), 4, Yellow);
        foreach (var x in new[] { -24f, 24f })
        {
            r.FillCircle(new Vector2(x, -24), 13, Tyre);
            r.FillCircle(new Vector2(x, -24), 5, White);
        }
    }

    static void Box(Rasterizer r, Color color, Action<Rasterizer> toy)
    {
        // An open toy box: the back rim darker, the front panel in the kind's colour, its toy drawn on the front.
        r.FillPolygon(new Vector2[] { new(-60, 24), new(-48, 40), new(48, 40), new(60, 24) }, Shade(color, 0.45f));
        r.FillRoundedRect(new Rect(-60, -42, 120, 66), 6, Shade(color, 0.15f));
        r.FillRoundedRect(new Rect(-30, -36, 60, 54), 8, White);
        Inset(r, new Vector2(0, -9), 0.48f, toy);
    }
}
