using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Fakes mouse input on an X display through the XTEST extension, as a touchpad or a quick hand would.</summary>
internal static unsafe class XTest
{
    /// <summary>Presses and releases the first button at <paramref name="x"/>, <paramref name="y"/> (root pixels) in one request, with no time between.</summary>
    public static void QuickClick(string display, int x, int y)
    {
        var x11 = NativeLibrary.Load("libX11.so.6");
        var xtst = NativeLibrary.Load("libXtst.so.6");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var motion = (delegate* unmanaged<nint, int, int, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeMotionEvent");
        var button = (delegate* unmanaged<nint, uint, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeButtonEvent");
        var name = System.Text.Encoding.ASCII.GetBytes(display + "\0");
        nint d;
        fixed (byte* n = name) d = open(n);
        Assert.True(d != 0, $"cannot open display {display}");
        motion(d, -1, x, y, 0);
        flush(d);
        Thread.Sleep(300);
        button(d, 1, 1, 0);
        button(d, 1, 0, 0);
        flush(d);
        close(d);
    }

    /// <summary>The root position of the top-left of the window titled <paramref name="title"/>, from xwininfo.</summary>
    public static (int X, int Y)? WindowOrigin(string display, string title)
    {
        var psi = new ProcessStartInfo("xwininfo", ["-display", display, "-name", title]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        int? Read(string label) =>
            text.Split('\n').FirstOrDefault(l => l.Trim().StartsWith(label, StringComparison.Ordinal)) is { } line
                ? int.Parse(line[(line.IndexOf(':') + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture)
                : null;
        return Read("Absolute upper-left X") is int ax && Read("Absolute upper-left Y") is int ay ? (ax, ay) : null;
    }
}
