/*
 * Runs tween sequences frame by frame and checks when their children and callbacks fire. Each test
 * builds a timeline on a TestWorld with a known step, advances it through the runner, then
 * compares positions or a log of frame numbers. Together the tests cover placement on the
 * timeline, loops, easing, delay and time scale, restart, and killing. Frame counts follow from
 * dividing timeline times by the step, so a changed duration or step means working out the
 * expected frames again.
 */
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Appends_joins_intervals_and_callbacks_run_on_their_frames()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var b = new GameObject(t.World, "b").Transform;
        var c = new GameObject(t.World, "c").Transform;
        var log = new List<string>();
        // Callbacks run while the frame is under way, before the runner counts it, so 1 is added
        // to name the current frame.
        string At(string what) => $"{what}@{t.Runner.Frames + 1}";
        // Timeline: a fills 0 to 0.2, the interval ends at 0.3 where the call sits, b fills 0.3 to
        // 0.5, and c, joined to b, fills 0.3 to 0.4. The inserted call at 0.15 falls between
        // frames and fires in frame 2, logged after a's completion, and adds nothing to the length
        // of 0.5.
        var seq = t.World.Tweens().Sequence()
            .Append(a.MoveXTo(1, 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add(At("a"))))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add(At("call")))
            .Append(b.MoveXTo(1, 0.2f).SetRelative().SetEase(Ease.Linear).OnComplete(() => log.Add(At("b"))))
            .Join(c.ScaleTo(2f, 0.1f).OnComplete(() => log.Add(At("c"))))
            .InsertCallback(0.15f, () => log.Add(At("inserted")))
            .OnComplete(() => log.Add(At("sequence")));
        Assert.Equal(0.5f, seq.Duration, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(1f, a.Position.X, 4);
        b.Position = new(5, 0, 0); // b reads its start only when the timeline reaches it
        t.Runner.RunFrames(4);
        Assert.Equal(new[] { "a@2", "inserted@2", "call@3", "c@4", "b@5", "sequence@5" }, log);
        // The relative move adds 1 to the 5 set just before b started, not to the 0 it had when
        // the sequence was built.
        Assert.Equal(6f, b.Position.X, 4);
        Assert.Equal(2f, c.LocalScale.X, 4);
        Assert.False(seq.IsActive());
    }

    /// <summary>
    /// Each pass lasts two frames. Restart jumps back to 0 and plays the call again, while Yoyo
    /// runs from 1 back to 0 and skips the call on the way. The step callback fires after either
    /// kind of pass, and on the last one comes before completion.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f }, new[] { "call@2", "step@2", "call@4", "step@4", "done@4" })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f }, new[] { "call@2", "step@2", "step@4", "done@4" })]
    public void Sequence_loops_replay_the_timeline_and_its_calls_forward_only(LoopType type, float[] values, string[] expected)
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var log = new List<string>();
        string At(string what) => $"{what}@{t.Runner.Frames + 1}";
        t.World.Tweens().Sequence()
            .Append(a.MoveXTo(1, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add(At("call")))
            .SetLoops(2, type)
            .OnStepComplete(() => log.Add(At("step")))
            .OnComplete(() => log.Add(At("done")));
        var seen = new List<float>();
        for (var i = 0; i < 4; i++) { t.Runner.Frame(); seen.Add(a.Position.X); }
        for (var i = 0; i < 4; i++) Assert.Equal(values[i], seen[i], 4);
        Assert.Equal(expected, log);
    }

    [Fact]
    public void An_ease_over_the_whole_sequence_bends_its_timeline()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        // The move occupies 0.1 to 0.2 of the timeline, so the eased time of 0.15 is halfway
        // through it and gives 0.5. Without the outer ease, the first frame would end at 0.1 with
        // no movement.
        t.World.Tweens().Sequence().AppendInterval(0.1f).Append(a.LocalMoveYTo(1, 0.1f).SetEase(Ease.Linear)).SetEase(Ease.OutQuad);
        t.Runner.Frame(); // timeline at 0.75 * 0.2 = 0.15
        Assert.Equal(0.5f, a.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_delayed_call_follows_game_time_and_dies_with_kill_all()
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        var calls = new List<int>();
        // Positive entries come from the sequence and negative ones from the delayed call, so one
        // list shows both the source and the frame.
        tw.Sequence().AppendInterval(0.3f).AppendCallback(() => calls.Add(t.Runner.Frames + 1));
        tw.DelayedCall(0.2f, () => calls.Add(-(t.Runner.Frames + 1)));
        t.Runner.Frame();
        t.World.Time.TimeScale = 0f;
        t.Runner.RunFrames(5);
        Assert.Empty(calls);
        t.World.Time.TimeScale = 1f;
        t.Runner.RunFrames(2);
        // Frame 1 adds 0.1 s and frames 2 to 6 add nothing at time scale 0. Frame 7 reaches 0.2 s
        // and frame 8 reaches 0.3 s.
        Assert.Equal(new[] { -7, 8 }, calls);
        tw.Sequence().AppendInterval(0.1f).AppendCallback(() => calls.Add(0));
        tw.KillAll();
        t.Runner.RunFrames(3);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Restart_by_id_rewinds_every_child_and_waits_the_delay_again()
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        var a = new GameObject(t.World, "a").Transform;
        var starts = 0;
        // Delay and two moves take one frame each, so three frames finish it. Turning auto-kill
        // off keeps the finished sequence available for Restart to find by its id.
        tw.Sequence()
            .Append(a.MoveXTo(1, 0.1f).SetEase(Ease.Linear))
            .Append(a.MoveYTo(1, 0.1f).SetEase(Ease.Linear))
            .SetDelay(0.1f).SetId("zoom").SetAutoKill(false).OnStart(() => starts++);
        t.Runner.RunFrames(3);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 0), a.Position);
        Assert.Equal(1, tw.Restart("zoom"));
        // Restart puts both axes back at once, before another frame runs. The next frame is spent
        // on the delay, and the one after completes only the X move.
        Assert.Equal(System.Numerics.Vector3.Zero, a.Position);
        t.Runner.Frame();
        Assert.Equal(System.Numerics.Vector3.Zero, a.Position);
        t.Runner.Frame();
        Assert.Equal(1f, a.Position.X, 4);
        Assert.Equal(0f, a.Position.Y, 4);
        // The start callback does not fire again on a restart.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Prepend_moves_the_timeline_later_and_a_tween_in_a_sequence_does_not_play_alone()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var move = a.MoveXTo(1, 0.1f);
        // The prepended interval pushes the move to 0.2 to 0.3, so two frames leave the object at
        // 0 and the third completes the move.
        var seq = t.World.Tweens().Sequence().Append(move).PrependInterval(0.2f);
        move.Kill(); // refused: it belongs to the sequence
        Assert.Equal(0.3f, seq.Duration, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(0f, a.Position.X, 4);
        t.Runner.Frame();
        Assert.Equal(1f, a.Position.X, 4);
    }

    [Fact]
    public void Killing_a_sequence_by_id_stops_its_children_where_they_are()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var completes = 0;
        var child = a.MoveXTo(1, 0.4f).SetEase(Ease.Linear).OnComplete(() => completes++);
        t.World.Tweens().Sequence().Append(child).SetId("seq").OnComplete(() => completes++);
        t.Runner.Frame();
        t.World.Tweens().Kill("seq");
        t.Runner.RunFrames(5);
        // One frame of 0.1 s out of 0.4 s leaves the object at a quarter of the way; killing
        // neither finishes the move nor rewinds it.
        Assert.Equal(0.25f, a.Position.X, 4);
        Assert.Equal(0, completes);
        Assert.False(child.IsActive());
    }

    [Fact]
    public void A_zero_length_child_at_the_start_applies_at_the_first_update_and_again_each_loop()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var sets = 0;
        t.World.Tweens().Sequence()
            .Append(a.ScaleTo(0.5f, 0f).OnComplete(() => sets++))
            .Append(a.ScaleTo(1f, 0.2f))
            .SetLoops(3);
        // Building the sequence must not apply the zero-length child; it waits for the first
        // frame. Three passes of 0.2 s then take six frames and apply it three times.
        Assert.Equal(0, sets);
        t.Runner.Frame();
        Assert.Equal(1, sets);
        t.Runner.RunFrames(5);
        Assert.Equal(3, sets);
        Assert.Equal(1f, a.LocalScale.X, 4);
    }

    /// <summary>
    /// The steps include ones that do not divide 0.1 evenly and one of 0.3, which passes several
    /// callbacks in a single frame. None may be skipped or repeated.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    [InlineData(0.07f)]
    [InlineData(0.3f)]
    [InlineData(1f / 7f)]
    public void Every_call_on_the_timeline_runs_once_per_pass_whatever_the_frame_length(float step)
    {
        using var t = new TestWorld(step);
        var seq = t.World.Tweens().Sequence();
        var counts = new int[20];
        for (var i = 0; i < counts.Length; i++)
        {
            // The lambda needs its own copy: a for loop shares one variable, so all callbacks
            // would otherwise see the final 20 and index past the array.
            var k = i;
            seq.AppendInterval(0.1f).AppendCallback(() => counts[k]++);
        }
        seq.SetLoops(2);
        // Two passes of 20 * 0.1 s last 4 s; the extra half second covers rounding and steps that
        // do not fit evenly.
        t.Runner.RunFrames((int)MathF.Ceiling(4.5f / step));
        Assert.All(counts, c => Assert.Equal(2, c));
    }
}
