namespace Game.Framework.Timing;

/// <summary>
/// A countdown in scaled game time. While <see cref="IsRunning"/>, each frame's <see cref="Tick"/> lowers
/// <see cref="CurTime"/>; <see cref="OnTimerChanged"/> reports the seconds left (rounded, halves to even) each
/// time that rounded value changes, and at zero the timer stops, resets to <see cref="MaxTime"/> and raises
/// <see cref="OnTimerEnd"/>.
/// </summary>
public class Timer : Behaviour
{
    public bool IsRunning { get; set; }

    /// <summary>Seconds of a full countdown; set before <see cref="StartTimer"/>.</summary>
    public float MaxTime { get; set; }

    /// <summary>Seconds left.</summary>
    public float CurTime { get; set; }

    /// <summary>1 − <see cref="CurTime"/> ÷ <see cref="MaxTime"/>, clamped to 0..1 (0 without a maximum).</summary>
    public float Progress => MaxTime > 0f ? Mathf.Clamp01(1f - CurTime / MaxTime) : 0f;

    public event Action? OnTimerEnd;
    public event Action<int>? OnTimerChanged;

    protected override void Update()
    {
        if (IsRunning) Tick(Time.DeltaTime);
    }

    public virtual void StartTimer()
    {
        IsRunning = true;
        CurTime = MaxTime;
    }

    /// <summary>Stops and resets to <see cref="MaxTime"/> without an event.</summary>
    public void StopTimer()
    {
        IsRunning = false;
        CurTime = MaxTime;
    }

    public void PauseTimer() => IsRunning = false;

    public void ResumeTimer() => IsRunning = true;

    /// <summary>Back to <see cref="MaxTime"/>; running or not as before.</summary>
    public void ResetTimer() => CurTime = MaxTime;

    public void Tick(float deltaTime)
    {
        var before = Rounded(CurTime);
        CurTime -= deltaTime;
        if (before != Rounded(CurTime)) Changed();
        if (CurTime <= 0f) Complete();
    }

    static int Rounded(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);

    public virtual void Complete()
    {
        IsRunning = false;
        CurTime = MaxTime;
        OnTimerEnd?.Invoke();
    }

    public virtual void Changed() => OnTimerChanged?.Invoke(Rounded(CurTime));
}
