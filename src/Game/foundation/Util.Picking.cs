using Engine.Physics;
using Engine.UI;

namespace Norva;

public partial class Util
{
    /// <summary>The topmost 2D collider containing the point (x, y), ranked by <see cref="GetTopCollider"/>;
    /// null when none does.</summary>
    public static Collider2D? GetTopColliderOrNull(Vector3 point) => GetTopColliderOrNull<Collider2D>(point, false);

    /// <summary>As <see cref="GetTopColliderOrNull(Vector3)"/>, counting only colliders whose object carries a
    /// component of type <typeparamref name="T"/>.</summary>
    public static Collider2D? GetTopColliderOrNull<T>(Vector3 point) where T : class => GetTopColliderOrNull<T>(point, true);

    static Collider2D? GetTopColliderOrNull<T>(Vector3 point, bool filter) where T : class
    {
        // A zero-length cast yields every collider that contains the point, in the physics world's order.
        var hits = RunningWorld.Get().Physics2D().RaycastAll(new Vector2(point.X, point.Y), Vector2.Zero, 1000f);
        var colliders = new List<Collider2D>(hits.Length);
        foreach (var hit in hits)
            if (hit.Collider != null && (!filter || hit.Collider.GetComponent<T>() != null)) colliders.Add(hit.Collider);
        return colliders.Count == 0 ? null : GetTopCollider(colliders.ToArray(), point);
    }

    /// <summary>
    /// The topmost of the given colliders: one whose object's <see cref="VisualBounds"/> contains the point beats
    /// one that does not; otherwise the higher sorting layer of the object's sorting group (Default without a
    /// group), then the higher group order, wins. Ties keep the earlier collider. Null for an empty array.
    /// </summary>
    public static Collider2D? GetTopCollider(Collider2D[] colliderArray, Vector3 point)
    {
        Collider2D? best = null;
        int bestLayer = int.MinValue, bestOrder = int.MinValue;
        var bestInside = false;
        foreach (var collider in colliderArray)
        {
            if (!collider.IsAlive()) continue;
            var group = collider.GetComponent<SortingGroup>();
            // Relative to "Default", so that a group on Default ranks like no group at all.
            var layer = group != null ? group.SortingLayerIndex - group.World.SortingLayers.IndexOf(SortingLayers.Default) : 0;
            var order = group?.SortingOrder ?? 0;
            var bounds = collider.GetComponent<VisualBounds>();
            var inside = bounds != null && bounds.Contains(point);
            var replaces = (inside && !bestInside)
                || (inside == bestInside && (layer > bestLayer || (layer == bestLayer && order > bestOrder)));
            if (!replaces) continue;
            best = collider;
            bestLayer = layer;
            bestOrder = order;
            bestInside = inside;
        }
        return best;
    }

    /// <summary>True when the pointer is over an interface element that catches it.</summary>
    public static bool IsMouseOverUI() => IsMouseOverUI(RunningWorld.Get());

    /// <summary>As <see cref="IsMouseOverUI()"/>, in <paramref name="world"/> (a component's own).</summary>
    public static bool IsMouseOverUI(World world) => EventSystem.Of(world).IsPointerOverGameObject();

    /// <summary>For a valid touch index, whether that finger is over an interface element; any other index gives
    /// <see cref="IsMouseOverUI"/>.</summary>
    public static bool IsTouchOverUI(int touchIndex) => IsTouchOverUI(RunningWorld.Get(), touchIndex);

    /// <summary>As <see cref="IsTouchOverUI(int)"/>, in <paramref name="world"/> (a component's own).</summary>
    public static bool IsTouchOverUI(World world, int touchIndex)
    {
        if (touchIndex < 0 || touchIndex >= world.Input.TouchCount) return IsMouseOverUI(world);
        return EventSystem.Of(world).IsPointerOverGameObject(world.Input.GetTouch(touchIndex).FingerId);
    }
}
