using Engine.UI;
using Norva;

namespace Game.App;

/// <summary>Placeholder pictures for the app's screens: a white disc sprite to tint.</summary>
public static class ShellArt
{
    const int DISC_SIZE = 64;

    sealed class Cache { public Sprite? Disc; }

    /// <summary>A white disc (soft edge) to tint through an image's colour; one per world.</summary>
    public static Sprite Disc()
    {
        var cache = WorldLocal<Cache>.Value;
        if (cache.Disc != null) return cache.Disc;
        var tex = new Texture2D(DISC_SIZE, DISC_SIZE, "disc");
        var r = DISC_SIZE / 2f;
        for (var y = 0; y < DISC_SIZE; y++)
        for (var x = 0; x < DISC_SIZE; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
            var a = Mathf.Clamp01(r - d);
            tex.SetPixel(x, y, new Color(1f, 1f, 1f, a).ToColor32());
        }
        tex.Apply();
        return cache.Disc = Sprite.Create(tex);
    }

    public static Image Circle(World world, string name, Transform parent, Vector2 position, float diameter, Color color)
    {
        var image = ShellUi.Panel(world, name, parent, position, new Vector2(diameter, diameter), color);
        image.Sprite = Disc();
        return image;
    }
}
