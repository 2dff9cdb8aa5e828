using Engine.Input;

namespace Norva;

/// <summary>
/// The touch dispatcher of the game world and the source of the pointer's world position. It follows one pointer
/// (the mouse where one is present, otherwise one tracked finger) and gives each press to the topmost registered
/// <see cref="UserInput"/> under it, topmost meaning drawn last (sorting layer, then sorting order, then hierarchy
/// order, as the renderer stands at the press). Events are raised inside its update: at a press
/// <c>onClickStart</c> then <see cref="OnTouchStartEvent"/>; at a drag step <c>Move</c> then <c>onDrag</c>; at the
/// end <c>onClickEnd</c>. One press at a time; it ends at the release, at the back key, while paused and when
/// the application goes to the background.
/// A target under a shut <see cref="ITouchGate"/> takes no press, and a press in progress on one is let go at the
/// next update, drag step or release without <c>onClickEnd</c>.
/// </summary>
public sealed class InputManager : PersistentSingleton<InputManager>
{
    public enum ETouchType { None = 0, UserInput = 1, UI = 2 }

    readonly List<UserInput> _inputTargetList = new();
    UserInput? _inputTarget;
    int _targetFingerID = -1;
    Vector3 _prevInputPosition;
    Vector3 _targetOffset;
    Camera? _mainCamera;

    /// <summary>While set no pointer is processed and a press in progress ends every frame.</summary>
    public bool Pause { get; set; }

    /// <summary>Whether the pointer is a mouse (desktop) rather than fingers.</summary>
    public bool MousePresent { get; set; } = true;

    /// <summary>Raised at every press with what it began on and the pointer's world position (z 0).</summary>
    public event Action<ETouchType, Vector3>? OnTouchStartEvent;

    /// <summary>The registered targets, in registration order.</summary>
    public IReadOnlyList<UserInput> Targets => _inputTargetList;

    /// <summary>Inside <c>onClickEnd</c>, the world point (z 0) where the finger let go: the release's position,
    /// or the press's last known one when it ended otherwise. Null at any other time.</summary>
    public Vector3? ReleasePoint { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        World.Application.PauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        World.Application.PauseChanged -= OnApplicationPause;
        base.OnDestroy();
    }

    void OnApplicationPause(bool paused)
    {
        if (paused) CancelInputTarget();
    }

    /// <summary>Registers with the world's manager, creating it when needed (not while the world shuts down).</summary>
    internal static void Register(UserInput target)
    {
        var manager = Instance;
        if (manager.IsAlive()) manager.Add(target);
    }

    /// <summary>Unregisters from the world's manager, if there is one.</summary>
    internal static void Unregister(UserInput target)
    {
        if (IsInstanceExist) Instance.Remove(target);
    }

    /// <summary>Registers a target (once), then drops the entries that are gone or have no touch collider.</summary>
    public void Add(UserInput target)
    {
        if (!target.IsAlive()) return;
        if (!_inputTargetList.Contains(target)) _inputTargetList.Add(target);
        DropDeadTargets();
    }

    /// <summary>Unregisters a target; a press in progress on it is forgotten without <c>onClickEnd</c>.</summary>
    public void Remove(UserInput target)
    {
        _inputTargetList.Remove(target);
        if (!ReferenceEquals(_inputTarget, target)) return;
        _inputTarget = null;
        // Not pressed any more, though no end is announced.
        if (target.IsAlive()) target.IsClicked = false;
    }

    /// <summary>Ends the present press: the target's <c>IsClicked</c> clears and its <c>onClickEnd</c> fires
    /// (not for a target whose tree a gate has shut since the press).</summary>
    public void CancelInputTarget()
    {
        var target = _inputTarget;
        // Forgotten first, so that a listener that ends the press again finds nothing to end.
        _inputTarget = null;
        _targetFingerID = -1;
        if (!target.IsAlive()) return;
        target!.IsClicked = false;
        if (IsShut(target)) return;
        ReleasePoint = _prevInputPosition;
        try { target.onClickEnd.Invoke(); }
        finally { ReleasePoint = null; }
    }

    /// <summary>True when a gate on the target's object or above it shuts touches.</summary>
    public static bool IsShut(Component target)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is ITouchGate { ShutsTouches: true } && !list[i].IsDestroyed) return true;
        }
        return false;
    }

    // A shut target is let go as if released off every drop place: not pressed any more, no end announced (its
    // listeners would act on what has shut it), and the finger stays tracked until it lifts.
    void LetGoIfShut()
    {
        var target = _inputTarget;
        if (!target.IsAlive() || !IsShut(target!)) return;
        _inputTarget = null;
        target!.IsClicked = false;
    }

    /// <summary>
    /// The pointer's world position through the main camera, z 0: the mouse's, or on a touch device the tracked
    /// finger's (zero when no finger is tracked, or without a camera).
    /// </summary>
    public Vector3 GetInputWorldPosition()
    {
        var input = World.Input;
        if (MousePresent) return ToWorld(input.PointerPosition);
        if (_targetFingerID < 0) return Vector3.Zero;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == _targetFingerID) return ToWorld(touch.Position);
        }
        return Vector3.Zero;
    }

    public Vector2 GetInputWorldPosition2d()
    {
        var p = GetInputWorldPosition();
        return new Vector2(p.X, p.Y);
    }

    Camera? MainCamera
    {
        get
        {
            if (!_mainCamera.IsAlive() || !_mainCamera!.IsActiveAndEnabled) _mainCamera = World.MainCamera;
            return _mainCamera;
        }
    }

    Vector3 ToWorld(Vector2 screen)
    {
        var camera = MainCamera;
        if (camera == null) return Vector3.Zero;
        var p = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector3(p.X, p.Y, 0);
    }

    protected override void Update()
    {
        LetGoIfShut();
        if (Pause)
        {
            CancelInputTarget();
            return;
        }
        // Without a camera no pointer position exists; the scenes always have one.
        if (MainCamera != null)
        {
            if (MousePresent) MouseSteps();
            else TouchSteps();
        }
        if (World.Input.GetKeyDown(Key.Escape)) CancelInputTarget();
    }

    void MouseSteps()
    {
        var input = World.Input;
        var p = ToWorld(input.PointerPosition);
        if (input.GetMouseButtonDown(0))
        {
            DropDeadTargets();
            ETouchType type;
            if (Util.IsMouseOverUI(World)) type = ETouchType.UI;
            else type = HitTest(p) ? ETouchType.UserInput : ETouchType.None;
            OnTouchStartEvent?.Invoke(type, p);
        }
        if (input.GetMouseButton(0)) DragStep(p);
        if (input.GetMouseButtonUp(0)) Release(p);
    }

    void TouchSteps()
    {
        var input = World.Input;
        if (input.TouchCount == 0)
        {
            _targetFingerID = -1;
            return;
        }
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var p = ToWorld(touch.Position);
            if (touch.Phase == TouchPhase.Began)
            {
                // A second finger landing during a press is ignored.
                if (_targetFingerID != -1) continue;
                if (Util.IsTouchOverUI(World, i))
                {
                    OnTouchStartEvent?.Invoke(ETouchType.UI, p);
                    continue;
                }
                DropDeadTargets();
                if (HitTest(p))
                {
                    _targetFingerID = touch.FingerId;
                    OnTouchStartEvent?.Invoke(ETouchType.UserInput, p);
                }
                else OnTouchStartEvent?.Invoke(ETouchType.None, p);
            }
            else if (touch.FingerId == _targetFingerID)
            {
                if (touch.Phase == TouchPhase.Moved) DragStep(p);
                else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) Release(p);
            }
        }
    }

    void Release(Vector3 p)
    {
        if (_inputTarget.IsAlive()) _prevInputPosition = p;
        CancelInputTarget();
    }

    void DragStep(Vector3 p)
    {
        LetGoIfShut();
        var target = _inputTarget;
        if (!target.IsAlive() || !target!.Interatable || !target.useDrag) return;
        if (p != _prevInputPosition)
        {
            target.Move(p + _targetOffset);
            target.onDrag.Invoke();
        }
        _prevInputPosition = p;
    }

    /// <summary>Gives the press to the topmost hittable target containing p; false when there is none.</summary>
    bool HitTest(Vector3 p)
    {
        var point = new Vector2(p.X, p.Y);
        UserInput? best = null;
        for (var i = 0; i < _inputTargetList.Count; i++)
        {
            var target = _inputTargetList[i];
            if (!target.IsAlive() || !(target.useClick || target.useDrag) || !target.Interatable) continue;
            var collider = target.TouchCollider;
            if (collider == null || !collider.OverlapPoint(point) || IsShut(target)) continue;
            // Equal places keep the earlier registration.
            if (best == null || DrawingOrder.Compare(target.GameObject, best.GameObject) > 0) best = target;
        }
        if (best == null) return false;
        _inputTarget = best;
        best.IsClicked = true;
        _prevInputPosition = p;
        var position = best.Transform.Position;
        _targetOffset = position - p;
        best.onClickStart.Invoke();
        return true;
    }

    void DropDeadTargets() => _inputTargetList.RemoveAll(t => !t.IsAlive() || t.TouchCollider == null);
}
