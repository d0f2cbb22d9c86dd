namespace Game;

/// <summary>
/// A game as a host starts it: its scenes and the one to start with, its window title, where it keeps its data
/// (store, log, analytics, replays) and the names of its files. The desktop host is started with one
/// (<c>GameHost.Run(definition, args)</c>); every game of ours, and one written outside this repository,
/// reaches the window, the headless runs and <c>--autoplay</c> this way.
/// </summary>
public sealed class GameDefinition
{
    /// <summary>The window's title and the name the game goes by in messages.</summary>
    public required string Title { get; init; }

    /// <summary>The data folder's name under the user's data home (for example "money-runner"); also the stem of the log's name.</summary>
    public required string FolderName { get; init; }

    /// <summary>The environment variable that points the data folder elsewhere (for example "MONEY_RUNNER_DATA_DIR"); null: none.</summary>
    public string? FolderVariable { get; init; }

    /// <summary>The log file's name in the data folder; by default the folder's name with ".log".</summary>
    public string LogName { get => _logName ?? FolderName + ".log"; init => _logName = value; }

    /// <summary>Draws the window's icon (once, when the window opens); null keeps the platform's own.</summary>
    public Func<Texture>? Icon { get; init; }

    /// <summary>The game's version, written into its recordings (a recording of another version is refused).</summary>
    public string Version { get; init; } = "1";

    /// <summary>Every scene the game registers, in the order <c>--help</c> lists the playable ones.</summary>
    public required IReadOnlyList<GameScene> Scenes { get; init; }

    /// <summary>The scene a run starts with when the command line names none.</summary>
    public required string FirstScene { get; init; }

    /// <summary>Registers the game's templates and other resources; called once per engine host, before any scene loads.</summary>
    public Action? RegisterResources { get; init; }

    /// <summary>
    /// Resource paths of the level sheets that <c>--level-sheet FILE</c> replaces, with the check that tells what is
    /// wrong with a user's sheet (null: it plays); empty: the game takes no sheet.
    /// </summary>
    public LevelSheetOption? LevelSheets { get; init; }

    /// <summary>The scenes a player can start by name with <c>--scene</c>.</summary>
    public IEnumerable<GameScene> Playable => Scenes.Where(s => s.Playable);

    /// <summary>The scene called <paramref name="name"/>, whatever its case; null when the game has none.</summary>
    public GameScene? Find(string name) =>
        Scenes.FirstOrDefault(s => s.Name == name) ?? Scenes.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Registers the resources and every scene with the current engine host and returns the first scene's name.</summary>
    public string Register()
    {
        RegisterResources?.Invoke();
        foreach (var s in Scenes) Engine.Scenes.Register(s.Name, s.Build);
        return FirstScene;
    }

    /// <summary>
    /// This game with the scenes and resources of <paramref name="others"/> added (a shipped program that carries
    /// several games); names, folder and first scene stay this game's.
    /// </summary>
    public GameDefinition With(params GameDefinition[] others)
    {
        var scenes = new List<GameScene>(Scenes);
        foreach (var o in others)
            foreach (var s in o.Scenes)
                if (!scenes.Any(x => x.Name == s.Name)) scenes.Add(s);
        var register = RegisterResources;
        foreach (var o in others) register += o.RegisterResources;
        return new GameDefinition
        {
            Title = Title, FolderName = FolderName, FolderVariable = FolderVariable, _logName = _logName,
            Version = Version, Icon = Icon, Scenes = scenes, FirstScene = FirstScene, RegisterResources = register,
            LevelSheets = LevelSheets ?? others.Select(o => o.LevelSheets).FirstOrDefault(l => l != null),
        };
    }

    private string? _logName;
}
