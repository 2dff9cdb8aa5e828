namespace Engine.Scheduling;

/// <summary>Resume at the first frame where at least <see cref="Seconds"/> of scaled time have passed; never in the
/// same frame, even for 0. Frozen while the time scale is 0. Instances made with <c>new</c> hold no state and may be
/// cached; <see cref="Pooled"/> gives one for a single yield without allocating in steady play.</summary>
public sealed class WaitForSeconds(float seconds)
{
    const int PoolCap = 64;

    // Per thread, because worlds run side by side on threads; a wait only moves between pools, never is shared.
    [ThreadStatic] static Stack<WaitForSeconds>? t_pool;

    bool _pooled, _inPool;

    public float Seconds { get; private set; } = seconds;

    /// <summary>
    /// A wait to yield once, straight away (<c>yield return WaitForSeconds.Pooled(t)</c>): the routine machinery
    /// takes it back as soon as it has read it, for the next call to hand out again. Never keep or yield it twice.
    /// </summary>
    public static WaitForSeconds Pooled(float seconds)
    {
        if (t_pool is { } pool && pool.TryPop(out var w))
        {
            w._inPool = false;
            w.Seconds = seconds;
            return w;
        }
        return new WaitForSeconds(seconds) { _pooled = true };
    }

    internal void Recycle()
    {
        if (!_pooled || _inPool) return;
        var pool = t_pool ??= new Stack<WaitForSeconds>();
        if (pool.Count >= PoolCap) return;
        _inPool = true;
        pool.Push(this);
    }
}

/// <summary>Like <see cref="WaitForSeconds"/> but in real time: goes on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after this frame has been drawn (runs at a time scale of 0 too).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume in the next frame's routine phase (same as yielding null).</summary>
public sealed class WaitForNextFrame
{
    public static readonly WaitForNextFrame Instance = new();
}

/// <summary>A wait checked once per frame (from the next frame on) until <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => predicate();
}
