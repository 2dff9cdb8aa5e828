/*
 * Plays named animations of a test skeleton through an AnimationState in fixed steps and compares
 * the callbacks it raises with an expected list. A test sets or queues entries on a track, lets
 * the StateRecorder run the updates, then reads the recorded lines, which have the form "frame
 * kind name", beside the state's own view of the current entry. The recorder's frame count carries
 * on from one Run to the next, so its numbers date a callback across the whole test. Without an
 * explicit step a frame lasts 0.1, so joy, which is 0.5 long, completes in frame 5.
 */
using Tests.Shared;
using Engine.Diagnostics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public class AnimationStateTests
{
    /// <summary>
    /// Shared with the state, so the errors it reports can be counted through _log.Errors.
    /// </summary>
    readonly Log _log = new() { WriteToConsole = false };
    readonly AnimationState _state;
    readonly StateRecorder _rec;

    /// <summary>
    /// xUnit builds the class anew for each test case, so state, log and frame count start fresh.
    /// The recorder is attached before a test touches the state, which puts the very first start
    /// among its lines.
    /// </summary>
    public AnimationStateTests()
    {
        _state = new AnimationState(TestSkeletons.Data(_log), _log);
        _rec = new StateRecorder(_state);
    }

    [Fact]
    public void SetAnimation_replaces_at_once_and_the_new_entry_starts_at_the_next_update()
    {
        _state.SetAnimation(0, "walk", true);
        _rec.Run(_state, 3);
        _state.SetAnimation(0, "idle", true);

        Assert.Equal("idle", _state.CurrentAnimationName(0));
        _rec.Run(_state, 1);
        // The end of walk carries frame 3 because SetAnimation raises it during the call, before
        // another update; the start of idle waits for frame 4.
        Assert.Equal(new[] { "1 start walk", "1 event walk:step", "3 end walk", "4 start idle" }, _rec.Lines);
    }

    /// <summary>
    /// The handover falls at the length of joy plus the delay: 0.5 + 0 is frame 5, 0.5 + 0.2 is
    /// frame 7, and 0.5 - 0.2 is frame 3, too early for the land event of frame 4. With the
    /// positive delay the completed joy stays current for two more frames, and its end comes only
    /// when idle takes over.
    /// </summary>
    public static TheoryData<float, string[]> QueueDelays => new()
    {
        { 0f, new[] { "1 start joy", "4 event joy:land", "5 complete joy", "5 end joy", "5 start idle" } },
        { 0.2f, new[] { "1 start joy", "4 event joy:land", "5 complete joy", "7 end joy", "7 start idle" } },
        // A negative delay takes over before the end: the queued entry cuts the first one short, with no completion.
        { -0.2f, new[] { "1 start joy", "3 end joy", "3 start idle" } },
    };

    [Theory]
    [MemberData(nameof(QueueDelays))]
    public void AddAnimation_starts_the_queued_entry_when_the_previous_completes_plus_the_delay(float delay, string[] expected)
    {
        _state.SetAnimation(0, "joy", false);
        _state.AddAnimation(0, "idle", true, delay);
        _rec.Run(_state, 9);
        Assert.Equal(expected, _rec.Lines);
        Assert.Equal("idle", _state.CurrentAnimationName(0));
    }

    [Fact]
    public void The_time_left_over_at_a_handover_is_played_by_the_next_entry()
    {
        _state.SetAnimation(0, "joy", false);
        _state.AddAnimation(0, "idle", true, 0f);
        // Two steps of 0.3 reach 0.6, which is 0.1 past the end of joy. Idle has to begin with
        // that 0.1 already played, or a chain would lose time at each handover.
        _rec.Run(_state, 2, step: 0.3f);

        var current = _state.GetCurrent(0)!;
        Assert.Equal("idle", current.AnimationName);
        Assert.Equal(0.1, current.TrackTime, 4);
    }

    [Fact]
    public void Queueing_after_a_finished_entry_starts_the_new_one_at_the_next_update()
    {
        _state.SetAnimation(0, "touch", false);
        _rec.Run(_state, 5);
        // By now touch has been complete since frame 3 and is still current, so the start time of
        // idle has already passed. The next update, frame 6, raises both the end and the start.
        _state.AddAnimation(0, "idle", true, 0f);
        _rec.Run(_state, 1);
        Assert.Equal(new[] { "1 start touch", "3 complete touch", "6 end touch", "6 start idle" }, _rec.Lines);
    }

    /// <summary>What a character's chain of names does: the earlier names once, the last looping.</summary>
    void PlayChain(params string[] names)
    {
        // An empty array throws here, and a single name is played once without looping, because
        // only the loop below can ask for a looping entry.
        _state.SetAnimation(0, names[0], false);
        for (var i = 1; i < names.Length; i++) _state.AddAnimation(0, names[i], i == names.Length - 1, 0f);
    }

    /// <summary>
    /// Forty frames are 4.0 of time. After joy 3.5 is left for idle, whose cycle lasts about 1.0,
    /// which gives 3 completions; with touch in front a little over 3 is left, still 3; with talk
    /// as well only 2 cycles fit.
    /// </summary>
    [Theory]
    [InlineData(new[] { "joy", "idle" }, 3)]
    [InlineData(new[] { "touch", "joy", "idle" }, 3)]
    [InlineData(new[] { "touch", "joy", "talk", "idle" }, 2)]
    public void A_chain_plays_the_earlier_names_once_and_loops_the_last(string[] names, int lastCompletions)
    {
        PlayChain(names);
        _rec.Run(_state, 40);

        // Splitting a line gives frame, kind and name, so index 2 is the name. Comparing the whole
        // sequence checks the order and also that no entry starts twice.
        var starts = _rec.Lines.Where(l => l.Contains(" start ")).Select(l => l.Split(' ')[2]);
        Assert.Equal(names, starts);
        foreach (var earlier in names[..^1])
        {
            Assert.Single(_rec.Lines, l => l.EndsWith($" complete {earlier}"));
            Assert.Single(_rec.Lines, l => l.EndsWith($" end {earlier}"));
        }
        Assert.Equal(lastCompletions, _rec.Lines.Count(l => l.EndsWith($" complete {names[^1]}")));
        Assert.DoesNotContain(_rec.Lines, l => l.EndsWith($" end {names[^1]}"));
        Assert.Equal(names[^1], _state.CurrentAnimationName(0));
        Assert.True(_state.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_three_name_chain_hands_over_at_the_exact_frames()
    {
        PlayChain("touch", "joy", "idle");
        _rec.Run(_state, 20);
        // Each entry counts on from the completion before it: touch takes 3 frames, joy 5 more,
        // idle 10 more, hence 3, 8 and 18. Where they share a frame, the order is complete, end,
        // start.
        Assert.Equal(new[]
        {
            "1 start touch", "3 complete touch", "3 end touch", "3 start joy", "7 event joy:land",
            "8 complete joy", "8 end joy", "8 start idle", "18 complete idle",
        }, _rec.Lines);
    }

    public enum Interruption { None, Replace, Clear }

    /// <summary>
    /// Frames run before the interruption, and ten more follow in each case. Uninterrupted, idle
    /// gets 25 frames and completes in 10 and 20, while joy gets 30 and still completes once. The
    /// interrupted rows stop idle after 5 frames and joy after 3, both before their first
    /// completion, so only an end is due.
    /// </summary>
    [Theory]
    [InlineData("idle", true, Interruption.None, 15, 2, 0)]
    [InlineData("joy", false, Interruption.None, 20, 1, 0)]
    [InlineData("idle", true, Interruption.Replace, 5, 0, 1)]
    [InlineData("joy", false, Interruption.Clear, 3, 0, 1)]
    public void Complete_fires_on_a_natural_end_once_per_cycle_and_end_on_replace_or_clear(
        string name, bool loop, Interruption interruption, int frames, int completes, int ends)
    {
        var entry = _state.SetAnimation(0, name, loop)!;
        var entryCompletes = 0;
        var entryEnds = 0;
        entry.Complete += _ => entryCompletes++;
        entry.End += _ => entryEnds++;

        _rec.Run(_state, frames);
        if (interruption == Interruption.Replace) _state.SetAnimation(0, "talk", true);
        if (interruption == Interruption.Clear) _state.ClearTrack(0);
        _rec.Run(_state, 10);

        Assert.Equal(completes, entryCompletes);
        Assert.Equal(ends, entryEnds);
        // The recorder listens on the state and the counters above on the entry, so this checks
        // that both routes deliver the same number of callbacks.
        Assert.Equal(completes, _rec.Lines.Count(l => l.EndsWith($"complete {name}")));
        Assert.Equal(ends, _rec.Lines.Count(l => l.EndsWith($"end {name}")));
    }

    [Fact]
    public void A_finished_non_looping_entry_stays_current_until_replaced()
    {
        var entry = _state.SetAnimation(0, "joy", false)!;
        _rec.Run(_state, 20);

        Assert.Same(entry, _state.GetCurrent(0));
        Assert.True(entry.IsComplete);
        // Twenty frames are 2.0 of track time, yet the animation time holds at the length of joy,
        // so the last pose stays. Completion alone does not end an entry; that takes a replacement
        // or a clear.
        Assert.Equal(0.5f, entry.AnimationTime, 4);
        Assert.False(entry.IsEnded);
    }

    [Fact]
    public void ClearTracks_ends_every_current_entry_and_drops_the_queues_silently()
    {
        _state.SetAnimation(0, "idle", true);
        _state.AddAnimation(0, "joy", false, 0f);
        _state.SetAnimation(1, "talk", true);
        _rec.Run(_state, 2);
        // Emptying the list leaves only what clearing raises. Both ends bear frame 2, since
        // ClearTracks raises them within the call, and the queued joy gets no line because it
        // never started.
        _rec.Lines.Clear();

        _state.ClearTracks();
        _rec.Run(_state, 20);

        Assert.Equal(new[] { "2 end idle", "2 end talk" }, _rec.Lines);
        Assert.Null(_state.GetCurrent(0));
        Assert.Equal("", _state.CurrentAnimationName(0));
        // Track 7 was never used; its name reads as empty, just like that of a cleared track.
        Assert.Equal("", _state.CurrentAnimationName(7));
    }

    /// <summary>
    /// At a cycle's end the order is fixed: the event at the end, then complete, then the event at
    /// time zero of the next cycle. In the 0.6 row the first update passes the end at 0.5 and
    /// enters the second cycle, and the second update reaches 1.2, past the end at 1.0.
    /// </summary>
    public static TheoryData<string, float, string[]> EventRuns => new()
    {
        {
            "beat", 0.1f, new[]
            {
                "1 start beat", "1 event beat:zero", "3 event beat:mid", "5 event beat:end", "5 complete beat", "5 event beat:zero",
                "8 event beat:mid", "10 event beat:end", "10 complete beat", "10 event beat:zero",
            }
        },
        // One long step passes several events and a cycle end: all fire, in time order.
        {
            "beat", 0.6f, new[]
            {
                "1 start beat", "1 event beat:zero", "1 event beat:mid", "1 event beat:end", "1 complete beat", "1 event beat:zero",
                "2 event beat:mid", "2 event beat:end", "2 complete beat", "2 event beat:zero",
            }
        },
        { "walk", 0.1f, new[] { "1 start walk", "1 event walk:step", "4 event walk:step", "8 complete walk", "8 event walk:step" } },
    };

    [Theory]
    [MemberData(nameof(EventRuns))]
    public void Named_events_fire_at_their_times_in_every_cycle(string name, float step, string[] expected)
    {
        _state.SetAnimation(0, name, true);
        // Enough frames to cover about 1.0 of time: 10 for a step of 0.1 and 2 for 0.6, where 1.67
        // rounds up.
        _rec.Run(_state, (int)Math.Round(1.0 / step + 0.01), step);
        // Lines after the expected ones are ignored, but a missing or reordered line still fails.
        Assert.Equal(expected, _rec.Lines.Take(expected.Length));
    }

    [Fact]
    public void Time_scale_zero_freezes_the_skeleton_and_one_resumes_it()
    {
        _state.SetAnimation(0, "beat", true);
        _rec.Run(_state, 1);
        _state.TimeScale = 0f;
        // The recorder goes on counting while the state stands still, so these ten updates use up
        // frames 2 to 11. After the resume, frame 13 brings the track time to 0.3 and with it the
        // mid event.
        _rec.Run(_state, 10);
        var frozenAt = _state.GetCurrent(0)!.TrackTime;
        Assert.Equal(new[] { "1 start beat", "1 event beat:zero" }, _rec.Lines);

        _state.TimeScale = 1f;
        _rec.Run(_state, 2);
        Assert.Equal(0.1, frozenAt, 4);
        Assert.Equal(new[] { "1 start beat", "1 event beat:zero", "13 event beat:mid" }, _rec.Lines);
    }

    [Fact]
    public void An_entry_time_scale_changes_its_speed_only()
    {
        var slow = _state.SetAnimation(0, "joy", false)!;
        // At half speed the 0.5 of joy needs 1.0 of real time, hence frame 10. Touch on the other
        // track keeps its usual frame 3, which shows that the scale stays with its entry.
        slow.TimeScale = 0.5f;
        _state.SetAnimation(1, "touch", false);
        _rec.Run(_state, 10);

        Assert.Equal(new[] { "10 complete joy" }, _rec.Lines.Where(l => l.Contains("complete joy")));
        Assert.Equal(new[] { "3 complete touch" }, _rec.Lines.Where(l => l.Contains("complete touch")));
    }

    /// <summary>
    /// The calls are delegates that take the state as an argument, because the rows are static
    /// while each test case has its own state. The last two rows sit just outside the valid tracks,
    /// 0 to MaxTracks - 1.
    /// </summary>
    public static TheoryData<string, Func<AnimationState, TrackEntry?>, string> BadCalls => new()
    {
        { "nope", s => s.SetAnimation(0, "nope", true), "Skeleton 'Tester' has no animation 'nope'" },
        { "nada", s => s.AddAnimation(0, "nada", false, 0f), "Skeleton 'Tester' has no animation 'nada'" },
        { "talk", s => s.SetAnimation(-1, "talk", true), "Skeleton 'Tester': track -1 is out of range for animation 'talk'" },
        { "talk", s => s.SetAnimation(AnimationState.MaxTracks, "talk", true), "is out of range for animation 'talk'" },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void Unknown_names_log_an_error_and_leave_the_tracks_as_they_were(string name, Func<AnimationState, TrackEntry?> call, string message)
    {
        var idle = _state.SetAnimation(0, "idle", true);
        _rec.Run(_state, 2);

        var result = call(_state);
        _rec.Run(_state, 2);

        Assert.Null(result);
        var error = Assert.Single(_log.Errors);
        Assert.Contains(message, error);
        Assert.Contains(name, error);
        Assert.Same(idle, _state.GetCurrent(0));
        // A refused call must not restart or end idle, so its first start remains the only line
        // after four frames.
        Assert.Equal(new[] { "1 start idle" }, _rec.Lines);
    }

    [Fact]
    public void Duration_of_a_named_animation_and_zero_with_an_error_for_an_unknown_one()
    {
        Assert.Equal(0.5f, _state.GetAnimationDuration("joy"), 4);
        Assert.Equal(0f, _state.GetAnimationDuration("missing"));
        Assert.Contains("'missing'", Assert.Single(_log.Errors));
    }

    [Fact]
    public void A_completion_handler_may_replace_the_animation_and_the_queue_behind_it_is_dropped()
    {
        var joy = _state.SetAnimation(0, "joy", false)!;
        _state.AddAnimation(0, "idle", true, 0f);
        // The handler runs while the state is still delivering the completion. The end of joy is
        // recorded after its complete, although the replacement happens before the recorder hears
        // of either, so callbacks raised inside a handler wait their turn. Talk then starts at the
        // next update, and idle never does.
        joy.Complete += _ => _state.SetAnimation(0, "talk", true);
        _rec.Run(_state, 8);

        Assert.Equal(new[] { "1 start joy", "4 event joy:land", "5 complete joy", "5 end joy", "6 start talk" }, _rec.Lines);
        Assert.Equal("talk", _state.CurrentAnimationName(0));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_handlers_still_run()
    {
        var entry = _state.SetAnimation(0, "touch", false)!;
        // Invoking a multicast delegate as a whole would stop at this throw, so the state has to
        // call the handlers one by one and catch for each.
        entry.Complete += _ => throw new InvalidOperationException("boom");
        var after = 0;
        entry.Complete += _ => after++;
        _rec.Run(_state, 5);

        Assert.Equal(1, after);
        Assert.Contains(_rec.Lines, l => l == "3 complete touch");
        Assert.Contains("boom", Assert.Single(_log.Errors));
    }

    [Fact]
    public void An_ended_entry_serves_a_later_play_without_its_old_handlers_and_replays_make_no_garbage()
    {
        var first = _state.SetAnimation(0, "walk", true)!;
        var oldHandler = 0;
        first.Complete += _ => oldHandler++;
        _rec.Run(_state, 1);
        var second = _state.SetAnimation(0, "idle", true)!;
        second.Complete += _ => oldHandler++;
        // Not while the call that ended it may still look at it: only from the next update on.
        var third = _state.SetAnimation(0, "joy", false);
        Assert.NotSame(first, third);
        Assert.NotSame(second, third);
        _rec.Run(_state, 1);
        var reused = _state.SetAnimation(0, "touch", false)!;

        // Which of the two ended entries comes back is left open; it must only be one of them,
        // with its flags and time reset.
        Assert.Contains(reused, new[] { first, second });
        Assert.Equal("touch", reused.AnimationName);
        Assert.False(reused.Loop || reused.IsEnded || reused.IsComplete || reused.IsStarted);
        Assert.Equal(0, reused.TrackTime, 6);
        _rec.Run(_state, 5);
        // Neither walk nor idle lived long enough to complete, so any count here would come from a
        // handler left on the reused entry when touch completes in frame 5.
        Assert.Equal(0, oldHandler);
        Assert.Contains("5 complete touch", _rec.Lines);

        // A handler that makes nothing, so that only the state's own garbage counts.
        var quiet = new AnimationState(TestSkeletons.Data(_log), _log);
        var ends = 0;
        quiet.End += _ => ends++;
        // Warm-up: the first rounds may create entries and grow lists, which must not count in the
        // measurement.
        for (var i = 0; i < 4; i++) { quiet.SetAnimation(0, "walk", true); quiet.AddAnimation(0, "idle", true); quiet.Update(0.1f); }
        Assert.Equal(0, Allocations.Quietest(() =>
        {
            for (var i = 0; i < 20; i++) { quiet.SetAnimation(0, "walk", true); quiet.AddAnimation(0, "idle", true); quiet.Update(0.1f); }
        }));
        // Each round ends the walk of the round before, so 20 rounds give at least 20 ends. This
        // guards against a zero that only means nothing was played.
        Assert.True(ends >= 20);
    }

    [Fact]
    public void Entry_handlers_run_before_the_skeleton_wide_ones()
    {
        var entry = _state.SetAnimation(0, "touch", false)!;
        // Writes into the recorder's own list, so the order of the two lines is the order of the
        // calls.
        entry.Complete += e => _rec.Lines.Add($"{_rec.Frame} entry complete {e.AnimationName}");
        _rec.Run(_state, 3);
        Assert.Equal(new[] { "1 start touch", "3 entry complete touch", "3 complete touch" }, _rec.Lines);
    }

    [Fact]
    public void ClearListenerNotifications_drops_the_pending_callbacks_of_the_entries()
    {
        var joy = _state.SetAnimation(0, "joy", false)!;
        var idle = _state.AddAnimation(0, "idle", true, 0f)!;
        var fired = new List<string>();
        joy.Complete += _ => fired.Add("joy complete");
        joy.Event += (_, ev) => fired.Add("joy " + ev.Name);
        idle.Start += _ => fired.Add("idle start");

        // Called before the first update, while the start of joy is still pending, so that line is
        // lost even for the recorder. Idle is only queued at this point, and its start is raised
        // later as usual.
        _state.ClearListenerNotifications();
        _rec.Run(_state, 6);

        Assert.Empty(fired);
        // The skeleton-wide handlers stay; only the start still pending when cleared is gone.
        Assert.Equal(new[] { "4 event joy:land", "5 complete joy", "5 end joy", "5 start idle" }, _rec.Lines);
    }

    [Fact]
    public void ClearListeners_removes_the_skeleton_wide_handlers_only()
    {
        var entry = _state.SetAnimation(0, "touch", false)!;
        var entryCompletes = 0;
        entry.Complete += _ => entryCompletes++;
        _state.ClearListeners();
        _rec.Run(_state, 5);

        Assert.Empty(_rec.Lines);
        Assert.Equal(1, entryCompletes);
    }

    [Fact]
    public void Tracks_play_independently()
    {
        _state.SetAnimation(0, "idle", true);
        _state.SetAnimation(1, "touch", false);
        _state.AddAnimation(1, "talk", true, 0f);
        // Four frames take touch past its completion in frame 3, so track 1 has moved on to talk
        // while track 0 still plays idle.
        _rec.Run(_state, 4);

        Assert.Equal("idle", _state.CurrentAnimationName(0));
        Assert.Equal("talk", _state.CurrentAnimationName(1));
        Assert.Equal(2, _state.TrackCount);
    }
}
