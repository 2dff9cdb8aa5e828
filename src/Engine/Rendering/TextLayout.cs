using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>
/// Lines of styled text laid out once and drawn every frame without allocating: parsed rich text, explicit
/// line breaks and word wrap at <c>maxWidth</c> (0: none; a word wider than a line breaks between letters).
/// Units are those of the size given (world units for world text, pixels for interface text).
/// Laying out again happens only when the text, size, wrap width, line spacing or measuring surface change.
/// </summary>
public sealed class TextLayout : ICloneRemappable
{
    /// <summary>A copied text gets a layout of its own, made on its first draw.</summary>
    object ICloneRemappable.CloneRemapped(Func<object?, object?> remap) => new TextLayout();

    /// <summary>A drawn piece: text at x (from the line's left edge) on a line.</summary>
    public readonly record struct Piece(string Text, float X, float Width, float Size, Color? Color, bool Bold, int Line);

    /// <summary>A line: its width (trailing spaces left out), height, and top edge measured down from the block's top.</summary>
    public readonly record struct LineBox(float Width, float Height, float Top);

    readonly List<RichTextRun> _runs = new();
    readonly List<Piece> _pieces = new();
    readonly List<LineBox> _lines = new();
    string? _text;
    float _size, _maxWidth, _lineSpacing, _tagScale = 1f;
    bool _rich, _laidOut;
    IGraphics? _measurer;

    public IReadOnlyList<Piece> Pieces => _pieces;
    public IReadOnlyList<LineBox> Lines => _lines;
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>
    /// Lays the text out again if anything that shapes it changed (the same text in a new string does not
    /// count); true when it did. <paramref name="sizeTagScale"/> turns a &lt;size=n&gt; value into layout units
    /// (world text: pixels to world units).
    /// </summary>
    public bool Update(string? text, float size, bool rich, float maxWidth, float lineSpacing, IGraphics measurer, float sizeTagScale = 1f)
    {
        if (_laidOut && string.Equals(text, _text, StringComparison.Ordinal) && size == _size && rich == _rich && maxWidth == _maxWidth
            && lineSpacing == _lineSpacing && sizeTagScale == _tagScale && ReferenceEquals(measurer, _measurer)) return false;
        _text = text; _size = size; _rich = rich; _maxWidth = maxWidth; _lineSpacing = lineSpacing; _measurer = measurer; _tagScale = sizeTagScale;
        _laidOut = true;
        Layout();
        return true;
    }

    void Layout()
    {
        _pieces.Clear();
        _lines.Clear();
        RichText.Parse(_text, _runs, _rich);
        var line = 0;
        var x = 0f;
        var lineSize = 0f;
        var top = 0f;
        var width = 0f;
        var trailing = 0f; // spaces at the end of the line so far: they don't count for alignment

        void EndLine(float fallbackSize)
        {
            var size = lineSize > 0 ? lineSize : fallbackSize;
            var ink = MathF.Max(0, x - trailing);
            _lines.Add(new LineBox(ink, size, top));
            width = MathF.Max(width, ink);
            top += size * _lineSpacing;
            line++;
            x = 0;
            lineSize = 0;
            trailing = 0;
        }

        foreach (var run in _runs)
        {
            var size = run.Size * _tagScale ?? _size;
            if (run.IsLineBreak) { EndLine(size); continue; }
            var text = run.Text;
            var segStart = 0;
            var segWidth = 0f;
            var i = 0;
            while (i < text.Length)
            {
                // A token is a word and the spaces after it.
                var j = i;
                while (j < text.Length && text[j] != ' ') j++;
                while (j < text.Length && text[j] == ' ') j++;
                var token = text.Substring(i, j - i);
                var tokenWidth = Measure(token, size);
                var inkWidth = Measure(token.TrimEnd(' '), size);
                if (_maxWidth > 0 && x + segWidth + inkWidth > _maxWidth && (x + segWidth) > 0)
                {
                    AddPiece(text, segStart, i, x, segWidth, size, run, line);
                    x += segWidth;
                    lineSize = MathF.Max(lineSize, segWidth > 0 ? size : 0);
                    EndLine(size);
                    segStart = i;
                    segWidth = 0;
                }
                if (_maxWidth > 0 && inkWidth > _maxWidth)
                {
                    // Too long for any line: break between letters.
                    for (var k = i; k < j; k++)
                    {
                        var w = Measure(text.Substring(k, 1), size);
                        if (x + segWidth + w > _maxWidth && x + segWidth > 0)
                        {
                            AddPiece(text, segStart, k, x, segWidth, size, run, line);
                            x += segWidth;
                            lineSize = MathF.Max(lineSize, size);
                            EndLine(size);
                            segStart = k;
                            segWidth = 0;
                        }
                        segWidth += w;
                    }
                }
                else segWidth += tokenWidth;
                trailing = tokenWidth - inkWidth;
                i = j;
            }
            AddPiece(text, segStart, text.Length, x, segWidth, size, run, line);
            x += segWidth;
            lineSize = MathF.Max(lineSize, size);
        }
        EndLine(_size);
        Width = width;
        var last = _lines[^1];
        Height = last.Top + last.Height;
    }

    void AddPiece(string text, int start, int end, float x, float width, float size, in RichTextRun run, int line)
    {
        if (end <= start) return;
        var s = start == 0 && end == text.Length ? text : text[start..end];
        if (s.Length == 0) return;
        _pieces.Add(new Piece(s, x, width, size, run.Color, run.Bold, line));
    }

    float Measure(string s, float size) => s.Length == 0 ? 0 : _measurer!.MeasureText(s, size).X;

    /// <summary>
    /// Draws the laid-out text with its block anchored at <paramref name="origin"/>: lines aligned by
    /// <paramref name="align"/>, the block by <paramref name="verticalAlign"/>. Runs without a colour tag take
    /// <paramref name="color"/>; every run takes its alpha.
    /// </summary>
    public void Draw(IGraphics g, in Matrix3x2 matrix, Vector2 origin, TextAlign align, VerticalAlign verticalAlign, Color color) =>
        DrawPieces(g, matrix, origin, align, verticalAlign, color, null);

    // Eight ways round, so the ring has no gaps at the corners.
    static readonly Vector2[] s_around =
    [
        new(1, 0), new(0.7071f, 0.7071f), new(0, 1), new(-0.7071f, 0.7071f),
        new(-1, 0), new(-0.7071f, -0.7071f), new(0, -1), new(0.7071f, -0.7071f),
    ];

    /// <summary>
    /// A ring of <paramref name="outline"/> <paramref name="width"/> wide (the layout's units) round the text
    /// laid out as <see cref="Draw"/> lays it, to be drawn under it so that it reads on any background. Its
    /// opacity follows the text's (<paramref name="color"/> and each piece's own).
    /// </summary>
    public void DrawOutline(IGraphics g, in Matrix3x2 matrix, Vector2 origin, TextAlign align, VerticalAlign verticalAlign,
        Color color, Color outline, float width)
    {
        if (width <= 0 || outline.A <= 0) return;
        foreach (var d in s_around)
            DrawPieces(g, matrix, origin + d * width, align, verticalAlign, color, outline);
    }

    void DrawPieces(IGraphics g, in Matrix3x2 matrix, Vector2 origin, TextAlign align, VerticalAlign verticalAlign, Color color, Color? outline)
    {
        var blockTop = verticalAlign switch
        {
            VerticalAlign.Top => origin.Y,
            VerticalAlign.Bottom => origin.Y + Height,
            _ => origin.Y + Height / 2,
        };
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            var line = _lines[p.Line];
            var left = align switch
            {
                TextAlign.Left => origin.X,
                TextAlign.Right => origin.X - line.Width,
                _ => origin.X - line.Width / 2,
            };
            var c = p.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
            if (outline is { } ring) c = ring.WithAlpha(ring.A * c.A);
            if (c.A <= 0) continue;
            var pos = new Vector2(left + p.X, blockTop - line.Top - line.Height);
            g.DrawText(matrix, p.Text, pos, p.Size, c, TextAlign.Left);
            if (p.Bold) g.DrawText(matrix, p.Text, pos + new Vector2(p.Size * 0.045f, 0), p.Size, c, TextAlign.Left);
        }
    }
}
