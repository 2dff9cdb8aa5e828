namespace Game.Framework.Timing;

public enum ETimerTriggerType
{
    TimeLeft = 0,
}

/// <summary>A scene-wired event without arguments, raised by a <see cref="TimerEntry"/>.</summary>
public sealed class TimerEvent : SceneEvent
{
}

/// <summary>One time mark: <see cref="callback"/> runs as the countdown passes <see cref="timeLeft"/> seconds left.</summary>
public sealed class TimerEntry
{
    public float timeLeft;
    public TimerEvent callback = new();
}

/// <summary>
/// Fires time marks of the timer on its own object: each frame while the timer runs, every entry with
/// previous time &gt; <see cref="TimerEntry.timeLeft"/> ≥ time left now runs. Nothing fires in the first watched
/// frame (the previous time starts at 0), and a mark at 0 never fires (the timer resets in the same tick).
/// Runs after the timer's own update.
/// </summary>
public class TimerEventTrigger : Behaviour
{
    public List<TimerEntry> entry = new();

    Timer? _timer;
    float prevTime;

    protected override void Awake() => _timer = GetComponent<Timer>();

    protected override void LateUpdate()
    {
        if (!_timer.IsAlive() || !_timer!.IsRunning) return;
        var now = _timer.CurTime;
        foreach (var e in entry.ToArray())
            if (prevTime > e.timeLeft && e.timeLeft >= now) e.callback.Invoke();
        prevTime = now;
    }
}
