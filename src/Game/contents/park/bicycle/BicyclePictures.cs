using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The bicycle topic's pictures: the safety-gear stickers (a helmet, an elbow pad, a glove, a knee pad), each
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
        // A rounded cap on a sleeve, two straps across it.
        r.FillRoundedRect(new Rect(-34, -48, 68, 96), 30, c);
        r.FillEllipse(new Vector2(0, 6), new Vector2(22, 26), Tint(c, 0.35f));
        r.FillRect(new Rect(-44, 24, 88, 10), Strap);
        r.FillRect(new Rect(-44, -34, 88, 10), Strap);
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
        // A shield-shaped hard cap with a ridge, held by two straps.
        r.FillRect(new Rect(-48, 18, 96, 10), Strap);
        r.FillRect(new Rect(-48, -30, 96, 10), Strap);
        r.FillPolygon(new Vector2[] { new(-32, 44), new(32, 44), new(36, 0), new(0, -48), new(-36, 0) }, c);
        r.FillPolygon(new Vector2[] { new(-14, 30), new(14, 30), new(16, 2), new(0, -24), new(-16, 2) }, Tint(c, 0.4f));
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
}
