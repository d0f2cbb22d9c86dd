using System.Globalization;

namespace Game;

public sealed partial class GameController
{
    /// <summary>Preference int that marks the first start of the main scene as reported.</summary>
    public const string LevelZeroKey = "LevelZero";

    /// <inheritdoc />
    protected override void OnCreate() => Application.TargetFrameRate = 60;

    /// <inheritdoc />
    protected override void OnStart()
    {
        State = GameState.Starting;
        GameTime = gameTime;
        // A game with its own level keeps its own score too: the runner's stored score and best are not its.
        Score = levelKey.Length > 0 ? 0 : Data.Score.F();
        Coin = Data.Coin.I();
        Diamond = Data.Diamond.I();
        Level = levelKey.Length > 0 ? Math.Max(1, Prefs.GetInt(levelKey, 1)) : StoredLevel;
        // The play's progression name and its analytics lines, made as the scene loads: its start and its end
        // report it without building anything.
        Services.Analytics.PrepareProgression(Progression);
        IsVibration = Data.IsVibration.B();
        A.PrepareVibrations();
        PlayerSkinIdx = Data.PlayerSkinIdx.I();
        Kills = 0;
        Life = 1;

        var cc = A.CC;
        cc.FtData(cc.hudScore, Score);
        cc.FtData(cc.hudBest, Data.Best.F());
        cc.FtData(cc.hudCoin, Coin);
        cc.FtData(cc.hudDiamond, Diamond);
        cc.FtData(cc.hudKills, Kills);
        cc.HudLevelBar(Level, 0, 0, "", 1);

        if (levelKey.Length == 0)
            A.LS.CreatePath();

        // Each game reports its own first start, under its own names.
        if (Prefs.GetInt(eventPrefix + LevelZeroKey, 0) != 1)
        {
            Prefs.SetInt(eventPrefix + LevelZeroKey, 1);
            Services.Analytics.ProgressionEvent(ProgressionStatus.Start, eventPrefix + "level_000");
            Services.Analytics.ProgressionEvent(ProgressionStatus.Complete, eventPrefix + "level_000");
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (State == GameState.Starting && !isStartButton && Input.PointerDown) Play();
        if (State == GameState.Pause && !isPauseButton && Input.PointerDown) A.CC.Resume(0);
    }

    /// <summary>The level the next play loads: the stored one, where one below 1 (a damaged store) plays as the first.</summary>
    public static int StoredLevel => Math.Max(1, Data.Level.I());

    /// <inheritdoc />
    protected override void OnQuit()
    {
        // Coins collected in a play that is quit before its end are still the player's.
        if (State == GameState.Playing && levelKey.Length == 0) StoreCoins();
        Time.TimeScale = 1;
        Data.Score.Set(0f);
    }

    /// <summary>Starts the play; only from <see cref="GameState.Starting"/>, so a second call cannot restart it.</summary>
    public void Play()
    {
        if (State != GameState.Starting) return;
        State = GameState.Playing;
        var cc = A.CC;
        cc.Hide(cc.menu);
        cc.Show(cc.hud);
        Services.Analytics.ProgressionEvent(ProgressionStatus.Start, Progression);
    }

    /// <summary>Ends the play as lost with the competitors' board; <paramref name="isComplete"/> picks the card (true: <see cref="CanvasController.gameOverComplete"/>).</summary>
    public void GameOver(bool isComplete = true) => GameOver(isComplete, LeaderBoardData.GetDatas());

    /// <summary>Ends the play as lost. Only the first end signal of a play acts.</summary>
    public void GameOver(bool isComplete, List<LeaderBoardData> datas)
    {
        if (State != GameState.Playing) return;
        Services.Analytics.ProgressionEvent(ProgressionStatus.Fail, Progression, (int)Score);
        State = GameState.GameOver;
        A.Vibrate(Vib.Error);
        if (levelKey.Length > 0)
        {
            A.CC.GameOver(gameOverWaitTime, Score, Score, Level, datas, isComplete);
            return;
        }
        StoreCoins();
        Data.IsWin.Set(false);
        Data.Score.Set(0f);

        bool best = Data.Best.F() < Score;
        if (best) Data.Best.Set(Score);
        if (best && isNewBest) A.CC.NewBest(gameOverWaitTime, Score, Level, datas);
        else A.CC.GameOver(gameOverWaitTime, Score, Data.Best.F(), Level, datas, isComplete);
    }

    /// <summary>Ends the play as won with the competitors' board.</summary>
    public void LevelCompleted() => LevelCompleted(LeaderBoardData.GetDatas());

    /// <summary>Ends the play as won and stores the next level; <see cref="Level"/> itself moves on with the next play.</summary>
    public void LevelCompleted(List<LeaderBoardData> datas)
    {
        if (State != GameState.Playing) return;
        Services.Analytics.ProgressionEvent(ProgressionStatus.Complete, Progression, (int)Score);
        State = GameState.LevelCompleted;
        A.Vibrate(Vib.Success);
        if (levelKey.Length > 0)
        {
            Prefs.SetInt(levelKey, Level == int.MaxValue ? Level : Level + 1);
        }
        else
        {
            StoreCoins();
            Data.IsWin.Set(true);
            Data.Score.Set(Score);
            // The last int is the last level: the count never wraps round to negative levels.
            Data.Level.Set(Level == int.MaxValue ? Level : Level + 1);
        }
        A.CC.LevelCompleted(levelCompletedWaitTime, Level, datas);
    }

    // The carried coins plus this play's, saturating: a huge store must not wrap to a debt.
    private static void StoreCoins()
    {
        var cc = A.CC;
        long collected = cc is null ? 0 : (long)cc.coin;
        Data.Coin.Set((int)Math.Clamp(Coin + collected, 0, int.MaxValue));
    }

    private string _progression = "";
    private int _progressionLevel = int.MinValue;

    // Made again only when the level was set otherwise since (a test, the settings panel).
    private string Progression
    {
        get
        {
            if (_progressionLevel != Level)
            {
                _progressionLevel = Level;
                _progression = eventPrefix + LevelName(Level);
            }
            return _progression;
        }
    }

    /// <summary>"level_" and the level with at least three digits: level_007, level_1234.</summary>
    public static string LevelName(int level) => "level_" + level.ToString("000", CultureInfo.InvariantCulture);
}
