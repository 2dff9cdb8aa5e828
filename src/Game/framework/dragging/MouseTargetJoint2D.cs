using Engine.Physics;

namespace Game.Framework.Dragging;

/// <summary>Lets a physics body follow the finger: at every fixed step while the primary pointer is held, the
/// target joint on the object aims at the pointer's world point (x and y) through the main camera.</summary>
public class MouseTargetJoint2D : Behaviour
{
    public TargetJoint2D? targetJoint;

    protected override void Start() => targetJoint = GetComponent<TargetJoint2D>();

    protected override void FixedUpdate()
    {
        if (!World.Input.GetMouseButton(0) || !targetJoint.IsAlive()) return;
        var camera = World.MainCamera;
        if (camera == null) return;
        var p = camera.ScreenToWorldPoint(new Vector3(World.Input.PointerPosition, 0f));
        targetJoint!.Target = new Vector2(p.X, p.Y);
    }
}
