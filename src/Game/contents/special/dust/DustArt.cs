using Engine.Physics;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Dust;

/// <summary>
/// Placeholder art of the fine-dust topic: the room, the TV with its grade buttons, the windows, the air cleaner,
/// the bathroom and the drying yard. Shared shapes come from <see cref="ContentArt"/>; positions are world units.
/// </summary>
public static class DustArt
{
    public static readonly Color Wall = new(0.95f, 0.92f, 0.85f);
    public static readonly Color Floor = new(0.78f, 0.68f, 0.55f);
    public static readonly Color DustyAir = new(0.62f, 0.58f, 0.5f);
    public static readonly Color FreshAir = new(0.62f, 0.85f, 1f);
    public static readonly Color Glass = new(0.8f, 0.92f, 1f);
    public static readonly Color Frame = new(0.55f, 0.4f, 0.28f);
    public static readonly Color Speck = new(0.4f, 0.36f, 0.3f, 0.85f);
    public static readonly Color Tile = new(0.82f, 0.92f, 0.95f);

    /// <summary>The four air grades: word key and the colour of their button and clip.</summary>
    public static readonly (string word, Color color)[] Grades =
    {
        ("dust_lbl_good", new Color(0.35f, 0.6f, 0.95f)),
        ("dust_lbl_normal", new Color(0.35f, 0.8f, 0.4f)),
        ("dust_lbl_bad", new Color(0.98f, 0.65f, 0.2f)),
        ("dust_lbl_verybad", new Color(0.9f, 0.25f, 0.25f)),
    };

    public static void Room(World w, Transform t, Color? wall = null)
    {
        ContentArt.Rect(w, "Wall", t, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), wall ?? Wall, order: -30);
        ContentArt.Rect(w, "Floor", t, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), Floor, order: -29);
    }

    /// <summary>Grey specks of dust in the air over a part of the scene.</summary>
    public static void Specks(World w, Transform t, Vector2 centre, Vector2 size, int count, int order)
    {
        for (var i = 0; i < count; i++)
        {
            var x = centre.X - size.X / 2 + (i * 2.37f) % size.X;
            var y = centre.Y - size.Y / 2 + (i * 1.73f) % size.Y;
            ContentArt.Disc(w, "Speck", t, new Vector2(x, y), 0.16f + (i % 3) * 0.07f, Speck, order: order);
        }
    }

    /// <summary>
    /// A grade button with its three looks: "off" (plain), "on" (lit while its clip plays) and "done" (ticked),
    /// switched by its still-image controller, and a touch target.
    /// </summary>
    public static NorvaObject GradeButton(World w, string name, Transform parent, Vector2 at, Vector2 size, Color color, string word)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var n = go.AddComponent<NorvaObject>();
        var grade = Math.Max(0, Array.FindIndex(Grades, g => g.word == word));
        foreach (var key in new[] { "off", "on", "done" })
        {
            // A face from happy to sad, the step number; a watched grade carries a check mark.
            var img = Special.Dust.DustPictures.GradeButton(w, go.Transform, key, grade, color, size, word, 40);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "off");
        }
        go.AddComponent<StillImageController>();
        n.useImage = true;
        ContentArt.Touch(go, size + new Vector2(0.2f, 0.2f));
        return n;
    }

    const float ADVICE_SIZE = 2.0f;

    /// <summary>A clip shown on the TV screen: a coloured picture with its grade's word, a face, what it advises
    /// as a picture (<see cref="DustPictures.Advice"/>, if given) over its words, and the presenter drawn by the
    /// clip's skeleton. Inactive until played.</summary>
    public static NorvaObject Clip(World w, string name, Transform screen, Color color, string word, string caption, Vector2 size, string? advice = null)
    {
        var n = ContentArt.Puppet(w, name, "DustTV", screen, new Vector2(-size.X * 0.3f, -size.Y * 0.45f), order: 14);
        ContentArt.Rect(w, "Picture", n.Transform, new Vector2(size.X * 0.3f, size.Y * 0.45f), size, color, order: 12);
        ContentArt.Label(w, n.Transform, ContentArt.Word(word), new Vector2(size.X * 0.45f, size.Y * 0.75f), 13, 34f, Color.White);
        // The advice as a picture beside the grade's face, its words only a caption under it.
        var adviceAt = new Vector2(size.X * 0.38f, size.Y * 0.45f - 0.1f);
        if (advice != null) DustPictures.AdvicePicture(w, n.Transform, advice, adviceAt, ADVICE_SIZE, 13);
        ContentArt.Label(w, n.Transform, ContentArt.Word(caption), advice != null ? adviceAt - new Vector2(0, ADVICE_SIZE / 2 + 0.17f) : new Vector2(size.X * 0.45f, size.Y * 0.35f), 13, 26f, Color.White);
        var grade = Array.FindIndex(Grades, g => g.word == word);
        if (grade >= 0) DustPictures.GradeFace(w, n.Transform, grade, Grades[grade].color, new Vector2(size.X * 0.69f, adviceAt.Y), 1.4f, 13);
        n.GameObject.SetActive(false);
        return n;
    }

    /// <summary>A window half: frame, glass and a handle on the edge that meets the other half (the side of
    /// <paramref name="inner"/>, +1 right, -1 left), a touch target that follows the finger sideways only.</summary>
    public static UserInput Window(World w, string name, Transform parent, float x, float y, Vector2 size, string word, float inner)
    {
        var go = ContentArt.Rect(w, name, parent, new Vector2(x, y), size, Frame, order: 10);
        ContentArt.Rect(w, "Glass", go.Transform, Vector2.Zero, size - new Vector2(0.35f, 0.35f), Glass, order: 11);
        ContentArt.Rect(w, "Handle", go.Transform, new Vector2(inner * (size.X / 2 - 0.45f), 0f), new Vector2(0.18f, 0.8f), Frame, order: 12);
        ContentArt.Label(w, go.Transform, ContentArt.Word(word), new Vector2(inner * (size.X / 2 - 1.2f), -size.Y / 2 + 0.45f), 12, 24f);
        // Grabbed on its inner half, short of the top: an open half runs past the screen's edge and under the
        // frame's buttons, and only what shows can be reached.
        var input = ContentArt.Touch(go, new Vector2(size.X / 2, size.Y - 0.8f), drag: true, offset: new Vector2(inner * size.X / 4, 0f));
        input.allowYAxis = false;
        input.boundraryScreen = false;
        return input;
    }

    /// <summary>Tavik of the fine-dust games (skeleton "DustTavik"), clean unless <paramref name="dusty"/>, with his
    /// mask on only when <paramref name="mask"/>.</summary>
    public static NorvaObject Tavik(World w, Transform parent, Vector2 feet, SoundController sound, bool dusty = false, bool mask = true, bool touch = false)
    {
        var tavik = SituationArt.Character(w, "Tavik", parent, feet, sound, touch: touch, skeleton: "DustTavik");
        var skeleton = tavik.Anim!.Skeleton;
        for (var i = 0; i < 4; i++)
            if (!dusty && skeleton.FindSlot("dust_" + i) is { } slot) slot.Alpha = 0f;
        if (!mask && skeleton.FindSlot("tv_mask") is { } m) m.Alpha = 0f;
        return tavik;
    }

    /// <summary>A box of the given centre and size: a wander area, a drop area or a beam.</summary>
    public static BoxCollider2D Box(World w, string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
