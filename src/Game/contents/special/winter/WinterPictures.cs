using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The winter topic's snowman parts (a hat, two coal eyes, a carrot nose, a scarf) in each snowman type's
/// colour, drawn large enough for small fingers; their places on the snowman are the same pictures, faint.
/// </summary>
public static class WinterPictures
{
    static readonly Color Carrot = new(0.98f, 0.55f, 0.15f);

    /// <summary>Part <paramref name="part"/> ("Hat", "Eyes", "Nose", "Scarf") of snowman type <paramref name="type"/>
    /// in <paramref name="color"/>, over <paramref name="size"/> units, with the word of <paramref name="wordKey"/> when given.</summary>
    public static GameObject Part(World w, string objectName, Transform parent, string part, int type, Color color, Vector2 size,
        string? wordKey, int order)
    {
        var drawing = Drawing(120, 60, r =>
        {
            switch (part)
            {
                case "Hat":
                    r.FillRoundedRect(new Rect(-56, -28, 112, 14), 6, color);
                    r.FillRoundedRect(new Rect(-34, -16, 68, 46), 6, color);
                    r.FillRect(new Rect(-34, -12, 68, 10), Tint(color, 0.5f));
                    break;
                case "Eyes":
                    foreach (var x in new[] { -28f, 28f })
                    {
                        r.FillCircle(new Vector2(x, 0), 22, Outline);
                        r.FillCircle(new Vector2(x, 0), 14, color);
                        r.FillCircle(new Vector2(x - 5, 5), 5, White);
                    }
                    break;
                case "Nose":
                    r.FillPolygon(new Vector2[] { new(-40, 16), new(-40, -16), new(50, 0) }, Carrot);
                    r.FillPolygon(new Vector2[] { new(-48, 20), new(-38, 12), new(-38, -12), new(-48, -20) }, color);
                    break;
                default:
                    r.FillRoundedRect(new Rect(-58, -2, 116, 22), 10, color);
                    r.FillRoundedRect(new Rect(18, -28, 20, 34), 6, Shade(color, 0.1f));
                    r.OutlineWidth = 0;
                    foreach (var x in new[] { -34f, -10f, 14f }) r.DrawLine(new Vector2(x, 0), new Vector2(x, 18), 4, Tint(color, 0.4f));
                    break;
            }
        });
        var go = Add(w, objectName, parent, Vector2.Zero, size, $"winter_snowman_{part.ToLowerInvariant()}_{type}{(wordKey == null ? "_place" : "")}",
            drawing, wordKey, order);
        return go;
    }
}
