using Engine.Physics;

namespace Game.Framework.Sample;

/// <summary>
/// The sample's touch target: raises <see cref="OnTap"/> when the primary pointer goes down over its collider
/// (the topmost one there). Content scenes use the touch input's own targets; this keeps the sample free of them.
/// </summary>
public sealed class SampleTouchTarget : Behaviour
{
    public event Action<SampleTouchTarget>? OnTap;

    public bool interactable = true;

    Collider2D? _collider;

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    protected override void Update()
    {
        if (!interactable || !_collider.IsAlive() || !World.Input.GetMouseButtonDown(0)) return;
        var cam = World.MainCamera;
        if (!cam.IsAlive()) return;
        var point = cam!.ScreenToWorldPoint(World.Input.MousePosition);
        if (Util.GetTopColliderOrNull(point) == _collider) OnTap?.Invoke(this);
    }
}
