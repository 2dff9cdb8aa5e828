using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Text in the world at the transform. <see cref="FontSize"/> is in pixels at the design scale (100 pixels per
/// world unit), so 50 is half a world unit tall, and so is &lt;size=50&gt;. Rich-text tags (colour, size, bold) apply unless
/// <see cref="RichText"/> is off; "\n" breaks lines; with <see cref="MaxWidth"/> (world units) long lines wrap.
/// Under a mirrored transform (a flipped parent) the text is turned back round its pivot so it still reads left
/// to right. With <see cref="MinScreenSize"/> it never gets smaller on screen than that.
/// </summary>
public sealed class TextRenderer : Renderer, ITextTarget, IColorTarget
{
    readonly TextLayout _layout = new();
    IGraphics? _lastGraphics;

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 36f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Middle;
    public float LineSpacing { get; set; } = 1.2f;
    public float MaxWidth { get; set; }
    public bool RichText { get; set; } = true;
    /// <summary>Colour of a ring drawn round the letters (transparent: none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Width of that ring in pixels at the design scale, like <see cref="FontSize"/> (0: none).</summary>
    public float OutlineWidth { get; set; }
    /// <summary>
    /// Smallest height in screen pixels the letters keep when the main camera zooms out or a parent shrinks them
    /// (0: none); they grow round the pivot to it, by four times at most.
    /// </summary>
    public float MinScreenSize { get; set; }

    const float UnitsPerPixel = 1f / Camera.PixelsPerUnit;
    const float MaxGrowth = 4f;

    /// <summary>The layout for the surface last drawn on (or a rough one before any draw).</summary>
    public TextLayout Layout(IGraphics graphics)
    {
        _layout.Update(Text, FontSize * UnitsPerPixel, RichText, MaxWidth, LineSpacing, graphics, UnitsPerPixel);
        return _layout;
    }

    public override Bounds Bounds
    {
        get
        {
            var layout = Layout(_lastGraphics ?? NullGraphics.Instance);
            var w = layout.Width; var h = layout.Height;
            var x = Alignment switch { TextAlign.Left => 0, TextAlign.Right => -w, _ => -w / 2 };
            var y = VerticalAlignment switch { VerticalAlign.Top => -h, VerticalAlign.Bottom => 0, _ => -h / 2 };
            return RenderMath.WorldBounds(DrawMatrix(), new Rect(x, y, w, h), Transform.Position.Z);
        }
    }

    public override void Draw(IGraphics graphics)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        _lastGraphics = graphics;
        var layout = Layout(graphics);
        var matrix = DrawMatrix();
        layout.DrawOutline(graphics, matrix, Vector2.Zero, Alignment, VerticalAlignment, Color, OutlineColor, OutlineWidth * UnitsPerPixel);
        layout.Draw(graphics, matrix, Vector2.Zero, Alignment, VerticalAlignment, Color);
    }

    Matrix3x2 DrawMatrix()
    {
        var m = Transform.LocalToWorldMatrix;
        if (m.GetDeterminant() < 0) m = Matrix3x2.CreateScale(-1, 1) * m;
        return KeepMinimumSize(m);
    }

    Matrix3x2 KeepMinimumSize(in Matrix3x2 m)
    {
        if (MinScreenSize <= 0 || World.MainCamera is not { OrthographicSize: > 0 } camera) return m;
        var pixelsPerUnit = camera.PixelRect.Height / (2f * camera.OrthographicSize);
        var onScreen = FontSize * UnitsPerPixel * RenderMath.UpScale(m) * pixelsPerUnit;
        if (onScreen <= 0 || onScreen >= MinScreenSize) return m;
        // At most four times: a label whose object pops in from nothing (or hides at a speck) stays with it.
        return Matrix3x2.CreateScale(MathF.Min(MinScreenSize / onScreen, MaxGrowth)) * m;
    }
}
