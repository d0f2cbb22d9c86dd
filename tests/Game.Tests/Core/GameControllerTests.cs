/*
 * Checks how GameController moves between its states and what it stores and reports on the way, in
 * a bare scene instead of the real one. A typical test makes a host, fills the store if it needs
 * to, builds the scene with Scene and steps once so that the controller starts, before it calls
 * Play, GameOver or LevelCompleted. Results are read from the GameController statics, from Data
 * and from the recorded events, which EventTexts turns into text. The level to play has to be
 * stored before the first step, as the controller loads it then.
 */
namespace Game.Tests.Core;

public class GameControllerTests
{
    /// <summary>
    /// The setup runs before the first Step, so fields such as isStartButton are in place when the
    /// controller starts.
    /// </summary>
    private static GameController Scene(Action<GameController>? setup = null)
    {
        var gc = TestWorld.Add<GameController>("GameController");
        // The controller shows its screens through the scene's canvas; a bare one is enough here.
        TestWorld.Add<CanvasController>("Canvas");
        setup?.Invoke(gc);
        return gc;
    }

    /// <summary>
    /// An event without a score leaves the number off, as in "Start level_000"; one with a score
    /// reads like "Fail level_001 12".
    /// </summary>
    private static string[] EventTexts() =>
        TestWorld.Events.Select(e => e.Score is int s ? $"{e.Status} {e.Progression} {s}" : $"{e.Status} {e.Progression}").ToArray();

    [Fact]
    public void First_start_ever_reports_level_000_once_and_loads_the_stored_play()
    {
        var store = new MemoryStore();
        var host = TestWorld.Host();
        // The store is put in after the host is made, both times, so the second host works on the
        // data the first one left behind.
        Prefs.Store = store;
        Scene();
        host.Step();
        Assert.Equal(["Start level_000", "Complete level_000"], EventTexts());
        Assert.Equal(1, store.GetInt("LevelZero"));
        Assert.Equal((GameState.Starting, 1, 0f, 1, 0), (GameController.State, GameController.Level, GameController.Score, GameController.Life, GameController.Kills));

        // LevelZero is now 1 in the same store, so the second start reports nothing and just loads
        // level 4 and score 30.
        store.SetInt("Level", 4);
        store.SetFloat("Score", 30);
        host = TestWorld.Host();
        Prefs.Store = store;
        Scene();
        host.Step();
        Assert.Empty(TestWorld.Events);
        Assert.Equal((4, 30f), (GameController.Level, GameController.Score));
    }

    [Theory]
    [InlineData(false, GameState.Playing)]
    [InlineData(true, GameState.Starting)]
    public void A_touch_on_the_first_frame_starts_play_in_that_frame_unless_a_start_button_is_used(bool isStartButton, GameState expected)
    {
        var host = TestWorld.Host();
        Scene(gc => gc.isStartButton = isStartButton);
        // The pointer goes down before any frame has run, so the controller has to start and take
        // the touch within the same Step.
        host.PointerDown(new V2(500, 500));
        host.Step();
        Assert.Equal(expected, GameController.State);
        Assert.Equal(expected == GameState.Playing, EventTexts().Contains("Start level_001"));
    }

    [Fact]
    public void Play_acts_only_while_starting()
    {
        var host = TestWorld.Host();
        var gc = Scene();
        host.Step();
        gc.Play();
        gc.GameOver();
        // The state is GameOver by now, so this call must neither restart the play nor report a
        // second start.
        gc.Play();
        Assert.Equal(GameState.GameOver, GameController.State);
        Assert.Single(EventTexts(), e => e.StartsWith("Start level_001", StringComparison.Ordinal));
    }

    [Fact]
    public void Game_over_twice_in_a_frame_acts_once_and_stores_the_loss()
    {
        var host = TestWorld.Host();
        var gc = Scene();
        host.Step();
        gc.Play();
        // The event cuts the fraction off: 12.9 is reported as 12.
        GameController.Score = 12.9f;
        Data.Best.Set(50f);
        A.GameOver();
        A.GameOver(false, []);
        // The first ending wins: neither the second game over nor this late completion may change
        // the state or add an event.
        A.LevelCompleted();
        Assert.Equal(GameState.GameOver, GameController.State);
        Assert.Single(EventTexts(), e => e == "Fail level_001 12");
        Assert.DoesNotContain(EventTexts(), e => e.StartsWith("Complete level_001", StringComparison.Ordinal));
        Assert.False(Data.IsWin.B());
        // A loss stores score 0, and the best stays because 12.9 does not beat 50.
        Assert.Equal(0f, Data.Score.F());
        Assert.Equal(50f, GameController.Best);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]    // 0 is not less than 0: the best stays
    [InlineData(40f, 25f, 40f)] // a beaten best is raised before the screen is chosen
    [InlineData(10f, 25f, 25f)]
    public void Game_over_raises_the_best_only_when_beaten(float score, float best, float expectedBest)
    {
        var host = TestWorld.Host();
        // With isNewBest off the best must still be raised: 40 against 25 stores 40.
        var gc = Scene(g => g.isNewBest = false);
        Data.Best.Set(best);
        host.Step();
        gc.Play();
        GameController.Score = score;
        gc.GameOver();
        Assert.Equal(expectedBest, Data.Best.F());
    }

    [Fact]
    public void Level_7_completes_as_level_007_and_stores_level_8()
    {
        var host = TestWorld.Host();
        Data.Level.Set(7);
        var gc = Scene();
        host.Step();
        gc.Play();
        GameController.Score = 99.5f;
        gc.LevelCompleted();
        gc.LevelCompleted();
        gc.GameOver();
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        // The fresh store brings the level_000 pair first. The score of 99.5 is reported as 99,
        // though the store keeps 99.5.
        Assert.Equal(["Start level_000", "Complete level_000", "Start level_007", "Complete level_007 99"], EventTexts());
        // The store moves on to 8 at once, while GameController.Level still names the level just
        // played.
        Assert.Equal(8, Data.Level.I());
        Assert.Equal(7, GameController.Level);
        Assert.True(Data.IsWin.B());
        Assert.Equal(99.5f, Data.Score.F());
    }

    /// <summary>
    /// Shorter numbers are padded with zeros, and longer ones such as 1234 are kept whole.
    /// </summary>
    [Theory]
    [InlineData(7, "level_007")]
    [InlineData(1234, "level_1234")]
    [InlineData(0, "level_000")]
    public void Level_names_have_at_least_three_digits(int level, string name) => Assert.Equal(name, GameController.LevelName(level));

    [Fact]
    public void Quitting_mid_play_stores_score_0_and_time_scale_1()
    {
        var host = TestWorld.Host();
        var gc = Scene();
        Data.Score.Set(44f);
        host.Step();
        gc.Play();
        // The play is broken off with the clock stopped and 44 in the store; stopping the host
        // must put both right.
        Time.TimeScale = 0;
        host.Stop();
        Assert.Equal(0f, Data.Score.F());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(GameState.Starting)]
    [InlineData(GameState.Playing)]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.LevelCompleted)]
    [InlineData(GameState.GameOver)]
    [InlineData(GameState.Settings)]
    [InlineData(GameState.Shifting)]
    public void Exactly_one_predicate_holds_for_each_state(GameState state)
    {
        GameController.State = state;
        bool[] a = [A.IsStarting, A.IsPlaying, A.IsPause, A.IsLevelCompleted, A.IsGameOver, A.IsSettings, A.IsShifting];
        bool[] mb = [MB.IsStarting, MB.IsPlaying, MB.IsPause, MB.IsLevelCompleted, MB.IsGameOver, MB.IsSettings, MB.IsShifting];
        Assert.Equal(a, mb);
        Assert.Single(a, x => x);
        // The arrays list the predicates in the order of the enum's numeric values. A state that
        // is added or moved needs the same place here, or this index picks the wrong predicate.
        Assert.True(a[(int)state]);
    }

    /// <summary>
    /// The new-best screen needs both isNewBest and a beaten best; in the other cases here
    /// isComplete chooses between the two game-over screens. The best shown is the larger of the
    /// score and the old best: 40 against 25 shows 40, 10 against 25 shows 25.
    /// </summary>
    [Theory]
    [InlineData(40f, 25f, true, true, "NewBest", "40")]
    [InlineData(40f, 25f, false, true, "GameOverComplete", "40")]   // the best is stored first, so the screen shows the new one
    [InlineData(40f, 25f, false, false, "GameOverUnCompleted", "40")]
    [InlineData(10f, 25f, true, true, "GameOverComplete", "25")]
    [InlineData(0f, 0f, true, true, "GameOverComplete", "0")]        // 0 does not beat 0
    public void Game_over_shows_the_screen_its_result_calls_for(float score, float best, bool isNewBest, bool isComplete, string screen, string bestText)
    {
        var host = TestWorld.Host();
        Data.Best.Set(best);
        var gc = Scene(g => g.isNewBest = isNewBest);
        var cc = SceneObject.FindFirst<CanvasController>()!;
        cc.hud = new SceneObject("Hud");
        cc.gameOverComplete = Screen("GameOverComplete");
        cc.gameOverUnCompleted = Screen("GameOverUnCompleted");
        cc.newBest = TestWorld.Add<NewBest>("NewBest");
        host.Step();
        gc.Play();
        GameController.Score = score;
        gc.GameOver(isComplete);
        host.StepFrames(2);

        // Listing the active screens checks in one go that the right one shows and that the others
        // don't.
        var shown = new MB[] { cc.gameOverComplete, cc.gameOverUnCompleted, cc.newBest }.Where(m => m.go.ActiveSelf).Select(m => m.go.Name);
        Assert.Equal([screen], shown);
        Assert.False(cc.hud.ActiveSelf);
        // The new-best screen is built here without a best text, so there is none to compare.
        if (screen != "NewBest")
            Assert.Equal(bestText, (screen == "GameOverComplete" ? cc.gameOverComplete : cc.gameOverUnCompleted).best!.txt!.Text);
    }

    /// <summary>
    /// Builds a screen with the chain its best is read through: a FormatTxt that holds a UIText.
    /// </summary>
    private static GameOver Screen(string name)
    {
        var s = TestWorld.Add<GameOver>(name);
        s.best = TestWorld.Add<FormatTxt>(name + "Best", s.go);
        s.best.txt = TestWorld.Add<UIText>(name + "BestText", s.go);
        return s;
    }
}
