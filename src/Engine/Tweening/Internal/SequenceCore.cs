namespace Engine.Tweening.Internal;

/// <summary>
/// A timeline of tweens and calls. Children play at their place on the timeline (the sequence owns them:
/// they are no longer updated on their own, and die with it). Going forward, children are brought to the
/// sequence's time in the order they were added and calls run when their time is passed; going backward
/// (yoyo loops, rewinds) children are put back in reverse order without callbacks.
/// A child reads its start values when the timeline first reaches it, and keeps them for later loops.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    internal struct Entry
    {
        public TweenCore? Tween;
        public Action? Callback;
        public double Time;
    }

    internal readonly List<Entry> Entries = new();
    double _lastTime = -1;
    double _lastStart;

    internal override void ResetForUse(Ease defaultEase)
    {
        base.ResetForUse(Ease.Linear);
        Entries.Clear();
        _lastTime = -1;
        _lastStart = 0;
    }

    internal override void Clear()
    {
        base.Clear();
        Entries.Clear();
    }

    internal bool CanAdd(TweenCore? child, out string? problem)
    {
        problem = null;
        if (Started) problem = "a sequence that has started cannot take more";
        else if (child == null) problem = "the tween is no longer active";
        else if (child == this) problem = "a sequence cannot hold itself";
        else if (child.Parent != null) problem = "the tween is already in a sequence";
        else if (child.Started) problem = "the tween has already started";
        return problem == null;
    }

    internal void Insert(double time, TweenCore child)
    {
        if (child.Loops < 0) System.Log.Warning("An endless tween in a sequence plays one loop");
        if (child.SpeedBased) System.Log.Warning("A speed-based tween in a sequence is timed by its speed as a duration");
        child.Parent = this;
        Entries.Add(new Entry { Tween = child, Time = time });
        _lastStart = time;
        Duration = (float)Math.Max(Duration, time + child.LengthInSequence);
    }

    internal void Append(TweenCore child) => Insert(Duration, child);
    internal void Join(TweenCore child) => Insert(_lastStart, child);

    internal void InsertCallback(double time, Action callback)
    {
        Entries.Add(new Entry { Callback = callback, Time = time });
        Duration = (float)Math.Max(Duration, time);
    }

    internal void Prepend(float interval)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            var e = Entries[i];
            e.Time += interval;
            Entries[i] = e;
        }
        _lastStart += interval;
        Duration += interval;
    }

    protected override void Capture() { }

    protected override void ApplyEased(float eased, bool fire)
    {
        var time = (double)eased * Duration;
        if (time >= _lastTime) Forward(time, fire);
        else Backward(time);
    }

    void Forward(double time, bool fire)
    {
        var gen = Stamp;
        var last = _lastTime;
        _lastTime = time;
        for (var i = 0; i < Entries.Count; i++)
        {
            var e = Entries[i];
            if (e.Callback != null)
            {
                // Windows (last + slack, time + slack] of successive frames tile the timeline, so a call a hair
                // past this frame's time fires now and not again next frame.
                if (fire && last + Epsilon < e.Time && e.Time <= time + Epsilon) { e.Callback(); if (gen != Stamp) return; }
                continue;
            }
            var child = e.Tween!;
            if (time + Epsilon < e.Time || !child.TargetAlive) continue;
            var local = Math.Min(time - e.Time, child.LengthInSequence);
            if (child.IsComplete && local + Epsilon >= child.LengthInSequence) continue;
            child.Goto(Math.Max(local, 0), fire);
            if (gen != Stamp) return;
        }
    }

    void Backward(double time)
    {
        _lastTime = time;
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            var child = Entries[i].Tween;
            if (child == null || !child.Started || !child.TargetAlive) continue;
            var local = Math.Clamp(time - Entries[i].Time, 0, child.LengthInSequence);
            if (local <= 0) child.Rewind(true);
            else if (local < child.Elapsed || child.IsComplete) child.Goto(local, false);
        }
    }

    protected override void BeginLoop(int loop)
    {
        if (LoopType == LoopType.Yoyo)
        {
            if ((loop & 1) == 0) _lastTime = -1;
            return;
        }
        // Restart (incremental plays as restart for sequences): back to the start, then forward again.
        Backward(0);
        _lastTime = -1;
    }

    protected override void Rewound() => _lastTime = -1;
}
