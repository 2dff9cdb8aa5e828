using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Entrance;

/// <summary>
/// The entrance's pictures: the three things kept by the door (a fire extinguisher, a first-aid kit, a torch)
/// and the door-phone's two answers, an open door and a shut one, in the same colours, so that the picture and
/// not a green or a red tells them apart.
/// </summary>
public static class EntrancePictures
{
    static readonly Color Red = new(0.88f, 0.2f, 0.2f);
    static readonly Color Black = new(0.2f, 0.2f, 0.22f);
    static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    static readonly Color Yellow = new(0.98f, 0.8f, 0.2f);
    static readonly Color Beam = new(1f, 0.95f, 0.6f, 0.75f);
    static readonly Color DoorWood = new(0.62f, 0.4f, 0.24f);
    static readonly Color Frame = new(0.45f, 0.3f, 0.2f);
    static readonly Color Light = new(1f, 0.93f, 0.65f);
    static readonly Color Panel = new(0.93f, 0.9f, 0.84f);

    static readonly Dictionary<string, PictureDrawing> s_items = new()
    {
        ["FireExtinguisher"] = Drawing(100, 100, Extinguisher),
        ["AidKit"] = Drawing(100, 100, AidKit),
        ["Torch"] = Drawing(100, 100, Torch),
    };

    /// <summary>The thing called <paramref name="name"/> ("FireExtinguisher", "AidKit", "Torch") with its word.</summary>
    public static GameObject Item(World w, string objectName, string name, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, "entrance_" + name.ToLowerInvariant(), s_items[name], wordKey, order);

    static readonly PictureDrawing s_open = Drawing(200, 110, r => Answer(r, true));
    static readonly PictureDrawing s_shut = Drawing(200, 110, r => Answer(r, false));

    /// <summary>The answer button's picture: the door opened (<paramref name="open"/>) or kept shut.</summary>
    public static GameObject AnswerButton(World w, string objectName, Transform parent, Vector2 at, Vector2 size, bool open, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, open ? "entrance_answer_open" : "entrance_answer_shut", open ? s_open : s_shut, wordKey, order);

    static void Extinguisher(Rasterizer r)
    {
        // A red cylinder with a black handle and hose, a white label band.
        r.DrawPolyline(new Vector2[] { new(6, 36), new(26, 30), new(30, 0), new(26, -20) }, 5, Black);
        r.FillRoundedRect(new Rect(-20, -44, 40, 76), 16, Red);
        r.FillRect(new Rect(-20, -12, 40, 16), White);
        r.FillRect(new Rect(-6, 32, 12, 8), Black);
        r.FillPolygon(new Vector2[] { new(-8, 40), new(10, 40), new(22, 46), new(-8, 46) }, Black);
    }

    static void AidKit(Rasterizer r)
    {
        // A red case with a handle, a lid band and a white cross: the same kit whose lid opens in its close-up.
        var kit = new Color(0.88f, 0.28f, 0.28f);
        r.StrokeEllipse(new Vector2(0, 24), new Vector2(16, 12), 6, Black);
        r.FillRoundedRect(new Rect(-44, -36, 88, 64), 8, kit);
        r.FillRoundedRect(new Rect(-46, 16, 92, 14), 6, Shade(kit, 0.2f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-7, -29, 14, 36), White);
        r.FillRect(new Rect(-18, -18, 36, 14), White);
        r.OutlineWidth = keep;
    }

    static void Torch(Rasterizer r)
    {
        // A torch lying on its side, its beam shining to the right.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillPolygon(new Vector2[] { new(12, 8), new(48, 30), new(48, -30), new(12, -8) }, Beam);
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(-46, -9, 44, 18), 6, Yellow);
        r.FillPolygon(new Vector2[] { new(-4, -9), new(-4, 9), new(12, 15), new(12, -15) }, Yellow);
        r.FillRect(new Rect(10, -15, 5, 30), Steel);
        r.FillRoundedRect(new Rect(-30, 6, 10, 6), 2, Black);
    }

    static void Answer(Rasterizer r, bool open)
    {
        // A soft panel, the doorway in its frame; open: the light of the hall beyond and the door swung in,
        // shut: the door closed with its knob and a chain across.
        r.FillRoundedRect(new Rect(-98, -53, 196, 106), 20, Panel);
        r.FillRect(new Rect(-28, -44, 56, 88), Frame);
        if (open)
        {
            r.FillRect(new Rect(-22, -44, 44, 82), Light);
            r.FillPolygon(new Vector2[] { new(-22, -44), new(-22, 38), new(-44, 46), new(-44, -50) }, DoorWood);
            r.FillCircle(new Vector2(-38, -4), 3, Yellow);
        }
        else
        {
            r.FillRect(new Rect(-22, -44, 44, 82), DoorWood);
            r.FillCircle(new Vector2(14, -4), 4, Yellow);
            r.DrawPolyline(new Vector2[] { new(-14, 14), new(0, 6), new(14, 14) }, 3, Steel);
            r.FillRoundedRect(new Rect(-6, -28, 12, 12), 2, Steel);
        }
    }

    static readonly PictureDrawing s_doorLock = Drawing(80, 110, DoorLock);

    /// <summary>The lock on the inside of the door: a plate with a turn knob, a keyhole and a door chain
    /// (no word: the scene labels it under the plate).</summary>
    public static GameObject DoorLock(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "entrance_door_lock", s_doorLock, null, order);

    static void DoorLock(Rasterizer r)
    {
        // A tall steel plate; on it a round rose with a turn bar, a keyhole under it, and a chain hanging
        // from a small rail at the top.
        r.FillRoundedRect(new Rect(-26, -52, 52, 104), 12, Steel);
        r.FillCircle(new Vector2(0, 10), 19, Shade(Steel, 0.15f));
        r.FillRoundedRect(new Rect(-6, -6, 12, 32), 5, Yellow);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(0, -28), 6, Black);
        r.FillPolygon(new Vector2[] { new(-3, -30), new(3, -30), new(5, -42), new(-5, -42) }, Black);
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(18, 34, 20, 12), 4, Shade(Steel, 0.3f));
        r.OutlineWidth = MathF.Max(keep * 0.6f, 1f);
        for (var k = 0; k < 5; k++)
            r.StrokeEllipse(new Vector2(30, 28 - k * 11), new Vector2(4, 6.5f), 3, Shade(Steel, 0.45f));
        r.OutlineWidth = keep;
        r.FillCircle(new Vector2(30, -30), 6, Shade(Steel, 0.45f));
    }

    // ---- the hall and the door ------------------------------------------------------------------------------

    static readonly Color Sky = new(0.62f, 0.82f, 0.97f);
    static readonly Color Hedge = new(0.4f, 0.68f, 0.36f);
    static readonly Color Path = new(0.78f, 0.74f, 0.68f);
    static readonly Color Brass = new(0.88f, 0.7f, 0.26f);
    static readonly Color Shelf = new(0.7f, 0.55f, 0.4f);

    static readonly PictureDrawing s_frontDoor = Drawing(140, 240, FrontDoor);
    static readonly PictureDrawing s_doorway = Drawing(140, 240, Doorway);
    static readonly PictureDrawing s_shoeShelf = Drawing(260, 130, ShoeShelf);
    static readonly PictureDrawing s_latchOpen = Drawing(160, 50, r => Latch(r, false));
    static readonly PictureDrawing s_latchLocked = Drawing(160, 50, r => Latch(r, true));

    /// <summary>The front door from inside, shut: a panelled wooden door with its handle on the left and a peephole.</summary>
    public static GameObject FrontDoor(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "entrance_front_door", s_frontDoor, null, order);

    /// <summary>The front doorway standing open: the sky, a hedge and the path outside, the door swung out.</summary>
    public static GameObject Doorway(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "entrance_doorway_open", s_doorway, null, order);

    /// <summary>The low shoe cupboard by the door with two pairs of shoes on it.</summary>
    public static GameObject ShoeShelf(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "entrance_shoe_shelf", s_shoeShelf, null, order);

    /// <summary>The latch high on the door: its bar drawn back from the catch (<paramref name="locked"/> false) or
    /// slid into it.</summary>
    public static GameObject DoorLatch(World w, string objectName, Transform parent, Vector2 at, Vector2 size, bool locked, int order) =>
        Add(w, objectName, parent, at, size, locked ? "entrance_latch_locked" : "entrance_latch_open", locked ? s_latchLocked : s_latchOpen, null, order);

    static readonly PictureDrawing s_bench = Drawing(760, 60, Bench);

    /// <summary>The low wooden bench in the hall the three things stand on: a thick top board on short legs.</summary>
    public static GameObject Bench(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "entrance_bench", s_bench, null, order);

    static void Bench(Rasterizer r)
    {
        var wood = new Color(0.66f, 0.48f, 0.3f);
        r.OutlineWidth = 3;
        foreach (var x in new[] { -350f, -10f, 330f })
            r.FillRect(new Rect(x, -28, 20, 40), Shade(wood, 0.2f));
        r.FillRect(new Rect(-360, -14, 720, 7), Shade(wood, 0.3f));
        r.FillRoundedRect(new Rect(-376, 8, 752, 20), 5, wood);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-368, 21, 736, 4), Tint(wood, 0.35f));
        r.OutlineWidth = keep;
    }

    static void FrontDoor(Rasterizer r)
    {
        // Two sunk panels, a round handle at the left (the first game's lock plate covers it) and a peephole
        // at a grown-up's eye.
        r.FillRoundedRect(new Rect(-68, -118, 136, 236), 4, DoorWood);
        r.FillRoundedRect(new Rect(-46, 12, 92, 84), 6, Shade(DoorWood, 0.18f));
        r.FillRoundedRect(new Rect(-46, -100, 92, 90), 6, Shade(DoorWood, 0.18f));
        r.FillCircle(new Vector2(-45, 0), 10, Steel);
        r.FillCircle(new Vector2(-45, 0), 5, Tint(Steel, 0.4f));
        r.FillCircle(new Vector2(0, 66), 5, Shade(Steel, 0.3f));
    }

    static void Doorway(Rasterizer r)
    {
        // Outside: sky over a hedge and a path leading away; the door stands swung out on its hinges at the right.
        var keep = r.OutlineWidth;
        r.FillRect(new Rect(-68, -118, 136, 236), Sky);
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-34, 80), 14, new Color(1f, 0.88f, 0.35f));
        r.FillEllipse(new Vector2(10, 62), new Vector2(24, 9), White);
        r.FillEllipse(new Vector2(24, 68), new Vector2(14, 8), White);
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(-68, -40, 136, 34), 14, Hedge);
        r.FillRect(new Rect(-68, -118, 136, 80), new Color(0.55f, 0.76f, 0.42f));
        r.FillPolygon(new Vector2[] { new(-44, -118), new(26, -118), new(4, -38), new(-16, -38) }, Path);
        r.FillPolygon(new Vector2[] { new(44, 118), new(68, 128), new(68, -128), new(44, -118) }, DoorWood);
        r.FillCircle(new Vector2(50, 0), 4, Steel);
    }

    static void ShoeShelf(Rasterizer r)
    {
        // A cupboard of two doors; on top a red pair of trainers and a blue pair of boots.
        r.FillRoundedRect(new Rect(-128, -64, 256, 84), 6, Shelf);
        r.FillRect(new Rect(-120, -56, 116, 68), Tint(Shelf, 0.15f));
        r.FillRect(new Rect(4, -56, 116, 68), Tint(Shelf, 0.15f));
        r.FillCircle(new Vector2(-14, -22), 5, Brass);
        r.FillCircle(new Vector2(14, -22), 5, Brass);
        foreach (var x in new[] { -92f, -50f }) Trainer(r, new Vector2(x, 20), new Color(0.9f, 0.3f, 0.28f));
        foreach (var x in new[] { 44f, 90f }) Boot(r, new Vector2(x, 20), new Color(0.3f, 0.5f, 0.85f));
    }

    static void Trainer(Rasterizer r, Vector2 sole, Color c)
    {
        r.FillPolygon(new Vector2[] { sole + new Vector2(-18, 4), sole + new Vector2(-18, 26), sole + new Vector2(-2, 26), sole + new Vector2(20, 10), sole + new Vector2(22, 4) }, c);
        r.FillRoundedRect(new Rect(sole.X - 20, sole.Y, 44, 7), 3, White);
    }

    static void Boot(Rasterizer r, Vector2 sole, Color c)
    {
        r.FillPolygon(new Vector2[] { sole + new Vector2(-14, 4), sole + new Vector2(-14, 42), sole + new Vector2(4, 42), sole + new Vector2(4, 18), sole + new Vector2(20, 10), sole + new Vector2(22, 4) }, c);
        r.FillRoundedRect(new Rect(sole.X - 16, sole.Y, 40, 7), 3, Shade(c, 0.4f));
    }

    static void Latch(Rasterizer r, bool locked)
    {
        // A steel plate whose bar slides right; the catch stands at the right end. Drawn back, a gap shows
        // between bar and catch; locked, the bar runs into the catch and its knob sits at the far end.
        r.FillRoundedRect(new Rect(-78, -15, 100, 30), 6, Steel);
        r.FillRoundedRect(new Rect(52, -22, 24, 44), 5, Shade(Steel, 0.45f));
        var end = locked ? 70f : 14f;
        r.FillRoundedRect(new Rect(-70, -7, end + 70, 14), 6, Shade(Steel, 0.15f));
        r.FillCircle(new Vector2(end - 18, 0), 10, Brass);
    }

    // ---- the door-lock close-up -------------------------------------------------------------------------

    static readonly PictureDrawing s_lockCase = Drawing(100, 100, LockCase);
    static readonly PictureDrawing s_strike = Drawing(90, 130, Strike);
    static readonly PictureDrawing s_bolt = Drawing(220, 50, Bolt);
    static readonly PictureDrawing s_knob = Drawing(100, 100, Knob);
    static readonly PictureDrawing s_latchPlate = Drawing(220, 80, LatchPlate);
    static readonly PictureDrawing s_latchCatch = Drawing(50, 80, LatchCatch);

    /// <summary>A part of the door-lock close-up: "LockCase", "Strike", "Bolt", "Knob", "LatchPlate" or "LatchCatch".</summary>
    public static GameObject LockPart(World w, string objectName, string part, Transform parent, Vector2 at, Vector2 size, int order)
    {
        var drawing = part switch
        {
            "LockCase" => s_lockCase,
            "Strike" => s_strike,
            "Bolt" => s_bolt,
            "Knob" => s_knob,
            "LatchPlate" => s_latchPlate,
            _ => s_latchCatch,
        };
        return Add(w, objectName, parent, at, size, "entrance_" + ToSnake(part), drawing, null, order);
    }

    static string ToSnake(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    static void Screw(Rasterizer r, Vector2 at, float size)
    {
        r.FillCircle(at, size, Tint(Steel, 0.3f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.DrawLine(at + new Vector2(-size * 0.6f, 0), at + new Vector2(size * 0.6f, 0), size * 0.35f, Shade(Steel, 0.5f));
        r.OutlineWidth = keep;
    }

    static void LockCase(Rasterizer r)
    {
        // The lock's steel case on the door, screwed at its corners, with the round seat of the knob.
        r.FillRoundedRect(new Rect(-48, -48, 96, 96), 12, Steel);
        foreach (var x in new[] { -36f, 36f })
            foreach (var y in new[] { -36f, 36f })
                Screw(r, new Vector2(x, y), 5);
        r.FillCircle(Vector2.Zero, 40, Shade(Steel, 0.2f));
    }

    static void Strike(Rasterizer r)
    {
        // The door frame's edge: wood, with the steel strike plate and the dark hole the bolt slides into.
        r.FillRect(new Rect(-40, -63, 80, 126), Frame);
        r.FillRoundedRect(new Rect(-26, -52, 52, 104), 8, Steel);
        Screw(r, new Vector2(0, -40), 5);
        Screw(r, new Vector2(0, 40), 5);
        r.FillRoundedRect(new Rect(-16, -22, 32, 44), 5, Black);
    }

    static void Bolt(Rasterizer r)
    {
        // A brass bolt with a rounded nose and a shine along it.
        r.FillRoundedRect(new Rect(-108, -20, 216, 40), 14, Brass);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-96, 4, 180, 7), 3, Tint(Brass, 0.55f));
        r.OutlineWidth = keep;
    }

    static void Knob(Rasterizer r)
    {
        // The thumb-turn: a round rose with a raised grip across it and an orange dot showing which way it points.
        r.FillCircle(Vector2.Zero, 47, Tint(Steel, 0.2f));
        r.FillCircle(Vector2.Zero, 36, Steel);
        r.FillRoundedRect(new Rect(-11, -42, 22, 84), 9, Shade(Steel, 0.4f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(0, 29), 7, new Color(1f, 0.55f, 0.1f));
        r.OutlineWidth = keep;
    }

    static void LatchPlate(Rasterizer r)
    {
        // The latch's plate: steel, two screws, a dark track the bar slides in.
        r.FillRoundedRect(new Rect(-108, -38, 216, 76), 12, Steel);
        Screw(r, new Vector2(-92, 0), 6);
        Screw(r, new Vector2(92, 0), 6);
        r.FillRoundedRect(new Rect(-78, -16, 156, 32), 12, Shade(Steel, 0.35f));
    }

    static void LatchCatch(Rasterizer r)
    {
        // The catch on the frame: a dark steel block with the slot the bar goes into.
        r.FillRoundedRect(new Rect(-23, -38, 46, 76), 8, Shade(Steel, 0.5f));
        r.FillRoundedRect(new Rect(-23, -12, 26, 24), 4, Black);
        Screw(r, new Vector2(8, 26), 4);
        Screw(r, new Vector2(8, -26), 4);
    }

    // ---- the door phone ---------------------------------------------------------------------------------

    static readonly PictureDrawing s_doorPhone = Drawing(700, 620, DoorPhoneBody);

    /// <summary>The door phone's body on the wall, round its screen and answer buttons: a camera eye and a
    /// speaker grille at the side.</summary>
    public static GameObject DoorPhoneBody(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "entrance_door_phone", s_doorPhone, null, order);

    static void DoorPhoneBody(Rasterizer r)
    {
        // A thin rim: the box is large and a thick one would weigh on the screen it frames.
        r.OutlineWidth *= 0.4f;
        r.FillRoundedRect(new Rect(-346, -306, 692, 612), 40, new Color(0.95f, 0.95f, 0.97f));
        r.FillCircle(new Vector2(-300, 236), 16, Black);
        r.FillCircle(new Vector2(-295, 241), 5, Steel);
        for (var k = 0; k < 5; k++)
            r.FillRoundedRect(new Rect(-324, 40 + k * 30, 46, 12), 6, Shade(Steel, 0.2f));
    }
}
