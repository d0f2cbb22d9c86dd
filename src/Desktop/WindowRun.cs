using Raylib_cs;

namespace Desktop;

/// <summary>The game in a raylib window: real frame times into the engine's loop, the renderer at its render point.</summary>
internal static class WindowRun
{
    public static int Run(RunOptions options, CloseSignals? signals = null)
    {
        if (XDisplay.Unavailable() is { } why)
        {
            Console.Error.WriteLine($"No display to open a window on ({why}). Use --headless to run without one.");
            return 1;
        }
        // The icon is drawn, and the usual faces baked, while the window opens.
        var icon = GameHost.Game.Icon is { } drawIcon ? Task.Run(drawIcon) : null;
        DriverHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        FontAtlas.BakeAhead();
        if (WindowLibraryStart.Start(Environment.GetEnvironmentVariable("DISPLAY") ?? "") is { } refused)
        {
            Console.Error.WriteLine(refused);
            return 1;
        }
        // The window opens at the size it was left at; a size from the command line is that run's own, and nothing
        // remembered is restored over it, nor saved.
        string? placeFolder = options.SizeGiven ? null : HostSetup.DataFolderOf(options);
        var placement = placeFolder != null ? WindowPlacement.Load(placeFolder) : null;
        Raylib.InitWindow(placement?.Width ?? options.Width, placement?.Height ?? options.Height, GameHost.Game.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window. Use --headless to run without one.");
            return 1;
        }
        StartupClock.Mark("window");
        // Escape belongs to the game (back / pause), not to raylib's "close the window".
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var modes = WindowModes.Restore(placeFolder, placement);
        if (!options.SizeGiven && placement == null)
            FitToMonitor();
        if (icon != null)
            WindowIcon.Set(icon.Result);

        int code;
        using (var renderer = new RaylibRenderer())
        {
            StartupClock.Mark("renderer");
            Func<string?> register = options.TestScene != null ? () => TestScenes.Register(options.TestScene, options.ScreenshotPath) : GameHost.Game.Register;
            var host = HostSetup.Create(options, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), register, out _, out string? first);
            using var sound = OpenSound();
            StartupClock.Mark("sound");
            // --autoplay: the autopilot steers the runner or the arena (a demo; other scenes play themselves); the window
            // still feeds the keys and the screen size.
            using var input = new WindowInput();
            var autoplay = options.TestScene == null ? HostSetup.Autoplay(options, first) : null;
            host.InputSource = autoplay != null ? autoplay.Pilot(input, true)
                : options.TestScene == TestScenes.Settings ? TestScenes.PanelPilot(input, options.ScreenshotPath)
                : options.TestScene == TestScenes.Pause ? new PausePilot(input)
                : input;
            host.Renderer = renderer;
            if (options.DebugDraw) DebugView.On = true;
            var run = new PlayTracker();
            if (options.Replay is { } recording)
            {
                if (!Replays.SameScene(recording, first, options.ReplayPath!, Console.Error))
                    code = CommandLine.ExitUsage;
                else
                {
                    var replay = new ReplayInput(recording, HostSetup.Check(first));
                    host.InputSource = replay;
                    code = Loop(host, options, renderer, signals, run, replay, modes);
                    if (code == 0 && !Replays.Play(host, replay, run, options.ReplayPath!, Console.Error, static () => false)) code = CommandLine.ExitUsage;
                }
            }
            else
            {
                var replays = Replays.Start(host, options, first ?? "", HostSetup.Check(first));
                try
                {
                    code = Loop(host, options, renderer, signals, run, null, modes);
                }
                catch
                {
                    replays.Crashed();
                    replays.Finish(Console.Error);
                    throw;
                }
                host.Stop();
                if (!replays.Finish(Console.Error) && code == 0) code = 1;
            }
            // Closing the window is quitting: quit hooks run and the store is saved.
            host.Stop();
            modes.Save();
            // A recorded or replayed play ends on its summary line: a headless replay of the recording prints the same.
            if (code == 0 && (options.RecordPath != null || options.Replay != null)) Console.WriteLine(HostSetup.Summary(first, run));
        }
        Raylib.CloseWindow();
        return code;
    }

    /// <summary>The sound device for the world just made; without one the game plays silent, and the log says so once.</summary>
    private static RaylibAudioDevice? OpenSound()
    {
        var sound = RaylibAudioDevice.Open(out string? why);
        if (sound != null)
        {
            Audio.Device = sound;
            return sound;
        }
        Audio.Device = new RecordingAudioDevice(why ?? "no sound device");
        Log.Info($"Audio: {why}; the game plays silent");
        return null;
    }

    /// <summary>The default window shrinks (keeping its shape) to the monitor it opened on, and is centred there.</summary>
    private static void FitToMonitor()
    {
        int m = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        var (w, h) = WindowFit.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), mw, mh);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight())
            return;
        Raylib.SetWindowSize(w, h);
        var at = Raylib.GetMonitorPosition(m);
        Raylib.SetWindowPosition((int)at.X + (mw - w) / 2, (int)at.Y + Math.Max(0, (mh - h) / 2));
    }

    private static int Loop(EngineHost host, RunOptions options, RaylibRenderer renderer, CloseSignals? signals, PlayTracker run, ReplayInput? replay, WindowModes modes)
    {
        int fps = -1;
        bool minimized = false;
        // An autoplay that ends in a screenshot steps fixed 1/60 s frames as fast as it can and draws only the frame
        // it saves: the picture is the same on every machine and comes in seconds.
        bool fastForward = options.Autoplay && options.ScreenshotPath != null;
        if (fastForward) Raylib.SetTargetFPS(0);
        var frameTime = new FrameTimeLabel();
        for (int frame = 1; !Raylib.WindowShouldClose() && !host.IsStopped && !Application.IsQuitRequested && signals?.Requested != true; frame++)
        {
            if (!fastForward && Time.TargetFrameRate != fps)
            {
                fps = Time.TargetFrameRate;
                Raylib.SetTargetFPS(fps);
            }
            modes.Frame();
            host.ScreenWidth = Raylib.GetScreenWidth();
            host.ScreenHeight = Raylib.GetScreenHeight();
            // The game hears when the window is minimised, as a phone app hears it is backgrounded (the focus comes with the input).
            if (Raylib.IsWindowMinimized() != minimized) Services.Application.NotifyPause(minimized = !minimized);

            // A fast-forwarded frame before the saved one is stepped but neither drawn nor presented: a buffer
            // swap waits on the display, and that wait, not the game, was most of such a frame's cost.
            if (fastForward && frame < options.AtFrame)
            {
                Raylib.PollInputEvents();
                host.Renderer = null;
                host.Step(HeadlessRun.FrameDelta);
                run.AfterFrame();
                if (options.Frames is int m && frame >= m) break;
                continue;
            }
            // F3: the debug view, on or off (a viewer's key: the game never hears it).
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) DebugView.On = !DebugView.On;
            Raylib.BeginDrawing();
            host.Renderer = renderer;
            // A replay's frames last what they lasted when recorded, so the play comes out the same; a run that ends in a
            // screenshot steps fixed frames, so the same seed and frame give the same picture.
            float delta = replay != null ? replay.NextDelta : options.ScreenshotPath != null ? HeadlessRun.FrameDelta : Raylib.GetFrameTime();
            host.Step(delta);
            run.AfterFrame();
            if (DebugView.On) frameTime.Draw(delta);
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
            if (frame == 1)
            {
                StartupClock.Mark("first frame");
                StartupClock.Report(Console.Error);
            }
            if (last) return code;
            if (replay != null && (replay.IsOver || replay.DivergedAt != null)) break;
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
