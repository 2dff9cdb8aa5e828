using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// Placeholder art of the elevator topic: its colours, the tinted cards that stand for icons and floors, and its
/// own shapes (a lit car, doors, an up button, a digit key). Positions are local world units.
/// </summary>
public static class ElevatorArt
{
    public static readonly Color CarLight = new(0.98f, 0.93f, 0.7f);
    public static readonly Color Door = new(0.72f, 0.76f, 0.82f);
    public static readonly Color Display = new(0.12f, 0.13f, 0.16f);
    public static readonly Color Lamp = new(1f, 0.8f, 0.2f);
    public static readonly Color Key = new(0.86f, 0.87f, 0.9f);
    public static readonly Color Emergency = new(1f, 0.78f, 0.1f);
    public static readonly Color EmergencyPressed = new(0.85f, 0.45f, 0.05f);

    /// <summary>The picture of a name: the studio's file when there is one, else a card of one colour that is
    /// drawn <paramref name="unitsPerPixel"/> × 4 units wide.</summary>
    public static Sprite Picture(World w, string name, Color color, float unitsPerPixel = 0.4f)
    {
        if (w.Sprites().HasFile(name)) return w.Sprites().Get(name);
        var texture = new Texture2D(4, 4, name);
        var c = new Color32((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                texture.SetPixel(x, y, c);
        texture.Apply();
        return Sprite.Create(texture, 1f / unitsPerPixel);
    }

    /// <summary>A round picture of a name (a button face): the studio's file when there is one, else a disc.</summary>
    public static Sprite Round(World w, string name, Color color)
    {
        if (w.Sprites().HasFile(name)) return w.Sprites().Get(name);
        const int side = 32;
        var texture = new Texture2D(side, side, name);
        var c = new Color32((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255);
        var rim = new Color32((byte)(color.R * 160), (byte)(color.G * 160), (byte)(color.B * 160), 255);
        var pixels = texture.Pixels;
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var dx = x + 0.5f - side / 2f;
                var dy = y + 0.5f - side / 2f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                pixels[y * side + x] = d > side / 2f ? default : d > side / 2f - 3 ? rim : c;
            }
        texture.Apply();
        // 32 pixels over 1 unit.
        return Sprite.Create(texture, side);
    }

    /// <summary>A sprite display at a local position, with the word of its sprite's name written over it.</summary>
    public static SpriteRenderer Shown(World w, Transform parent, string name, Vector2 at, Vector2 size, int order, float fontSize = 30f)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = order;
        sr.DrawSize = size;
        var caption = ContentArt.Label(w, go.Transform, "", Vector2.Zero, order + 1, fontSize, Color.White);
        var word = go.AddComponent<SpriteWord>();
        word.source = sr;
        word.text = caption;
        return sr;
    }

    /// <summary>A scene tween that pulses <paramref name="go"/> to <paramref name="scale"/> and back, endlessly,
    /// paused until played by its id.</summary>
    public static TweenAnimation Pulse(GameObject go, string id, float scale, float duration)
    {
        var anim = go.AddComponent<TweenAnimation>();
        anim.AnimationType = TweenAnimationType.Scale;
        anim.EndVector = new Vector3(scale, scale, 1f);
        anim.Duration = duration;
        anim.Loops = -1;
        anim.LoopType = LoopType.Yoyo;
        anim.Id = id;
        anim.AutoPlay = false;
        anim.AutoKill = false;
        return anim;
    }
}
