/*
 * Checks that a curve converted by EaseCurve.From matches its source AnimationCurve to three
 * decimals at both ends and two points between.
 */
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseCurveFromTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void An_animation_curve_eases_like_the_same_keys(float t)
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        var ease = EaseCurve.From(curve);
        Assert.Equal(curve.Evaluate(t), ease.Evaluate(t), 3);
    }
}
