using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Makes an object (and the colliders on it and its children) a physics body, stepped by its world's
/// <see cref="PhysicsWorld2D"/> at each fixed physics step. The body reads its transform at the start of each step,
/// so code and tweens may move it between steps; it writes its transform back when it moved.
/// Rotation is only driven by <see cref="AngularVelocity"/>: contacts push bodies but do not spin them.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    Vector2 _velocity;
    float _angularVelocity;
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    internal Vector2 PendingForce;
    internal Vector2? PendingMove;
    internal bool Registered;
    internal Vector2 SolverPosition;
    internal bool Moved;
    // Velocity before contacts acted in the current step: what a collision reports as the speed of impact.
    internal Vector2 ApproachVelocity;

    /// <summary>
    /// Switching to <see cref="RigidbodyType2D.Kinematic"/> or <see cref="RigidbodyType2D.Static"/> stops the body
    /// (velocities and pending forces are cleared); set a velocity afterwards to move a kinematic body.
    /// </summary>
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (value == RigidbodyType2D.Dynamic) return;
            _velocity = Vector2.Zero;
            _angularVelocity = 0;
            PendingForce = Vector2.Zero;
        }
    }

    /// <summary>True for a kinematic body; setting false makes it dynamic.</summary>
    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>
    /// Off: the body and its colliders leave the physics entirely (no motion, no contacts, not found by queries)
    /// until switched on again. Disabling the component has the same effect.
    /// </summary>
    public bool Simulated { get; set; } = true;

    /// <summary>Multiplies the world's gravity for this body (0: floats).</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Kilograms; kept above a tiny minimum so impulses stay finite.</summary>
    public float Mass { get => _mass; set => _mass = MathF.Max(1e-4f, value); }

    /// <summary>Linear drag: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag { get => _drag; set => _drag = MathF.Max(0f, value); }

    public float AngularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    /// <summary>Keeps the rotation fixed even with an angular velocity.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>A kinematic body also reports contacts with static colliders and other kinematic bodies.</summary>
    public bool UseFullKinematicContacts { get; set; }

    /// <summary>Units per second. Ignored on a static body.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set { if (_bodyType != RigidbodyType2D.Static && float.IsFinite(value.X) && float.IsFinite(value.Y)) _velocity = value; }
    }

    /// <summary>Degrees per second, counter-clockwise. Ignored on a static body.</summary>
    public float AngularVelocity
    {
        get => _angularVelocity;
        set { if (_bodyType != RigidbodyType2D.Static && float.IsFinite(value)) _angularVelocity = value; }
    }

    /// <summary>The world position (x, y) of the object; setting it moves the transform at once.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { var z = Transform.Position.Z; Transform.Position = new Vector3(value, z); }
    }

    /// <summary>The world rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Transform.EulerAngles.Z;
        set { var e = Transform.EulerAngles; Transform.EulerAngles = new Vector3(e.X, e.Y, value); }
    }

    internal float InverseMass => _bodyType == RigidbodyType2D.Dynamic ? 1f / _mass : 0f;

    /// <summary>Enabled, active and simulated: the body takes part in physics.</summary>
    public bool IsSimulating => Simulated && IsActiveAndEnabled;

    /// <summary>Adds a force for the next step, or an impulse at once. Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || !float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        if (mode == ForceMode2D.Impulse) _velocity += force / _mass;
        else PendingForce += force;
    }

    /// <summary>Moves a dynamic or kinematic body to <paramref name="position"/> during the next step, pushing what it
    /// meets on the way; the velocity is unchanged afterwards.</summary>
    public void MovePosition(Vector2 position)
    {
        if (_bodyType == RigidbodyType2D.Static) return;
        PendingMove = position;
    }

    protected internal override void OnEnable() => World.Physics2D().Register(this);

    protected internal override void OnDisable() => World.GetSystem<PhysicsWorld2D>()?.Unregister(this);

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        Registered = false;
        PendingMove = null;
        PendingForce = Vector2.Zero;
    }
}
