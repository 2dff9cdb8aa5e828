/*
 * Checks values that change over time or along a length: animation curves, colour gradients, the
 * line renderer that blends two colours, and the lifetime of particle emitters. Curves and
 * gradients are evaluated directly, while lines and particles need a RenderFixture whose world is
 * rendered or run for some seconds. The last test fills curves and gradients from JSON through
 * CurveSheet. Run times are added up within a test, so each wait depends on the ones before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CurveTests
{
    /// <summary>
    /// Times outside 0..1 give the value of the nearest key.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Ease_in_out_curve_is_symmetric_flat_ended_and_clamped(float t, float expected)
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(expected, curve.Evaluate(t), 3);
    }

    [Fact]
    public void Curves_pass_through_their_keys_and_follow_tangents()
    {
        // The arguments are start time, start value, end time and end value: the value rises from
        // 2 to 6 over 2 units of time, a slope of 2, so it is 3 at 0.5 and 4 at 1.
        var linear = AnimationCurve.Linear(0, 2, 2, 6);
        Assert.Equal(4f, linear.Evaluate(1), 3);
        Assert.Equal(3f, linear.Evaluate(0.5f), 3);
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
        // A cubic with flat ends gives 3t² - 2t³, which is 0.028 at 0.1 and 0.972 at 0.9: behind
        // the straight line at first, ahead of it near the end.
        Assert.True(ease.Evaluate(0.1f) < 0.1f);
        Assert.True(ease.Evaluate(0.9f) > 0.9f);
        // The keys are handed over out of order, so the curve has to sort them by time to find the
        // value 5 at time 1.
        var keys = new AnimationCurve(new Keyframe(1, 5), new Keyframe(0, 1), new Keyframe(2, 0));
        Assert.Equal(5f, keys.Evaluate(1), 3);
        // A curve without keys evaluates to 0 and does not throw.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3));
        // An infinite outgoing tangent makes a step: the value 1 holds right up to the next key.
        var stepped = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 3));
        Assert.Equal(1f, stepped.Evaluate(0.99f), 3);
    }

    /// <summary>
    /// Colour and alpha have separate keys. At 0.25 the colour is halfway from red to green, while
    /// alpha, running from 1 to 0 over the whole range, is at 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.75f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(-3f, 1f, 0f, 0f, 1f)]
    [InlineData(9f, 0f, 0f, 1f, 0f)]
    public void Gradient_blends_colour_and_alpha_keys(float t, float r, float g, float b, float a)
    {
        var grad = new Gradient();
        grad.SetKeys([new(Color.Red, 0), new(Color.Green, 0.5f), new(Color.Blue, 1)], [new(1, 0), new(0, 1)]);
        var c = grad.Evaluate(t);
        ColorAssert.Near(new Color(r, g, b), c);
        // The expected colour above is built without an alpha, so alpha is compared on its own.
        Assert.Equal(a, c.A, 3);
    }

    [Fact]
    public void Fixed_gradient_holds_each_key_until_the_next()
    {
        var grad = new Gradient { Mode = GradientMode.Fixed };
        // The keys come in reverse order and must be sorted. The empty alpha list means fully
        // opaque, as the last check shows.
        grad.SetKeys([new(Color.Blue, 1), new(Color.Red, 0)], []);
        ColorAssert.Near(Color.Red, grad.Evaluate(0.99f));
        ColorAssert.Near(Color.Blue, grad.Evaluate(1));
        Assert.Equal(1f, grad.Evaluate(0.5f).A);
    }

    [Fact]
    public void Line_runs_from_start_to_end_colour_along_its_length()
    {
        using var f = new RenderFixture();
        var line = new GameObject(f.World, "line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(2, 0, 0)]);
        line.Width = 0.2f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;
        f.Render();
        ColorAssert.Near(Color.Red, f.ColorAt(new Vector2(-2, 0)));
        // The sample lies halfway along the 4 unit line, at the middle point, so both colours
        // contribute half; the wider tolerance absorbs the small offset.
        ColorAssert.Near(new Color(0.5f, 0, 0.5f), f.ColorAt(new Vector2(0.001f, 0)), 0.03f);
        ColorAssert.Near(Color.Blue, f.ColorAt(new Vector2(1.999f, 0)));
        // The line reaches 0.1 to each side of its centre, so 0.3 above it only the background may
        // show.
        ColorAssert.Near(f.Camera.BackgroundColor, f.ColorAt(new Vector2(0, 0.3f)));
        Assert.Equal(2.1f, line.Bounds.Extents.X, 3); // half the width beyond the end points
    }

    [Fact]
    public void Particles_stay_alive_until_the_last_one_has_lived_out_its_life()
    {
        using var f = new RenderFixture();
        Assert.False(ParticleEmitter.AnyAlive(f.World));
        var p = new GameObject(f.World, "sparks").AddComponent<ParticleEmitter>();
        p.Duration = 0.5f;
        p.Lifetime = 0.5f;
        p.Burst = 5;
        // The emitter must count as alive before its first frame; otherwise code waiting for the
        // effect to end would stop at once.
        Assert.True(ParticleEmitter.AnyAlive(f.World));
        f.Runner.RunSeconds(0.3f);
        Assert.True(p.IsEmitting);
        // More than 5 particles means that continuous emission adds to the burst.
        Assert.True(p.ParticleCount > 5);
        // At 0.7 s the emission of 0.5 s is over, but particles born near its end live until about
        // 1 s. The next wait brings the total to 1.3 s.
        f.Runner.RunSeconds(0.4f);
        Assert.False(p.IsEmitting);
        Assert.True(ParticleEmitter.AnyAlive(f.World));
        f.Runner.RunSeconds(0.6f);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(ParticleEmitter.AnyAlive(f.World));
    }

    [Fact]
    public void Disabled_emitters_do_not_count_as_alive()
    {
        using var f = new RenderFixture();
        var p = new GameObject(f.World, "loop").AddComponent<ParticleEmitter>();
        p.Loop = true;
        f.Runner.RunFrames(2);
        Assert.True(ParticleEmitter.AnyAlive(f.World));
        // A looping emitter would not end by itself, so only the deactivated object can make it
        // stop counting.
        p.GameObject.SetActive(false);
        Assert.False(ParticleEmitter.AnyAlive(f.World));
    }

    [Fact]
    public void An_effect_is_alive_while_any_of_its_child_emitters_is()
    {
        using var f = new RenderFixture();
        var root = new GameObject(f.World, "effect").AddComponent<ParticleEmitter>();
        root.Duration = 0.1f; root.Lifetime = 0.1f;
        // The object in the middle has no emitter, so the search has to go on through it to reach
        // the grandchild.
        var child = new GameObject(f.World, "sparks", root.Transform);
        var grandchild = new GameObject(f.World, "embers", child.Transform).AddComponent<ParticleEmitter>();
        grandchild.Duration = 1f; grandchild.Lifetime = 0.5f;
        // The root is finished after 0.1 + 0.1 = 0.2 s, the grandchild after 1.5 s. The second
        // wait ends at 1.7 s, past both.
        f.Runner.RunSeconds(0.5f);
        Assert.False(root.IsAlive);
        Assert.True(root.IsAliveWithChildren());
        f.Runner.RunSeconds(1.2f);
        Assert.False(root.IsAliveWithChildren());
    }

    /// <summary>
    /// Target type for the JSON test; the names of its public fields must match the keys in the
    /// text.
    /// </summary>
    public sealed class CurveSheet
    {
        public AnimationCurve? Ease;
        public Gradient? Steam;
    }

    [Fact]
    public void Curves_and_gradients_fill_from_data_sheets()
    {
        // The curve's keys are listed in reverse time order, and most tangents are left out, so
        // sorting and default values are exercised as well.
        var sheet = Engine.Resources.JsonFill.FromJson<CurveSheet>("""
            {
              "Ease": { "Keys": [ { "Time": 1, "Value": 1 }, { "Time": 0, "Value": 0, "OutTangent": 0 } ] },
              "Steam": {
                "ColorKeys": [ { "Color": { "R": 1, "G": 1, "B": 1, "A": 1 }, "Time": 0 }, { "Color": { "R": 0.5, "G": 0.5, "B": 0.5, "A": 1 }, "Time": 1 } ],
                "AlphaKeys": [ { "Alpha": 1, "Time": 0 }, { "Alpha": 0, "Time": 1 } ]
              }
            }
            """);
        // The middle value is exactly 0.5 only if the tangent left out at the end key counts as 0,
        // matching the one given at the start.
        Assert.Equal(0.5f, sheet.Ease!.Evaluate(0.5f), 3);
        Assert.Equal(2, sheet.Ease.Length);
        var mid = sheet.Steam!.Evaluate(0.5f);
        ColorAssert.Near(new Color(0.75f, 0.75f, 0.75f), mid);
        Assert.Equal(0.5f, mid.A, 3);
    }
}
