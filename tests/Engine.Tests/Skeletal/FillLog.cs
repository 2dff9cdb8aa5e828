/*
 * Stands in for a renderer by writing each draw call to a list instead of drawing. The fill, line,
 * texture and text methods pick one representative point and colour and hand them to Add, which
 * maps the point through the matrix.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Skeletal;

/// <summary>Keeps every fill as (kind, where its local origin lands, colour).</summary>
sealed class FillLog : IGraphics
{
    public readonly List<(string Kind, Vector2 Origin, Color Color)> Calls = new();

    /// <summary>
    /// With a translation of (5, 0), a local point (1, 2) is stored as (6, 2).
    /// </summary>
    void Add(string kind, in Matrix3x2 m, Vector2 local, Color c) => Calls.Add((kind, Vector2.Transform(local, m), c));

    public void FillRect(in Matrix3x2 m, Rect r, Color c) => Add("rect", m, r.Center, c);
    public void FillRoundedRect(in Matrix3x2 m, Rect r, float radius, Color c) => Add("rect", m, r.Center, c);
    public void FillEllipse(in Matrix3x2 m, Vector2 center, Vector2 radii, Color c) => Add("ellipse", m, center, c);
    /// <summary>
    /// Only the first vertex is kept; an empty span throws.
    /// </summary>
    public void FillPolygon(in Matrix3x2 m, ReadOnlySpan<Vector2> points, Color c) => Add("polygon", m, points[0], c);
    public void DrawLine(in Matrix3x2 m, Vector2 a, Vector2 b, float width, Color ca, Color cb) => Add("line", m, a, ca);
    public void DrawTexture(in Matrix3x2 m, Texture2D texture, Rect source, Rect rect, Color tint) => Add("texture", m, rect.Center, tint);
    public void DrawText(in Matrix3x2 m, string text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Center) => Add("text", m, position, c);
    /// <summary>
    /// Four characters at size 10 measure (20, 10).
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
}
