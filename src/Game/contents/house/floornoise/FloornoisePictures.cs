using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// The floor-noise topic's quiet items and the noisy toy, each a drawing a child knows without its word: a soft
/// ball, felt pads for chair legs, a pair of slippers and a drum.
/// </summary>
public static class FloornoisePictures
{
    static readonly PictureDrawing s_ball = Drawing(150, 110, r => Ball(r, new Color(0.95f, 0.7f, 0.3f)));
    static readonly PictureDrawing s_pads = Drawing(150, 110, r => Pads(r, new Color(0.6f, 0.45f, 0.3f)));
    static readonly PictureDrawing s_slippers = Drawing(150, 110, r => Slippers(r, new Color(0.9f, 0.55f, 0.75f)));
    static readonly PictureDrawing s_drum = Drawing(150, 110, r => Drum(r, new Color(0.85f, 0.25f, 0.25f)));

    /// <summary>Item <paramref name="name"/> ("Ball", "Pads", "Slippers", "Drum") with the word of <paramref name="wordKey"/>.</summary>
    public static GameObject Item(World w, string name, Transform parent, Vector2 at, Vector2 size, string wordKey, int order)
    {
        var drawing = name switch
        {
            "Ball" => s_ball,
            "Pads" => s_pads,
            "Slippers" => s_slippers,
            _ => s_drum,
        };
        return Add(w, name, parent, at, size, "floornoise_item_" + name.ToLowerInvariant(), drawing, wordKey, order);
    }

    static void Ball(Rasterizer r, Color c)
    {
        // A squashy ball: soft seams and a shine.
        r.FillCircle(new Vector2(0, 0), 45, c);
        r.DrawLine(new Vector2(-44, 0), new Vector2(44, 0), 4, Shade(c, 0.35f));
        r.DrawLine(new Vector2(0, -44), new Vector2(0, 44), 4, Shade(c, 0.35f));
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-16, 18), 9, Tint(c, 0.6f));
        r.OutlineWidth = keep;
    }

    static void Pads(Rasterizer r, Color c)
    {
        // A chair leg standing on a round felt pad, and a spare pad beside it.
        r.FillRect(new Rect(-38, -18, 20, 62), Shade(c, 0.2f));
        r.FillRoundedRect(new Rect(-52, -34, 48, 18), 8, new Color(0.55f, 0.75f, 0.45f));
        r.FillRoundedRect(new Rect(8, -34, 52, 18), 8, new Color(0.55f, 0.75f, 0.45f));
        r.FillRoundedRect(new Rect(16, -16, 36, 10), 4, Tint(new Color(0.55f, 0.75f, 0.45f), 0.4f));
    }

    static void Slippers(Rasterizer r, Color c)
    {
        // Two soft slippers from above: a sole and a band over the toes.
        foreach (var x in new[] { -26f, 26f })
        {
            r.FillRoundedRect(new Rect(x - 20, -45, 40, 90), 20, Tint(c, 0.45f));
            r.FillRoundedRect(new Rect(x - 22, 2, 44, 34), 14, c);
        }
    }

    static void Drum(Rasterizer r, Color c)
    {
        // A drum with a light skin on top, zigzag cords and two sticks.
        r.FillRoundedRect(new Rect(-45, -38, 90, 60), 10, c);
        r.FillRoundedRect(new Rect(-45, 12, 90, 22), 11, White);
        r.DrawPolyline(new Vector2[] { new(-40, 8), new(-22, -32), new(-4, 8), new(14, -32), new(32, 8) }, 4, White);
        r.DrawLine(new Vector2(-30, 30), new Vector2(-60, 52), 6, new Color(0.8f, 0.6f, 0.35f));
        r.DrawLine(new Vector2(30, 30), new Vector2(60, 52), 6, new Color(0.8f, 0.6f, 0.35f));
    }
}
