using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The lost-child topic's pictures: the feeling stickers as faces (startled, crying, angry, calm), so a child
/// picks the calm one by its smile.
/// </summary>
public static class LostChildPictures
{
    static readonly Color Tear = new(0.55f, 0.8f, 1f);

    /// <summary>The sticker of feeling <paramref name="emotion"/> in <paramref name="color"/>, its word under the face.</summary>
    public static GameObject Feeling(World w, string objectName, Transform parent, LostChild1_1_Sticker.eEmotion emotion, Color color,
        string wordKey, float size, int order) =>
        Add(w, objectName, parent, Vector2.Zero, new Vector2(size, size), "lostchild_feel_" + emotion.ToString().ToLowerInvariant(),
            Drawing(100, 100, r => Face(r, emotion, color)), wordKey, order);

    static void Face(Rasterizer r, LostChild1_1_Sticker.eEmotion emotion, Color color)
    {
        r.FillCircle(Vector2.Zero, 46, color);
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        switch (emotion)
        {
            case LostChild1_1_Sticker.eEmotion.Panic:
                // Wide eyes and a round open mouth.
                foreach (var x in new[] { -16f, 16f }) { r.FillCircle(new Vector2(x, 10), 10, White); r.FillCircle(new Vector2(x, 10), 5, Outline); }
                r.FillEllipse(new Vector2(0, -20), new Vector2(9, 12), Outline);
                break;
            case LostChild1_1_Sticker.eEmotion.Cry:
                // Shut eyes, a frown and tears running down.
                foreach (var x in new[] { -16f, 16f }) r.DrawLine(new Vector2(x - 8, 9), new Vector2(x + 8, 9), 4, Outline);
                ContentPictures.Face(r, new Vector2(0, -6), 60, -1f);
                foreach (var x in new[] { -18f, 18f }) r.FillEllipse(new Vector2(x, -6), new Vector2(5, 9), Tear);
                break;
            case LostChild1_1_Sticker.eEmotion.Angry:
                // Brows slanting down to the middle, a tight frown.
                r.DrawLine(new Vector2(-26, 24), new Vector2(-8, 16), 5, Outline);
                r.DrawLine(new Vector2(26, 24), new Vector2(8, 16), 5, Outline);
                ContentPictures.Face(r, new Vector2(0, -4), 62, -1f);
                break;
            default:
                ContentPictures.Face(r, new Vector2(0, 0), 66, 1f);
                break;
        }
        r.OutlineWidth = keep;
    }
}
