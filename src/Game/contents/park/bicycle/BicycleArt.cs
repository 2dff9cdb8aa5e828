using Engine.Rendering;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Placeholder pictures of the bicycle topic that the shared park art lacks: tyres from flat to full, a star burst
/// for the closing effects, traffic lamps and the runner's items. Made once per world.
/// </summary>
public static class BicycleArt
{
    sealed class Cache
    {
        public readonly Dictionary<int, Sprite> Tyres = new();
        public Sprite? Checker;
    }

    /// <summary>A tyre seen from the side, squashed at the bottom by how empty it is: <paramref name="fullness"/>
    /// 0 is flat, 1 round. Drawn in its own colours (a dark tyre round a light rim).</summary>
    public static Sprite Tyre(float fullness)
    {
        var key = (int)MathF.Round(Math.Clamp(fullness, 0f, 1f) * 100f);
        var cache = WorldLocal<Cache>.Value;
        if (cache.Tyres.TryGetValue(key, out var sprite)) return sprite;
        const int size = 128;
        var texture = new Texture2D(size, size, "bicycle_tyre_" + key);
        var flat = 0.55f + 0.45f * key / 100f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size * 2f - 1f;
                var v = (y + 0.5f) / size * 2f - 1f;
                // Below the middle the tyre bulges out and is cut off flat where an empty tyre meets the ground.
                var ry = v < 0 ? flat : 1f;
                var rx = v < 0 ? 1f + (1f - flat) * 0.35f : 1f;
                var d = u * u / (rx * rx) + v * v / (ry * ry);
                var inside = d <= 1f && v >= -flat;
                var rim = d <= 0.42f;
                // A dark tyre round a light rim; drawn untinted.
                var a = inside ? (byte)255 : (byte)0;
                var c = rim ? (byte)215 : (byte)45;
                texture.SetPixel(x, y, new Color32(c, c, c, a));
            }
        texture.Apply();
        return cache.Tyres[key] = Sprite.Create(texture, size / 1.3f);
    }

    /// <summary>A black and white checkered finish strip, 12.8 by 4.2 world units, for the runner's ending tile.</summary>
    public static Sprite Checker()
    {
        var cache = WorldLocal<Cache>.Value;
        if (cache.Checker != null) return cache.Checker;
        const int w = 32, h = 12;
        var texture = new Texture2D(w, h, "bicycle_checker");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var light = ((x / 2) + (y / 2)) % 2 == 0;
                // A grey path with a checkered band across its middle.
                var band = x >= 14 && x < 18;
                byte c = band ? (light ? (byte)250 : (byte)30) : (byte)150;
                texture.SetPixel(x, y, new Color32(c, c, c, 255));
            }
        texture.Apply();
        return cache.Checker = Sprite.Create(texture, w / 12.8f);
    }

    /// <summary>A burst of yellow stars around a point, hidden: the closing "pollen" of a check piece.</summary>
    public static GameObject Pollen(World w, Transform parent, Vector2 at)
    {
        var go = new GameObject(w, "PollenEffect", parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        for (var k = 0; k < 10; k++)
        {
            var angle = k * MathF.PI * 2f / 10f;
            var r = 1.2f + (k % 3) * 0.5f;
            ContentArt.Disc(w, "Star", go.Transform, new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r), 0.3f + (k % 2) * 0.15f,
                new Color(1f, 0.9f, 0.3f, 0.9f), order: 70);
        }
        go.SetActive(false);
        return go;
    }
}
