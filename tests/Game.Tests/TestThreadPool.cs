using System.Runtime.CompilerServices;

namespace Game.Tests;

static class TestThreadPool
{
    /// <summary>
    /// The tests run on pool threads and hold them while they step frames; the loopback network's completions
    /// need pool threads too. Left at its minimum the pool adds threads slowly, and on a busy machine a request
    /// then waits seconds behind the running tests. Enough threads up front keep those completions prompt.
    /// </summary>
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        var wanted = Math.Max(64, Environment.ProcessorCount * 4);
        ThreadPool.SetMinThreads(Math.Max(workers, wanted), Math.Max(io, wanted));
    }
}
