using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The fine-dust topic's pictures: the four air-quality buttons, each a face from happy (good air) to sad
/// (very bad air) in its grade's colour, numbered 1 to 4 in the order they are pressed; lit while its clip
/// plays and ticked once watched; the laundry and its basket; the air cleaner and the shower head.
/// </summary>
public static class DustPictures
{
    static readonly Color Tick = new(0.2f, 0.7f, 0.3f);

    /// <summary>Look <paramref name="key"/> ("off", "on", "done") of the button of grade <paramref name="grade"/>
    /// (0 good .. 3 very bad), with the grade's word.</summary>
    public static GameObject GradeButton(World w, Transform parent, string key, int grade, Color color, Vector2 size, string wordKey, int order)
    {
        var fill = key switch { "off" => color * new Color(0.8f, 0.8f, 0.8f, 1f), "on" => Tint(color, 0.45f), _ => color };
        var mood = 1f - grade * 2f / 3f;
        var drawing = Drawing(240, 76, r =>
        {
            r.FillRoundedRect(new Rect(-116, -36, 232, 72), 18, fill);
            r.FillCircle(new Vector2(-84, 14), 17, White);
            r.FillCircle(new Vector2(16, 0), 30, Tint(color, 0.65f));
            ContentPictures.Face(r, new Vector2(16, -2), 48, mood);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            Digit(r, grade + 1, new Vector2(-84, 14), 20);
            r.OutlineWidth = keep;
            if (key == "done")
            {
                r.FillCircle(new Vector2(88, 12), 18, White);
                r.OutlineWidth = 0;
                r.DrawPolyline(new Vector2[] { new(78, 13), new(86, 4), new(99, 21) }, 6, Tick);
            }
        });
        return Add(w, key, parent, Vector2.Zero, size, $"dust_grade_{grade}_{key}", drawing, wordKey, order);
    }

    /// <summary>The face of grade <paramref name="grade"/> (0 good .. 3 very bad) as on its button, large, for its
    /// clip on the TV: the same face on the screen as on the button just pressed.</summary>
    public static GameObject GradeFace(World w, Transform parent, int grade, Color color, Vector2 at, float size, int order) =>
        Add(w, "Face", parent, at, new Vector2(size, size), $"dust_grade_face_{grade}", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 46, Tint(color, 0.65f));
            ContentPictures.Face(r, new Vector2(0, -4), 76, 1f - grade * 2f / 3f);
        }), null, order);

    static readonly Color Drop = new(0.35f, 0.65f, 1f);
    static readonly Color Wicker = new(0.85f, 0.65f, 0.4f);

    /// <summary>Look <paramref name="key"/> ("wet" with drops, "dry" lighter with a little sun) of laundry piece
    /// <paramref name="skin"/> ("shirt", "pants", "towel") in <paramref name="color"/>, with the look's word.</summary>
    public static GameObject Laundry(World w, Transform parent, string key, string skin, Color color, Vector2 size, string wordKey, int order)
    {
        var wet = key == "wet";
        var drawing = Drawing(100, 80, r =>
        {
            switch (skin)
            {
                case "shirt":
                    r.FillPolygon(new Vector2[] { new(-18, 34), new(-46, 18), new(-36, 0), new(-24, 6), new(-24, -36), new(24, -36), new(24, 6), new(36, 0), new(46, 18), new(18, 34), new(0, 24) }, color);
                    break;
                case "pants":
                    r.FillPolygon(new Vector2[] { new(-26, 34), new(26, 34), new(30, -36), new(8, -36), new(0, 4), new(-8, -36), new(-30, -36) }, color);
                    break;
                default:
                    r.FillRoundedRect(new Rect(-38, -32, 76, 64), 6, color);
                    r.OutlineWidth = 0;
                    foreach (var y in new[] { -22f, -14f }) r.DrawLine(new Vector2(-32, y), new Vector2(32, y), 4, White);
                    break;
            }
            r.OutlineWidth = 2;
            if (wet)
                foreach (var (x, y) in new[] { (-34f, -24f), (36f, -18f), (0f, -34f) })
                {
                    r.FillCircle(new Vector2(x, y), 6, Drop);
                    r.FillPolygon(new Vector2[] { new(x - 5, y + 2), new(x + 5, y + 2), new(x, y + 12) }, Drop);
                }
            else
                r.FillCircle(new Vector2(38, 28), 9, new Color(1f, 0.8f, 0.25f));
        });
        // The word as a label of its own: painted into a picture this small it would be a few pixels high.
        var go = Add(w, key, parent, Vector2.Zero, size, $"dust_laundry_{skin}_{key}", drawing, null, order);
        ContentArt.Label(w, go.Transform, ContentArt.Word(wordKey), new Vector2(0, -size.Y / 2 - 0.12f), order + 1, 20f);
        return go;
    }

    /// <summary>The laundry basket: a wicker tub with handles.</summary>
    public static GameObject Basket(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order)
    {
        var h = 50f * size.Y / size.X;
        var drawing = Drawing(100, 2 * h, r =>
        {
            r.FillPolygon(new Vector2[] { new(-48, h - 6), new(48, h - 6), new(40, -h + 2), new(-40, -h + 2) }, Wicker);
            r.OutlineWidth = 0;
            for (var y = -h + 10; y < h - 8; y += 9) r.DrawLine(new Vector2(-44, y), new Vector2(44, y), 2.5f, Shade(Wicker, 0.2f));
            r.OutlineWidth = 3;
            r.FillRoundedRect(new Rect(-50, h - 10, 100, 8), 3, Shade(Wicker, 0.1f));
        });
        return Add(w, objectName, parent, at, size, "dust_laundry_basket", drawing, null, order);
    }

    static readonly Color Casing = new(0.93f, 0.95f, 0.97f);
    static readonly Color Slat = new(0.55f, 0.6f, 0.66f);
    static readonly Color Chrome = new(0.72f, 0.77f, 0.82f);

    /// <summary>The air cleaner's tall casing: the intake slats across its top, a round vent on its front and
    /// two small feet, over <paramref name="size"/> units.</summary>
    public static GameObject AirCleaner(World w, string objectName, Transform parent, Vector2 size, int order)
    {
        var h = 50f * size.Y / size.X;
        return Add(w, objectName, parent, Vector2.Zero, size, "dust_air_cleaner", Drawing(100, 2 * h, r =>
        {
            foreach (var x in new[] { -30f, 30f }) r.FillRoundedRect(new Rect(x - 9, -h + 1, 18, 8), 3, Slat);
            r.FillRoundedRect(new Rect(-46, -h + 6, 92, 2 * h - 8), 14, Casing);
            r.FillRoundedRect(new Rect(-36, h - 56, 72, 30), 6, Shade(Casing, 0.06f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            for (var k = 0; k < 4; k++) r.FillRoundedRect(new Rect(-30, h - 50 + k * 6, 60, 3), 1.5f, Slat);
            r.OutlineWidth = keep;
            r.StrokeEllipse(new Vector2(0, -h * 0.44f), new Vector2(27, 27), 3, Shade(Casing, 0.12f));
        }), null, order);
    }

    /// <summary>The air cleaner's lamp: look <paramref name="key"/> ("red" off, "green" cleaning) in its colour.</summary>
    public static GameObject Lamp(World w, Transform parent, string key, Color color, Vector2 at, int order) =>
        Add(w, key, parent, at, new Vector2(0.56f, 0.24f), $"dust_cleaner_lamp_{key}", Drawing(56, 24, r =>
        {
            r.FillRoundedRect(new Rect(-26, -10, 52, 20), 9, color);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-18, 1, 20, 5), 2.5f, Tint(color, 0.55f));
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>The shower head: its neck from the pipe, a wide chrome rose and the holes the water comes out of,
    /// over <paramref name="size"/> units a little below the head's centre.</summary>
    public static GameObject ShowerHead(World w, string objectName, Transform parent, Vector2 size, int order) =>
        Add(w, objectName, parent, new Vector2(0, -0.15f), size, "dust_shower_head", Drawing(140, 90, r =>
        {
            r.FillRect(new Rect(-10, 20, 20, 24), Shade(Chrome, 0.12f));
            var dome = new Vector2[14];
            for (var i = 0; i < 13; i++)
            {
                var a = MathF.PI * i / 12f;
                dome[i] = new Vector2(MathF.Cos(a) * 64, MathF.Sin(a) * 36 - 16);
            }
            dome[13] = new Vector2(64, -16);
            r.FillPolygon(dome, Chrome);
            r.FillRoundedRect(new Rect(-66, -30, 132, 16), 7, Shade(Chrome, 0.2f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            for (var x = -48f; x <= 48f; x += 16f) r.FillCircle(new Vector2(x, -22), 3.5f, Outline);
            r.FillEllipse(new Vector2(-24, 4), new Vector2(18, 6), Tint(Chrome, 0.6f));
            r.OutlineWidth = keep;
        }), null, order);

    // The step number drawn in strokes (1 to 4), so the order reads without letters from a font.
    static void Digit(Rasterizer r, int n, Vector2 c, float h)
    {
        var s = h / 2;
        Vector2 P(float x, float y) => c + new Vector2(x * s, y * s);
        var w = h * 0.16f;
        switch (n)
        {
            case 1: r.DrawPolyline(new[] { P(-0.3f, 0.6f), P(0.05f, 0.95f), P(0.05f, -0.95f) }, w, Outline); break;
            case 2: r.DrawPolyline(new[] { P(-0.5f, 0.55f), P(-0.2f, 0.9f), P(0.3f, 0.9f), P(0.55f, 0.5f), P(0.3f, 0.05f), P(-0.55f, -0.9f), P(0.6f, -0.9f) }, w, Outline); break;
            case 3:
                r.DrawPolyline(new[] { P(-0.5f, 0.8f), P(0.45f, 0.8f), P(0f, 0.1f), P(0.5f, -0.2f), P(0.35f, -0.8f), P(-0.5f, -0.85f) }, w, Outline); break;
            default: r.DrawPolyline(new[] { P(0.3f, -0.95f), P(0.3f, 0.95f), P(-0.6f, -0.35f), P(0.65f, -0.35f) }, w, Outline); break;
        }
    }
}
