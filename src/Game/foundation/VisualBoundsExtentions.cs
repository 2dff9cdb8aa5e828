using Engine.Tweening;

namespace Norva;

/// <summary>Tweens that move an object by its <see cref="VisualBounds"/> rectangle.</summary>
public static class VisualBoundsExtentions
{
    /// <summary>
    /// Fits <paramref name="bounds"/> into <paramref name="destination"/> over <paramref name="moveTime"/>: scales
    /// the object by k = the tighter of the two width and height ratios (default ease; depth scale 0) and moves it
    /// with <paramref name="ease"/> so that the centres meet (depth 0). The rectangle keeps its aspect ratio.
    /// </summary>
    public static void MoveTo(this VisualBounds bounds, VisualBounds destination, float moveTime, Ease ease = Ease.Linear)
    {
        var from = bounds.WorldScale;
        var to = destination.WorldScale;
        var k = MathF.Min(to.X / from.X, to.Y / from.Y);
        var t = bounds.Transform;
        var scale = t.LocalScale;
        t.ScaleTo(new Vector3(scale.X * k, scale.Y * k, 0f), moveTime);
        var p = t.Position;
        var target = destination.Center + (new Vector2(p.X, p.Y) - bounds.Center) * k;
        t.MoveTo(new Vector3(target, 0f), moveTime).SetEase(ease);
    }

    /// <summary>Moves the object over <paramref name="moveTime"/> (default ease) so that its rectangle's centre ends
    /// on <paramref name="destination"/>; depth 0.</summary>
    public static void MoveTo(this VisualBounds bounds, Vector2 destination, float moveTime)
    {
        var p = bounds.Transform.Position;
        var target = destination + (new Vector2(p.X, p.Y) - bounds.Center);
        bounds.Transform.MoveTo(new Vector3(target, 0f), moveTime);
    }
}
