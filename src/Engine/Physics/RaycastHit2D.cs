using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>What a ray cast found; the default value (no <see cref="Collider"/>) means nothing was hit and
/// converts to false.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider; Point = point; Normal = normal; Distance = distance; Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>World point where the ray met the outline (its start when it started inside).</summary>
    public Vector2 Point { get; }

    /// <summary>Unit surface normal facing the ray; against the ray when it started inside; zero for a point test.</summary>
    public Vector2 Normal { get; }

    /// <summary>World units from the ray's start.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the cast's length (0 for an unlimited cast).</summary>
    public float Fraction { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
