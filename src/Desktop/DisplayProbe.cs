using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether an X display can be reached before asking the drawing library for a window: it crashes, rather
/// than failing, when the display named by $DISPLAY does not answer.
/// </summary>
internal static unsafe class DisplayProbe
{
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
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return true; // can't tell: let the library try
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return true;
            var handle = ((delegate* unmanaged<nint, nint>)open)(0);
            if (handle == 0) { why = $"the display '{display}' does not answer"; return false; }
            ((delegate* unmanaged<nint, int>)close)(handle);
            return true;
        }
        finally { NativeLibrary.Free(lib); }
    }
}
