/*
 * Exercises CanvasController's screens, pause, countdown and end-of-play waits on a scene put
 * together in code. Screens builds that scene and steps it once; the tests then call the
 * controller and move time on by hand. Calls such as Pause take effect in a later step, so the
 * host must be stepped before the state is checked. Waits are measured in real time and go on
 * while Time.TimeScale is 0.
 */
namespace Game.Tests.UI;

public class CanvasControllerTests
{
    /// <summary>A main scene with a game controller and a canvas controller whose screens are all set.</summary>
    private sealed class Screens
    {
        public readonly HeadlessHost Host;
        public readonly GameController Gc;
        public readonly CanvasController Cc;

        /// <summary>
        /// The two hooks run at different times. "before" runs ahead of the controllers, for
        /// objects and stored data they should find; "setup" runs once the screens are assigned but
        /// before the first step, for changes to the canvas controller itself.
        /// </summary>
        public Screens(Action<CanvasController>? setup = null, Action? before = null)
        {
            Host = TestWorld.Host();
            before?.Invoke();
            Scenes.Register("Main", () => { });
            Gc = TestWorld.Add<GameController>("GameController");
            Cc = TestWorld.Add<CanvasController>("Canvas");
            Cc.menu = new SceneObject("Menu");
            Cc.hud = new SceneObject("Hud");
            Cc.pause = new SceneObject("Pause");
            Cc.gameOverComplete = TestWorld.Add<GameOver>("GameOverComplete");
            Cc.gameOverUnCompleted = TestWorld.Add<GameOver>("GameOverUnCompleted");
            Cc.newBest = TestWorld.Add<NewBest>("NewBest");
            Cc.levelCompleted = TestWorld.Add<LevelCompleted>("LevelCompleted");
            setup?.Invoke(Cc);
            Host.Step();
        }

        /// <summary>
        /// Steps the host through a stretch of real time, whatever the time scale is. The small
        /// margin stops rounding in the summed float from adding a step: 0.5 seconds at 1/60 gives
        /// 30 steps, not 31.
        /// </summary>
        public void StepReal(float seconds, float delta = 1f / 60f)
        {
            for (float t = 0; t < seconds - 1e-4f; t += delta)
                Host.Step(delta);
        }
    }

    [Fact]
    public void The_menu_shows_first_with_the_stored_name_in_the_input()
    {
        UIInputField? input = null;
        var s = new Screens(before: () =>
        {
            Data.PlayerName.Set("Ann");
            input = TestWorld.Add<UIInputField>("PlayerName");
        });

        Assert.True(s.Cc.menu!.ActiveSelf);
        // The screens were all created active, so the controller itself must have hidden these.
        Assert.All(new[] { s.Cc.hud!, s.Cc.pause!, s.Cc.gameOverComplete!.go, s.Cc.newBest!.go, s.Cc.levelCompleted!.go },
            o => Assert.False(o.ActiveSelf));
        Assert.Equal("Ann", input!.Text);
        Assert.Equal("Ann", GameController.PlayerName);
    }

    [Theory]
    [InlineData(null, "Player")]    // no input: the stored name, never an empty one
    [InlineData("Bob", "Bob")]
    public void Playing_stores_the_typed_name(string? typed, string stored)
    {
        UIInputField? input = null;
        Player? runner = null;
        var s = new Screens(before: () =>
        {
            runner = TestWorld.Add<Player>("Runner");
            if (typed is not null)
                input = TestWorld.Add<UIInputField>("PlayerName");
        });
        // Typed after the first step, which has already filled the input with the stored name.
        if (input is not null)
            input.Text = typed!;

        s.Cc.Play();

        Assert.Equal(stored, Data.PlayerName.Str());
        Assert.Equal(stored, GameController.PlayerName);
        // The name must also reach the runner's own data, which is marked as the player's.
        Assert.Equal((stored, true), (runner!.data!.name, runner.data.isPlayer));
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.True(s.Cc.hud!.ActiveSelf);
        Assert.False(s.Cc.menu!.ActiveSelf);
    }

    [Fact]
    public void Pause_and_resume_act_on_the_next_frame_while_time_is_frozen()
    {
        var s = new Screens();
        s.Cc.Play();

        s.Cc.Pause();
        // The call only asks for the pause; the state changes in the next step.
        Assert.Equal(GameState.Playing, GameController.State);
        s.Host.Step();
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.Cc.pause!.ActiveSelf);

        // A second pause must not remember Pause as the state to go back to.
        s.Cc.Pause();
        s.Host.Step();
        s.Cc.Resume();
        s.Host.Step();
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.Cc.pause.ActiveSelf);
    }

    /// <summary>
    /// The wait is 0.5 seconds. After 0.45 the game is still paused; another 0.1 brings it to 0.55
    /// and play goes on, although the time scale is 0 throughout.
    /// </summary>
    [Fact]
    public void A_timed_resume_counts_real_seconds_while_paused()
    {
        var s = new Screens();
        s.Cc.Play();
        s.Cc.Pause();
        s.Host.Step();
        s.Cc.Resume(0.5f);
        s.StepReal(0.45f);
        Assert.Equal(GameState.Pause, GameController.State);
        s.StepReal(0.1f);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void The_countdown_ends_the_play_once_when_the_time_is_up()
    {
        var s = new Screens(cc =>
        {
            cc.hudTime = TestWorld.Add<HudTime>("HudTime");
            cc.hudTime.txt = TestWorld.Text("Time");
        });
        s.Gc.gameTime = 2;
        // Set as well as the controller's own field, because the controller has already been
        // through its first step.
        GameController.GameTime = 2;
        s.Cc.Play();
        // The event list may already hold failures, so the test compares against this count and
        // does not expect exactly one.
        int failsBefore = TestWorld.Events.Count(e => e.Status == ProgressionStatus.Fail);

        s.Host.Step();
        // Slightly less than 2 seconds are left after one step, and they show as 00:01: the clock
        // rounds down.
        Assert.Equal("00:01", s.Cc.hudTime!.txt!.Text);

        // Frozen time does not count down.
        Time.TimeScale = 0;
        s.StepReal(1);
        Assert.Equal(GameState.Playing, GameController.State);
        Time.TimeScale = 1;

        s.StepReal(2);
        Assert.Equal("00:00", s.Cc.hudTime.txt.Text);
        Assert.Equal(GameState.GameOver, GameController.State);
        // Steps on after the end, so that a countdown firing a second time would show up as
        // another Fail event.
        s.StepReal(0.5f);
        Assert.Equal(failsBefore + 1, TestWorld.Events.Count(e => e.Status == ProgressionStatus.Fail));
        Assert.True(s.Cc.gameOverComplete!.go.ActiveSelf);
        Assert.False(s.Cc.hud!.ActiveSelf);
    }

    /// <summary>
    /// Two waits follow each other: 0.5 seconds until the screen shows, then its own time of 1
    /// second until the replay loads. The checks fall at 0.55 seconds, after the first, and at
    /// 1.65, after both.
    /// </summary>
    [Fact]
    public void The_level_completed_screen_and_its_replay_follow_while_time_is_frozen()
    {
        // The scene was built here, not loaded: the scene data names the one a replay loads.
        var s = new Screens(cc =>
        {
            cc.levelCompleted!.time = 1;
            cc.replayScene = "Main";
        });
        s.Gc.levelCompletedWaitTime = 0.5f;
        s.Cc.Play();
        A.LevelCompleted();
        Time.TimeScale = 0;     // the runner freezes the game right after completing
        int loads = Scenes.LoadCount;

        s.StepReal(0.55f);
        Assert.True(s.Cc.levelCompleted!.go.ActiveSelf);
        Assert.Equal(loads, Scenes.LoadCount);

        s.StepReal(1.1f);
        Assert.Equal(loads + 1, Scenes.LoadCount);
        Assert.Equal("Main", Scenes.CurrentName);
        // The replay must also undo the freeze, or the reloaded scene would stand still.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("complete", "GameOverComplete")]
    [InlineData("uncompleted", "GameOverUnCompleted")]
    [InlineData("newBest", "NewBest")]
    [InlineData("level", "LevelCompleted")]
    [InlineData("noScreen", "Hud")]      // a missing screen leaves the HUD up
    public void Each_end_of_play_shows_its_screen_after_its_wait(string end, string visible)
    {
        var s = new Screens(cc => cc.levelCompleted!.time = 0);
        s.Cc.ShowHud();
        switch (end)
        {
            case "complete": s.Cc.GameOver(0.5f, isComplete: true); break;
            case "uncompleted": s.Cc.GameOver(0.5f, isComplete: false); break;
            case "newBest": s.Cc.NewBest(0.5f); break;
            case "level": s.Cc.LevelCompleted(0.5f); break;
            // Cleared before the call, so the controller finds no screen to change to and the HUD
            // has to stay.
            default: s.Cc.newBest = null; s.Cc.NewBest(0.5f); break;
        }
        // With a wait of 0.5 seconds, the HUD must still be up at 0.4 and the end screen must have
        // replaced it by 0.6.
        s.StepReal(0.4f);
        Assert.True(s.Cc.hud!.ActiveSelf);

        s.StepReal(0.2f);
        // NewBest is searched for among inactive objects too, because the "noScreen" case has
        // cleared the controller's reference to it. Comparing the whole list of active names also
        // catches two screens showing at once.
        var screens = new SceneObject[] { s.Cc.hud, s.Cc.gameOverComplete!.go, s.Cc.gameOverUnCompleted!.go, SceneObject.FindAll<NewBest>(true)[0].go, s.Cc.levelCompleted!.go };
        Assert.Equal([visible], screens.Where(o => o.ActiveSelf).Select(o => o.Name));
    }

    [Fact]
    public void An_unset_coin_text_is_skipped_and_a_set_one_shows_the_coins()
    {
        var s = new Screens();
        // Steps once with no coin text set, which must pass without an exception.
        s.Host.Step();
        s.Cc.coinTxt = TestWorld.Text("Coins");
        s.Cc.coin = 12;
        // The text is refreshed by the step, not by setting the number.
        s.Host.Step();
        Assert.Equal("12", s.Cc.coinTxt.Text);
    }
}
