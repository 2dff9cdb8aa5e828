using Engine.Rendering;
using Norva;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The bathroom's pictures: the bath toys (a duck, a boat, a fish) from muddy to clean, and the two stools,
/// whose places in the room are ghosts of the stool in its own colour, so a child matches them by colour.
/// </summary>
public static class BathRoomPictures
{
    public static readonly Color[] StoolColors = { new(0.95f, 0.55f, 0.3f), new(0.4f, 0.65f, 0.95f) };
    static readonly Color Mud = new(0.42f, 0.3f, 0.15f);
    static readonly Color Beak = new(1f, 0.55f, 0.15f);
    static readonly Color Sail = new(0.98f, 0.97f, 0.92f);
    static readonly Color Mast = new(0.55f, 0.38f, 0.22f);

    /// <summary>The toys in the order they are washed: picture name, word key, colour, drawing.</summary>
    static readonly (string Name, string Word, Color Color, Action<Rasterizer, Color> Draw)[] Toys =
    {
        ("bathroom_duck", "bath_lbl_duck", new Color(0.97f, 0.82f, 0.23f), Duck),
        ("bathroom_boat", "bath_lbl_boat", new Color(0.9f, 0.3f, 0.25f), Boat),
        ("bathroom_fish", "bath_lbl_fish", new Color(0.3f, 0.62f, 0.95f), Fish),
    };

    static readonly Vector2[] MudAt = { new(-22, 8), new(20, 14), new(8, -22) };

    /// <summary>
    /// Picture <paramref name="step"/> (0 muddiest .. <paramref name="clean"/> clean) of toy
    /// <paramref name="toy"/>, as a still image of key <c>step</c> under <paramref name="parent"/>.
    /// </summary>
    public static GameObject ToyStep(World w, Transform parent, int toy, int step, int clean, Vector2 size, int order, bool shown)
    {
        var go = Add(w, "Image_" + step, parent, Vector2.Zero, size, $"{Toys[toy].Name}_{clean - step}", ToyDrawing(toy, clean - step, clean), Toys[toy].Word, order);
        go.AddComponent<StillImage>().imgKey = step.ToString();
        go.SetActive(shown);
        return go;
    }

    /// <summary>Clean toy <paramref name="toy"/> (0 duck, 1 boat, 2 fish) with its word.</summary>
    public static GameObject CleanToy(World w, string objectName, Transform parent, Vector2 at, int toy, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, $"{Toys[toy].Name}_0", ToyDrawing(toy, 0, 1), Toys[toy].Word, order);

    // The toy under <paramref name="spots"/> spots of mud (of at most <paramref name="most"/>), duller the muddier.
    static PictureDrawing ToyDrawing(int toy, int spots, int most)
    {
        var (_, _, color, draw) = Toys[toy];
        var tint = Color.Lerp(color, Mud, spots / (float)most * 0.45f);
        return Drawing(100, 80, r =>
        {
            draw(r, tint);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            for (var s = 0; s < spots; s++)
            {
                r.FillEllipse(MudAt[s], new Vector2(9, 7), Mud);
                r.FillCircle(MudAt[s] + new Vector2(8, -5), 4, Mud);
            }
            r.OutlineWidth = keep;
        });
    }

    static void Duck(Rasterizer r, Color body)
    {
        // A rubber duck afloat: a round body, a head with an orange beak and an eye, a raised tail.
        r.FillPolygon(new Vector2[] { new(-44, 4), new(-30, -6), new(-30, 14) }, body);
        r.FillEllipse(new Vector2(-4, -10), new Vector2(38, 24), body);
        r.FillCircle(new Vector2(18, 18), 18, body);
        r.FillPolygon(new Vector2[] { new(32, 20), new(48, 14), new(32, 8) }, Beak);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(22, 24), 3.5f, Outline);
        r.FillEllipse(new Vector2(-8, -8), new Vector2(16, 8), Shade(body, 0.12f));
        r.OutlineWidth = keep;
    }

    static void Boat(Rasterizer r, Color hull)
    {
        // A toy sailing boat: a hull wider at the top, a mast and a white sail.
        r.FillRect(new Rect(-2, -12, 5, 50), Mast);
        r.FillPolygon(new Vector2[] { new(6, 36), new(6, -6), new(34, -6) }, Sail);
        r.FillPolygon(new Vector2[] { new(-8, 30), new(-8, -6), new(-30, -6) }, Sail);
        r.FillPolygon(new Vector2[] { new(-46, -8), new(46, -8), new(30, -34), new(-30, -34) }, hull);
    }

    static void Fish(Rasterizer r, Color body)
    {
        // A fish from the side: an oval body, a forked tail, a fin and an eye.
        r.FillPolygon(new Vector2[] { new(-26, 0), new(-48, 22), new(-42, 0), new(-48, -22) }, Shade(body, 0.1f));
        r.FillPolygon(new Vector2[] { new(-6, 18), new(10, 32), new(14, 16) }, Shade(body, 0.1f));
        r.FillEllipse(new Vector2(4, 0), new Vector2(36, 22), body);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(24, 5), 5, White);
        r.FillCircle(new Vector2(25, 5), 2.5f, Outline);
        r.DrawLine(new Vector2(10, 14), new Vector2(10, -14), 2.5f, Shade(body, 0.3f));
        r.OutlineWidth = keep;
    }

    static readonly PictureDrawing[] s_stools = StoolColors.Select(c => Drawing(140, 90, r => Stool(r, c, 1f))).ToArray();
    // A place is the same stool in a pale wash of its colour: see-through, it went brown on the grey floor.
    static readonly PictureDrawing[] s_places = StoolColors.Select(c => Drawing(140, 90, r => Stool(r, Tint(c, 0.5f), 1f))).ToArray();

    /// <summary>Stool <paramref name="i"/> (0 the tub's, 1 the sink's), no word: it is shown small on the bar,
    /// so the scene labels it with a word that keeps its size.</summary>
    public static GameObject Stool(World w, string objectName, Transform parent, int i, Vector2 size, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, "bathroom_stool_" + i, s_stools[i], null, order);

    /// <summary>The place of stool <paramref name="i"/>: a faint stool of the same colour and shape.</summary>
    public static GameObject StoolPlace(World w, string objectName, Transform parent, Vector2 at, int i, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bathroom_stool_place_" + i, s_places[i], StoolWord(i), order);

    public static string StoolWord(int i) => i == 0 ? "bath_lbl_stool_tub" : "bath_lbl_stool_sink";

    static void Stool(Rasterizer r, Color color, float alpha)
    {
        // A step stool: a thick rounded seat on two splayed legs with a bar between them.
        var c = color.WithAlpha(alpha);
        var outline = r.OutlineColor;
        r.OutlineColor = outline.WithAlpha(alpha < 1 ? 0.6f : 1f);
        r.FillPolygon(new Vector2[] { new(-46, 14), new(-34, 14), new(-42, -42), new(-56, -42) }, Shade(c));
        r.FillPolygon(new Vector2[] { new(46, 14), new(34, 14), new(42, -42), new(56, -42) }, Shade(c));
        r.FillRect(new Rect(-44, -18, 88, 8), Shade(c));
        r.FillRoundedRect(new Rect(-62, 10, 124, 28), 10, c);
        r.OutlineColor = outline;
    }

    // ---- the room: tub, sink, mirror, puddles, tap -----------------------------------------------------------

    static readonly Color Porcelain = BathRoomArt.Porcelain;
    static readonly Color Chrome = new(0.72f, 0.75f, 0.8f);
    static readonly Color Glass = new(0.75f, 0.88f, 0.95f);

    static readonly PictureDrawing s_bathtub = Drawing(220, 100, Bathtub);
    static readonly PictureDrawing s_basin = Drawing(110, 90, Basin);
    static readonly PictureDrawing s_mirror = Drawing(80, 90, r => Mirror(r, 80, 90));
    static readonly PictureDrawing s_wideMirror = Drawing(150, 110, r => Mirror(r, 150, 110));
    static readonly PictureDrawing s_puddle = Drawing(190, 90, Puddle);
    static readonly PictureDrawing s_wideSink = Drawing(250, 110, WideSink);
    static readonly PictureDrawing[] s_taps = { Drawing(120, 70, r => Tap(r, 0)), Drawing(120, 70, r => Tap(r, 1)), Drawing(120, 70, r => Tap(r, 2)) };
    static readonly PictureDrawing s_lever = Drawing(140, 32, Lever);

    /// <summary>A bathtub on little feet, its rim and a tap at one end, in a box of 4.4 × 2.</summary>
    public static GameObject Bathtub(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bathroom_bathtub", s_bathtub, null, order);

    /// <summary>A washbasin on its pedestal with its word under it.</summary>
    public static GameObject Basin(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bathroom_basin", s_basin, null, order);

    public static GameObject Mirror(World w, string objectName, Transform parent, Vector2 at, Vector2 size, bool wide, int order) =>
        Add(w, objectName, parent, at, size, wide ? "bathroom_mirror_wide" : "bathroom_mirror", wide ? s_wideMirror : s_mirror, null, order);

    public static GameObject Puddle(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bathroom_puddle", s_puddle, null, order);

    /// <summary>The big washbasin of the sink game, seen from the front.</summary>
    public static GameObject WideSink(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bathroom_sink_wide", s_wideSink, null, order);

    /// <summary>The tap in state <paramref name="state"/>: 0 running (a drop at the spout), 1 shut, 2 locked (a padlock
    /// on it), with the word of <paramref name="captionKey"/> under it; its lever is an object of its own.</summary>
    public static GameObject Tap(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int state, string? captionKey, int order) =>
        Add(w, objectName, parent, at, size, "bathroom_tap_" + state, s_taps[state], captionKey, order);

    /// <summary>The tap's lever on its own, to be pushed aside.</summary>
    public static GameObject Lever(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "bathroom_lever", s_lever, null, order);

    static void Bathtub(Rasterizer r)
    {
        // A white tub with a rounded bottom, a rim overhanging it, two feet and a chrome tap at the left end.
        r.FillRoundedRect(new Rect(-90, -47, 16, 12), 4, Chrome);
        r.FillRoundedRect(new Rect(74, -47, 16, 12), 4, Chrome);
        r.FillRoundedRect(new Rect(-104, -40, 208, 74), 26, Porcelain);
        r.FillRoundedRect(new Rect(-110, 30, 220, 12), 6, new Color(0.86f, 0.89f, 0.93f));
        r.FillRoundedRect(new Rect(-96, 38, 10, 8), 3, Chrome);
        r.FillRoundedRect(new Rect(-96, 41, 30, 7), 3, Chrome);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-86, -4, 60, 8), 4, new Color(0.88f, 0.91f, 0.95f));
        r.OutlineWidth = keep;
    }

    static void Basin(Rasterizer r)
    {
        // A bowl-shaped basin on a pedestal, a small tap on its back edge.
        r.FillRoundedRect(new Rect(-6, 28, 12, 14), 3, Chrome);
        r.FillRoundedRect(new Rect(-6, 36, 22, 7), 3, Chrome);
        r.FillPolygon(new Vector2[] { new(-12, -45), new(12, -45), new(9, 4), new(-9, 4) }, new Color(0.9f, 0.92f, 0.95f));
        r.FillPolygon(new Vector2[] { new(-54, 30), new(54, 30), new(44, 8), new(30, 0), new(-30, 0), new(-44, 8) }, Porcelain);
        r.FillRoundedRect(new Rect(-55, 24, 110, 10), 4, new Color(0.88f, 0.91f, 0.95f));
    }

    static void Mirror(Rasterizer r, float w, float h)
    {
        // A framed mirror with two slanted shine lines.
        r.FillRoundedRect(new Rect(-w / 2 + 2, -h / 2 + 2, w - 4, h - 4), 8, Chrome);
        r.FillRoundedRect(new Rect(-w / 2 + 9, -h / 2 + 9, w - 18, h - 18), 5, Glass);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.DrawLine(new Vector2(-w * 0.25f, h * 0.07f), new Vector2(-w * 0.02f, h * 0.29f), 5, Tint(Glass, 0.7f));
        r.DrawLine(new Vector2(-w * 0.25f, -h * 0.09f), new Vector2(w * 0.12f, h * 0.24f), 3, Tint(Glass, 0.7f));
        r.OutlineWidth = keep;
    }

    static void Puddle(Rasterizer r)
    {
        // A spill of water: overlapping blobs and a shine.
        var water = BathRoomArt.Water;
        r.FillEllipse(new Vector2(-10, 0), new Vector2(80, 34), water);
        r.FillEllipse(new Vector2(52, -8), new Vector2(36, 22), water);
        r.FillEllipse(new Vector2(-62, 10), new Vector2(28, 18), water);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(-10, 0), new Vector2(78, 32), water);
        r.FillEllipse(new Vector2(-26, 10), new Vector2(26, 8), Tint(water, 0.5f));
        r.FillEllipse(new Vector2(30, -12), new Vector2(10, 4), Tint(water, 0.5f));
        r.OutlineWidth = keep;
    }

    static void WideSink(Rasterizer r)
    {
        // A counter basin: a bowl under a wide flat edge, a drain in the middle.
        r.FillRoundedRect(new Rect(-122, 26, 244, 26), 8, Porcelain);
        r.FillPolygon(new Vector2[] { new(-110, 28), new(110, 28), new(84, -38), new(60, -52), new(-60, -52), new(-84, -38) }, Porcelain);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(0, 20), new Vector2(96, 10), new Color(0.85f, 0.89f, 0.94f));
        r.OutlineWidth = keep;
        r.FillEllipse(new Vector2(0, 20), new Vector2(8, 3), Chrome);
    }

    static void Tap(Rasterizer r, int state)
    {
        // A wall tap from the front, as wide as its box: a body fed by the pipe from the left, a spout down the
        // middle and a stem up to the lever; running shows a drop at the spout, locked a padlock on the body.
        r.FillRoundedRect(new Rect(-8, 8, 16, 27), 4, Shade(Chrome, 0.15f));
        r.FillRoundedRect(new Rect(-58, -13, 116, 26), 12, Chrome);
        r.FillRoundedRect(new Rect(-11, -33, 22, 26), 6, Chrome);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-50, 3, 100, 5), 2.5f, Tint(Chrome, 0.5f));
        r.OutlineWidth = keep;
        if (state == 0) r.FillEllipse(new Vector2(0, -32), new Vector2(7, 3), BathRoomArt.Water);
        if (state == 2)
        {
            r.StrokeEllipse(new Vector2(36, 2), new Vector2(7, 8), 3.5f, Outline);
            r.FillRoundedRect(new Rect(26, -16, 20, 15), 4, new Color(0.95f, 0.78f, 0.3f));
        }
    }

    static void Lever(Rasterizer r)
    {
        // A flat lever with a round grip at its end.
        r.FillRoundedRect(new Rect(-66, -8, 112, 16), 8, Shade(Chrome, 0.2f));
        r.FillCircle(new Vector2(52, 0), 13, Shade(Chrome, 0.2f));
    }

    static readonly PictureDrawing s_matRoll = Drawing(90, 90, MatRoll);

    /// <summary>The non-slip mat rolled up, seen from its end: a spiral that turns as it rolls.</summary>
    public static GameObject MatRoll(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "bathroom_mat_roll", s_matRoll, null, order);

    static void MatRoll(Rasterizer r)
    {
        var mat = BathRoomArt.Mat;
        r.FillCircle(Vector2.Zero, 42, mat);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        var spiral = new Vector2[40];
        for (var i = 0; i < spiral.Length; i++)
        {
            var a = i * 0.45f;
            spiral[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (4 + i * 0.9f);
        }
        r.DrawPolyline(spiral, 4, Shade(mat, 0.4f));
        r.OutlineWidth = keep;
    }
}
