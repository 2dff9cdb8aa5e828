using Engine.Physics;
using Engine.UI;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// Placeholder art of the floor-noise topic until the real pictures are dropped in: the contents' flat tinted
/// shapes with short labels (drawn by <see cref="ContentArt"/>), plus this topic's own: rooms of a block of
/// flats, noise bursts, dashed mat outlines and quiet items. Positions are world units unless said otherwise.
/// </summary>
public static class FloornoiseArt
{
    public static readonly Color Sky = new(0.72f, 0.86f, 0.96f);
    public static readonly Color Wall = new(0.96f, 0.9f, 0.78f);
    public static readonly Color Slab = new(0.55f, 0.52f, 0.5f);
    public static readonly Color Noise = new(0.95f, 0.25f, 0.2f);
    public static readonly Color Mat = new(0.4f, 0.7f, 0.45f);
    public static readonly Color Panel = new(0.3f, 0.34f, 0.42f, 0.92f);

    /// <summary>Room wall tints, one per room of a row.</summary>
    public static readonly Color[] RoomTints = { new(0.98f, 0.86f, 0.78f), new(0.86f, 0.92f, 0.8f), new(0.84f, 0.86f, 0.98f) };

    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController sound,
        int order = 20, bool touch = true)
    {
        var n = ContentArt.Character(world, name, parent, feet, sound, order);
        n.GameObject.Tag = name;
        if (!touch && n.UserInput is { } input) input.useClick = false;
        return n;
    }

    /// <summary>A gauge bar with its caption to the left of it (the subtitle line sits just above).</summary>
    public static SmoothSlider Gauge(World world, Transform canvas, Vector2 position, Vector2 size, string caption)
    {
        var smooth = SmoothSlider.Build(world, canvas, position, size);
        ContentArt.UiText(world, smooth.Transform, "Caption", caption, 24, new Vector2(-size.X / 2 - 110, 0), new Vector2(200, 36), ContentArt.Ink);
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
        var burst = FloornoisePictures.Burst(world, "Burst", go.Transform, new Vector2(1.3f, 1.8f), new Vector2(1.5f, 1.1f), 40);
        ContentArt.Label(world, burst.Transform, word, Vector2.Zero, 42, 24f, Color.White);
        if (arrow) ContentArt.Arrow(world, "TouchArrow", go.Transform, new Vector2(0.75f, 0.4f), ContentArt.Word("noise_hint_touch"), order: 60, rotation: -90f);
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
            ContentArt.Rect(world, "Dash", go.Transform, new Vector2(x, size.Y / 2), new Vector2(dash, thick), ContentArt.Hint, order: order);
            ContentArt.Rect(world, "Dash", go.Transform, new Vector2(x, -size.Y / 2), new Vector2(dash, thick), ContentArt.Hint, order: order);
        }
        foreach (var side in new[] { -1f, 1f })
            ContentArt.Rect(world, "Dash", go.Transform, new Vector2(side * size.X / 2, 0), new Vector2(thick, size.Y * 0.6f), ContentArt.Hint, order: order);
        ContentArt.Rect(world, "Fill", go.Transform, Vector2.Zero, size, new Color(1f, 0.55f, 0.1f, 0.25f), order: order - 1);
        // Beside the outline, clear of the friend standing on it.
        ContentArt.Label(world, go.Transform, word, new Vector2(size.X / 2 + 0.1f, size.Y / 2 + 0.3f), order + 1, 22f, ContentArt.Hint);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>A noise mat of colour <paramref name="tint"/> (<see cref="MatTints"/>), a drawn foam mat filling
    /// <paramref name="size"/>; with <paramref name="word"/> its word under it.</summary>
    public static GameObject MatPicture(World world, string name, Transform? parent, Vector2 at, Vector2 size, int tint, int order, bool word = false)
    {
        var mat = FloornoisePictures.Mat(world, name, parent, at, size, tint, MatTints[tint], order);
        if (word) ContentArt.Label(world, mat.Transform, ContentArt.Word("noise_lbl_mat"), new Vector2(0, -size.Y / 2 - 0.14f), order + 1, 20f, Color.White);
        return mat;
    }

    /// <summary>The three mats' colours.</summary>
    public static readonly Color[] MatTints = { Mat, new(0.35f, 0.6f, 0.85f), new(0.85f, 0.5f, 0.65f) };
}
