using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Park.Bug;

/// <summary>
/// The bug topic's pictures: the three garments on the rack, told apart by shape and colour: a short-sleeved
/// yellow T-shirt, a long-sleeved shirt in a soft colour, and a long-sleeved top in loud stripes.
/// </summary>
public static class BugPictures
{
    static readonly Color Yellow = new(0.97f, 0.8f, 0.2f);
    static readonly Color Pink = new(0.98f, 0.35f, 0.6f);
    static readonly Color Lime = new(0.7f, 0.95f, 0.2f);
    static readonly Color Soft = new(0.82f, 0.9f, 0.95f);

    /// <summary>The garment of skin <paramref name="skin"/> ("raincoat" short sleeves, "jacket" long sleeves,
    /// "color" bright) with its word.</summary>
    public static GameObject Cloth(World w, string objectName, Transform parent, string skin, Vector2 size, string wordKey, int order) =>
        Add(w, objectName, parent, Vector2.Zero, size, "bug_cloth_" + skin, Drawing(130, 130, r => Garment(r, skin)), wordKey, order);

    static void Garment(Rasterizer r, string skin)
    {
        var longSleeves = skin != "raincoat";
        var body = skin switch { "color" => Pink, "raincoat" => Yellow, _ => Soft };
        // Sleeves first, under the body.
        if (longSleeves)
        {
            r.FillPolygon(new Vector2[] { new(-34, 52), new(-62, -40), new(-44, -44), new(-22, 20) }, body);
            r.FillPolygon(new Vector2[] { new(34, 52), new(62, -40), new(44, -44), new(22, 20) }, body);
        }
        else
        {
            r.FillPolygon(new Vector2[] { new(-34, 52), new(-62, 22), new(-46, 8), new(-26, 26) }, body);
            r.FillPolygon(new Vector2[] { new(34, 52), new(62, 22), new(46, 8), new(26, 26) }, body);
        }
        r.FillPolygon(new Vector2[] { new(-36, 54), new(-12, 54), new(0, 44), new(12, 54), new(36, 54), new(36, -56), new(-36, -56) }, body);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        if (skin == "color")
        {
            foreach (var y in new[] { 26f, -2f, -30f }) r.FillRect(new Rect(-35, y, 70, 10), Lime);
            foreach (var y in new[] { 0f, -28f }) { r.FillRect(new Rect(-58, y - 8, 16, 8), Lime); r.FillRect(new Rect(42, y - 8, 16, 8), Lime); }
        }
        else if (longSleeves)
        {
            r.DrawLine(new Vector2(0, 44), new Vector2(0, -56), 2.5f, Shade(body, 0.3f));
            foreach (var y in new[] { 24f, 0f, -24f }) r.FillCircle(new Vector2(6, y), 3.5f, Shade(body, 0.4f));
        }
        else r.FillCircle(new Vector2(0, 0), 12, White);
        r.OutlineWidth = keep;
    }
}
