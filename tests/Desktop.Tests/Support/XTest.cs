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

    /// <summary>Presses and releases the key of X keysym <paramref name="keysym"/> (0xFFC8 is F11), with <paramref name="modifier"/> held when given.</summary>
    public static void Key(string display, uint keysym, uint modifier = 0, (int X, int Y)? pointer = null)
    {
        var x11 = NativeLibrary.Load("libX11.so.6");
        var xtst = NativeLibrary.Load("libXtst.so.6");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var toCode = (delegate* unmanaged<nint, nuint, byte>)NativeLibrary.GetExport(x11, "XKeysymToKeycode");
        var key = (delegate* unmanaged<nint, uint, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeKeyEvent");
        var motion = (delegate* unmanaged<nint, int, int, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeMotionEvent");
        var name = System.Text.Encoding.ASCII.GetBytes(display + "\0");
        nint d;
        fixed (byte* n = name) d = open(n);
        Assert.True(d != 0, $"cannot open display {display}");
        uint code = toCode(d, keysym), mod = modifier != 0 ? toCode(d, modifier) : 0u;
        Assert.True(code != 0, $"no key for keysym {keysym:X}");
        // Without a window manager the keys go to the window under the pointer.
        if (pointer is var (px, py))
        {
            motion(d, -1, px, py, 0);
            flush(d);
            Thread.Sleep(200);
        }
        if (mod != 0) key(d, mod, 1, 0);
        key(d, code, 1, 0);
        flush(d);
        Thread.Sleep(100);
        key(d, code, 0, 0);
        if (mod != 0) key(d, mod, 0, 0);
        flush(d);
        close(d);
    }

    /// <summary>The size of the window titled <paramref name="title"/>, from xwininfo.</summary>
    public static (int Width, int Height)? WindowSize(string display, string title)
    {
        var text = WindowInfo(display, title);
        return Read(text, "Width") is int w && Read(text, "Height") is int h ? (w, h) : null;
    }

    /// <summary>The value of a window property as xprop prints it after "=", or "" when the window has none.</summary>
    public static string Property(string display, string title, string property)
    {
        var psi = new ProcessStartInfo("xprop", ["-display", display, "-name", title, property]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        int eq = text.IndexOf('=', StringComparison.Ordinal);
        return eq < 0 ? "" : text[(eq + 1)..].Trim();
    }

    private static string WindowInfo(string display, string title)
    {
        var psi = new ProcessStartInfo("xwininfo", ["-display", display, "-name", title]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }

    private static int? Read(string text, string label) =>
        text.Split('\n').FirstOrDefault(l => l.Trim().StartsWith(label + ":", StringComparison.Ordinal)) is { } line
            ? int.Parse(line[(line.IndexOf(':') + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture)
            : null;

    /// <summary>The root position of the top-left of the window titled <paramref name="title"/>, from xwininfo.</summary>
    public static (int X, int Y)? WindowOrigin(string display, string title)
    {
        var text = WindowInfo(display, title);
        return Read(text, "Absolute upper-left X") is int ax && Read(text, "Absolute upper-left Y") is int ay ? (ax, ay) : null;
    }
}
