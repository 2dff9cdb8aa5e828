using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Drawing surface handed to renderers and interface widgets. Coordinates are local to the matrix given
/// (local-to-world for world renderers, local-to-screen for interface widgets); the backend maps them to
/// pixels. The headless backend records nothing but counts; the window backend draws with the GPU.
/// </summary>
public interface IGraphics
{
    void FillRect(in Matrix3x2 matrix, Rect rect, Color color);
    void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color);
    void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color);
    /// <summary>A convex polygon.</summary>
    void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color);
    void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB);
    /// <summary>Part <paramref name="source"/> (texture pixels) of a texture stretched over <paramref name="rect"/>.</summary>
    void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint);
    /// <summary>Text with its baseline box anchored by <paramref name="align"/> at <paramref name="position"/>; size in local units.</summary>
    void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center);
    Vector2 MeasureText(string text, float size);
}
