using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Drawing helpers shared by the widgets.</summary>
internal static class UIDraw
{
    /// <summary>
    /// Part <paramref name="source"/> (texture pixels) of a sprite over <paramref name="rect"/>; a sprite without
    /// pixels shows its generated picture, the same as in the world, so a missing picture reads alike everywhere.
    /// </summary>
    public static void Sprite(IGraphics g, in Matrix3x2 m, Sprite sprite, Rect source, Rect rect, Color tint, SpriteLibrary library) =>
        SpriteRenderer.DrawSprite(g, m, sprite, source, rect, tint, library);
}
