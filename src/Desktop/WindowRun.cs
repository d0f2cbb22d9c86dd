using Raylib_cs;

namespace Desktop;

/// <summary>The game in a raylib window: real frame times into the engine's loop, the renderer at its render point.</summary>
internal static class WindowRun
{
    public const string Title = "Money Runner";

    public static int Run(RunOptions options, CloseSignals? signals = null)
    {
        if (XDisplay.Unavailable() is { } why)
        {
            Console.Error.WriteLine($"No display to open a window on ({why}). Use --headless to run without one.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window. Use --headless to run without one.");
            return 1;
        }
        // Escape belongs to the game (back / pause), not to raylib's "close the window".
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);

        int code;
        using (var renderer = new RaylibRenderer())
        {
            Func<string?> register = options.TestScene != null ? () => TestScenes.Register(options.TestScene, options.ScreenshotPath) : GameEntry.Register;
            var host = HostSetup.Create(options, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), register);
            // --autoplay: the autopilot steers the runner or the arena (a demo; other scenes play themselves); the window
            // still feeds the keys and the screen size.
            using var input = new WindowInput();
            host.InputSource = options.Autoplay && Game.Autoplays.Plays(options.Scene) ? Game.Autoplays.Pilot(options.Scene, input, keepPlaying: true)
                : options.TestScene == TestScenes.Settings ? new Game.PanelPilot(input) { CaptureBeforeDrag = TestScenes.BeforePath(options.ScreenshotPath) }
                : input;
            host.Renderer = renderer;
            code = Loop(host, options, renderer, signals);
            // Closing the window is quitting: quit hooks run and the store is saved.
            host.Stop();
        }
        Raylib.CloseWindow();
        return code;
    }

    private static int Loop(EngineHost host, RunOptions options, RaylibRenderer renderer, CloseSignals? signals)
    {
        int fps = -1;
        bool focused = true, minimized = false;
        // An autoplay that ends in a screenshot steps fixed 1/60 s frames as fast as it can and draws only the frame
        // it saves: the picture is the same on every machine and comes in seconds.
        bool fastForward = options.Autoplay && options.ScreenshotPath != null;
        if (fastForward) Raylib.SetTargetFPS(0);
        for (int frame = 1; !Raylib.WindowShouldClose() && !host.IsStopped && !Application.IsQuitRequested && signals?.Requested != true; frame++)
        {
            if (!fastForward && Time.TargetFrameRate != fps)
            {
                fps = Time.TargetFrameRate;
                Raylib.SetTargetFPS(fps);
            }
            host.ScreenWidth = Raylib.GetScreenWidth();
            host.ScreenHeight = Raylib.GetScreenHeight();
            // The game hears when the window loses focus or is minimised, as a phone app hears it is backgrounded.
            if (Raylib.IsWindowFocused() != focused) Services.Application.NotifyFocus(focused = !focused);
            if (Raylib.IsWindowMinimized() != minimized) Services.Application.NotifyPause(minimized = !minimized);

            Raylib.BeginDrawing();
            host.Renderer = fastForward && frame < options.AtFrame ? null : renderer;
            host.Step(fastForward ? HeadlessRun.FrameDelta : Raylib.GetFrameTime());
            ScreenCaptures.SaveRequested();
            bool last = options.ScreenshotPath != null && frame >= options.AtFrame;
            int code = 0;
            if (last)
            {
                try
                {
                    Screenshot.Save(options.ScreenshotPath!);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    Console.Error.WriteLine($"Could not save the screenshot to {options.ScreenshotPath}: {e.Message}");
                    code = 1;
                }
                if (options.TestScene != null) TestScenes.Report(Console.Out, renderer);
            }
            Raylib.EndDrawing();
            if (last) return code;
            if (options.Frames is int n && frame >= n) break;
        }
        if (options.ScreenshotPath != null)
        {
            // Closed before the frame came: say so, for an exit of 0 would claim a file that is not there.
            Console.Error.WriteLine($"The window closed before frame {options.AtFrame}; no screenshot was saved to {options.ScreenshotPath}.");
            return 1;
        }
        return 0;
    }
}
