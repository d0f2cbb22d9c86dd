using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Counts presses of the first mouse button as the X server sends them (XInput2 raw events, which any client
/// may listen to). The window library only samples the button once a frame, so a click whose press and release
/// land in one frame (a touchpad tap) never shows there; this count lets the input still report it.
/// Null from <see cref="TryOpen"/> where there is no X server or no XInput2.
/// </summary>
internal sealed unsafe class X11Clicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiAllMasterDevices = 1;
    private const int XiRawButtonPress = 15;
    private const int LeftButton = 1;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;
    private readonly delegate* unmanaged<nint, int> _close;
    // XEvent is a union of 24 longs.
    private readonly byte[] _event = new byte[192];

    private X11Clicks(nint display, int opcode, nint x11)
    {
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    public static X11Clicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi)) return null;
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var display = open(0);
            if (display == 0) return null;
            var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var root = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
            var select = (delegate* unmanaged<nint, nint, XiEventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
            int opcode, firstEvent, firstError;
            var name = "XInputExtension\0"u8;
            var version = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
            int major = 2, minor = 0;
            bool usable;
            fixed (byte* n = name)
                usable = query(display, n, &opcode, &firstEvent, &firstError) != 0;
            // Selecting raw events on a server without XInput 2 is a protocol error, which ends the process.
            if (!usable || version(display, &major, &minor) != 0)
            {
                ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            var mask = new XiEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
            select(display, root(display), &mask, 1);
            flush(display);
            return new X11Clicks(display, opcode, x11);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Presses of the first button the X server reported since the last call.</summary>
    public int TakePresses()
    {
        int presses = 0;
        fixed (byte* ev = _event)
        {
            while (_pending(_display) > 0)
            {
                _nextEvent(_display, ev);
                // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
                if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode || _getEventData(_display, ev) == 0) continue;
                // XIRawEvent: evtype at 36, detail (the button) at 56.
                var data = *(byte**)(ev + 48);
                if (*(int*)(ev + 36) == XiRawButtonPress && data != null && *(int*)(data + 56) == LeftButton) presses++;
                _freeEventData(_display, ev);
            }
        }
        return presses;
    }

    public void Dispose() => _close(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XiEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
