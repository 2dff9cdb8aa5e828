using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Drawing helpers shared by the widgets.</summary>
internal static class UIDraw
{
    /// <summary>
    /// Part <paramref name="source"/> (texture pixels) of a sprite over <paramref name="rect"/>; a sprite without
    /// pixels shows a rounded shape in a colour of its name with the name on it.
    /// </summary>
    public static void Sprite(IGraphics g, in Matrix3x2 m, Sprite sprite, Rect source, Rect rect, Color tint)
    {
        if (sprite.Texture != null) { g.DrawTexture(m, sprite.Texture, source, rect, tint); return; }
        var h = StableHash(sprite.Name);
        var fill = new Color(0.45f + (h & 0xFF) / 640f, 0.45f + ((h >> 8) & 0xFF) / 640f, 0.45f + ((h >> 16) & 0xFF) / 640f);
        var radius = MathF.Min(rect.Width, rect.Height) * 0.15f;
        g.FillRoundedRect(m, rect, radius, fill * tint);
        var size = MathF.Min(rect.Height * 0.25f, rect.Width * 0.9f / MathF.Max(3, sprite.Name.Length * 0.6f));
        if (size >= 4f)
            g.DrawText(m, sprite.Name, new Vector2(rect.Center.X, rect.Center.Y - size / 2), size, new Color(0.1f, 0.1f, 0.12f) * tint);
    }

    static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s) { h ^= c; h *= 16777619u; }
        return h;
    }
}
