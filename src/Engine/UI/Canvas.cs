using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the whole screen, above everything the cameras draw.</summary>
    ScreenSpaceOverlay,
    /// <summary>Covers the viewport of <see cref="Canvas.WorldCamera"/> and sorts among the world's renderers.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a tree of interface elements. A root canvas drives its own rect transform: it covers the screen
/// (overlay) or its camera's viewport (camera mode; without a camera it behaves as an overlay), in canvas pixels
/// of <see cref="ScaleFactor"/> screen pixels each, so that for a canvas at a scene root the world matrix of every
/// element below maps canvas units to screen pixels (origin bottom-left, y up).
/// <para>A canvas below another canvas is drawn with it, in hierarchy order, unless it sets
/// <see cref="OverrideSorting"/>: then it is a layer of its own at its own sorting layer and order. A disabled
/// canvas hides its whole subtree.</para>
/// </summary>
public sealed class Canvas : Behaviour, ICanvasLayer
{
    Rect _lastPixels;
    float _lastScale;
    bool _laidOut;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public Camera? WorldCamera { get; set; }
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }

    /// <summary>Off: the pointer passes through this canvas's elements (they catch no events).</summary>
    public bool ReceivesPointer { get; set; } = true;

    float _scaleFactor = 1f;

    /// <summary>Screen pixels per canvas unit: from the <see cref="CanvasScaler"/> when one is enabled on this object.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ScaleFactor;
            var scaler = GetComponent<CanvasScaler>();
            return scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(PixelRect.Size) : _scaleFactor;
        }
        set { _scaleFactor = value > 0 ? value : 1f; Refresh(); }
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    Canvas? _parentCanvas;
    int _parentCanvasVersion = -1;

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            // Asked many times a frame (drawing, pointer tests); the answer holds while the hierarchy stands still.
            var world = World;
            if (_parentCanvasVersion == world.StructureVersion) return _parentCanvas;
            Canvas? found = null;
            for (var t = Transform.Parent; t != null && found == null; t = t.Parent)
                found = t.GameObject.GetComponent<Canvas>();
            _parentCanvas = found;
            _parentCanvasVersion = world.StructureVersion;
            return found;
        }
    }

    bool AncestorsEnabled
    {
        get { for (var p = ParentCanvas; p != null; p = p.ParentCanvas) if (!p.Enabled) return false; return true; }
    }

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas { get { var c = this; for (var p = ParentCanvas; p != null; p = p.ParentCanvas) c = p; return c; } }

    Camera? LiveCamera => RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera.IsAlive() && WorldCamera!.IsActiveAndEnabled ? WorldCamera : null;

    /// <summary>The screen area covered, in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var root = IsRootCanvas ? this : RootCanvas;
            var cam = root.LiveCamera;
            return cam != null ? cam.PixelRect : new Rect(0, 0, World.Screen.Width, World.Screen.Height);
        }
    }

    // ---- drawing layer -----------------------------------------------------------------------------

    public bool IsOverlay => (IsRootCanvas ? this : RootCanvas).LiveCamera == null;

    bool OwnSorting => OverrideSorting || IsRootCanvas;

    int ICanvasLayer.SortingLayerIndex => OwnSorting ? World.SortingLayers.IndexOf(SortingLayerName) : ((ICanvasLayer)ParentCanvas!).SortingLayerIndex;
    int ICanvasLayer.SortingOrder => OwnSorting ? SortingOrder : ((ICanvasLayer)ParentCanvas!).SortingOrder;

    /// <summary>
    /// A layer the render pipeline draws: active and enabled (canvases above it too: a disabled canvas hides all
    /// below it), and a root or sorting on its own.
    /// </summary>
    public bool IsDrawable => IsActiveAndEnabled && OwnSorting && AncestorsEnabled;

    /// <summary>The matrix from world units to screen pixels for the elements of this canvas.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var root = IsRootCanvas ? this : RootCanvas;
            root.Refresh();
            var rect = root.PixelRect;
            var s = root.ScaleFactor;
            var rootToScreen = Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(rect.Center);
            return root.Transform.WorldToLocalMatrix * rootToScreen;
        }
    }

    /// <summary>Draws this canvas's elements in hierarchy order, in screen pixels.</summary>
    public void DrawCanvas(IGraphics graphics)
    {
        if (!IsDrawable) return;
        var toScreen = WorldToScreenMatrix;
        var alpha = Transform.Parent == null ? 1f : CanvasGroup.AlphaAt(Transform.Parent.GameObject);
        DrawTree(graphics, GameObject, toScreen, alpha, true);
    }

    static void DrawTree(IGraphics graphics, GameObject go, in Matrix3x2 toScreen, float alpha, bool isStart)
    {
        if (!go.ActiveInHierarchy) return;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is CanvasGroup g && !g.IsDestroyed && g.Enabled) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            else if (!isStart && list[i] is Canvas c && !c.IsDestroyed && (!c.Enabled || c.OverrideSorting)) return;
        }
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Graphic gr && gr.IsActiveAndEnabled) gr.DrawWith(graphics, gr.Transform.LocalToWorldMatrix * toScreen, alpha);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) DrawTree(graphics, children[i].GameObject, toScreen, alpha, false);
    }

    /// <summary>
    /// Adds to <paramref name="hits"/>, in drawing order, the graphics of this layer that catch the pointer at a
    /// screen point (raycast target on, groups blocking raycasts, object and component active).
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> hits)
    {
        if (!IsDrawable || !ReceivesPointer) return;
        if (!Matrix3x2.Invert(WorldToScreenMatrix, out var screenToWorld)) return;
        var world = Vector2.Transform(screenPoint, screenToWorld);
        var blocks = Transform.Parent == null || CanvasGroup.BlocksRaycastsAt(Transform.Parent.GameObject);
        RaycastTree(GameObject, world, blocks, true, hits);
    }

    static void RaycastTree(GameObject go, Vector2 world, bool blocks, bool isStart, List<Graphic> hits)
    {
        if (!go.ActiveInHierarchy) return;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is CanvasGroup g && !g.IsDestroyed && g.Enabled) blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
            else if (!isStart && list[i] is Canvas c && !c.IsDestroyed && (!c.Enabled || c.OverrideSorting)) return;
        }
        if (blocks)
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Graphic gr && gr.IsActiveAndEnabled && gr.RaycastTarget && gr.HitsWorldPoint(world)) hits.Add(gr);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) RaycastTree(children[i].GameObject, world, blocks, false, hits);
    }

    // ---- layout ------------------------------------------------------------------------------------

    /// <summary>
    /// Lays a root canvas out again when the screen, its camera's viewport or its scale factor changed. The
    /// canvas system calls it every frame; changes made by code take effect at once.
    /// </summary>
    public void Refresh()
    {
        if (IsDestroyed || !IsRootCanvas) return;
        var rt = RectTransform;
        if (rt == null) return;
        var pixels = PixelRect;
        var scale = ScaleFactor;
        if (_laidOut && pixels == _lastPixels && scale == _lastScale) return;
        _laidOut = true;
        _lastPixels = pixels;
        _lastScale = scale;
        rt.DriveAsRoot(pixels.Size / scale, pixels.Center, scale);
    }

    protected internal override void Awake()
    {
        if (RectTransform == null) Log.Warning($"Canvas on '{Name}' has no RectTransform: its elements are not laid out");
    }

    protected internal override void OnEnable()
    {
        _laidOut = false;
        CanvasSystem.Of(World).Register(this);
        // A canvas is useless without pointer events; the first one brings the event system along.
        EventSystem.Of(World);
        Refresh();
    }

    protected internal override void OnDisable() => CanvasSystem.Of(World).Unregister(this);
}
