using Raylib_cs;

namespace Desktop;

/// <summary>The game in a raylib window.</summary>
internal static class WindowRun
{
    public const string Title = "Money Runner";

    public static int Run(RunOptions options)
    {
        if (!DisplayAvailable())
        {
            Console.Error.WriteLine("No display to open a window on (DISPLAY is not set). Use --headless to run without one.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (is there a display?). Use --headless to run without one.");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        int frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            if (options.ScreenshotPath != null && frame == options.AtFrame)
            {
                Screenshot.Save(options.ScreenshotPath);
                Raylib.EndDrawing();
                break;
            }
            Raylib.EndDrawing();
            if (options.Frames is int n && frame >= n) break;
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>raylib crashes rather than fails when it has no display to talk to, so look first.</summary>
    private static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
