using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A collision as seen from one side: <see cref="Collider"/> and <see cref="GameObject"/> are the OTHER side (the
/// thing that was hit), <see cref="OtherCollider"/> is the receiver's own collider.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider; OtherCollider = otherCollider; Point = point; Normal = normal; RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other side's object (its tag and name tell what was hit).</summary>
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>A world point of the contact.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal pointing from the other side towards the receiver.</summary>
    public Vector2 Normal { get; }

    /// <summary>Receiver's velocity minus the other side's, as they met.</summary>
    public Vector2 RelativeVelocity { get; }
}
