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

    private WindowModes(string? folder)
    {
        _folder = folder;
        Track();
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Puts the window where <paramref name="folder"/>'s file says, when it says anything.</summary>
    public static WindowModes Restore(string? folder)
    {
        if (folder != null && WindowPlacement.Load(folder) is { } saved)
        {
            var (w, h, at) = saved.On(Monitors());
            Raylib.SetWindowSize(w, h);
            if (at is var (x, y)) Raylib.SetWindowPosition(x, y);
            else Centre(w, h);
            var modes = new WindowModes(folder);
            if (saved.FullScreen) modes.Toggle();
            return modes;
        }
        return new WindowModes(folder);
    }

    /// <summary>Once a frame: the full-screen keys, and the windowed place kept up to date.</summary>
    public void Frame()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            Toggle();
        else if (!IsFullScreen)
            Track();
    }

    public void Toggle()
    {
        if (!IsFullScreen) Track();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Remembers the windowed place and the mode in the data folder (nothing without one).</summary>
    public void Save()
    {
        if (_folder == null) return;
        new WindowPlacement(_windowed.X, _windowed.Y, _windowed.Width, _windowed.Height, IsFullScreen).Save(_folder);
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
