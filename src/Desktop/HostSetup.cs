namespace Desktop;

/// <summary>The engine host options both run modes share, from the command line.</summary>
internal static class HostSetup
{
    public static HostOptions Options(RunOptions run, int screenWidth, int screenHeight)
    {
        // Without --data-dir a headless run keeps its store in memory, so automated plays never
        // touch a player's saved progress; a window uses the player's data folder.
        string? folder = run.DataDir != null || !run.Headless ? DataFolder.Resolve(run.DataDir) : null;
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
        if (register() is string first) Scenes.Load(first);
        return host;
    }
}
