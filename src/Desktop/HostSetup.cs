namespace Desktop;

/// <summary>The engine host options both run modes share, from the command line.</summary>
internal static class HostSetup
{
    public static HostOptions Options(RunOptions run, int screenWidth, int screenHeight)
    {
        // Without --data-dir only the game played by hand in a window uses the player's data folder; headless runs,
        // autoplays, test scenes and the benchmark keep their store in memory, so they never touch saved progress.
        bool playerRun = !run.Headless && !run.Autoplay && run.TestScene == null && !run.BenchRender;
        string? folder = run.DataDir != null || playerRun ? DataFolder.Resolve(run.DataDir) : null;
        return new HostOptions
        {
            Seed = run.Seed ?? Environment.TickCount,
            DataFolder = folder,
            Store = folder != null ? JsonFileStore.InFolder(folder) : new MemoryStore(),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
    }

    /// <summary>Creates the host, has <paramref name="register"/> register the scenes, and asks for the scene it names.</summary>
    public static EngineHost Create(RunOptions run, int screenWidth, int screenHeight, Func<string?> register)
    {
        var host = EngineHost.Create(Options(run, screenWidth, screenHeight));
        if (register() is string first)
        {
            if (run.TestScene == null && run.Scene != null) first = run.Scene;
            if (run.LevelSheet != null)
            {
                Resources.Register(Game.LevelSheets.BlocksPath, run.LevelSheet);
                Resources.Register(Game.LevelSheets.CubesPath, run.LevelSheet);
            }
            Scenes.Load(first);
        }
        return host;
    }
}
