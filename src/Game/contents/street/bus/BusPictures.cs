using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The bus topic's pictures: the emergency light strip over the windows, dark (its lamps a dim amber, so that a
/// child still sees they are lamps) and lit (bright amber with a glow); the seats and each seat's belt lamp (red
/// with the belt's two halves apart, green with them joined); the bus stop's sign; the driver's wheel with the
/// horn in its middle, a round yellow button with a horn blowing on it.
/// </summary>
public static class BusPictures
{
    static readonly Color Housing = new(0.3f, 0.3f, 0.34f);
    static readonly Color Amber = new(1f, 0.6f, 0.12f);
    static readonly PictureDrawing s_lightOff = Drawing(500, 60, r => LightStrip(r, false));
    static readonly PictureDrawing s_lightOn = Drawing(500, 60, r => LightStrip(r, true));

    /// <summary>The sprite of the emergency light strip, lit or dark (no word: the strip is thin; the scene
    /// labels it).</summary>
    public static Sprite EmergencyLight(World w, bool on, Vector2 size) =>
        ContentPictures.Sprite(w, on ? "bus_emergency_light_on" : "bus_emergency_light_off", on ? s_lightOn : s_lightOff, size);

    static void LightStrip(Rasterizer r, bool on)
    {
        // A long dark housing with a row of round lamps behind a clear cover.
        r.FillRoundedRect(new Rect(-246, -24, 492, 48), 20, Housing);
        var keep = r.OutlineWidth;
        for (var i = 0; i < 7; i++)
        {
            var c = new Vector2(-204 + i * 68, 0);
            if (on)
            {
                r.OutlineWidth = 0;
                r.FillCircle(c, 28, new Color(1f, 0.85f, 0.4f, 0.55f));
                r.OutlineWidth = keep;
            }
            r.FillCircle(c, 17, on ? Tint(Amber, 0.35f) : Shade(Amber, 0.55f));
            r.OutlineWidth = 0;
            r.FillCircle(c + new Vector2(-5, 5), 5, on ? White : Shade(Amber, 0.35f));
            r.OutlineWidth = keep;
        }
    }

    static readonly Color Webbing = new(0.25f, 0.25f, 0.3f);
    static readonly PictureDrawing s_seat = StreetPictures.Seat(BusArt.SeatBlue, rail: true);
    static readonly PictureDrawing s_cushion = Drawing(220, 50, r =>
    {
        r.FillRoundedRect(new Rect(-106, -20, 212, 40), 18, Shade(BusArt.SeatBlue, 0.15f));
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-90, 4, 180, 8), 4, Tint(BusArt.SeatBlue, 0.2f));
    });
    static readonly PictureDrawing s_beltOff = Drawing(190, 50, r => BeltLamp(r, false));
    static readonly PictureDrawing s_beltOn = Drawing(190, 50, r => BeltLamp(r, true));
    static readonly PictureDrawing s_stopSign = Drawing(160, 80, StopSign);
    static readonly PictureDrawing s_wheel = Drawing(220, 120, r => DriverWheel(r, false));
    static readonly PictureDrawing s_wheelPressed = Drawing(220, 120, r => DriverWheel(r, true));
    static readonly PictureDrawing s_dashboard = Drawing(500, 100, Dashboard);
    static readonly PictureDrawing s_hornButton = Drawing(100, 100, HornButton);

    /// <summary>The horn's button in the wheel's middle: a yellow button with a horn on it, its sound going out.</summary>
    public static GameObject HornButton(World w, Transform parent, float size, int order) =>
        Add(w, "HornButton", parent, Vector2.Zero, new Vector2(size, size), "bus_horn_button", s_hornButton, order: order);

    static void HornButton(Rasterizer r)
    {
        r.FillCircle(Vector2.Zero, 46, new Color(1f, 0.8f, 0.2f));
        var horn = new Color(0.32f, 0.33f, 0.38f);
        // Mouthpiece, then the tube widening to the bell, which faces right.
        r.FillRoundedRect(new Rect(-34, -5, 16, 10), 3, horn);
        r.FillPolygon(new[] { new Vector2(-20, -6), new Vector2(-20, 6), new Vector2(12, 20), new Vector2(12, -20) }, horn);
        r.FillEllipse(new Vector2(13, 0), new Vector2(6, 21), Tint(horn, 0.3f));
        // Its sound: three short strokes from the bell.
        foreach (var (a, b) in new[] { (new Vector2(24, 14), new Vector2(34, 22)), (new Vector2(26, 0), new Vector2(38, 0)), (new Vector2(24, -14), new Vector2(34, -22)) })
            r.DrawLine(a, b, 5, horn);
    }

    /// <summary>The emergency button: a red dome in a dark rim with a yellow ring; "normal", pushed in and dark
    /// ("pressed_off") or pushed and lit with a glow ("pressed_on").</summary>
    public static void EmergencyButton(World w, GameObject go, string state) =>
        StreetPictures.Paint(w, go, "bus_emergency_" + state, state switch
        {
            "pressed_off" => s_sosDark,
            "pressed_on" => s_sosLit,
            _ => s_sos,
        });

    static readonly PictureDrawing s_sos = Drawing(100, 100, r => EmergencyButton(r, new Color(0.85f, 0.15f, 0.15f), false));
    static readonly PictureDrawing s_sosDark = Drawing(100, 100, r => EmergencyButton(r, new Color(0.55f, 0.1f, 0.1f), false));
    static readonly PictureDrawing s_sosLit = Drawing(100, 100, r => EmergencyButton(r, new Color(1f, 0.45f, 0.35f), true));

    static void EmergencyButton(Rasterizer r, Color dome, bool lit)
    {
        if (lit)
        {
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillCircle(Vector2.Zero, 49, new Color(1f, 0.85f, 0.4f, 0.6f));
            r.OutlineWidth = keep;
        }
        r.FillCircle(Vector2.Zero, 42, new Color(1f, 0.8f, 0.15f));
        r.FillCircle(Vector2.Zero, 34, StreetPictures.LockBody);
        r.FillCircle(Vector2.Zero, 28, dome);
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(-9, 12), new Vector2(11, 6), Tint(dome, 0.45f));
    }
    static readonly PictureDrawing s_house = Drawing(160, 120, House);

    /// <summary>The driver's dashboard under the wheel, with its dials.</summary>
    public static void Dashboard(World w, GameObject go) => StreetPictures.Paint(w, go, "bus_dashboard", s_dashboard);

    /// <summary>A house going by outside the windows.</summary>
    public static void House(World w, GameObject go) => StreetPictures.Paint(w, go, "bus_house", s_house);

    /// <summary>A rider's seat back, and the cushion in front of the rider's legs.</summary>
    public static void Seat(World w, GameObject back, GameObject? cushion)
    {
        StreetPictures.Paint(w, back, "bus_seat", s_seat);
        if (cushion != null) StreetPictures.Paint(w, cushion, "bus_seat_cushion", s_cushion);
    }

    /// <summary>A seat's belt lamp: red with the belt open, green with it fastened (the word beside the belt).</summary>
    public static void BeltLamp(World w, GameObject go, bool fastened) =>
        StreetPictures.Paint(w, go, fastened ? "bus_belt_on" : "bus_belt_off", fastened ? s_beltOn : s_beltOff);

    /// <summary>The bus stop's sign: a blue plate with a white bus on it.</summary>
    public static void StopSign(World w, GameObject go) => StreetPictures.Paint(w, go, "bus_stop_sign", s_stopSign);

    /// <summary>The driver's wheel seen at a slant, let go or pressed.</summary>
    public static void DriverWheel(World w, GameObject go, bool pressed) =>
        StreetPictures.Paint(w, go, pressed ? "bus_wheel_pressed" : "bus_wheel_normal", pressed ? s_wheelPressed : s_wheel);

    /// <summary>The belt's parts in the seat popups: the webbing, the tongue pulled along it and the lock.</summary>
    public static void Strap(World w, GameObject go, string name, Vector2 units) =>
        StreetPictures.Paint(w, go, name, StreetPictures.Strap(units.X, units.Y, Webbing));

    public static void Tongue(World w, GameObject go) =>
        StreetPictures.Paint(w, go, "bus_buckle", StreetPictures.Tongue(StreetPictures.Toward.Left, Webbing));

    public static void Lock(World w, GameObject go, string name, Vector2 units) =>
        StreetPictures.Paint(w, go, name, StreetPictures.Lock(units.X, units.Y));

    static void BeltLamp(Rasterizer r, bool fastened)
    {
        var lamp = fastened ? BusArt.BeltOn : BusArt.BeltOff;
        r.FillRoundedRect(new Rect(-93, -23, 186, 46), 20, lamp);
        // On the left, on a white disc, a small belt: the lock and the tongue clicked together or a gap apart.
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-64, 0), 21, White);
        var gap = fastened ? 0f : 7f;
        r.FillRoundedRect(new Rect(-84, -8, 16, 16), 3, StreetPictures.LockBody);
        r.FillCircle(new Vector2(-76, 0), 3.5f, StreetPictures.Release);
        r.FillPolygon(new Vector2[] { new(-69 + gap, -4), new(-58 + gap, -7), new(-58 + gap, 7), new(-69 + gap, 4) }, Shade(StreetPictures.Metal, 0.3f));
        r.FillRoundedRect(new Rect(-59 + gap, -6, 10, 12), 2, lamp);
    }

    static void Dashboard(Rasterizer r)
    {
        var panel = new Color(0.3f, 0.3f, 0.34f);
        r.FillRoundedRect(new Rect(-246, -48, 492, 92), 22, panel);
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-232, 28, 464, 8), 4, Tint(panel, 0.25f));
        r.OutlineWidth = 3;
        // Two dials on the left, each with its needle; the wheel stands on the right.
        foreach (var x in new[] { -190f, -110f })
        {
            r.FillCircle(new Vector2(x, -4), 30, White);
            r.DrawLine(new Vector2(x, -4), new Vector2(x + 14, 14), 5, ContentArt.Danger);
        }
    }

    static void House(Rasterizer r)
    {
        // A low house: walls, a roof and a window.
        r.FillRect(new Rect(-70, -58, 140, 80), new Color(0.95f, 0.8f, 0.6f));
        r.FillPolygon(new Vector2[] { new(-80, 18), new(0, 58), new(80, 18) }, new Color(0.75f, 0.3f, 0.25f));
        r.FillRect(new Rect(-48, -30, 36, 32), new Color(0.8f, 0.92f, 1f));
        r.FillRoundedRect(new Rect(14, -58, 30, 52), 4, new Color(0.55f, 0.36f, 0.22f));
    }

    static void StopSign(Rasterizer r)
    {
        var blue = new Color(0.2f, 0.5f, 0.9f);
        r.FillRoundedRect(new Rect(-78, -38, 156, 76), 14, blue);
        r.OutlineWidth = 0;
        // A white bus from the side: its body, three windows cut in blue and two wheels.
        r.FillRoundedRect(new Rect(-50, -18, 100, 44), 10, White);
        foreach (var x in new[] { -40f, -14f, 12f })
            r.FillRoundedRect(new Rect(x, 6, 20, 14), 3, blue);
        r.FillRect(new Rect(36, -10, 8, 30), blue);
        foreach (var x in new[] { -28f, 28f })
        {
            r.FillCircle(new Vector2(x, -20), 10, blue);
            r.FillCircle(new Vector2(x, -20), 6, White);
        }
    }

    static void DriverWheel(Rasterizer r, bool pressed)
    {
        // A big wheel lying back from the driver: an elliptic rim, two spokes and the horn pad in the middle
        // (the pad itself is its own yellow button on top).
        var rim = pressed ? new Color(0.36f, 0.36f, 0.42f) : new Color(0.14f, 0.14f, 0.17f);
        var spoke = new Color(0.5f, 0.5f, 0.55f);
        r.DrawLine(new Vector2(-96, -4), new Vector2(96, -4), 12, spoke);
        r.DrawLine(new Vector2(0, -4), new Vector2(0, -46), 12, spoke);
        r.StrokeEllipse(Vector2.Zero, new Vector2(96, 46), 14, rim);
        r.FillEllipse(Vector2.Zero, new Vector2(44, 28), Shade(spoke, 0.2f));
    }
}
