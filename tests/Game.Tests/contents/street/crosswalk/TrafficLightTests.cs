/*
 * Checks the timing of a single TrafficLight built by hand, without the crosswalk scene around it.
 * Light makes the object with its two lamps and collects each state report with its time; the test
 * then steps frame by frame at 1/60 s and compares both the lamp and the reports with the
 * durations it passed in. The tolerances of 0.02 s early and 0.04 s late allow for about one and
 * two frames.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Contents.Street.Crosswalk;
using Game.Tests.framework;
using Xunit;

namespace Game.Tests.Contents.Street.Crosswalk;

public class TrafficLightTests
{
    /// <summary>
    /// The light is assigned inside the Build callback, so it may be used only after Build returns.
    /// Index 3 has no role but to come back unchanged in each report.
    /// </summary>
    static TrafficLight Light(FrameworkScene s, float green, float red, float blink, List<(float time, TrafficLight.EState state)> reports)
    {
        TrafficLight light = null!;
        s.Build("light", go =>
        {
            light = go.AddComponent<TrafficLight>();
            light.greenLight = new GameObject(s.World, "Green", go.Transform).AddComponent<SpriteRenderer>();
            light.redLight = new GameObject(s.World, "Red", go.Transform).AddComponent<SpriteRenderer>();
        });
        light.Init(3, green, red, blink, (index, state) =>
        {
            Assert.Equal(3, index);
            reports.Add((s.World.Time.Time, state));
        });
        return light;
    }

    static bool Lit(SpriteRenderer r) => r.Color.A > 0.5f;

    /// <summary>
    /// In the first row the blink lasts 0.8 s, so the lamp changes each 0.1 s: off at 2.0, on at
    /// 2.1, and so on until the eighth change at 2.7 turns it on for the last 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.8f)]
    [InlineData(1f, 2f, 1.6f)]
    public void A_light_cycles_green_blink_red_and_its_green_lamp_toggles_eight_times_in_the_blink_lit_for_its_last_eighth(float green, float red, float blink)
    {
        using var s = new FrameworkScene(1f / 60f);
        var reports = new List<(float time, TrafficLight.EState state)>();
        var light = Light(s, green, red, blink, reports);
        Assert.True(Lit(light.greenLight!));
        Assert.False(Lit(light.redLight!));
        var start = s.World.Time.Time;
        light.Play();

        // Through the green and blinking phases, recording each change of the green lamp.
        var toggles = new List<float>();
        var was = Lit(light.greenLight!);
        // Stops just over one frame before the blink ends, so that the change to red is not
        // counted as a toggle.
        while (s.World.Time.Time - start < green + blink - 0.02f)
        {
            s.Runner.Frame();
            var now = Lit(light.greenLight!);
            if (now != was) toggles.Add(s.World.Time.Time - start);
            was = now;
        }
        Assert.Equal(2 * TrafficLight.BLINK_COUNT, toggles.Count);
        for (var i = 0; i < toggles.Count; i++)
            Assert.InRange(toggles[i], green + i * blink / 8f - 0.02f, green + i * blink / 8f + 0.04f);
        Assert.True(Lit(light.greenLight!));
        Assert.False(Lit(light.redLight!));

        // Runs past the red into the next green. In the first row the reports are due at 0, 2, 2.8
        // and 3.8 s, and this ends near 3.88 s.
        s.Runner.RunSeconds(red + 0.1f);
        Assert.Equal(new[] { TrafficLight.EState.Green, TrafficLight.EState.Blink, TrafficLight.EState.Red, TrafficLight.EState.Green },
            reports.Select(r => r.state));
        var expected = new[] { 0f, green, green + blink, green + blink + red };
        for (var i = 0; i < expected.Length; i++)
            Assert.InRange(reports[i].time - start, expected[i] - 0.02f, expected[i] + 0.04f);
        Assert.True(Lit(light.greenLight!));
        Assert.Equal(TrafficLight.EState.Green, light.State);
    }
}
