using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Common;

/// <summary>
/// The summer and winter topics' pictures: the clothes a child dresses a friend in (sun hat, shirt, sandals,
/// wool hat, scarf, coat) and the things that cool or warm (a cool patch, an ice pack, a cup of water, a
/// blanket, a hot drink). Each is drawn in its colour inside the dark outline, so it stands out from any
/// background, with its word under it.
/// </summary>
public static class WeatherPictures
{
    static readonly Color Ribbon = new(0.85f, 0.25f, 0.3f);
    static readonly Color Strap = new(0.3f, 0.3f, 0.35f);
    static readonly Color Ice = new(0.85f, 0.95f, 1f);
    static readonly Color Steam = new(0.7f, 0.72f, 0.78f);
    static readonly Color Hem = new(1f, 0.95f, 0.85f);

    // Each thing has one look wherever it is shown (summer and winter dress with the same hats and sandals).
    static readonly Dictionary<string, (Action<Rasterizer, Color> Draw, Color Color)> s_draw = new()
    {
        // A deep straw: a pale one vanishes into the summer sky.
        ["SunHat"] = (SunHat, new Color(0.84f, 0.58f, 0.26f)),
        ["Shirt"] = (Shirt, new Color(0.6f, 0.85f, 1f)),
        ["Sandals"] = (Sandals, new Color(0.25f, 0.6f, 0.95f)),
        ["Coat"] = (Coat, new Color(0.24f, 0.44f, 0.69f)),
        ["Scarf"] = (Scarf, new Color(0.85f, 0.29f, 0.32f)),
        ["WinterHat"] = (WoolHat, new Color(0.18f, 0.56f, 0.42f)),
        ["summer_item_coolpatch"] = (CoolPatch, new Color(0.6f, 0.85f, 1f)),
        ["summer_item_icepack"] = (IcePack, new Color(0.45f, 0.72f, 1f)),
        ["summer_item_water"] = (Cup, new Color(0.35f, 0.65f, 0.95f)),
        ["winter_item_blanket"] = (Blanket, new Color(0.85f, 0.26f, 0.31f)),
        ["winter_item_hotcup"] = (HotCup, new Color(0.85f, 0.42f, 0.35f)),
    };

    /// <summary>The thing called <paramref name="kind"/> (a clothes name or an item's word key) with the word of
    /// <paramref name="wordKey"/> (none when null); an unknown kind is a rounded card in <paramref name="fallback"/>.</summary>
    public static GameObject Add(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string kind, Color fallback,
        string? wordKey, int order)
    {
        var (draw, color) = s_draw.TryGetValue(kind, out var d) ? d : ((r, c) => r.FillRoundedRect(new Rect(-40, -36, 80, 72), 12, c), fallback);
        var name = "weather_" + kind.ToLowerInvariant() + (wordKey == null ? "_bare" : "");
        return ContentPictures.Add(w, objectName, parent, at, size, name, Drawing(130, 100, r => draw(r, color)), wordKey, order);
    }

    static void SunHat(Rasterizer r, Color c)
    {
        r.FillEllipse(new Vector2(0, -14), new Vector2(62, 16), Shade(c, 0.1f));
        r.FillPolygon(RoundTop(new Vector2(0, -14), 34, 44), c);
        r.FillRect(new Rect(-34, -10, 68, 12), Ribbon);
    }

    static void WoolHat(Rasterizer r, Color c)
    {
        r.FillCircle(new Vector2(0, 40), 12, White);
        r.FillPolygon(RoundTop(new Vector2(0, -20), 40, 56), c);
        r.FillRoundedRect(new Rect(-46, -40, 92, 24), 8, Tint(c, 0.3f));
    }

    static void Shirt(Rasterizer r, Color c)
    {
        r.FillPolygon(new Vector2[] { new(-30, 42), new(-58, 16), new(-44, 2), new(-24, 20) }, c);
        r.FillPolygon(new Vector2[] { new(30, 42), new(58, 16), new(44, 2), new(24, 20) }, c);
        r.FillPolygon(new Vector2[] { new(-32, 44), new(-10, 44), new(0, 34), new(10, 44), new(32, 44), new(32, -44), new(-32, -44) }, c);
    }

    static void Coat(Rasterizer r, Color c)
    {
        r.FillPolygon(new Vector2[] { new(-30, 44), new(-56, -36), new(-40, -40), new(-20, 16) }, c);
        r.FillPolygon(new Vector2[] { new(30, 44), new(56, -36), new(40, -40), new(20, 16) }, c);
        r.FillPolygon(new Vector2[] { new(-34, 46), new(-10, 46), new(0, 30), new(10, 46), new(34, 46), new(36, -48), new(-36, -48) }, c);
        r.OutlineWidth = 0;
        r.DrawLine(new Vector2(0, 30), new Vector2(0, -48), 3, Shade(c, 0.4f));
        foreach (var y in new[] { 14f, -6f, -26f }) r.FillCircle(new Vector2(8, y), 4, Tint(c, 0.6f));
    }

    static void Scarf(Rasterizer r, Color c)
    {
        r.FillRoundedRect(new Rect(-50, 8, 100, 26), 12, c);
        r.FillPolygon(new Vector2[] { new(14, 12), new(36, 12), new(40, -44), new(20, -44) }, Shade(c, 0.1f));
        r.OutlineWidth = 0;
        foreach (var x in new[] { 24f, 31f, 38f }) r.DrawLine(new Vector2(x - 2, -44), new Vector2(x - 2, -52), 3, Shade(c, 0.3f));
        foreach (var x in new[] { -30f, -10f, 10f }) r.DrawLine(new Vector2(x, 10), new Vector2(x, 32), 4, Tint(c, 0.4f));
    }

    static void Sandals(Rasterizer r, Color c)
    {
        foreach (var x in new[] { -26f, 26f })
        {
            // Soles in the full colour, straps dark: pale soles faded into the winter sky.
            r.FillRoundedRect(new Rect(x - 18, -44, 36, 84), 16, c);
            r.FillRoundedRect(new Rect(x - 20, 6, 40, 12), 6, Shade(c, 0.45f));
            r.FillRoundedRect(new Rect(x - 20, -20, 40, 12), 6, Shade(c, 0.45f));
        }
    }

    static void CoolPatch(Rasterizer r, Color c)
    {
        r.FillRoundedRect(new Rect(-52, -30, 104, 60), 16, c);
        r.FillRoundedRect(new Rect(-30, -18, 60, 36), 10, Ice);
        r.OutlineWidth = 0;
        Snowflake(r, Vector2.Zero, 13, c);
    }

    static void IcePack(Rasterizer r, Color c)
    {
        r.FillRoundedRect(new Rect(-44, -40, 88, 76), 22, c);
        r.FillRect(new Rect(-30, 30, 60, 12), Shade(c, 0.2f));
        r.OutlineWidth = 0;
        foreach (var (x, y) in new[] { (-16f, -8f), (14f, 10f), (10f, -22f) }) r.FillRoundedRect(new Rect(x - 9, y - 9, 18, 18), 4, Ice);
    }

    static void Cup(Rasterizer r, Color c)
    {
        r.FillPolygon(new Vector2[] { new(-32, 42), new(32, 42), new(24, -44), new(-24, -44) }, Ice);
        r.OutlineWidth = 0;
        r.FillPolygon(new Vector2[] { new(-29, 16), new(29, 16), new(24, -40), new(-24, -40) }, c);
    }

    // The quilt of the blanket popup, folded: red with pale checks and a cream hem, not a striped crate.
    static void Blanket(Rasterizer r, Color c)
    {
        r.FillRoundedRect(new Rect(-58, -40, 116, 38), 12, Shade(c, 0.15f));
        r.FillRoundedRect(new Rect(-58, -8, 116, 46), 12, c);
        r.FillRoundedRect(new Rect(-58, -16, 116, 14), 6, Hem);
        r.OutlineWidth = 0;
        for (var i = 0; i < 5; i++)
        {
            r.FillRect(new Rect(-50 + i * 21, 4 + (i % 2) * 14, 14, 12), Tint(c, 0.45f));
            r.FillRect(new Rect(-50 + i * 21, -36 + (i % 2) * 10, 14, 10), Tint(c, 0.35f));
        }
    }

    static void HotCup(Rasterizer r, Color c)
    {
        r.StrokeEllipse(new Vector2(30, -6), new Vector2(14, 16), 7, c);
        r.FillRoundedRect(new Rect(-32, -40, 60, 62), 10, c);
        r.FillRect(new Rect(-26, 10, 48, 8), Shade(c, 0.35f));
        r.OutlineWidth = 0;
        foreach (var x in new[] { -14f, 8f }) r.DrawPolyline(new Vector2[] { new(x, 28), new(x - 6, 36), new(x, 44), new(x - 6, 52) }, 4, Steam);
    }

    static void Snowflake(Rasterizer r, Vector2 c, float size, Color color)
    {
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * size;
            r.DrawLine(c - d, c + d, 3, color);
        }
    }

    // A dome of half-width w and height h on a base centred at b (a hat's crown).
    static Vector2[] RoundTop(Vector2 b, float w, float h)
    {
        var pts = new Vector2[18];
        for (var i = 0; i < 17; i++)
        {
            var a = MathF.PI * i / 16f;
            pts[i] = b + new Vector2(MathF.Cos(a) * w, MathF.Sin(a) * h);
        }
        pts[17] = b + new Vector2(w, 0);
        return pts;
    }
}
