using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The crosswalk's pictures: a dark lamp keeps a dim tint of its own colour, as an unlit traffic lamp does, so a
/// child still sees which one is the red and which the green; the GO button (a raised green button with a walking
/// figure, pushed down while held); and a picture for each crossing rule (the green walking light, a child
/// looking both ways with a hand up, the blinking green light with a hand that says wait).
/// </summary>
public static class CrosswalkPictures
{
    /// <summary>The lamp's colour when it is off.</summary>
    public static Color Dim(Color lamp) => Color.Lerp(CrosswalkArt.DarkLamp, lamp, 0.32f);

    static readonly Color Skin = new(1f, 0.85f, 0.7f);
    static readonly PictureDrawing s_go = Drawing(200, 90, r => GoButton(r, false));
    static readonly PictureDrawing s_goPressed = Drawing(200, 90, r => GoButton(r, true));
    static readonly PictureDrawing[] s_rules =
    {
        Drawing(260, 300, r => RuleLight(r, blinking: false)),
        Drawing(260, 300, RuleLook),
        Drawing(260, 300, r => RuleLight(r, blinking: true)),
    };

    /// <summary>The GO button, up or held down, on a renderer of the button's size.</summary>
    public static void GoButton(World w, GameObject go, bool pressed) =>
        StreetPictures.Paint(w, go, pressed ? "crosswalk_go_pressed" : "crosswalk_go_normal", pressed ? s_goPressed : s_go);

    /// <summary>The picture of crossing rule <paramref name="k"/> (0..2) with its word under it.</summary>
    public static GameObject Rule(World w, Transform parent, int k, Vector2 at, Vector2 size, int order) =>
        Add(w, "Picture", parent, at, size, "crosswalk_rule_" + (k + 1), s_rules[k], $"crosswalk_lbl_rule_{k + 1}", order);

    /// <summary>A pedestrian figure, <paramref name="height"/> tall with its feet at <paramref name="feet"/>:
    /// standing straight or striding.</summary>
    public static void Walker(Rasterizer r, Vector2 feet, float height, bool walking, Color color)
    {
        var u = height / 10f;
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        var hip = feet + new Vector2(0, 4.4f * u);
        var neck = feet + new Vector2(0, 7.6f * u);
        if (walking)
        {
            r.DrawLine(hip, feet + new Vector2(-2.2f * u, 0.4f * u), 1.5f * u, color);
            r.DrawLine(hip, feet + new Vector2(2.2f * u, 0.4f * u), 1.5f * u, color);
            r.DrawLine(neck + new Vector2(0, -0.6f * u), neck + new Vector2(-2.2f * u, -3.2f * u), 1.2f * u, color);
            r.DrawLine(neck + new Vector2(0, -0.6f * u), neck + new Vector2(2.2f * u, -2.6f * u), 1.2f * u, color);
        }
        else
        {
            r.DrawLine(hip + new Vector2(-0.7f * u, 0), feet + new Vector2(-0.7f * u, 0.4f * u), 1.5f * u, color);
            r.DrawLine(hip + new Vector2(0.7f * u, 0), feet + new Vector2(0.7f * u, 0.4f * u), 1.5f * u, color);
            r.DrawLine(neck + new Vector2(-1.3f * u, -0.4f * u), hip + new Vector2(-1.6f * u, 0.6f * u), 1.2f * u, color);
            r.DrawLine(neck + new Vector2(1.3f * u, -0.4f * u), hip + new Vector2(1.6f * u, 0.6f * u), 1.2f * u, color);
        }
        r.FillRoundedRect(new Rect(hip.X - 1.3f * u, hip.Y - 0.2f * u, 2.6f * u, neck.Y - hip.Y + 0.4f * u), 1.1f * u, color);
        r.FillCircle(feet + new Vector2(0, 9f * u), 1.0f * u, color);
        r.OutlineWidth = keep;
    }

    static void GoButton(Rasterizer r, bool pressed)
    {
        // A raised button: a darker lip under a green top that sinks onto it while held; a white walker on the left.
        var go = CrosswalkArt.Go;
        var lift = pressed ? 2f : 10f;
        r.FillRoundedRect(new Rect(-96, -42, 192, 74), 24, Shade(go, 0.45f));
        r.FillRoundedRect(new Rect(-96, -42 + lift, 192, 74), 24, pressed ? Shade(go, 0.2f) : go);
        Walker(r, new Vector2(-58, -28 + lift), 56, true, White);
    }

    static void Housing(Rasterizer r, Vector2 at, bool greenLit, bool blinking)
    {
        r.FillRoundedRect(new Rect(at.X - 55, at.Y - 105, 110, 210), 16, CrosswalkArt.Housing);
        r.FillCircle(at + new Vector2(0, 50), 40, Dim(CrosswalkArt.RedLamp));
        Walker(r, at + new Vector2(0, 20), 58, false, Shade(Dim(CrosswalkArt.RedLamp), 0.3f));
        var green = greenLit ? CrosswalkArt.GreenLamp : Dim(CrosswalkArt.GreenLamp);
        if (blinking)
        {
            // The blink drawn as short rays around the lamp.
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                r.DrawLine(at + new Vector2(0, -50) + d * 50, at + new Vector2(0, -50) + d * 64, 7, Tint(CrosswalkArt.GreenLamp, 0.3f));
            }
            r.OutlineWidth = keep;
        }
        r.FillCircle(at + new Vector2(0, -50), 40, green);
        Walker(r, at + new Vector2(0, -80), 58, true, greenLit ? White : Shade(green, 0.3f));
    }

    static void RuleLight(Rasterizer r, bool blinking)
    {
        if (!blinking)
        {
            r.FillRect(new Rect(-10, -150, 20, 50), new Color(0.45f, 0.46f, 0.5f));
            Housing(r, new Vector2(0, 8), greenLit: true, blinking: false);
            return;
        }
        r.FillRect(new Rect(-60, -150, 20, 50), new Color(0.45f, 0.46f, 0.5f));
        Housing(r, new Vector2(-50, 8), greenLit: true, blinking: true);
        // A raised open hand: wait.
        var palm = new Vector2(75, -60);
        var hand = ContentArt.Hint;
        foreach (var x in new[] { -21f, -7f, 7f, 21f })
            r.FillRoundedRect(new Rect(palm.X + x - 6, palm.Y + 10, 12, x is -7f or 7f ? 44 : 38), 6, hand);
        r.DrawLine(palm + new Vector2(-24, -6), palm + new Vector2(-42, 16), 12, hand);
        r.FillRoundedRect(new Rect(palm.X - 28, palm.Y - 30, 56, 50), 18, hand);
    }

    static void RuleLook(Rasterizer r)
    {
        // A child's face between two arrows, pointing left and right, with one hand up.
        var arm = new Vector2(70, 10);
        r.DrawLine(arm, new Vector2(86, 76), 18, Skin);
        r.FillCircle(new Vector2(88, 86), 15, Skin);
        r.FillRoundedRect(new Rect(-60, -140, 120, 110), 30, new Color(0.3f, 0.6f, 0.95f));
        r.FillCircle(new Vector2(0, 20), 62, Skin);
        Face(r, new Vector2(0, 20), 110, 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = new Vector2(side * 122, 128);
            r.FillPolygon(new Vector2[] { tip, tip + new Vector2(-side * 36, 26), tip + new Vector2(-side * 36, -26) }, ContentArt.Hint);
            r.FillRect(new Rect(side > 0 ? 30 : -86, 118, 56, 20), ContentArt.Hint);
        }
    }
}
