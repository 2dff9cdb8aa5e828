using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The bicycle topic's pictures: the safety-gear stickers (a helmet, an elbow pad on a bent arm, a glove, a knee pad on a bent leg), each
/// its own shape in its own colour, with its word under it; the map's finish gate, the crossing's car seen from
/// above, and what lies on the runner's path (a wheel, a traffic cone, a puddle).
/// </summary>
public static class BicyclePictures
{
    static readonly Color Strap = new(0.25f, 0.25f, 0.3f);

    static readonly Dictionary<string, Action<Rasterizer, Color>> s_gear = new()
    {
        ["head"] = Helmet,
        ["arm"] = ElbowPad,
        ["hand"] = Glove,
        ["knee"] = KneePad,
    };

    /// <summary>The sticker picture of gear part <paramref name="part"/> ("head", "arm", "hand", "knee").</summary>
    public static Sprite Gear(World w, string part, Color color, string wordKey, Vector2 size) =>
        ContentPictures.Sprite(w, "bicycle_gear_" + part, Drawing(130, 110, r => s_gear[part](r, color)), size, wordKey);

    static void Helmet(Rasterizer r, Color c)
    {
        // A dome with air slots, a peak at the front and a chin strap.
        r.DrawPolyline(new Vector2[] { new(-30, -14), new(-8, -44), new(14, -44), new(34, -14) }, 5, Strap);
        var dome = new Vector2[25];
        for (var i = 0; i < 24; i++)
        {
            var a = MathF.PI * i / 23f;
            dome[i] = new Vector2(MathF.Cos(a) * 52, MathF.Sin(a) * 46 - 14);
        }
        dome[24] = new Vector2(52, -14);
        r.FillPolygon(dome, c);
        r.FillPolygon(new Vector2[] { new(40, -14), new(62, -20), new(58, -8), new(44, -4) }, Shade(c, 0.2f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var x in new[] { -22f, 0f, 22f }) r.FillRoundedRect(new Rect(x - 5, 6, 10, 20), 5, Shade(c, 0.35f));
        r.OutlineWidth = keep;
    }

    static void ElbowPad(Rasterizer r, Color c)
    {
        // A bent arm, the pad's round cap over its elbow and a strap round each side of it: a pad on the joint.
        r.DrawLine(new Vector2(-46, 36), new Vector2(-2, -18), 26, Skin);
        r.DrawLine(new Vector2(-2, -18), new Vector2(48, 22), 22, Skin);
        r.FillCircle(new Vector2(48, 22), 12, Skin);
        r.DrawLine(new Vector2(-32, 4), new Vector2(-14, 18), 9, Strap);
        r.DrawLine(new Vector2(18, -16), new Vector2(8, 2), 9, Strap);
        r.FillEllipse(new Vector2(-2, -14), new Vector2(26, 24), c);
        r.FillEllipse(new Vector2(-4, -10), new Vector2(13, 11), Tint(c, 0.4f));
    }

    static void Glove(Rasterizer r, Color c)
    {
        // A palm, four fingers and a thumb, a cuff with a strap.
        for (var i = 0; i < 4; i++) r.FillRoundedRect(new Rect(-26 + i * 14, 8, 12, 36 - MathF.Abs(i - 1.5f) * 6), 6, c);
        r.DrawLine(new Vector2(-26, -6), new Vector2(-44, 12), 14, c);
        r.FillRoundedRect(new Rect(-30, -26, 58, 44), 12, c);
        r.FillRoundedRect(new Rect(-30, -48, 58, 20), 4, Shade(c, 0.3f));
        r.FillRect(new Rect(-34, -42, 66, 7), Strap);
    }

    static void KneePad(Rasterizer r, Color c)
    {
        // A bent leg seen from the side, the pad's hard cap over its knee, a strap above and below it.
        r.DrawLine(new Vector2(-50, 18), new Vector2(4, 18), 28, Skin);
        r.DrawLine(new Vector2(4, 18), new Vector2(14, -40), 24, Skin);
        r.DrawLine(new Vector2(14, -44), new Vector2(40, -44), 14, Tyre);
        r.DrawLine(new Vector2(-20, 2), new Vector2(-20, 34), 9, Strap);
        r.DrawLine(new Vector2(-4, -12), new Vector2(24, -8), 9, Strap);
        r.FillRoundedRect(new Rect(-14, -8, 40, 48), 18, c);
        r.FillRoundedRect(new Rect(-4, 4, 20, 24), 9, Tint(c, 0.4f));
    }

    static readonly Color Glass = new(0.78f, 0.9f, 1f);
    static readonly Color Tyre = new(0.16f, 0.16f, 0.18f);
    static readonly Color Lamp = new(1f, 0.92f, 0.5f);
    static readonly Color ConeOrange = new(1f, 0.5f, 0.12f);
    static readonly Color Water = new(0.4f, 0.65f, 0.97f);

    /// <summary>The map's exit: a finish gate with a checkered banner and a flag, the word under it.</summary>
    public static GameObject Exit(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, "bicycle_map_exit", Drawing(110, 100, r =>
        {
            var post = new Color(0.55f, 0.57f, 0.62f);
            r.FillRect(new Rect(-44, -48, 10, 84), post);
            r.FillRect(new Rect(34, -48, 10, 84), post);
            r.FillRect(new Rect(-50, 10, 100, 30), White);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            for (var i = 0; i < 10; i++)
                for (var j = 0; j < 3; j++)
                    if ((i + j) % 2 == 0) r.FillRect(new Rect(-50 + i * 10, 10 + j * 10, 10, 10), Outline);
            r.OutlineWidth = keep;
            r.DrawLine(new Vector2(-39, 40), new Vector2(-39, 50), 4, post);
            r.FillPolygon(new Vector2[] { new(-39, 50), new(-12, 44), new(-39, 36) }, new Color(0.3f, 0.8f, 0.35f));
            // A green arrow through the gate: this way out.
            r.FillPolygon(new Vector2[] { new(-22, -24), new(4, -24), new(4, -36), new(26, -16), new(4, 4), new(4, -8), new(-22, -8) }, new Color(0.3f, 0.8f, 0.35f));
        }), wordKey, order);

    /// <summary>The crossing's car from above, its front to the bottom: the body white, for the car's colour to tint
    /// (<paramref name="order"/>), its windows and lamps a picture of their own on top, untinted.</summary>
    public static GameObject CarFromAbove(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order)
    {
        var car = Add(w, objectName, parent, at, size, "bicycle_car_body", Drawing(150, 230, r =>
        {
            foreach (var x in new[] { -66f, 54f })
                foreach (var y in new[] { -78f, 50f })
                    r.FillRoundedRect(new Rect(x, y, 12, 34), 4, Tyre);
            r.FillRoundedRect(new Rect(-62, -110, 124, 220), 40, Color.White);
            r.FillPolygon(new Vector2[] { new(-70, -34), new(-62, -38), new(-62, -26) }, Color.White);
            r.FillPolygon(new Vector2[] { new(70, -34), new(62, -38), new(62, -26) }, Color.White);
        }), null, order);
        Add(w, "Windows", car.Transform, Vector2.Zero, size, "bicycle_car_glass", Drawing(150, 230, r =>
        {
            r.OutlineWidth = 3;
            // Front (down) the windscreen, behind it the roof, then the rear window.
            r.FillPolygon(new Vector2[] { new(-46, -46), new(46, -46), new(38, -16), new(-38, -16) }, Glass);
            r.FillPolygon(new Vector2[] { new(-38, 52), new(38, 52), new(44, 76), new(-44, 76) }, Glass);
            r.FillRoundedRect(new Rect(-50, -108, 22, 12), 5, Lamp);
            r.FillRoundedRect(new Rect(28, -108, 22, 12), 5, Lamp);
            r.FillRoundedRect(new Rect(-50, 98, 20, 9), 4, new Color(0.9f, 0.2f, 0.2f));
            r.FillRoundedRect(new Rect(30, 98, 20, 9), 4, new Color(0.9f, 0.2f, 0.2f));
        }), null, order + 1);
        return car;
    }

    /// <summary>A wheel to collect on the runner's path, white for its level's colour to tint: tyre, spokes, hub.</summary>
    public static Sprite RunnerWheel(World w, Vector2 size) =>
        ContentPictures.Sprite(w, "bicycle_runner_wheel", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 46, Color.White);
            r.FillCircle(Vector2.Zero, 30, new Color(0.85f, 0.85f, 0.85f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            for (var k = 0; k < 4; k++)
            {
                var a = k * MathF.PI / 4f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 28;
                r.DrawLine(-d, d, 4, Tyre);
            }
            r.OutlineWidth = keep;
            r.FillCircle(Vector2.Zero, 10, Tyre);
        }), size);

    /// <summary>A traffic cone: an orange cone with white bands on a dark square foot.</summary>
    public static Sprite Cone(World w, Vector2 size) =>
        ContentPictures.Sprite(w, "bicycle_runner_cone", Drawing(80, 100, r =>
        {
            r.FillRoundedRect(new Rect(-38, -48, 76, 14), 4, Tyre);
            r.FillPolygon(new Vector2[] { new(-28, -36), new(28, -36), new(8, 46), new(-8, 46) }, ConeOrange);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillPolygon(new Vector2[] { new(-21, -8), new(21, -8), new(17, 8), new(-17, 8) }, White);
            r.FillPolygon(new Vector2[] { new(-13, 22), new(13, 22), new(10, 32), new(-10, 32) }, White);
            r.OutlineWidth = keep;
        }), size);

    /// <summary>A puddle: a flat blue pool with a light ripple and a drop splashing up.</summary>
    public static Sprite Puddle(World w, Vector2 size) =>
        ContentPictures.Sprite(w, "bicycle_runner_puddle", Drawing(130, 60, r =>
        {
            r.FillPolygon(new Vector2[] { new(-60, -4), new(-46, 16), new(-18, 20), new(4, 14), new(30, 22), new(58, 10), new(62, -8),
                new(40, -22), new(6, -18), new(-24, -24), new(-52, -18) }, Water);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.StrokeEllipse(new Vector2(-6, 0), new Vector2(26, 8), 3, Tint(Water, 0.6f));
            r.StrokeEllipse(new Vector2(-6, 0), new Vector2(12, 4), 3, Tint(Water, 0.6f));
            r.OutlineWidth = keep;
            r.FillCircle(new Vector2(34, 18), 5, Tint(Water, 0.3f));
        }), size);

    /// <summary>A party pennant hanging from its string, for the runner's fever bunting (<paramref name="kind"/> names
    /// the colour's picture).</summary>
    public static GameObject Pennant(World w, Transform parent, Vector2 at, Vector2 size, int kind, Color color, int order) =>
        Add(w, "Flag", parent, at, size, "bicycle_pennant_" + kind, Drawing(50, 55, r =>
        {
            r.DrawLine(new Vector2(-25, 22), new Vector2(25, 22), 3, Outline);
            r.FillPolygon(new Vector2[] { new(-20, 22), new(20, 22), new(0, -24) }, color);
        }), null, order);

    static readonly Color FrameRed = new(0.88f, 0.2f, 0.2f);
    static readonly Color Steel = new(0.72f, 0.74f, 0.78f);

    /// <summary>A bicycle's frame from the side, facing right, in the bicycle's own units (hubs at x -0.95 and 0.95,
    /// y -0.35; 2.3 by 1.2 units centred at (0.05, 0.05)): the tubes, the fork, the handlebar, the chainring and a
    /// pedal. The wheels and the saddle are parts of their own (the games turn, fill and push them).</summary>
    public static GameObject Frame(World w, Transform parent, int order) =>
        Add(w, "Frame", parent, new Vector2(0.05f, 0.05f), new Vector2(2.3f, 1.2f), "bicycle_frame", Drawing(230, 120, r =>
        {
            // Bicycle units times 100, less the picture's centre.
            static Vector2 P(float x, float y) => new(x * 100 - 5, y * 100 - 5);
            var rear = P(-0.95f, -0.35f); var front = P(0.95f, -0.35f); var bb = P(-0.2f, -0.38f);
            var seat = P(-0.5f, 0.38f); var headTop = P(0.72f, 0.3f); var headLow = P(0.78f, 0.1f);
            r.OutlineWidth = 3;
            r.DrawLine(bb, rear, 9, FrameRed);
            r.DrawLine(seat, rear, 9, FrameRed);
            r.DrawLine(front, headLow, 10, Steel);
            r.DrawLine(bb, seat, 11, FrameRed);
            r.DrawLine(bb, headLow, 12, FrameRed);
            r.DrawLine(seat, headTop, 11, FrameRed);
            r.DrawLine(headTop, headLow, 13, FrameRed);
            // The stem rises to a handlebar curving back to its grip.
            r.DrawLine(headTop, P(0.76f, 0.46f), 7, Steel);
            r.DrawPolyline(new[] { P(0.62f, 0.5f), P(0.76f, 0.48f), P(0.88f, 0.46f) }, 7, Steel);
            r.FillRoundedRect(new Rect(P(0.5f, 0.45f).X, P(0.5f, 0.45f).Y, 16, 10), 4, Outline);
            r.FillCircle(bb, 13, Steel);
            r.DrawLine(bb, P(-0.08f, -0.5f), 5, Outline);
            r.FillRoundedRect(new Rect(P(-0.14f, -0.54f).X, P(-0.14f, -0.54f).Y, 14, 6), 2, Outline);
        }), null, order);

    /// <summary>A bicycle saddle from the side: a padded seat, narrow at its nose (right).</summary>
    public static GameObject Saddle(World w, Transform parent, Vector2 at, int order) =>
        Add(w, "Saddle", parent, at, new Vector2(0.6f, 0.22f), "bicycle_saddle", Drawing(60, 22, r =>
        {
            r.OutlineWidth = 2;
            r.FillPolygon(new Vector2[] { new(-28, 2), new(-24, 9), new(0, 8), new(28, 3), new(26, -3), new(6, -4), new(-26, -8) }, Outline);
            r.FillPolygon(new Vector2[] { new(-24, 4), new(-21, 7), new(0, 6), new(22, 2), new(4, -1), new(-22, -4) }, new Color(0.35f, 0.33f, 0.32f));
        }), null, order);

    static readonly Color Skin = new(0.98f, 0.82f, 0.66f);

    /// <summary>What an info point on the map warns of, by its digit: '1' a crowd of people (ride slowly), '2' two
    /// hands on the handlebar, '3' a car on its road (not a place to ride), '0' a downhill slope (brake).</summary>
    public static GameObject Warning(World w, char digit, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, "Warning", parent, at, size, "bicycle_warning_" + digit, Drawing(260, 160, digit switch
        {
            '1' => Crowd,
            '2' => HandsOnBar,
            '3' => CarOnRoad,
            _ => Downhill,
        }), null, order);

    static void Crowd(Rasterizer r)
    {
        // Five people side by side, in front and behind.
        foreach (var (x, y, shirt) in new[] { (-80f, 10f, new Color(0.4f, 0.6f, 0.95f)), (80f, 10f, new Color(0.95f, 0.6f, 0.3f)), (-40f, -6f, new Color(0.9f, 0.35f, 0.45f)),
            (40f, -6f, new Color(0.45f, 0.75f, 0.4f)), (0f, -14f, new Color(0.75f, 0.5f, 0.9f)) })
        {
            r.FillRoundedRect(new Rect(x - 22, y - 62, 44, 64), 18, shirt);
            r.FillCircle(new Vector2(x, y + 22), 20, Skin);
            Face(r, new Vector2(x, y + 22), 36, 0.8f);
        }
    }

    static void HandsOnBar(Rasterizer r)
    {
        // The handlebar from the rider's seat: a bar with a stem in its middle, a hand round each grip.
        r.FillRect(new Rect(-8, -70, 16, 70), Steel);
        r.DrawPolyline(new Vector2[] { new(-120, 20), new(-80, 4), new(80, 4), new(120, 20) }, 12, Steel);
        foreach (var x in new[] { -96f, 96f })
        {
            r.FillRoundedRect(new Rect(x - 26, -10, 52, 46), 16, new Color(0.3f, 0.7f, 0.35f));
            for (var k = 0; k < 4; k++) r.FillRoundedRect(new Rect(x - 24 + k * 12, -16, 11, 22), 5, new Color(0.3f, 0.7f, 0.35f));
        }
    }

    static void CarOnRoad(Rasterizer r)
    {
        // A road with its dashes and a car driving on it, crossed out for bicycles.
        r.FillRect(new Rect(-128, -70, 256, 70), new Color(0.42f, 0.43f, 0.47f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        for (var x = -110f; x < 120f; x += 60f) r.FillRect(new Rect(x, -38, 30, 6), White);
        r.OutlineWidth = keep;
        var body = new Color(0.25f, 0.5f, 0.95f);
        r.FillPolygon(new Vector2[] { new(-50, 10), new(-30, 48), new(40, 48), new(62, 10) }, body);
        r.FillPolygon(new Vector2[] { new(-38, 14), new(-24, 40), new(2, 40), new(2, 14) }, Glass);
        r.FillPolygon(new Vector2[] { new(10, 14), new(10, 40), new(36, 40), new(52, 14) }, Glass);
        r.FillRoundedRect(new Rect(-84, -30, 168, 46), 16, body);
        foreach (var x in new[] { -50f, 50f }) { r.FillCircle(new Vector2(x, -30), 18, Tyre); r.FillCircle(new Vector2(x, -30), 7, Steel); }
    }

    static void Downhill(Rasterizer r)
    {
        // A hill sloping down to the right, a bicycle at its top and the brake lever held.
        r.FillPolygon(new Vector2[] { new(-128, -78), new(-128, 40), new(128, -50), new(128, -78) }, new Color(0.45f, 0.72f, 0.38f));
        // A small bicycle tilted on the slope.
        var tilt = MathF.Atan2(-90, 256);
        Vector2 On(float x, float y) => new Vector2(-60, 18) + new Vector2(x * MathF.Cos(tilt) - y * MathF.Sin(tilt), x * MathF.Sin(tilt) + y * MathF.Cos(tilt));
        foreach (var x in new[] { -34f, 34f }) { r.FillCircle(On(x, 22), 20, Tyre); r.FillCircle(On(x, 22), 11, Steel); }
        r.DrawPolyline(new[] { On(-34, 22), On(-8, 44), On(26, 44), On(34, 22) }, 6, FrameRed);
        r.DrawLine(On(-8, 44), On(-4, 22), 6, FrameRed);
        r.DrawLine(On(26, 44), On(30, 58), 5, Steel);
        // Slow: a brake lever squeezed, drawn big to the right.
        r.FillRoundedRect(new Rect(40, 40, 80, 16), 8, Steel);
        r.DrawPolyline(new Vector2[] { new(56, 36), new(80, 24), new(116, 22) }, 8, Outline);
    }

    /// <summary>A bicycle wheel's tyre, 1.3 units across: a dark round tyre (its rim a part of its own, <see cref="Rim"/>).</summary>
    public static GameObject Wheel(World w, string objectName, Transform parent, Vector2 at, int order) =>
        Add(w, objectName, parent, at, new Vector2(1.3f, 1.3f), "bicycle_tyre", Drawing(130, 130, r =>
        {
            r.OutlineWidth = 3;
            r.FillCircle(Vector2.Zero, 62, Tyre);
        }), null, order);

    /// <summary>A wheel's rim inside its tyre: a light ring round eight spokes and a hub.</summary>
    public static GameObject Rim(World w, Transform tyre, int order) =>
        Add(w, "Rim", tyre, Vector2.Zero, new Vector2(0.9f, 0.9f), "bicycle_rim", Drawing(90, 90, r =>
        {
            r.OutlineWidth = 2.5f;
            r.FillCircle(Vector2.Zero, 43, Steel);
            r.FillCircle(Vector2.Zero, 36, new Color(0.88f, 0.9f, 0.93f));
            r.OutlineWidth = 0;
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 8f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 37;
                r.DrawLine(-d, d, 2.5f, new Color(0.45f, 0.46f, 0.5f));
            }
            r.OutlineWidth = 2.5f;
            r.FillCircle(Vector2.Zero, 8, Steel);
        }), null, order);

    /// <summary>A brake lever lying along the handlebar: its clamp on the left, the curved lever reaching right.</summary>
    public static GameObject BrakeLever(World w, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, "BrakeLever", parent, at, size, "bicycle_brake_lever", Drawing(100, 30, r =>
        {
            r.OutlineWidth = 2.5f;
            r.DrawPolyline(new Vector2[] { new(-36, 2), new(0, -1), new(30, -5), new(44, -10) }, 8, Steel);
            r.FillRoundedRect(new Rect(-48, -9, 20, 20), 6, Tyre);
        }), null, order);

    /// <summary>The crossing's Go button: a green button with a white arrow pointing across, the word under it.
    /// Drawn in its own colours; a press or a disabled button only darkens it.</summary>
    public static GameObject GoButton(World w, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, "GoButton", parent, at, size, "bicycle_go_button", Drawing(130, 100, r =>
        {
            r.FillRoundedRect(new Rect(-60, -46, 120, 92), 22, new Color(0.3f, 0.72f, 0.38f));
            r.FillPolygon(new Vector2[] { new(-36, -12), new(6, -12), new(6, -30), new(40, 0), new(6, 30), new(6, 12), new(-36, 12) }, White);
        }), wordKey, order);

    /// <summary>What Halvo says: a white speech bubble whose tail points down to his head, 300 by 110 drawing pixels,
    /// no word of its own (the line said is written on it).</summary>
    public static GameObject SpeechBubble(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bicycle_speech_bubble", Drawing(300, 110, r =>
        {
            r.FillPolygon(new Vector2[] { new(-70, -20), new(-28, -20), new(-40, -54) }, White);
            r.FillRoundedRect(new Rect(-140, -30, 280, 80), 34, White);
        }), null, order);
}
