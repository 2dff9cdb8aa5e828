using Engine.Physics;

namespace Game.Contents.House.Bathroom;

/// <summary>One puddle on the bathroom floor: its box and the wipes it still needs.</summary>
public sealed class Water : Behaviour
{
    public BoxCollider2D? boxCollider;

    /// <summary>Wipes left; 0 is dry.</summary>
    public int HP { get; set; }

    /// <summary>The puddle's box in world space (a zero box at the puddle without a collider).</summary>
    public Bounds GetBounds() => boxCollider.IsAlive() ? boxCollider!.Bounds : new Bounds(Transform.Position, Vector3.Zero);
}
