namespace Desktop;

/// <summary>The engine host options both run modes share, from the command line.</summary>
internal static class HostSetup
{
    /// <summary>The program's names for its data folder; the engine has none of its own.</summary>
    public const string AppFolderName = "money-runner", DataFolderVariable = "MONEY_RUNNER_DATA_DIR";

    public static HostOptions Options(RunOptions run, int screenWidth, int screenHeight)
    {
        // Without --data-dir only the game played by hand in a window uses the player's data folder; headless runs,
        // autoplays, test scenes and the benchmark keep their store in memory, so they never touch saved progress.
        bool playerRun = !run.Headless && !run.Autoplay && run.TestScene == null && !run.BenchRender;
        if (run.Replay is { } replay)
        {
            // A replay starts from what the recorded play started from, in memory: saved progress stays as it is.
            return new HostOptions
            {
                AppFolderName = AppFolderName,
                DataFolderVariable = DataFolderVariable,
                Seed = replay.Seed,
                ScreenWidth = screenWidth,
                ScreenHeight = screenHeight,
                Store = replay.StoreAtStart(),
            };
        }
        var options = new HostOptions
        {
            AppFolderName = AppFolderName,
            DataFolderVariable = DataFolderVariable,
            Seed = run.Seed ?? Environment.TickCount,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        string? folder = run.DataDir != null || playerRun ? DataFolder.Resolve(options, run.DataDir) : null;
        return options with
        {
            DataFolder = folder,
            Store = folder != null ? JsonFileStore.InFolder(folder) : new MemoryStore(),
        };
    }

    /// <summary>Creates the host, has <paramref name="register"/> register the scenes, and asks for the scene it names.</summary>
    public static EngineHost Create(RunOptions run, int screenWidth, int screenHeight, Func<string?> register) =>
        Create(run, screenWidth, screenHeight, register, out _);

    /// <summary>As above, and tells the scene the run starts with.</summary>
    public static EngineHost Create(RunOptions run, int screenWidth, int screenHeight, Func<string?> register, out string? firstScene)
    {
        var host = EngineHost.Create(Options(run, screenWidth, screenHeight));
        firstScene = register();
        if (firstScene != null) Scenes.Load(firstScene);
        return host;
    }
}
