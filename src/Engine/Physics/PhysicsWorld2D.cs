using System.Numerics;
using Engine.Core;
using Engine.Physics.Internal;
using Engine.Runtime;

namespace Engine.Physics;

/// <summary>
/// The 2D physics of one world: the enabled colliders, bodies and joints, the queries over them, and the
/// stepping. Reach it with <c>world.Physics2D()</c>.
/// <para>Each fixed step (<see cref="FramePhase.FixedStep"/>, after the behaviours' FixedUpdate, every
/// <c>Time.FixedDeltaTime</c> of game time) runs: bodies read their transforms; gravity, forces, joints and drag
/// change the dynamic velocities; contacts stop bodies moving into each other; bodies move and write their
/// transforms; overlaps left are pushed apart; then the contact notifications are sent.</para>
/// <para>Contacts: two solid colliders collide when at least one belongs to a dynamic body (or to a kinematic body
/// with <see cref="Rigidbody2D.UseFullKinematicContacts"/>); a pair involving a trigger reports when at least one
/// side has a simulated body. Colliders on the same body never meet. Every layer meets every layer.</para>
/// <para>Queries see the enabled colliders of active objects, triggers included, except those of bodies that are
/// not simulated. Results come nearest first, ties in the order the colliders were enabled.</para>
/// </summary>
public sealed class PhysicsWorld2D : IWorldSystem
{
    /// <summary>Solid colliders this close count as touching (the notifications use it).</summary>
    public const float ContactDistance = 0.01f;

    // Overlap tolerated before pushing apart: resting bodies sink this much rather than jitter.
    const float Slop = 0.005f;
    const float PositionCorrection = 0.8f;
    const float Friction = 0.4f;
    const int VelocityIterations = 6;
    const int PositionIterations = 3;

    readonly World _world;
    readonly List<Collider2D> _colliders = new();
    readonly List<Rigidbody2D> _bodies = new();
    readonly List<TargetJoint2D> _joints = new();

    // Per-step scratch, reused.
    readonly List<Live> _live = new();
    readonly List<Contact> _contacts = new();
    readonly List<Contact> _scratch = new();
    readonly List<Rigidbody2D> _stepBodies = new();
    readonly List<TargetJoint2D> _stepJoints = new();

    readonly Dictionary<(int, int), Pair> _pairs = new();
    readonly List<Pair> _pairOrder = new();
    readonly List<Notice> _notices = new();
    readonly List<(Collider2D c, int order, RaycastHit2D hit)> _hits = new();
    int _stepIndex;

    public PhysicsWorld2D(World world) => _world = world;

    /// <summary>Acceleration of every dynamic body, units per second squared (scaled per body).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public int Order => 0;

    /// <summary>The enabled colliders in the order they were enabled.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    public void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.FixedStep) Simulate(_world.Time.FixedDeltaTime);
    }

    // ---- registration ------------------------------------------------------------------------

    internal void Register(Collider2D c) { if (!c.Registered) { c.Registered = true; _colliders.Add(c); } }
    internal void Unregister(Collider2D c) { if (c.Registered) { c.Registered = false; _colliders.Remove(c); } }
    internal void Register(Rigidbody2D b) { if (!b.Registered) { b.Registered = true; _bodies.Add(b); } }
    internal void Unregister(Rigidbody2D b) { if (b.Registered) { b.Registered = false; _bodies.Remove(b); } }
    internal void Register(TargetJoint2D j) { if (!j.Registered) { j.Registered = true; _joints.Add(j); } }
    internal void Unregister(TargetJoint2D j) { if (j.Registered) { j.Registered = false; _joints.Remove(j); } }

    /// <summary>Whether queries and contacts see the collider now.</summary>
    static bool Participates(Collider2D c, out Rigidbody2D? body)
    {
        body = null;
        if (!c.Registered || !c.IsActiveAndEnabled || !c.GameObject.ActiveInHierarchy) return false;
        body = c.AttachedRigidbody;
        return body == null || body.IsSimulating;
    }

    // ---- queries -----------------------------------------------------------------------------

    /// <summary>The first collider (in enable order) whose shape contains the point, or none.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask layerMask = default)
    {
        // Queries run no game code, so the live list cannot change under them.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (layerMask.Contains(c.Layer) && Participates(c, out _) && c.RefreshShape().Contains(point)) return c;
        }
        return null;
    }

    /// <summary>Every collider whose shape contains the point, in enable order.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, LayerMask layerMask = default)
    {
        var list = new List<Collider2D>();
        OverlapPointAll(point, list, layerMask);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider containing the point; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, LayerMask layerMask = default)
    {
        results.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (layerMask.Contains(c.Layer) && Participates(c, out _) && c.RefreshShape().Contains(point)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// The nearest hit of a ray from <paramref name="origin"/> along <paramref name="direction"/> (any length; it is
    /// normalised) up to <paramref name="distance"/> units (unlimited by default). A ray that starts inside a
    /// collider hits it at distance 0. A zero direction or zero distance tests the point alone. No hit: the
    /// default value, which converts to false.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, LayerMask layerMask = default)
    {
        CastAll(origin, direction, distance, layerMask);
        var hit = _hits.Count > 0 ? _hits[0].hit : default;
        _hits.Clear();
        return hit;
    }

    /// <summary>Every hit of the ray, nearest first (a zero-length cast: every collider containing the origin).</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, LayerMask layerMask = default)
    {
        CastAll(origin, direction, distance, layerMask);
        var result = new RaycastHit2D[_hits.Count];
        for (var i = 0; i < result.Length; i++) result[i] = _hits[i].hit;
        _hits.Clear();
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the hits, nearest first; returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, LayerMask layerMask = default)
    {
        results.Clear();
        CastAll(origin, direction, distance, layerMask);
        foreach (var h in _hits) results.Add(h.hit);
        _hits.Clear();
        return results.Count;
    }

    void CastAll(Vector2 origin, Vector2 direction, float distance, LayerMask layerMask)
    {
        _hits.Clear();
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return;
        if (float.IsNaN(distance) || distance < 0) distance = 0;
        var dir = float.IsFinite(direction.X) && float.IsFinite(direction.Y) && direction.LengthSquared() > 1e-12f
            ? Vector2.Normalize(direction) : Vector2.Zero;
        if (distance == 0) dir = Vector2.Zero;
        for (var order = 0; order < _colliders.Count; order++)
        {
            var c = _colliders[order];
            if (!layerMask.Contains(c.Layer) || !Participates(c, out _)) continue;
            if (!c.RefreshShape().Raycast(origin, dir, distance, out var d, out var n)) continue;
            var fraction = float.IsPositiveInfinity(distance) || distance == 0 ? 0f : d / distance;
            _hits.Add((c, order, new RaycastHit2D(c, origin + dir * d, n, d, fraction)));
        }
        _hits.Sort(static (a, b) => a.hit.Distance != b.hit.Distance ? a.hit.Distance.CompareTo(b.hit.Distance) : a.order.CompareTo(b.order));
    }

    // ---- stepping ----------------------------------------------------------------------------

    struct Live
    {
        public Collider2D Collider;
        public Rigidbody2D? Body;
        public RigidbodyType2D Type;
    }

    struct Contact
    {
        public int A, B;
        public Vector2 Normal, Point;
        public float Separation;
        public float NormalImpulse, TangentImpulse;
    }

    sealed class Pair
    {
        public Collider2D A = null!, B = null!;
        public bool Trigger;
        public int SeenStep;
        public Vector2 Normal, Point, RelativeVelocity;
    }

    readonly struct Notice
    {
        public Notice(Pair pair, bool enter) { Pair = pair; Enter = enter; }
        public Pair Pair { get; }
        public bool Enter { get; }
    }

    /// <summary>Advances the physics by <paramref name="dt"/> seconds and sends the contact notifications.</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0) || !float.IsFinite(dt)) return;
        _stepIndex++;

        _stepBodies.Clear();
        foreach (var b in _bodies) if (b.IsSimulating) _stepBodies.Add(b);
        // Without bodies nothing can move or meet; only contacts left from before may still need to end.
        if (_stepBodies.Count == 0 && _pairOrder.Count == 0) return;
        foreach (var b in _stepBodies)
        {
            b.SolverPosition = b.Position;
            b.Moved = false;
        }

        IntegrateVelocities(dt);
        foreach (var b in _stepBodies) b.ApproachVelocity = b.Velocity;
        BuildLive();
        FindContacts(dt);
        SolveVelocities(dt);
        IntegratePositions(dt);
        RefreshShapes();
        for (var i = 0; i < PositionIterations; i++) if (!CorrectPositions()) break;
        WriteBack();
        UpdatePairs();
        Dispatch();
    }

    void IntegrateVelocities(float dt)
    {
        foreach (var b in _stepBodies)
        {
            if (b.BodyType != RigidbodyType2D.Dynamic) { b.PendingForce = Vector2.Zero; continue; }
            b.Velocity += (Gravity * b.GravityScale + b.PendingForce * b.InverseMass) * dt;
            b.PendingForce = Vector2.Zero;
        }
        _stepJoints.Clear();
        _stepJoints.AddRange(_joints);
        foreach (var j in _stepJoints) if (j.IsActiveAndEnabled) j.Apply(dt);
        foreach (var b in _stepBodies)
        {
            if (b.BodyType != RigidbodyType2D.Dynamic) continue;
            if (b.Drag > 0) b.Velocity /= 1f + dt * b.Drag;
            if (b.AngularDrag > 0) b.AngularVelocity /= 1f + dt * b.AngularDrag;
        }
    }

    void BuildLive()
    {
        _live.Clear();
        foreach (var c in _colliders)
        {
            if (!Participates(c, out var body)) continue;
            _live.Add(new Live { Collider = c, Body = body, Type = body?.BodyType ?? RigidbodyType2D.Static });
        }
        RefreshShapes();
    }

    void RefreshShapes()
    {
        foreach (var l in _live) l.Collider.RefreshShape();
    }

    /// <summary>Whether two colliders meet at all, and whether as a trigger pair.</summary>
    static bool Meets(in Live a, in Live b, out bool trigger, out bool solve)
    {
        trigger = a.Collider.IsTrigger || b.Collider.IsTrigger;
        solve = false;
        if (a.Body != null && ReferenceEquals(a.Body, b.Body)) return false;
        if (a.Body == null && b.Body == null) return false;
        var dynamic = a.Type == RigidbodyType2D.Dynamic || b.Type == RigidbodyType2D.Dynamic;
        if (trigger) return true;
        if (dynamic) { solve = true; return true; }
        return (a.Type == RigidbodyType2D.Kinematic && a.Body!.UseFullKinematicContacts) ||
               (b.Type == RigidbodyType2D.Kinematic && b.Body!.UseFullKinematicContacts);
    }

    Vector2 VelocityOf(in Live l) => l.Body?.Velocity ?? Vector2.Zero;

    void FindContacts(float dt)
    {
        _contacts.Clear();
        for (var i = 0; i < _live.Count; i++)
            for (var j = i + 1; j < _live.Count; j++)
            {
                var a = _live[i]; var b = _live[j];
                if (!Meets(a, b, out _, out var solve) || !solve) continue;
                // Speculative margin: contacts the bodies could close this step are caught before they pass.
                var margin = ContactDistance + (VelocityOf(a) - VelocityOf(b)).Length() * dt;
                if (!a.Collider.Shape.BoundsOverlap(b.Collider.Shape, margin)) continue;
                Collide(a.Collider.Shape, b.Collider.Shape, margin, i, j, _contacts);
            }
    }

    /// <summary>Adds one contact per pair of convex parts closer than <paramref name="margin"/>; normals point from A to B.</summary>
    static void Collide(Shape2D a, Shape2D b, float margin, int ia, int ib, List<Contact> into)
    {
        if (a.IsCircle && b.IsCircle)
        {
            Geometry2D.CircleCircle(a.Center, a.Radius, b.Center, b.Radius, out var s, out var n, out var p);
            if (s <= margin) into.Add(new Contact { A = ia, B = ib, Normal = n, Point = p, Separation = s });
            return;
        }
        if (a.IsCircle || b.IsCircle)
        {
            var circle = a.IsCircle ? a : b;
            var poly = a.IsCircle ? b : a;
            for (var k = 0; k < poly.PartCount; k++)
            {
                if (!Geometry2D.PolygonCircle(poly.Part(k), circle.Center, circle.Radius, out var s, out var n, out var p) || s > margin) continue;
                into.Add(new Contact { A = ia, B = ib, Normal = a.IsCircle ? -n : n, Point = p, Separation = s });
            }
            return;
        }
        for (var x = 0; x < a.PartCount; x++)
            for (var y = 0; y < b.PartCount; y++)
            {
                if (!Geometry2D.PolygonPolygon(a.Part(x), b.Part(y), out var s, out var n, out var p) || s > margin) continue;
                into.Add(new Contact { A = ia, B = ib, Normal = n, Point = p, Separation = s });
            }
    }

    void SolveVelocities(float dt)
    {
        for (var iter = 0; iter < VelocityIterations; iter++)
            for (var k = 0; k < _contacts.Count; k++)
            {
                var c = _contacts[k];
                var a = _live[c.A]; var b = _live[c.B];
                var ia = a.Body?.InverseMass ?? 0f;
                var ib = b.Body?.InverseMass ?? 0f;
                var sum = ia + ib;
                if (sum <= 0) continue;
                var va = VelocityOf(a); var vb = VelocityOf(b);
                var vn = Vector2.Dot(vb - va, c.Normal);
                // Apart: they may still close the gap this step, no more.
                var allowed = c.Separation > 0 ? -c.Separation / dt : 0f;
                var dj = (allowed - vn) / sum;
                var acc = MathF.Max(c.NormalImpulse + dj, 0f);
                dj = acc - c.NormalImpulse;
                c.NormalImpulse = acc;
                va -= c.Normal * (dj * ia);
                vb += c.Normal * (dj * ib);

                // Friction only where they really touch.
                if (c.Separation <= ContactDistance)
                {
                    var tangent = new Vector2(-c.Normal.Y, c.Normal.X);
                    var vt = Vector2.Dot(vb - va, tangent);
                    var maxT = Friction * c.NormalImpulse;
                    var accT = Math.Clamp(c.TangentImpulse - vt / sum, -maxT, maxT);
                    var djt = accT - c.TangentImpulse;
                    c.TangentImpulse = accT;
                    va -= tangent * (djt * ia);
                    vb += tangent * (djt * ib);
                }
                if (ia > 0) a.Body!.Velocity = va;
                if (ib > 0) b.Body!.Velocity = vb;
                _contacts[k] = c;
            }
    }

    void IntegratePositions(float dt)
    {
        foreach (var b in _stepBodies)
        {
            if (b.BodyType == RigidbodyType2D.Static) { b.PendingMove = null; continue; }
            if (b.PendingMove is { } target)
            {
                b.SolverPosition = target;
                b.PendingMove = null;
                b.Moved = true;
            }
            else if (b.Velocity != Vector2.Zero)
            {
                b.SolverPosition += b.Velocity * dt;
                b.Moved = true;
            }
            if (b.Moved) b.Position = b.SolverPosition;
            if (!b.FreezeRotation && b.AngularVelocity != 0) b.Rotation += b.AngularVelocity * dt;
        }
    }

    /// <summary>One pass pushing overlapping solid pairs apart; false when nothing needed it.</summary>
    bool CorrectPositions()
    {
        var any = false;
        for (var i = 0; i < _live.Count; i++)
            for (var j = i + 1; j < _live.Count; j++)
            {
                var a = _live[i]; var b = _live[j];
                if (!Meets(a, b, out _, out var solve) || !solve) continue;
                if (!a.Collider.Shape.BoundsOverlap(b.Collider.Shape, 0)) continue;
                _scratch.Clear();
                Collide(a.Collider.Shape, b.Collider.Shape, 0, i, j, _scratch);
                var ia = a.Body?.InverseMass ?? 0f;
                var ib = b.Body?.InverseMass ?? 0f;
                var sum = ia + ib;
                if (sum <= 0) continue;
                // The deepest part decides; pushing once per pair keeps concave shapes from adding up.
                var deepest = -1;
                for (var k = 0; k < _scratch.Count; k++)
                    if (deepest < 0 || _scratch[k].Separation < _scratch[deepest].Separation) deepest = k;
                if (deepest < 0 || _scratch[deepest].Separation >= -Slop) continue;
                var c = _scratch[deepest];
                var push = c.Normal * ((-c.Separation - Slop) * PositionCorrection / sum);
                if (ia > 0) MoveBody(a.Body!, -push * ia);
                if (ib > 0) MoveBody(b.Body!, push * ib);
                any = true;
            }
        return any;
    }

    void MoveBody(Rigidbody2D body, Vector2 delta)
    {
        body.SolverPosition += delta;
        body.Moved = true;
        foreach (var l in _live)
            if (ReferenceEquals(l.Body, body)) l.Collider.Shape.Translate(delta);
    }

    void WriteBack()
    {
        foreach (var b in _stepBodies)
            if (b.Moved && b.IsAlive()) b.Position = b.SolverPosition;
    }

    void UpdatePairs()
    {
        for (var i = 0; i < _live.Count; i++)
            for (var j = i + 1; j < _live.Count; j++)
            {
                var a = _live[i]; var b = _live[j];
                if (!Meets(a, b, out var trigger, out _)) continue;
                var reach = trigger ? 0f : ContactDistance;
                if (!a.Collider.Shape.BoundsOverlap(b.Collider.Shape, reach)) continue;
                _scratch.Clear();
                Collide(a.Collider.Shape, b.Collider.Shape, reach, i, j, _scratch);
                if (_scratch.Count == 0) continue;
                var deepest = 0;
                for (var k = 1; k < _scratch.Count; k++) if (_scratch[k].Separation < _scratch[deepest].Separation) deepest = k;

                var key = Key(a.Collider, b.Collider);
                if (!_pairs.TryGetValue(key, out var pair))
                {
                    pair = new Pair { A = a.Collider, B = b.Collider, Trigger = trigger };
                    pair.Normal = _scratch[deepest].Normal;
                    pair.Point = _scratch[deepest].Point;
                    pair.RelativeVelocity = (a.Body?.ApproachVelocity ?? Vector2.Zero) - (b.Body?.ApproachVelocity ?? Vector2.Zero);
                    _pairs.Add(key, pair);
                    _pairOrder.Add(pair);
                    _notices.Add(new Notice(pair, enter: true));
                }
                pair.SeenStep = _stepIndex;
            }

        for (var k = 0; k < _pairOrder.Count;)
        {
            var pair = _pairOrder[k];
            if (pair.SeenStep == _stepIndex) { k++; continue; }
            _pairOrder.RemoveAt(k);
            _pairs.Remove(Key(pair.A, pair.B));
            _notices.Add(new Notice(pair, enter: false));
        }
    }

    static (int, int) Key(Collider2D a, Collider2D b) =>
        a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    void Dispatch()
    {
        if (_notices.Count == 0) return;
        var notices = _notices.ToArray();
        _notices.Clear();
        foreach (var n in notices)
        {
            var p = n.Pair;
            if (p.Trigger)
            {
                Deliver(p.A, p.B, n.Enter, null);
                Deliver(p.B, p.A, n.Enter, null);
            }
            else
            {
                Deliver(p.A, p.B, n.Enter, new Collision2D(p.B, p.A, p.Point, -p.Normal, p.RelativeVelocity));
                Deliver(p.B, p.A, n.Enter, new Collision2D(p.A, p.B, p.Point, p.Normal, -p.RelativeVelocity));
            }
        }
    }

    /// <summary>Calls the handlers of the receiver's object, and of its body's object when that is another one.</summary>
    void Deliver(Collider2D self, Collider2D other, bool enter, Collision2D? collision)
    {
        if (!self.IsAlive() || !other.IsAlive()) return;
        var go = self.GameObject;
        DeliverTo(go, other, enter, collision);
        var body = self.AttachedRigidbody;
        if (body != null && body.GameObject != go) DeliverTo(body.GameObject, other, enter, collision);
    }

    void DeliverTo(GameObject go, Collider2D other, bool enter, Collision2D? collision)
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) return;
        foreach (var component in go.Components.ToArray())
        {
            if (component.IsDestroyed || (component is Behaviour b && !b.IsActiveAndEnabled)) continue;
            if (!go.ActiveInHierarchy) return;
            try
            {
                if (collision != null)
                {
                    if (enter && component is ICollisionEnter2DHandler ce) ce.OnCollisionEnter2D(collision);
                    else if (!enter && component is ICollisionExit2DHandler cx) cx.OnCollisionExit2D(collision);
                }
                else
                {
                    if (enter && component is ITriggerEnter2DHandler te) te.OnTriggerEnter2D(other);
                    else if (!enter && component is ITriggerExit2DHandler tx) tx.OnTriggerExit2D(other);
                }
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, $"{component.GetType().Name} contact handler on '{go.Name}'");
            }
        }
    }
}
