namespace Engine.Timing;

/// <summary>Measures real (unscaled, unpaused) time of a world, so it agrees with the headless fixed step.</summary>
public sealed class RealtimeStopwatch(GameTime time)
{
    double _startedAt;
    double _accumulated;

    public bool IsRunning { get; private set; }

    public double ElapsedSeconds => _accumulated + (IsRunning ? time.RealtimeSinceStartupAsDouble - _startedAt : 0);
    public long ElapsedMilliseconds => (long)(ElapsedSeconds * 1000);

    public void Start() { if (IsRunning) return; IsRunning = true; _startedAt = time.RealtimeSinceStartupAsDouble; }
    public void Stop() { if (!IsRunning) return; _accumulated = ElapsedSeconds; IsRunning = false; }
    public void Reset() { IsRunning = false; _accumulated = 0; }
    public void Restart() { Reset(); Start(); }
}
