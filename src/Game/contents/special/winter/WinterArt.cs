using Game.Framework;

namespace Game.Contents.Special.Winter;

/// <summary>The winter topic's own placeholder colours and shapes: snow, ice, sand, the snow cover swept off the
/// path and its brush.</summary>
public static class WinterArt
{
    public static readonly Color Sky = new(0.85f, 0.92f, 1f);
    public static readonly Color Snow = new(0.97f, 0.98f, 1f);
    public static readonly Color Ice = new(0.55f, 0.85f, 0.98f, 0.9f);
    public static readonly Color Sand = new(0.85f, 0.68f, 0.42f);
    public static readonly Color Path = new(0.55f, 0.5f, 0.48f);
    public static readonly Color Wall = new(0.96f, 0.9f, 0.8f);
    public static readonly Color Floor = new(0.78f, 0.62f, 0.45f);
    public static readonly Color Dust = new(0.5f, 0.47f, 0.45f, 0.9f);
    public static readonly Color Panel = new(0.35f, 0.5f, 0.7f, 0.95f);
    public static readonly Color[] TypeColors = { new(0.9f, 0.25f, 0.25f), new(0.25f, 0.55f, 0.95f), new(0.35f, 0.75f, 0.35f) };

    /// <summary>Snow on the ground and, unless the flakes are the game's own, flakes in the air.</summary>
    public static void Outdoors(World w, Transform t, bool flakes = true)
    {
        ContentArt.Rect(w, "Ground", t, new Vector2(0, -2.6f), new Vector2(12.8f, 2.2f), Snow, order: -19);
        if (!flakes) return;
        for (var i = 0; i < 20; i++)
            ContentArt.Disc(w, "Flake", t, new Vector2(-6f + (i * 2.7f) % 12f, -0.6f + (i * 1.3f) % 3.0f), 0.16f, Color.White, order: -15);
    }

    /// <summary>A warm room: wall and floor.</summary>
    public static void Room(World w, Transform t) => ContentSceneKit.WallAndFloor(w, t, Wall, Floor);

    /// <summary>The snow cover over the path, with soft lumps so that the swept part shows.</summary>
    public static Texture2D SnowCover(int width, int height)
    {
        var texture = new Texture2D(width, height, "winter_snow_cover");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Soft rounded drifts in white and pale blue (a square pattern read as a floor, not snow).
                var drift = MathF.Sin(x * 0.045f + MathF.Sin(y * 0.05f) * 2f) * MathF.Sin(y * 0.07f + x * 0.012f);
                var v = (byte)(244 + 7 * drift);
                texture.SetPixel(x, y, new Color32(v, (byte)Math.Min(255, v + 4), 255, 255));
            }
        texture.Apply();
        return texture;
    }

    public static Texture2D Brush(int radius)
    {
        var side = 2 * radius + 1;
        var texture = new Texture2D(side, side, "winter_brush");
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
}
