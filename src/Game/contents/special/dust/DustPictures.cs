using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The fine-dust topic's pictures: the four air-quality buttons, each a face from happy (good air) to sad
/// (very bad air) in its grade's colour, numbered 1 to 4 in the order they are pressed; lit while its clip
/// plays and ticked once watched; what each clip advises (play outside, a mask, stay indoors...); the laundry and
/// its basket; the air cleaner and the shower head.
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

    static readonly Color Sky = new(0.7f, 0.88f, 1f);
    static readonly Color Hazy = new(0.8f, 0.78f, 0.7f);
    static readonly Color Grass = new(0.45f, 0.75f, 0.35f);
    static readonly Color Sun = new(1f, 0.82f, 0.2f);
    static readonly Color Wall = new(0.98f, 0.9f, 0.75f);
    static readonly Color Roof = new(0.8f, 0.35f, 0.3f);
    static readonly Color Door = new(0.6f, 0.4f, 0.25f);
    static readonly Color Dusty = new(0.45f, 0.42f, 0.38f);
    static readonly Color MaskStrap = new(0.45f, 0.6f, 0.78f);

    /// <summary>The advice kinds a clip can show, in the order of the grades: play outside, outside is fine, wear a
    /// mask, come home soon, stay indoors.</summary>
    public static readonly string[] Advice = { "play", "fine", "mask", "home", "indoors" };

    /// <summary>
    /// What a clip advises, drawn so a child who cannot read sees it: <paramref name="advice"/> (one of
    /// <see cref="Advice"/>) as a small scene in a frame, <paramref name="size"/> units square.
    /// </summary>
    public static GameObject AdvicePicture(World w, Transform parent, string advice, Vector2 at, float size, int order) =>
        Add(w, "Advice", parent, at, new Vector2(size, size), $"dust_advice_{advice}", Drawing(100, 100, r =>
        {
            var clear = advice is "play" or "fine";
            r.FillRoundedRect(new Rect(-46, -46, 92, 92), 12, clear ? Sky : Hazy);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillRect(new Rect(-44, -44, 88, 26), Grass);
            r.OutlineWidth = keep;
            switch (advice)
            {
                case "play":
                    SunAt(r, new Vector2(-24, 24), 13);
                    TreeAt(r, new Vector2(24, -18));
                    Ball(r, new Vector2(-12, -26), 11);
                    break;
                case "fine":
                    SunAt(r, new Vector2(-18, 24), 13);
                    r.FillEllipse(new Vector2(-2, 20), new Vector2(20, 10), White);
                    TreeAt(r, new Vector2(24, -18));
                    Ball(r, new Vector2(-16, -26), 11);
                    break;
                case "mask":
                    Haze(r);
                    Mask(r, new Vector2(0, 4));
                    break;
                case "home":
                    Haze(r);
                    House(r, new Vector2(16, -18), open: true);
                    // An arrow from outside into the open door: come home.
                    r.FillPolygon(new Vector2[] { new(-40, -4), new(-16, -4), new(-16, -12), new(2, 2), new(-16, 16), new(-16, 8), new(-40, 8) }, Danger);
                    break;
                default:
                    Haze(r);
                    House(r, new Vector2(0, -18), open: false);
                    break;
            }
        }), null, order);

    static readonly Color Danger = new(0.85f, 0.2f, 0.2f);

    static void SunAt(Rasterizer r, Vector2 c, float radius)
    {
        var keep = r.OutlineWidth;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            r.DrawLine(c + d * (radius + 3), c + d * (radius + 9), 3, Sun);
        }
        r.OutlineWidth = keep;
        r.FillCircle(c, radius, Sun);
    }

    static void TreeAt(Rasterizer r, Vector2 foot)
    {
        r.FillRect(new Rect(foot.X - 4, foot.Y, 8, 20), Door);
        r.FillCircle(foot + new Vector2(0, 30), 16, Shade(Grass, 0.15f));
    }

    // A white ball with a dark patch, not a red disc with a bar (that reads as a "no entry" sign).
    static void Ball(Rasterizer r, Vector2 c, float radius)
    {
        r.FillCircle(c, radius, White);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        var pts = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI * 2 / 5;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.42f;
        }
        r.FillPolygon(pts, Outline);
        r.OutlineWidth = keep;
    }

    // Grey specks in the air: the fine dust itself.
    static void Haze(Rasterizer r)
    {
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var (x, y) in new[] { (-34f, 34f), (-12f, 38f), (10f, 32f), (34f, 36f), (-38f, 10f), (38f, 12f), (-28f, 22f), (24f, 22f) })
            r.FillCircle(new Vector2(x, y), 3.5f, Dusty);
        r.OutlineWidth = keep;
    }

    static void Mask(Rasterizer r, Vector2 c)
    {
        foreach (var side in new[] { -1f, 1f })
            r.StrokeEllipse(c + new Vector2(side * 32, 0), new Vector2(12, 14), 4, MaskStrap);
        r.FillPolygon(new[] { c + new Vector2(-28, 14), c + new Vector2(0, 20), c + new Vector2(28, 14), c + new Vector2(28, -12),
            c + new Vector2(0, -22), c + new Vector2(-28, -12) }, White);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var y in new[] { 6f, -4f })
            r.FillRect(new Rect(c.X - 22, c.Y + y - 1.5f, 44, 3), Shade(White, 0.2f));
        r.OutlineWidth = keep;
    }

    // A house from its ground line up; open: its door stands open, else its door and its window are shut with a
    // smiling face behind the glass.
    static void House(Rasterizer r, Vector2 foot, bool open)
    {
        r.FillRect(new Rect(foot.X - 24, foot.Y, 48, 36), Wall);
        r.FillPolygon(new[] { foot + new Vector2(-30, 34), foot + new Vector2(0, 58), foot + new Vector2(30, 34) }, Roof);
        if (open)
        {
            r.FillRect(new Rect(foot.X - 8, foot.Y, 16, 24), Outline);
            r.FillPolygon(new[] { foot + new Vector2(8, 0), foot + new Vector2(16, 4), foot + new Vector2(16, 26), foot + new Vector2(8, 24) }, Door);
            return;
        }
        r.FillRect(new Rect(foot.X + 4, foot.Y, 14, 24), Door);
        r.FillRect(new Rect(foot.X - 20, foot.Y + 8, 20, 20), Sky);
        Face(r, foot + new Vector2(-10, 16), 16, 1f);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(foot.X - 11, foot.Y + 8, 2, 20), Outline);
        r.OutlineWidth = keep;
    }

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
