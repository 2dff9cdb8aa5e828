/*
 * Paints the hub cards, the lobby's category cards and the hub movers as layered vector shapes.
 * Static tables tie an EScene to a painter method wrapped in a PictureDrawing; Category and Add
 * look the scene up, make a panel and give it a sprite of that drawing, while Mover picks one of
 * two drawings kept outside the tables. The painters put the origin in the middle of the box with
 * y growing upwards, and a Rect starts at its lower left corner. Later shapes cover earlier ones,
 * so the order of statements is part of each picture.
 */
using Engine.Rendering;
using Engine.UI;
using static Game.Framework.ContentPictures;

namespace Game.App;

/// <summary>
/// The picture on each content's hub card, so a child who cannot read finds the content by what it shows: a
/// sofa for the living room, a bathtub, a pot, a door, a bus, a snowman... Drawn in a box of 100 units, in
/// the contents' shared picture style, without words (the card carries the content's name).
/// </summary>
public static class HubPictures
{
    /// <summary>
    /// Shared by the painters below, so changing one shade recolours several pictures; Red, for
    /// instance, is the pot, the car, the ladybird and the house roof.
    /// </summary>
    static readonly Color Red = new(0.9f, 0.3f, 0.28f);
    static readonly Color Blue = new(0.35f, 0.6f, 0.92f);
    static readonly Color Green = new(0.35f, 0.72f, 0.38f);
    static readonly Color Yellow = new(0.98f, 0.8f, 0.2f);
    static readonly Color Orange = new(0.95f, 0.55f, 0.2f);
    static readonly Color Brown = new(0.62f, 0.4f, 0.24f);
    static readonly Color Grey = new(0.6f, 0.62f, 0.66f);
    static readonly Color Dark = new(0.2f, 0.2f, 0.24f);
    static readonly Color Glass = new(0.78f, 0.9f, 1f);
    static readonly Color Skin = new(1f, 0.85f, 0.7f);
    static readonly Color Water = new(0.45f, 0.72f, 0.95f);

    /// <summary>
    /// Painter for each content scene. A scene left out here has no entry in s_drawings either, and
    /// Add then returns null for it.
    /// </summary>
    static readonly Dictionary<EScene, Action<Rasterizer>> s_draw = new()
    {
        [EScene.Livingroom] = Sofa,
        [EScene.Bathroom] = Bathtub,
        [EScene.Kitchen] = Pot,
        [EScene.Entrance] = Door,
        [EScene.Floornoise] = Footsteps,
        [EScene.Car] = Car,
        [EScene.Bus] = Bus,
        [EScene.Crosswalk] = Crossing,
        [EScene.Escalator] = Escalator,
        [EScene.Elevator] = Elevator,
        [EScene.Lostchild] = LostChild,
        [EScene.Virus] = Virus,
        [EScene.Dust] = Dust,
        [EScene.Water] = SwimRing,
        [EScene.Summer] = Sun,
        [EScene.Winter] = Snowman,
        [EScene.Bicycle] = Bicycle,
        [EScene.Pet] = Dog,
        [EScene.Playground] = Slide,
        [EScene.Bug] = Ladybird,
    };

    /// <summary>
    /// Built from s_draw, and static fields are initialised from top to bottom, so this must stay
    /// below s_draw: above it, s_draw would still be null and the class would fail to initialise.
    /// </summary>
    static readonly Dictionary<EScene, PictureDrawing> s_drawings = s_draw.ToDictionary(p => p.Key, p => Drawing(100, 100, p.Value));

    /// <summary>
    /// Keyed by hub scenes, apart from the content scenes of s_drawings: a hub passed to Add, or a
    /// content passed to Category, finds nothing.
    /// </summary>
    static readonly Dictionary<EScene, PictureDrawing> s_categories = new()
    {
        [EScene.MainStreet] = Drawing(100, 100, StreetCategory),
        [EScene.MainMart] = Drawing(100, 100, MartCategory),
        [EScene.MainSpecial] = Drawing(100, 100, SpecialCategory),
        [EScene.MainHouse] = Drawing(100, 100, HouseCategory),
        [EScene.MainPark] = Drawing(100, 100, ParkCategory),
    };

    /// <summary>The picture of a category on its lobby card, <paramref name="size"/> canvas pixels square.</summary>
    public static Image? Category(World world, Transform plate, EScene hub, float size)
    {
        // The lookup comes before the panel is made, so a hub without a picture leaves no empty
        // panel on the plate.
        if (!s_categories.TryGetValue(hub, out var drawing)) return null;
        var image = ShellUi.Panel(world, "Picture", plate, Vector2.Zero, new Vector2(size, size), Color.White);
        // The "lobby_" prefix keeps these names apart from the "hub_" ones, as in
        // "lobby_mainmart". Dividing by 100 turns canvas pixels into the sprite's size: 200 pixels
        // give (2, 2).
        image.Sprite = Sprite(world, "lobby_" + hub.ToString().ToLowerInvariant(), drawing, new Vector2(size, size) / 100f);
        return image;
    }

    /// <summary>
    /// The box is only 64 high because Car reaches from -32 (wheel centre -20 less radius 12) up to
    /// 26 at the roof. Lowering the wheels means enlarging this box as well.
    /// </summary>
    static readonly PictureDrawing s_moverCar = Drawing(100, 64, Car);
    static readonly PictureDrawing s_moverBicycle = Drawing(100, 110, Rider);

    /// <summary>The car passing along a hub's road, or the bicycle with its rider, drawn on <paramref name="mover"/>
    /// over <paramref name="size"/> world units.</summary>
    public static GameObject Mover(World world, Transform mover, bool car, Vector2 at, Vector2 size, int order) =>
        Game.Framework.ContentPictures.Add(world, "Picture", mover, at, size, car ? "hub_mover_car" : "hub_mover_bicycle",
            car ? s_moverCar : s_moverBicycle, null, order);

    /// <summary>A card picture of <paramref name="content"/>, <paramref name="size"/> canvas pixels, on the card;
    /// nothing for a content without one.</summary>
    public static Image? Add(World world, Transform card, EScene content, Vector2 position, float size)
    {
        // As in Category, an unknown scene returns null before anything is added to the card;
        // callers must expect that null.
        if (!s_drawings.TryGetValue(content, out var drawing)) return null;
        var image = ShellUi.Panel(world, "Picture", card, position, new Vector2(size, size), Color.White);
        image.Sprite = Sprite(world, "hub_" + content.ToString().ToLowerInvariant(), drawing, new Vector2(size, size) / 100f);
        return image;
    }

    static void Sofa(Rasterizer r)
    {
        // Back, seat, arms, then feet: the seat overlaps the back by 6 units (-6 to 0), and the
        // arms are drawn over the ends of both. The feet end at -30, exactly where the seat
        // begins.
        r.FillRoundedRect(new Rect(-40, -6, 80, 40), 10, Blue);
        r.FillRoundedRect(new Rect(-46, -30, 92, 30), 8, Shade(Blue, 0.1f));
        r.FillRoundedRect(new Rect(-50, -30, 16, 44), 8, Blue);
        r.FillRoundedRect(new Rect(34, -30, 16, 44), 8, Blue);
        r.FillRect(new Rect(-42, -42, 8, 12), Brown);
        r.FillRect(new Rect(34, -42, 8, 12), Brown);
    }

    static void Bathtub(Rasterizer r)
    {
        // OutlineWidth belongs to the rasterizer and stays in force for later shapes, so it is
        // saved, set to 0 for the bubbles and put back before the tub is drawn. The other painters
        // use the same pattern.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var (x, y, d) in new[] { (-18f, 26f, 9f), (0f, 34f, 12f), (20f, 24f, 8f) }) r.FillCircle(new Vector2(x, y), d, Glass);
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(-48, -30, 96, 40), 16, White);
        r.FillRect(new Rect(-46, 4, 92, 8), Water);
        r.FillRect(new Rect(-38, -44, 10, 16), Grey);
        r.FillRect(new Rect(28, -44, 10, 16), Grey);
        r.DrawPolyline(new Vector2[] { new(38, 10), new(38, 36), new(26, 36) }, 5, Grey);
    }

    static void Pot(Rasterizer r)
    {
        // Stacked from the bottom up: stove top -44 to -30, pot from -30 to 16, lid from 14 to 24,
        // knob from 24 to 32. Moving one layer means moving those above it.
        r.FillRect(new Rect(-46, -44, 92, 14), Dark);
        r.FillRoundedRect(new Rect(-36, -30, 72, 46), 8, Red);
        r.FillRoundedRect(new Rect(-40, 14, 80, 10), 4, Shade(Red, 0.2f));
        r.FillRoundedRect(new Rect(-8, 24, 16, 8), 3, Dark);
        r.FillRoundedRect(new Rect(-50, -4, 14, 8), 3, Dark);
        r.FillRoundedRect(new Rect(36, -4, 14, 8), 3, Dark);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var x in new[] { -14f, 14f }) r.DrawPolyline(new Vector2[] { new(x, 36), new(x - 5, 42), new(x, 48) }, 4, Grey);
        r.OutlineWidth = keep;
    }

    static void Door(Rasterizer r)
    {
        // The frame is drawn first and the door over it, 6 units narrower on each side and 6 lower
        // at the top, so the frame shows as an even border while both stand on -46.
        r.FillRect(new Rect(-32, -46, 64, 92), new Color(0.45f, 0.3f, 0.2f));
        r.FillRoundedRect(new Rect(-26, -46, 52, 86), 4, Brown);
        r.FillRect(new Rect(-18, 8, 36, 24), Tint(Brown, 0.2f));
        r.FillCircle(new Vector2(16, -6), 5, Yellow);
    }

    static void Footsteps(Rasterizer r)
    {
        foreach (var (x, y) in new[] { (-20f, -18f), (14f, 10f) })
        {
            r.FillEllipse(new Vector2(x, y), new Vector2(11, 18), Skin);
            // Three toes 7 units apart around the foot's middle: for the foot at (-20, -18) they
            // lie at x -27, -20 and -13, y 4. With radius 4 they just touch the sole, whose top is
            // at 0.
            for (var t = 0; t < 3; t++) r.FillCircle(new Vector2(x - 7 + t * 7, y + 22), 4, Skin);
        }
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        // Two rings around one centre, the second twice the first: (14, 5) and (28, 10), just
        // under the lower foot.
        foreach (var k in new[] { 1f, 2f }) r.StrokeEllipse(new Vector2(-20, -40), new Vector2(14 * k, 5 * k), 3, Orange);
        r.OutlineWidth = keep;
    }

    static void Car(Rasterizer r)
    {
        // Cabin and windows come before the body, whose top edge at 8 covers the cabin's lower
        // strip and meets the window sills. The windows stop at -2 and 3, leaving a red pillar
        // between them. StreetCategory and the hub mover use this painter too, so a change here
        // shows in three places.
        r.FillPolygon(new Vector2[] { new(-30, 4), new(-20, 26), new(20, 26), new(32, 4) }, Red);
        r.FillPolygon(new Vector2[] { new(-23, 8), new(-16, 21), new(-2, 21), new(-2, 8) }, Glass);
        r.FillPolygon(new Vector2[] { new(3, 8), new(3, 21), new(17, 21), new(26, 8) }, Glass);
        r.FillRoundedRect(new Rect(-46, -20, 92, 28), 10, Red);
        foreach (var x in new[] { -26f, 26f }) { r.FillCircle(new Vector2(x, -20), 12, Dark); r.FillCircle(new Vector2(x, -20), 5, White); }
    }

    static void Bus(Rasterizer r)
    {
        r.FillRoundedRect(new Rect(-48, -24, 96, 56), 10, Yellow);
        // Windows start at x -40, -19, 2 and 23; each is 16 wide, which leaves gaps of 5 and ends
        // the last at 39, inside the body's right edge at 48.
        for (var i = 0; i < 4; i++) r.FillRoundedRect(new Rect(-40 + i * 21, 6, 16, 18), 3, Glass);
        r.FillRect(new Rect(-46, -8, 92, 5), Orange);
        foreach (var x in new[] { -28f, 28f }) { r.FillCircle(new Vector2(x, -24), 11, Dark); r.FillCircle(new Vector2(x, -24), 4, White); }
    }

    static void Crossing(Rasterizer r)
    {
        // Stripes 12 wide every 20 units, from -48 to 24, with gaps of 8.
        for (var i = 0; i < 4; i++) r.FillRect(new Rect(-48 + i * 20, -46, 12, 36), White);
        r.FillRect(new Rect(24, -10, 6, 26), Grey);
        r.FillRoundedRect(new Rect(10, 14, 34, 34), 6, Dark);
        // Each lamp sits in the middle of its box: 10 + 34 / 2 = 27 across and 14 + 34 / 2 = 31
        // up. Move a box and its lamp together.
        r.FillCircle(new Vector2(27, 31), 11, Green);
        r.FillRoundedRect(new Rect(-40, 10, 34, 34), 6, Dark);
        r.FillCircle(new Vector2(-23, 27), 11, Red);
    }

    static void Escalator(Rasterizer r)
    {
        r.FillPolygon(new Vector2[] { new(-48, -44), new(-20, -44), new(36, 24), new(48, 24), new(48, 40), new(30, 40), new(-26, -28), new(-48, -28) }, Grey);
        for (var i = 0; i < 5; i++)
        {
            // Each step moves 13 right and 13 up, from (-30, -32) to (22, 20); being 12 wide, the
            // steps stay one unit apart.
            var x = -30 + i * 13; var y = -32 + i * 13;
            r.FillRect(new Rect(x, y, 12, 6), Tint(Grey, 0.4f));
        }
        // The sloping part rises 68 over 56 units, as do both long edges of the grey band, so the
        // handrail runs parallel to them. Change all three together to alter the slope.
        r.DrawPolyline(new Vector2[] { new(-48, -18), new(-24, -18), new(32, 50) }, 5, Dark);
    }

    static void Elevator(Rasterizer r)
    {
        r.FillRect(new Rect(-42, -46, 64, 86), Grey);
        // Two door leaves of 25 with a gap of 2 between them (-11 to -9), set 6 units in from the
        // frame on either side.
        r.FillRect(new Rect(-36, -46, 25, 78), Tint(Grey, 0.5f));
        r.FillRect(new Rect(-9, -46, 25, 78), Tint(Grey, 0.5f));
        r.FillRoundedRect(new Rect(28, -6, 18, 40), 6, Dark);
        r.FillPolygon(new Vector2[] { new(31, 18), new(43, 18), new(37, 28) }, Yellow);
        r.FillPolygon(new Vector2[] { new(31, 10), new(43, 10), new(37, 0) }, Yellow);
    }

    static void LostChild(Rasterizer r)
    {
        r.FillPolygon(new Vector2[] { new(-30, -44), new(-10, -44), new(-6, -6), new(-34, -6) }, Orange);
        r.FillCircle(new Vector2(-20, 8), 15, Skin);
        Face(r, new Vector2(-20, 6), 26, -0.6f);
        r.FillRoundedRect(new Rect(4, 6, 42, 40), 12, White);
        // The bubble's tail, drawn after the bubble so that it lies over its lower edge and the
        // two read as one shape.
        r.FillPolygon(new Vector2[] { new(8, 12), new(0, 2), new(16, 8) }, White);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        // A question mark: the hook ends at (25, 19), and the dot below shares its x of 25.
        r.DrawPolyline(new Vector2[] { new(18, 34), new(22, 39), new(30, 38), new(32, 31), new(25, 25), new(25, 19) }, 5, Blue);
        r.FillCircle(new Vector2(25, 11), 3.5f, Blue);
        r.OutlineWidth = keep;
    }

    static void Virus(Rasterizer r)
    {
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Spikes lie 45 degrees apart; k = 1 points to about (0.71, 0.71) and ends near (29.7,
            // 29.7). They start at 26, inside the body's radius of 30, so the body drawn
            // afterwards hides their roots.
            r.DrawLine(d * 26, d * 42, 5, Green);
            r.FillCircle(d * 42, 6, Green);
        }
        r.FillCircle(Vector2.Zero, 30, Green);
        Face(r, new Vector2(0, -2), 34, -0.7f);
    }

    static void Dust(Rasterizer r)
    {
        r.FillCircle(new Vector2(-20, 4), 22, Grey);
        r.FillCircle(new Vector2(8, 14), 26, Grey);
        r.FillCircle(new Vector2(28, -2), 18, Grey);
        // A flat base drawn last over the three puffs, giving the cloud a straight underside at
        // -18; the loose specks lie below that.
        r.FillRoundedRect(new Rect(-40, -18, 84, 22), 10, Grey);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var (x, y) in new[] { (-30f, -34f), (-10f, -42f), (12f, -32f), (30f, -44f), (0f, -26f) }) r.FillCircle(new Vector2(x, y), 3.5f, Dark);
        r.OutlineWidth = keep;
    }

    static void SwimRing(Rasterizer r)
    {
        r.FillRoundedRect(new Rect(-48, -46, 96, 30), 8, Water);
        r.StrokeEllipse(new Vector2(0, 4), new Vector2(30, 30), 20, Red);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        // Angles in radians, 1.6 apart, so roughly a quarter turn. The spots lie on the ring's
        // middle line: 0.8 gives about (20.9, 25.5) once the centre's 4 is added.
        foreach (var a in new[] { 0.8f, 2.4f, 4f, 5.6f })
            r.FillCircle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30 + new Vector2(0, 4), 8, White);
        r.OutlineWidth = keep;
    }

    static void Sun(Rasterizer r)
    {
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays start at 32, outside the disc's radius of 27, so a gap of 5 shows between them,
            // unlike the spikes in Virus.
            r.DrawLine(d * 32, d * 46, 7, Orange);
        }
        r.FillCircle(Vector2.Zero, 27, Yellow);
        Face(r, Vector2.Zero, 34, 1f);
    }

    static void Snowman(Rasterizer r)
    {
        r.FillCircle(new Vector2(0, -22), 25, White);
        r.FillCircle(new Vector2(0, 16), 18, White);
        r.FillRect(new Rect(-14, 32, 28, 6), Dark);
        r.FillRect(new Rect(-9, 36, 18, 12), Dark);
        r.FillPolygon(new Vector2[] { new(0, 16), new(14, 12), new(0, 10) }, Orange);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-6, 21), 2.5f, Dark);
        r.FillCircle(new Vector2(6, 21), 2.5f, Dark);
        // The scarf spans 0 to 6 and is drawn last, over the place where the body's top (3) runs
        // into the head.
        r.FillRect(new Rect(-16, 0, 32, 6), Red);
        r.OutlineWidth = keep;
    }

    static void Bicycle(Rasterizer r)
    {
        foreach (var x in new[] { -26f, 26f }) r.StrokeEllipse(new Vector2(x, -14), new Vector2(18, 18), 5, Dark);
        // The first point is repeated at the end to close the frame. (-26, -14) and (26, -14) are
        // also the wheel centres, so wheels and frame must move together.
        r.DrawPolyline(new Vector2[] { new(-26, -14), new(-4, -14), new(16, 14), new(-12, 14), new(-26, -14) }, 5, Blue);
        r.DrawPolyline(new Vector2[] { new(-4, -14), new(-14, 22) }, 5, Blue);
        r.DrawPolyline(new Vector2[] { new(26, -14), new(16, 14), new(12, 26), new(22, 28) }, 5, Blue);
        r.FillRoundedRect(new Rect(-22, 20, 16, 6), 3, Dark);
    }

    static void Dog(Rasterizer r)
    {
        var fur = new Color(0.85f, 0.65f, 0.4f);
        // Ears go first: their inner edges at 18 lie within the head's radius of 32, and the head
        // then covers them so that they seem to hang from behind it.
        r.FillEllipse(new Vector2(-30, 10), new Vector2(12, 24), Shade(fur, 0.3f));
        r.FillEllipse(new Vector2(30, 10), new Vector2(12, 24), Shade(fur, 0.3f));
        r.FillCircle(new Vector2(0, 4), 32, fur);
        r.FillEllipse(new Vector2(0, -10), new Vector2(16, 12), Tint(fur, 0.5f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(0, -4), new Vector2(6, 4.5f), Dark);
        r.FillCircle(new Vector2(-12, 12), 4, Dark);
        r.FillCircle(new Vector2(12, 12), 4, Dark);
        r.DrawPolyline(new Vector2[] { new(-8, -13), new(0, -18), new(8, -13) }, 3, Dark);
        r.OutlineWidth = keep;
    }

    static void Slide(Rasterizer r)
    {
        r.FillRect(new Rect(-40, -46, 6, 80), Grey);
        r.FillRect(new Rect(-16, -46, 6, 80), Grey);
        // Rungs at y -34, -16, 2 and 20. They run from -36 to -14, overlapping each post by 2
        // units so no gap shows.
        for (var i = 0; i < 4; i++) r.FillRect(new Rect(-36, -34 + i * 18, 22, 4), Grey);
        r.FillPolygon(new Vector2[] { new(-14, 34), new(-14, 22), new(36, -40), new(48, -40), new(48, -32) }, Orange);
        r.FillRect(new Rect(-42, 32, 34, 6), Red);
    }

    static void Ladybird(Rasterizer r)
    {
        // The head is drawn before the body, which reaches up to 30 and leaves only the head's
        // top, up to 42, in view.
        r.FillCircle(new Vector2(0, 28), 14, Dark);
        r.FillEllipse(new Vector2(0, -6), new Vector2(34, 36), Red);
        var keep = r.OutlineWidth;
        r.DrawLine(new Vector2(0, 28), new Vector2(0, -40), 3, Dark);
        r.OutlineWidth = 0;
        foreach (var (x, y) in new[] { (-16f, 8f), (16f, 8f), (-18f, -18f), (18f, -18f), (-8f, -34f), (8f, -34f) }) r.FillCircle(new Vector2(x, y), 6, Dark);
        // Put back here rather than at the end, so that the feelers are drawn with the outline
        // while the spots are not.
        r.OutlineWidth = keep;
        r.DrawLine(new Vector2(-6, 40), new Vector2(-14, 48), 3, Dark);
        r.DrawLine(new Vector2(6, 40), new Vector2(14, 48), 3, Dark);
    }

    static void Rider(Rasterizer r)
    {
        // The card's bicycle, lower in the box, and a child riding it in a red cap and an orange shirt.
        foreach (var x in new[] { -26f, 26f }) r.StrokeEllipse(new Vector2(x, -34), new Vector2(18, 18), 5, Dark);
        // The points of Bicycle's frame, each 20 units lower (14 becomes -6), to make room for the
        // child. A change to that frame has to be repeated here.
        r.DrawPolyline(new Vector2[] { new(-26, -34), new(-4, -34), new(16, -6), new(-12, -6), new(-26, -34) }, 5, Blue);
        r.DrawPolyline(new Vector2[] { new(-4, -34), new(-14, 2) }, 5, Blue);
        r.DrawPolyline(new Vector2[] { new(26, -34), new(16, -6), new(12, 6), new(22, 8) }, 5, Blue);
        r.DrawPolyline(new Vector2[] { new(-14, 6), new(2, -12), new(-4, -30) }, 7, new Color(0.3f, 0.35f, 0.6f));
        r.FillRoundedRect(new Rect(-22, 2, 18, 6), 3, Dark);
        r.FillRoundedRect(new Rect(-24, 6, 20, 30), 8, Orange);
        r.DrawPolyline(new Vector2[] { new(-10, 30), new(6, 16), new(20, 8) }, 6, Orange);
        // The head's lower edge at 35 dips just under the shirt's top at 36, which joins them
        // without a neck; the cap follows so that it covers the head.
        r.FillCircle(new Vector2(-12, 46), 11, Skin);
        r.FillEllipse(new Vector2(-12, 53), new Vector2(12, 6), Red);
    }

    // ---- the lobby's five categories ------------------------------------------------------------------

    static void StreetCategory(Rasterizer r)
    {
        // A road with its lane marks and a car on it.
        r.FillRect(new Rect(-48, -44, 96, 30), Dark);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        // Marks at x -40, -8 and 24, each 18 long; y -31 to -27 is the middle of the road, which
        // spans -44 to -14.
        for (var i = 0; i < 3; i++) r.FillRect(new Rect(-40 + i * 32, -31, 18, 4), White);
        r.OutlineWidth = keep;
        Inset(r, new Vector2(0, 10), 0.85f, Car);
    }

    static void MartCategory(Rasterizer r)
    {
        // A shopping trolley full of shopping: an apple, an orange, a bottle.
        r.DrawPolyline(new Vector2[] { new(-48, 30), new(-36, 30), new(-24, -18), new(34, -18) }, 5, Dark);
        r.FillCircle(new Vector2(2, 20), 11, Red);
        r.FillCircle(new Vector2(22, 18), 10, Orange);
        r.FillRoundedRect(new Rect(-18, 10, 12, 26), 4, Green);
        // Drawn after the shopping, so the basket hides the lower part of each item and they seem
        // to stand inside it.
        r.FillPolygon(new Vector2[] { new(-34, 14), new(42, 14), new(32, -12), new(-26, -12) }, Glass);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        // The lower end is pulled in to 0.9 of x (24 becomes 21.6), so the bars lean inwards like
        // the basket's sides.
        foreach (var x in new[] { -12f, 6f, 24f }) r.DrawLine(new Vector2(x, 12), new Vector2(x * 0.9f, -10), 3, Grey);
        r.OutlineWidth = keep;
        foreach (var x in new[] { -18f, 28f }) r.FillCircle(new Vector2(x, -30), 8, Dark);
    }

    static void SpecialCategory(Rasterizer r)
    {
        // The weather of the special days: a sun, a cloud and a snowflake.
        r.FillCircle(new Vector2(-18, 18), 24, Yellow);
        r.FillEllipse(new Vector2(14, -4), new Vector2(30, 18), White);
        r.FillCircle(new Vector2(2, 6), 15, White);
        r.FillCircle(new Vector2(24, 8), 12, White);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        // A slightly smaller white ellipse without outline, painted over the inside of the cloud
        // to hide the lines where its three shapes cross.
        r.FillEllipse(new Vector2(14, -8), new Vector2(27, 14), White);
        r.OutlineWidth = keep;
        foreach (var a in new[] { 0f, 60f, 120f })
        {
            // Half of one stroke, 12 long; drawing it both ways from the centre makes three
            // strokes into six arms. For 60 degrees it is about (6, 10.4).
            var d = new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)) * 12;
            r.DrawLine(new Vector2(-24, -34) - d, new Vector2(-24, -34) + d, 4, Water);
        }
        r.FillEllipse(new Vector2(30, -38), new Vector2(5, 7), Water);
    }

    static void HouseCategory(Rasterizer r)
    {
        // A house: red roof, door and window.
        r.FillRect(new Rect(-36, -44, 72, 50), new Color(1f, 0.94f, 0.8f));
        // Comes after the wall and starts 2 units below the wall's top (4 against 6), so no gap
        // opens between them; the eaves stand out 10 on each side.
        r.FillPolygon(new Vector2[] { new(-46, 4), new(0, 44), new(46, 4) }, Red);
        r.FillRect(new Rect(4, -44, 18, 30), Brown);
        r.FillRect(new Rect(-28, -24, 20, 18), Glass);
    }

    static void ParkCategory(Rasterizer r)
    {
        // A round tree on the grass with two flowers.
        r.FillRoundedRect(new Rect(-48, -46, 96, 14), 6, Green);
        r.FillRect(new Rect(-7, -36, 14, 34), Brown);
        // The crown reaches down to -12 and covers the trunk's top at -2, so it has to follow the
        // trunk.
        r.FillCircle(new Vector2(0, 18), 30, new Color(0.25f, 0.6f, 0.3f));
        r.FillCircle(new Vector2(-34, -28), 7, new Color(1f, 0.45f, 0.7f));
        r.FillCircle(new Vector2(34, -28), 7, Yellow);
    }
}
