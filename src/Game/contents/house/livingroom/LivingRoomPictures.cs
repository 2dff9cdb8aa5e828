using System.Collections.Concurrent;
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

    // ---- the room: sofa, dresser, drawers, rug, socket -----------------------------------------------------

    static readonly Color Wood = LivingRoomArt.Wood;
    static readonly Color WoodLight = LivingRoomArt.WoodLight;
    static readonly Color Brass = new(0.95f, 0.78f, 0.3f);
    static readonly Color SofaBlue = new(0.45f, 0.6f, 0.85f);
    static readonly Color RugPink = new(0.85f, 0.3f, 0.45f);
    static readonly Color Hole = new(0.2f, 0.2f, 0.22f);
    static readonly Color CoverYellow = new(0.98f, 0.85f, 0.25f);

    static readonly PictureDrawing s_dresser = Drawing(110, 160, r => Dresser(r, 3, 1));
    static readonly PictureDrawing s_wideDresser = Drawing(160, 130, r => Dresser(r, 3, 2));
    static readonly PictureDrawing s_dresserFrame = Drawing(160, 210, DresserFrame);
    static readonly PictureDrawing s_drawer = Drawing(145, 52, Drawer);
    static readonly PictureDrawing s_drawerWide = Drawing(280, 167, DrawerWide);
    static readonly PictureDrawing s_pushHand = Drawing(100, 100, PushHand);
    static readonly PictureDrawing s_sofa = Drawing(160, 90, Sofa);
    static readonly PictureDrawing s_rug = Drawing(140, 40, Rug);
    static readonly PictureDrawing s_outlet = Drawing(65, 130, r => Outlet(r, false));
    static readonly PictureDrawing s_outletCovered = Drawing(65, 130, r => Outlet(r, true));
    static readonly PictureDrawing s_cover = Drawing(80, 80, Cover);
    static readonly PictureDrawing s_fist = Drawing(60, 60, Fist);

    /// <summary>A chest of three drawers with knobs, on short legs (no word: the scene captions it above).</summary>
    public static GameObject Dresser(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_dresser", s_dresser, null, order);

    /// <summary>The dresser as wide as the wall game needs it, two knobs a drawer.</summary>
    public static GameObject WideDresser(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_dresser_wide", s_wideDresser, null, order);

    /// <summary>The dresser's body with its three drawer holes, for the drawers to slide into.</summary>
    public static GameObject DresserFrame(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_dresser_frame", s_dresserFrame, null, order);

    /// <summary>A drawer's front with its knob at the right end, where a child pushes it.</summary>
    public static GameObject Drawer(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_drawer", s_drawer, null, order);

    /// <summary>A drawer seen close, its knob at the middle of the front.</summary>
    public static GameObject DrawerWide(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_drawer_wide", s_drawerWide, null, order);

    /// <summary>An open hand pushing to the left, with a small arrow: "push it this way" without a word.</summary>
    public static GameObject PushHand(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "livingroom_push_hand", s_pushHand, null, order);

    public static GameObject Sofa(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string? word, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_sofa", s_sofa, word, order);

    public static GameObject Rug(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "livingroom_rug", s_rug, null, order);

    /// <summary>A wall socket plate with two sockets, bare or with a safety cover in each.</summary>
    public static GameObject Outlet(World w, string objectName, Transform parent, Vector2 at, Vector2 size, bool covered, int order) =>
        Add(w, objectName, parent, at, size, covered ? "livingroom_outlet_covered" : "livingroom_outlet",
            covered ? s_outletCovered : s_outlet, null, order);

    /// <summary>A socket's safety cover: a round cap with a grip, seen from the front.</summary>
    public static GameObject Cover(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "livingroom_cover", s_cover, null, order);

    static void Knob(Rasterizer r, Vector2 at, float radius)
    {
        // A thinner rim than the furniture's: a thick one swallowed the small knob.
        var keep = r.OutlineWidth;
        r.OutlineWidth = MathF.Min(keep, radius * 0.3f);
        r.FillCircle(at, radius, Brass);
        r.OutlineWidth = 0;
        r.FillCircle(at + new Vector2(-radius * 0.3f, radius * 0.3f), radius * 0.35f, Tint(Brass, 0.6f));
        r.OutlineWidth = keep;
    }

    static void Dresser(Rasterizer r, int drawers, int knobs)
    {
        // A body with a lighter top board and two legs; each drawer a lighter panel with brass knobs.
        var box = knobs == 1 ? new Vector2(110, 160) : new Vector2(160, 130);
        var (x0, x1) = (-box.X / 2 + 4, box.X / 2 - 4);
        var (y0, y1) = (-box.Y / 2 + 4, box.Y / 2 - 4);
        var leg = box.Y * 0.06f;
        r.FillRect(new Rect(x0 + 8, y0, 12, leg + 4), Shade(Wood, 0.3f));
        r.FillRect(new Rect(x1 - 20, y0, 12, leg + 4), Shade(Wood, 0.3f));
        r.FillRoundedRect(new Rect(x0 + 3, y0 + leg, x1 - x0 - 6, y1 - y0 - leg - 8), 4, Wood);
        r.FillRoundedRect(new Rect(x0, y1 - 10, x1 - x0, 10), 3, Tint(Wood, 0.2f));
        var top = y1 - 16;
        var bottom = y0 + leg + 6;
        var h = (top - bottom) / drawers;
        for (var i = 0; i < drawers; i++)
        {
            var y = bottom + i * h;
            r.FillRoundedRect(new Rect(x0 + 10, y + 3, x1 - x0 - 20, h - 6), 4, WoodLight);
            var knobR = MathF.Min(h * 0.14f, 7f);
            if (knobs == 1) Knob(r, new Vector2(0, y + h / 2), knobR);
            else
            {
                Knob(r, new Vector2(-(x1 - x0) * 0.22f, y + h / 2), knobR);
                Knob(r, new Vector2((x1 - x0) * 0.22f, y + h / 2), knobR);
            }
        }
    }

    static void DresserFrame(Rasterizer r)
    {
        // The body and top board, and three dark holes where the drawers go in.
        r.FillRect(new Rect(-68, -104, 14, 14), Shade(Wood, 0.3f));
        r.FillRect(new Rect(54, -104, 14, 14), Shade(Wood, 0.3f));
        r.FillRoundedRect(new Rect(-76, -94, 152, 186), 4, Wood);
        r.FillRoundedRect(new Rect(-80, 90, 160, 12), 3, Tint(Wood, 0.2f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var y in new[] { 65f, 0f, -65f })
            r.FillRoundedRect(new Rect(-68, y - 23, 136, 46), 3, Shade(Wood, 0.55f));
        r.OutlineWidth = keep;
    }

    static void Drawer(Rasterizer r)
    {
        // A drawer front with a bevel and a brass knob near its right end.
        r.FillRoundedRect(new Rect(-70, -24, 140, 48), 5, WoodLight);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-62, 14, 124, 5), 2, Tint(WoodLight, 0.3f));
        r.FillRoundedRect(new Rect(-62, -19, 124, 5), 2, Shade(WoodLight, 0.2f));
        r.OutlineWidth = keep;
        Knob(r, new Vector2(54, 0), 9);
    }

    static void DrawerWide(Rasterizer r)
    {
        // A drawer front close up: a sunken panel and a knob in the middle.
        r.FillRoundedRect(new Rect(-138, -80, 276, 160), 8, WoodLight);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-124, -66, 248, 132), 6, Shade(WoodLight, 0.08f));
        r.FillRoundedRect(new Rect(-124, 60, 248, 6), 3, Tint(WoodLight, 0.3f));
        r.OutlineWidth = keep;
        Knob(r, new Vector2(-60, -36), 12);
    }

    static void PushHand(Rasterizer r)
    {
        // A fat arrow pointing left over a hand seen from the side, its flat palm pressing to the left.
        r.FillPolygon(new Vector2[] { new(-48, 34), new(-22, 50), new(-22, 41), new(44, 41), new(44, 27), new(-22, 27), new(-22, 18) }, ContentArt.Hint);
        r.FillRoundedRect(new Rect(6, -46, 30, 20), 5, CarBlue);
        r.FillRoundedRect(new Rect(-30, -30, 52, 44), 14, Skin);
        r.FillRoundedRect(new Rect(-30, -8, 18, 22), 8, Skin);
        r.FillEllipse(new Vector2(-4, -30), new Vector2(16, 9), Skin);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var y in new[] { 4f, -6f, -16f })
            r.DrawLine(new Vector2(-28, y), new Vector2(-14, y), 2.5f, Shade(Skin, 0.25f));
        r.OutlineWidth = keep;
    }

    static void Sofa(Rasterizer r)
    {
        // A two-seat sofa: back, two seat cushions, round arms, short feet.
        r.FillRect(new Rect(-62, -44, 10, 10), Shade(Wood, 0.3f));
        r.FillRect(new Rect(52, -44, 10, 10), Shade(Wood, 0.3f));
        r.FillRoundedRect(new Rect(-66, -6, 132, 46), 14, Shade(SofaBlue, 0.12f));
        r.FillRoundedRect(new Rect(-70, -36, 140, 34), 8, Shade(SofaBlue, 0.2f));
        r.FillRoundedRect(new Rect(-54, -20, 54, 24), 8, SofaBlue);
        r.FillRoundedRect(new Rect(0, -20, 54, 24), 8, SofaBlue);
        r.FillRoundedRect(new Rect(-78, -36, 24, 52), 11, SofaBlue);
        r.FillRoundedRect(new Rect(54, -36, 24, 52), 11, SofaBlue);
    }

    static void Rug(Rasterizer r)
    {
        // A flat rug with a border and fringes at both ends.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        for (var y = -14f; y <= 14f; y += 7)
        {
            r.DrawLine(new Vector2(-68, y), new Vector2(-58, y), 3, Tint(RugPink, 0.6f));
            r.DrawLine(new Vector2(58, y), new Vector2(68, y), 3, Tint(RugPink, 0.6f));
        }
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(-60, -18, 120, 36), 4, RugPink);
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-52, -11, 104, 22), 3, Tint(RugPink, 0.35f));
        r.FillRoundedRect(new Rect(-44, -5, 88, 10), 3, Shade(RugPink, 0.1f));
        r.OutlineWidth = keep;
    }

    static void Outlet(Rasterizer r, bool covered)
    {
        // A white plate on the wall, two round sockets, each with its two pin holes or a cap over them.
        r.FillRoundedRect(new Rect(-30, -62, 60, 124), 8, White);
        foreach (var y in new[] { 32.5f, -32.5f })
        {
            r.FillCircle(new Vector2(0, y), 22, new Color(0.86f, 0.87f, 0.88f));
            if (covered) Inset(r, new Vector2(0, y), 0.5f, Cover);
            else
            {
                var keep = r.OutlineWidth;
                r.OutlineWidth = 0;
                r.FillCircle(new Vector2(-9, y), 5.5f, Hole);
                r.FillCircle(new Vector2(9, y), 5.5f, Hole);
                r.OutlineWidth = keep;
            }
        }
    }

    /// <summary>A fist seen from the front, in the arms' skin and outline, holding what is drawn over it.</summary>
    public static GameObject Fist(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "livingroom_fist", s_fist, null, order);

    static void Fist(Rasterizer r)
    {
        r.FillCircle(Vector2.Zero, 27, Skin);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var x in new[] { -12f, 0f, 12f })
            r.DrawLine(new Vector2(x, 8), new Vector2(x, 20), 3, Shade(Skin, 0.25f));
        r.OutlineWidth = keep;
    }

    static void Cover(Rasterizer r)
    {
        // A yellow cap that fills a socket, a grip bar across it.
        r.FillCircle(Vector2.Zero, 36, CoverYellow);
        r.FillRoundedRect(new Rect(-8, -26, 16, 52), 7, Shade(CoverYellow, 0.2f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-18, 16), 6, Tint(CoverYellow, 0.6f));
        r.OutlineWidth = keep;
    }

    // Shared by every world, and worlds are built on several threads at once (tests do): concurrent maps.
    static readonly ConcurrentDictionary<(Color, int), PictureDrawing> s_arms = new();
    static readonly ConcurrentDictionary<Color, PictureDrawing> s_sleeves = new();

    /// <summary>A child's arm reaching sideways towards <paramref name="side"/> (+1 right, -1 left): a sleeve of
    /// <paramref name="sleeve"/>, a white cuff and a fist at the far end, over <paramref name="size"/>.</summary>
    public static GameObject Arm(World w, string objectName, Transform parent, Vector2 at, Vector2 size, Color sleeve, int side, int order)
    {
        var drawing = s_arms.GetOrAdd((sleeve, side), k => Drawing(364, 60, r => ArmDrawing(r, k.Item1, k.Item2)));
        return Add(w, objectName, parent, at, size, $"livingroom_arm_{Hex(sleeve)}_{(side > 0 ? "right" : "left")}", drawing, null, order);
    }

    /// <summary>A sleeve standing up, its white cuff at the top (the fist is drawn over it).</summary>
    public static GameObject Sleeve(World w, string objectName, Transform parent, Vector2 at, Vector2 size, Color sleeve, int order)
    {
        var drawing = s_sleeves.GetOrAdd(sleeve, k => Drawing(50, 300, r => SleeveDrawing(r, k)));
        return Add(w, objectName, parent, at, size, $"livingroom_sleeve_{Hex(sleeve)}", drawing, null, order);
    }

    static string Hex(Color c) => $"{(int)(c.R * 255):x2}{(int)(c.G * 255):x2}{(int)(c.B * 255):x2}";

    static void ArmDrawing(Rasterizer r, Color sleeve, int side)
    {
        // Drawn reaching right, mirrored for the left: the sleeve from the shoulder, a cuff, a fist with knuckles.
        Vector2 P(float x, float y) => new(x * side, y);
        r.FillPolygon(new[] { P(-180, -22), P(-180, 22), P(120, 18), P(120, -18) }, sleeve);
        r.FillPolygon(new[] { P(110, -21), P(110, 21), P(136, 21), P(136, -21) }, White);
        r.FillCircle(P(150, 0), 28, Skin);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var y in new[] { 10f, -2f, -14f })
            r.DrawLine(P(160, y), P(172, y), 3, Shade(Skin, 0.25f));
        r.OutlineWidth = keep;
    }

    static void SleeveDrawing(Rasterizer r, Color sleeve)
    {
        r.FillRoundedRect(new Rect(-22, -148, 44, 270), 12, sleeve);
        r.FillRoundedRect(new Rect(-24, 116, 48, 30), 8, White);
    }
}
