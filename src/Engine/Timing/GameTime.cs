namespace Engine.Timing;

/// <summary>
/// Time of one world. Scaled time stands still at a time scale of 0; unscaled and real time go on.
/// The frame delta is capped at <see cref="MaximumDeltaTime"/> so a hitch cannot make the game jump;
/// real time is not capped. Totals are kept in double so long runs do not drift.
/// </summary>
public sealed class GameTime
{
    float _timeScale = 1f;

    public GameTime(IClock clock) => Clock = clock;

    /// <summary>Wall clock (dates, advert spacing); tests inject a manual one.</summary>
    public IClock Clock { get; set; }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double TimeAsDouble { get; private set; }
    public float Time => (float)TimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double RealtimeSinceStartupAsDouble { get; private set; }
    public float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;
    public int FrameCount { get; private set; }

    public float TimeScale { get => _timeScale; set => _timeScale = value < 0 ? 0 : value; }

    /// <summary>Frames per second the window loop aims at (-1: as fast as possible). The game sets 30.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        RealtimeSinceStartupAsDouble += realDelta;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        TimeAsDouble += DeltaTime;
    }
}

/// <summary>Source of wall-clock time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock tests set and advance by hand.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime UtcNow { get; set; } = start;
    public void Advance(TimeSpan by) => UtcNow += by;
}
