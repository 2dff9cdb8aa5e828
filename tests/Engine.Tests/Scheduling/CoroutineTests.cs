/*
 * Exercises coroutines run on a behaviour: the frame at which each kind of wait resumes, nesting,
 * the ways a routine ends and the cleanup that follows. StartCoroutine runs the routine up to its
 * first yield inside the call, so work done there belongs to frame 0, and the tests then advance
 * frames by hand at 0.1 seconds each. Expected frame numbers and tick counts all include that
 * first step. Routines are local iterators that write to lists or counters captured from the test.
 */
using System.Collections;
using Engine.Core;
using Engine.Scheduling;

namespace Engine.Tests.Scheduling;

public class CoroutineTests
{
    sealed class Host : Behaviour { }

    /// <summary>
    /// The caller takes over the world and disposes it, which the tests do with a using declaration
    /// on the returned value.
    /// </summary>
    static (TestWorld t, Host host) Make(float step = 0.1f)
    {
        var t = new TestWorld(step);
        var host = new GameObject(t.World, "host").AddComponent<Host>();
        return (t, host);
    }

    /// <summary>Starts a routine that records the frame at which it resumes after one wait.</summary>
    static List<int> RunWait(TestWorld t, Host host, Func<object?> wait, int frames, float timeScale = 1f)
    {
        var resumed = new List<int>();
        IEnumerator R()
        {
            resumed.Add(t.World.Time.FrameCount);
            yield return wait();
            resumed.Add(t.World.Time.FrameCount);
        }
        // Set before the routine starts, so the wait begins and runs under the same scale.
        t.World.Time.TimeScale = timeScale;
        host.StartCoroutine(R());
        t.Runner.RunFrames(frames);
        return resumed;
    }

    /// <summary>
    /// Scaled waits end on the first frame whose summed time reaches them: 0.25 is not met after
    /// two steps (0.2), so it resumes on frame 3. At scale 0 that sum never grows, which holds back
    /// even a wait of 0 seconds, while real time and end of frame carry on.
    /// </summary>
    public static TheoryData<string, float, int?> Waits => new()
    {
        // name, time scale, frame at which the routine resumes (started at frame 0 inside the call), null: never
        { "null", 1f, 1 },
        { "seconds 0", 1f, 1 },
        { "seconds 0.4 at 0.1 steps", 1f, 4 },
        { "seconds 0.25", 1f, 3 },
        { "seconds at scale 0", 0f, null },
        { "seconds 0 at scale 0", 0f, null },
        { "realtime at scale 0", 0f, 4 },
        { "end of frame", 1f, 1 },
        { "end of frame at scale 0", 0f, 1 },
        { "wait until already true", 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_at_the_expected_frame(string name, float timeScale, int? expectedFrame)
    {
        var (t, host) = Make();
        using var _ = t;
        // Factories instead of instances, so each wait is created at the moment the routine yields
        // it. A name missing from this list throws, which keeps it in step with the table.
        Func<object?> wait = name switch
        {
            "null" => () => null,
            "seconds 0" => () => new WaitForSeconds(0),
            "seconds 0.4 at 0.1 steps" => () => new WaitForSeconds(0.4f),
            "seconds 0.25" => () => new WaitForSeconds(0.25f),
            "seconds at scale 0" => () => new WaitForSeconds(0.1f),
            "seconds 0 at scale 0" => () => new WaitForSeconds(0),
            "realtime at scale 0" => () => new WaitForSecondsRealtime(0.4f),
            "end of frame" => () => WaitForEndOfFrame.Instance,
            "end of frame at scale 0" => () => WaitForEndOfFrame.Instance,
            "wait until already true" => () => new WaitUntil(() => true),
            _ => throw new ArgumentException(name),
        };
        // Start outside any frame: FrameCount 0 stands for "before the first frame".
        var resumed = RunWait(t, host, wait, 10, timeScale);
        Assert.Equal(0, resumed[0]);
        // A single entry means the routine started and did not resume within the ten frames.
        if (expectedFrame is null) Assert.Single(resumed);
        else Assert.Equal(expectedFrame.Value, resumed[1]);
    }

    [Fact]
    public void Nested_routines_run_their_first_step_at_once_and_return_to_the_parent()
    {
        var (t, host) = Make();
        using var _ = t;
        var log = new List<string>();
        IEnumerator Child()
        {
            log.Add("child:" + t.World.Time.FrameCount);
            yield return null;
            log.Add("child-end:" + t.World.Time.FrameCount);
        }
        IEnumerator Parent()
        {
            log.Add("parent:" + t.World.Time.FrameCount);
            yield return Child();
            log.Add("parent-after:" + t.World.Time.FrameCount);
            var inner = host.StartCoroutine(Child());
            yield return inner;
            log.Add("parent-end:" + t.World.Time.FrameCount);
        }
        host.StartCoroutine(Parent());
        t.Runner.RunFrames(5);
        // A yielded iterator hands back to its parent in the frame it ends, frame 1 here. Waiting
        // on a started routine's handle costs a frame more: that child ends on frame 2 and the
        // parent goes on at 3.
        Assert.Equal(new[] { "parent:0", "child:0", "child-end:1", "parent-after:1", "child:1", "child-end:2", "parent-end:3" }, log);
    }

    public static TheoryData<string> Enders => new() { "deactivate", "destroy", "stop handle", "stop all", "stop from inside" };

    [Theory]
    [MemberData(nameof(Enders))]
    public void Routines_end_when_stopped_or_their_object_goes(string how)
    {
        var (t, host) = Make();
        using var _ = t;
        var ticks = 0;
        Coroutine? handle = null;
        IEnumerator R()
        {
            while (true)
            {
                ticks++;
                // Waits for the second tick because the first runs inside StartCoroutine, before
                // handle has been assigned.
                if (how == "stop from inside" && ticks == 2) host.StopCoroutine(handle);
                yield return null;
            }
        }
        handle = host.StartCoroutine(R());
        t.Runner.RunFrames(1);
        switch (how)
        {
            case "deactivate": host.GameObject.SetActive(false); break;
            case "destroy": t.World.Destroy(host.GameObject); break;
            case "stop handle": host.StopCoroutine(handle); break;
            case "stop all": host.StopAllCoroutines(); break;
        }
        var before = ticks;
        t.Runner.RunFrames(5);
        if (how == "stop from inside") Assert.Equal(2, ticks);
        else if (how == "destroy") Assert.True(ticks <= before + 1);
        else Assert.Equal(before, ticks);
        Assert.False(handle!.IsRunning);
        if (how == "deactivate")
        {
            // Ending by deactivation is final: switching the object on again must not revive the
            // routine.
            host.GameObject.SetActive(true);
            t.Runner.RunFrames(2);
            Assert.Equal(before, ticks);
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing_and_logs()
    {
        var (t, host) = Make();
        using var _ = t;
        host.GameObject.SetActive(false);
        var ran = false;
        IEnumerator R() { ran = true; yield break; }
        // No handle is returned, so callers have to allow for null when the object may be
        // inactive.
        Assert.Null(host.StartCoroutine(R()));
        Assert.False(ran);
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("inactive"));
    }

    [Fact]
    public void An_exception_ends_only_its_routine_and_is_logged()
    {
        var (t, host) = Make();
        using var _ = t;
        var other = 0;
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        IEnumerator Good() { while (true) { other++; yield return null; } }
        host.StartCoroutine(Bad());
        host.StartCoroutine(Good());
        t.Runner.RunFrames(3);
        // One tick inside the start call and one for each of the three frames; the exception
        // thrown beside it in frame 1 takes none away.
        Assert.Equal(4, other);
        Assert.Contains(t.World.Log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Async_operations_resume_the_frame_after_they_complete()
    {
        var (t, host) = Make();
        using var _ = t;
        var op = new ManualAsyncOperation();
        var resumedAt = -1;
        IEnumerator R() { yield return op; resumedAt = t.World.Time.FrameCount; }
        host.StartCoroutine(R());
        t.Runner.RunFrames(3);
        Assert.Equal(-1, resumedAt);
        // Completed after frame 3 has ended, so frame 4 is the first that can notice it.
        op.Complete();
        t.Runner.RunFrames(1);
        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void A_zero_wait_started_while_frozen_resumes_the_first_frame_time_moves_again()
    {
        var (t, host) = Make();
        using var _ = t;
        var resumed = RunWait(t, host, () => new WaitForSeconds(0), 5, timeScale: 0f);
        Assert.Single(resumed);
        t.World.Time.TimeScale = 1f;
        t.Runner.RunFrames(1);
        // Five frozen frames pass without a resume, then frame 6 is the first in which time moves.
        Assert.Equal([0, 6], resumed);
    }

    [Fact]
    public void A_routine_is_stopped_only_through_the_behaviour_it_runs_on()
    {
        var (t, host) = Make();
        using var _ = t;
        var other = new GameObject(t.World, "other").AddComponent<Host>();
        IEnumerator Forever() { while (true) yield return null; }
        var handle = host.StartCoroutine(Forever());
        // The handle belongs to host, so stopping it through another behaviour has no effect.
        other.StopCoroutine(handle);
        t.Runner.RunFrames(2);
        Assert.True(handle!.IsRunning);
        host.StopCoroutine(handle);
        Assert.False(handle.IsRunning);
    }

    public static TheoryData<string> DisposeEnders => new() { "stop handle", "stop from inside", "deactivate", "destroy", "exception", "done" };

    [Theory]
    [MemberData(nameof(DisposeEnders))]
    public void An_ended_routine_runs_the_finally_blocks_of_every_nested_step_once(string how)
    {
        var (t, host) = Make();
        using var _ = t;
        var log = new List<string>();
        Coroutine? handle = null;
        IEnumerator Inner()
        {
            try
            {
                // The first pass runs at the start and the second in frame 1, so i reaches 2 in
                // frame 2. The routine is therefore still waiting when the log is checked after
                // one frame.
                for (var i = 0; ; i++)
                {
                    if (i == 2 && how == "stop from inside") host.StopCoroutine(handle);
                    if (i == 2 && how == "exception") throw new InvalidOperationException("boom");
                    if (i == 2 && how == "done") yield break;
                    yield return null;
                }
            }
            finally { log.Add("inner"); }
        }
        IEnumerator Outer()
        {
            try { yield return Inner(); }
            finally { log.Add("outer"); }
        }
        handle = host.StartCoroutine(Outer());
        t.Runner.RunFrames(1);
        Assert.Empty(log);
        // The cases not listed end the routine from within, at i == 2 during the frames run below.
        switch (how)
        {
            case "stop handle": host.StopCoroutine(handle); break;
            case "deactivate": host.GameObject.SetActive(false); break;
            case "destroy": t.World.Destroy(host.GameObject); break;
        }
        t.Runner.RunFrames(4);
        // The inner block must run before the outer one, as in ordinary unwinding. Comparing the
        // full list also catches a block that runs twice.
        Assert.Equal(["inner", "outer"], log);
        Assert.False(handle!.IsRunning);
    }
}
