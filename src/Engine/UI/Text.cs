using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>
/// An interface text: lines (broken at "\n") laid out in the rectangle by <see cref="Alignment"/>, each
/// <see cref="FontSize"/> canvas pixels high, <see cref="LineSpacing"/> lines apart. Rich-text tags (b, i,
/// color, size) are styled by the shared text layout; a tag open across a line break carries on into the next
/// line. With <see cref="HorizontalWrapMode.Wrap"/> lines wider than the rectangle
/// break at spaces (inside a word only when the word alone is too wide); text that is too tall
/// overflows the rectangle (no clipping). Wrapped lines are measured by the drawing surface and kept until the
/// text, size or width changes.
/// </summary>
public sealed class Text : Graphic, ITextTarget
{
    readonly List<string> _lines = new();
    readonly List<string> _wrapped = new();
    string _value = "";
    bool _linesValid;
    bool _wrapValid;
    float _wrapWidth;
    int _wrapSize;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The shown text (never null).</summary>
    public string Value
    {
        get => _value;
        set { value ??= ""; if (value == _value) return; _value = value; _linesValid = false; _wrapValid = false; }
    }

    string ITextTarget.Text { get => Value; set => Value = value; }

    public int FontSize { get; set; } = 24;
    public float LineSpacing { get; set; } = 1f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    /// <summary>Colour of a ring drawn round the letters (transparent: none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Width of that ring in canvas pixels (0: none).</summary>
    public float OutlineWidth { get; set; }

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

    /// <summary>The lines as wrapped for a width with the surface's measure; cached.</summary>
    public IReadOnlyList<string> WrappedLines(IGraphics graphics, float width)
    {
        if (!_wrapValid || _wrapWidth != width || _wrapSize != FontSize) Rewrap(graphics, width);
        return _wrapped;
    }

    // Kept apart so the measuring closure is only made on a cache miss, not on every draw.
    void Rewrap(IGraphics graphics, float width)
    {
        var size = (float)FontSize;
        TextLines.Wrap(_value, width, s => graphics.MeasureText(s, size).X, _wrapped);
        _wrapValid = true;
        _wrapWidth = width;
        _wrapSize = FontSize;
    }

    readonly TextLayout _layout = new();

    protected override void OnDraw(IGraphics graphics, in Matrix3x2 toScreen, Rect rect, Color color)
    {
        if (_value.Length == 0 || FontSize <= 0) return;
        // Rich text is styled here, so the drawing surface only ever sees plain runs.
        var wrap = HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : 0f;
        _layout.Update(_value, FontSize, true, wrap, LineSpacing, graphics);
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var (y, vertical) = row switch
        {
            0 => (rect.YMax, VerticalAlign.Top),
            1 => (rect.Center.Y, VerticalAlign.Middle),
            _ => (rect.YMin, VerticalAlign.Bottom),
        };
        var (x, align) = column switch
        {
            0 => (rect.XMin, TextAlign.Left),
            1 => (rect.Center.X, TextAlign.Center),
            _ => (rect.XMax, TextAlign.Right),
        };
        _layout.DrawOutline(graphics, toScreen, new Vector2(x, y), align, vertical, color, OutlineColor, OutlineWidth);
        _layout.Draw(graphics, toScreen, new Vector2(x, y), align, vertical, color);
    }
}
