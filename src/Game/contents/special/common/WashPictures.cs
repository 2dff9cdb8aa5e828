using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Common;

/// <summary>
/// The washing games' tools (soap, towel, body wash, bath pouf), each drawn as the thing in its colour so a
/// child picks it by its look; the "on" look (the tool in the hand) is the same thing, lighter and ringed.
/// </summary>
public static class WashPictures
{
    static readonly Color Foam = new(0.97f, 0.98f, 1f);
    static readonly Color Cap = new(0.35f, 0.4f, 0.5f);
    static readonly Color Ring = new(1f, 0.6f, 0.15f);

    static readonly Dictionary<string, Action<Rasterizer, Color>> s_draw = new()
    {
        ["virus_lbl_soap"] = Soap,
        ["virus_lbl_towel"] = Towel,
        ["dust_lbl_towel"] = Towel,
        ["dust_lbl_bodywash"] = Bottle,
        ["dust_lbl_pouf"] = Pouf,
    };

    public static bool Has(string wordKey) => s_draw.ContainsKey(wordKey);

    /// <summary>Look <paramref name="key"/> ("off" or "on") of the tool named by <paramref name="wordKey"/>, in
    /// <paramref name="color"/>, over <paramref name="size"/> units.</summary>
    public static GameObject Add(World w, Transform parent, string key, string wordKey, Color color, Vector2 size, int order)
    {
        var draw = s_draw[wordKey];
        var on = key == "on";
        var drawing = Drawing(150, 100, r =>
        {
            if (on)
            {
                var keep = r.OutlineWidth;
                r.OutlineWidth = 0;
                r.FillRoundedRect(new Rect(-73, -48, 146, 96), 20, Ring);
                r.FillRoundedRect(new Rect(-66, -41, 132, 82), 16, Tint(Ring, 0.75f));
                r.OutlineWidth = keep;
            }
            draw(r, color);
        });
        var name = $"wash_{wordKey}_{key}_{(int)(color.R * 255)}_{(int)(color.G * 255)}_{(int)(color.B * 255)}";
        return ContentPictures.Add(w, key, parent, Vector2.Zero, size, name, drawing, wordKey, order);
    }

    static void Soap(Rasterizer r, Color c)
    {
        r.FillRoundedRect(new Rect(-60, -30, 120, 60), 28, c);
        r.FillRoundedRect(new Rect(-42, -4, 76, 20), 10, Tint(c, 0.5f));
        r.FillCircle(new Vector2(46, 34), 14, Foam);
        r.FillCircle(new Vector2(64, 22), 9, Foam);
        r.FillCircle(new Vector2(-48, 34), 11, Foam);
    }

    static void Towel(Rasterizer r, Color c)
    {
        // A folded towel: a soft stack with a striped hem and a rolled edge.
        r.FillRoundedRect(new Rect(-62, -40, 124, 40), 12, Shade(c, 0.12f));
        r.FillRoundedRect(new Rect(-62, -8, 124, 44), 12, c);
        r.FillEllipse(new Vector2(-52, 14), new Vector2(14, 22), Tint(c, 0.3f));
        r.OutlineWidth = 0;
        foreach (var y in new[] { -28f, -20f }) r.DrawLine(new Vector2(-50, y), new Vector2(56, y), 4, White);
    }

    static void Bottle(Rasterizer r, Color c)
    {
        r.FillRoundedRect(new Rect(-24, -44, 48, 66), 12, c);
        r.FillRect(new Rect(-8, 22, 16, 12), Cap);
        r.FillRoundedRect(new Rect(-20, 32, 34, 10), 4, Cap);
        r.FillRect(new Rect(14, 34, 16, 6), Cap);
        r.FillRoundedRect(new Rect(-16, -24, 32, 26), 6, White);
        r.FillCircle(new Vector2(0, -11), 7, Tint(c, 0.3f));
    }

    static void Pouf(Rasterizer r, Color c)
    {
        r.OutlineWidth = 3;
        r.DrawLine(new Vector2(0, 28), new Vector2(0, 46), 5, Cap);
        foreach (var (x, y, rad) in new[] { (-22f, 6f, 22f), (22f, 6f, 22f), (0f, 20f, 22f), (0f, -12f, 24f), (-16f, -16f, 18f), (16f, -16f, 18f) })
            r.FillCircle(new Vector2(x, y), rad, c);
        r.OutlineWidth = 0;
        foreach (var (x, y) in new[] { (-14f, 10f), (10f, 18f), (14f, -8f), (-8f, -16f) })
            r.FillCircle(new Vector2(x, y), 6, Tint(c, 0.5f));
    }
}
