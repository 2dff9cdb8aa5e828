using System.Diagnostics;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// Per-frame timings of a run, printed at its end: update (the frame without drawing), draw (collecting,
/// sorting and issuing the drawing calls) and present, as means over the steady frames (the first
/// <see cref="WarmUpFrames"/> are left out), the bytes allocated per steady frame on the main thread, and how many
/// of those frames allocated anything at all (a scene that only waits for a touch allocates in none).
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 30;

    double _update, _draw, _present;
    long _allocStart, _allocLast;
    int _frames, _seen, _allocating;

    public void Frame(TimeSpan step, RenderSystem render)
    {
        _seen++;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_seen == WarmUpFrames) _allocStart = allocated;
        if (_seen <= WarmUpFrames) { _allocLast = allocated; return; }
        _frames++;
        if (allocated != _allocLast) _allocating++;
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
        return FormattableString.Invariant(
            $"stats ({mode}, {_frames} steady frames): update {_update / _frames:0.000} ms, draw {_draw / _frames:0.000} ms, present {_present / _frames:0.000} ms, allocated {alloc:0} bytes/frame ({_allocating} of the {_frames} frames allocated)");
    }

    public static TimeSpan Since(long start) => Stopwatch.GetElapsedTime(start);
}
