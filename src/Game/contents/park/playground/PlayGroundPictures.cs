using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Playground;

/// <summary>
/// The playground's pictures: the outfit popups' cards, each showing the thing that is not safe for playing
/// crossed out (Velka's long scarf, Bumo's slippers, Fobi's bag) beside the friend in the safe outfit; and the
/// swings' joke marks, a warning triangle and a stop sign, so that a child sees what is wrong without reading;
/// and the burst a balloon leaves when it pops, in the balloon's colour.
/// </summary>
public static class PlayGroundPictures
{
    static readonly Color Cream = new(1f, 0.98f, 0.92f);
    static readonly Color No = new(0.88f, 0.18f, 0.18f);
    static readonly Color Warn = new(0.99f, 0.8f, 0.15f);
    static readonly Color Scarf = new(0.85f, 0.22f, 0.25f);
    static readonly Color Slipper = new(0.45f, 0.7f, 0.95f);
    static readonly Color Bag = new(0.55f, 0.38f, 0.25f);

    /// <summary>Design units of the outfit popup's card (it is drawn at 8.4 × 5.2 world units).</summary>
    public static readonly Vector2 PopupSize = new(8.4f, 5.2f);

    /// <summary>The card of friend <paramref name="friend"/>'s outfit popup ("velka", "bumo", "fobi"): a frame in
    /// the friend's colour round a cream card, with the unsafe thing crossed out on the side the friend does not
    /// stand on (Fobi stands on the right, the others on the left).</summary>
    public static Sprite Popup(World w, string friend) =>
        ContentPictures.Sprite(w, "playground_popup_" + friend, Drawing(840, 520, r => PopupShape(r, friend)), PopupSize);

    static void PopupShape(Rasterizer r, string friend)
    {
        var frame = friend switch
        {
            "velka" => new Color(0.6f, 0.5f, 0.85f),
            "bumo" => new Color(0.95f, 0.6f, 0.3f),
            _ => new Color(0.3f, 0.6f, 0.9f),
        };
        var keep = r.OutlineWidth;
        r.OutlineWidth = 6f;
        r.FillRoundedRect(new Rect(-418, -258, 836, 516), 44, frame);
        r.FillRoundedRect(new Rect(-396, -236, 792, 472), 26, Cream);
        var at = new Vector2(friend == "fobi" ? -190f : 200f, -80f);
        r.OutlineWidth = 5f;
        switch (friend)
        {
            case "velka": LongScarf(r, at); break;
            case "bumo": Slippers(r, at); break;
            default: ShoulderBag(r, at); break;
        }
        Crossed(r, at, 120f);
        r.OutlineWidth = keep;
    }

    // A red ring with a bar across: "not this".
    static void Crossed(Rasterizer r, Vector2 at, float radius)
    {
        r.OutlineWidth = 0;
        r.StrokeEllipse(at, new Vector2(radius), 18f, No);
        var d = radius * 0.7f;
        r.DrawLine(at + new Vector2(-d, d), at + new Vector2(d, -d), 18f, No);
    }

    static void LongScarf(Rasterizer r, Vector2 at)
    {
        // A scarf round a neck, its long ends trailing down to the ground.
        r.FillPolygon(new Vector2[] { at + new Vector2(10, 40), at + new Vector2(40, 40), at + new Vector2(70, -100), at + new Vector2(40, -104) }, ContentPictures.Shade(Scarf, 0.1f));
        r.FillPolygon(new Vector2[] { at + new Vector2(-20, 40), at + new Vector2(8, 40), at + new Vector2(-10, -96), at + new Vector2(-38, -92) }, Scarf);
        r.FillRoundedRect(new Rect(at.X - 70, at.Y + 30, 140, 44), 20, Scarf);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var x in new[] { -40f, -10f, 20f, 50f }) r.DrawLine(at + new Vector2(x, 34), at + new Vector2(x, 70), 6, ContentPictures.Tint(Scarf, 0.45f));
        foreach (var x in new[] { -34f, -24f, 48f, 58f }) r.DrawLine(at + new Vector2(x, x < 0 ? -92 : -102), at + new Vector2(x, x < 0 ? -110 : -120), 4, ContentPictures.Shade(Scarf, 0.3f));
        r.OutlineWidth = keep;
    }

    static void Slippers(Rasterizer r, Vector2 at)
    {
        // Open-heeled slippers from above: a sole and a strap over the toes, nothing to hold the heel.
        foreach (var dx in new[] { -36f, 36f })
        {
            var c = at + new Vector2(dx, 0);
            r.FillRoundedRect(new Rect(c.X - 28, c.Y - 74, 56, 148), 28, ContentPictures.Tint(Slipper, 0.45f));
            r.FillRoundedRect(new Rect(c.X - 32, c.Y + 8, 64, 40), 14, Slipper);
        }
    }

    static void ShoulderBag(Rasterizer r, Vector2 at)
    {
        // A bag with a long strap looping up over it.
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.StrokeEllipse(at + new Vector2(0, 30), new Vector2(64, 82), 16f, r.OutlineColor);
        r.StrokeEllipse(at + new Vector2(0, 30), new Vector2(64, 82), 9f, ContentPictures.Shade(Bag, 0.2f));
        r.OutlineWidth = keep;
        r.FillRoundedRect(new Rect(at.X - 62, at.Y - 80, 124, 96), 18, Bag);
        r.FillRoundedRect(new Rect(at.X - 62, at.Y - 20, 124, 36), 14, ContentPictures.Shade(Bag, 0.15f));
        r.FillRoundedRect(new Rect(at.X - 10, at.Y - 34, 20, 22), 4, Warn);
    }

    /// <summary>A joke mark over a friend fooling around on the swings: <paramref name="wordKey"/>
    /// "playground_mark_danger" is a yellow warning triangle with "!", "playground_mark_stop" a red stop sign with
    /// a white bar; the word is the small caption.</summary>
    public static GameObject Mark(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, at, size, wordKey, Drawing(100, 100, r => MarkShape(r, wordKey == "playground_mark_stop")), wordKey, order);

    static void MarkShape(Rasterizer r, bool stop)
    {
        var keep = r.OutlineWidth;
        if (stop)
        {
            var pts = new Vector2[8];
            for (var i = 0; i < 8; i++)
            {
                var a = (22.5f + i * 45f) * MathF.PI / 180f;
                pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 46f;
            }
            r.FillPolygon(pts, No);
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-28, -8, 56, 16), 4, White);
        }
        else
        {
            r.FillPolygon(new Vector2[] { new(0, 46), new(48, -38), new(-48, -38) }, Warn);
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-6, -8, 12, 38), 5, r.OutlineColor);
            r.FillCircle(new Vector2(0, -22), 7, r.OutlineColor);
        }
        r.OutlineWidth = keep;
    }

    /// <summary>The balloon skins' colours, as their skeleton paints them.</summary>
    static readonly Dictionary<string, Color> s_balloon = new()
    {
        ["blue"] = new(0.35f, 0.66f, 0.94f), ["green"] = new(0.36f, 0.77f, 0.42f), ["purple"] = new(0.65f, 0.48f, 0.88f),
        ["red"] = new(0.94f, 0.35f, 0.35f), ["yellow"] = new(0.96f, 0.81f, 0.23f),
    };

    /// <summary>The burst of a popped balloon of skin <paramref name="skin"/>, 1.1 world units: a jagged star in
    /// the balloon's colour with shreds flying out.</summary>
    public static Sprite Pop(World w, string skin) =>
        ContentPictures.Sprite(w, "playground_pop_" + skin,
            Drawing(110, 110, r => PopShape(r, s_balloon.TryGetValue(skin, out var c) ? c : Warn)), new Vector2(1.1f, 1.1f));

    static void PopShape(Rasterizer r, Color c)
    {
        var pts = new Vector2[16];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i * MathF.Tau / pts.Length;
            var radius = i % 2 == 0 ? 40f : 20f;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        r.FillPolygon(pts, c);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(Vector2.Zero, 10, ContentPictures.Tint(c, 0.6f));
        r.OutlineWidth = keep;
        foreach (var deg in new[] { 20f, 110f, 200f, 290f })
        {
            var a = deg * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            r.DrawLine(d * 44f, d * 52f, 5f, c);
        }
    }
}
