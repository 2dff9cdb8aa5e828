using Engine.UI;
using Norva;

namespace Game.App;

/// <summary>Placeholder pictures for the app's screens: a white disc sprite to tint, and small icon builders.</summary>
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

    public static Image Diamond(World world, string name, Transform parent, Vector2 position, float side, Color color)
    {
        var image = ShellUi.Panel(world, name, parent, position, new Vector2(side, side), color);
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        return image;
    }

    /// <summary>The picture on a category button, drawn in a box about 150 units wide centred on the icon root.</summary>
    public static void CategoryIcon(World world, Transform icon, EScene hub)
    {
        var white = Color.White;
        switch (hub)
        {
            case EScene.MainStreet:
                ShellUi.Panel(world, "Road", icon, new Vector2(0, -30), new Vector2(160, 40), new Color(0.3f, 0.3f, 0.33f));
                for (var i = -1; i <= 1; i++) ShellUi.Panel(world, "Dash", icon, new Vector2(i * 50, -30), new Vector2(28, 6), white);
                ShellUi.Panel(world, "Car", icon, new Vector2(0, 15), new Vector2(110, 45), new Color(0.9f, 0.2f, 0.2f));
                ShellUi.Panel(world, "Cabin", icon, new Vector2(-5, 45), new Vector2(60, 28), new Color(0.75f, 0.9f, 1f));
                Circle(world, "WheelL", icon, new Vector2(-32, -8), 28, Color.Black);
                Circle(world, "WheelR", icon, new Vector2(32, -8), 28, Color.Black);
                break;
            case EScene.MainMart:
                ShellUi.Panel(world, "Basket", icon, new Vector2(0, 10), new Vector2(120, 60), new Color(0.95f, 0.95f, 0.95f));
                ShellUi.Panel(world, "Handle", icon, new Vector2(-70, 40), new Vector2(40, 10), new Color(0.4f, 0.4f, 0.45f));
                ShellUi.Panel(world, "Apple", icon, new Vector2(-25, 40), new Vector2(34, 34), new Color(0.9f, 0.2f, 0.2f));
                Circle(world, "Orange", icon, new Vector2(20, 40), 34, new Color(1f, 0.6f, 0.1f));
                Circle(world, "WheelL", icon, new Vector2(-35, -35), 26, new Color(0.2f, 0.2f, 0.2f));
                Circle(world, "WheelR", icon, new Vector2(35, -35), 26, new Color(0.2f, 0.2f, 0.2f));
                break;
            case EScene.MainSpecial:
                Circle(world, "Sun", icon, new Vector2(-30, 25), 70, new Color(1f, 0.8f, 0.2f));
                Circle(world, "Cloud1", icon, new Vector2(20, -5), 60, white);
                Circle(world, "Cloud2", icon, new Vector2(55, -15), 45, white);
                Diamond(world, "Drop1", icon, new Vector2(0, -50), 16, new Color(0.3f, 0.6f, 1f));
                Diamond(world, "Drop2", icon, new Vector2(40, -55), 16, new Color(0.3f, 0.6f, 1f));
                break;
            case EScene.MainHouse:
                Diamond(world, "Roof", icon, new Vector2(0, 25), 95, new Color(0.8f, 0.25f, 0.2f));
                ShellUi.Panel(world, "Wall", icon, new Vector2(0, -20), new Vector2(120, 85), new Color(1f, 0.95f, 0.8f));
                ShellUi.Panel(world, "Door", icon, new Vector2(0, -40), new Vector2(30, 45), new Color(0.55f, 0.35f, 0.2f));
                ShellUi.Panel(world, "Window", icon, new Vector2(-38, -10), new Vector2(26, 26), new Color(0.6f, 0.85f, 1f));
                break;
            case EScene.MainPark:
                ShellUi.Panel(world, "Trunk", icon, new Vector2(0, -30), new Vector2(24, 60), new Color(0.55f, 0.35f, 0.2f));
                Circle(world, "Leaves", icon, new Vector2(0, 25), 100, new Color(0.2f, 0.6f, 0.25f));
                Circle(world, "Flower", icon, new Vector2(-55, -50), 22, new Color(1f, 0.45f, 0.7f));
                Circle(world, "Flower2", icon, new Vector2(55, -52), 22, new Color(1f, 0.9f, 0.3f));
                break;
        }
    }
}
