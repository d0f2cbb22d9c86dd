namespace Game;

/// <summary>
/// Owns the game's screens: shows and hides them as the play moves on, runs the countdown and the HUD
/// leaderboard, keeps the coin text current, and restarts the play by reloading the main scene.
/// </summary>
public sealed class CanvasController : Singleton<CanvasController>
{
    public SceneObject? menu;
    public SceneObject? hud;
    public GameOver? gameOverComplete;
    public GameOver? gameOverUnCompleted;
    public NewBest? newBest;
    public LevelCompleted? levelCompleted;
    public SceneObject? pause;
    public HudTime? hudTime;
    public FormatTxt? hudKills;
    public FormatTxt? hudScore;
    public FormatTxt? hudBest;
    public FormatTxt? hudDiamond;
    public FormatTxt? hudCoin;
    public FormatTxt? hudLife;
    public LevelBar? hudLevelBar;
    public LeaderBoard? hudLeaderBoard;
    public SceneObject? gainTxt;
    public UIText? coinTxt;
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

    protected override void OnUpdate()
    {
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

    public void ShowHud()
    {
        Hide(menu);
        Show(hud);
    }

    public void Pause(float time = 0) => StartRoutine(PauseRoutine(time));
    public void Resume(float time = 0) => StartRoutine(ResumeRoutine(time));
    public void Replay(float time = 0) => StartRoutine(ReplayRoutine(time));

    public void GameOver(float time = 0, float score = 0, float best = 0, int level = 1, List<LeaderBoardData>? datas = null, bool isComplete = true) =>
        StartRoutine(GameOverRoutine(time, score, best, level, datas, isComplete));

    public void NewBest(float time = 0, float score = 0, int level = 1, List<LeaderBoardData>? datas = null) =>
        StartRoutine(NewBestRoutine(time, score, level, datas));

    public void LevelCompleted(float time = 0, int level = 1, List<LeaderBoardData>? datas = null) =>
        StartRoutine(LevelCompletedRoutine(time, level, datas));

    public void HudScore(float score) => FtData(hudScore, score);
    public void HudBest(float best) => FtData(hudBest, best);
    public void HudCoin(int coin) => FtData(hudCoin, coin);
    public void HudDiamond(int diamond) => FtData(hudDiamond, diamond);
    public void HudKills(int kills) => FtData(hudKills, kills);
    public void HudLife(int life) => FtData(hudLife, life);

    public void HudTime(float time)
    {
        if (hudTime.IsAlive())
            hudTime.Data(time);
    }

    public void HudLevelBar(int level = 1, float progressScore = 0, float progressBest = 0, string progressText = "", int stage = 1)
    {
        if (hudLevelBar.IsAlive())
            hudLevelBar.Data(level, progressScore, progressBest, progressText, stage);
    }

    public void HudLeaderBoard(List<LeaderBoardData> datas)
    {
        if (hudLeaderBoard.IsAlive())
            hudLeaderBoard.Data(datas);
    }

    public void FtData(FormatTxt? txt, float data)
    {
        if (txt.IsAlive())
            txt.Data(data);
    }

    public void Show(SceneObject? o)
    {
        if (o.IsAlive())
            o.SetActive(true);
    }

    public void Show(Component? c)
    {
        if (c.IsAlive())
            c.SceneObject.SetActive(true);
    }

    public void Hide(SceneObject? o)
    {
        if (o.IsAlive())
            o.SetActive(false);
    }

    public void Hide(Component? c)
    {
        if (c.IsAlive())
            c.SceneObject.SetActive(false);
    }

    // The waits count real seconds: the game freezes time when a level is completed, and its screen,
    // the pause and the replays must still move on. A wait of 0 still ends on the next frame.
    private static WaitRealSeconds? Wait(float time) => time > 0 ? new WaitRealSeconds(time) : null;

    private IEnumerator<object?> GameOverRoutine(float time, float score, float best, int level, List<LeaderBoardData>? datas, bool isComplete)
    {
        yield return Wait(time);
        var screen = isComplete ? gameOverComplete : gameOverUnCompleted;
        if (!screen.IsAlive())
            yield break;
        Hide(hud);
        Show(screen);
        A.Sound(Sfx.Lose);
        screen.Data(score, best, level, datas);
    }

    private IEnumerator<object?> NewBestRoutine(float time, float score, int level, List<LeaderBoardData>? datas)
    {
        yield return Wait(time);
        if (!newBest.IsAlive())
            yield break;
        Hide(hud);
        Show(newBest);
        A.Sound(Sfx.Best);
        newBest.Data(score, level, datas);
    }

    private IEnumerator<object?> LevelCompletedRoutine(float time, int level, List<LeaderBoardData>? datas)
    {
        yield return Wait(time);
        if (!levelCompleted.IsAlive())
            yield break;
        Hide(hud);
        Show(levelCompleted);
        A.Sound(Sfx.Win);
        levelCompleted.Data(level, datas);
    }

    private IEnumerator<object?> PauseRoutine(float time)
    {
        yield return Wait(time);
        if (!pause.IsAlive())
            yield break;
        Show(pause);
        Time.TimeScale = 0;
        // A second pause keeps the state the first one remembered.
        if (GameController.State != GameState.Pause)
        {
            _tmpGs = GameController.State;
            GameController.State = GameState.Pause;
        }
    }

    private IEnumerator<object?> ResumeRoutine(float time)
    {
        yield return Wait(time);
        if (!pause.IsAlive())
            yield break;
        Hide(pause);
        Time.TimeScale = 1;
        if (GameController.State == GameState.Pause)
            GameController.State = _tmpGs;
    }

    private IEnumerator<object?> ReplayRoutine(float time)
    {
        yield return Wait(time);
        Time.TimeScale = 1;
        // The scene being played starts again (or the one the scene data names): the runner's "Main", or another game's own.
        Scenes.Load(!string.IsNullOrEmpty(replayScene) ? replayScene : Scenes.Exists(Scenes.CurrentName) ? Scenes.CurrentName : Initializer.MainScene);
    }
}
