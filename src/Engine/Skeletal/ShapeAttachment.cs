using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Skeletal;

public enum PuppetShapeKind { Ellipse, RoundedRect, Polygon, Line }

/// <summary>
/// One simple shape of a puppet part. <see cref="Local"/> places it in its bone's space. Ellipses and rectangles
/// are centred on the local origin with <see cref="Size"/> as radii (ellipse) or full size (rectangle); polygon
/// and line points are in the shape's local space.
/// </summary>
public sealed class PuppetShape
{
    public PuppetShapeKind Kind { get; init; }
    public Matrix3x2 Local { get; init; } = Matrix3x2.Identity;
    public Vector2 Size { get; init; }
    public float Radius { get; init; }
    public float Width { get; init; } = 0.04f;
    public Vector2[] Points { get; init; } = Array.Empty<Vector2>();
    public Color Color { get; init; } = Color.White;
}

/// <summary>An attachment drawn as a list of simple shapes, in order: the puppet's stand-in for art.</summary>
public sealed class ShapeAttachment : IAttachment
{
    // An array, not the interface, so drawing every frame enumerates without allocating.
    readonly PuppetShape[] _shapes;

    public ShapeAttachment(string name, IEnumerable<PuppetShape> shapes)
    {
        Name = name;
        _shapes = shapes.ToArray();
    }

    public string Name { get; }
    public IReadOnlyList<PuppetShape> Shapes => _shapes;

    public void Draw(IGraphics graphics, in Matrix3x2 matrix, Color color)
    {
        foreach (var s in _shapes)
        {
            var c = s.Color * color;
            if (c.A <= 0f) continue;
            var m = s.Local * matrix;
            switch (s.Kind)
            {
                case PuppetShapeKind.Ellipse:
                    graphics.FillEllipse(m, Vector2.Zero, s.Size, c);
                    break;
                case PuppetShapeKind.RoundedRect:
                    var rect = new Rect(-s.Size.X / 2f, -s.Size.Y / 2f, s.Size.X, s.Size.Y);
                    if (s.Radius > 0) graphics.FillRoundedRect(m, rect, s.Radius, c);
                    else graphics.FillRect(m, rect, c);
                    break;
                case PuppetShapeKind.Polygon:
                    if (s.Points.Length >= 3) graphics.FillPolygon(m, s.Points, c);
                    break;
                case PuppetShapeKind.Line:
                    for (var i = 1; i < s.Points.Length; i++) graphics.DrawLine(m, s.Points[i - 1], s.Points[i], s.Width, c, c);
                    break;
            }
        }
    }

    public void Encapsulate(in Matrix3x2 matrix, ref Vector2 min, ref Vector2 max)
    {
        foreach (var s in _shapes)
        {
            var m = s.Local * matrix;
            switch (s.Kind)
            {
                case PuppetShapeKind.Ellipse:
                case PuppetShapeKind.RoundedRect:
                    var h = s.Kind == PuppetShapeKind.Ellipse ? s.Size : s.Size / 2f;
                    Grow(new Vector2(-h.X, -h.Y), m, ref min, ref max);
                    Grow(new Vector2(h.X, -h.Y), m, ref min, ref max);
                    Grow(new Vector2(h.X, h.Y), m, ref min, ref max);
                    Grow(new Vector2(-h.X, h.Y), m, ref min, ref max);
                    break;
                default:
                    foreach (var p in s.Points) Grow(p, m, ref min, ref max);
                    break;
            }
        }
    }

    static void Grow(Vector2 p, in Matrix3x2 m, ref Vector2 min, ref Vector2 max)
    {
        var w = Vector2.Transform(p, m);
        min = Vector2.Min(min, w);
        max = Vector2.Max(max, w);
    }
}
