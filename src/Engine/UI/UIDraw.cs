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
        // The same generated placeholder as in the world, so a missing picture reads alike everywhere.
        sprite.Look.Draw(g, m, rect, tint, m.GetDeterminant() < 0);
    }
}
