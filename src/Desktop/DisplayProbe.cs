using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether an X display can be reached before asking the drawing library for a window: it crashes, rather
/// than failing, when it cannot open the display named by $DISPLAY.
/// <para>The probe's connection stays open until the library has opened its own (<see cref="Release"/>): an X
/// server whose last client leaves resets itself, and a connection asked for during that reset fails (a
/// virtual display started for the program has no other client, so closing the probe at once made the
/// library fail, and crash, about one start in ten). Xlib is used as the library uses it: its threads are set
/// up before any other call, and it stays loaded. A display that does not answer at once is asked again for a
/// short while.</para>
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Tries before giving up, and the pause between two.</summary>
    public const int Attempts = 10;
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    // Loaded once and never unloaded: the library's own load of it must find this same copy.
    static nint s_xlib;
    static nint s_held;

    public static bool CanOpenWindow(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
            why = "no display is set (DISPLAY is empty)";
            return false;
        }
        if (s_held != 0) return true;
        if (s_xlib == 0 && !NativeLibrary.TryLoad("libX11.so.6", out s_xlib)) return true; // can't tell: let the library try
        if (!NativeLibrary.TryGetExport(s_xlib, "XOpenDisplay", out var open)) return true;
        // The library calls it first of all; it must come before any other Xlib call of the process.
        if (NativeLibrary.TryGetExport(s_xlib, "XInitThreads", out var initThreads))
            ((delegate* unmanaged<int>)initThreads)();
        return Retry(() =>
        {
            s_held = ((delegate* unmanaged<nint, nint>)open)(0);
            return s_held != 0;
        }, Attempts, Pause, out why, $"the display '{display}' does not answer");
    }

    /// <summary>Closes the probe's connection: call it once the library has opened its window (or gave up).</summary>
    public static void Release()
    {
        if (s_held == 0 || !NativeLibrary.TryGetExport(s_xlib, "XCloseDisplay", out var close)) return;
        ((delegate* unmanaged<nint, int>)close)(s_held);
        s_held = 0;
    }

    /// <summary>Runs <paramref name="attempt"/> until it succeeds, at most <paramref name="attempts"/> times with
    /// <paramref name="pause"/> between two; <paramref name="why"/> is <paramref name="failure"/> when none did.</summary>
    internal static bool Retry(Func<bool> attempt, int attempts, TimeSpan pause, out string why, string failure)
    {
        why = "";
        for (var i = 0; i < attempts; i++)
        {
            if (i > 0) Thread.Sleep(pause);
            if (attempt()) return true;
        }
        why = failure;
        return false;
    }
}
