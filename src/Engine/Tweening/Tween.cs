using Engine.Scheduling;
using Engine.Tweening.Internal;

namespace Engine.Tweening;

/// <summary>
/// A handle on a running tween or sequence. Set-up calls chain
/// (<c>transform.MoveTo(p, 0.5f).SetEase(Ease.OutQuad).SetId(x).OnComplete(...)</c>) and must come before the
/// tween's first update (it starts at the next tween update). Once the tween has been killed (by a call, by
/// completing with auto-kill, or because its target was destroyed) the handle is dead: every call on it does
/// nothing and the queries answer "not active", even after the record behind it has been reused.
/// <c>default(Tween)</c> is a dead handle.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? Core;
    readonly int _generation;

    internal Tween(TweenCore core)
    {
        Core = core;
        _generation = core.Generation;
    }

    internal TweenCore? Live => Core != null && Core.Generation == _generation ? Core : null;

    // ---- queries --------------------------------------------------------------------------------------

    /// <summary>Not killed yet (a completed tween with auto-kill off is still active).</summary>
    public bool IsActive() => Live != null;

    /// <summary>Active, not paused and not completed.</summary>
    public bool IsPlaying() => Live is { IsPlaying: true, IsComplete: false };

    /// <summary>Active and at its end (only seen with auto-kill off, or inside a completion callback).</summary>
    public bool IsComplete() => Live is { IsComplete: true };

    /// <summary>Length of one loop in seconds (for speed-based tweens: known once the tween has started).</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds played since the start, delay included.</summary>
    public float Elapsed => (float)(Live?.Elapsed ?? 0);

    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    public object? Id => Live?.Id;

    /// <summary>This tween's own time scale (another tween may tween it). Ignored inside a sequence.</summary>
    public float TimeScale
    {
        get => Live?.TimeScale ?? 0f;
        set { if (Live is { } c) c.TimeScale = Math.Max(0f, value); }
    }

    // ---- set-up -------------------------------------------------------------------------------------

    /// <summary>The ease over each loop; <see cref="Ease.Default"/> means the world's default ease.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) { c.Ease = ease == Ease.Default ? c.System.DefaultEase : ease; c.Curve = null; }
        return this;
    }

    /// <summary>A keyframed curve as the ease (time 0..1 to progress).</summary>
    public Tween SetEase(EaseCurve? curve)
    {
        if (Live is { } c) c.Curve = curve;
        return this;
    }

    /// <summary>An animation curve as the ease (time 0..1 to progress).</summary>
    public Tween SetEase(Engine.Rendering.AnimationCurve? curve) => SetEase(curve == null ? null : EaseCurve.From(curve));

    /// <summary>Plays <paramref name="loops"/> times in all (-1: endlessly; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { Started: false } c) { c.Loops = loops == 0 ? 1 : Math.Max(-1, loops); c.LoopType = loopType; }
        return this;
    }

    /// <summary>Waits this many seconds (in the tween's time) before starting; Restart waits again.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } c) c.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>An id to find it by: an object, a component, an int or a string (compared with Equals).</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } c) c.Id = id;
        return this;
    }

    /// <summary>The object the tween works on: killed quietly once it is a destroyed engine object; matched by
    /// <see cref="TweenSystem.KillTarget"/>. Tweens made on transforms and colour targets set it themselves.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } c) c.Target = target;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { Started: false } c) c.Relative = relative;
        return this;
    }

    /// <summary>The duration given is a speed in units per second: duration = distance / speed.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Live is { Started: false } c) c.SpeedBased = speedBased;
        return this;
    }

    /// <summary>True: runs in real time, on while the game's time scale is 0. False (default): game time.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        if (Live is { } c) c.RealTime = ignoreTimeScale;
        return this;
    }

    /// <summary>Off: the tween stays at its end once complete, so it can be restarted (kill it when done).</summary>
    public Tween SetAutoKill(bool autoKill = true)
    {
        if (Live is { } c) c.AutoKill = autoKill;
        return this;
    }

    public Tween SetTimeScale(float timeScale)
    {
        TimeScale = timeScale;
        return this;
    }

    // ---- callbacks (each replaces the previous one of its kind) ---------------------------------------

    /// <summary>Once, when the tween first starts after its delay (start values read).</summary>
    public Tween OnStart(Action? action) { if (Live is { } c) c.OnStart = action; return this; }

    /// <summary>After every update that moved it.</summary>
    public Tween OnUpdate(Action? action) { if (Live is { } c) c.OnUpdate = action; return this; }

    /// <summary>At the end of every loop, the last included (before <see cref="OnComplete"/>).</summary>
    public Tween OnStepComplete(Action? action) { if (Live is { } c) c.OnStepComplete = action; return this; }

    /// <summary>When the last loop ends (never for an endless tween, unless completed by a call).</summary>
    public Tween OnComplete(Action? action) { if (Live is { } c) c.OnComplete = action; return this; }

    /// <summary>When it is killed by a call or by auto-kill; not when its target was destroyed.</summary>
    public Tween OnKill(Action? action) { if (Live is { } c) c.OnKill = action; return this; }

    /// <summary>Path tweens: each waypoint index passed, in order; 0 (the start) when the move begins.</summary>
    public Tween OnWaypointChange(Action<int>? action) { if (Live is { } c) c.OnWaypointChange = action; return this; }

    // ---- control ------------------------------------------------------------------------------------

    public void Play() { if (Live is { Parent: null } c) c.IsPlaying = true; }

    public void Pause() { if (Live is { Parent: null } c) c.IsPlaying = false; }

    public void TogglePause() { if (Live is { Parent: null } c) c.IsPlaying = !c.IsPlaying; }

    /// <summary>Back to the start values and playing again, waiting its delay again unless told not to.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (Live is not { Parent: null } c) return;
        c.Rewind(includeDelay);
        c.IsPlaying = true;
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (Live is not { Parent: null } c) return;
        c.Rewind(includeDelay);
        c.IsPlaying = false;
    }

    /// <summary>To the end at once, with its callbacks; killed afterwards when auto-kill is on.</summary>
    public void Complete()
    {
        if (Live is not { Parent: null } c) return;
        c.CompleteNow();
        if (c.Active && c.IsComplete && c.AutoKill) c.System.KillCore(c, false, false);
    }

    /// <summary>Stops it where it is, or at its end (callbacks run) with <paramref name="complete"/>.
    /// A tween inside a sequence is killed with its sequence only.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } c) return;
        if (c.Parent != null) { c.System.Log.Warning("A tween inside a sequence is killed with its sequence"); return; }
        c.System.KillCore(c, complete, false);
    }

    /// <summary>A wait for a routine: goes on until this tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new WaitForTween(this);

    public bool Equals(Tween other) => ReferenceEquals(Core, other.Core) && _generation == other._generation;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(Core, _generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}

/// <summary>Routine wait for a tween: over once the tween has completed or is no longer active.</summary>
public sealed class WaitForTween(Tween tween) : CustomYieldInstruction
{
    public Tween Tween { get; } = tween;
    public override bool KeepWaiting => Tween.IsActive() && !Tween.IsComplete();
}
