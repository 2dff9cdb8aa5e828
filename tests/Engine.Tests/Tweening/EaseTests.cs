/*
 * Pins down the numeric results of the named eases and of key-based ease curves. The ease tests
 * call EaseFunctions.Evaluate with a fixed time, with every enum value, or over a sweep of times,
 * and the curve tests evaluate curves built by factory methods or from keys. No world or frame
 * loop is involved, so a failure here points at the maths rather than at tween timing.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// The Out forms mirror the In forms: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75. Default must give
    /// the same value as OutQuad, and the Back and Elastic rows may leave the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void Eases_have_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    /// <summary>
    /// Reads the enum itself, so a newly added ease is checked at both ends without editing the
    /// test.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// InBack expects false because it dips below 0 near its start, and only values above 1 count
    /// here.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutQuad, false)]
    [InlineData(Ease.OutElastic, true)]
    public void Only_overshooting_eases_pass_the_end(Ease ease, bool overshoots)
    {
        var max = 0f;
        for (var i = 0; i <= 100; i++) max = MathF.Max(max, EaseFunctions.Evaluate(ease, i / 100f));
        // The margin of 0.001 keeps a rounding error at the end from counting as an overshoot.
        Assert.Equal(overshoots, max > 1.001f);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    public void Linear_curve_follows_time_and_holds_outside_its_keys(float time, float expected)
    {
        Assert.Equal(expected, EaseCurve.Linear().Evaluate(time), 4);
    }

    [Fact]
    public void Curve_with_flat_keys_is_slow_at_both_ends_and_symmetric()
    {
        var c = EaseCurve.EaseInOut();
        Assert.Equal(0.5f, c.Evaluate(0.5f), 4);
        Assert.Equal(0.15625f, c.Evaluate(0.25f), 4); // 3t^2 - 2t^3
        Assert.Equal(1f - c.Evaluate(0.25f), c.Evaluate(0.75f), 4);
    }

    [Fact]
    public void Curve_keys_are_sorted_and_an_empty_curve_is_the_identity()
    {
        // The keys are passed out of time order on purpose; the first two numbers of each are time
        // and value.
        var c = new EaseCurve(new EaseKey(1, 1, 1, 1), new EaseKey(0, 0, 1, 1), new EaseKey(0.5f, 0.8f, 1, 1));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, c.Keys.Select(k => k.Time));
        Assert.Equal(0.8f, c.Evaluate(0.5f), 4);
        // Without keys the curve returns the time it was given.
        Assert.Equal(0.3f, new EaseCurve().Evaluate(0.3f), 4);
    }
}
