namespace Game;

/// <summary>
/// Owns the game state and the values of the current play, loads them from the store before the first
/// frame, starts and ends plays, records their results and reports progression to analytics.
/// </summary>
public sealed partial class GameController : Singleton<GameController>
{
    // The current play. Static so that they outlive a scene reload; set again when the next play starts.
    /// <summary>The current state; every state predicate (<c>IsPlaying</c> and the like) reads it.</summary>
    public static GameState State;
    /// <summary>This play's score, recorded when it ends.</summary>
    public static float Score;
    /// <summary>Seconds of a timed play, copied from <see cref="gameTime"/> when the scene starts; the HUD countdown counts down from it.</summary>
    public static float GameTime;
    /// <summary>The level being played, loaded when the scene starts (from <see cref="levelKey"/>, or the runner's <see cref="Data.Level"/>).</summary>
    public static int Level;
    /// <summary>The stored diamonds, loaded when the scene starts.</summary>
    public static int Diamond;
    /// <summary>The stored coins, loaded when the scene starts (this play's are <see cref="CanvasController.coin"/>).</summary>
    public static int Coin;
    /// <summary>Competitors knocked out in this play; 0 when it starts. The world pointers read it.</summary>
    public static int Kills;
    /// <summary>1 when a play starts.</summary>
    public static int Life;
    /// <summary>The interface skin in use (an index into the skin list).</summary>
    public static int PlayerSkinIdx;
    /// <summary>The player's name, from the store or the menu's name field.</summary>
    public static string PlayerName = "";
    /// <summary>Whether haptics play; false skips every vibration.</summary>
    public static bool IsVibration;

    // Registered with the engine on first use: every later world starts this from its default.
    static GameController() => World.RegisterReset(ResetPlay);

    /// <summary>Every play value back to its default (a new world starts here).</summary>
    private static void ResetPlay()
    {
        State = GameState.Starting;
        Score = 0;
        GameTime = 0;
        Level = 0;
        Diamond = 0;
        Coin = 0;
        Kills = 0;
        Life = 0;
        PlayerSkinIdx = 0;
        PlayerName = "";
        IsVibration = false;
    }

    /// <summary>The persisted keys and their defaults; the kind of a default is the kind of its key.</summary>
    public static readonly IReadOnlyDictionary<Data, object> Datas = new Dictionary<Data, object>
    {
        [Data.IsWin] = true,
        [Data.Score] = 0f,
        [Data.Best] = 0f,
        [Data.Level] = 1,
        [Data.Diamond] = 0,
        [Data.Coin] = 0,
        [Data.PlayerName] = "Player",
        [Data.IsVibration] = true,
        [Data.PlayerSkinIdx] = 0,
        [Data.LevelIdx] = -1,
        [Data.BestMoney] = 0f,
    };

    /// <summary>The stored best score.</summary>
    public static float Best => Data.Best.F();
    /// <summary>Whether the stored last play was won.</summary>
    public static bool IsWin => Data.IsWin.B();

    /// <summary>When true, a touch on the menu does not start the play; only the menu's play action (<see cref="UIButtonType.Play"/>) does.</summary>
    public bool isStartButton;
    /// <summary>When true, a game over that beats the stored best shows the new-best screen instead of the game-over one (runner store only).</summary>
    public bool isNewBest = true;
    /// <summary>When true, a touch while paused does not resume; only the resume action does.</summary>
    public bool isPauseButton;
    /// <summary>Seconds of a timed play; the countdown runs only when the canvas controller's <see cref="CanvasController.hudTime"/> is set.</summary>
    public float gameTime = 120;
    /// <summary>Real seconds between a game over and its screen.</summary>
    public float gameOverWaitTime;
    /// <summary>Real seconds between a completed level and its screen.</summary>
    public float levelCompletedWaitTime;
    /// <summary>
    /// The store key of the level of a game other than the runner, whose scene builds its own level and whose
    /// plays leave the runner's stored level, score, best and win alone; empty: the runner's
    /// <see cref="Data.Level"/>, and the level spawner builds the road.
    /// </summary>
    public string levelKey = "";
    /// <summary>
    /// What the game's progression events are named before the level ("arena_" gives "arena_level_001"), so the
    /// events of each game on the framework say which game they come from; empty: the runner's "level_001".
    /// </summary>
    public string eventPrefix = "";

    /// <summary>HUD leaderboard rows use <see cref="LbhPlayerCol"/> and <see cref="LbhBotCol"/> instead of each competitor's colour.</summary>
    public bool isLbhBgColConst = true;
    /// <summary>HUD leaderboard: the player's row background.</summary>
    public Col LbhPlayerCol = new(1, 1, 1, 100 / 255f);
    /// <summary>HUD leaderboard: the bots' row background.</summary>
    public Col LbhBotCol = new(0, 0, 0, 100 / 255f);
    /// <summary>End-screen leaderboard: names drawn in each competitor's colour.</summary>
    public bool isLbgNameUseCol = true;
    /// <summary>End-screen leaderboard: the player's row background.</summary>
    public Col LbgPlayerCol = new(1, 1, 1, 100 / 255f);
    /// <summary>End-screen leaderboard: the bots' row background.</summary>
    public Col LbgBotCol = new(0, 0, 0, 0);
    /// <summary>Competitors' off-screen arrows appear once <see cref="Kills"/> plus this reaches the number of competitors.</summary>
    public int showFollowLive = 3;
    /// <summary>How name tags and world pointers are drawn; <see cref="FollowType.None"/> draws none at all.</summary>
    public FollowType followType = FollowType.None;
    /// <summary>Competitors' names are shown in capitals.</summary>
    public bool isNameUppercase;
    /// <summary>The player's colour on leaderboards and tags.</summary>
    public Col playerCol = Rgb(244, 67, 54);
    /// <summary>The bots' colours, handed out in order.</summary>
    public List<Col> botCols = [.. DefaultBotCols];

    /// <summary>The bots' colours when the scene sets none; props that colour by them use these without a controller.</summary>
    public static readonly IReadOnlyList<Col> DefaultBotCols =
    [
        Rgb(233, 30, 99), Rgb(156, 39, 176), Rgb(103, 58, 183), Rgb(63, 81, 181), Rgb(33, 150, 243),
        Rgb(3, 169, 244), Rgb(0, 188, 212), Rgb(0, 150, 136), Rgb(76, 175, 80), Rgb(139, 195, 74),
        Rgb(205, 220, 57), Rgb(255, 235, 59), Rgb(255, 193, 7), Rgb(255, 152, 0), Rgb(255, 87, 34),
        Rgb(121, 85, 72), Rgb(158, 158, 158), Rgb(96, 125, 139),
    ];

    // Publishing settings: kept with the scene for tooling, read by nothing in the running game.
    /// <summary>Publishing setting.</summary>
    public string companyName = "Tallowpine";
    /// <summary>Publishing setting.</summary>
    public string companyWebSite = "tallowpine.example";
    /// <summary>Publishing setting.</summary>
    public string productName = "Game Name";
    /// <summary>Publishing setting.</summary>
    public string version = "1.0";
    /// <summary>Publishing setting.</summary>
    public Texture? icon;
    /// <summary>Publishing setting.</summary>
    public Texture? iPhoneLaunchScreen;
    /// <summary>Publishing setting.</summary>
    public Texture? iPadLaunchScreen;
    /// <summary>Publishing setting.</summary>
    public string? screenshotName;

    private static Col Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);
}
