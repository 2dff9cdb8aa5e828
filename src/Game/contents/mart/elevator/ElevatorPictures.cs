using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// The elevator topic's pictures. Its destinations: a card in the destination's colour with its sign (a teddy bear
/// for toys, an apple for food, a T-shirt for clothes, an open book for books) and its word under it, so a
/// child matches Tavik's wish to an elevator by the picture, not only by the colour. Then the floor signs (a
/// building with its floor lit), the lift's round buttons, the car's doors and panel seen from inside, and the
/// emergency button with its bell, up and pressed.
/// </summary>
public static class ElevatorPictures
{
    static readonly Color Bear = new(0.7f, 0.47f, 0.28f);
    static readonly Color Apple = new(0.88f, 0.2f, 0.18f);
    static readonly Color Leaf = new(0.3f, 0.65f, 0.25f);
    static readonly Color Page = new(0.99f, 0.98f, 0.92f);

    /// <summary>The picture of destination <paramref name="wordKey"/> (one of the topic's icon names) on a card of
    /// <paramref name="color"/>; the studio's file of that name when there is one.</summary>
    public static Sprite Icon(World w, string wordKey, Color color) =>
        Sprite(w, wordKey, Drawing(120, 100, r =>
        {
            r.FillRoundedRect(new Rect(-58, -48, 116, 96), 14, Tint(color, 0.55f));
            Sign(r, wordKey, color);
        }), new Vector2(1.5f, 1.25f), wordKey);

    static void Sign(Rasterizer r, string wordKey, Color color)
    {
        var keep = r.OutlineWidth;
        if (wordKey.EndsWith("toys"))
        {
            foreach (var x in new[] { -24f, 24f }) r.FillCircle(new Vector2(x, 24), 12, Bear);
            r.FillCircle(Vector2.Zero, 34, Bear);
            r.FillEllipse(new Vector2(0, -10), new Vector2(15, 11), Tint(Bear, 0.5f));
            ContentPictures.Face(r, new Vector2(0, 0), 50, 1f);
        }
        else if (wordKey.EndsWith("food"))
        {
            r.DrawPolyline(new Vector2[] { new(0, 22), new(2, 34), new(6, 40) }, 5, Bear);
            r.FillEllipse(new Vector2(16, 34), new Vector2(13, 7), Leaf);
            r.FillCircle(new Vector2(-13, -4), 26, Apple);
            r.FillCircle(new Vector2(13, -4), 26, Apple);
            r.OutlineWidth = 0;
            r.FillEllipse(new Vector2(-16, 6), new Vector2(6, 9), Tint(Apple, 0.5f));
        }
        else if (wordKey.EndsWith("clothes"))
        {
            r.FillPolygon(new Vector2[]
            {
                new(-14, 38), new(-44, 24), new(-52, 4), new(-32, -4), new(-30, -40), new(30, -40), new(32, -4), new(52, 4), new(44, 24), new(14, 38),
                new(8, 30), new(0, 28), new(-8, 30),
            }, color);
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(0, -8), 8, White);
        }
        else
        {
            // An open book: two pages on a cover of the card's colour.
            r.FillPolygon(new Vector2[] { new(-50, 30), new(0, 22), new(50, 30), new(50, -34), new(0, -40), new(-50, -34) }, Shade(color, 0.15f));
            r.FillPolygon(new Vector2[] { new(-44, 34), new(0, 26), new(0, -32), new(-44, -26) }, Page);
            r.FillPolygon(new Vector2[] { new(44, 34), new(0, 26), new(0, -32), new(44, -26) }, Page);
            r.OutlineWidth = 0;
            foreach (var y in new[] { 14f, 2f, -10f })
            {
                r.DrawLine(new Vector2(-36, y + 4), new Vector2(-8, y), 3, Shade(color, 0.2f));
                r.DrawLine(new Vector2(8, y), new Vector2(36, y + 4), 3, Shade(color, 0.2f));
            }
        }
        r.OutlineWidth = keep;
    }

    static readonly Color Steel = new(0.78f, 0.8f, 0.85f);
    static readonly Color Bell = new(0.95f, 0.72f, 0.12f);

    /// <summary>
    /// The emergency button, <paramref name="pressed"/> or not: a round yellow button with a bell on it; pressed, it
    /// sits lower in its rim, glows orange and the bell rings (waves either side). The studio's file of its name
    /// when there is one.
    /// </summary>
    public static Sprite EmergencyButton(World w, bool pressed) =>
        Sprite(w, pressed ? "elevator_emergency_pressed" : "elevator_emergency", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 47, Steel);
            var face = pressed ? ElevatorArt.EmergencyPressed : ElevatorArt.Emergency;
            r.FillCircle(new Vector2(0, pressed ? -2 : 2), pressed ? 36 : 39, face);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            if (!pressed) r.FillEllipse(new Vector2(-12, 18), new Vector2(12, 7), Tint(face, 0.5f));
            var ink = pressed ? White : ContentPictures.Outline;
            var c = new Vector2(0, pressed ? -2 : 2);
            // A bell: a dome over a flared rim, and the clapper under it.
            r.FillPolygon(new[] { c + new Vector2(-18, -10), c + new Vector2(-13, 8), c + new Vector2(-7, 16), c + new Vector2(0, 18),
                c + new Vector2(7, 16), c + new Vector2(13, 8), c + new Vector2(18, -10) }, ink);
            r.FillRoundedRect(new Rect(c.X - 22, c.Y - 14, 44, 7), 3, ink);
            r.FillCircle(c + new Vector2(0, -18), 5, ink);
            if (pressed)
                foreach (var side in new[] { -1f, 1f })
                {
                    r.DrawPolyline(new[] { c + new Vector2(24 * side, 12), c + new Vector2(29 * side, 2), c + new Vector2(24 * side, -8) }, 3.5f, ink);
                    r.DrawPolyline(new[] { c + new Vector2(30 * side, 18), c + new Vector2(37 * side, 2), c + new Vector2(30 * side, -14) }, 3.5f, ink);
                }
            r.OutlineWidth = keep;
        }), new Vector2(1.3f, 1.3f));

    /// <summary>The alarm lamp that flashes once the emergency button is pressed: a red dome on a base, with rays.</summary>
    public static GameObject AlarmLamp(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "elevator_alarm_lamp", Drawing(100, 100, r =>
        {
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            foreach (var a in new[] { 20f, 55f, 90f, 125f, 160f })
            {
                var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
                r.DrawLine(new Vector2(cos * 30, sin * 30 - 12), new Vector2(cos * 46, sin * 46 - 12), 6, ContentArt.Danger);
            }
            r.OutlineWidth = keep;
            r.FillRoundedRect(new Rect(-26, -40, 52, 14), 4, ElevatorArt.Display);
            r.FillPolygon(new[] { new Vector2(-20, -26), new Vector2(-20, 0), new Vector2(-14, 12), new Vector2(0, 18), new Vector2(14, 12), new Vector2(20, 0), new Vector2(20, -26) },
                new Color(1f, 0.3f, 0.25f));
            r.OutlineWidth = 0;
            r.FillEllipse(new Vector2(-8, 2), new Vector2(4, 8), Tint(ContentArt.Danger, 0.6f));
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>
    /// A round lift button of <paramref name="size"/>, pale so that the game's tint lights it; <paramref name="up"/>
    /// draws the hall's up arrow on it (a digit key carries its digit as a label instead).
    /// </summary>
    public static GameObject Button(World w, string objectName, Transform parent, Vector2 at, float size, bool up, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), up ? "elevator_button_up" : "elevator_button", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 47, new Color(0.92f, 0.93f, 0.95f));
            r.FillCircle(Vector2.Zero, 36, White);
            if (up) r.FillPolygon(new[] { new Vector2(-18, -12), new Vector2(0, 18), new Vector2(18, -12) }, ContentPictures.Outline);
        }), null, order);

    /// <summary>The car's closed doors seen from inside: a steel frame round two panels meeting in the middle.</summary>
    public static GameObject CarDoors(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "elevator_car_doors", Drawing(300, 440, r =>
        {
            r.FillRect(new Rect(-148, -218, 296, 436), ElevatorArt.Display);
            foreach (var x in new[] { -66f, 66f }) r.FillRect(new Rect(x - 64, -204, 128, 408), Steel);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            foreach (var x in new[] { -96f, 36f }) r.FillRect(new Rect(x, -180, 10, 360), Tint(Steel, 0.5f));
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>The car's button panel beside its doors: a steel plate with two rows of round floor buttons.</summary>
    public static GameObject CarPanel(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "elevator_car_panel", Drawing(100, 220, r =>
        {
            r.FillRoundedRect(new Rect(-46, -106, 92, 212), 10, Steel);
            r.FillRoundedRect(new Rect(-34, 62, 68, 30), 5, ElevatorArt.Display);
            for (var row = 0; row < 4; row++)
                foreach (var x in new[] { -18f, 18f })
                    r.FillCircle(new Vector2(x, 34 - row * 34), 12, row == 3 && x > 0 ? ElevatorArt.Emergency : White);
        }), null, order);

    /// <summary>
    /// The emergency panel in the stopped car: a dark steel plate screwed to the wall, with the intercom's speaker
    /// holes between the emergency button (above) and the floor buttons (below), where help answers from.
    /// </summary>
    public static GameObject EmergencyPanel(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "elevator_emergency_panel", Drawing(300, 480, r =>
        {
            r.FillRoundedRect(new Rect(-146, -236, 292, 472), 22, MartArt.MetalDark);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-128, -218, 256, 436), 16, Tint(MartArt.MetalDark, 0.12f));
            foreach (var x in new[] { -118f, 118f })
                foreach (var y in new[] { -208f, 208f }) r.FillCircle(new Vector2(x, y), 6, Shade(MartArt.MetalDark, 0.35f));
            r.FillRoundedRect(new Rect(-70, -62, 140, 84), 14, Shade(MartArt.MetalDark, 0.2f));
            for (var row = 0; row < 3; row++)
                for (var k = 0; k < 5; k++) r.FillCircle(new Vector2(-48 + k * 24, 0 - row * 20), 5.5f, Shade(MartArt.MetalDark, 0.6f));
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>
    /// The floor sign of floor <paramref name="floor"/> (0 the first): a dark display with a small four-storey
    /// building on its left, that floor lit; the floor's word is written beside it, large (<see cref="FLOOR_WORD_X"/>).
    /// </summary>
    public static Sprite FloorSign(World w, string name, int floor) =>
        Sprite(w, name, Drawing(200, 170, r =>
        {
            r.FillRoundedRect(new Rect(-97, -82, 194, 164), 14, ElevatorArt.Display);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 3;
            r.OutlineColor = new Color(0.5f, 0.52f, 0.58f);
            r.FillPolygon(new[] { new Vector2(-84, 46), new Vector2(-57, 66), new Vector2(-30, 46) }, new Color(0.45f, 0.48f, 0.55f));
            for (var f = 0; f < 4; f++)
                r.FillRect(new Rect(-80, -66 + f * 28, 46, 26), f == floor ? ElevatorArt.Lamp : new Color(0.3f, 0.32f, 0.38f));
            r.OutlineWidth = keep;
        }), new Vector2(2f, 1.7f));

    /// <summary>Where on a <see cref="FloorSign"/> its word goes, as a share of the sign's width from its middle.</summary>
    public const float FLOOR_WORD_X = 0.2f;
}
