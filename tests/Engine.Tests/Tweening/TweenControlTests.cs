/*
 * Checks what stops, holds, scales or outlives a tween, with a fresh TestWorld per test and a
 * fixed 0.1 s step. A test starts tweens on an object, runs whole frames and compares the values
 * with hand-worked ones, while callbacks write to a log whose order counts too. Tweens are reached
 * by the handle that the start call returns, or by id or target through the world's tween service.
 * Linear ease is set where a halfway value is checked, since the default ease would bend it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Ids, kills, pauses, time scales, destroyed targets, handles and waits.</summary>
public class TweenControlTests
{
    /// <summary>
    /// One frame covers half of the 0.2 s, so a plain kill leaves x at 0.5. With complete set, the
    /// tween first jumps to 1 and runs OnComplete, then OnKill.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, new[] { "kill" })]
    [InlineData(true, 1f, new[] { "complete", "kill" })]
    public void Kill_by_id_stops_where_it_is_or_completes_first(bool complete, float x, string[] expected)
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        var log = new List<string>();
        tr.MoveXTo(1, 0.2f).SetEase(Ease.Linear).SetId("walk")
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        t.Runner.Frame();
        Assert.Equal(1, t.World.Tweens().Kill("walk", complete));
        t.Runner.RunFrames(3);
        Assert.Equal(x, tr.Position.X, 4);
        Assert.Equal(expected, log);
        Assert.False(t.World.Tweens().IsTweening("walk"));
    }

    [Fact]
    public void Ids_compare_by_value_for_ints_and_strings_and_by_identity_for_objects()
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        var go = new GameObject(t.World, "a");
        var other = new GameObject(t.World, "b");
        go.Transform.ScaleTo(2, 1).SetId(go);
        go.Transform.ScaleTo(2, 1).SetId(42);
        go.Transform.ScaleTo(2, 1).SetId("pulse");
        Assert.True(tw.IsTweening(42));
        Assert.True(tw.IsTweening("pul" + "se"));
        Assert.True(tw.IsTweening(go));
        Assert.False(tw.IsTweening(other));
        Assert.False(tw.IsTweening(go.Transform)); // the target is no id
        Assert.Equal(0, tw.Kill(other));
        Assert.Equal(1, tw.Kill(42));
        Assert.Equal(3 - 1, tw.ActiveCount);
        // KillTarget goes by the moved object and ignores ids, so it takes both remaining tweens.
        // The counts drop at once, with no frame in between.
        Assert.Equal(2, tw.KillTarget(go.Transform));
        Assert.Equal(0, tw.ActiveCount);
    }

    /// <summary>
    /// A paused tween still counts as tweening unless alsoCheckIfPlaying is set. The three paused
    /// frames add no time, so x goes on from 0.25 to 0.5.
    /// </summary>
    [Fact]
    public void Pause_play_and_the_playing_check_by_id()
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        var tr = new GameObject(t.World, "a").Transform;
        tr.MoveXTo(1, 0.4f).SetEase(Ease.Linear).SetId(7);
        t.Runner.Frame();
        tw.Pause(7);
        t.Runner.RunFrames(3);
        Assert.Equal(0.25f, tr.Position.X, 4);
        Assert.True(tw.IsTweening(7));
        Assert.False(tw.IsTweening(7, alsoCheckIfPlaying: true));
        tw.Play(7);
        t.Runner.Frame();
        Assert.Equal(0.5f, tr.Position.X, 4);
        Assert.True(tw.IsTweening(7, alsoCheckIfPlaying: true));
    }

    /// <summary>
    /// Destroying the target ends a single tween without OnComplete or OnKill and without a logged
    /// error. In a sequence only the part on the destroyed object is lost: the second move still
    /// runs and the sequence completes.
    /// </summary>
    [Theory]
    [InlineData("destroy")]
    [InlineData("destroyImmediate")]
    [InlineData("destroyInSequence")]
    public void A_destroyed_target_kills_its_tween_quietly(string how)
    {
        using var t = new TestWorld(0.1f);
        var go = new GameObject(t.World, "a");
        var log = new List<string>();
        Tween tween;
        if (how == "destroyInSequence")
        {
            var other = new GameObject(t.World, "b").Transform;
            tween = t.World.Tweens().Sequence()
                .Append(go.Transform.MoveXTo(1, 0.2f))
                .Append(other.MoveXTo(1, 0.2f))
                .OnComplete(() => log.Add("sequence complete"));
        }
        else tween = go.Transform.MoveXTo(1, 0.3f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        t.Runner.Frame();
        if (how == "destroyImmediate") t.World.DestroyImmediate(go); else t.World.Destroy(go);
        t.Runner.RunFrames(6);
        Assert.False(t.World.Log.HasErrors);
        if (how == "destroyInSequence") Assert.Equal(new[] { "sequence complete" }, log); // the rest of the sequence goes on
        else { Assert.Empty(log); Assert.False(tween.IsActive()); }
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_objects()
    {
        using var t = new TestWorld(0.1f);
        var go = new GameObject(t.World, "a");
        go.Transform.MoveXTo(1, 0.2f);
        go.SetActive(false);
        t.Runner.RunFrames(2);
        Assert.Equal(1f, go.Transform.Position.X, 4);
    }

    /// <summary>
    /// SetUpdate(true) puts the tween on unscaled time, which still advances 0.1 s a frame, so
    /// three frames pass its 0.2 s end.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Time_scale_0_freezes_scaled_tweens_but_not_real_time_ones(bool realTime, float x)
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        t.World.Time.TimeScale = 0f;
        tr.MoveXTo(1, 0.2f).SetUpdate(realTime);
        t.Runner.RunFrames(3);
        Assert.Equal(x, tr.Position.X, 4);
    }

    /// <summary>
    /// Expected x is 0.1 s times the three scales, divided by the 0.4 s length. The first row gives
    /// 0.1 * 1 * 0.5 * 1 = 0.05 s, an eighth of the way; the last gives 0.1 * 2 * 1 * 0.5 = 0.1 s,
    /// a quarter.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1f, 0.125f)]
    [InlineData(2f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0.5f, 0.25f)]
    public void Game_library_and_tween_time_scales_multiply(float gameScale, float libraryScale, float tweenScale, float x)
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        t.World.Time.TimeScale = gameScale;
        t.World.Tweens().TimeScale = libraryScale;
        tr.MoveXTo(1, 0.4f).SetEase(Ease.Linear).SetTimeScale(tweenScale);
        t.Runner.Frame();
        Assert.Equal(x, tr.Position.X, 4);
    }

    [Fact]
    public void A_tweens_time_scale_can_be_tweened_by_another_tween()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        var road = tr.MoveXTo(100, 100f).SetEase(Ease.Linear);
        var tw = t.World.Tweens();
        // The scale falls from 1 to 0.5 to 0 in two frames. The road tween then stands still,
        // though it is neither paused nor killed.
        tw.TimeScaleTo(road, 0f, 0.2f).SetEase(Ease.Linear);
        t.Runner.RunFrames(2);
        var stopped = tr.Position.X;
        t.Runner.RunFrames(5);
        Assert.Equal(0f, road.TimeScale, 4);
        Assert.Equal(stopped, tr.Position.X, 4);
        Assert.True(stopped > 0f);
    }

    /// <summary>
    /// Tweens update in the order they were made, so the later write stands. From -2.5 to 5 is 7.5
    /// units over four frames, 1.875 each: -0.625 after one and 1.25 after two, although the first
    /// tween writes -5 in frame 2.
    /// </summary>
    [Fact]
    public void Of_two_tweens_on_one_value_the_one_made_last_wins()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        tr.MoveXTo(-5, 0.2f).SetEase(Ease.Linear);
        tr.MoveXTo(5, 0.4f).SetEase(Ease.Linear);
        t.Runner.Frame(); // the second reads its start after the first has moved: from -2.5
        Assert.Equal(-0.625f, tr.Position.X, 4);
        t.Runner.Frame();
        Assert.Equal(1.25f, tr.Position.X, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(5f, tr.Position.X, 4);
    }

    /// <summary>
    /// Records are pooled, so a handle has to tell its own tween from a later one in the same
    /// record. Calls through the stale handle do nothing and do not throw; if they got through,
    /// fresh would be paused or killed and x would not reach 1.
    /// </summary>
    [Fact]
    public void A_handle_of_a_killed_tween_never_reaches_the_record_reused_for_a_new_one()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        var old = tr.MoveXTo(1, 1f).SetId("old");
        old.Kill();
        t.Runner.Frame(); // the record goes back to the pool
        var fresh = tr.MoveXTo(2, 0.2f).SetEase(Ease.Linear);
        old.SetId("hijack").Pause();
        old.Kill();
        Assert.False(old.IsActive());
        Assert.True(fresh.IsActive());
        Assert.NotEqual(old, fresh);
        Assert.False(t.World.Tweens().IsTweening("hijack"));
        t.Runner.Frame();
        Assert.Equal(1f, tr.Position.X, 4);
    }

    /// <summary>
    /// The tween on a finishes in frame 1 and kills b's before that one updates, so b stays at 0.
    /// The zero-length scale tween started in the callback is not finished in the same pass but in
    /// frame 2. Runner.Frames counts finished frames, hence the + 1 for the current one.
    /// </summary>
    [Fact]
    public void Callbacks_may_kill_and_start_tweens_during_the_update()
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        var a = new GameObject(t.World, "a").Transform;
        var b = new GameObject(t.World, "b").Transform;
        var log = new List<string>();
        a.MoveXTo(1, 0.1f).OnComplete(() =>
        {
            log.Add("a done");
            tw.Kill("b");
            a.ScaleTo(3, 0f).OnComplete(() => log.Add($"scale done@{t.Runner.Frames + 1}"));
        });
        b.MoveXTo(1, 0.5f).SetId("b").OnKill(() => log.Add("b killed"));
        t.Runner.RunFrames(3);
        Assert.Equal(new[] { "a done", "b killed", "scale done@2" }, log);
        Assert.Equal(0f, b.Position.X, 4);
        Assert.Equal(3f, a.LocalScale.X, 4);
    }

    [Fact]
    public void A_tween_restarted_from_its_own_completion_plays_again()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        var count = 0;
        // Declared first because the lambda captures it; the real handle is in place by the time
        // the callback runs.
        Tween tween = default;
        tween = tr.MoveXTo(1, 0.2f).SetEase(Ease.Linear).OnComplete(() => { if (++count < 2) tween.Restart(); });
        var seen = new List<float>();
        for (var i = 0; i < 5; i++) { t.Runner.Frame(); seen.Add(tr.Position.X); }
        // Frame 2 reaches 1, but the restart in OnComplete rewinds to 0 before the position is
        // read. The second run ends on frame 4, where no restart follows.
        Assert.Equal(new[] { 0.5f, 0f, 0.5f, 1f, 1f }, seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(2, count);
        Assert.False(tween.IsActive());
    }

    /// <summary>
    /// The second step calls Complete, which still runs the three outstanding step callbacks and
    /// then OnComplete once. The test for exactly 2 keeps later steps from calling it again. Five
    /// yoyo loops end on a forward pass, so x is 1.
    /// </summary>
    [Fact]
    public void Completing_from_a_loop_step_callback_ends_the_tween_once()
    {
        using var t = new TestWorld(0.1f);
        var tr = new GameObject(t.World, "a").Transform;
        var log = new List<string>();
        Tween tween = default;
        tween = tr.MoveXTo(1, 0.1f).SetEase(Ease.Linear).SetLoops(5, LoopType.Yoyo)
            .OnStepComplete(() => { log.Add("step"); if (log.Count == 2) tween.Complete(); })
            .OnComplete(() => log.Add("complete"));
        t.Runner.RunFrames(6);
        Assert.Equal(new[] { "step", "step", "step", "step", "step", "complete" }, log);
        Assert.Equal(1f, tr.Position.X, 4);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_only_its_tween_dies()
    {
        using var t = new TestWorld(0.1f);
        var a = new GameObject(t.World, "a").Transform;
        var b = new GameObject(t.World, "b").Transform;
        // The exception ends up in the world's log instead of leaving the update, so b still gets
        // both of its frames.
        a.MoveXTo(1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        b.MoveXTo(1, 0.2f);
        t.Runner.RunFrames(2);
        Assert.True(t.World.Log.HasErrors);
        Assert.Equal(1f, b.Position.X, 4);
        Assert.Equal(0, t.World.Tweens().ActiveCount);
    }

    [Fact]
    public void Kill_all_leaves_no_tween_and_capacity_is_only_a_hint()
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        tw.SetCapacity(4, 2);
        var tr = new GameObject(t.World, "a").Transform;
        for (var i = 0; i < 20; i++) tr.MoveXTo(i, 1f);
        for (var i = 0; i < 5; i++) tw.Sequence().AppendInterval(1f);
        Assert.Equal(25, tw.ActiveCount);
        t.Runner.Frame();
        Assert.Equal(25, tw.KillAll());
        t.Runner.Frame();
        Assert.Equal(0, tw.ActiveCount);
    }

    /// <summary>
    /// The 0.3 s tween ends in frame 3 and the routine resumes in frame 4; killed after frame 1, it
    /// resumes in frame 2. The wait thus notices either kind of end on the following frame.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void A_routine_waits_for_completion_or_kill(bool kill, int resumedFrame)
    {
        using var t = new TestWorld(0.1f);
        var host = new GameObject(t.World, "host").AddComponent<Host>();
        var tr = host.Transform;
        var tween = tr.MoveXTo(1, 0.3f);
        var resumed = -1;
        IEnumerator Routine()
        {
            yield return tween.WaitForCompletion();
            resumed = t.World.Time.FrameCount;
        }
        host.StartCoroutine(Routine());
        t.Runner.Frame();
        if (kill) tween.Kill();
        t.Runner.RunFrames(5);
        Assert.Equal(resumedFrame, resumed);
    }

    /// <summary>
    /// The fade takes the current colour on each update and replaces only its alpha, so the green
    /// set between the frames survives. Writing back a remembered start colour would turn it red
    /// again.
    /// </summary>
    [Fact]
    public void Fades_change_only_alpha_and_colour_tweens_the_whole_colour()
    {
        using var t = new TestWorld(0.1f);
        var go = new GameObject(t.World, "sprite");
        var sprite = go.AddComponent<Tinted>();
        sprite.Color = new Color(1, 0, 0, 1);
        sprite.FadeTo(0f, 0.2f).SetEase(Ease.Linear);
        t.Runner.Frame();
        sprite.Color = new Color(0, 1, 0, sprite.Color.A); // someone else recolours it meanwhile
        t.Runner.Frame();
        Assert.Equal(new Color(0, 1, 0, 0), sprite.Color);
        sprite.ColorTo(new Color(0, 0, 1, 1), 0.1f);
        t.Runner.Frame();
        Assert.Equal(new Color(0, 0, 1, 1), sprite.Color);
    }

    /// <summary>
    /// Halfway, a linear tween shows the mean of start and end: 3 and 5 give 4. Both colours of the
    /// pair fade together while red stays at 1.
    /// </summary>
    [Fact]
    public void Getter_setter_tweens_cover_floats_vectors_colours_and_colour_pairs()
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        float f = 0; Vector2 size = new(3, 1); var pair = new ColorPair(Color.White, Color.White);
        tw.To(() => f, v => f = v, 1f, 0.2f).SetEase(Ease.Linear);
        tw.To(() => size, v => size = v, new Vector2(5, 1), 0.2f).SetEase(Ease.Linear);
        tw.To(() => pair, v => pair = v, pair.WithAlpha(0f), 0.2f).SetEase(Ease.Linear);
        t.Runner.Frame();
        Assert.Equal(0.5f, f, 4);
        Assert.Equal(4f, size.X, 4);
        Assert.Equal(0.5f, pair.Start.A, 4);
        Assert.Equal(0.5f, pair.End.A, 4);
        Assert.Equal(1f, pair.End.R, 4);
    }

    sealed class Host : Behaviour { }

    sealed class Tinted : Behaviour, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Muting_under_a_root_lets_its_motions_finish_silently_kills_its_sequences_and_spares_the_rest()
    {
        using var t = new TestWorld(0.1f);
        var root = new GameObject(t.World, "piece");
        var child = new GameObject(t.World, "child", root.Transform).Transform;
        var outside = new GameObject(t.World, "other").Transform;
        var log = new List<string>();
        child.MoveXTo(1, 0.4f).SetEase(Ease.Linear).OnComplete(() => log.Add("child"));
        outside.MoveXTo(1, 0.4f).SetEase(Ease.Linear).OnComplete(() => log.Add("outside"));
        // The sequence moves nothing, so its id, the child transform, is what ties it to the root.
        t.World.Tweens().Sequence().AppendInterval(0.2f).AppendCallback(() => log.Add("sequence")).SetId(child);
        t.Runner.Frame();

        // The 2 counts the child's move and the sequence. The move goes on to x 1 but loses its
        // OnComplete, while the tween outside the root keeps its callback.
        Assert.Equal(2, t.World.Tweens().MuteUnder(root.Transform));
        t.Runner.RunFrames(6);

        Assert.Equal(1f, child.Position.X, 4);
        Assert.Equal(1f, outside.Position.X, 4);
        Assert.Equal(new[] { "outside" }, log);
    }
}
