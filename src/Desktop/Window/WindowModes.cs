using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's place and mode: opened where the player left it (when the data folder remembers), F11 or
/// Alt+Enter between a window and borderless full screen at the monitor's size, and the windowed place
/// written back on close.
/// </summary>
internal sealed class WindowModes
{
    private readonly string? _folder;
    private (int X, int Y, int Width, int Height) _windowed;

    // What the file said at the start: a close that changed nothing writes nothing.
    private WindowPlacement? _loaded;

    private WindowModes(string? folder) => _folder = folder;

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Puts the window, opened at <paramref name="saved"/>'s size, where it was left (when that is on a monitor, else
    /// centred, its size cut to the monitor) and back to full screen if it was; the place is saved into <paramref name="folder"/>.
    /// </summary>
    public static WindowModes Restore(string? folder, WindowPlacement? saved)
    {
        var modes = new WindowModes(folder) { _loaded = saved };
        if (saved == null) return modes;
        var (w, h, at) = saved.On(Monitors());
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        if (at is var (x, y)) Raylib.SetWindowPosition(x, y);
        else Centre(w, h);
        if (saved.FullScreen) modes.Toggle();
        return modes;
    }

    /// <summary>Once a frame: the full-screen keys. (The window's place is read only when it is needed: asking the window system for it waits on the server.)</summary>
    public void Frame()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            Toggle();
    }

    public void Toggle()
    {
        // The windowed place is what full screen gives back and what is remembered while full screen.
        if (!IsFullScreen) Track();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Remembers the windowed place and the mode in the data folder (nothing without one).</summary>
    public void Save()
    {
        if (_folder == null) return;
        bool full = IsFullScreen;
        if (!full) Track();
        var now = new WindowPlacement(_windowed.X, _windowed.Y, _windowed.Width, _windowed.Height, full);
        if (now != _loaded) now.Save(_folder);
    }

    private void Track()
    {
        var at = Raylib.GetWindowPosition();
        _windowed = ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static List<(int X, int Y, int Width, int Height)> Monitors()
    {
        var list = new List<(int, int, int, int)>();
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            list.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)));
        }
        return list;
    }

    private static void Centre(int w, int h)
    {
        int m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        Raylib.SetWindowPosition((int)at.X + Math.Max(0, (Raylib.GetMonitorWidth(m) - w) / 2), (int)at.Y + Math.Max(0, (Raylib.GetMonitorHeight(m) - h) / 2));
    }
}
