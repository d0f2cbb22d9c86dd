namespace Game;

/// <summary>
/// Owns the game's screens: shows and hides them as the play moves on, runs the countdown and the HUD
/// leaderboard, keeps the coin text current, and restarts the play by reloading the main scene.
/// </summary>
public sealed class CanvasController : Singleton<CanvasController>
{
    /// <summary>The start menu: shown when the scene starts, hidden when the play starts.</summary>
    public SceneObject? menu;
    /// <summary>The in-play HUD: shown when the play starts, hidden when an end screen comes up.</summary>
    public SceneObject? hud;
    /// <summary>The game-over screen of <c>GameOver(isComplete: true)</c>: the one shown when the countdown runs out.</summary>
    public GameOver? gameOverComplete;
    /// <summary>The game-over screen of <c>GameOver(isComplete: false)</c>.</summary>
    public GameOver? gameOverUnCompleted;
    /// <summary>The new-best screen, shown instead of the game-over one when the score beat the stored best.</summary>
    public NewBest? newBest;
    /// <summary>The level-completed screen.</summary>
    public LevelCompleted? levelCompleted;
    /// <summary>The pause overlay; none: pausing does nothing.</summary>
    public SceneObject? pause;
    /// <summary>The countdown; set, the play is timed (<see cref="GameController.gameTime"/> seconds) and ends as a game over when it reaches 0.</summary>
    public HudTime? hudTime;
    /// <summary>HUD text of <see cref="GameController.Kills"/>.</summary>
    public FormatTxt? hudKills;
    /// <summary>HUD text of the score (<see cref="HudScore"/>).</summary>
    public FormatTxt? hudScore;
    /// <summary>HUD text of the stored best, filled when the scene starts.</summary>
    public FormatTxt? hudBest;
    /// <summary>HUD text of the diamonds.</summary>
    public FormatTxt? hudDiamond;
    /// <summary>HUD text of the stored coins, filled when the scene starts.</summary>
    public FormatTxt? hudCoin;
    /// <summary>HUD text of <see cref="GameController.Life"/>.</summary>
    public FormatTxt? hudLife;
    /// <summary>The HUD's level bar, filled with the level when the scene starts.</summary>
    public LevelBar? hudLevelBar;
    /// <summary>The competitors' board, refreshed every frame of the play.</summary>
    public LeaderBoard? hudLeaderBoard;
    /// <summary>The floating gain text the runner shows and hides.</summary>
    public SceneObject? gainTxt;
    /// <summary>The text of <see cref="coin"/>, kept current every frame.</summary>
    public UIText? coinTxt;
    /// <summary>The template of the "+1" that <see cref="ShowCoinPop"/> shows.</summary>
    public SceneObject? coinAnimCollect;

    /// <summary>The scene a replay or the next level loads; empty: the scene being played starts again.</summary>
    public string? replayScene;
    /// <summary>Coins collected in this play.</summary>
    public float coin;

    private GameState _tmpGs;
    private UIInputField? _playerNameInp;
    private float _time;
    private float _coinShown = float.NaN;
    private ScenePool? _coinPops;
    // The screens' routines, made with the scene: pausing or ending a play makes nothing. A start hands its
    // screen's values over in these fields; the run reads them in its first step.
    private RoutinePool? _pauseRuns, _resumeRuns, _gameOverRuns, _newBestRuns, _levelCompletedRuns;
    private readonly WaitRealSeconds _wait = new(0);
    private float _runTime, _runScore, _runBest;
    private int _runLevel;
    private List<LeaderBoardData>? _runDatas;
    private bool _runComplete;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _pauseRuns = new RoutinePool(this, PauseRoutine);
        _resumeRuns = new RoutinePool(this, ResumeRoutine);
        _gameOverRuns = new RoutinePool(this, GameOverRoutine);
        _newBestRuns = new RoutinePool(this, NewBestRoutine);
        _levelCompletedRuns = new RoutinePool(this, LevelCompletedRoutine);
        // The coin count's texts and the face's measures of them are made while the scene loads.
        if (coinTxt.IsAlive())
        {
            NumText.PrepareWhole(PreparedCoins);
            (coinTxt.Font ?? Font.Default).Prepare(NumText.Marks);
        }
    }

    // Past this a coin count's text is made when shown.
    private const int PreparedCoins = 1024;

    /// <inheritdoc />
    protected override void OnStart()
    {
        Show(menu);
        Hide(hud);
        Hide(gameOverComplete);
        Hide(gameOverUnCompleted);
        Hide(newBest);
        Hide(levelCompleted);
        Hide(pause);
        ReadPlayerName();
        PrepareCoinPops();
    }

    /// <summary>"+1"s shown at once when coins come in a row: copied at load, so collecting them copies nothing.</summary>
    private const int CoinPopsAtOnce = 8;

    private void PrepareCoinPops()
    {
        if (!coinAnimCollect.IsAlive())
            return;
        _coinPops = new ScenePool(coinAnimCollect, tf);
        _coinPops.Prepare(CoinPopsAtOnce);
    }

    /// <summary>A "+1" by the coin counter: a finished one again, else a new copy of <see cref="coinAnimCollect"/>.</summary>
    public SceneObject? ShowCoinPop()
    {
        if (!coinAnimCollect.IsAlive())
            return null;
        if (_coinPops is null || !ReferenceEquals(_coinPops.Template, coinAnimCollect))
            _coinPops = new ScenePool(coinAnimCollect, tf);
        return _coinPops.Get();
    }

    private void ReadPlayerName()
    {
        // The stored name is the player's name even without an input, so starting a play never stores an empty one.
        GameController.PlayerName = Data.PlayerName.Str();
        var o = SceneObject.Find("PlayerName");
        if (o is null)
            return;
        _playerNameInp = o.GetComponent<UIInputField>();
        if (_playerNameInp is null)
            return;
        _playerNameInp.Text = GameController.PlayerName;
    }

    /// <summary>Puts the live player name into the menu's name field (after the settings changed it).</summary>
    public void ShowPlayerName()
    {
        if (_playerNameInp.IsAlive())
            _playerNameInp.Text = GameController.PlayerName;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_playOnLoad && IsStarting)
        {
            _playOnLoad = false;
            Play();
        }
        if (IsPlaying)
        {
            if (hudLeaderBoard.IsAlive())
                hudLeaderBoard.Data(LeaderBoardData.GetDatas());
            if (hudTime.IsAlive())
            {
                _time += DT;
                float left = GameController.GameTime - _time;
                if (left > 0)
                    HudTime(left);
                else
                {
                    HudTime(0);
                    A.GC.GameOver(true, LeaderBoardData.GetDatas());
                }
            }
        }

        if (coinTxt.IsAlive() && !coin.Equals(_coinShown))
        {
            _coinShown = coin;
            coinTxt.Text = NumText.General(coin);
        }
    }

    /// <summary>Saves the player's name, hands it to the competitors and starts the play.</summary>
    public void Play()
    {
        if (_playerNameInp.IsAlive())
        {
            // A name of only blanks would show as nothing on the leaderboard: it stands for the default name.
            var typed = _playerNameInp.Text;
            GameController.PlayerName = string.IsNullOrWhiteSpace(typed) ? (string)GameController.Datas[Data.PlayerName] : typed;
            _playerNameInp.SetTextWithoutNotify(GameController.PlayerName);
        }
        Data.PlayerName.Set(GameController.PlayerName);
        LeaderBoardData.SetPlayerData(GameController.PlayerName);
        A.GC.Play();
    }

    /// <summary>Hides the menu and shows the HUD.</summary>
    public void ShowHud()
    {
        Hide(menu);
        Show(hud);
    }

    /// <summary>After <paramref name="time"/> real seconds: shows the pause overlay, freezes time and remembers the state to return to.</summary>
    public void Pause(float time = 0)
    {
        _runTime = time;
        (_pauseRuns ??= new RoutinePool(this, PauseRoutine)).Start();
    }

    /// <summary>After <paramref name="time"/> real seconds: hides the pause overlay, lets time run and returns to the state before the pause.</summary>
    public void Resume(float time = 0)
    {
        _runTime = time;
        (_resumeRuns ??= new RoutinePool(this, ResumeRoutine)).Start();
    }

    /// <summary>After <paramref name="time"/> real seconds: lets time run and loads <see cref="replayScene"/> (or the scene being played) afresh.</summary>
    public void Replay(float time = 0) => StartRoutine(ReplayRoutine(time));

    /// <summary>Starts the scene again and, once it stands in its menu, starts the play at once (the pause screen's RESTART).</summary>
    public void Restart()
    {
        _playOnLoad = true;
        Replay(0);
    }

    // Lives across the reload: the next scene's controller plays on its first frame in the menu.
    private static bool _playOnLoad;

    /// <summary>After <paramref name="time"/> real seconds: hides the HUD and shows the game-over screen <paramref name="isComplete"/> picks, filled.</summary>
    public void GameOver(float time = 0, float score = 0, float best = 0, int level = 1, List<LeaderBoardData>? datas = null, bool isComplete = true)
    {
        (_runTime, _runScore, _runBest, _runLevel, _runDatas, _runComplete) = (time, score, best, level, datas, isComplete);
        (_gameOverRuns ??= new RoutinePool(this, GameOverRoutine)).Start();
    }

    /// <summary>After <paramref name="time"/> real seconds: hides the HUD and shows the new-best screen, filled.</summary>
    public void NewBest(float time = 0, float score = 0, int level = 1, List<LeaderBoardData>? datas = null)
    {
        (_runTime, _runScore, _runLevel, _runDatas) = (time, score, level, datas);
        (_newBestRuns ??= new RoutinePool(this, NewBestRoutine)).Start();
    }

    /// <summary>After <paramref name="time"/> real seconds: hides the HUD and shows the level-completed screen, filled.</summary>
    public void LevelCompleted(float time = 0, int level = 1, List<LeaderBoardData>? datas = null)
    {
        (_runTime, _runLevel, _runDatas) = (time, level, datas);
        (_levelCompletedRuns ??= new RoutinePool(this, LevelCompletedRoutine)).Start();
    }

    /// <summary>Shows <paramref name="score"/> on <see cref="hudScore"/>.</summary>
    public void HudScore(float score) => FtData(hudScore, score);
    /// <summary>Shows <paramref name="best"/> on <see cref="hudBest"/>.</summary>
    public void HudBest(float best) => FtData(hudBest, best);
    /// <summary>Shows <paramref name="coin"/> on <see cref="hudCoin"/>.</summary>
    public void HudCoin(int coin) => FtData(hudCoin, coin);
    /// <summary>Shows <paramref name="diamond"/> on <see cref="hudDiamond"/>.</summary>
    public void HudDiamond(int diamond) => FtData(hudDiamond, diamond);
    /// <summary>Shows <paramref name="kills"/> on <see cref="hudKills"/>.</summary>
    public void HudKills(int kills) => FtData(hudKills, kills);
    /// <summary>Shows <paramref name="life"/> on <see cref="hudLife"/>.</summary>
    public void HudLife(int life) => FtData(hudLife, life);

    /// <summary>Shows <paramref name="time"/> seconds on <see cref="hudTime"/>.</summary>
    public void HudTime(float time)
    {
        if (hudTime.IsAlive())
            hudTime.Data(time);
    }

    /// <summary>Redraws <see cref="hudLevelBar"/> (progress values are fractions 0 … 1).</summary>
    public void HudLevelBar(int level = 1, float progressScore = 0, float progressBest = 0, string progressText = "", int stage = 1)
    {
        if (hudLevelBar.IsAlive())
            hudLevelBar.Data(level, progressScore, progressBest, progressText, stage);
    }

    /// <summary>Shows <paramref name="datas"/> on <see cref="hudLeaderBoard"/>.</summary>
    public void HudLeaderBoard(List<LeaderBoardData> datas)
    {
        if (hudLeaderBoard.IsAlive())
            hudLeaderBoard.Data(datas);
    }

    /// <summary>Shows <paramref name="data"/> on <paramref name="txt"/>, when it is set.</summary>
    public void FtData(FormatTxt? txt, float data)
    {
        if (txt.IsAlive())
            txt.Data(data);
    }

    /// <summary>Switches <paramref name="o"/> on, when it is set.</summary>
    public void Show(SceneObject? o)
    {
        if (o.IsAlive())
            o.SetActive(true);
    }

    /// <summary>Switches the object of <paramref name="c"/> on, when it is set.</summary>
    public void Show(Component? c)
    {
        if (c.IsAlive())
            c.SceneObject.SetActive(true);
    }

    /// <summary>Switches <paramref name="o"/> off, when it is set.</summary>
    public void Hide(SceneObject? o)
    {
        if (o.IsAlive())
            o.SetActive(false);
    }

    /// <summary>Switches the object of <paramref name="c"/> off, when it is set.</summary>
    public void Hide(Component? c)
    {
        if (c.IsAlive())
            c.SceneObject.SetActive(false);
    }

    // The waits count real seconds: the game freezes time when a level is completed, and its screen,
    // the pause and the replays must still move on. A wait of 0 still ends on the next frame. One wait serves
    // every run: a routine reads its seconds as it is yielded.
    private WaitRealSeconds? Wait(float time)
    {
        if (time <= 0)
            return null;
        _wait.Seconds = time;
        return _wait;
    }

    private IEnumerator<object?> GameOverRoutine()
    {
        while (true)
        {
            var (score, best, level, datas, isComplete) = (_runScore, _runBest, _runLevel, _runDatas, _runComplete);
            yield return Wait(_runTime);
            var screen = isComplete ? gameOverComplete : gameOverUnCompleted;
            if (screen.IsAlive())
            {
                Hide(hud);
                Show(screen);
                A.Sound(Sfx.Lose);
                screen.Data(score, best, level, datas);
            }
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> NewBestRoutine()
    {
        while (true)
        {
            var (score, level, datas) = (_runScore, _runLevel, _runDatas);
            yield return Wait(_runTime);
            if (newBest.IsAlive())
            {
                Hide(hud);
                Show(newBest);
                A.Sound(Sfx.Best);
                newBest.Data(score, level, datas);
            }
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> LevelCompletedRoutine()
    {
        while (true)
        {
            var (level, datas) = (_runLevel, _runDatas);
            yield return Wait(_runTime);
            if (levelCompleted.IsAlive())
            {
                Hide(hud);
                Show(levelCompleted);
                A.Sound(Sfx.Win);
                levelCompleted.Data(level, datas);
            }
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> PauseRoutine()
    {
        while (true)
        {
            yield return Wait(_runTime);
            if (pause.IsAlive())
            {
                Show(pause);
                Time.TimeScale = 0;
                // A second pause keeps the state the first one remembered.
                if (GameController.State != GameState.Pause)
                {
                    _tmpGs = GameController.State;
                    GameController.State = GameState.Pause;
                }
            }
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> ResumeRoutine()
    {
        while (true)
        {
            yield return Wait(_runTime);
            if (pause.IsAlive())
            {
                Hide(pause);
                Time.TimeScale = 1;
                if (GameController.State == GameState.Pause)
                    GameController.State = _tmpGs;
            }
            yield return RoutinePool.EndOfRun;
        }
    }

    // A replay loads a scene: a routine made for it is nothing beside the load.
    private IEnumerator<object?> ReplayRoutine(float time)
    {
        yield return Wait(time);
        Time.TimeScale = 1;
        // The scene the scene data names, else the scene being played starts again: the runner's "Main", or another game's own.
        Scenes.Load(!string.IsNullOrEmpty(replayScene) ? replayScene : Scenes.CurrentName);
    }
}
