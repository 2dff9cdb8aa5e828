using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Anything with a tint colour whose alpha fades it (sprites, images, texts, skeletons).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Anything showing a text (world text, interface text).</summary>
public interface ITextTarget
{
    string Text { get; set; }
}

/// <summary>
/// A layer of interface drawn in screen pixels (origin bottom-left, y up). Overlay layers are drawn above the
/// world, by sorting layer and order; camera layers are sorted among the world renderers.
/// </summary>
public interface ICanvasLayer
{
    bool IsOverlay { get; }
    int SortingLayerIndex { get; }
    int SortingOrder { get; }
    bool IsDrawable { get; }
    void DrawCanvas(IGraphics graphics);
}
