using System.Diagnostics;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// Per-frame timings of a run, printed at its end: update (the frame without drawing), draw (collecting,
/// sorting and issuing the drawing calls) and present, as means over the steady frames (the first
/// <see cref="WarmUpFrames"/> are left out), the bytes allocated per steady frame on the main thread, and how many
/// of those frames allocated anything at all (a scene that only waits for a touch allocates in none). Given a
/// count of piece changes, it also tells how many allocating frames were steady play: neither a frame in which a
/// piece started or ended nor the one after it (a piece enabled at the end of a frame starts in the next).
/// With <c>GAME_ALLOC_TRACE=1</c> each such frame is printed with its bytes.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 30;

    readonly Func<int>? _pieceChanges;
    readonly bool _trace = Environment.GetEnvironmentVariable("GAME_ALLOC_TRACE") == "1";
    double _update, _draw, _present;
    long _allocStart, _allocLast;
    int _frames, _seen, _allocating, _steadyAllocating, _lastChanges, _changeAge = 2;

    /// <param name="pieceChanges">A counter that grows whenever a piece starts or ends, or null.</param>
    public FrameStats(Func<int>? pieceChanges = null) { _pieceChanges = pieceChanges; }

    public void Frame(TimeSpan step, RenderSystem render)
    {
        _seen++;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var changes = _pieceChanges?.Invoke() ?? 0;
        _changeAge = changes != _lastChanges ? 0 : _changeAge + 1;
        _lastChanges = changes;
        if (_seen == WarmUpFrames) _allocStart = allocated;
        if (_seen <= WarmUpFrames) { _allocLast = allocated; return; }
        _frames++;
        if (allocated != _allocLast)
        {
            _allocating++;
            if (_changeAge > 1)
            {
                _steadyAllocating++;
                if (_trace)
                {
                    Console.Error.WriteLine($"frame {_seen}: {allocated - _allocLast} bytes in steady play");
                    // The trace's own bytes belong to no frame.
                    _allocStart -= GC.GetAllocatedBytesForCurrentThread() - allocated;
                    allocated = GC.GetAllocatedBytesForCurrentThread();
                }
            }
        }
        _allocLast = allocated;
        var drawing = render.LastDrawTime + render.LastPresentTime;
        _update += (step - drawing).TotalMilliseconds;
        _draw += render.LastDrawTime.TotalMilliseconds;
        _present += render.LastPresentTime.TotalMilliseconds;
    }

    public string Report(string mode)
    {
        if (_frames == 0) return $"stats ({mode}): run more than {WarmUpFrames} frames to measure";
        var alloc = (GC.GetAllocatedBytesForCurrentThread() - _allocStart) / (double)_frames;
        var steady = _pieceChanges != null ? FormattableString.Invariant($", {_steadyAllocating} of them in steady play") : "";
        return FormattableString.Invariant(
            $"stats ({mode}, {_frames} steady frames): update {_update / _frames:0.000} ms, draw {_draw / _frames:0.000} ms, present {_present / _frames:0.000} ms, allocated {alloc:0} bytes/frame ({_allocating} of the {_frames} frames allocated{steady})");
    }

    public static TimeSpan Since(long start) => Stopwatch.GetElapsedTime(start);
}
