/*
 * Runs the on-screen hint animations (drag, tap, rub, hold, stretching bar, arrows) in a stepped
 * world and samples what they do to their objects. A test builds its host inactive where the
 * guide's fields must be set first, activates it, then advances frames and reads position, scale,
 * size or active state. Expected frame counts and ranges follow from the step passed to the world,
 * so changing a step means working the numbers out again. Several tests compare neighbouring
 * samples to prove that a motion never rests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

public class GuideTests
{
    static (GameTestWorld t, GameObject host, GameObject icon) Rig(float step = 0.05f)
    {
        var t = new GameTestWorld(step);
        var host = new GameObject(t.World, "Hint");
        // The host stays inactive until the test has filled in the guide's fields and activates
        // it; the icon is its child and so is not shown before then either.
        host.SetActive(false);
        var icon = new GameObject(t.World, "icon", host.Transform);
        return (t, host, icon);
    }

    /// <summary>The icon's shown state sampled at each step for a span.</summary>
    static string Trace(GameTestWorld t, GameObject icon, int frames)
    {
        var chars = new char[frames];
        for (var i = 0; i < frames; i++)
        {
            // The frame runs first, so each character is the state after that step. ActiveSelf is
            // the icon's own flag, whatever its parents' state.
            t.Runner.Frame();
            chars[i] = icon.ActiveSelf ? '#' : '.';
        }
        return new string(chars);
    }

    [Fact]
    public void Hand_drag_with_one_waypoint_shows_the_icon_there_for_0_4s_and_repeats()
    {
        var (t, host, icon) = Rig(0.1f);
        // The world comes back inside a tuple, so this is what disposes it when the test ends.
        using var _ = t;
        var path = new GameObject(t.World, "path", host.Transform);
        var wp = new GameObject(t.World, "wp0", path.Transform);
        wp.Transform.Position = new Vector3(2f, -1f, 0f);
        var guide = host.AddComponent<Guide_HandDrag>();
        guide.icon = icon;
        guide.destinationParent = path.Transform;
        icon.SetActive(false);
        host.SetActive(true);
        // awakeDelay keeps its default here, so time is left for the first pass to begin before
        // sampling.
        t.Runner.RunSeconds(1.05f);
        // At 0.1 s a step one pass is 4 frames, three shown and one hidden. The pattern needs 12
        // frames and may start up to 3 frames late, so 16 always hold it.
        var trace = Trace(t, icon, 16);
        // One pass per 0.4 s: shown from its start, hidden at its end, shown again by the next pass.
        Assert.Contains("###.###.###.", trace);
        Assert.Equal(new Vector3(2f, -1f, 0f), icon.Transform.Position);
        Assert.True(guide.IsActionPlaying);
    }

    [Fact]
    public void Hand_drag_pass_with_three_waypoints_lasts_2_4s()
    {
        var (t, host, icon) = Rig(0.05f);
        using var _ = t;
        var path = new GameObject(t.World, "path", host.Transform);
        for (var i = 0; i < 3; i++)
            new GameObject(t.World, $"wp{i}", path.Transform).Transform.Position = new Vector3(i, 0f, 0f);
        var guide = host.AddComponent<Guide_HandDrag>();
        guide.icon = icon;
        guide.destinationParent = path.Transform;
        guide.awakeDelay = 0f;
        host.SetActive(true);
        // The sequence is read only after a first frame; the .Value below would throw if it did
        // not exist yet.
        t.Runner.Frame();
        Assert.Equal(2.4f, guide.ActionSequence!.Value.Duration, 3);
        // Half of the 2.4 s pass, so the icon should be at the middle waypoint, x = 1 on a path
        // from 0 to 2.
        t.Runner.RunSeconds(1.2f);
        Assert.InRange(icon.Transform.Position.X, 0.9f, 1.1f);
    }

    [Fact]
    public void Tap_hint_never_pauses_between_taps()
    {
        var (t, host, icon) = Rig(0.05f);
        using var _ = t;
        var guide = host.AddComponent<Guide_HandClick>();
        guide.icon = icon;
        guide.awakeDelay = 0f;
        icon.SetActive(false);
        host.SetActive(true);
        t.Runner.Frame();
        var scales = new List<float>();
        // 42 frames of 0.05 s are 2.1 s, which for three taps makes 0.7 s or 14 frames each.
        for (var i = 0; i < 42; i++) { t.Runner.Frame(); scales.Add(icon.Transform.LocalScale.X); }
        Assert.True(icon.ActiveSelf);
        // Over three taps the scale never rests at 1 for two frames running.
        Assert.DoesNotContain(scales.Zip(scales.Skip(1)), p => MathF.Abs(p.First - 1f) < 1e-4f && MathF.Abs(p.Second - 1f) < 1e-4f);
        // The smallest sampled scale is about 0.9; the range leaves room for a frame that misses
        // the exact low point.
        Assert.InRange(scales.Min(), 0.89f, 0.92f);
    }

    [Fact]
    public void Rub_hint_never_pauses_at_the_ends()
    {
        var (t, host, icon) = Rig(0.05f);
        using var _ = t;
        var a = new GameObject(t.World, "a", host.Transform);
        var b = new GameObject(t.World, "b", host.Transform);
        b.Transform.Position = new Vector3(2f, 0f, 0f);
        var guide = host.AddComponent<Guide_HandRub>();
        guide.icon = icon;
        guide.dest1 = a.Transform;
        guide.dest2 = b.Transform;
        guide.awakeDelay = 0f;
        host.SetActive(true);
        t.Runner.Frame();
        var xs = new List<float>();
        for (var i = 0; i < 60; i++) { t.Runner.Frame(); xs.Add(icon.Transform.Position.X); }
        // Pairs each sample with the next one: two equal positions in a row would mean the icon
        // rested, which is most likely where it turns round.
        Assert.DoesNotContain(xs.Zip(xs.Skip(1)), p => MathF.Abs(p.First - p.Second) < 1e-5f);
        // Shows that the icon really travels to the far end at x = 2; a sample may fall just short
        // of the turn.
        Assert.InRange(xs.Max(), 1.9f, 2f);
    }

    [Fact]
    public void A_hint_hidden_mid_pass_goes_on_where_it_was_when_shown_again()
    {
        var (t, host, icon) = Rig(0.1f);
        using var _ = t;
        var guide = host.AddComponent<Guide_Holding>();
        guide.icon = icon;
        guide.awakeDelay = 0f;
        host.SetActive(true);
        t.Runner.RunSeconds(2f);
        host.SetActive(false);
        t.Runner.RunSeconds(1f);
        // Read after the hidden second and before showing the host again, so the check below
        // proves that the pass moves on and does not start over.
        var elapsed = guide.ActionSequence!.Value.Elapsed;
        host.SetActive(true);
        t.Runner.Frame();
        Assert.True(guide.ActionSequence!.Value.Elapsed > elapsed);
        // 2 s shown, 1 s hidden and one more frame come to about 3.1 s: the pass keeps counting
        // while hidden. A pause would read about 2.1 and a restart about 0.1.
        Assert.InRange(guide.ActionSequence!.Value.Elapsed, 2.9f, 3.3f);
    }

    [Fact]
    public void Hold_hint_pass_is_8s_and_ends_with_an_instant_return_to_1()
    {
        var (t, host, icon) = Rig(0.1f);
        using var _ = t;
        var guide = host.AddComponent<Guide_Holding>();
        guide.icon = icon;
        guide.awakeDelay = 0f;
        host.SetActive(true);
        t.Runner.Frame();
        Assert.Equal(8f, guide.ActionSequence!.Value.Duration, 3);
        // The checks land at about 1.1 s, 4.1 s, 7.9 s and 8.2 s: grown, shrunk, still shrunk just
        // before the end, and back near 1 in the next pass.
        t.Runner.RunSeconds(1f);
        Assert.InRange(icon.Transform.LocalScale.X, 1.15f, 1.2f);
        t.Runner.RunSeconds(3f);
        Assert.InRange(icon.Transform.LocalScale.X, 0.8f, 0.85f);
        t.Runner.RunSeconds(3.8f);
        Assert.Equal(0.8f, icon.Transform.LocalScale.X, 3);
        t.Runner.RunSeconds(0.3f);
        Assert.InRange(icon.Transform.LocalScale.X, 1f, 1.05f);
    }

    [Fact]
    public void Drag_bar_restarts_at_its_start_size_on_every_enable()
    {
        using var t = new GameTestWorld(0.1f);
        var go = new GameObject(t.World, "bar");
        go.SetActive(false);
        var sr = go.AddComponent<SpriteRenderer>();
        go.AddComponent<DragGuide>();
        go.SetActive(true);
        t.Runner.RunSeconds(1f);
        Assert.InRange(sr.DrawSize!.Value.X, 3.5f, 4.8f);
        go.SetActive(false);
        // Checked without running a frame, so the size has to be reset by the disabling itself.
        Assert.Equal(new Vector2(3f, 1.3f), sr.DrawSize);
        go.SetActive(true);
        t.Runner.Frame();
        // One frame into a fresh run the width is barely over 3; carrying on from before would
        // show at least 3.5.
        Assert.InRange(sr.DrawSize!.Value.X, 3f, 3.2f);
    }

    [Fact]
    public void Four_arrows_lie_on_the_axes_and_swing_between_1_and_2()
    {
        using var t = new GameTestWorld(0.02f);
        var go = new GameObject(t.World, "arrows");
        go.SetActive(false);
        var guide = go.AddComponent<Guide_ArrowDrag>();
        guide.arrowParent = go.Transform;
        // Called while the object is inactive, so the arrows must exist before any frame has run.
        guide.CreateNewArrows();
        Assert.Equal(4, guide.currentActiveArrows.Count);
        // The turn sits on each arrow's parent, not on the arrow; rounding removes float noise
        // from the angles.
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, guide.currentActiveArrows.Select(a => MathF.Round(a.Transform.Parent!.LocalEulerAngles.Z)));
        go.SetActive(true);
        var xs = new List<float>();
        // 1.8 s of samples along the arrow's own axis, so the range is the same whichever way its
        // parent is turned.
        for (var i = 0; i < 90; i++) { t.Runner.Frame(); xs.Add(guide.currentActiveArrows[1].Transform.LocalPosition.X); }
        Assert.InRange(xs.Min(), 0.99f, 1.02f);
        Assert.InRange(xs.Max(), 1.98f, 2.01f);
        var world = guide.currentActiveArrows[1].Transform.Position;
        // Arrow 1 hangs under the parent turned by 90 degrees, so its local X runs along world Y:
        // world X stays near 0 and Y near 1 or more.
        Assert.True(MathF.Abs(world.X) < 1e-3f && world.Y > 0.9f);
    }

    [Fact]
    public void Arrow_drag_hint_moves_again_each_time_it_is_shown()
    {
        using var t = new GameTestWorld(step: 1f / 30f);
        var go = new GameObject(t.World, "Drag");
        var guide = go.AddComponent<Guide_ArrowDrag>();
        guide.CreateNewArrows();
        var arrow = guide.currentActiveArrows[0].Transform;
        // Distance the arrow covers along its axis in 30 frames, one second at this step; a
        // stopped hint gives 0.
        float Spread()
        {
            var xs = new List<float>();
            for (var i = 0; i < 30; i++) { t.Runner.Frame(); xs.Add(arrow.LocalPosition.X); }
            return xs.Max() - xs.Min();
        }
        Assert.True(Spread() > 0.3f);
        go.SetActive(false);
        t.Runner.RunFrames(5);
        go.SetActive(true);
        Assert.True(Spread() > 0.3f);
        // Hidden and shown with no frame between, unlike the first round, which left it hidden for
        // five frames.
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(Spread() > 0.3f);
    }
}
