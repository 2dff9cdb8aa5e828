using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// The kitchen's pictures: the soup bowl Tavik blows on, a round bowl on a foot whose open top the soup fills.
/// </summary>
public static class KitchenPictures
{
    static readonly Color Porcelain = new(0.97f, 0.97f, 1f);
    static readonly Color Stripe = new(0.45f, 0.62f, 0.9f);

    static readonly PictureDrawing s_bowl = Drawing(340, 140, Bowl);

    /// <summary>The soup bowl over <paramref name="size"/> world units (no word: the scene labels it).</summary>
    public static GameObject SoupBowl(World w, string objectName, Transform parent, Vector2 at, Vector2 size, int order) =>
        Add(w, objectName, parent, at, size, "kitchen_soup_bowl", s_bowl, null, order);

    static void Bowl(Rasterizer r)
    {
        // The rim at the top edge, a rounded belly and a small foot; a blue band so it reads as a dish.
        r.FillRoundedRect(new Rect(-50, -68, 100, 22), 6, Shade(Porcelain, 0.12f));
        var belly = new Vector2[15];
        for (var i = 0; i < belly.Length; i++)
        {
            var a = MathF.PI * i / (belly.Length - 1);
            belly[i] = new Vector2(MathF.Cos(a) * 160f, 62f - MathF.Sin(a) * 112f);
        }
        r.FillPolygon(belly, Porcelain);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillRect(new Rect(-150, 30, 300, 12), Stripe);
        r.OutlineWidth = keep;
    }
}
