using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// The escalator topic's pictures: the emergency stop button beside the escalator, and the safety popup's
/// close-ups, each the rule shown done right (a hand round the handrail, two shoes behind the yellow line on a
/// step, a finger on the red stop button).
/// </summary>
public static class EscalatorPictures
{
    static readonly Color Skin = new(1f, 0.84f, 0.68f);
    static readonly Color RailBlack = new(0.16f, 0.17f, 0.2f);
    static readonly Color Steel = new(0.7f, 0.73f, 0.78f);
    static readonly Color Shoe = new(0.3f, 0.5f, 0.85f);
    static readonly Color Stop = new(0.9f, 0.18f, 0.16f);

    /// <summary>The stop button on its post beside the escalator: a yellow plate, black-edged, round a red button.</summary>
    public static GameObject StopButton(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "escalator_stop_button", Drawing(70, 90, r => StopPlate(r, pressing: false)), null, order);

    static void StopPlate(Rasterizer r, bool pressing)
    {
        r.FillRoundedRect(new Rect(-33, -43, 66, 86), 8, MartArt.Caution);
        r.FillRoundedRect(new Rect(-24, -34, 48, 68), 6, RailBlack);
        r.FillCircle(new Vector2(0, -3), 19, Shade(Stop, 0.3f));
        r.FillCircle(new Vector2(0, pressing ? -5 : -1), 16, Stop);
        if (pressing) return;
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(-5, 5), new Vector2(6, 4), Tint(Stop, 0.5f));
        r.OutlineWidth = keep;
    }

    /// <summary>The popup's close-up of point <paramref name="name"/> ("handrail", "yellowline", "stopbutton").</summary>
    public static GameObject Closeup(World w, string objectName, Transform parent, Vector2 at, Vector2 size, string name, int order) =>
        Add(w, objectName, parent, at, size, "escalator_closeup_" + name, name switch
        {
            "handrail" => Drawing(240, 180, Handrail),
            "yellowline" => Drawing(240, 180, YellowLine),
            _ => Drawing(240, 180, StopPress),
        }, null, order);

    static void Handrail(Rasterizer r)
    {
        // The rail running up to the right, its glass side panel under it, and a hand wrapped round it.
        r.FillPolygon(new[] { new Vector2(-116, -80), new Vector2(116, 10), new Vector2(116, -80) }, new Color(0.8f, 0.9f, 0.95f, 0.8f));
        r.FillPolygon(new[] { new Vector2(-118, -44), new Vector2(118, 48), new Vector2(118, 24), new Vector2(-118, -68) }, RailBlack);
        // Fingers over the top of the rail, the thumb under it, the back of the hand above.
        r.FillRoundedRect(new Rect(-34, 8, 60, 46), 18, Skin);
        foreach (var x in new[] { -28f, -12f, 4f, 20f }) r.FillRoundedRect(new Rect(x - 7, -24 + x * 0.38f, 14, 40), 7, Skin);
        r.FillRoundedRect(new Rect(24, -2, 30, 14), 7, Skin);
        r.FillRoundedRect(new Rect(-30, 46, 44, 40), 10, new Color(0.55f, 0.45f, 0.85f));
    }

    static void YellowLine(Rasterizer r)
    {
        // A step seen from above: ribbed steel framed by its yellow line, two shoes standing well inside it.
        r.FillRect(new Rect(-116, -84, 232, 168), MartArt.Caution);
        r.FillRect(new Rect(-100, -70, 200, 140), Steel);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        for (var x = -88f; x <= 88f; x += 16f) r.DrawLine(new Vector2(x, -62), new Vector2(x, 62), 4, Shade(Steel, 0.2f));
        r.OutlineWidth = keep;
        foreach (var x in new[] { -30f, 30f })
        {
            r.FillRoundedRect(new Rect(x - 19, -46, 38, 92), 18, Shoe);
            r.FillRoundedRect(new Rect(x - 13, -40, 26, 14), 6, White);
        }
    }

    static void StopPress(Rasterizer r)
    {
        // The stop plate, large, and a finger coming in from the right to press it.
        Inset(r, new Vector2(-30, 0), 1.9f, rr => StopPlate(rr, pressing: true));
        r.FillRoundedRect(new Rect(-26, -16, 90, 22), 11, Skin);
        r.FillRoundedRect(new Rect(50, -30, 66, 48), 16, Skin);
        r.FillRoundedRect(new Rect(70, -40, 50, 66), 10, new Color(0.55f, 0.45f, 0.85f));
    }
}
