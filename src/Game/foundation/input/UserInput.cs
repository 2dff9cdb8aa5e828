using Engine.Physics;

namespace Norva;

/// <summary>
/// A touch target of the game world. <see cref="InputManager"/> hits it with the pointer through its
/// <see cref="TouchCollider"/> and raises <see cref="onClickStart"/> at the press, <see cref="onDrag"/> after each
/// drag step (only with <see cref="useDrag"/>) and <see cref="onClickEnd"/> when that press ends, wherever the
/// pointer then is. A target with neither <see cref="useClick"/> nor <see cref="useDrag"/> is never hit.
/// <para>Enabled, it registers with the manager; disabled, it leaves (a press in progress on it is dropped
/// silently). When created without a collider of its own it adds a circle collider, so add the intended collider
/// first (or build the object inactive and set it up before activating it).</para>
/// </summary>
public sealed class UserInput : Behaviour
{
    public enum EColliderType { Circle = 0, Box = 1 }

    /// <summary>The design view's width over its height: the drag area keeps this shape on every screen.</summary>
    const float DESIGN_ASPECT = (float)Util.RESOLUTION_WIDTH / Util.RESOLUTION_HEIGHT;

    public SceneEvent onClickStart = new();
    public SceneEvent onDrag = new();
    public SceneEvent onClickEnd = new();

    public bool useClick;
    public bool useDrag;

    /// <summary>Collider of the hit test; null: the object's own 2D collider.</summary>
    public Collider2D? touchCollider;
    public EColliderType colliderType = EColliderType.Circle;

    /// <summary>Extra inset of the screen clamp on each side, in world units.</summary>
    public float customPaddingLeft, customPaddingRight, customPaddingTop, customPaddingBottom;

    /// <summary>Keep drags inside the design view around the main camera.</summary>
    public bool boundraryScreen = true;

    public bool allowXAxis = true, allowLeft = true, allowRight = true;
    public bool allowYAxis = true, allowUp = true, allowDown = true;

    float _limitScreenVertical, _limitScreenHorizontal;
    float _paddingLeft, _paddingRight, _paddingTop, _paddingBottom;
    bool _limitsComputed;
    bool interactable = true;

    /// <summary>True from a press on this target until that press ends.</summary>
    public bool IsClicked { get; internal set; }

    /// <summary>The position at creation, or at the last <see cref="SaveStartPosition"/>.</summary>
    public Vector3 StartPosition { get; private set; }

    /// <summary>
    /// Whether presses reach this target. Writing true registers it with the input manager, false unregisters it
    /// (a press in progress on it ends without <see cref="onClickEnd"/>).
    /// </summary>
    public bool Interatable
    {
        get => interactable;
        set
        {
            if (value) InputManager.Register(this);
            else InputManager.Unregister(this);
            interactable = value;
        }
    }

    /// <summary>The collider of the hit test: <see cref="touchCollider"/>, else the object's own 2D collider.</summary>
    public Collider2D? TouchCollider
    {
        get
        {
            // Only a found collider is kept, so one added after this component is still picked up.
            if (!touchCollider.IsAlive()) touchCollider = GetComponent<Collider2D>();
            return touchCollider.IsAlive() ? touchCollider : null;
        }
    }

    protected override void Awake()
    {
        if (!touchCollider.IsAlive()) PickCollider();
        StartPosition = Transform.Position;
        // A copy of a pressed target is not pressed.
        IsClicked = false;
    }

    void PickCollider()
    {
        if (GetComponent<CircleCollider2D>() is { } circle) { touchCollider = circle; colliderType = EColliderType.Circle; }
        else if (GetComponent<BoxCollider2D>() is { } box) { touchCollider = box; colliderType = EColliderType.Box; }
        else if (GetComponent<Collider2D>() is { } other) touchCollider = other;
        else { touchCollider = GameObject.AddComponent<CircleCollider2D>(); colliderType = EColliderType.Circle; }
    }

    protected override void Start()
    {
        if (useDrag) ComputeDragLimits();
    }

    protected override void OnEnable() => InputManager.Register(this);

    protected override void OnDisable() => InputManager.Unregister(this);

    /// <summary>Removes the code-added listeners of the three touch events; scene-set ones stay.</summary>
    public void RemoveAllListeners()
    {
        onClickStart.RemoveAllListeners();
        onClickEnd.RemoveAllListeners();
        onDrag.RemoveAllListeners();
    }

    public void SaveStartPosition() => StartPosition = Transform.Position;

    public void SetActive(bool isActive) => GameObject.SetActive(isActive);

    /// <summary>
    /// Moves the object towards <paramref name="to"/> under the drag rules: a locked axis or direction keeps the
    /// present coordinate; with <see cref="boundraryScreen"/> x and y are clamped into the design view around the
    /// main camera, inset by the collider's extent and the custom paddings; z is taken from <paramref name="to"/>.
    /// </summary>
    public void Move(Vector3 to)
    {
        if (!_limitsComputed) ComputeDragLimits();
        var c = Transform.Position;
        var x = to.X;
        var y = to.Y;
        if (!allowXAxis || (!allowLeft && to.X < c.X) || (!allowRight && to.X > c.X)) x = c.X;
        if (!allowYAxis || (!allowUp && to.Y > c.Y) || (!allowDown && to.Y < c.Y)) y = c.Y;
        var camera = World.MainCamera;
        if (boundraryScreen && camera != null)
        {
            var m = camera.Transform.Position;
            // When the paddings leave no room the first bound tested wins: left for x, top for y.
            var left = m.X - _limitScreenHorizontal + _paddingLeft;
            var right = m.X + _limitScreenHorizontal - _paddingRight;
            if (x < left) x = left;
            else if (x > right) x = right;
            var top = m.Y + _limitScreenVertical - _paddingTop;
            var bottom = m.Y - _limitScreenVertical + _paddingBottom;
            if (y > top) y = top;
            else if (y < bottom) y = bottom;
        }
        Transform.Position = new Vector3(x, y, to.Z);
    }

    /// <summary>
    /// Half sizes of the drag area from the main camera as it is now (16:9 whatever the screen), and the collider's
    /// extent on each side plus the custom paddings. Done once: at the start with <see cref="useDrag"/> set, else at
    /// the first drag (a target switched to dragging later would otherwise be pinned to the camera's centre).
    /// </summary>
    void ComputeDragLimits()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        _limitsComputed = true;
        _limitScreenVertical = camera.OrthographicSize;
        _limitScreenHorizontal = DESIGN_ASPECT * _limitScreenVertical;
        var s = Transform.LossyScale;
        var sx = MathF.Abs(s.X);
        var sy = MathF.Abs(s.Y);
        _paddingLeft = _paddingRight = _paddingTop = _paddingBottom = 0;
        var col = TouchCollider;
        if (colliderType == EColliderType.Circle && col is CircleCollider2D circle)
        {
            var k = MathF.Max(sx, sy);
            var r = circle.Radius;
            var o = circle.Offset;
            _paddingLeft = k * (r - o.X);
            _paddingRight = k * (r + o.X);
            _paddingTop = k * (r + o.Y);
            _paddingBottom = k * (r - o.Y);
        }
        else if (colliderType == EColliderType.Box && col is BoxCollider2D box)
        {
            var z = box.Size;
            var o = box.Offset;
            _paddingLeft = (z.X * 0.5f - o.X) * sx;
            _paddingRight = (o.X + z.X * 0.5f) * sx;
            _paddingTop = (o.Y + z.Y * 0.5f) * sy;
            _paddingBottom = (z.Y * 0.5f - o.Y) * sy;
        }
        _paddingLeft += customPaddingLeft;
        _paddingRight += customPaddingRight;
        _paddingTop += customPaddingTop;
        _paddingBottom += customPaddingBottom;
    }

    /// <summary>Sets the radius of a circle touch collider; the clamp's paddings are not recomputed.</summary>
    public void ModifyCollsionRaduis(float radius)
    {
        var col = TouchCollider;
        if (col == null) return;
        if (colliderType != EColliderType.Circle || col is not CircleCollider2D circle)
        {
            Log.Error("CircleCollider2D를 찾을 수 없습니다. : " + Name);
            return;
        }
        circle.Radius = radius;
    }

    /// <summary>Sets the size of a box touch collider; the clamp's paddings are not recomputed.</summary>
    public void ModifyCollisionSize(Vector2 size)
    {
        var col = TouchCollider;
        if (col == null) return;
        if (colliderType != EColliderType.Box || col is not BoxCollider2D box)
        {
            Log.Error("BoxCollider2D를 찾을 수 없습니다. : " + Name);
            return;
        }
        box.Size = size;
    }
}
