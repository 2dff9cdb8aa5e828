using System.Diagnostics.CodeAnalysis;
using Engine.Physics;
using Norva;

namespace Game.Framework.Dragging;

/// <summary>
/// Where a drop is judged. A child carries a friend or a thing by its body, so its position (often at its feet)
/// hangs away from the finger: a spot takes the drop when it holds the dragged thing's position or the point the
/// finger let go at (<see cref="InputManager.ReleasePoint"/>, known only inside the release's handlers). A drop
/// far from every spot is refused as before.
/// </summary>
public static class DropSpot
{
    /// <summary>The point the finger let go at, when a release is being handled.</summary>
    public static Vector2? LetGoAt =>
        InputManager.IsInstanceExist && InputManager.Instance.ReleasePoint is { } p ? new Vector2(p.X, p.Y) : null;

    /// <summary>Whether <paramref name="spot"/> holds <paramref name="position"/> or the let-go point.</summary>
    public static bool Holds([NotNullWhen(true)] Collider2D? spot, Vector3 position)
    {
        if (spot == null || !spot.IsAlive()) return false;
        return spot.OverlapPoint(new Vector2(position.X, position.Y)) || LetGoAt is { } f && spot.OverlapPoint(f);
    }

    /// <summary>The first spot holding <paramref name="position"/>, else the first holding the let-go point (so a
    /// drop taken by its position goes where it always went); null when none does.</summary>
    public static T? FirstHolding<T>(IEnumerable<T> spots, Vector3 position, Func<T, bool>? usable = null) where T : Collider2D
    {
        var at = new Vector2(position.X, position.Y);
        T? byFinger = null;
        var finger = LetGoAt;
        foreach (var s in spots)
        {
            if (!s.IsAlive() || usable != null && !usable(s)) continue;
            if (s.OverlapPoint(at)) return s;
            if (byFinger == null && finger is { } f && s.OverlapPoint(f)) byFinger = s;
        }
        return byFinger;
    }

    /// <summary>Whether <paramref name="position"/> or the let-go point is within <paramref name="radius"/> of
    /// <paramref name="target"/> (in x and y).</summary>
    public static bool Near(Vector3 target, float radius, Vector3 position)
    {
        var t = new Vector2(target.X, target.Y);
        if (Vector2.Distance(new Vector2(position.X, position.Y), t) <= radius) return true;
        return LetGoAt is { } f && Vector2.Distance(f, t) <= radius;
    }
}
