using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The bicycle topic's pictures: the safety-gear stickers (a helmet, an elbow pad, a glove, a knee pad), each
/// its own shape in its own colour, with its word under it.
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
}
