using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Skeletal;

/// <summary>
/// Plays the animations of one skeleton on numbered tracks (0 and 1 are used; later tracks add on top of
/// earlier ones). Each track has a current entry and a queue behind it.
/// <list type="bullet">
/// <item><see cref="SetAnimation"/> replaces what the track plays at once (the old entry ends, its queue is
/// dropped); <see cref="AddAnimation"/> queues after the last entry: with delay 0 it takes over exactly when the
/// previous one completes (the previous entry's first cycle when it loops), and the time left over in that
/// update is played by the new entry.</item>
/// <item>Time advances only in <see cref="Update"/>, by seconds × <see cref="TimeScale"/> × the entry's time
/// scale; a time scale of 0 freezes the skeleton.</item>
/// <item>Notifications (see <see cref="TrackEntry"/>) are delivered inside <see cref="Update"/> and, for End, inside
/// the call that replaces or clears. Handlers may set, queue or clear animations; a change to a track made by a
/// handler stops that track's processing for the rest of the update, and notifications it causes are delivered
/// after every handler of the current one. A throwing handler is logged and the others still run.</item>
/// <item>An unknown animation name or a bad track index logs an error naming the skeleton and the name, returns
/// null and leaves the tracks as they were. Nothing here throws.</item>
/// </list>
/// </summary>
public sealed class AnimationState : ICloneRemappable
{
    /// <summary>Highest number of tracks; indexes beyond are refused.</summary>
    public const int MaxTracks = 16;

    const double Epsilon = 1e-6;
    // Cycles of a looping entry handled in one update before the rest is skipped (a tiny animation and a long hitch).
    const int MaxCyclesPerUpdate = 1000;

    readonly List<TrackEntry?> _tracks = new();
    readonly Log? _log;
    // Ended entries wait in _retired until the next update (no call that handled them is still running), then
    // go to _free for later plays: a skeleton that keeps playing makes no new entries.
    readonly List<TrackEntry> _retired = new();
    readonly Stack<TrackEntry> _free = new();

    public AnimationState(SkeletonData data, Log? log = null)
    {
        Data = data;
        _log = log;
    }

    public SkeletonData Data { get; private set; }

    /// <summary>Speed of the whole skeleton; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => _tracks.Count;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, EventData>? Event;

    // ---- queries ------------------------------------------------------------------------------

    /// <summary>The current entry of a track, or null (also for an index that has no track).</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>The name of the animation current on the track; "" when there is none.</summary>
    public string CurrentAnimationName(int track = 0) => GetCurrent(track)?.AnimationName ?? "";

    /// <summary>Length in seconds of a named animation; 0 and an error for an unknown name.</summary>
    public float GetAnimationDuration(string name) => FindOrLog(name)?.Duration ?? 0f;

    public bool HasAnimation(string name) => Data.FindAnimation(name) != null;

    // ---- control ------------------------------------------------------------------------------

    /// <summary>Plays an animation on a track at once, replacing the current entry and dropping its queue.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (!CheckTrack(track, name)) return null;
        var animation = FindOrLog(name);
        if (animation == null) return null;
        var entry = NewEntry(animation, track, loop);
        entry.StartPending = true;
        var old = _tracks[track];
        _tracks[track] = entry;
        if (old != null) EndEntry(old);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of the track: it starts <paramref name="delay"/> seconds after the
    /// previous entry completes (0: exactly then; negative: that much earlier, but not before now). On an empty
    /// track it starts at once, as <see cref="SetAnimation"/>.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        if (!CheckTrack(track, name)) return null;
        var animation = FindOrLog(name);
        if (animation == null) return null;
        var current = _tracks[track];
        if (current == null) return SetAnimation(track, name, loop);

        var last = current;
        while (last.Next != null) last = last.Next;
        double end = last.Animation.Duration;
        if (last == current && current.TrackTime > 0)
        {
            var d = current.Animation.Duration;
            if (current.Loop && d > 0) end = (current.CompletedLoops + 1) * (double)d;
            if (current.IsComplete || d <= 0) end = current.TrackTime;
        }
        var entry = NewEntry(animation, track, loop);
        entry.Delay = delay;
        entry.StartAt = Math.Max(last == current ? current.TrackTime : 0.0, end + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track: its current entry ends, its queue is dropped; from the next apply the track adds nothing to the pose.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count) return;
        var old = _tracks[track];
        if (old == null) return;
        _tracks[track] = null;
        EndEntry(old);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Removes the skeleton-wide handlers (those added to the entries stay).</summary>
    public void ClearListeners()
    {
        Start = null;
        Complete = null;
        End = null;
        Event = null;
    }

    /// <summary>
    /// Drops every notification not yet delivered: the handlers added to the entries on the tracks and in their
    /// queues, and start notifications still pending. Skeleton-wide handlers stay.
    /// </summary>
    public void ClearListenerNotifications()
    {
        _pending.Clear();
        foreach (var current in _tracks)
            for (var e = current; e != null; e = e.Next)
            {
                e.ClearHandlers();
                if (e.StartPending && e == current) { e.StartPending = false; e.IsStarted = true; }
            }
    }

    // ---- time ---------------------------------------------------------------------------------

    /// <summary>Advances every track by <paramref name="deltaSeconds"/> × <see cref="TimeScale"/>, delivering notifications.</summary>
    public void Update(float deltaSeconds)
    {
        if (_retired.Count > 0)
        {
            foreach (var e in _retired) _free.Push(e);
            _retired.Clear();
        }
        var delta = Math.Max(0.0, (double)deltaSeconds * TimeScale);
        for (var t = 0; t < _tracks.Count; t++) UpdateTrack(t, delta);
    }

    /// <summary>Poses the skeleton: bones back to their base pose, then every track's animation added in track order.</summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data) return;
        var bones = skeleton.Bones;
        foreach (var b in bones) b.ResetApplied();
        foreach (var e in _tracks)
        {
            if (e == null) continue;
            var time = e.AnimationTime;
            foreach (var tl in e.Animation.BoneTimelines)
            {
                if ((uint)tl.Bone >= (uint)bones.Length) continue;
                var b = bones[tl.Bone];
                var v = tl.Evaluate(time);
                switch (tl.Property)
                {
                    case BoneProperty.X: b.AppliedX += v; break;
                    case BoneProperty.Y: b.AppliedY += v; break;
                    case BoneProperty.Rotation: b.AppliedRotation += v; break;
                    case BoneProperty.ScaleX: b.AppliedScaleX *= v; break;
                    case BoneProperty.ScaleY: b.AppliedScaleY *= v; break;
                }
            }
            foreach (var tl in e.Animation.AttachmentTimelines)
                if ((uint)tl.Slot < (uint)skeleton.Slots.Length) skeleton.Slots[tl.Slot].SetAttachmentQuiet(tl.Evaluate(time));
        }
    }

    void UpdateTrack(int t, double delta)
    {
        var e = _tracks[t];
        var remaining = delta;
        var handovers = 0;
        while (e != null)
        {
            if (e.StartPending)
            {
                e.StartPending = false;
                e.IsStarted = true;
                Notify(Kind.Start, e);
                if (_tracks[t] != e) return;
            }

            var step = remaining * e.TimeScale;
            var next = e.Next;
            if (next == null || e.TrackTime + step < next.StartAt - Epsilon || handovers > MaxCyclesPerUpdate)
            {
                Advance(t, e, e.TrackTime + step);
                return;
            }

            var used = Math.Max(0.0, next.StartAt - e.TrackTime);
            if (!Advance(t, e, next.StartAt)) return;
            remaining = e.TimeScale > 0 ? Math.Max(0.0, step - used) / e.TimeScale : 0.0;
            e.Next = null;
            next.StartPending = true;
            _tracks[t] = next;
            EndEntry(e);
            if (_tracks[t] != next) return;
            e = next;
            handovers++;
        }
    }

    /// <summary>Moves an entry to <paramref name="newTime"/>, firing its events and completions; false when a handler replaced it.</summary>
    bool Advance(int t, TrackEntry e, double newTime)
    {
        if (newTime < e.TrackTime) newTime = e.TrackTime;
        double d = e.Animation.Duration;
        e.TrackTime = newTime;

        if (d <= 0)
        {
            // A zero-length animation completes once; looping it would never end.
            if (e.CompletedLoops > 0) return true;
            if (!FireEvents(t, e, double.MaxValue)) return false;
            e.CompletedLoops = 1;
            e.IsComplete = true;
            Notify(Kind.Complete, e);
            return _tracks[t] == e;
        }

        if (!e.Loop)
        {
            if (e.IsComplete) return true;
            var reachesEnd = newTime >= d - Epsilon;
            if (!FireEvents(t, e, reachesEnd ? double.MaxValue : newTime)) return false;
            if (!reachesEnd) return true;
            e.IsComplete = true;
            e.CompletedLoops = 1;
            Notify(Kind.Complete, e);
            return _tracks[t] == e;
        }

        for (var cycles = 0; ; cycles++)
        {
            var local = newTime - e.CompletedLoops * d;
            if (local < d - Epsilon) return FireEvents(t, e, local);
            if (cycles >= MaxCyclesPerUpdate)
            {
                // Skip what cannot be played out without flooding handlers.
                e.CompletedLoops = (int)Math.Min(int.MaxValue, Math.Floor(newTime / d));
                e.NextEvent = 0;
                return true;
            }
            if (!FireEvents(t, e, double.MaxValue)) return false;
            e.CompletedLoops++;
            e.NextEvent = 0;
            Notify(Kind.Complete, e);
            if (_tracks[t] != e) return false;
        }
    }

    /// <summary>Fires the entry's events up to a time inside its current cycle.</summary>
    bool FireEvents(int t, TrackEntry e, double upTo)
    {
        var events = e.Animation.Events;
        while (e.NextEvent < events.Count && events[e.NextEvent].Time <= upTo + Epsilon)
        {
            var ev = events[e.NextEvent++];
            Notify(Kind.Event, e, ev);
            if (_tracks[t] != e) return false;
        }
        return true;
    }

    void EndEntry(TrackEntry e)
    {
        // The queue behind a replaced or cleared entry never started; it is dropped without notifications
        // (and its entries serve later plays).
        for (var q = e.Next; q != null; q = q.Next)
        {
            q.ClearHandlers();
            _retired.Add(q);
        }
        e.Next = null;
        if (e.IsEnded) return;
        e.IsEnded = true;
        Notify(Kind.End, e);
    }

    // ---- helpers ------------------------------------------------------------------------------

    TrackEntry NewEntry(AnimationData animation, int track, bool loop)
    {
        if (!_free.TryPop(out var e)) return new TrackEntry(animation, track, loop);
        e.Reset(animation, track, loop);
        return e;
    }

    bool CheckTrack(int track, string name)
    {
        if (track < 0 || track >= MaxTracks)
        {
            _log?.Error($"Skeleton '{Data.Name}': track {track} is out of range for animation '{name}'");
            return false;
        }
        while (_tracks.Count <= track) _tracks.Add(null);
        return true;
    }

    AnimationData? FindOrLog(string? name)
    {
        var a = name == null ? null : Data.FindAnimation(name);
        if (a == null) _log?.Error($"Skeleton '{Data.Name}' has no animation '{name}'");
        return a;
    }

    enum Kind { Start, Complete, End, Event }

    readonly record struct Pending(Kind Kind, TrackEntry Entry, EventData? Event);

    readonly Queue<Pending> _pending = new();
    bool _delivering;

    // Notifications raised by a handler (an end caused by a replace inside a completion handler) wait until the
    // handlers of the one being delivered have all run, so every listener sees them in the order they happened.
    void Notify(Kind kind, TrackEntry e, EventData? ev = null)
    {
        _pending.Enqueue(new Pending(kind, e, ev));
        if (_delivering) return;
        _delivering = true;
        try
        {
            while (_pending.TryDequeue(out var p)) Deliver(p);
        }
        finally { _delivering = false; }
    }

    void Deliver(Pending p)
    {
        var e = p.Entry;
        switch (p.Kind)
        {
            case Kind.Start: Invoke(e.StartHandlers, e, "start"); Invoke(Start, e, "start"); break;
            case Kind.Complete: Invoke(e.CompleteHandlers, e, "complete"); Invoke(Complete, e, "complete"); break;
            case Kind.End:
                Invoke(e.EndHandlers, e, "end");
                Invoke(End, e, "end");
                // Its last notification: it may serve a later play once nothing that handled it is still running.
                e.ClearHandlers();
                _retired.Add(e);
                break;
            case Kind.Event: InvokeEvent(e.EventHandlers, e, p.Event!); InvokeEvent(Event, e, p.Event!); break;
        }
    }

    void Invoke(Action<TrackEntry>? handlers, TrackEntry e, string what)
    {
        if (handlers == null) return;
        // Enumerated in place: a list of handlers copied per notification would be garbage every frame.
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try { d(e); }
            catch (Exception ex) { _log?.Exception(ex, $"Skeleton '{Data.Name}' {what} handler of '{e.AnimationName}'"); }
        }
    }

    void InvokeEvent(Action<TrackEntry, EventData>? handlers, TrackEntry e, EventData ev)
    {
        if (handlers == null) return;
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try { d(e, ev); }
            catch (Exception ex) { _log?.Exception(ex, $"Skeleton '{Data.Name}' event '{ev.Name}' handler of '{e.AnimationName}'"); }
        }
    }

    /// <summary>Takes other data (a swapped skeleton): the tracks are emptied without notifications.</summary>
    internal void ResetData(SkeletonData data)
    {
        _tracks.Clear();
        Data = data;
    }

    /// <summary>A copy playing the same entries at the same times, without any handlers.</summary>
    public AnimationState Clone()
    {
        var copy = new AnimationState(Data, _log) { TimeScale = TimeScale };
        foreach (var e in _tracks) copy._tracks.Add(e?.CopyWithoutHandlers());
        return copy;
    }

    object ICloneRemappable.CloneRemapped(Func<object?, object?> remap) => Clone();
}
