using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Street.Car;

/// <summary>
/// The car topic's pictures: the family car from the side (bonnet, cabin, windows, lamps, wheels), its back seats,
/// the three child car seats (a high shell with wings, headrest and harness, each its own colour), Sarni's house,
/// and the drive's road, steering wheel, gear lever, bonnet and fuel can.
/// </summary>
public static class CarPictures
{
    static readonly Color Glass = new(0.8f, 0.92f, 1f);
    static readonly Color Tyre = new(0.15f, 0.15f, 0.17f);
    static readonly Color Hub = new(0.75f, 0.77f, 0.8f);
    static readonly Color Lamp = new(1f, 0.9f, 0.45f);
    static readonly Color Wall = new(0.95f, 0.8f, 0.6f);
    static readonly Color Roof = new(0.75f, 0.3f, 0.25f);
    static readonly Color Door = new(0.55f, 0.36f, 0.22f);
    static readonly Color Base = new(0.3f, 0.3f, 0.34f);

    static readonly PictureDrawing s_house = Drawing(300, 280, House);

    /// <summary>The family car, <paramref name="size"/> units, centred at <paramref name="at"/>.</summary>
    public static GameObject Car(World w, string objectName, Transform parent, Vector2 at, Vector2 size, Color body, int order) =>
        Add(w, objectName, parent, at, size, "car_family_car", Drawing(1000, 540, r => SideCar(r, body)), null, order);

    /// <summary>Sarni's house with its word.</summary>
    public static GameObject House(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "car_sarni_house", s_house, "car_lbl_sarni_house", order);

    /// <summary>The sprite of car seat <paramref name="i"/> in <paramref name="color"/> (no words: it is shown large too).</summary>
    public static Sprite Seat(World w, int i, Color color, Vector2 size) =>
        ContentPictures.Sprite(w, "car_seat_" + i, Drawing(220, 260, r => CarSeat(r, color)), size);

    static void SideCar(Rasterizer r, Color body)
    {
        // Facing right: a long body with a rounded bonnet and boot, a cabin of two windows, two big wheels.
        // Drawn big behind the seats, so with a finer outline than small pictures.
        r.OutlineWidth = 8;
        r.FillPolygon(new Vector2[] { new(-340, 80), new(-250, 250), new(260, 250), new(370, 80) }, body);
        r.FillPolygon(new Vector2[] { new(-305, 90), new(-230, 225), new(-10, 225), new(-10, 90) }, Glass);
        r.FillPolygon(new Vector2[] { new(15, 90), new(15, 225), new(245, 225), new(330, 90) }, Glass);
        r.FillRoundedRect(new Rect(-490, -160, 980, 260), 80, body);
        r.FillRoundedRect(new Rect(440, 10, 40, 40), 12, Lamp);
        r.FillRoundedRect(new Rect(-485, 10, 30, 36), 10, Roof);
        r.DrawLine(new Vector2(-10, 90), new Vector2(-10, -120), 6, Shade(body, 0.3f));
        foreach (var x in new[] { -310f, 310f })
        {
            r.FillCircle(new Vector2(x, -160), 105, Tyre);
            r.FillCircle(new Vector2(x, -160), 45, Hub);
        }
    }

    static void CarSeat(Rasterizer r, Color color)
    {
        // A child car seat from the front: a dark base, a high shell with side wings and a headrest, a lighter
        // cushion inside and two harness straps meeting at a buckle.
        r.FillRoundedRect(new Rect(-90, -128, 180, 36), 12, Base);
        r.FillRoundedRect(new Rect(-100, -100, 200, 190), 40, color);
        r.FillRoundedRect(new Rect(-62, 60, 124, 68), 28, color);
        r.FillRoundedRect(new Rect(-62, -80, 124, 140), 30, Tint(color, 0.4f));
        r.FillRoundedRect(new Rect(-46, 70, 92, 44), 18, Tint(color, 0.4f));
        r.DrawLine(new Vector2(-30, 60), new Vector2(-12, -40), 14, Base);
        r.DrawLine(new Vector2(30, 60), new Vector2(12, -40), 14, Base);
        r.FillRoundedRect(new Rect(-16, -56, 32, 24), 6, Hub);
    }

    static void House(Rasterizer r)
    {
        // A house: walls, a red roof with a chimney, a door and two windows.
        r.FillRect(new Rect(95, 60, 30, 70), Shade(Roof, 0.2f));
        r.FillRect(new Rect(-120, -135, 240, 160), Wall);
        r.FillPolygon(new Vector2[] { new(-145, 20), new(0, 135), new(145, 20) }, Roof);
        r.FillRoundedRect(new Rect(-25, -135, 50, 95), 6, Door);
        foreach (var x in new[] { -80f, 80f })
        {
            r.FillRect(new Rect(x - 25, -70, 50, 50), Glass);
            r.DrawLine(new Vector2(x, -70), new Vector2(x, -20), 4, Outline);
        }
    }

    static readonly PictureDrawing s_bonnet = Drawing(340, 50, Bonnet);
    static readonly PictureDrawing s_leverUp = Drawing(35, 100, r => Lever(r, 50, new Color(0.95f, 0.4f, 0.2f)));
    static readonly PictureDrawing s_leverDown = Drawing(35, 60, r => Lever(r, 30, new Color(0.3f, 0.6f, 0.95f)));
    static readonly PictureDrawing s_hare = Drawing(80, 60, Hare);
    static readonly PictureDrawing s_turtle = Drawing(80, 60, Turtle);

    /// <summary>What the gear's two places mean without the word: a hare running (fast) or a turtle (slow).</summary>
    public static GameObject Speed(World w, Transform parent, Vector2 at, bool fast, int order) =>
        Add(w, fast ? "Hare" : "Turtle", parent, at, new Vector2(0.56f, 0.42f), fast ? "car_speed_fast" : "car_speed_slow", fast ? s_hare : s_turtle, null, order);

    static void Hare(Rasterizer r)
    {
        var fur = new Color(0.93f, 0.9f, 0.86f);
        // Stretched out running to the right, ears laid back, speed lines behind.
        r.FillEllipse(new Vector2(-2, -6), new Vector2(22, 12), fur);
        r.FillEllipse(new Vector2(-24, -2), new Vector2(6, 6), White);
        r.FillEllipse(new Vector2(22, 2), new Vector2(11, 10), fur);
        r.FillPolygon(new[] { new Vector2(18, 12), new Vector2(14, 6), new Vector2(-6, 18), new Vector2(-4, 24) }, fur);
        r.FillPolygon(new[] { new Vector2(14, 10), new Vector2(10, 5), new Vector2(-10, 12), new Vector2(-9, 17) }, fur);
        r.FillCircle(new Vector2(26, 5), 2.5f, Outline);
        foreach (var y in new[] { 8f, -2f, -12f })
            r.DrawLine(new Vector2(-38, y), new Vector2(-30, y), 3, Outline);
    }

    static void Turtle(Rasterizer r)
    {
        var skin = new Color(0.55f, 0.75f, 0.4f);
        var shell = new Color(0.35f, 0.58f, 0.3f);
        // Legs and head under a domed shell, facing right.
        foreach (var x in new[] { -16f, 12f })
            r.FillEllipse(new Vector2(x, -16), new Vector2(6, 7), skin);
        r.FillEllipse(new Vector2(28, -6), new Vector2(9, 8), skin);
        r.FillCircle(new Vector2(31, -4), 2.2f, Outline);
        var dome = new Vector2[14];
        for (var i = 0; i < 13; i++)
        {
            var a = MathF.PI * i / 12f;
            dome[i] = new Vector2(MathF.Cos(a) * 28, -10 + MathF.Sin(a) * 26);
        }
        dome[13] = new Vector2(-28, -10);
        r.FillPolygon(dome, shell);
        r.OutlineWidth = 2f;
        r.DrawLine(new Vector2(-10, -10), new Vector2(-6, 10), 3, Shade(shell, 0.3f));
        r.DrawLine(new Vector2(10, -10), new Vector2(6, 10), 3, Shade(shell, 0.3f));
    }

    /// <summary>The car's own bonnet seen from the driver's seat, in the body's colour, with its wipers.</summary>
    public static GameObject Bonnet(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "car_bonnet", s_bonnet, null, order);

    /// <summary>The sprite of the gear lever pushed up (fast: tall, a warm knob) or pulled down (slow: short,
    /// a cool knob).</summary>
    public static Sprite Lever(World w, bool fast, Vector2 size) =>
        ContentPictures.Sprite(w, fast ? "car_lever_fast" : "car_lever_slow", fast ? s_leverUp : s_leverDown, size);

    static void Bonnet(Rasterizer r)
    {
        // A wide curved bonnet top, a lit band along its crown and two wipers resting at its foot.
        var body = StreetArt.CarBody;
        var pts = new Vector2[18];
        for (var i = 0; i < 16; i++)
        {
            var t = i / 15f * 2f - 1f;
            pts[i] = new Vector2(t * 168, 22 - t * t * 24);
        }
        pts[16] = new Vector2(168, -24);
        pts[17] = new Vector2(-168, -24);
        r.FillPolygon(pts, body);
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-90, 6, 180, 7), 3, Tint(body, 0.45f));
        r.OutlineWidth = 2.5f;
        r.DrawLine(new Vector2(-150, -18), new Vector2(-30, -10), 5, Tyre);
        r.DrawLine(new Vector2(10, -18), new Vector2(130, -10), 5, Tyre);
    }

    static void Lever(Rasterizer r, float half, Color knob)
    {
        // A dark rubber boot at the foot, a steel stick and a round knob on top.
        r.OutlineWidth = 2f;
        r.FillRoundedRect(new Rect(-16, -half, 32, 14), 5, Tyre);
        r.FillRoundedRect(new Rect(-4, -half + 10, 8, half * 2 - 32), 3, Hub);
        r.FillCircle(new Vector2(0, half - 16), 15, knob);
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-5, half - 11), 4, Tint(knob, 0.6f));
    }

    static readonly PictureDrawing s_backSeat = StreetPictures.Seat(StreetArt.Seat, rail: false);
    static readonly PictureDrawing s_wheel = Drawing(100, 100, r => Wheel(r, false));
    static readonly PictureDrawing s_wheelHeld = Drawing(100, 100, r => Wheel(r, true));
    static readonly PictureDrawing s_fuel = Drawing(70, 90, FuelCan);
    static readonly PictureDrawing s_road = Drawing(700, 530, Road);

    /// <summary>A back seat of the family car, seen through its open side.</summary>
    public static void BackSeat(World w, GameObject go) => StreetPictures.Paint(w, go, "car_back_seat", s_backSeat);

    /// <summary>The steering wheel, let go or held (its rim lit), on a renderer of the wheel's size.</summary>
    public static void Wheel(World w, GameObject go, bool held) =>
        StreetPictures.Paint(w, go, held ? "car_wheel_press" : "car_wheel_normal", held ? s_wheelHeld : s_wheel);

    /// <summary>The fuel can on the road.</summary>
    public static void FuelCan(World w, GameObject go) => StreetPictures.Paint(w, go, "car_fuel_can", s_fuel);

    /// <summary>The road ahead, narrowing to the horizon, with its kerbs.</summary>
    public static GameObject Road(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "car_road", s_road, null, order);

    static void Wheel(Rasterizer r, bool held)
    {
        // A round rim with a mark on top (so a turn shows), three spokes and a hub; held, the rim lightens.
        var rim = held ? new Color(0.38f, 0.38f, 0.44f) : new Color(0.14f, 0.14f, 0.17f);
        var spoke = new Color(0.55f, 0.56f, 0.6f);
        r.DrawLine(new Vector2(-34, -2), new Vector2(34, -2), 11, spoke);
        r.DrawLine(new Vector2(0, 0), new Vector2(0, -34), 11, spoke);
        r.StrokeEllipse(Vector2.Zero, new Vector2(35), 11, rim);
        r.FillCircle(Vector2.Zero, 13, spoke);
        r.FillCircle(Vector2.Zero, 6, Shade(spoke, 0.3f));
        r.FillRoundedRect(new Rect(-6, 29, 12, 12), 3, ContentArt.Hint);
    }

    static void FuelCan(Rasterizer r)
    {
        // A red jerry can: a tall body with the handle cut through its top corner, a spout and a cross pressed in.
        var red = new Color(0.88f, 0.2f, 0.16f);
        r.DrawLine(new Vector2(14, 30), new Vector2(24, 40), 8, Shade(red, 0.2f));
        r.FillRoundedRect(new Rect(16, 36, 14, 10), 3, Hub);
        r.FillPolygon(new Vector2[] { new(-30, -42), new(28, -42), new(28, 24), new(14, 36), new(-30, 36) }, red);
        r.FillRoundedRect(new Rect(-22, 18, 26, 10), 4, Shade(red, 0.35f));
        r.OutlineWidth = 0;
        r.DrawLine(new Vector2(-18, -30), new Vector2(16, 6), 5, Shade(red, 0.25f));
        r.DrawLine(new Vector2(16, -30), new Vector2(-18, 6), 5, Shade(red, 0.25f));
    }

    static void Road(Rasterizer r)
    {
        // The near edge is the box's width; the far edge a quarter of it, on the horizon.
        r.OutlineWidth = 0;
        r.FillPolygon(new Vector2[] { new(-350, -265), new(350, -265), new(90, 265), new(-90, 265) }, StreetArt.Asphalt);
        r.DrawLine(new Vector2(-322, -265), new Vector2(-82, 262), 10, ContentPictures.White);
        r.DrawLine(new Vector2(322, -265), new Vector2(82, 262), 10, ContentPictures.White);
    }
}
