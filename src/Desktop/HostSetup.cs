namespace Desktop;

/// <summary>The engine host options both run modes share, from the command line.</summary>
internal static partial class HostSetup
{
    // This run's hold on its data folder, from the start of the run to its end.
    private static DataFolderLock? _folderLock;

    /// <summary>Lets go of the data folder: the run is over.</summary>
    public static void ReleaseFolder()
    {
        _folderLock?.Dispose();
        _folderLock = null;
    }

    public static HostOptions Options(RunOptions run, int screenWidth, int screenHeight)
    {
        // Without --data-dir only the game played by hand in a window uses the player's data folder; headless runs,
        // autoplays, test scenes and the benchmark keep their store in memory, so they never touch saved progress.
        var options = new HostOptions
        {
            // The game's own names: each game keeps its own data folder, so one game's keys never mix with another's.
            AppFolderName = GameHost.Game.FolderName,
            DataFolderVariable = GameHost.Game.FolderVariable ?? "",
            Seed = run.Seed ?? Environment.TickCount,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        // A replay starts from what the recorded play started from, in memory: saved progress stays as it is.
        if (run.Replay is { } replay) return options with { Seed = replay.Seed, Store = replay.StoreAtStart() };
        string? folder = Folder(run, options);
        bool readOnly = folder != null && DataFolder.Unwritable(folder) != null;
        ReleaseFolder();
        if (folder != null && !readOnly)
        {
            // The first copy on the folder owns it; one started beside it plays on without saving.
            _folderLock = DataFolderLock.Take(folder, GameHost.Game.FolderName);
            readOnly = !_folderLock.Owns;
        }
        return options with
        {
            DataFolder = folder,
            Store = folder != null ? new JsonFileStore(Path.Combine(folder, JsonFileStore.FileName)) { ReadOnly = readOnly } : new MemoryStore(),
        };
    }

    /// <summary>The data folder a run keeps its files in (store, log, the window's place), or null for a run kept in memory.</summary>
    public static string? DataFolderOf(RunOptions run) =>
        run.Replay != null ? null : Folder(run, new HostOptions { AppFolderName = GameHost.Game.FolderName, DataFolderVariable = GameHost.Game.FolderVariable ?? "" });

    private static string? Folder(RunOptions run, HostOptions options)
    {
        bool playerRun = !run.Headless && !run.Autoplay && run.TestScene == null && !run.BenchRender;
        return run.DataDir != null || playerRun ? DataFolder.Resolve(options, run.DataDir) : null;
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
        StartupClock.Mark("host");
        // The log goes to the data folder, where a player can find it and send it; the terminal shows warnings
        // and errors only, unless --verbose asks for every line.
        Log.ConsoleInfo = run.Verbose;
        string? folderProblem = options.DataFolder != null ? DataFolder.Unwritable(options.DataFolder) : null;
        string? logName = _folderLock?.OwnName(GameHost.Game.LogName) ?? (_folderLock is null ? GameHost.Game.LogName : null);
        string? otherCopy = _folderLock is { Owns: false }
            ? $"another copy of the game is using {options.DataFolder}" + (logName is null ? "" : $"; this one logs to {logName}")
            : null;
        // A store that must stay as it is (a newer version's, a folder in its place, another copy's) leaves the folder's other files working.
        notSaved = folderProblem ?? otherCopy ?? (options.Store as JsonFileStore)?.ReadOnlyReason;
        // Said once, here; the store, log file and events then stay silent about it.
        if (notSaved != null) Console.Error.WriteLine($"progress will not be saved: {notSaved}");
        if (folderProblem != null)
            Services.Analytics = new LocalAnalytics(options.DataFolder, options.RemoteConfig) { WritesEvents = false };
        else if (options.DataFolder != null && logName != null)
            Log.WriteToFile(Path.Combine(options.DataFolder, logName));
        string? first = register();
        StartupClock.Mark("content");
        if (run.Scene is { } scene)
            first = (GameHost.Game.Find(scene) ?? throw new UnknownSceneException(scene)).Name;
        if (run.LevelSheet != null && GameHost.Game.LevelSheets is { } sheets)
            foreach (var path in sheets.Paths) Resources.Register(path, run.LevelSheet);
        firstScene = first;
        if (first is not null) Scenes.Load(first);
        return host;
    }
}

internal static partial class HostSetup
{
    /// <summary>The automated player of the run's first scene when --autoplay asks for one; null otherwise (said once when the scene has none).</summary>
    public static SceneAutoplay? Autoplay(RunOptions run, string? firstScene)
    {
        if (!run.Autoplay) return null;
        var auto = Scene(firstScene)?.Autoplay;
        if (auto == null) Console.Error.WriteLine($"--autoplay: the scene '{firstScene}' has no automated player; it runs as it is.");
        if (auto == null || run.AutoplayStyle is not { } style) return auto;
        return auto.Styles.TryGetValue(style, out var pilot) ? auto with { Pilot = pilot } : throw new UnknownAutoplayStyleException(Scene(firstScene)?.Name ?? firstScene, style, auto);
    }

    /// <summary>The check value a recording of the run keeps after every frame.</summary>
    public static Func<long> Check(string? firstScene) => Scene(firstScene)?.Autoplay?.Check ?? PlayCheck.Value;

    /// <summary>The summary line of a run played by other input (a replay, a recorded play by hand).</summary>
    public static string Summary(string? firstScene, PlayTracker run) =>
        Scene(firstScene)?.Autoplay?.Summary(run, null) ?? $"{{\"scene\":\"{firstScene}\",\"frames\":{run.Frames}}}";

    // The scene the run's autoplay belongs to: a startup scene that only leads on plays as the playable scene after it.
    private static GameScene? Scene(string? firstScene)
    {
        var game = GameHost.Game;
        var scene = firstScene is null ? null : game.Find(firstScene);
        if (scene is { Playable: false }) scene = game.Scenes.FirstOrDefault(s => s.Playable && s.Autoplay != null);
        return scene;
    }
}

/// <summary>The command line named a way of playing the scene's automated player does not know.</summary>
internal sealed class UnknownAutoplayStyleException(string? scene, string style, SceneAutoplay auto)
    : UnknownSceneException($"--autoplay: the scene '{scene}' has no style '{style}'. Styles: "
                            + (auto.Styles.Count == 0 ? "none besides the default." : string.Join(", ", auto.Styles.Keys.Order(StringComparer.Ordinal)) + "."), true);

/// <summary>The command line named a scene the game does not have.</summary>
internal class UnknownSceneException : Exception
{
    public UnknownSceneException(string scene)
        : base($"There is no scene '{scene}'. Playable scenes: {string.Join(", ", GameHost.Game.Playable.Select(s => s.Name))}.") { }

    protected UnknownSceneException(string message, bool _) : base(message) { }
}
