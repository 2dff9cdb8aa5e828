using Engine.Scheduling;
using Engine.Tweening.Internal;

namespace Engine.Tweening;

/// <summary>
/// A handle on a sequence: tweens and calls placed on one timeline, played, looped, eased and killed as one
/// tween (made by <see cref="TweenSystem.Sequence"/>). Fill it before its first update; a tween added to it no
/// longer plays on its own. Calls run when the timeline passes their time going forward (a call at time 0 runs
/// at the sequence's first update). Loops may restart or yoyo; ids, time scale and real time are the
/// sequence's, not its children's. The default ease of a sequence is linear.
/// </summary>
public readonly struct Sequence
{
    readonly Tween _tween;

    internal Sequence(SequenceCore core) => _tween = new Tween(core);

    public static implicit operator Tween(Sequence s) => s._tween;

    /// <summary>The same sequence as a plain tween handle.</summary>
    public Tween AsTween => _tween;

    SequenceCore? Live => _tween.Live as SequenceCore;

    /// <summary>Total length of one loop of the timeline, in seconds.</summary>
    public float Duration => _tween.Duration;

    // ---- timeline -----------------------------------------------------------------------------------

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Accepts(tween, out var s, out var child)) s!.Append(child!);
        return this;
    }

    /// <summary>Adds a tween at the same time as the last one added by Append, Join or Insert.</summary>
    public Sequence Join(Tween tween)
    {
        if (Accepts(tween, out var s, out var child)) s!.Join(child!);
        return this;
    }

    /// <summary>Adds a tween at <paramref name="time"/> seconds from the start of the timeline.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Accepts(tween, out var s, out var child)) s!.Insert(Math.Max(0f, time), child!);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Live is { Started: false } s) s.Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Moves everything already on the timeline later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (Live is { Started: false } s) s.Prepend(Math.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Live is { Started: false } s && callback != null) s.InsertCallback(s.Duration, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (Live is { Started: false } s && callback != null) s.InsertCallback(Math.Max(0f, time), callback);
        return this;
    }

    bool Accepts(Tween tween, out SequenceCore? sequence, out TweenCore? child)
    {
        sequence = Live;
        child = tween.Live;
        if (sequence == null) return false;
        if (sequence.CanAdd(child, out var problem)) return true;
        sequence.System.Log.Warning("Tween not added to the sequence: " + problem);
        return false;
    }

    // ---- the rest is the sequence as a tween ----------------------------------------------------------

    public bool IsActive() => _tween.IsActive();
    public bool IsPlaying() => _tween.IsPlaying();
    public bool IsComplete() => _tween.IsComplete();
    public float Elapsed => _tween.Elapsed;
    public int CompletedLoops => _tween.CompletedLoops;
    public object? Id => _tween.Id;
    public float TimeScale { get => _tween.TimeScale; set { var t = _tween; t.TimeScale = value; } }

    /// <summary>An ease over the whole timeline (children keep their own eases inside it).</summary>
    public Sequence SetEase(Ease ease) { _tween.SetEase(ease); return this; }
    public Sequence SetEase(EaseCurve? curve) { _tween.SetEase(curve); return this; }
    /// <summary>Loops of the whole timeline; <see cref="LoopType.Incremental"/> plays as a restart.</summary>
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) { _tween.SetLoops(loops, loopType); return this; }
    public Sequence SetDelay(float seconds) { _tween.SetDelay(seconds); return this; }
    public Sequence SetId(object? id) { _tween.SetId(id); return this; }
    public Sequence SetTarget(object? target) { _tween.SetTarget(target); return this; }
    public Sequence SetUpdate(bool ignoreTimeScale) { _tween.SetUpdate(ignoreTimeScale); return this; }
    public Sequence SetAutoKill(bool autoKill = true) { _tween.SetAutoKill(autoKill); return this; }
    public Sequence SetTimeScale(float timeScale) { _tween.SetTimeScale(timeScale); return this; }
    public Sequence OnStart(Action? action) { _tween.OnStart(action); return this; }
    public Sequence OnUpdate(Action? action) { _tween.OnUpdate(action); return this; }
    public Sequence OnStepComplete(Action? action) { _tween.OnStepComplete(action); return this; }
    public Sequence OnComplete(Action? action) { _tween.OnComplete(action); return this; }
    public Sequence OnKill(Action? action) { _tween.OnKill(action); return this; }

    public void Play() => _tween.Play();
    public void Pause() => _tween.Pause();
    public void TogglePause() => _tween.TogglePause();
    public void Restart(bool includeDelay = true) => _tween.Restart(includeDelay);
    public void Rewind(bool includeDelay = true) => _tween.Rewind(includeDelay);
    public void Complete() => _tween.Complete();
    public void Kill(bool complete = false) => _tween.Kill(complete);
    public CustomYieldInstruction WaitForCompletion() => _tween.WaitForCompletion();
}
