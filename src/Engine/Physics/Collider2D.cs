using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics.Internal;

namespace Engine.Physics;

/// <summary>
/// A 2D shape on a scene object, used by the queries of <see cref="PhysicsWorld2D"/> and, when a
/// <see cref="Rigidbody2D"/> sits on the object or a parent, by its contacts. The shape follows the object's
/// transform (position, rotation, scale and mirroring) at the moment it is asked. A collider takes part only
/// while it is enabled on an active object; it joins its world's physics when enabled and leaves when disabled.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal Shape2D Shape = new();
    internal bool Registered;

    /// <summary>Shift of the shape from the object's pivot, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports contacts (<see cref="ITriggerEnter2DHandler"/>) but never pushes or is pushed.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The object's named layer, which query masks test.</summary>
    public string Layer => GameObject.Layer;

    /// <summary>The nearest body on this object or a parent; none means the collider is static.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody2D>();
                if (body.IsAlive()) return body;
            }
            return null;
        }
    }

    /// <summary>
    /// The axis-aligned world box around the shape as the transform stands now (z: the object's depth, no thickness).
    /// It is computed from the geometry whether or not the collider is enabled.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            var s = RefreshShape();
            var min = new Vector3(s.Min, Transform.Position.Z);
            var max = new Vector3(s.Max, Transform.Position.Z);
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Whether the world point lies in the shape (edges included). Always false while not enabled and active.</summary>
    public bool OverlapPoint(Vector2 point) => IsActiveAndEnabled && RefreshShape().Contains(point);

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var s = RefreshShape();
        if (s.Contains(point)) return point;
        if (s.IsCircle) return s.Center + Vector2.Normalize(point - s.Center) * s.Radius;
        var best = point;
        var bestSq = float.PositiveInfinity;
        var outline = s.Outline;
        for (var i = 0; i < outline.Length; i++)
        {
            var q = Geometry2D.ClosestPointOnSegment(point, outline[i], outline[(i + 1) % outline.Length]);
            var d = Vector2.DistanceSquared(q, point);
            if (d < bestSq) { bestSq = d; best = q; }
        }
        return best;
    }

    internal Shape2D RefreshShape()
    {
        BuildShape(Shape, Transform.LocalToWorldMatrix);
        return Shape;
    }

    /// <summary>Fills <paramref name="shape"/> with the world outline under the local-to-world matrix.</summary>
    internal abstract void BuildShape(Shape2D shape, in Matrix3x2 localToWorld);

    /// <summary>Largest axis scale of a matrix: circles stay round under uneven scale and grow by it.</summary>
    internal static float MaxScale(in Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    protected internal override void OnEnable() => World.Physics2D().Register(this);

    protected internal override void OnDisable() => World.GetSystem<PhysicsWorld2D>()?.Unregister(this);

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        Shape = new Shape2D();
        Registered = false;
    }
}
