namespace Game;

/// <summary>
/// The game's static facade: state predicates, pointer input and time, the scene-wide controllers and
/// short forwards to them. General helpers live in the other partial files.
/// </summary>
public static partial class A
{
    // Shared waits for routines. Wfs05 is the quarter second and Wfs025 the half: the names are historical.
    /// <summary>A shared wait of 0.1 s for timed routines.</summary>
    public static readonly WaitSeconds Wfs01 = new(0.1f);
    /// <summary>A shared wait of 0.2 s.</summary>
    public static readonly WaitSeconds Wfs02 = new(0.2f);
    /// <summary>A shared wait of 0.25 s.</summary>
    public static readonly WaitSeconds Wfs05 = new(0.25f);
    /// <summary>A shared wait of 0.5 s.</summary>
    public static readonly WaitSeconds Wfs025 = new(0.5f);
    /// <summary>A shared wait of 1 s.</summary>
    public static readonly WaitSeconds Wfs1 = new(1f);

    private static Player? _player;

    /// <summary>Whether the game is in <see cref="GameState.Starting"/>: the menu, before the play.</summary>
    public static bool IsStarting => MB.IsStarting;
    /// <summary>Whether a play is on (<see cref="GameState.Playing"/>).</summary>
    public static bool IsPlaying => MB.IsPlaying;
    /// <summary>Whether the game is paused.</summary>
    public static bool IsPause => MB.IsPause;
    /// <summary>Whether the play ended with the level completed.</summary>
    public static bool IsLevelCompleted => MB.IsLevelCompleted;
    /// <summary>Whether the play ended lost.</summary>
    public static bool IsGameOver => MB.IsGameOver;
    /// <summary>Whether the settings panel is open.</summary>
    public static bool IsSettings => MB.IsSettings;
    /// <summary>Whether the game is in <see cref="GameState.Shifting"/> (nothing enters it).</summary>
    public static bool IsShifting => MB.IsShifting;

    /// <summary>Whether the pointer (mouse button or finger) is held down.</summary>
    public static bool IsClick => MB.IsClick;
    /// <summary>Whether the pointer went down this frame.</summary>
    public static bool IsDown => MB.IsDown;
    /// <summary>Whether the pointer went up this frame.</summary>
    public static bool IsUp => MB.IsUp;
    /// <summary>The pointer's position in screen pixels from the bottom left (z 0).</summary>
    public static V3 MP => MB.MP;
    /// <summary>This frame's scaled duration in seconds (0 while time is frozen).</summary>
    public static float DT => MB.DT;

    /// <summary>The scene's game controller (found on first use after each scene load).</summary>
    public static GameController GC => GameController.Instance;
    /// <summary>
    /// The scene's canvas controller. A scene built without its canvas fails here, loudly, instead of getting an
    /// empty controller that would show no screen (build one with <see cref="StandardScreens.Build"/>).
    /// </summary>
    public static CanvasController CC => CanvasController.InScene ?? throw new InvalidOperationException(
        $"The scene '{Scenes.CurrentName}' has no canvas: build its screens with StandardScreens.Build (or add a CanvasController).");
    /// <summary>The scene's settings panel.</summary>
    public static GameSettings GS => GameSettings.Instance;
    /// <summary>The scene's level builder (the runner's road).</summary>
    public static LevelSpawner LS => LevelSpawner.Instance;
    /// <summary>The scene's ad manager.</summary>
    public static AdManager AD => AdManager.Instance;

    /// <summary>The scene's runner, found by type and cached; found again once the cached one is destroyed (after a replay).</summary>
    public static Player? Player
    {
        get
        {
            if (!_player.IsAlive() || !_player.SceneObject.IsAlive()) _player = SceneObject.FindFirst<Player>();
            return _player;
        }
    }

    // Registered with the engine on first use: every later world starts this from its default.
    static A() => World.RegisterReset(ForgetPlayer);

    private static void ForgetPlayer() => _player = null;

    /// <summary>How name tags and world pointers are drawn (<see cref="GameController.followType"/>).</summary>
    public static FollowType FollowType => GC.followType;

    /// <summary>Ends the play as lost (<see cref="GameController.GameOver(bool)"/>).</summary>
    public static void GameOver(bool isComplete = true) => GC.GameOver(isComplete);
    /// <summary>Ends the play as lost, with <paramref name="datas"/> on the end screen's board.</summary>
    public static void GameOver(bool isComplete, List<LeaderBoardData> datas) => GC.GameOver(isComplete, datas);
    /// <summary>Ends the play as won (<see cref="GameController.LevelCompleted()"/>).</summary>
    public static void LevelCompleted() => GC.LevelCompleted();
    /// <summary>Ends the play as won, with <paramref name="datas"/> on the end screen's board.</summary>
    public static void LevelCompleted(List<LeaderBoardData> datas) => GC.LevelCompleted(datas);

    /// <summary>Reloads the main scene after <paramref name="time"/> seconds.</summary>
    public static void Replay(float time = 0) => CC.Replay(time);

    // Editor-only actions: there is no editor in the running game, so they do nothing here.
    /// <summary>An editor-only asset load: nothing in the running game.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The facade's member keeps the path games pass; the running game has no editor to load it from.")]
    public static T? LoadAsset<T>(string path) => default;
    /// <summary>An editor-only action: nothing in the running game.</summary>
    public static void SetGameViewScale() { }
    /// <summary>An editor-only action: nothing in the running game.</summary>
    public static void SaveOpenScenes() { }
    /// <summary>An editor-only action: nothing in the running game.</summary>
    public static void PlayerSettingsChange() { }
}
