using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Pulls the dynamic <see cref="Rigidbody2D"/> on the same object towards <see cref="Target"/> with a spring of
/// <see cref="Frequency"/> (hertz) and <see cref="DampingRatio"/> (1: no overshoot), never with more than
/// <see cref="MaxForce"/> newtons. The spring is integrated implicitly, so it stays stable at any frequency;
/// a frequency of 0 makes it as stiff as the maximum force allows.
/// </summary>
public sealed class TargetJoint2D : Behaviour
{
    Vector2 _target;
    float _frequency = 5f;
    float _dampingRatio = 1f;
    float _maxForce = 1000f;
    internal bool Registered;

    /// <summary>The point of the body that is pulled, in the object's local units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>World point the anchor is pulled to. Setting it turns <see cref="AutoConfigureTarget"/> off.</summary>
    public Vector2 Target { get => _target; set { _target = value; AutoConfigureTarget = false; } }

    /// <summary>On: when the joint is enabled its target becomes the anchor's current world point, so the body holds still.</summary>
    public bool AutoConfigureTarget { get; set; } = true;

    public float Frequency { get => _frequency; set => _frequency = MathF.Max(0f, value); }
    public float DampingRatio { get => _dampingRatio; set => _dampingRatio = MathF.Max(0f, value); }
    public float MaxForce { get => _maxForce; set => _maxForce = MathF.Max(0f, value); }

    /// <summary>The world point of the anchor now.</summary>
    public Vector2 AnchorWorld { get { var p = Transform.TransformPoint(new Vector3(Anchor, 0)); return new Vector2(p.X, p.Y); } }

    protected internal override void OnEnable()
    {
        if (AutoConfigureTarget) _target = AnchorWorld;
        World.Physics2D().Register(this);
    }

    protected internal override void OnDisable() => World.GetSystem<PhysicsWorld2D>()?.Unregister(this);

    /// <summary>Changes the body's velocity for one step of <paramref name="dt"/> seconds.</summary>
    internal void Apply(float dt)
    {
        var body = GetComponent<Rigidbody2D>();
        if (!body.IsAlive() || !body!.IsSimulating || body.BodyType != RigidbodyType2D.Dynamic) return;
        var error = _target - AnchorWorld;
        var v = body.Velocity;
        Vector2 next;
        if (_frequency <= 0f) next = error / dt;
        else
        {
            // Implicit spring-damper: v' = v + dt (w^2 (e - dt v') - 2 z w v').
            var omega = 2f * MathF.PI * _frequency;
            next = (v + dt * omega * omega * error) / (1f + 2f * _dampingRatio * omega * dt + omega * omega * dt * dt);
        }
        var change = next - v;
        var maxChange = _maxForce * dt / body.Mass;
        var len = change.Length();
        if (len > maxChange && len > 0) change *= maxChange / len;
        body.Velocity = v + change;
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        Registered = false;
    }
}
