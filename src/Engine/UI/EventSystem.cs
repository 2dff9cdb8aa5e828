using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Delivers the pointer to interface elements, once per frame at the start of the frame (after input is applied).
/// <para>Hit test: the topmost graphic with <see cref="Graphic.RaycastTarget"/> under the pointer, over every
/// drawable canvas: overlay canvases above camera canvases, then by sorting layer, sorting order and enabling
/// order; inside a canvas the graphic drawn last. Canvas groups that do not block raycasts, canvases that do not
/// receive the pointer, and inactive or disabled elements are skipped.</para>
/// <para>Per frame, in this order: exits (for the objects the pointer left, deepest first) and enters (for the
/// objects it came into, deepest first: the hit object and its parents); then on a press, pointer down to the
/// first object from the hit object upwards with a down handler (or else a click handler), which becomes
/// <see cref="PointerEventData.PointerPress"/>; drags to the object found for drags at the press; on a release,
/// pointer up to the pressed object, wherever the pointer is, then a click to it if the click handler found from
/// the object under the pointer is that same object. A cancelled press (focus lost) gets up but no click.
/// Every component of an object that implements the handler and is active and enabled receives the call;
/// exceptions are logged and delivery goes on.</para>
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    readonly World _world;
    readonly PointerEventData _pointer = new();
    readonly List<Graphic> _hits = new();
    readonly List<Canvas> _sorted = new();
    readonly List<GameObject> _chain = new();
    readonly List<GameObject> _scratchObjects = new();
    readonly Stack<List<Component>> _handlerLists = new();

    public EventSystem(World world) => _world = world;

    public static EventSystem Of(World world) => world.GetOrAddSystem(w => new EventSystem(w));

    /// <summary>After input (-1000) and canvas layout (-950).</summary>
    public int Order => -900;

    /// <summary>Off: no interface events are delivered (hit tests still answer).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The engine's multi-touch switch; off, only the first touch is seen.</summary>
    public bool MultiTouchEnabled { get => _world.Input.MultiTouchEnabled; set => _world.Input.MultiTouchEnabled = value; }

    /// <summary>The pointer's record (touch 0 / the mouse).</summary>
    public PointerEventData Pointer => _pointer;

    public void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.BeginFrame && Enabled) Process();
    }

    // ---- hit tests ---------------------------------------------------------------------------------

    /// <summary>The object of the topmost raycast target at a screen point, or null.</summary>
    public GameObject? RaycastTop(Vector2 screenPoint)
    {
        CollectHits(screenPoint);
        return _hits.Count == 0 ? null : _hits[^1].GameObject;
    }

    /// <summary>Fills <paramref name="results"/> with the raycast targets at a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        CollectHits(screenPoint);
        results.Clear();
        for (var i = _hits.Count - 1; i >= 0; i--) results.Add(_hits[i]);
    }

    /// <summary>True when the pointer is over an interface element that catches it (hovering counts).</summary>
    public bool IsPointerOverGameObject() => RaycastTop(_world.Input.PointerPosition) != null;

    /// <summary>The same for a pointer id; only pointer 0 (mouse, first touch) exists, others answer false.</summary>
    public bool IsPointerOverGameObject(int pointerId) => pointerId == 0 && IsPointerOverGameObject();

    void CollectHits(Vector2 screenPoint)
    {
        _hits.Clear();
        _sorted.Clear();
        var canvases = CanvasSystem.Of(_world).Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsDrawable) continue;
            // Insertion keeps enabling order among equals; lists are short.
            var at = _sorted.Count;
            while (at > 0 && Compare(_sorted[at - 1], c) > 0) at--;
            _sorted.Insert(at, c);
        }
        for (var i = 0; i < _sorted.Count; i++) _sorted[i].RaycastAll(screenPoint, _hits);
    }

    static int Compare(Canvas a, Canvas b)
    {
        if (a.IsOverlay != b.IsOverlay) return a.IsOverlay ? 1 : -1;
        var la = (Rendering.ICanvasLayer)a;
        var lb = (Rendering.ICanvasLayer)b;
        if (la.SortingLayerIndex != lb.SortingLayerIndex) return la.SortingLayerIndex.CompareTo(lb.SortingLayerIndex);
        return la.SortingOrder.CompareTo(lb.SortingOrder);
    }

    // ---- routing -----------------------------------------------------------------------------------

    void Process()
    {
        var input = _world.Input;
        var pos = input.PointerPosition;
        _pointer.Delta = pos - _pointer.Position;
        _pointer.Position = pos;
        var hit = RaycastTop(pos);
        _pointer.PointerCurrentRaycast = hit;

        UpdateHover(hit);

        if (input.GetMouseButtonDown(0)) Press(hit, pos);
        else if (_pointer.IsPressed && _pointer.Delta != Vector2.Zero && _pointer.PointerDrag.IsAlive())
            Execute<IDragHandler>(_pointer.PointerDrag!, static (h, e) => h.OnDrag(e));

        if (input.GetMouseButtonUp(0) && _pointer.IsPressed)
        {
            var canceled = input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Canceled;
            Release(hit, canceled);
        }
    }

    void UpdateHover(GameObject? hit)
    {
        _chain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _chain.Add(t.GameObject);
        var hovered = _pointer.HoveredList;

        _scratchObjects.Clear();
        foreach (var go in hovered) if (!_chain.Contains(go)) _scratchObjects.Add(go);
        foreach (var go in _scratchObjects)
        {
            hovered.Remove(go);
            if (go.IsAlive()) Execute<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e));
        }

        _scratchObjects.Clear();
        foreach (var go in _chain) if (!hovered.Contains(go)) _scratchObjects.Add(go);
        hovered.Clear();
        hovered.AddRange(_chain);
        _pointer.PointerEnter = hit;
        foreach (var go in _scratchObjects)
            if (go.IsAlive()) Execute<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e));
    }

    void Press(GameObject? hit, Vector2 pos)
    {
        _pointer.IsPressed = true;
        _pointer.EligibleForClick = true;
        _pointer.IsCanceled = false;
        _pointer.PressPosition = pos;
        _pointer.RawPointerPress = hit;
        _pointer.PointerPress = null;
        _pointer.PointerDrag = null;
        if (hit == null) return;
        var down = FindHandler<IPointerDownHandler>(hit);
        _pointer.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        _pointer.PointerDrag = FindHandler<IDragHandler>(hit);
        if (down != null) Execute<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
    }

    void Release(GameObject? hit, bool canceled)
    {
        var press = _pointer.PointerPress;
        _pointer.IsPressed = false;
        _pointer.IsCanceled = canceled;
        if (press.IsAlive()) Execute<IPointerUpHandler>(press!, static (h, e) => h.OnPointerUp(e));
        if (!canceled && _pointer.EligibleForClick && press.IsAlive() && hit.IsAlive() && FindHandler<IPointerClickHandler>(hit!) == press)
            Execute<IPointerClickHandler>(press!, static (h, e) => h.OnPointerClick(e));
        _pointer.EligibleForClick = false;
        _pointer.PointerPress = null;
        _pointer.RawPointerPress = null;
        _pointer.PointerDrag = null;
    }

    /// <summary>The object itself or the nearest parent with an active handler of type T.</summary>
    static GameObject? FindHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T && IsLive(list[i])) return true;
        return false;
    }

    static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    void Execute<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        if (!go.ActiveInHierarchy) return;
        var list = _handlerLists.Count > 0 ? _handlerLists.Pop() : new List<Component>();
        list.Clear();
        foreach (var c in go.ComponentList) if (c is T) list.Add(c);
        foreach (var c in list)
        {
            if (!IsLive(c)) continue;
            try { call((c as T)!, _pointer); }
            catch (Exception ex) { _world.Log.Exception(ex, $"{typeof(T).Name} on '{go.Name}'"); }
        }
        list.Clear();
        _handlerLists.Push(list);
    }
}
