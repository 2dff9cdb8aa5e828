namespace Game.Contents.House.Bathroom;

/// <summary>
/// Sizes its object by its world x: full size at <see cref="maxScalePositionX"/> and left of it, shrinking
/// linearly over <see cref="maxDistance"/> per unit of scale, never below <see cref="minScale"/>. A stool on the
/// item bar at the right edge is small and grows as the child drags it into the room.
/// </summary>
public sealed class StoolScaler : Behaviour
{
    public float maxScale = 1f;
    public float minScale = 0.55f;
    public float maxScalePositionX = 2.5f;
    public float maxDistance = 3f;

    /// <summary>The scale the object takes at world x <paramref name="x"/>.</summary>
    public float ScaleAt(float x)
    {
        // A zero distance would divide by nothing: the object then keeps full size on the near side only.
        var s = maxDistance > 0f ? maxScale - (x - maxScalePositionX) / maxDistance : (x <= maxScalePositionX ? maxScale : minScale);
        return Math.Clamp(s, MathF.Min(minScale, maxScale), MathF.Max(minScale, maxScale));
    }

    protected override void Update()
    {
        var s = ScaleAt(Transform.Position.X);
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
