namespace Game;

/// <summary>
/// The game's static facade: state predicates, pointer input and time, the scene-wide controllers and
/// short forwards to them. General helpers live in the other partial files.
/// </summary>
public static partial class A
{
    // Shared waits for routines. Wfs05 is the quarter second and Wfs025 the half: the names are historical.
    public static readonly WaitSeconds Wfs01 = new(0.1f);
    public static readonly WaitSeconds Wfs02 = new(0.2f);
    public static readonly WaitSeconds Wfs05 = new(0.25f);
    public static readonly WaitSeconds Wfs025 = new(0.5f);
    public static readonly WaitSeconds Wfs1 = new(1f);

    private static Player? _player;

    public static bool IsStarting => MB.IsStarting;
    public static bool IsPlaying => MB.IsPlaying;
    public static bool IsPause => MB.IsPause;
    public static bool IsLevelCompleted => MB.IsLevelCompleted;
    public static bool IsGameOver => MB.IsGameOver;
    public static bool IsSettings => MB.IsSettings;
    public static bool IsShifting => MB.IsShifting;

    public static bool IsClick => MB.IsClick;
    public static bool IsDown => MB.IsDown;
    public static bool IsUp => MB.IsUp;
    public static V3 MP => MB.MP;
    public static float DT => MB.DT;

    public static GameController GC => GameController.Instance;
    /// <summary>
    /// The scene's canvas controller. A scene built without its canvas fails here, loudly, instead of getting an
    /// empty controller that would show no screen (build one with <see cref="StandardScreens.Build"/>).
    /// </summary>
    public static CanvasController CC => CanvasController.InScene ?? throw new InvalidOperationException(
        $"The scene '{Scenes.CurrentName}' has no canvas: build its screens with StandardScreens.Build (or add a CanvasController).");
    public static GameSettings GS => GameSettings.Instance;
    public static LevelSpawner LS => LevelSpawner.Instance;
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

    public static FollowType FollowType => GC.followType;

    public static void GameOver(bool isComplete = true) => GC.GameOver(isComplete);
    public static void GameOver(bool isComplete, List<LeaderBoardData> datas) => GC.GameOver(isComplete, datas);
    public static void LevelCompleted() => GC.LevelCompleted();
    public static void LevelCompleted(List<LeaderBoardData> datas) => GC.LevelCompleted(datas);

    /// <summary>Reloads the main scene after <paramref name="time"/> seconds.</summary>
    public static void Replay(float time = 0) => CC.Replay(time);

    // Editor-only actions: there is no editor in the running game, so they do nothing here.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The facade's member keeps the path games pass; the running game has no editor to load it from.")]
    public static T? LoadAsset<T>(string path) => default;
    public static void SetGameViewScale() { }
    public static void SaveOpenScenes() { }
    public static void PlayerSettingsChange() { }
}
