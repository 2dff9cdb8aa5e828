using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

public enum DrawKind { Clear, Rect, RoundedRect, Ellipse, Polygon, Line, Texture, Text }

/// <summary>
/// One recorded draw. <see cref="Matrix"/> maps its local coordinates to screen pixels (the view included);
/// <see cref="IsMaskWrite"/> marks mask shapes; <see cref="Mask"/> is the mask test it was drawn under.
/// </summary>
public readonly record struct DrawCall(
    DrawKind Kind, Matrix3x2 Matrix, Rect Rect, Color Color, Color ColorB, float Size, string? Text, TextAlign Align,
    Texture2D? Texture, Rect Source, Rect Viewport, MaskInteraction Mask, bool IsMaskWrite, float AlphaCutoff,
    int PointsStart, int PointCount, int MaskGeneration);

/// <summary>
/// The headless backend: draws nothing and records every call of the frame, so tests can assert what was drawn
/// in which order, and what is visible at a screen point of the last frame once sorting, viewports and masks are applied
/// (<see cref="ColorAt"/>, <see cref="TopmostAt"/>). Text is measured with fixed advances (Hangul and other wide
/// letters one size wide, others 0.55). Recording reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class RecordingGraphics : IGraphics
{
    readonly List<DrawCall> _calls = new(256);
    readonly List<Vector2> _points = new(64);
    Matrix3x2 _view = Matrix3x2.Identity;
    Rect _viewport;
    MaskInteraction _mask;
    bool _maskWrite;
    float _alphaCutoff;
    int _maskGeneration;

    readonly List<string> _prepared = new();

    public IReadOnlyList<DrawCall> Calls => _calls;

    /// <summary>Texts handed to <see cref="PrepareText"/>, oldest first.</summary>
    public IReadOnlyList<string> PreparedTexts => _prepared;

    public void PrepareText(string text) => _prepared.Add(text);
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>Calls (and polygon points) a frame records without growing its lists.</summary>
    public const int FrameCallCapacity = 4096;

    public int FramesBegun { get; private set; }
    public int FramesEnded { get; private set; }

    public void BeginFrame(int width, int height)
    {
        Width = width; Height = height;
        FramesBegun++;
        _calls.Clear();
        _points.Clear();
        // Room for a busy scene from the first frame on, so a frame that draws more than any before (two pieces
        // overlapping in a hand-over) does not grow the record in the middle of play.
        _calls.EnsureCapacity(FrameCallCapacity);
        _points.EnsureCapacity(FrameCallCapacity);
        _view = Matrix3x2.Identity;
        _viewport = new Rect(0, 0, width, height);
        _mask = MaskInteraction.None;
        _maskWrite = false;
        _maskGeneration++;
        Add(DrawKind.Clear, Matrix3x2.Identity, _viewport, Color.Black);
    }

    public void EndFrame() => FramesEnded++;

    public void SetView(in Matrix3x2 view, Rect viewport) { _view = view; _viewport = viewport; }

    public void Clear(Color color)
    {
        var wasWrite = _maskWrite; var wasMask = _mask;
        _maskWrite = false; _mask = MaskInteraction.None;
        Add(DrawKind.Clear, Matrix3x2.Identity, _viewport, color);
        _maskWrite = wasWrite; _mask = wasMask;
    }

    public void ClearMasks() => _maskGeneration++;
    public void BeginMaskWrite(float alphaCutoff = 0.2f) { _maskWrite = true; _alphaCutoff = alphaCutoff; }
    public void EndMaskWrite() => _maskWrite = false;
    public void SetMaskTest(MaskInteraction interaction) => _mask = interaction;

    public void FillRect(in Matrix3x2 matrix, Rect rect, Color color) => Add(DrawKind.Rect, matrix * _view, rect, color);
    public void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color) => Add(DrawKind.RoundedRect, matrix * _view, rect, color, size: radius);

    public void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color) =>
        Add(DrawKind.Ellipse, matrix * _view, new Rect(center.X - radii.X, center.Y - radii.Y, radii.X * 2, radii.Y * 2), color);

    public void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color)
    {
        var start = _points.Count;
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in points) { _points.Add(p); min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        Add(DrawKind.Polygon, matrix * _view, Rect.MinMax(min.X, min.Y, max.X, max.Y), color, pointsStart: start, pointCount: points.Length);
    }

    public void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB)
    {
        var start = _points.Count;
        _points.Add(a); _points.Add(b);
        Add(DrawKind.Line, matrix * _view, Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)),
            colorA, colorB, size: width, pointsStart: start, pointCount: 2);
    }

    public void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint) =>
        Add(DrawKind.Texture, matrix * _view, rect, tint, texture: texture, source: source);

    public void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var w = MeasureText(text, size).X;
        var x = align switch { TextAlign.Left => position.X, TextAlign.Right => position.X - w, _ => position.X - w / 2 };
        Add(DrawKind.Text, matrix * _view, new Rect(x, position.Y, w, size), color, size: size, text: text, align: align);
    }

    public Vector2 MeasureText(string text, float size) => RoughTextSize(text, size);

    /// <summary>Fixed-advance measure: wide letters (Hangul, CJK) one size, others 0.55 of it.</summary>
    public static Vector2 RoughTextSize(string text, float size)
    {
        var w = 0f;
        foreach (var c in text) w += c >= 0x1100 && !char.IsLowSurrogate(c) ? size : char.IsLowSurrogate(c) ? 0 : size * 0.55f;
        return new Vector2(w, size);
    }

    void Add(DrawKind kind, in Matrix3x2 m, Rect rect, Color color, Color colorB = default, float size = 0, string? text = null,
        TextAlign align = TextAlign.Center, Texture2D? texture = null, Rect source = default, int pointsStart = 0, int pointCount = 0) =>
        _calls.Add(new DrawCall(kind, m, rect, color, colorB, size, text, align, texture, source, _viewport,
            _maskWrite ? MaskInteraction.None : _mask, _maskWrite, _alphaCutoff, pointsStart, pointCount, _maskGeneration));

    // ---- queries -------------------------------------------------------------------------------

    /// <summary>Calls that show something (mask shapes left out), in drawing order.</summary>
    public IEnumerable<DrawCall> VisibleCalls => _calls.Where(c => !c.IsMaskWrite);

    public IEnumerable<string> Texts => _calls.Where(c => c.Kind == DrawKind.Text && !c.IsMaskWrite).Select(c => c.Text!);

    /// <summary>Index of the last call that shows at a screen point (pixels, bottom-left origin), or -1.</summary>
    public int TopmostAt(Vector2 screen)
    {
        var top = -1;
        for (var i = 0; i < _calls.Count; i++) if (Shows(i, screen)) top = i;
        return top;
    }

    /// <summary>The colour at a screen point: the calls that show there blended over each other in order.</summary>
    public Color ColorAt(Vector2 screen)
    {
        var result = Color.Black;
        for (var i = 0; i < _calls.Count; i++)
        {
            if (!Shows(i, screen)) continue;
            var c = SampleColor(_calls[i], screen);
            result = Color.LerpUnclamped(result, c.WithAlpha(1), Mathf.Clamp01(c.A));
            result.A = 1;
        }
        return result;
    }

    bool Shows(int index, Vector2 screen)
    {
        var call = _calls[index];
        if (call.IsMaskWrite || !call.Viewport.Contains(screen) || !Covers(call, screen)) return false;
        if (call.Kind != DrawKind.Clear && SampleColor(call, screen).A <= 0) return false;
        if (call.Mask == MaskInteraction.None) return true;
        var inside = false;
        for (var i = 0; i < index && !inside; i++)
        {
            var m = _calls[i];
            if (m.IsMaskWrite && m.MaskGeneration == call.MaskGeneration && m.Viewport.Contains(screen) && Covers(m, screen)
                && (m.Texture == null || SampleColor(m, screen).A >= m.AlphaCutoff)) inside = true;
        }
        return call.Mask == MaskInteraction.VisibleInsideMask ? inside : !inside;
    }

    bool Covers(in DrawCall call, Vector2 screen)
    {
        if (call.Kind == DrawKind.Clear) return call.Rect.Contains(screen);
        if (!Matrix3x2.Invert(call.Matrix, out var inv)) return false;
        var p = Vector2.Transform(screen, inv);
        switch (call.Kind)
        {
            case DrawKind.Ellipse:
            {
                var c = call.Rect.Center; var r = call.Rect.Size / 2;
                if (r.X <= 0 || r.Y <= 0) return false;
                var d = (p - c) / r;
                return d.LengthSquared() <= 1f;
            }
            case DrawKind.Line:
            {
                var a = _points[call.PointsStart]; var b = _points[call.PointsStart + 1];
                var ab = b - a;
                var t = ab.LengthSquared() <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
                return Vector2.Distance(p, a + ab * t) <= call.Size / 2;
            }
            case DrawKind.Polygon:
            {
                var n = call.PointCount;
                float sign = 0;
                for (var i = 0; i < n; i++)
                {
                    var a = _points[call.PointsStart + i]; var b = _points[call.PointsStart + (i + 1) % n];
                    var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
                    if (cross == 0) continue;
                    if (sign == 0) sign = MathF.Sign(cross);
                    else if (MathF.Sign(cross) != sign) return false;
                }
                return n >= 3;
            }
            default:
                return call.Rect.Contains(p);
        }
    }

    Color SampleColor(in DrawCall call, Vector2 screen)
    {
        if (call.Kind == DrawKind.Line)
        {
            Matrix3x2.Invert(call.Matrix, out var inv);
            var p = Vector2.Transform(screen, inv);
            var a = _points[call.PointsStart]; var b = _points[call.PointsStart + 1];
            var ab = b - a;
            var t = ab.LengthSquared() <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            return Color.LerpUnclamped(call.Color, call.ColorB, t);
        }
        if (call.Kind == DrawKind.Texture && call.Texture != null && call.Rect.Width != 0 && call.Rect.Height != 0)
        {
            Matrix3x2.Invert(call.Matrix, out var inv);
            var p = Vector2.Transform(screen, inv);
            var u = (p.X - call.Rect.X) / call.Rect.Width;
            var v = (p.Y - call.Rect.Y) / call.Rect.Height;
            var x = (int)MathF.Floor(call.Source.X + Math.Clamp(u, 0, 0.9999f) * call.Source.Width);
            var y = (int)MathF.Floor(call.Source.Y + Math.Clamp(v, 0, 0.9999f) * call.Source.Height);
            return call.Texture.GetPixel(x, y) * call.Color;
        }
        return call.Color;
    }
}
