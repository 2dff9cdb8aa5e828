/*
 * Tests the timing of small components: blinking, pulsing, fading and ending a life. Each test
 * builds its object through FrameworkScene.Build, which sets the fields before activation, then
 * advances whole frames of a fixed step and checks the state at known times. Most steps are 0.05
 * or 0.25 s, so the expected values follow from counting frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Framework;

namespace Game.Tests.framework;

public class SmallAnimationTests
{
    [Fact]
    public void Blink_hides_and_shows_its_target_three_times_in_one_and_a_fifth_seconds_and_leaves_it_visible()
    {
        using var s = new FrameworkScene(step: 0.05f);
        var lamp = s.Object("lamp");
        s.Build("blinker", go => go.AddComponent<Blink>().target = lamp);
        var was = true;
        // 40 frames of 0.05 s cover 2 s, well past the last expected change, so a fourth blink
        // would show up as extra entries.
        for (var f = 0; f < 40; f++)
        {
            s.Runner.Frame();
            if (lamp.ActiveSelf != was) s.Log.Add($"{(lamp.ActiveSelf ? "on" : "off")}@{s.World.Time.Time:0.00}");
            was = lamp.ActiveSelf;
        }
        Assert.Equal(new[] { "off", "on", "off", "on", "off", "on" }, s.Log.Select(e => e.Split('@')[0]));
        var times = s.Log.Select(e => float.Parse(e.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Each phase lasts 0.2 s, give or take the frame a loop turns over in.
        for (var i = 1; i < times.Length; i++) Assert.InRange(times[i] - times[i - 1], 0.149f, 0.251f);
        Assert.True(times[^1] <= 1.2f, $"last shown at {times[^1]}");
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void ScaleAnimation_resume_starts_the_pulse_again_from_its_origin_scale()
    {
        using var s = new FrameworkScene(step: 0.05f);
        ScaleAnimation pulse = null!;
        var go = s.Build("pulse", g => { pulse = g.AddComponent<ScaleAnimation>(); pulse.playOnAwake = true; });
        s.Runner.RunSeconds(0.3f);
        var paused = go.Transform.LocalScale.X;
        // After 6 frames the pulse must have left scale 1 without passing its peak of 1.2.
        Assert.InRange(paused, 1.02f, 1.2f);
        pulse.Pause();
        s.Runner.RunSeconds(0.5f);
        FrameworkScene.Near(paused, go.Transform.LocalScale.X);

        pulse.Resume();
        s.Runner.Frame();
        // A pulse carrying on from the pause would have grown here; one that starts again from 1
        // is smaller after a single frame.
        Assert.True(go.Transform.LocalScale.X < paused, $"{go.Transform.LocalScale.X}");
        // The pulse goes back and forth: up to the peak at 0.5 s, back down by 1 s.
        s.Runner.RunSeconds(0.45f);
        FrameworkScene.Near(1.2f, go.Transform.LocalScale.X, 0.02f);
        s.Runner.RunSeconds(0.5f);
        FrameworkScene.Near(1f, go.Transform.LocalScale.X, 0.02f);

        pulse.Stop();
        Assert.Equal(new Vector3(1, 1, 1), go.Transform.LocalScale);
        s.Runner.RunSeconds(0.3f);
        Assert.Equal(new Vector3(1, 1, 1), go.Transform.LocalScale);
    }

    [Fact]
    public void FadeTime_fades_over_its_time_and_starts_again_from_one_when_re_enabled()
    {
        using var s = new FrameworkScene(step: 0.25f);
        SpriteRenderer sprite = null!;
        var go = s.Build("splash", g =>
        {
            sprite = g.AddComponent<SpriteRenderer>();
            g.AddComponent<FadeTime>().actionTime = 1f;
        });
        // Two frames of 0.25 s are half of the 1 s fade, so alpha is 1 - 0.5 = 0.5.
        s.Runner.RunFrames(2);
        FrameworkScene.Near(0.5f, sprite.Color.A);

        go.SetActive(false);
        s.Runner.Frame();
        go.SetActive(true);
        s.Runner.Frame();
        // One frame after the restart gives 1 - 0.25 = 0.75; a fade that carried on from 0.5 would
        // be lower.
        FrameworkScene.Near(0.75f, sprite.Color.A);
        // Runs beyond the end of the fade: alpha stops at exactly 0 and the object stays active.
        s.Runner.RunFrames(5);
        Assert.Equal(0f, sprite.Color.A);
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void LifeTime_deactivates_after_its_time_a_new_enable_gives_a_new_life_and_reset_postpones_the_end()
    {
        using var s = new FrameworkScene(step: 0.25f);
        LifeTime life = null!;
        var go = s.Build("splash", g => { life = g.AddComponent<LifeTime>(); life.destroyObject = false; });
        // aliveTime is left at its default, which these steps show to be 5 s: 19 frames make 4.75
        // s and the 20th ends the life.
        s.Runner.RunSeconds(4.75f);
        Assert.True(go.ActiveSelf);
        s.Runner.Frame();
        Assert.False(go.ActiveSelf);

        go.SetActive(true);
        s.Runner.RunSeconds(3f);
        // Without the reset, the life would end 2 s from here; with it, a full 5 s runs again.
        life.Reset();
        s.Runner.RunSeconds(4.75f);
        Assert.True(go.ActiveSelf);
        s.Runner.Frame();
        Assert.False(go.ActiveSelf);
        Assert.True(go.IsAlive());
    }

    [Fact]
    public void LifeTime_destroys_its_object_by_default()
    {
        using var s = new FrameworkScene(step: 0.25f);
        var go = s.Build("splash", g => g.AddComponent<LifeTime>().aliveTime = 1f);
        // Three frames make 0.75 s, short of the 1 s life; the fourth reaches it.
        s.Runner.RunFrames(3);
        Assert.True(go.IsAlive());
        s.Runner.Frame();
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void LifeTimeEvent_runs_its_listeners_once_when_the_object_starts()
    {
        using var s = new FrameworkScene();
        LifeTimeEvent e = null!;
        var go = s.Build("starter", g =>
        {
            e = g.AddComponent<LifeTimeEvent>();
            e.startEvent.AddListener(() => s.Log.Add($"start@{s.Runner.Frames}"));
        });
        s.Runner.RunFrames(3);
        go.SetActive(false);
        go.SetActive(true);
        s.Runner.Frame();
        // Frames still reads 0 when the listener runs, and switching the object off and on adds no
        // second entry.
        Assert.Equal(new[] { "start@0" }, s.Log);
    }
}
