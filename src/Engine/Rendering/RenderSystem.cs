using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>
/// Draws the loaded scenes once per frame (in <see cref="FramePhase.Render"/>) through an <see cref="IGraphics"/>.
/// <list type="number">
/// <item>The screen starts black; the main camera's viewport is filled with its background colour.</item>
/// <item>The active sprite masks are written for the view.</item>
/// <item>World renderers and screen-space camera canvases, back to front by sorting layer, then sorting order,
/// then hierarchy order. An enabled <see cref="SortingGroup"/> takes its subtree out of that order and draws it
/// as one unit at the group's layer and order (the subtree sorted the same way inside).</item>
/// <item>Overlay canvases above everything, by sorting layer, order and hierarchy order.</item>
/// </list>
/// Only the outermost canvas of a subtree is drawn by the pipeline (it draws what is under it). Nothing of the
/// world is drawn without a camera. A renderer that throws is logged once and skipped that frame.
/// After each scene load the texts of the scene are handed to the backend to prepare.
/// Per frame the system reuses its lists: a steady scene allocates nothing here.
/// </summary>
public sealed class RenderSystem : IWorldSystem
{
    sealed class Node
    {
        public int Layer, Order, Index;
        public Renderer? Renderer;
        public ICanvasLayer? Canvas;
        public SortingGroup? Group;
        public readonly List<Node> Children = new();
        // Whose list the node goes in: the index of its group's node, or one of the two top lists.
        public int Owner;

        public bool IsGroup => Group != null;

        /// <summary>Fills the node; false when it holds the same as in the last frame.</summary>
        public bool Set(Renderer? renderer, ICanvasLayer? canvas, SortingGroup? group, int layer, int order, int owner)
        {
            var same = Renderer == renderer && Canvas == canvas && Group == group && Layer == layer && Order == order && Owner == owner;
            Renderer = renderer; Canvas = canvas; Group = group; Layer = layer; Order = order; Owner = owner;
            return !same;
        }
    }

    const int WorldList = -1, OverlayList = -2;

    // A cached delegate: sorting with an IComparer would make a new delegate on every sort.
    static readonly Comparison<Node> s_byLayerOrderHierarchy = (a, b) =>
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    readonly World _world;
    readonly List<Node> _pool = new();
    readonly List<Node> _worldNodes = new();
    readonly List<Node> _overlays = new();
    readonly List<SpriteMask> _masks = new();
    readonly List<object> _drawOrder = new();
    readonly HashSet<int> _reported = new();
    int _used, _lastUsed = -1;
    bool _changed;

    public RenderSystem(World world, IGraphics graphics)
    {
        _world = world;
        Graphics = graphics;
        world.Scenes.SceneLoaded += _ => PrepareSceneTexts();
    }

    /// <summary>Hands every text of the loaded scenes (inactive ones too) to <see cref="IGraphics.PrepareText"/>.</summary>
    public void PrepareSceneTexts()
    {
        foreach (var target in _world.FindObjectsOfType<ITextTarget>(includeInactive: true))
        {
            var text = target.Text;
            if (!string.IsNullOrEmpty(text)) Graphics.PrepareText(text);
        }
    }

    public IGraphics Graphics { get; set; }
    public int Order => 0;

    /// <summary>Off: the frame's render phase draws nothing and <see cref="RenderFrame"/> is called by hand.</summary>
    public bool AutoRender { get; set; } = true;

    /// <summary>What the last frame drew, in order: renderers and canvases (<see cref="ICanvasLayer"/>).</summary>
    public IReadOnlyList<object> DrawOrder => _drawOrder;

    public int FramesRendered { get; private set; }

    /// <summary>Wall time of the last frame's collecting, sorting and drawing calls.</summary>
    public TimeSpan LastDrawTime { get; private set; }

    /// <summary>Wall time of the last frame's <see cref="IGraphics.EndFrame"/> (the window backend presents there).</summary>
    public TimeSpan LastPresentTime { get; private set; }

    public void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.Render && AutoRender) RenderFrame();
    }

    public void RenderFrame()
    {
        var g = Graphics;
        var screen = _world.Screen;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Collect();
        _drawOrder.Clear();
        g.BeginFrame(screen.Width, screen.Height);
        try
        {
            var full = new Rect(0, 0, screen.Width, screen.Height);
            var camera = _world.MainCamera;
            if (camera != null)
            {
                var viewport = Clip(camera.PixelRect, full);
                var view = RenderMath.CameraView(camera);
                g.SetView(view, viewport);
                g.Clear(camera.BackgroundColor);
                g.ClearMasks();
                foreach (var mask in _masks)
                {
                    g.BeginMaskWrite(mask.AlphaCutoff);
                    try { mask.DrawMask(g); }
                    catch (Exception ex) { Report(mask, ex); }
                    g.EndMaskWrite();
                }
                DrawList(g, _worldNodes, view, viewport);
                g.SetMaskTest(MaskInteraction.None);
            }
            g.SetView(Matrix3x2.Identity, full);
            foreach (var node in _overlays) DrawCanvas(g, node.Canvas!);
        }
        finally
        {
            var drawn = System.Diagnostics.Stopwatch.GetTimestamp();
            LastDrawTime = System.Diagnostics.Stopwatch.GetElapsedTime(started, drawn);
            g.EndFrame();
            LastPresentTime = System.Diagnostics.Stopwatch.GetElapsedTime(drawn);
            FramesRendered++;
        }
    }

    static Rect Clip(Rect r, Rect bounds)
    {
        var x0 = MathF.Max(r.XMin, bounds.XMin); var y0 = MathF.Max(r.YMin, bounds.YMin);
        var x1 = MathF.Min(r.XMax, bounds.XMax); var y1 = MathF.Min(r.YMax, bounds.YMax);
        return Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    void DrawList(IGraphics g, List<Node> nodes, in Matrix3x2 view, Rect viewport)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.IsGroup) { DrawList(g, node.Children, view, viewport); continue; }
            if (node.Canvas != null)
            {
                g.SetMaskTest(MaskInteraction.None);
                g.SetView(Matrix3x2.Identity, viewport);
                DrawCanvas(g, node.Canvas);
                g.SetView(view, viewport);
                continue;
            }
            var r = node.Renderer!;
            g.SetMaskTest(r.MaskInteraction);
            try { r.Draw(g); _drawOrder.Add(r); }
            catch (Exception ex) { Report(r, ex); }
        }
    }

    void DrawCanvas(IGraphics g, ICanvasLayer canvas)
    {
        try { canvas.DrawCanvas(g); _drawOrder.Add(canvas); }
        catch (Exception ex) { Report(canvas as EngineObject, ex); }
    }

    void Report(EngineObject? source, Exception ex)
    {
        if (source != null && !_reported.Add(source.InstanceId)) return;
        _world.Log.Exception(ex, $"drawing {source?.ToString() ?? "a canvas"}");
    }

    // ---- collection ----------------------------------------------------------------------------

    void Collect()
    {
        // The walk finds what to draw in hierarchy order; the sorted lists are rebuilt only when that differs
        // from the last frame (a renderer, canvas or group came or went, or a sorting key changed), so a scene
        // whose objects only move does not sort every frame.
        _used = 0;
        _changed = false;
        _masks.Clear();
        // Forgotten until the lists are whole again: a walk cut short by an exception must not leave them stale.
        var last = _lastUsed;
        _lastUsed = -1;
        var roots = _world.Scenes.ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], WorldList);
        roots = _world.Scenes.PersistentScene.RootList;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], WorldList);
        if (!_changed && _used == last)
        {
            _lastUsed = last;
            return;
        }
        // Nodes past the end keep nothing alive.
        for (var i = _used; i < _pool.Count && _pool[i].Owner != int.MinValue; i++)
        {
            _pool[i].Set(null, null, null, 0, 0, int.MinValue);
            _pool[i].Children.Clear();
        }
        _worldNodes.Clear();
        _overlays.Clear();
        for (var i = 0; i < _used; i++) _pool[i].Children.Clear();
        for (var i = 0; i < _used; i++)
        {
            var node = _pool[i];
            (node.Owner switch { WorldList => _worldNodes, OverlayList => _overlays, _ => _pool[node.Owner].Children }).Add(node);
        }
        SortTree(_worldNodes);
        _overlays.Sort(s_byLayerOrderHierarchy);
        _lastUsed = _used;
    }

    static void SortTree(List<Node> nodes)
    {
        nodes.Sort(s_byLayerOrderHierarchy);
        for (var i = 0; i < nodes.Count; i++) if (nodes[i].IsGroup) SortTree(nodes[i].Children);
    }

    void Add(Renderer? renderer, ICanvasLayer? canvas, SortingGroup? group, int layer, int order, int owner)
    {
        if (_used == _pool.Count) _pool.Add(new Node { Index = _used, Owner = int.MinValue });
        if (_pool[_used++].Set(renderer, canvas, group, layer, order, owner)) _changed = true;
    }

    void Walk(GameObject go, int owner)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        var target = owner;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SortingGroup { IsActiveAndEnabled: true } group)
            {
                target = _used;
                Add(null, null, group, group.SortingLayerIndex, group.SortingOrder, owner);
                break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Renderer { IsActiveAndEnabled: true, Visible: true } r:
                    Add(r, null, null, r.SortingLayerIndex, r.SortingOrder, target);
                    break;
                case SpriteMask { IsActiveAndEnabled: true } m:
                    _masks.Add(m);
                    break;
                // Nested canvases that sort on their own are layers too; the others are drawn by their parent canvas.
                case ICanvasLayer canvas when c is not Behaviour b || b.IsActiveAndEnabled:
                    if (!canvas.IsDrawable) break;
                    Add(null, canvas, null, canvas.SortingLayerIndex, canvas.SortingOrder, canvas.IsOverlay ? OverlayList : target);
                    break;
            }
        }
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, target);
    }
}
