namespace Game;

/// <summary>
/// Owns the game state and the values of the current play, loads them from the store before the first
/// frame, starts and ends plays, records their results and reports progression to analytics.
/// </summary>
public sealed partial class GameController : Singleton<GameController>
{
    // The current play. Static so that they outlive a scene reload; set again when the next play starts.
    public static GameState State;
    public static float Score;
    public static float GameTime;
    public static int Level;
    public static int Diamond;
    public static int Coin;
    public static int Kills;
    public static int Life;
    public static int PlayerSkinIdx;
    public static string PlayerName = "";
    public static bool IsVibration;

    /// <summary>Every play value back to its default (a new world starts here).</summary>
    internal static void ResetPlay()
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

    public static float Best => Data.Best.F();
    public static bool IsWin => Data.IsWin.B();

    public bool isStartButton;
    public bool isNewBest = true;
    public bool isPauseButton;
    public float gameTime = 120;
    public float gameOverWaitTime;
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

    public bool isLbhBgColConst = true;
    public Col LbhPlayerCol = new(1, 1, 1, 100 / 255f);
    public Col LbhBotCol = new(0, 0, 0, 100 / 255f);
    public bool isLbgNameUseCol = true;
    public Col LbgPlayerCol = new(1, 1, 1, 100 / 255f);
    public Col LbgBotCol = new(0, 0, 0, 0);
    public int showFollowLive = 3;
    public FollowType followType = FollowType.None;
    public bool isNameUppercase;
    public Col playerCol = Rgb(244, 67, 54);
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
    public string companyName = "Tallowpine";
    public string companyWebSite = "tallowpine.example";
    public string productName = "Game Name";
    public string version = "1.0";
    public Texture? icon;
    public Texture? iPhoneLaunchScreen;
    public Texture? iPadLaunchScreen;
    public string? screenshotName;

    private static Col Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);
}
