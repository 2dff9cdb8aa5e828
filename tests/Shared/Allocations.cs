namespace Tests.Shared;

/// <summary>Bytes a piece of work allocates on this thread, measured so the runtime's own one-off costs don't count.</summary>
public static class Allocations
{
    /// <summary>
    /// The least a window allocates over a few runs. The runtime may allocate once on the test's thread while it
    /// compiles a hot path, more often on a loaded machine; that is no per-frame cost. A window that really
    /// allocates does so every run, so it still shows. <paramref name="between"/> runs before every run after the
    /// first, outside the measure, to set the work up again.
    /// </summary>
    public static long Quietest(Action window, Action? between = null, int rounds = 4)
    {
        var least = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            if (i > 0) between?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
