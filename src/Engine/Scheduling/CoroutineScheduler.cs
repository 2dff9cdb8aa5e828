using System.Collections;
using Engine.Core;

namespace Engine.Scheduling;

/// <summary>
/// Runs the step-wise routines of one world. A step runs until the routine yields a wait:
/// null or <see cref="WaitForNextFrame"/> (next frame), <see cref="WaitForSeconds"/> (scaled),
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, a <see cref="CustomYieldInstruction"/>,
/// another <see cref="Coroutine"/>, an <see cref="AsyncOperation"/>, or a nested IEnumerator (whose first step
/// runs at once; the parent goes on in the same step when it ends). Anything else waits one frame.
/// An exception ends that routine only, and is logged.
/// However a routine ends (done, stopped, an exception, its owner deactivated or destroyed), its enumerators,
/// nested ones included, are disposed innermost first, so their finally blocks and using resources run.
/// </summary>
public sealed class CoroutineScheduler
{
    const double Epsilon = 1e-6;

    readonly World _world;
    readonly List<Coroutine> _all = new();
    Coroutine[] _snapshot = new Coroutine[32];

    internal CoroutineScheduler(World world) => _world = world;

    public int RunningCount => _all.Count;

    internal Coroutine? Start(Behaviour owner, IEnumerator? routine)
    {
        if (routine == null) return null;
        if (!owner.IsAlive() || !owner.GameObject.ActiveInHierarchy)
        {
            _world.Log.Warning($"Coroutine couldn't be started because the game object '{(owner.IsAlive() ? owner.GameObject.Name : "?")}' is inactive!");
            return null;
        }
        var c = new Coroutine(owner, routine);
        _all.Add(c);
        owner.ListedRoutines++;
        Advance(c);
        return c;
    }

    /// <summary>Stops <paramref name="c"/> only when it runs on <paramref name="owner"/>: a routine belongs to the
    /// behaviour that started it, so a handle passed around cannot stop another object's work.</summary>
    internal void Stop(Behaviour owner, Coroutine? c)
    {
        if (c == null || c.Owner != owner) return;
        Stop(c);
    }

    internal void Stop(Coroutine? c)
    {
        if (c == null || !c.IsRunning) return;
        c.IsRunning = false;
        // A routine stopped from inside its own step is disposed once that step returns: disposing a running
        // iterator would run its finally blocks under its feet.
        if (!c.Advancing) DisposeStack(c);
    }

    void DisposeStack(Coroutine c)
    {
        while (c.Depth > 0) Dispose(c, c.Pop());
    }

    void Dispose(Coroutine c, IEnumerator e)
    {
        if (e is not IDisposable d) return;
        try { d.Dispose(); }
        catch (Exception ex) { _world.Log.Exception(ex, $"ending routine on '{(c.Owner.IsAlive() ? c.Owner.GameObject.Name : "?")}'"); }
    }

    internal void StopAll(Behaviour owner)
    {
        // Most behaviours run no routine: destroying many of them must not scan every routine each.
        if (owner.ListedRoutines == 0) return;
        for (var i = 0; i < _all.Count; i++)
            if (_all[i].Owner == owner) Stop(_all[i]);
    }

    internal void RunFrame(bool endOfFrame)
    {
        var n = 0;
        var w = 0;
        for (var i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (!c.IsRunning) { c.Owner.ListedRoutines--; continue; }
            _all[w++] = c;
            if ((c.Kind == Coroutine.WaitKind.EndOfFrame) != endOfFrame) continue;
            if (n == _snapshot.Length) Array.Resize(ref _snapshot, n * 2);
            _snapshot[n++] = c;
        }
        _all.RemoveRange(w, _all.Count - w);

        var frame = _world.Time.FrameCount;
        for (var i = 0; i < n; i++)
        {
            var c = _snapshot[i];
            _snapshot[i] = null!;
            if (!c.IsRunning) continue;
            if (!c.Owner.IsAlive() || !c.Owner.GameObject.ActiveInHierarchy) { Stop(c); continue; }
            if (IsReady(c, frame, endOfFrame)) Advance(c);
        }
    }

    bool IsReady(Coroutine c, int frame, bool endOfFrame)
    {
        if (endOfFrame) return c.Kind == Coroutine.WaitKind.EndOfFrame;
        if (frame < c.NotBeforeFrame) return false;
        switch (c.Kind)
        {
            // Scaled waits need scaled time to have moved this frame: a wait of 0 must not resume in frozen frames.
            case Coroutine.WaitKind.Seconds:
                return _world.Time.TimeScale > 0 && _world.Time.DeltaTime > 0 && _world.Time.TimeAsDouble + Epsilon >= c.ResumeAt;
            case Coroutine.WaitKind.Realtime: return _world.Time.RealtimeSinceStartupAsDouble + Epsilon >= c.ResumeAt;
            case Coroutine.WaitKind.Condition:
                try { return !((CustomYieldInstruction)c.WaitObject!).KeepWaiting; }
                catch (Exception ex) { _world.Log.Exception(ex, "routine wait condition"); Stop(c); return false; }
            case Coroutine.WaitKind.Routine: return !((Coroutine)c.WaitObject!).IsRunning;
            case Coroutine.WaitKind.Async: return ((AsyncOperation)c.WaitObject!).IsDone;
            default: return true;
        }
    }

    void Advance(Coroutine c)
    {
        // Nested starts: a step may start (and advance) another routine, never re-enter this one.
        var wasAdvancing = c.Advancing;
        c.Advancing = true;
        try { Step(c); }
        finally
        {
            c.Advancing = wasAdvancing;
            if (!c.IsRunning && !c.Advancing) DisposeStack(c);
        }
    }

    void Step(Coroutine c)
    {
        var time = _world.Time;
        c.WaitObject = null;
        while (c.IsRunning)
        {
            if (c.Depth == 0) { c.IsRunning = false; return; }
            var top = c.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, $"routine on '{(c.Owner.IsAlive() ? c.Owner.GameObject.Name : "?")}'");
                Stop(c);
                return;
            }
            if (!c.IsRunning) return;
            if (!moved)
            {
                if (c.Depth > 0 && c.Peek() == top) Dispose(c, c.Pop());
                continue;
            }

            var next = time.FrameCount + 1;
            switch (top.Current)
            {
                case null:
                case WaitForNextFrame:
                    c.Kind = Coroutine.WaitKind.NextFrame; c.NotBeforeFrame = next; return;
                case WaitForSeconds s:
                    c.Kind = Coroutine.WaitKind.Seconds; c.ResumeAt = time.TimeAsDouble + s.Seconds; c.NotBeforeFrame = next;
                    s.Recycle();
                    return;
                case WaitForSecondsRealtime r:
                    c.Kind = Coroutine.WaitKind.Realtime; c.ResumeAt = time.RealtimeSinceStartupAsDouble + r.Seconds; c.NotBeforeFrame = next; return;
                case WaitForEndOfFrame:
                    c.Kind = Coroutine.WaitKind.EndOfFrame; return;
                case CustomYieldInstruction y:
                    c.Kind = Coroutine.WaitKind.Condition; c.WaitObject = y; c.NotBeforeFrame = next; return;
                case Coroutine other:
                    c.Kind = Coroutine.WaitKind.Routine; c.WaitObject = other; c.NotBeforeFrame = next; return;
                case AsyncOperation op:
                    c.Kind = Coroutine.WaitKind.Async; c.WaitObject = op; c.NotBeforeFrame = next; return;
                case IEnumerator nested:
                    c.Push(nested); continue;
                default:
                    c.Kind = Coroutine.WaitKind.NextFrame; c.NotBeforeFrame = next; return;
            }
        }
    }
}
