using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// The elevator topic's destination pictures: a card in the destination's colour with its sign (a teddy bear
/// for toys, an apple for food, a T-shirt for clothes, an open book for books) and its word under it, so a
/// child matches Tavik's wish to an elevator by the picture, not only by the colour.
/// </summary>
public static class ElevatorPictures
{
    static readonly Color Bear = new(0.7f, 0.47f, 0.28f);
    static readonly Color Apple = new(0.88f, 0.2f, 0.18f);
    static readonly Color Leaf = new(0.3f, 0.65f, 0.25f);
    static readonly Color Page = new(0.99f, 0.98f, 0.92f);

    /// <summary>The picture of destination <paramref name="wordKey"/> (one of the topic's icon names) on a card of
    /// <paramref name="color"/>; the studio's file of that name when there is one.</summary>
    public static Sprite Icon(World w, string wordKey, Color color) =>
        Sprite(w, wordKey, Drawing(120, 100, r =>
        {
            r.FillRoundedRect(new Rect(-58, -48, 116, 96), 14, Tint(color, 0.55f));
            Sign(r, wordKey, color);
        }), new Vector2(1.5f, 1.25f), wordKey);

    static void Sign(Rasterizer r, string wordKey, Color color)
    {
        var keep = r.OutlineWidth;
        if (wordKey.EndsWith("toys"))
        {
            foreach (var x in new[] { -24f, 24f }) r.FillCircle(new Vector2(x, 24), 12, Bear);
            r.FillCircle(Vector2.Zero, 34, Bear);
            r.FillEllipse(new Vector2(0, -10), new Vector2(15, 11), Tint(Bear, 0.5f));
            ContentPictures.Face(r, new Vector2(0, 0), 50, 1f);
        }
        else if (wordKey.EndsWith("food"))
        {
            r.DrawPolyline(new Vector2[] { new(0, 22), new(2, 34), new(6, 40) }, 5, Bear);
            r.FillEllipse(new Vector2(16, 34), new Vector2(13, 7), Leaf);
            r.FillCircle(new Vector2(-13, -4), 26, Apple);
            r.FillCircle(new Vector2(13, -4), 26, Apple);
            r.OutlineWidth = 0;
            r.FillEllipse(new Vector2(-16, 6), new Vector2(6, 9), Tint(Apple, 0.5f));
        }
        else if (wordKey.EndsWith("clothes"))
        {
            r.FillPolygon(new Vector2[]
            {
                new(-14, 38), new(-44, 24), new(-52, 4), new(-32, -4), new(-30, -40), new(30, -40), new(32, -4), new(52, 4), new(44, 24), new(14, 38),
                new(8, 30), new(0, 28), new(-8, 30),
            }, color);
            r.OutlineWidth = 0;
            r.FillCircle(new Vector2(0, -8), 8, White);
        }
        else
        {
            // An open book: two pages on a cover of the card's colour.
            r.FillPolygon(new Vector2[] { new(-50, 30), new(0, 22), new(50, 30), new(50, -34), new(0, -40), new(-50, -34) }, Shade(color, 0.15f));
            r.FillPolygon(new Vector2[] { new(-44, 34), new(0, 26), new(0, -32), new(-44, -26) }, Page);
            r.FillPolygon(new Vector2[] { new(44, 34), new(0, 26), new(0, -32), new(44, -26) }, Page);
            r.OutlineWidth = 0;
            foreach (var y in new[] { 14f, 2f, -10f })
            {
                r.DrawLine(new Vector2(-36, y + 4), new Vector2(-8, y), 3, Shade(color, 0.2f));
                r.DrawLine(new Vector2(8, y), new Vector2(36, y + 4), 3, Shade(color, 0.2f));
            }
        }
        r.OutlineWidth = keep;
    }
}
