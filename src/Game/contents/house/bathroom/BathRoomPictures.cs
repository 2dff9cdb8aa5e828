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
    static readonly PictureDrawing[] s_places = StoolColors.Select(c => Drawing(140, 90, r => Stool(r, c, 0.6f))).ToArray();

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
}
