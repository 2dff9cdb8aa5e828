using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A surface that draws nothing and measures text roughly (as the recording backend does): for layout before
/// the first real draw, and for timing drawing code without a backend.
/// </summary>
public sealed class NullGraphics : IGraphics
{
    public static readonly NullGraphics Instance = new();

    public void FillRect(in Matrix3x2 matrix, Rect rect, Color color) { }
    public void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color) { }
    public void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color) { }
    public void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color) { }
    public void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB) { }
    public void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint) { }
    public void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) { }
    public Vector2 MeasureText(string text, float size) => RecordingGraphics.RoughTextSize(text, size);
}
