using Engine.Physics;
using Engine.UI;
using Game.Contents.House.Livingroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// Placeholder art of the floor-noise topic until the real pictures are dropped in: the house topics' flat tinted
/// shapes with short labels (drawn by <see cref="LivingRoomArt"/>), plus this topic's own: rooms of a block of
/// flats, noise bursts, dashed mat outlines and quiet items. Positions are world units unless said otherwise.
/// </summary>
public static class FloornoiseArt
{
    public static readonly Color Ink = LivingRoomArt.Ink;
    public static readonly Color Sky = new(0.72f, 0.86f, 0.96f);
    public static readonly Color Wall = new(0.96f, 0.9f, 0.78f);
    public static readonly Color Slab = new(0.55f, 0.52f, 0.5f);
    public static readonly Color Noise = new(0.95f, 0.25f, 0.2f);
    public static readonly Color Hint = LivingRoomArt.Hint;
    public static readonly Color Mat = new(0.4f, 0.7f, 0.45f);
    public static readonly Color Panel = new(0.3f, 0.34f, 0.42f, 0.92f);

    /// <summary>Room wall tints, one per room of a row.</summary>
    public static readonly Color[] RoomTints = { new(0.98f, 0.86f, 0.78f), new(0.86f, 0.92f, 0.8f), new(0.84f, 0.86f, 0.98f) };

    public static Vector2 SkipButtonPosition => LivingRoomArt.SkipButtonPosition;

    /// <summary>The word of <paramref name="key"/> in the game's language.</summary>
    public static string Word(string key) => LivingRoomArt.Word(key);

    /// <summary>Writes the subtitle of word-table key <paramref name="key"/> when the piece has a subtitle line.</summary>
    public static void Say(Text? text, string key) => LivingRoomArt.Say(text, key);

    /// <summary>
    /// Plays a narration of the piece and shows its subtitle (the word of the same key); returns the narration's
    /// length, 0 when it could not play.
    /// </summary>
    public static float Narrate(GameBase piece, string key)
    {
        Say(piece.narrText, key);
        return piece.soundController?.PlayNarrationByKey(key).length ?? 0f;
    }

    public static GameObject Rect(World world, string name, Transform? parent, Vector2 position, Vector2 size, Color color,
        string? label = null, int order = 0, float labelSize = 28f) =>
        LivingRoomArt.Rect(world, name, parent, position, size, color, label, order, labelSize);

    public static GameObject Disc(World world, string name, Transform? parent, Vector2 position, float diameter, Color color,
        string? label = null, int order = 0, float labelSize = 26f) =>
        LivingRoomArt.Disc(world, name, parent, position, diameter, color, label, order, labelSize);

    public static TextRenderer Label(World world, Transform parent, string text, Vector2 position, int order, float size = 28f, Color? color = null) =>
        LivingRoomArt.Label(world, parent, text, position, order, size, color);

    public static GameObject Arrow(World world, string name, Transform? parent, Vector2 tip, string word, int order = 60, float rotation = 0f) =>
        LivingRoomArt.Arrow(world, name, parent, tip, word, order, rotation);

    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool touch = true)
    {
        var n = LivingRoomArt.Character(world, name, parent, feet, sound, order);
        n.GameObject.Tag = name;
        if (!touch && n.UserInput is { } input) input.useClick = false;
        return n;
    }

    public static UserInput Touch(GameObject go, Vector2 size, bool drag = false) => LivingRoomArt.Touch(go, size, drag);

    public static Canvas Canvas(World world, Transform parent) => LivingRoomArt.Canvas(world, parent);

    public static Text UiText(World world, Transform parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Color color) =>
        LivingRoomArt.UiText(world, parent, name, value, fontSize, position, size, color);

    public static Button SkipButton(World world, Transform canvas, bool wire = true) => LivingRoomArt.SkipButton(world, canvas, wire);

    /// <summary>A gauge bar with its caption to the left of it (the subtitle line sits just above).</summary>
    public static SmoothSlider Gauge(World world, Transform canvas, Vector2 position, Vector2 size, string caption)
    {
        var smooth = SmoothSlider.Build(world, canvas, position, size);
        UiText(world, smooth.Transform, "Caption", caption, 24, new Vector2(-size.X / 2 - 110, 0), new Vector2(200, 36), Ink);
        return smooth;
    }

    /// <summary>
    /// The noise picture of a noisy friend whose feet stand at <paramref name="feet"/>: a red burst with a noise
    /// word above the friend's right shoulder, and a hint arrow pointing left at the friend with "touch".
    /// </summary>
    public static GameObject NoiseBurst(World world, string name, Transform parent, Vector2 feet, string word, bool arrow = true)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(feet, 0);
        var burst = new GameObject(world, "Burst", go.Transform);
        burst.Transform.LocalPosition = new Vector3(1.3f, 1.8f, 0);
        for (var k = 0; k < 3; k++)
        {
            var ray = Rect(world, "Ray" + k, burst.Transform, Vector2.Zero, new Vector2(1.2f, 0.4f), Noise, order: 40);
            ray.Transform.LocalEulerAngles = new Vector3(0, 0, k * 60f);
        }
        Label(world, burst.Transform, word, Vector2.Zero, 42, 24f, Color.White);
        if (arrow) Arrow(world, "TouchArrow", go.Transform, new Vector2(0.75f, 0.4f), Word("noise_hint_touch"), order: 60, rotation: -90f);
        return go;
    }

    /// <summary>A dashed rectangular outline of <paramref name="size"/> with a word beside it; its box collider is the drop area.</summary>
    public static BoxCollider2D Outline(World world, string name, Transform parent, Vector2 at, Vector2 size, string word, int order = 5)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        const float dash = 0.3f, thick = 0.07f;
        var nx = Math.Max(2, (int)(size.X / (dash * 2)));
        for (var k = 0; k < nx; k++)
        {
            var x = -size.X / 2 + (k + 0.5f) * size.X / nx;
            Rect(world, "Dash", go.Transform, new Vector2(x, size.Y / 2), new Vector2(dash, thick), Hint, order: order);
            Rect(world, "Dash", go.Transform, new Vector2(x, -size.Y / 2), new Vector2(dash, thick), Hint, order: order);
        }
        foreach (var side in new[] { -1f, 1f })
            Rect(world, "Dash", go.Transform, new Vector2(side * size.X / 2, 0), new Vector2(thick, size.Y * 0.6f), Hint, order: order);
        Rect(world, "Fill", go.Transform, Vector2.Zero, size, new Color(1f, 0.55f, 0.1f, 0.25f), order: order - 1);
        // Beside the outline, clear of the friend standing on it.
        Label(world, go.Transform, word, new Vector2(size.X / 2 + 0.1f, size.Y / 2 + 0.3f), order + 1, 22f, Hint);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>A noise mat: a soft green rectangle with stripes and its label.</summary>
    public static GameObject MatPicture(World world, string name, Transform? parent, Vector2 at, Vector2 size, Color color, int order)
    {
        var mat = Rect(world, name, parent, at, size, color, order: order);
        for (var k = -1; k <= 1; k += 2)
            Rect(world, "Stripe", mat.Transform, new Vector2(k * size.X * 0.3f, 0), new Vector2(0.08f, size.Y * 0.8f), new Color(1, 1, 1, 0.5f), order: order);
        Label(world, mat.Transform, Word("noise_lbl_mat"), Vector2.Zero, order + 1, 22f, Color.White);
        return mat;
    }
}
