using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;

namespace Norva.Extensions;

public static partial class Extensions
{
    // Every form: a duration of 0 sets the alpha inside the call and returns no tween; otherwise a tween of the
    // alpha from its present value, with the renderer as its target and no identifier.

    public static Tween Fade(this SpriteRenderer renderer, float alpha, float duration)
    {
        if (duration != 0f) return renderer.FadeTo(alpha, duration);
        renderer.SetAlpha(alpha);
        return default;
    }

    /// <summary>Fades the skeleton's tint alpha.</summary>
    public static Tween Fade(this SkeletonAnimation skeletonAnimation, float alpha, float duration)
    {
        if (duration != 0f) return skeletonAnimation.FadeTo(alpha, duration);
        skeletonAnimation.Color = skeletonAnimation.Color.WithAlpha(alpha);
        return default;
    }

    public static Tween Fade(this Image image, float alpha, float duration)
    {
        if (duration != 0f) return image.FadeTo(alpha, duration);
        image.SetAlpha(alpha);
        return default;
    }

    public static Tween Fade(this Text text, float alpha, float duration)
    {
        if (duration != 0f) return text.FadeTo(alpha, duration);
        text.Color = text.Color.WithAlpha(alpha);
        return default;
    }

    /// <summary>Fades a world-text label.</summary>
    public static Tween Fade(this TextRenderer text, float alpha, float duration)
    {
        if (duration != 0f) return text.FadeTo(alpha, duration);
        text.Color = text.Color.WithAlpha(alpha);
        return default;
    }

    /// <summary>Fades the start and end colours together; their red, green and blue stay.</summary>
    public static Tween Fade(this LineRenderer line, float alpha, float duration)
    {
        var end = new ColorPair(line.StartColor, line.EndColor).WithAlpha(alpha);
        if (duration == 0f)
        {
            line.StartColor = end.Start;
            line.EndColor = end.End;
            return default;
        }
        return line.World.Tweens()
            .To(() => new ColorPair(line.StartColor, line.EndColor), p => { line.StartColor = p.Start; line.EndColor = p.End; }, end, duration)
            .SetTarget(line);
    }

    /// <summary>
    /// Fades every sprite renderer, then skeleton, image, text, world text and line renderer on the object and its
    /// descendants that lie on active objects (inactive ones are skipped). Earlier fades are not stopped: when two
    /// run on one renderer, the one made last wins each frame until it ends.
    /// </summary>
    public static void FadeChildren(this Transform transform, float alpha, float duration)
    {
        var go = transform.GameObject;
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(false)) r.Fade(alpha, duration);
        foreach (var s in go.GetComponentsInChildren<SkeletonAnimation>(false)) s.Fade(alpha, duration);
        foreach (var i in go.GetComponentsInChildren<Image>(false)) i.Fade(alpha, duration);
        foreach (var t in go.GetComponentsInChildren<Text>(false)) t.Fade(alpha, duration);
        foreach (var w in go.GetComponentsInChildren<TextRenderer>(false)) w.Fade(alpha, duration);
        foreach (var l in go.GetComponentsInChildren<LineRenderer>(false)) l.Fade(alpha, duration);
    }

    public static void FadeChildren(this GameObject obj, float alpha, float duration) => obj.Transform.FadeChildren(alpha, duration);

    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);

    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    // ---- Ordering and size -------------------------------------------------------------------------------

    /// <summary>Sets the sorting order the skeleton draws with.</summary>
    public static void SetOrderInLayer(this SkeletonAnimation skeletonAnimation, int order) => skeletonAnimation.SortingOrder = order;

    public static int GetOrderInLayer(this SkeletonAnimation skeletonAnimation) => skeletonAnimation.SortingOrder;

    /// <summary>Width and height of the skeleton's current pose (from its attachments) times the local scale.</summary>
    public static Vector2 GetSkeletonSize(this SkeletonAnimation skeletonAnimation)
    {
        var box = skeletonAnimation.Skeleton.GetBounds();
        var s = skeletonAnimation.Transform.LocalScale;
        return new Vector2(box.Width * s.X, box.Height * s.Y);
    }

    /// <summary>The sprite's rectangle in texture pixels times the local scale (a pixel measure, not world units).
    /// No sprite: zero.</summary>
    public static Vector2 GetSpriteSize(this SpriteRenderer renderer)
    {
        if (renderer.Sprite == null) return Vector2.Zero;
        var s = renderer.Transform.LocalScale;
        return new Vector2(renderer.Sprite.Rect.Width * s.X, renderer.Sprite.Rect.Height * s.Y);
    }

    // ---- Timing and motion -------------------------------------------------------------------------------

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="time"/> seconds of game time through a tween sequence
    /// (an interval, then the call): it stops while the time scale is 0 and goes with every other tween when all
    /// are killed (every scene change). A null action does nothing.
    /// </summary>
    public static void Invoke(Action? action, float time)
    {
        if (action == null) return;
        var world = RunningWorld.Get();
        world.Tweens().Sequence().AppendInterval(time).AppendCallback(action);
    }

    /// <summary>Pop-in: local scale (0.7, 0.7, 0), then a 0.3 s out-back tween to (1, 1, 1).</summary>
    public static Tween ScaleAnimation(this Transform obj)
    {
        obj.LocalScale = new Vector3(0.7f, 0.7f, 0f);
        return obj.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack);
    }
}
