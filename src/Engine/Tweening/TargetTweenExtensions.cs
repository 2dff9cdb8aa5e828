using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Tweens of colour and text targets that are components (sprites, images, texts, skeletons). A target that
/// is not a component has no world: use the same calls on <c>world.Tweens()</c>.
/// </summary>
public static class TargetTweenExtensions
{
    /// <summary>Tweens the alpha from its current value; red, green and blue are left free.</summary>
    public static Tween FadeTo(this IColorTarget target, float alpha, float duration) => Of(target).FadeTo(target, alpha, duration);

    public static Tween ColorTo(this IColorTarget target, Color color, float duration) => Of(target).ColorTo(target, color, duration);

    /// <summary>
    /// Typewriter: the text becomes <paramref name="text"/> a character at a time over the duration (or at a
    /// speed in characters per second with SetSpeedBased). With <paramref name="richText"/>, tags such as
    /// &lt;color=#ff0000&gt;, &lt;size=40&gt; and &lt;b&gt; are kept whole and take no time.
    /// </summary>
    public static Tween TypeText(this ITextTarget target, string text, float duration, bool richText = true) =>
        Of(target).TypeText(target, text, duration, richText);

    static TweenSystem Of(object target) => target is Component c
        ? c.World.Tweens()
        : throw new ArgumentException("this target is not a component; make the tween with world.Tweens()", nameof(target));
}
