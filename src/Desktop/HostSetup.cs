namespace Desktop;

/// <summary>The engine host options both run modes share, from the command line.</summary>
internal static class HostSetup
{
    /// <summary>The program's names for its data folder; the engine has none of its own.</summary>
    public const string AppFolderName = "money-runner", DataFolderVariable = "MONEY_RUNNER_DATA_DIR";
    public const string LogFileName = "money-runner.log";

    public static HostOptions Options(RunOptions run, int screenWidth, int screenHeight)
    {
        // Without --data-dir only the game played by hand in a window uses the player's data folder; headless runs,
        // autoplays, test scenes and the benchmark keep their store in memory, so they never touch saved progress.
        bool playerRun = !run.Headless && !run.Autoplay && run.TestScene == null && !run.BenchRender;
        var options = new HostOptions
        {
            AppFolderName = AppFolderName,
            DataFolderVariable = DataFolderVariable,
            Seed = run.Seed ?? Environment.TickCount,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        // A replay starts from what the recorded play started from, in memory: saved progress stays as it is.
        if (run.Replay is { } replay) return options with { Seed = replay.Seed, Store = replay.StoreAtStart() };
        string? folder = run.DataDir != null || playerRun ? DataFolder.Resolve(options, run.DataDir) : null;
        bool readOnly = folder != null && DataFolder.Unwritable(folder) != null;
        return options with
        {
            DataFolder = folder,
            Store = folder != null ? new JsonFileStore(Path.Combine(folder, JsonFileStore.FileName)) { ReadOnly = readOnly } : new MemoryStore(),
        };
    }

    /// <summary>Creates the host, has <paramref name="register"/> register the scenes, and asks for the scene it names.</summary>
    public static EngineHost Create(RunOptions run, int screenWidth, int screenHeight, Func<string?> register) =>
        Create(run, screenWidth, screenHeight, register, out _);

    /// <summary>As <see cref="Create(RunOptions, int, int, Func{string?})"/>; <paramref name="notSaved"/> says why the data folder cannot be written, or is null.</summary>
    public static EngineHost Create(RunOptions run, int screenWidth, int screenHeight, Func<string?> register, out string? notSaved) =>
        Create(run, screenWidth, screenHeight, register, out notSaved, out _);

    /// <summary>As above, and tells the scene the run starts with.</summary>
    public static EngineHost Create(RunOptions run, int screenWidth, int screenHeight, Func<string?> register, out string? notSaved, out string? firstScene)
    {
        var options = Options(run, screenWidth, screenHeight);
        var host = EngineHost.Create(options);
        // The log goes to the data folder, where a player can find it and send it; the terminal shows warnings
        // and errors only, unless --verbose asks for every line.
        Log.ConsoleInfo = run.Verbose;
        string? folderProblem = options.DataFolder != null ? DataFolder.Unwritable(options.DataFolder) : null;
        // A store that must stay as it is (a newer version's, a folder in its place) leaves the folder's other files working.
        notSaved = folderProblem ?? (options.Store as JsonFileStore)?.ReadOnlyReason;
        // Said once, here; the store, log file and events then stay silent about it.
        if (notSaved != null) Console.Error.WriteLine($"progress will not be saved: {notSaved}");
        if (folderProblem != null)
            Services.Analytics = new LocalAnalytics(options.DataFolder, options.RemoteConfig) { WritesEvents = false };
        else if (options.DataFolder != null)
            Log.WriteToFile(Path.Combine(options.DataFolder, LogFileName));
        string? first = register();
        if (run.Scene is { } scene)
        {
            if (!Scenes.Exists(scene)) throw new UnknownSceneException(scene);
            first = scene;
        }
        if (run.LevelSheet != null)
        {
            Resources.Register(Game.LevelSheets.BlocksPath, run.LevelSheet);
            Resources.Register(Game.LevelSheets.CubesPath, run.LevelSheet);
        }
        firstScene = first;
        if (first is not null) Scenes.Load(first);
        return host;
    }
}

/// <summary>The command line named a scene the game does not have.</summary>
internal sealed class UnknownSceneException(string scene)
    : Exception($"There is no scene '{scene}'. Playable scenes: {string.Join(", ", Game.GameContent.PlayableScenes)}.");
