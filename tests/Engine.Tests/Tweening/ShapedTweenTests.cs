/*
 * Covers tweens whose motion is more than a straight blend: paths, typed text, shakes, punches,
 * jumps and quaternion turns. Each test starts one tween in a fresh TestWorld and samples the
 * target after single frames, tracking extremes where the exact course is not fixed. Most loops
 * run slightly past the duration so that the resting value can be checked as well. Shakes can be
 * compared between runs because TestWorld seeds the world's random draws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ShapedTweenTests
{
    [Fact]
    public void A_path_reports_every_waypoint_passed_from_index_0_then_completes()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "walker").Transform;
        var log = new List<string>();
        Vector3[] points = [new(1, 0, 0), new(2, 0, 0), new(2, 1, 0)];
        // Index 0 reports the start, and index i the arrival at points[i - 1]. The first frame
        // covers 1 unit, so it reports both 0 and 1. The last waypoint is reported before
        // completion.
        tr.PathTo(points, 10f).SetSpeedBased().SetEase(Ease.Linear) // 3 units at 10/s: 0.3 s
            .OnWaypointChange(i => log.Add($"{i}@{t.Runner.Frames + 1}"))
            .OnComplete(() => log.Add($"done@{t.Runner.Frames + 1}"));
        t.Runner.Frame();
        Assert.Equal(1f, tr.Position.X, 4);
        t.Runner.RunFrames(3);
        Assert.Equal(new[] { "0@1", "1@1", "2@2", "3@3", "done@3" }, log);
        Assert.Equal(new Vector3(2, 1, 0), tr.Position);
    }

    [Fact]
    public void A_path_eases_over_its_whole_length()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "walker").Transform;
        tr.PathTo([new Vector3(1, 0, 0), new Vector3(2, 0, 0)], 0.2f); // default out-quad: 3/4 of the way after half the time
        t.Runner.Frame();
        // The ease covers both segments together: 0.75 * 2 = 1.5. Easing each segment separately
        // would put the walker at 1 here.
        Assert.Equal(1.5f, tr.Position.X, 4);
    }

    /// <summary>
    /// Tags are not counted as characters, and an opening tag appears together with the first
    /// character it encloses. A "&lt;" that starts no tag is typed like any other character. In the
    /// last row 5 characters spread over 3 frames give 1.67, 3.33 and 5, shown as 2, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ab</color>c", new[] { "<color=#ff0000>a", "<color=#ff0000>ab", "<color=#ff0000>ab</color>c" })]
    [InlineData("<b>x</b><size=40>yz</size>", new[] { "<b>x", "<b>x</b><size=40>y", "<b>x</b><size=40>yz</size>" })]
    [InlineData("a<b", new[] { "a", "a<", "a<b" })]
    [InlineData("1 < 2", new[] { "1 ", "1 <", "1 < 2" })]
    public void Typewriter_text_keeps_rich_text_tags_whole(string text, string[] frames)
    {
        using var t = new TestWorld(0.1f);
        var label = new GameObject(t.World, "label").AddComponent<Label>();
        label.Text = "old";
        label.TypeText(text, 0.1f * frames.Length).SetEase(Ease.Linear);
        foreach (var expected in frames)
        {
            t.Runner.Frame();
            Assert.Equal(expected, label.Text);
        }
    }

    [Fact]
    public void Typewriter_at_a_speed_types_that_many_characters_per_second()
    {
        using var t = new TestWorld(0.1f);
        var label = new GameObject(t.World, "label").AddComponent<Label>();
        label.TypeText("<b>abcd</b>", 20f).SetSpeedBased().SetEase(Ease.Linear);
        t.Runner.Frame();
        // 20 characters per second for 0.1 s make 2 characters, with the tag left out of the
        // count.
        Assert.Equal("<b>ab", label.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_position_shake_stays_within_its_strength_and_ends_where_it_started(bool fadeOut)
    {
        using var t = new TestWorld(0.02f);
        var tr = new GameObject(t.World, "shaken").Transform;
        tr.LocalPosition = new Vector3(1, 2, 0);
        var moved = 0f;
        tr.ShakePosition(1f, new Vector3(0.1f, 0.1f, 0), 10, 90, fadeOut).SetEase(Ease.Linear);
        // 49 frames of 0.02 s stop at 0.98 s, just inside the shake, so each sample is taken in
        // motion. The two frames after the loop carry it past 1 s.
        for (var i = 0; i < 49; i++)
        {
            t.Runner.Frame();
            var offset = tr.LocalPosition - new Vector3(1, 2, 0);
            // The limit holds for each axis separately, with a little room for rounding, and an
            // axis of zero strength must not move at all.
            Assert.True(MathF.Abs(offset.X) <= 0.1001f && MathF.Abs(offset.Y) <= 0.1001f && offset.Z == 0f);
            moved = MathF.Max(moved, offset.Length());
        }
        t.Runner.RunFrames(2);
        // Rules out a shake that passes the limits by standing still.
        Assert.True(moved > 0.03f);
        Assert.Equal(new Vector3(1, 2, 0), tr.LocalPosition);
    }

    [Fact]
    public void A_rotation_shake_swings_about_the_view_axis_and_ends_at_the_start_angle()
    {
        using var t = new TestWorld(0.05f);
        var tr = new GameObject(t.World, "closet").Transform;
        var min = 0f; var max = 0f;
        tr.ShakeRotation(1f, new Vector3(0, 0, 15), 10, 45, fadeOut: true);
        for (var i = 0; i < 22; i++)
        {
            t.Runner.Frame();
            min = MathF.Min(min, tr.LocalEulerAngles.Z);
            max = MathF.Max(max, tr.LocalEulerAngles.Z);
        }
        // Angles must be read as signed here: a swing to the other side has to show as below 0,
        // not as nearly 360.
        Assert.True(min < -1f && max > 1f && max <= 15.01f && min >= -15.01f);
        Assert.Equal(0f, tr.LocalEulerAngles.Z, 4);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_punch_swings_out_and_springs_back_passing_the_start_only_with_elasticity(float elasticity, bool passesStart)
    {
        using var t = new TestWorld(0.01f);
        var tr = new GameObject(t.World, "punched").Transform;
        var max = 0f; var min = 0f;
        tr.PunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, 6, elasticity).SetEase(Ease.Linear);
        // 52 frames of 0.01 s outlast the punch of 0.5 s by two, so the scale has settled when it
        // is compared with one.
        for (var i = 0; i < 52; i++)
        {
            t.Runner.Frame();
            max = MathF.Max(max, tr.LocalScale.X - 1f);
            min = MathF.Min(min, tr.LocalScale.X - 1f);
        }
        // The peak may stay below the full 0.5, but has to reach 0.3. Offsets are taken from the
        // starting scale of 1, so a negative minimum means the spring went past the start.
        Assert.InRange(max, 0.3f, 0.5f);
        Assert.Equal(passesStart, min < -0.05f);
        Assert.Equal(Vector3.One, tr.LocalScale);
    }

    [Fact]
    public void A_jump_arcs_above_the_way_and_lands_on_the_target()
    {
        using var t = new TestWorld(0.05f);
        var tr = new GameObject(t.World, "jumper").Transform;
        var top = 0f;
        tr.JumpTo(new Vector3(2, 0, 0), 0.6f, 1, 0.5f).SetEase(Ease.Linear);
        // Ten frames complete the jump of 0.5 s. The fifth lands on its midpoint, so the sampled
        // top can equal the full height of 0.6.
        for (var i = 0; i < 12; i++) { t.Runner.Frame(); top = MathF.Max(top, tr.Position.Y); }
        Assert.Equal(0.6f, top, 2);
        Assert.Equal(new Vector3(2, 0, 0), tr.Position);
    }

    [Fact]
    public void A_quaternion_rotation_takes_the_shorter_arc()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "turner").Transform;
        tr.RotateTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), 0.2f).SetEase(Ease.Linear);
        t.Runner.Frame();
        // Half of the quarter turn is 45 degrees; going the long way round would show -135
        // instead.
        Assert.Equal(45f, tr.EulerAngles.Z, 2);
    }

    /// <summary>
    /// Gives the typewriter tests a text target that only stores its string, so each frame's text
    /// can be read back directly.
    /// </summary>
    sealed class Label : Behaviour, ITextTarget
    {
        public string Text { get; set; } = "";
    }
}
