using Engine.Core;

namespace Engine.Tweening.Internal;

/// <summary>
/// The pooled record behind a <see cref="Tween"/> handle. Time is kept as the elapsed time since the tween was
/// started (delay included); <see cref="Goto"/> brings the target to the state at any such time, forwards with
/// callbacks or backwards (rewinds, yoyo sequences) without. Every kill bumps <see cref="Generation"/>, so handles
/// of a record that went back to the pool can never reach its next use.
/// </summary>
internal abstract class TweenCore
{
    /// <summary>Slack for times summed from float frame steps (0.1 s three times must end a 0.3 s tween).</summary>
    internal const double Epsilon = 1e-6;
    /// <summary>An endless tween far shorter than a frame replays at most this many loops per update.</summary>
    const int MaxLoopsPerUpdate = 1000;

    internal TweenSystem System = null!;
    internal int Generation;
    /// <summary>Bumped by every kill, rewind and forced completion: a callback that did one of these ends
    /// the update that called it (its state is no longer the one the update was working on).</summary>
    internal int Stamp;
    internal bool Active;
    internal bool Pooled;
    internal SequenceCore? Parent;
    internal object? Owner;

    internal float Delay;
    internal float Duration;
    internal float TimeScale;
    internal int Loops;
    internal LoopType LoopType;
    internal Ease Ease;
    internal EaseCurve? Curve;
    internal bool Relative;
    internal bool SpeedBased;
    internal bool RealTime;
    internal bool AutoKill;
    internal object? Id;
    internal object? Target;

    internal bool IsPlaying;
    internal bool Started;
    internal bool IsComplete;
    internal double Elapsed;
    internal int CompletedLoops;
    bool _beginPending;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;
    internal Action<int>? OnWaypointChange;

    /// <summary>False once the target is a destroyed engine object (the tween then stops touching it).</summary>
    internal bool TargetAlive => Target is not EngineObject eo || !eo.IsDestroyed;

    /// <summary>Delay plus every loop; an endless tween counts one loop (its length inside a sequence).</summary>
    internal double LengthInSequence => Delay + (double)Duration * (Loops < 0 ? 1 : Loops);

    internal virtual void ResetForUse(Ease defaultEase)
    {
        Parent = null; Owner = null;
        Delay = 0; Duration = 0; TimeScale = 1f; Loops = 1; LoopType = LoopType.Restart;
        Ease = defaultEase; Curve = null;
        Relative = false; SpeedBased = false; RealTime = false; AutoKill = true;
        Id = null; Target = null;
        IsPlaying = true; Started = false; IsComplete = false; Elapsed = 0; CompletedLoops = 0; _beginPending = false;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        OnWaypointChange = null;
    }

    /// <summary>Drops every reference so a pooled record keeps nothing alive.</summary>
    internal virtual void Clear()
    {
        Parent = null; Owner = null; Id = null; Target = null; Curve = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        OnWaypointChange = null;
    }

    /// <summary>Reads the start values (and turns a speed into a duration) when the tween first starts.</summary>
    protected abstract void Capture();

    /// <summary>Puts the target at eased progress <paramref name="eased"/> (0 start, 1 end; may overshoot).</summary>
    protected abstract void ApplyEased(float eased, bool fire);

    /// <summary>Moves start and end on by one change, for incremental loops.</summary>
    protected virtual void Increment() { }

    /// <summary>Back to the values captured at the start (undoes incremental loops).</summary>
    protected virtual void RestoreCaptured() { }

    /// <summary>Called before loop <paramref name="loop"/> (from 1) starts to play.</summary>
    protected virtual void BeginLoop(int loop) { }

    /// <summary>Called after a rewind to the start.</summary>
    protected virtual void Rewound() { }

    internal float EvaluateEase(float t) => Curve != null ? Curve.Evaluate(t) : EaseFunctions.Evaluate(Ease, t);

    void RenderAt(int loop, double position, bool fire)
    {
        var d = Duration;
        var t = d <= 0f ? (position > 0 ? 1f : 0f) : (float)Math.Clamp(position / d, 0.0, 1.0);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        ApplyEased(EvaluateEase(t), fire);
    }

    /// <summary>
    /// Brings the tween to <paramref name="elapsed"/> seconds after its start (delay included). With
    /// <paramref name="fire"/>, start, loop-step, completion and update callbacks run as their points are passed;
    /// a callback that kills the tween ends the call at once.
    /// </summary>
    internal void Goto(double elapsed, bool fire)
    {
        var gen = Stamp;
        if (elapsed < 0) elapsed = 0;
        var backward = elapsed < Elapsed;
        Elapsed = elapsed;
        if (elapsed + Epsilon < Delay)
        {
            if (backward && Started) { CompletedLoops = 0; IsComplete = false; _beginPending = false; RenderAt(0, 0, false); }
            return;
        }
        if (!Started)
        {
            Started = true;
            Capture();
            if (fire && OnStart != null) { OnStart(); if (gen != Stamp) return; }
        }
        var local = elapsed - Delay;
        if (Duration <= 0f) { GotoZeroLength(fire, gen); return; }

        var d = (double)Duration;
        var reached = Math.Floor((local + Epsilon) / d);
        if (Loops >= 0 && reached > Loops) reached = Loops;
        if (reached < CompletedLoops) { CompletedLoops = (int)reached; IsComplete = false; _beginPending = false; }
        if (Loops < 0 && reached - CompletedLoops > MaxLoopsPerUpdate) CompletedLoops = (int)(reached - MaxLoopsPerUpdate);
        var completedNow = false;
        while (CompletedLoops < reached)
        {
            if (_beginPending) { _beginPending = false; BeginLoop(CompletedLoops); }
            RenderAt(CompletedLoops, d, fire);
            if (gen != Stamp) return;
            CompletedLoops++;
            completedNow = true;
            if (Loops >= 0 && CompletedLoops >= Loops)
            {
                IsComplete = true;
                if (!fire) return;
                OnStepComplete?.Invoke();
                if (gen != Stamp) return;
                OnComplete?.Invoke();
                return;
            }
            if (LoopType == LoopType.Incremental) Increment();
            _beginPending = true;
            if (fire && OnStepComplete != null) { OnStepComplete(); if (gen != Stamp) return; }
        }
        var position = Math.Clamp(local - CompletedLoops * d, 0, d);
        // Landing exactly on a loop's end shows that end; the next loop begins at the next update.
        if (!(completedNow && position <= Epsilon))
        {
            if (_beginPending) { _beginPending = false; BeginLoop(CompletedLoops); }
            RenderAt(CompletedLoops, position, fire);
            if (gen != Stamp) return;
        }
        if (fire) OnUpdate?.Invoke();
    }

    // A zero-length tween ends as soon as it is updated; an endless one ends one loop per update.
    void GotoZeroLength(bool fire, int gen)
    {
        if (IsComplete) return;
        if (Loops < 0)
        {
            RenderAt(CompletedLoops, 1, fire);
            if (gen != Stamp) return;
            CompletedLoops++;
            if (fire) OnStepComplete?.Invoke();
            return;
        }
        RenderAt(Math.Max(0, Loops - 1), 1, fire);
        if (gen != Stamp) return;
        var missing = Loops - CompletedLoops;
        CompletedLoops = Loops;
        IsComplete = true;
        if (!fire) return;
        for (var i = 0; i < missing; i++) { OnStepComplete?.Invoke(); if (gen != Stamp) return; }
        OnComplete?.Invoke();
    }

    /// <summary>Goes to the end with callbacks. An endless tween is put at the end of its current loop.</summary>
    internal void CompleteNow()
    {
        if (IsComplete) return;
        var gen = ++Stamp;
        if (Loops >= 0)
        {
            // Start first: a speed-based tween knows its length only then.
            if (!Started) { Goto(Math.Max(Elapsed, Delay), true); if (gen != Stamp || IsComplete) return; }
            Goto(Math.Max(Elapsed, LengthInSequence + Epsilon), true);
            return;
        }
        if (!Started) { Started = true; Capture(); }
        // Sitting on the end of a loop already: that is the end.
        if (!_beginPending) RenderAt(CompletedLoops, double.MaxValue, true);
        if (gen != Stamp) return;
        IsComplete = true;
        OnComplete?.Invoke();
    }

    /// <summary>Back to the start values, ready to play again (from before its delay when asked).</summary>
    internal void Rewind(bool includeDelay)
    {
        Stamp++;
        if (Started)
        {
            RestoreCaptured();
            CompletedLoops = 0;
            RenderAt(0, 0, false);
        }
        Elapsed = includeDelay ? 0 : Delay;
        CompletedLoops = 0;
        _beginPending = false;
        IsComplete = false;
        Rewound();
    }
}
