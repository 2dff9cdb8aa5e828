using Engine.Timing;

namespace Norva;

/// <summary>
/// Measures a drag: the pointer's path length in world units, summed each frame while running (frames that do not
/// run add nothing), and the time since the start in real milliseconds (it keeps counting while the game is
/// paused). Read both before <see cref="StopCalculator"/>, which zeroes them.
/// </summary>
public sealed class DragCalculator : Behaviour
{
    Vector3 _prevTouchPos;
    float _dragDistance;
    RealtimeStopwatch? _stopWatch;

    public bool IsRunning { get; private set; }

    /// <summary>The path length so far (0 after a stop).</summary>
    public float dragDistance => _dragDistance;

    RealtimeStopwatch StopWatch => _stopWatch ??= new RealtimeStopwatch(Time);

    // Made at creation rather than at the first frame, so that a drag started at once is timed too; a copy gets
    // a stopwatch of its own.
    protected override void Awake()
    {
        if (!IsRunning) _stopWatch = new RealtimeStopwatch(Time);
    }

    /// <summary>Starts measuring from <paramref name="touchPos"/>; nothing while already running.</summary>
    public void StartCalculator(Vector3 touchPos)
    {
        if (IsRunning) return;
        IsRunning = true;
        _prevTouchPos = touchPos;
        _dragDistance = 0;
        StopWatch.Restart();
    }

    /// <summary>Stops and zeroes the distance and the stopwatch; nothing when not running.</summary>
    public void StopCalculator()
    {
        if (!IsRunning) return;
        _dragDistance = 0;
        IsRunning = false;
        StopWatch.Reset();
    }

    public float GetDragDistance() => _dragDistance;

    /// <summary>Whole milliseconds of real time since the start (0 after a stop).</summary>
    public float GetDragDuration() => StopWatch.ElapsedMilliseconds;

    protected override void Update()
    {
        if (!IsRunning) return;
        var p = InputManager.Instance.GetInputWorldPosition();
        _dragDistance += Vector3.Distance(_prevTouchPos, p);
        _prevTouchPos = p;
    }
}
