namespace Desktop;

/// <summary>
/// The desktop host: runs a game in a raylib window, or headless, from its command line (<c>--help</c> lists the
/// options). A program's whole entry is <c>return GameHost.Run(definition, args);</c>.
/// </summary>
public static class GameHost
{
    private static GameDefinition? _game;

    /// <summary>The game this process runs; set by <see cref="Run(GameDefinition, string[])"/>.</summary>
    internal static GameDefinition Game
    {
        get => _game ?? throw new InvalidOperationException("No game is running: start the host with GameHost.Run(definition, args).");
        set => _game = value;
    }

    /// <summary>Runs <paramref name="game"/> as the command line <paramref name="args"/> asks; returns the process's exit status.</summary>
    public static int Run(GameDefinition game, string[] args) => Run(game, args, Console.Out, Console.Error);

    // The scene the run starts in, by its registered name when the game has it.
    private static string StartScene(GameDefinition game, RunOptions options)
    {
        var name = options.Scene ?? game.FirstScene;
        return game.Find(name)?.Name ?? name;
    }

    /// <summary>
    /// As <see cref="Run(GameDefinition, string[])"/>, writing what the run prints (the help, a headless run's
    /// summary line) to <paramref name="output"/> and its messages to <paramref name="error"/>: how a game's own
    /// test plays it headless and reads its line.
    /// </summary>
    public static int Run(GameDefinition game, string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(game);
        StartupClock.Begin();
        Game = game;
        var options = CommandLine.Parse(args, output, error, out int exitCode);
        if (options == null) return exitCode;
        StartupClock.Mark("command line");
        // From here on a close signal ends the run, however far its start has got.
        using var signals = new CloseSignals();
        if (options.ReplayPath != null)
        {
            var recording = Replays.Open(options.ReplayPath, error);
            if (recording == null) return CommandLine.ExitUsage;
            // The recording says where the run starts; a --scene that says otherwise is refused below.
            options = options with { Replay = recording, Width = recording.ScreenWidth, Height = recording.ScreenHeight, Scene = options.Scene ?? recording.Scene };
        }
        if (options.LevelSheetPath is { } sheetPath)
        {
            // A sheet that cannot be read is a bad argument: said before any window opens, never a crash later.
            var sheet = TextureFile.TryRead(sheetPath, out var why);
            if (game.LevelSheets is not { } sheets)
                why = $"{game.Title} plays no level sheet.";
            else if (sheet is not null && sheets.Check(sheet, sheetPath, StartScene(game, options)) is { } wrong)
                why = wrong;
            if (sheet is null || why.Length > 0)
            {
                error.WriteLine("--level-sheet: " + why);
                return CommandLine.ExitUsage;
            }
            options = options with { LevelSheet = sheet };
        }
        // The headless path must never touch raylib (not even a type of it), so it runs with no display or GL.
        try
        {
            if (options.Headless) return HeadlessRun.Run(options, output, signals, error);
            if (options.BenchRender) return RenderBench.Run(options, output);
            return WindowRun.Run(options, signals);
        }
        catch (UnknownSceneException e)
        {
            error.WriteLine(e.Message);
            return CommandLine.ExitUsage;
        }
        finally
        {
            Log.WriteToFile(null);
            HostSetup.ReleaseFolder();
        }
    }
}
