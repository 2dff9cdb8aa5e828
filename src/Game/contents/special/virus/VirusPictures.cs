using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Virus;

/// <summary>
/// The virus topic's pictures: the face mask (loose with its ear loops, worn with the nose wire bent or pressed
/// flat, and its place on the face as a faint mask shape), the sink and its faucet, and the times to wash hands on the
/// clean-hands card (coming in through the door, a meal); the medicine shelf's things.
/// </summary>
public static class VirusPictures
{
    static readonly Color Pleat = ContentPictures.Shade(VirusArt.Mask, 0.18f);
    static readonly Color Wire = new(0.3f, 0.4f, 0.55f);
    static readonly Color Place = new(1f, 0.55f, 0.1f);
    static readonly Color Steel = new(0.72f, 0.77f, 0.82f);
    static readonly Color Hot = new(0.9f, 0.3f, 0.3f);
    static readonly Color Cold = new(0.3f, 0.55f, 0.95f);

    /// <summary>The mask as it lies, ear loops out at its sides: <paramref name="size"/> takes the loops too.</summary>
    public static GameObject LooseMask(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "virus_mask_loose", Drawing(200, 100, r =>
        {
            foreach (var side in new[] { -1f, 1f })
                r.StrokeEllipse(new Vector2(side * 70, 0), new Vector2(26, 30), 7, VirusArt.MaskStrap);
            MaskBody(r, wirePressed: true);
        }), null, order);

    /// <summary>Look <paramref name="key"/> of the mask on the face: "off" with the nose wire still bent up,
    /// "on" with it pressed flat over the nose.</summary>
    public static GameObject WornMask(World w, Transform parent, string key, Vector2 size, int order) =>
        Add(w, key, parent, Vector2.Zero, size, $"virus_mask_worn_{key}", Drawing(130, 65, r =>
        {
            MaskBody(r, wirePressed: key == "on");
        }), null, order);

    /// <summary>Where the mask goes on the face: a faint mask shape, no outline.</summary>
    public static GameObject MaskPlace(World w, string objectName, Transform parent, Vector2 size, int order)
    {
        var go = Add(w, objectName, parent, Vector2.Zero, size, "virus_mask_place", Drawing(180, 110, r =>
        {
            r.OutlineWidth = 0;
            r.FillRoundedRect(new Rect(-80, -48, 160, 96), 26, Place);
            r.FillRoundedRect(new Rect(-66, -36, 132, 72), 18, Tint(Place, 0.55f));
        }), null, order);
        go.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.55f);
        return go;
    }

    // The mask's cloth in a 130 × 65 box: pleats across it and the wire along its top edge.
    static void MaskBody(Rasterizer r, bool wirePressed)
    {
        r.FillPolygon(new Vector2[] { new(-58, 26), new(-40, 31), new(40, 31), new(58, 26), new(58, -22), new(36, -31), new(-36, -31), new(-58, -22) }, VirusArt.Mask);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        foreach (var y in new[] { 8f, -6f, -20f }) r.DrawLine(new Vector2(-50, y), new Vector2(50, y), 4, Pleat);
        if (wirePressed) r.DrawLine(new Vector2(-30, 23), new Vector2(30, 23), 6, Wire);
        else r.DrawPolyline(new Vector2[] { new(-30, 20), new(-10, 22), new(0, 34), new(10, 22), new(30, 20) }, 6, Wire);
        r.OutlineWidth = keep;
    }

    /// <summary>The sink's faucet: a steel tap with its spout pointing down, a red and a blue dot and the lever
    /// that turns it, over <paramref name="size"/> units a little below the faucet's centre.</summary>
    public static GameObject Faucet(World w, string objectName, Transform parent, Vector2 size, int order) =>
        Add(w, objectName, parent, new Vector2(0, -0.1f), size, "virus_faucet", Drawing(140, 110, r =>
        {
            r.FillRoundedRect(new Rect(-12, -50, 24, 42), 6, Shade(Steel, 0.15f));
            r.FillPolygon(new Vector2[] { new(14, 14), new(24, 20), new(50, 46), new(40, 52) }, Shade(Steel, 0.1f));
            r.FillCircle(new Vector2(46, 48), 8, Steel);
            r.FillRoundedRect(new Rect(-58, -16, 116, 36), 16, Steel);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(-38, 2), 8, Hot);
            r.FillCircle(new Vector2(38, 2), 8, Cold);
            r.FillRoundedRect(new Rect(-24, 8, 48, 6), 3, Tint(Steel, 0.6f));
            r.OutlineWidth = keep;
        }), null, order);

    static readonly Color Wood = new(0.75f, 0.5f, 0.3f);
    static readonly Color Knob = new(0.98f, 0.8f, 0.25f);
    static readonly Color Rice = new(0.98f, 0.97f, 0.92f);
    static readonly Color Bowl = new(0.35f, 0.6f, 0.9f);

    /// <summary>After going out: a front door standing open, an arrow going in.</summary>
    public static GameObject Door(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "virus_card_door", Drawing(100, 100, r =>
        {
            r.FillRect(new Rect(-34, -46, 56, 90), new Color(0.3f, 0.3f, 0.36f));
            r.FillPolygon(new Vector2[] { new(-34, -46), new(-8, -38), new(-8, 38), new(-34, 44) }, Wood);
            r.FillCircle(new Vector2(-14, 0), 4, Knob);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.DrawLine(new Vector2(42, -14), new Vector2(12, -14), 7, ContentArt.Hint);
            r.FillPolygon(new Vector2[] { new(16, -2), new(2, -14), new(16, -26) }, ContentArt.Hint);
            r.OutlineWidth = keep;
        }), null, order);

    /// <summary>Before eating: a bowl of rice with a spoon.</summary>
    public static GameObject Meal(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "virus_card_meal", Drawing(100, 100, r =>
        {
            r.FillPolygon(new Vector2[] { new(26, 0), new(40, 40), new(48, 38), new(34, -2) }, Steel);
            r.FillEllipse(new Vector2(44, 42), new Vector2(8, 10), Steel);
            r.FillEllipse(new Vector2(-6, 2), new Vector2(36, 16), Rice);
            var bowl = new Vector2[12];
            for (var i = 0; i < 11; i++)
            {
                var a = MathF.PI * (1f + i / 10f);
                bowl[i] = new Vector2(-6 + MathF.Cos(a) * 42, 0 + MathF.Sin(a) * 38);
            }
            bowl[11] = new Vector2(36, 0);
            r.FillPolygon(bowl, Bowl);
            r.FillRoundedRect(new Rect(-22, -46, 32, 10), 3, Shade(Bowl, 0.2f));
        }), null, order);

    /// <summary>The sink under the hands: a white basin in its counter, <paramref name="size"/> units.</summary>
    public static GameObject Sink(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order)
    {
        var (hw, hh) = (size.X * 50f, size.Y * 50f);
        return Add(w, objectName, parent, at, size, "virus_sink", Drawing(2 * hw, 2 * hh, r =>
        {
            r.FillRoundedRect(new Rect(-hw + 2, -hh + 2, 2 * hw - 4, 2 * hh - 4), 10, new Color(0.9f, 0.92f, 0.95f));
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.FillEllipse(new Vector2(0, hh * 0.15f), new Vector2(hw * 0.55f, hh * 0.55f), new Color(0.78f, 0.84f, 0.9f));
            r.FillEllipse(new Vector2(0, hh * 0.05f), new Vector2(hh * 0.22f, hh * 0.16f), Shade(Steel, 0.3f));
            r.OutlineWidth = keep;
        }), null, order);
    }

    /// <summary>The tick on a medicine given to Fobi: a white tick in a green disc.</summary>
    public static GameObject Check(World w, string objectName, Transform parent, Vector2 at, float size, int order) =>
        Add(w, objectName, parent, at, new Vector2(size, size), "virus_check", Drawing(100, 100, r =>
        {
            r.FillCircle(Vector2.Zero, 46, VirusArt.Check);
            var keep = r.OutlineWidth;
            r.OutlineWidth = 0;
            r.DrawPolyline(new Vector2[] { new(-24, 2), new(-6, -18), new(26, 20) }, 13, White);
            r.OutlineWidth = keep;
        }), null, order);

    static readonly Color Syrup = new(0.7f, 0.35f, 0.15f);
    static readonly Color Sweet = new(0.9f, 0.25f, 0.55f);
    static readonly Color Scoop = new(1f, 0.75f, 0.85f);
    static readonly Color Cone = new(0.85f, 0.6f, 0.3f);
    static readonly Color PillBlue = new(0.4f, 0.65f, 0.95f);

    /// <summary>The medicine shelf's things: "Syrup", "Candy", "Pills", "IceCream", "Thermometer".</summary>
    public static readonly string[] ShelfThings = { "Syrup", "Candy", "Pills", "IceCream", "Thermometer" };

    /// <summary>
    /// A thing on the medicine shelf (one of <see cref="ShelfThings"/>), drawn as itself with its word: the syrup
    /// bottle and its spoon, a wrapped sweet, a strip of pills, an ice-cream cone, a thermometer.
    /// </summary>
    public static GameObject ShelfThing(World w, string kind, Transform parent, Vector2 at, Vector2 size, string word, int order) =>
        Add(w, kind, parent, at, size, $"virus_shelf_{kind.ToLowerInvariant()}", Drawing(100, 100, r =>
        {
            switch (kind)
            {
                case "Syrup":
                    r.FillRoundedRect(new Rect(-14, 26, 28, 14), 3, White);
                    r.FillRoundedRect(new Rect(-26, -44, 52, 72), 12, Syrup);
                    r.FillRect(new Rect(-20, -22, 40, 26), White);
                    r.FillPolygon(new Vector2[] { new(-6, -4), new(0, -14), new(6, -4), new(0, 6) }, Hot);
                    r.FillRect(new Rect(30, -44, 7, 54), Steel);
                    r.FillEllipse(new Vector2(33.5f, 16), new Vector2(9, 12), Steel);
                    break;
                case "Candy":
                    r.FillPolygon(new Vector2[] { new(-24, 0), new(-46, 18), new(-46, -18) }, White);
                    r.FillPolygon(new Vector2[] { new(24, 0), new(46, 18), new(46, -18) }, White);
                    r.FillCircle(Vector2.Zero, 26, Sweet);
                    r.StrokeEllipse(Vector2.Zero, new Vector2(14, 14), 4, Tint(Sweet, 0.5f));
                    break;
                case "Pills":
                    r.FillRoundedRect(new Rect(-40, -30, 80, 60), 10, Steel);
                    foreach (var x in new[] { -20f, 0f, 20f })
                    foreach (var y in new[] { -12f, 12f })
                        r.FillCircle(new Vector2(x, y), 8, x == 20f && y == 12f ? Tint(Steel, 0.4f) : PillBlue);
                    break;
                case "IceCream":
                    r.FillPolygon(new Vector2[] { new(-22, 4), new(22, 4), new(0, -46) }, Cone);
                    r.FillCircle(new Vector2(0, 20), 24, Scoop);
                    r.FillCircle(new Vector2(6, 44), 5, Hot);
                    break;
                default:
                    r.FillPolygon(new Vector2[] { new(-30, -22), new(24, 34), new(34, 24), new(-20, -32) }, White);
                    var keep = r.OutlineWidth;
                    r.OutlineWidth = 0;
                    r.FillPolygon(new Vector2[] { new(-26, -24), new(4, 7), new(9, 2), new(-22, -28) }, Hot);
                    r.OutlineWidth = keep;
                    r.FillCircle(new Vector2(-28, -30), 11, Hot);
                    break;
            }
        }), word, order);
}
