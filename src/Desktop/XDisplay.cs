using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// raylib crashes rather than fails when it has no display to talk to, so the display is tried first:
/// an unset DISPLAY, and a set one that does not answer (a stale variable, a stopped X server).
/// </summary>
internal static class XDisplay
{
    /// <summary>Why no window can be opened here, or null when a display answers.</summary>
    public static unsafe string? Unavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set";
        // Without libX11 raylib cannot open the window either; let it say so itself. The library stays
        // loaded: the window needs it next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var openExport)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeExport))
            return null;
        var connection = ((delegate* unmanaged<nint, nint>)openExport)(0);
        if (connection == 0)
            return $"DISPLAY '{display}' does not answer";
        ((delegate* unmanaged<nint, int>)closeExport)(connection);
        return null;
    }
}
