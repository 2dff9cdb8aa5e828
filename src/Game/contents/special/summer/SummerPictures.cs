using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The summer topic's own pictures: the thermostat's two buttons, a big arrow up (warmer, in red) and a big
/// arrow down (cooler, in blue), so a child tells them apart without reading their words; and the shady tree.
/// </summary>
public static class SummerPictures
{
    /// <summary>Look <paramref name="key"/> ("normal", "pressed") of the button pointing up or down.</summary>
    public static GameObject ArrowButton(World w, Transform parent, string key, bool up, Color color, Vector2 size, string wordKey, int order)
    {
        var fill = key == "pressed" ? Shade(color, 0.3f) : color;
        var drawing = Drawing(130, 100, r =>
        {
            r.FillRoundedRect(new Rect(-62, -46, 124, 92), 18, fill);
            var s = up ? 1f : -1f;
            r.FillPolygon(new Vector2[] { new(0, 36 * s), new(-34, 2 * s), new(-14, 2 * s), new(-14, -34 * s), new(14, -34 * s), new(14, 2 * s), new(34, 2 * s) }, White);
        });
        return Add(w, key, parent, Vector2.Zero, size, $"summer_button_{(up ? "up" : "down")}_{key}", drawing, wordKey, order);
    }

    /// <summary>The tree's box in units, its foot at the bottom middle.</summary>
    public static readonly Vector2 TreeSize = new(2.6f, 2.9f);

    /// <summary>A leafy tree over <see cref="TreeSize"/> units with its foot at the parent's origin, painted
    /// <paramref name="sharpness"/> times finer for a tree shown that much larger.</summary>
    public static GameObject Tree(World w, Transform parent, float sharpness, int order)
    {
        var drawing = Drawing(260, 290, r =>
        {
            r.FillRoundedRect(new Rect(-20, -145, 40, 150), 6, SummerArt.Trunk);
            r.FillCircle(new Vector2(-70, 5), 60, SummerArt.Leaves);
            r.FillCircle(new Vector2(70, 5), 60, SummerArt.Leaves);
            r.FillCircle(new Vector2(0, 45), 98, SummerArt.Leaves);
            r.OutlineWidth = 0;
            var light = Tint(SummerArt.Leaves, 0.25f);
            r.FillCircle(new Vector2(-38, 92), 22, light);
            r.FillCircle(new Vector2(-78, 22), 14, light);
            r.FillCircle(new Vector2(52, 78), 12, light);
        });
        var go = new GameObject(w, "Picture", parent);
        go.Transform.LocalPosition = new Vector3(0f, TreeSize.Y / 2f, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite(w, "summer_tree", drawing, TreeSize * sharpness);
        sr.DrawSize = TreeSize;
        sr.SortingOrder = order;
        return go;
    }
}
