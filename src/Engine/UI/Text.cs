using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// An interface text: lines (broken at "\n") laid out in the rectangle by <see cref="Alignment"/>, each
/// <see cref="FontSize"/> canvas pixels high, <see cref="LineSpacing"/> lines apart. Rich-text tags (b, i,
/// color, size) are handed whole to the drawing surface, which renders them; a tag open across a line break
/// carries on into the next line. Text that does not fit overflows the rectangle (no wrapping, no clipping).
/// </summary>
public sealed class Text : Graphic, ITextTarget
{
    readonly List<string> _lines = new();
    string _value = "";
    bool _linesValid;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The shown text (never null).</summary>
    public string Value
    {
        get => _value;
        set { value ??= ""; if (value == _value) return; _value = value; _linesValid = false; }
    }

    string ITextTarget.Text { get => Value; set => Value = value; }

    public int FontSize { get; set; } = 24;
    public float LineSpacing { get; set; } = 1f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    protected override Vector2 PreferredSize => new(160f, 30f);

    /// <summary>The lines as drawn (tags completed per line). The list is the widget's own: do not keep it.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            if (!_linesValid) { TextLines.Split(_value, _lines); _linesValid = true; }
            return _lines;
        }
    }

    protected override void OnDraw(IGraphics graphics, in Matrix3x2 toScreen, Rect rect, Color color)
    {
        var lines = Lines;
        if (lines.Count == 0 || FontSize <= 0) return;
        var size = (float)FontSize;
        var step = size * LineSpacing;
        var total = size + step * (lines.Count - 1);
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + total / 2f,
            _ => rect.YMin + total,
        };
        var (x, align) = column switch
        {
            0 => (rect.XMin, TextAlign.Left),
            1 => (rect.Center.X, TextAlign.Center),
            _ => (rect.XMax, TextAlign.Right),
        };
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            graphics.DrawText(toScreen, lines[i], new Vector2(x, top - size - i * step), size, color, align);
        }
    }
}
