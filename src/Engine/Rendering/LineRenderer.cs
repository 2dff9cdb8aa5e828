/*
 * Holds a list of points and strokes it as straight segments through IGraphics.DrawLine. Draw
 * walks the points twice, first to sum the length and then to give each segment end its share of
 * that length, which ColorAt turns into a colour. Draw and Bounds take their transform from
 * Matrix, so both read the points in the same space. Nothing is cached: changes to points or
 * properties show at the next call.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A polyline through <see cref="Points"/> (world units; local to the transform unless
/// <see cref="UseWorldSpace"/>), <see cref="Width"/> wide, its colour running from <see cref="StartColor"/> to
/// <see cref="EndColor"/> along its length (or along <see cref="ColorGradient"/> when set).
/// </summary>
public sealed class LineRenderer : Renderer, IColorTarget
{
    readonly List<Vector3> _points = new();

    public float Width { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Gradient? ColorGradient { get; set; }
    public bool UseWorldSpace { get; set; }
    public bool Loop { get; set; }

    /// <summary>Fills the corners between segments with round joins (off: thick lines show notches there).</summary>
    public bool RoundCorners { get; set; } = true;

    /// <summary>Tint over the whole line; its alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Growing repeats the last point (or zero when empty), so added segments have no length until
    /// SetPosition moves them; a negative count empties the list.
    /// </summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(0, value);
            while (_points.Count > value) _points.RemoveAt(_points.Count - 1);
            while (_points.Count < value) _points.Add(_points.Count > 0 ? _points[^1] : Vector3.Zero);
        }
    }

    public IReadOnlyList<Vector3> Points => _points;

    public Vector3 GetPosition(int index) => _points[index];
    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        foreach (var p in positions) _points.Add(p);
    }

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        _points.Clear();
        _points.AddRange(positions);
    }

    /// <summary>
    /// The gradient, when set, replaces both end colours; the Color tint multiplies either result.
    /// </summary>
    public Color ColorAt(float t) => (ColorGradient?.Evaluate(t) ?? Color.Lerp(StartColor, EndColor, t)) * Color;

    public override Bounds Bounds
    {
        get
        {
            if (_points.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var m = Matrix();
            var first = Vector2.Transform(new Vector2(_points[0].X, _points[0].Y), m);
            var b = new Bounds(new Vector3(first, 0), Vector3.Zero);
            for (var i = 1; i < _points.Count; i++) b.Encapsulate(new Vector3(Vector2.Transform(new Vector2(_points[i].X, _points[i].Y), m), 0));
            // Points lie on the line's centre, so half the width is added on each side.
            b.Extents += new Vector3(Width / 2, Width / 2, 0);
            return b;
        }
    }

    Matrix3x2 Matrix() => UseWorldSpace ? Matrix3x2.Identity : Transform.LocalToWorldMatrix;

    public override void Draw(IGraphics graphics)
    {
        var n = _points.Count;
        if (n < 2 || Width <= 0 || Color.A <= 0) return;
        var m = Matrix();
        // A loop has one more segment, from the last point back to the first: 3 points give 3
        // segments, or 2 when open.
        var segments = Loop ? n : n - 1;
        var total = 0f;
        for (var i = 0; i < segments; i++) total += Vector3.Distance(_points[i], _points[(i + 1) % n]);
        var run = 0f;
        for (var i = 0; i < segments; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % n];
            var len = Vector3.Distance(a, b);
            // With lengths 3 and 1, t runs 0 to 0.75, then 0.75 to 1. The zero check avoids
            // dividing by zero when all points coincide.
            var t0 = total <= 0 ? 0 : run / total;
            run += len;
            var t1 = total <= 0 ? 1 : run / total;
            graphics.DrawLine(m, new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), Width, ColorAt(t0), ColorAt(t1));
            // The join sits at the segment's end, so an open line gets none at its last point.
            if (RoundCorners && (Loop || i + 1 < segments))
                graphics.FillEllipse(m, new Vector2(b.X, b.Y), new Vector2(Width / 2), ColorAt(t1));
        }
    }
}
