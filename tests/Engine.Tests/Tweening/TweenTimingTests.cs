/*
 * Pins the frame on which tweens start, step and complete, and the values they write on the way. A
 * test starts a tween in a world with a fixed step, runs a counted number of frames and compares
 * positions and logged frame numbers. Runner.Frames counts finished frames, so callbacks log
 * Frames + 1 for the frame in progress. Worlds taken from Make are disposed through a local named
 * _, which is a real variable here and not a discard.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Timing of single tweens at a fixed step of 0.1 s: ends, zero length, speed, delays, loops.</summary>
public class TweenTimingTests
{
    static (TestWorld t, Transform tr) Make(float step = 0.1f)
    {
        var t = new TestWorld(step);
        return (t, new GameObject(t.World, "mover").Transform);
    }

    /// <summary>
    /// 0.3 s is three steps of 0.1 or six of 0.05, and a single step of 1/3 s overshoots it, so the
    /// value has to stop at 3. Two extra frames show that no callback runs again after the end.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3)]
    [InlineData(0.05f, 6)]
    [InlineData(1f / 3f, 1)]
    public void A_tween_ends_on_the_frame_its_time_is_reached_with_its_end_value(float step, int completeFrame)
    {
        var (t, tr) = Make(step);
        using var _ = t;
        var log = new List<string>();
        tr.MoveTo(new Vector3(3, 0, 0), 0.3f).SetEase(Ease.Linear)
            .OnStart(() => log.Add($"start@{t.Runner.Frames + 1}"))
            .OnComplete(() => log.Add($"complete@{t.Runner.Frames + 1}"));
        t.Runner.RunFrames(completeFrame + 2);
        Assert.Equal(new[] { "start@1", $"complete@{completeFrame}" }, log);
        Assert.Equal(3f, tr.Position.X, 4);
    }

    /// <summary>
    /// Halfway, out-quad gives 1 - 0.5 * 0.5 = 0.75, and 0.75 * 4 = 3.
    /// </summary>
    [Fact]
    public void Linear_and_default_eases_give_their_midpoints()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var b = new GameObject(t.World, "b").Transform;
        a.MoveXTo(4, 0.2f).SetEase(Ease.Linear);
        b.MoveXTo(4, 0.2f); // library default: out-quad
        t.Runner.Frame();
        Assert.Equal(2f, a.Position.X, 4);
        Assert.Equal(3f, b.Position.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zero_length_tween_completes_at_the_next_update_not_inside_the_call(bool inUpdate)
    {
        var (t, tr) = Make();
        using var _ = t;
        var log = new List<string>();
        void Start()
        {
            tr.ScaleTo(2f, 0f).OnComplete(() => log.Add("complete"));
            log.Add($"made scale={tr.LocalScale.X}");
        }
        // Started from a behaviour's Update, the tween still completes within the one frame that
        // is run, so the tween update has to come after the behaviours' Update.
        if (inUpdate) tr.GameObject.AddComponent<Probe>().OnUpdateOnce = Start; else Start();
        Assert.DoesNotContain("complete", log);
        t.Runner.Frame();
        Assert.Equal(new[] { "made scale=1", "complete" }, log);
        Assert.Equal(2f, tr.LocalScale.X, 4);
    }

    /// <summary>
    /// SetSpeedBased turns the second argument into a speed: 3 units at 2 per second take 1.5 s, or
    /// 15 frames. 1 unit at 4 per second takes 0.25 s, which is passed in the third frame.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 1.5f, 15)]
    [InlineData(1f, 4f, 0.25f, 3)]
    public void Speed_based_duration_is_distance_over_speed(float distance, float speed, float duration, int frames)
    {
        var (t, tr) = Make();
        using var _ = t;
        var done = -1;
        var tween = tr.MoveTo(new Vector3(distance, 0, 0), speed).SetSpeedBased().OnComplete(() => done = t.Runner.Frames + 1);
        t.Runner.Frame();
        Assert.Equal(duration, tween.Duration, 4);
        t.Runner.RunFrames(frames + 1);
        Assert.Equal(frames, done);
        Assert.Equal(distance, tr.Position.X, 4);
    }

    /// <summary>
    /// The start is read once the delay is over, so the end is 5 - 3 = 2, not 2 - 3 = -1 from the
    /// moment of the call.
    /// </summary>
    [Fact]
    public void A_relative_tween_adds_its_value_to_where_the_target_stands_when_it_starts()
    {
        var (t, tr) = Make();
        using var _ = t;
        tr.LocalPosition = new Vector3(1, 2, 0);
        tr.LocalMoveYTo(-3, 0.2f).SetRelative().SetDelay(0.1f);
        tr.LocalPosition = new Vector3(1, 5, 0); // moved before the tween starts
        t.Runner.RunFrames(4);
        Assert.Equal(2f, tr.LocalPosition.Y, 4);
        Assert.Equal(1f, tr.LocalPosition.X, 4);
    }

    // Values after each of six frames of a 0.2 s linear tween from 0 to 1 with three loops, and the frames on
    // which the loop-step callback ran.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f, 0.5f, 1f }, new[] { 2, 4, 6 })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f }, new[] { 2, 4, 6 })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f }, new[] { 2, 4, 6 })]
    public void Loops_restart_yoyo_or_increment_with_a_step_callback_per_loop(LoopType type, float[] values, int[] stepFrames)
    {
        var (t, tr) = Make();
        using var _ = t;
        var steps = new List<int>();
        var completes = new List<int>();
        tr.MoveXTo(1, 0.2f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps.Add(t.Runner.Frames + 1))
            .OnComplete(() => completes.Add(t.Runner.Frames + 1));
        var seen = new List<float>();
        // On a frame that ends a loop the value is that loop's end, not the start of the next:
        // Restart shows 1 on frame 2, not 0. Incremental starts each loop where the last one
        // ended.
        for (var i = 0; i < 6; i++) { t.Runner.Frame(); seen.Add(tr.Position.X); }
        for (var i = 0; i < 6; i++) Assert.Equal(values[i], seen[i], 4);
        Assert.Equal(stepFrames, steps);
        Assert.Equal(new[] { 6 }, completes);
    }

    /// <summary>
    /// InQuad gives 0.5 * 0.5 = 0.25 on frame 1. Frame 3 is halfway back and mirrors the curve to
    /// 0.25 again; easing afresh from 1 to 0 would give 0.75.
    /// </summary>
    [Fact]
    public void A_yoyo_loop_plays_its_ease_backwards()
    {
        var (t, tr) = Make();
        using var _ = t;
        tr.MoveXTo(1, 0.2f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        t.Runner.Frame();
        Assert.Equal(0.25f, tr.Position.X, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(0.25f, tr.Position.X, 4);
    }

    [Fact]
    public void An_endless_loop_steps_every_loop_and_never_completes()
    {
        var (t, tr) = Make();
        using var _ = t;
        var steps = 0;
        var completed = false;
        var tween = tr.ScaleTo(1.1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completed = true);
        // 30 frames are 3 s, which makes 10 loops of 0.3 s.
        t.Runner.RunFrames(30);
        Assert.Equal(10, steps);
        Assert.False(completed);
        Assert.True(tween.IsPlaying());
    }

    /// <summary>
    /// One step of 1/3 s passes all three 0.1 s loops. The third yoyo loop runs forward, so x ends
    /// at 1.
    /// </summary>
    [Fact]
    public void A_large_step_runs_every_passed_loop_callback_in_order_and_lands_at_the_end()
    {
        var (t, tr) = Make(1f / 3f);
        using var _ = t;
        var log = new List<string>();
        tr.MoveXTo(1, 0.1f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"));
        t.Runner.Frame();
        Assert.Equal(new[] { "step", "step", "step", "complete" }, log);
        Assert.Equal(1f, tr.Position.X, 4);
    }

    [Fact]
    public void A_delay_holds_the_start_and_restart_waits_it_again_from_the_start_values()
    {
        var (t, tr) = Make();
        using var _ = t;
        var log = new List<string>();
        // SetAutoKill(false) keeps the tween for the Restart after its completion on frame 4. The
        // second run waits through frames 5 and 6, moves in 7 and completes in 8.
        var tween = tr.MoveXTo(2, 0.2f).SetEase(Ease.Linear).SetDelay(0.2f).SetAutoKill(false)
            .OnComplete(() => log.Add($"complete@{t.Runner.Frames + 1}"));
        t.Runner.RunFrames(2);
        Assert.Equal(0f, tr.Position.X, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(2f, tr.Position.X, 4);
        tween.Restart();
        Assert.Equal(0f, tr.Position.X, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(0f, tr.Position.X, 4);
        t.Runner.Frame();
        Assert.Equal(1f, tr.Position.X, 4);
        t.Runner.Frame();
        Assert.Equal(new[] { "complete@4", "complete@8" }, log);
    }

    [Fact]
    public void Restart_undoes_incremental_loops_and_completing_an_endless_tween_ends_its_loop()
    {
        var (t, tr) = Make();
        using var _ = t;
        var completes = 0;
        var tween = tr.MoveXTo(1, 0.1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).OnComplete(() => completes++);
        t.Runner.RunFrames(3);
        Assert.Equal(3f, tr.Position.X, 4);
        tween.Restart();
        Assert.Equal(0f, tr.Position.X, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(2f, tr.Position.X, 4);
        // An endless tween has no last loop to jump to, so x stays at 2, where the second loop
        // ended, and OnComplete runs once.
        tween.Kill(complete: true);
        Assert.Equal(1, completes);
        Assert.Equal(2f, tr.Position.X, 4);
        Assert.False(tween.IsActive());
    }

    /// <summary>
    /// The delay takes five frames, so the tween is halfway after the sixth. Restarted without it,
    /// x is back at 1 one frame later.
    /// </summary>
    [Fact]
    public void Restart_without_delay_plays_at_once()
    {
        var (t, tr) = Make();
        using var _ = t;
        var tween = tr.MoveXTo(2, 0.2f).SetEase(Ease.Linear).SetDelay(0.5f);
        t.Runner.RunFrames(6);
        tween.Restart(includeDelay: false);
        Assert.Equal(0f, tr.Position.X, 4);
        t.Runner.Frame();
        Assert.Equal(1f, tr.Position.X, 4);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up through 360; the long way would show 180
    /// halfway. Angles past a full turn read back unwrapped, which is how b's 720 can be told from
    /// 0.
    /// </summary>
    [Fact]
    public void Rotations_take_the_short_way_unless_beyond_360_is_asked()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var b = new GameObject(t.World, "b").Transform;
        a.LocalEulerAngles = new Vector3(0, 0, 350);
        a.LocalRotateZTo(10, 0.2f).SetEase(Ease.Linear);
        b.LocalRotateZTo(720, 0.2f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        t.Runner.Frame();
        Assert.Equal(360f, a.LocalEulerAngles.Z, 3);
        Assert.Equal(360f, b.LocalEulerAngles.Z, 3);
        t.Runner.Frame();
        Assert.Equal(10f, a.LocalEulerAngles.Z, 3);
        Assert.Equal(720f, b.LocalEulerAngles.Z, 3);
    }

    sealed class Probe : Behaviour
    {
        public Action? OnUpdateOnce;

        protected internal override void Update()
        {
            // Clearing the field before the call makes the action run once and lets it set a new
            // one for the next Update.
            var a = OnUpdateOnce;
            OnUpdateOnce = null;
            a?.Invoke();
        }
    }
}
