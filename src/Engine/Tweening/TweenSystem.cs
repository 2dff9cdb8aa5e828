using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening.Internal;

namespace Engine.Tweening;

/// <summary>
/// The tweens of one world (get it with <c>world.Tweens()</c>). Runs in <see cref="FramePhase.Update"/>, after
/// Update and the routines. Tweens are updated in creation order, so when two tweens drive the same value the one
/// created last wins each frame; a sequence's children play at the sequence's place, in the order added.
/// <list type="bullet">
/// <item>Time: scaled game time by default (frozen at a time scale of 0), real time for tweens set so with
/// <see cref="Tween.SetUpdate"/>; both are multiplied by <see cref="TimeScale"/> and by the tween's own time scale.</item>
/// <item>A tween reads its start values when it first updates after its delay; a zero-length tween completes at
/// its first update, never inside the call that made it. Tweens made by a tween callback start next frame.</item>
/// <item>A tween whose target (an engine object) has been destroyed is killed quietly: no callback runs.
/// Tweens keep running on inactive objects. A callback that throws is logged and its tween killed.</item>
/// <item>Records are pooled and reused; a <see cref="Tween"/> handle of a killed tween stays harmless.</item>
/// </list>
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    readonly World _world;
    readonly List<TweenCore> _active = new();
    readonly Dictionary<Type, Stack<TweenCore>> _pool = new();
    Ease _defaultEase = Ease.OutQuad;

    public TweenSystem(World world) => _world = world;

    public int Order => 0;

    internal Log Log => _world.Log;

    /// <summary>Drives the shakes' random offsets; kept apart from the game's random draws.</summary>
    internal readonly Random ShakeRandom = new(7321);

    /// <summary>The ease of every tween that sets none (sequences default to linear). Out-quad unless changed.</summary>
    public Ease DefaultEase
    {
        get => _defaultEase;
        set => _defaultEase = value == Ease.Default ? Ease.OutQuad : value;
    }

    /// <summary>Multiplies the time of every tween of this world (scaled and real-time ones alike).</summary>
    public float TimeScale { get => _timeScale; set => _timeScale = value > 0f ? value : 0f; }

    float _timeScale = 1f;

    /// <summary>Tweens and sequences alive at the top level (children of sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _active.Count; i++) if (_active[i].Active && _active[i].Parent == null) n++;
            return n;
        }
    }

    /// <summary>
    /// Reserves room for this many tweens and sequences at once. Only a hint: more can always run.
    /// Sequence records are made ahead; tween records are pooled as they come back.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        var total = Math.Max(0, tweens) + Math.Max(0, sequences);
        if (_active.Capacity < total) _active.Capacity = total;
        var pool = PoolOf(typeof(SequenceCore));
        while (pool.Count < sequences) pool.Push(new SequenceCore());
    }

    // ---- frame --------------------------------------------------------------------------------------

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Update) return;
        var scaled = _world.Time.DeltaTime * TimeScale;
        var real = _world.Time.UnscaledDeltaTime * TimeScale;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent != null) continue;
            if (!t.TargetAlive) { KillCore(t, complete: false, quiet: true); continue; }
            if (!t.IsPlaying || t.IsComplete) continue;
            try
            {
                t.Goto(t.Elapsed + (t.RealTime ? real : scaled) * t.TimeScale, true);
                if (t.Active && t.IsComplete && t.AutoKill) KillCore(t, false, false);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "tween" + (t.Id != null ? $" '{t.Id}'" : ""));
                KillCore(t, complete: false, quiet: true);
            }
        }
        Compact();
    }

    void Compact()
    {
        var w = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Active && t.Parent == null) { _active[w++] = t; continue; }
            if (!t.Active && t.Parent == null) Recycle(t);
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    void Recycle(TweenCore t)
    {
        if (t.Pooled) return;
        t.Pooled = true;
        if (t is SequenceCore s)
            foreach (var e in s.Entries)
                if (e.Tween != null) Recycle(e.Tween);
        t.Clear();
        PoolOf(t.GetType()).Push(t);
    }

    Stack<TweenCore> PoolOf(Type type)
    {
        if (!_pool.TryGetValue(type, out var stack)) _pool[type] = stack = new Stack<TweenCore>();
        return stack;
    }

    internal T Rent<T>() where T : TweenCore, new()
    {
        var pool = PoolOf(typeof(T));
        var t = pool.Count > 0 ? (T)pool.Pop() : new T();
        t.Pooled = false;
        t.System = this;
        t.ResetForUse(_defaultEase);
        t.Active = true;
        _active.Add(t);
        return t;
    }

    internal void KillCore(TweenCore t, bool complete, bool quiet)
    {
        if (!t.Active) return;
        if (complete && !t.IsComplete)
        {
            t.CompleteNow();
            if (!t.Active) return;
        }
        var onKill = t.OnKill;
        t.Active = false;
        t.Generation++;
        t.Stamp++;
        DeactivateChildren(t);
        if (!quiet) onKill?.Invoke();
    }

    static void DeactivateChildren(TweenCore t)
    {
        if (t is not SequenceCore s) return;
        foreach (var e in s.Entries)
        {
            if (e.Tween is not { Active: true } child) continue;
            child.Active = false;
            child.Generation++;
            child.Stamp++;
            DeactivateChildren(child);
        }
    }

    // ---- by id / target -------------------------------------------------------------------------------

    /// <summary>Kills every top-level tween whose id equals <paramref name="id"/> (an object, a component, an int
    /// or a string); with <paramref name="complete"/> each is first brought to its end (callbacks run).
    /// Returns how many were killed.</summary>
    public int Kill(object? id, bool complete = false) => Each(id, byTarget: false, EachOp.Kill, complete);

    /// <summary>As <see cref="Kill(object?, bool)"/> for a whole-number id, without boxing it.</summary>
    public int Kill(int id, bool complete = false)
    {
        var n = 0;
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent != null || t.Id is not int tid || tid != id) continue;
            KillCore(t, complete, false);
            n++;
        }
        return n;
    }

    /// <summary>Kills every top-level tween made on <paramref name="target"/> (a transform, a colour target...).</summary>
    public int KillTarget(object? target, bool complete = false) => Each(target, byTarget: true, EachOp.Kill, complete);

    /// <summary>
    /// Kills every top-level tween that works on something at or below <paramref name="root"/>: its target or id is
    /// an object, component or transform there, or (for a sequence) one of its children's is. With
    /// <paramref name="endlessOnly"/>, only tweens that loop forever. Killed without completing: no callback runs.
    /// </summary>
    public int KillUnder(Transform root, bool endlessOnly = false)
    {
        if (root == null) return 0;
        var n = 0;
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent != null) continue;
            if (endlessOnly && t.Loops >= 0) continue;
            if (!WorksUnder(t, root)) continue;
            KillCore(t, false, false);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Silences every top-level tween that works on something at or below <paramref name="root"/>: plain tweens go
    /// on moving to their end but call nothing back any more; sequences, whose steps are mostly callbacks, are
    /// killed without completing. Returns how many were touched.
    /// </summary>
    public int MuteUnder(Transform root)
    {
        if (root == null) return 0;
        var n = 0;
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent != null || !WorksUnder(t, root)) continue;
            if (t is SequenceCore) KillCore(t, false, false);
            else
            {
                t.OnStart = t.OnUpdate = t.OnStepComplete = t.OnComplete = t.OnKill = null;
                t.OnWaypointChange = null;
            }
            n++;
        }
        return n;
    }

    static bool WorksUnder(TweenCore t, Transform root)
    {
        if (IsUnder(t.Target, root) || IsUnder(t.Id, root)) return true;
        if (t is SequenceCore s)
            foreach (var e in s.Entries)
                if (e.Tween != null && WorksUnder(e.Tween, root)) return true;
        return false;
    }

    static bool IsUnder(object? o, Transform root) => o switch
    {
        Transform tr => !tr.IsDestroyed && tr.IsChildOf(root),
        Component c => !c.IsDestroyed && c.Transform.IsChildOf(root),
        GameObject go => !go.IsDestroyed && go.Transform.IsChildOf(root),
        _ => false,
    };

    /// <summary>Kills every tween of this world (scene changes do this).</summary>
    public int KillAll(bool complete = false)
    {
        var n = 0;
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent != null) continue;
            KillCore(t, complete, false);
            n++;
        }
        return n;
    }

    public int Pause(object? id) => Each(id, false, EachOp.Pause, false);

    /// <summary>Sets paused tweens with this id going again (a completed one stays at its end).</summary>
    public int Play(object? id) => Each(id, false, EachOp.Play, false);

    /// <summary>Rewinds the tweens with this id to their start values and plays them again, delay included
    /// unless <paramref name="includeDelay"/> is false.</summary>
    public int Restart(object? id, bool includeDelay = true) => Each(id, false, EachOp.Restart, includeDelay);

    /// <summary>Rewinds the tweens with this id to their start values and pauses them.</summary>
    public int Rewind(object? id, bool includeDelay = true) => Each(id, false, EachOp.Rewind, includeDelay);

    /// <summary>Brings the tweens with this id to their end (callbacks run); auto-kill ones are then killed.</summary>
    public int Complete(object? id) => Each(id, false, EachOp.Complete, false);

    /// <summary>True when a live top-level tween has this id (and, if asked, is playing rather than paused or
    /// completed).</summary>
    public bool IsTweening(object? id, bool alsoCheckIfPlaying = false)
    {
        if (id == null) return false;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent != null || !t.TargetAlive || !Equals(t.Id, id)) continue;
            if (!alsoCheckIfPlaying || (t.IsPlaying && !t.IsComplete)) return true;
        }
        return false;
    }

    enum EachOp { Kill, Pause, Play, Restart, Rewind, Complete }

    // An operation code rather than a delegate: these are called every frame by some pieces and make no closure.
    int Each(object? key, bool byTarget, EachOp op, bool flag)
    {
        if (key == null) return 0;
        var n = 0;
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent != null) continue;
            if (byTarget ? !ReferenceEquals(t.Target, key) : !Equals(t.Id, key)) continue;
            switch (op)
            {
                case EachOp.Kill: KillCore(t, flag, false); break;
                case EachOp.Pause: t.IsPlaying = false; break;
                case EachOp.Play: t.IsPlaying = true; break;
                case EachOp.Restart: t.Rewind(flag); t.IsPlaying = true; break;
                case EachOp.Rewind: t.Rewind(flag); t.IsPlaying = false; break;
                case EachOp.Complete:
                    t.CompleteNow();
                    if (t.Active && t.IsComplete && t.AutoKill) KillCore(t, false, false);
                    break;
            }
            n++;
        }
        return n;
    }

    // ---- making tweens ------------------------------------------------------------------------------

    /// <summary>An empty sequence, to fill with Append, Join, Insert and the interval and callback forms.</summary>
    public Sequence Sequence() => new(Rent<SequenceCore>());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of tween time.</summary>
    public Tween DelayedCall(float delay, Action callback)
    {
        var t = Rent<IntervalTween>();
        t.Duration = Math.Max(0f, delay);
        t.Ease = Ease.Linear;
        t.OnComplete = callback;
        return new Tween(t);
    }

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Value(Rent<FloatTween>(), getter, setter, endValue, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Value(Rent<Vector2Tween>(), getter, setter, endValue, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Value(Rent<Vector3Tween>(), getter, setter, endValue, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Value(Rent<ColorTween>(), getter, setter, endValue, duration);

    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Value(Rent<QuaternionTween>(), getter, setter, endValue, duration);

    /// <summary>Two colours at once (a line's start and end colours).</summary>
    public Tween To(Func<ColorPair> getter, Action<ColorPair> setter, ColorPair endValue, float duration) =>
        Value(Rent<ColorPairTween>(), getter, setter, endValue, duration);

    /// <summary>Tweens another tween's own time scale (slowing scenery loops down to a stop, say). Runs to its
    /// end harmlessly if that tween dies first.</summary>
    public Tween TimeScaleTo(Tween tween, float timeScale, float duration) =>
        Context(Rent<FloatTween>(), tween, null, static o => ((Tween)o).TimeScale,
            static (o, v) => { var t = (Tween)o; t.TimeScale = v; }, timeScale, duration);

    /// <summary>Tweens the alpha of a colour target, leaving its red, green and blue free to change.</summary>
    public Tween FadeTo(IColorTarget target, float alpha, float duration) =>
        Context(Rent<FloatTween>(), target, target, static o => ((IColorTarget)o).Color.A,
            static (o, a) => { var t = (IColorTarget)o; t.Color = t.Color.WithAlpha(a); }, alpha, duration);

    public Tween ColorTo(IColorTarget target, Color color, float duration) =>
        Context(Rent<ColorTween>(), target, target, static o => ((IColorTarget)o).Color,
            static (o, c) => ((IColorTarget)o).Color = c, color, duration);

    /// <summary>Typewriter text (see <see cref="TargetTweenExtensions.TypeText"/>).</summary>
    public Tween TypeText(ITextTarget target, string text, float duration, bool richText = true)
    {
        var t = Rent<TextTween>();
        t.TextTarget = target;
        t.Target = target;
        t.EndText = text ?? "";
        t.RichText = richText;
        t.Duration = Math.Max(0f, duration);
        return new Tween(t);
    }

    static Tween Value<T>(ValueTween<T> t, Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        t.Getter = getter;
        t.Setter = setter;
        t.EndValue = end;
        t.Duration = Math.Max(0f, duration);
        return new Tween(t);
    }

    internal static Tween Context<T>(ValueTween<T> t, object context, object? target, Func<object, T> get,
        Action<object, T> set, T end, float duration) where T : struct
    {
        t.Context = context;
        t.Target = target;
        t.ContextGet = get;
        t.ContextSet = set;
        t.EndValue = end;
        t.Duration = Math.Max(0f, duration);
        return new Tween(t);
    }
}

public static class WorldTweenExtensions
{
    /// <summary>The world's tween system, made on first use.</summary>
    public static TweenSystem Tweens(this World world) => world.GetOrAddSystem(static w => new TweenSystem(w));
}
