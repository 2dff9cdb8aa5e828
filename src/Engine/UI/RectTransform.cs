using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed inside its parent's rectangle.
/// <para>The anchors (normalised, 0..1 of the parent rectangle) give a reference point or, when min and max
/// differ, a stretched area; <see cref="SizeDelta"/> is the size beyond the anchored area; <see cref="Pivot"/>
/// (normalised, in this rectangle) is the point the object's position names. <see cref="AnchoredPosition"/> is
/// the pivot's offset from the anchor reference point. Units are canvas pixels.</para>
/// <para>The local position of the underlying transform stays the one source of truth, so moves, tweens and
/// re-parenting work as on any transform; anchored values are derived from it. When a parent rectangle changes
/// size, children keep their anchored positions (they follow their anchors), as do the rectangle itself when its
/// own anchors, pivot or size change.</para>
/// A rect transform whose parent is not one sees a parent rectangle of zero size at the parent's origin.
/// </summary>
public class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>Makes an object carrying a rect transform (interface elements need one).</summary>
    public static GameObject NewObject(World world, string name, Transform? parent = null) =>
        new(world, name, parent, typeof(RectTransform));

    public Vector2 AnchorMin { get => _anchorMin; set { var s = Capture(); _anchorMin = value; Restore(s); } }
    public Vector2 AnchorMax { get => _anchorMax; set { var s = Capture(); _anchorMax = value; Restore(s); } }
    public Vector2 Pivot { get => _pivot; set { var s = Capture(); _pivot = value; Restore(s); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { var s = Capture(); _sizeDelta = value; Restore(s); } }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's canvas pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = LocalPosition; return new Vector2(p.X, p.Y) - AnchorReference(ParentRect); }
        set
        {
            var r = AnchorReference(ParentRect) + value;
            LocalPosition = new Vector3(r, LocalPosition.Z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            var s = Capture();
            _sizeDelta -= offset;
            s.Anchored += offset * (Vector2.One - _pivot);
            Restore(s);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            var s = Capture();
            _sizeDelta += offset;
            s.Anchored += offset * _pivot;
            Restore(s);
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect => RectIn(ParentRect);

    /// <summary>Anchors that fill the parent, no offsets: the element covers its parent exactly.</summary>
    public void Stretch()
    {
        var s = Capture();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        s.Anchored = Vector2.Zero;
        Restore(s);
    }

    /// <summary>Whether a screen-space point given in world (canvas) units lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var m = LocalToWorldMatrix;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(world, inv));
    }

    /// <summary>
    /// Converts a screen point (pixels, bottom-left origin) to this rectangle's local units through the canvas
    /// above it; without a canvas world units are taken as screen pixels. False when the transform is degenerate.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var m = canvas != null ? LocalToWorldMatrix * canvas.WorldToScreenMatrix : LocalToWorldMatrix;
        local = default;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        local = Vector2.Transform(screen, inv);
        return true;
    }

    Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    Rect RectIn(Rect parent)
    {
        var size = _sizeDelta + (_anchorMax - _anchorMin) * parent.Size;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    Vector2 AnchorReference(Rect parent)
    {
        var a = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return parent.Min + a * parent.Size;
    }

    struct LayoutState
    {
        public Rect Parent;
        public Rect Own;
        public Vector2 Anchored;
    }

    LayoutState Capture()
    {
        var parent = ParentRect;
        var p = LocalPosition;
        return new LayoutState { Parent = parent, Own = RectIn(parent), Anchored = new Vector2(p.X, p.Y) - AnchorReference(parent) };
    }

    void Restore(LayoutState s)
    {
        var r = AnchorReference(s.Parent) + s.Anchored;
        var p = LocalPosition;
        if (r.X != p.X || r.Y != p.Y) LocalPosition = new Vector3(r, p.Z);
        var now = RectIn(s.Parent);
        if (now != s.Own) ChildrenFollow(s.Own, now);
    }

    void ChildrenFollow(Rect oldRect, Rect newRect)
    {
        for (var i = 0; i < ChildList.Count; i++)
            if (ChildList[i] is RectTransform c) c.ParentResized(oldRect, newRect);
    }

    void ParentResized(Rect oldParent, Rect newParent)
    {
        var p = LocalPosition;
        var anchored = new Vector2(p.X, p.Y) - AnchorReference(oldParent);
        var oldOwn = RectIn(oldParent);
        var r = AnchorReference(newParent) + anchored;
        if (r.X != p.X || r.Y != p.Y) LocalPosition = new Vector3(r, p.Z);
        var newOwn = RectIn(newParent);
        if (newOwn != oldOwn) ChildrenFollow(oldOwn, newOwn);
    }

    /// <summary>Sets the whole layout of a canvas root in one step (size in canvas pixels, centre and scale).</summary>
    internal void DriveAsRoot(Vector2 size, Vector2 centre, float scale)
    {
        var s = Capture();
        _anchorMin = _anchorMax = _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        var now = RectIn(s.Parent);
        LocalPosition = new Vector3(centre, LocalPosition.Z);
        if (LocalScale != new Vector3(scale, scale, 1f)) LocalScale = new Vector3(scale, scale, 1f);
        if (LocalEulerAngles != Vector3.Zero) LocalEulerAngles = Vector3.Zero;
        if (now != s.Own) ChildrenFollow(s.Own, now);
    }

    protected internal override void CopyStateTo(Transform into)
    {
        base.CopyStateTo(into);
        if (into is not RectTransform r) return;
        r._anchorMin = _anchorMin;
        r._anchorMax = _anchorMax;
        r._pivot = _pivot;
        r._sizeDelta = _sizeDelta;
        // A copy keeps its anchored place even under a parent of another size, as a saved layout would.
        r.AnchoredPosition = AnchoredPosition;
    }
}
