namespace Engine.Skeletal;

/// <summary>
/// One animation set or queued on a track. Its notifications go first to the handlers on the entry, then to
/// the skeleton-wide ones on <see cref="AnimationState"/>:
/// <list type="bullet">
/// <item><see cref="Start"/>: at the first update after it became current.</item>
/// <item><see cref="Complete"/>: when it reaches its end by playing (once for a non-looping entry, at the end of
/// every cycle of a looping one); never when replaced or cleared.</item>
/// <item><see cref="End"/>: once, when it stops being current: replaced, cleared, or followed by the next
/// queued entry. A finished non-looping entry with nothing queued stays current (showing its last pose) and
/// ends only when replaced or cleared.</item>
/// <item><see cref="Event"/>: for each named event of the animation when play reaches its time (an event at time 0
/// fires at the entry's first update); events at the end of a cycle fire before its completion.</item>
/// </list>
/// Entries are reused: once an entry's End has been delivered (or, queued, it was dropped unstarted) it goes back
/// to its <see cref="AnimationState"/> and may become a later play's entry from the next update on, so keep no
/// reference to it past its End.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationData animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
    }

    /// <summary>Makes a reused entry a new play: every state and handler of its last play is gone.</summary>
    internal void Reset(AnimationData animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        TimeScale = 1f;
        Delay = 0f;
        StartAt = 0;
        TrackTime = 0;
        IsComplete = false;
        CompletedLoops = 0;
        Next = null;
        IsStarted = false;
        IsEnded = false;
        StartPending = false;
        NextEvent = 0;
        ClearHandlers();
    }

    public AnimationData Animation { get; private set; }
    public string AnimationName => Animation.Name;
    public int TrackIndex { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Speed of this entry relative to the skeleton's; 0 holds it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds after the previous entry's end (for a queued entry) at which this one starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The previous entry's track time at which this one takes over.</summary>
    internal double StartAt;

    /// <summary>Seconds played since the entry became current (scaled by the time scales).</summary>
    public double TrackTime { get; internal set; }

    /// <summary>Position inside the animation: wraps for a looping entry, holds at the end for one that does not.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f) return 0f;
            var t = Loop ? TrackTime - (double)CompletedLoops * d : TrackTime;
            return (float)Math.Clamp(t, 0.0, d);
        }
    }

    /// <summary>A non-looping entry that has reached its end.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Cycles completed so far.</summary>
    public int CompletedLoops { get; internal set; }

    /// <summary>The entry queued after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Whether this entry has been current (its start notification delivered or dropped).</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>Whether this entry's end has happened.</summary>
    public bool IsEnded { get; internal set; }

    internal bool StartPending;
    /// <summary>Index of the next named event to fire in the current cycle.</summary>
    internal int NextEvent;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, EventData>? Event;

    internal Action<TrackEntry>? StartHandlers => Start;
    internal Action<TrackEntry>? CompleteHandlers => Complete;
    internal Action<TrackEntry>? EndHandlers => End;
    internal Action<TrackEntry, EventData>? EventHandlers => Event;

    internal void ClearHandlers() { Start = null; Complete = null; End = null; Event = null; }

    internal TrackEntry CopyWithoutHandlers()
    {
        var e = new TrackEntry(Animation, TrackIndex, Loop)
        {
            TimeScale = TimeScale, Delay = Delay, StartAt = StartAt, TrackTime = TrackTime, IsComplete = IsComplete,
            CompletedLoops = CompletedLoops, IsStarted = IsStarted, IsEnded = IsEnded, StartPending = StartPending, NextEvent = NextEvent,
        };
        e.Next = Next?.CopyWithoutHandlers();
        return e;
    }

    public override string ToString() => $"{AnimationName} (track {TrackIndex})";
}
