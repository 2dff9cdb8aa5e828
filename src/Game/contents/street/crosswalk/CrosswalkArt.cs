using Game.Framework;
using Norva;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// Placeholder art of the crosswalk games until the real pictures are dropped in: the pedestrian light's lamps
/// and their pictograms, the GO button, the crosswalk cover that is rubbed away, and the brush's stamp.
/// </summary>
public static class CrosswalkArt
{
    public static readonly Color RedLamp = new(0.95f, 0.22f, 0.2f);
    public static readonly Color GreenLamp = new(0.25f, 0.85f, 0.4f);
    public static readonly Color DarkLamp = new(0.18f, 0.18f, 0.2f);
    public static readonly Color Housing = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Stripe = new(0.97f, 0.97f, 0.95f);
    public static readonly Color Go = new(0.2f, 0.7f, 0.35f);

    /// <summary>A flat disc sprite of <paramref name="color"/> (lit when drawn white, gone when drawn clear).</summary>
    public static Sprite DiscSprite(string name, Color color, int size = 48)
    {
        var texture = new Texture2D(size, size, name);
        var c = new Color32(To8(color.R), To8(color.G), To8(color.B), 255);
        var r = size / 2f - 1f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - size / 2f;
                var dy = y + 0.5f - size / 2f;
                texture.SetPixel(x, y, dx * dx + dy * dy <= r * r ? c : default);
            }
        texture.Apply();
        return Sprite.Create(texture, size);
    }

    /// <summary>A disc-shaped still image of <paramref name="key"/> under <paramref name="owner"/>, with an optional label.</summary>
    public static GameObject DiscImage(World w, GameObject owner, string key, float diameter, Color color, string? label, int order,
        Color? labelColor = null)
    {
        var go = ContentArt.Disc(w, key, owner.Transform, Vector2.Zero, diameter, color, label, order, 28f);
        if (labelColor is { } c)
            foreach (var text in go.GetComponentsInChildren<TextRenderer>(true)) { text.Color = c; text.OutlineColor = ContentArt.OutlineFor(c); }
        go.AddComponent<StillImage>().imgKey = key;
        return go;
    }

    /// <summary>
    /// A pedestrian figure <paramref name="height"/> tall centred on <paramref name="at"/>: standing (the red
    /// light's) or walking with legs apart (the green light's).
    /// </summary>
    public static GameObject Figure(World w, Transform parent, Vector2 at, float height, bool walking, Color color, int order)
    {
        var go = new GameObject(w, walking ? "WalkingFigure" : "StandingFigure", parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var u = height / 1.6f;
        ContentArt.Disc(w, "Head", go.Transform, new Vector2(0, 0.6f * u), 0.36f * u, color, order: order);
        ContentArt.Rect(w, "Body", go.Transform, new Vector2(0, 0.1f * u), new Vector2(0.34f * u, 0.6f * u), color, order: order);
        foreach (var side in new[] { -1f, 1f })
        {
            var leg = ContentArt.Rect(w, "Leg", go.Transform, new Vector2(side * (walking ? 0.16f : 0.09f) * u, -0.45f * u),
                new Vector2(0.14f * u, 0.6f * u), color, order: order);
            if (walking) leg.Transform.LocalEulerAngles = new Vector3(0, 0, side * 25f);
            var arm = ContentArt.Rect(w, "Arm", go.Transform, new Vector2(side * (walking ? 0.26f : 0.22f) * u, 0.12f * u),
                new Vector2(0.1f * u, 0.5f * u), color, order: order);
            if (walking) arm.Transform.LocalEulerAngles = new Vector3(0, 0, -side * 30f);
        }
        return go;
    }

    /// <summary>
    /// The crosswalk's cover, <paramref name="width"/> by <paramref name="height"/> pixels (100 to a unit): plain
    /// asphalt with faint dashed outlines where the stripes will be, so the child sees where to paint.
    /// </summary>
    public static Texture2D Cover(int width, int height, int stripes)
    {
        var texture = new Texture2D(width, height, "crosswalk_cover");
        var asphalt = new Color32(92, 94, 102, 255);
        var outline = new Color32(170, 172, 178, 255);
        var stripeWidth = width / (stripes * 2 - 1);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var slot = x / stripeWidth;
                var inStripe = slot % 2 == 0 && slot < stripes * 2 - 1;
                var sx = x - slot * stripeWidth;
                var edge = inStripe && (sx < 3 || sx >= stripeWidth - 3 || y < 3 || y >= height - 3);
                // Dashes: every other 12 pixels along the outline.
                var dashed = edge && ((x + y) / 12) % 2 == 0;
                texture.SetPixel(x, y, dashed ? outline : asphalt);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A round brush stamp of <paramref name="radius"/> pixels, solid inside.</summary>
    public static Texture2D Brush(int radius)
    {
        var side = 2 * radius + 1;
        var texture = new Texture2D(side, side, "crosswalk_brush");
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var dx = x - radius;
                var dy = y - radius;
                texture.SetPixel(x, y, dx * dx + dy * dy <= radius * radius ? new Color32(255, 255, 255, 255) : default);
            }
        texture.Apply();
        return texture;
    }

    static byte To8(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
