using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The summer topic's own pictures: the thermostat's two buttons, a big arrow up (warmer, in red) and a big
/// arrow down (cooler, in blue), so a child tells them apart without reading their words.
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
}
