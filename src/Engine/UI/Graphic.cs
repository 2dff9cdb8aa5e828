using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of the visible interface elements. A graphic draws itself over its rectangle (its rect transform's, or
/// <see cref="PreferredSize"/> around the origin on a plain transform) when its canvas draws, tinted by
/// <see cref="Color"/>, the transition tint of a button on it, and the alpha of the canvas groups above it.
/// With <see cref="RaycastTarget"/> it catches the pointer over its rectangle, whatever its alpha.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour when drawn; buttons and sliders set it for their transitions.</summary>
    public Color TransitionTint { get; internal set; } = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The canvas that draws this graphic (nearest above, this object included), or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Size used when the object has no rect transform.</summary>
    protected virtual Vector2 PreferredSize => new(100f, 100f);

    /// <summary>The drawn rectangle in local units.</summary>
    public Rect LocalRect
    {
        get
        {
            if (RectTransform is { } rt) return rt.Rect;
            var s = PreferredSize;
            return new Rect(-s.X / 2, -s.Y / 2, s.X, s.Y);
        }
    }

    /// <summary>The colour it is drawn with, before canvas groups.</summary>
    public Color DrawColor => Color * TransitionTint;

    internal void DrawWith(IGraphics graphics, in Matrix3x2 toScreen, float groupAlpha)
    {
        var c = DrawColor;
        c.A *= groupAlpha;
        if (c.A <= 0f) return;
        OnDraw(graphics, toScreen, LocalRect, c);
    }

    /// <summary>Draws over <paramref name="rect"/> (local units) mapped to screen pixels by <paramref name="toScreen"/>.</summary>
    protected abstract void OnDraw(IGraphics graphics, in Matrix3x2 toScreen, Rect rect, Color color);

    internal bool HitsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorldMatrix, out var inv)) return false;
        return IsRaycastLocationValid(Vector2.Transform(world, inv));
    }

    /// <summary>Whether a local point catches the pointer; the rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => LocalRect.Contains(localPoint);
}
