namespace Game.Tests.Flows;

/// <summary>What a desktop player expects of a play of the real "Main": keys and a gamepad steer and press the buttons, a window left behind pauses.</summary>
public class DesktopHabitsFlowTests
{
    [Theory]
    [InlineData(KeyCode.RightArrow, 1)]
    [InlineData(KeyCode.D, 1)]
    [InlineData(KeyCode.LeftArrow, -1)]
    [InlineData(KeyCode.A, -1)]
    [InlineData(KeyCode.PadRight, 1)] // a gamepad's D-pad or left stick
    [InlineData(KeyCode.PadLeft, -1)]
    public void A_held_steering_key_moves_the_runner_its_way_and_stops_at_the_road_edge(KeyCode key, int side)
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        var host = game.Host;
        float x0 = RealGame.Movement.Transform.Position.x;

        host.KeyDown(key);
        host.StepFrames(6);
        float x1 = RealGame.Movement.Transform.Position.x;
        Assert.True((x1 - x0) * side > 0.5f, $"moved {x1 - x0}");

        host.StepFrames(120);
        Assert.Equal(4f * side, RealGame.Movement.Transform.Position.x, 1e-3f);
        host.KeyUp(key);
        host.StepFrames(3);
        Assert.Equal(4f * side, RealGame.Movement.Transform.Position.x, 1e-3f);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_play_and_a_window_that_never_had_it_plays_on()
    {
        var game = RealGame.Start().InMenu();
        var app = Services.Application;
        // A virtual display with no window manager: the window never gets the focus.
        app.NotifyFocus(false);
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(10);
        Assert.Equal(GameState.Playing, GameController.State);

        app.NotifyFocus(true);
        game.Host.StepFrames(2);
        app.NotifyFocus(false);
        game.Host.StepFrames(2);
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0, Time.TimeScale);

        // Coming back does not resume by itself: the player does.
        app.NotifyFocus(true);
        game.Host.StepFrames(5);
        Assert.Equal(GameState.Pause, GameController.State);
    }

    [Theory]
    [InlineData(KeyCode.PadA)]
    [InlineData(KeyCode.PadStart)]
    [InlineData(KeyCode.Return)]
    public void Confirm_presses_PLAY_in_the_menu_and_NEXT_LEVEL_on_the_completed_card(KeyCode confirm)
    {
        var game = RealGame.Start(pilot: RealGame.Pilot()).InMenu();
        var pilot = (Autopilot)game.Host.Engine.InputSource!;
        // The pad alone: the pilot plays, the test presses.
        game.Host.Engine.InputSource = game.Host.Input;
        game.Host.Key(confirm);
        game.Host.Step();
        Assert.Equal(GameState.Playing, GameController.State);
        game.Host.Engine.InputSource = pilot;
        Assert.True(game.RunUntil(() => GameController.State == GameState.LevelCompleted && ConfirmKey.MainButton()?.SceneObject.Name == "NextButton"));
        game.Host.Engine.InputSource = game.Host.Input;
        game.Host.Key(confirm);
        Assert.True(game.RunUntil(() => GameController.State == GameState.Starting, 300));
        Assert.Equal(2, GameController.Level);
    }

    [Theory]
    [InlineData(KeyCode.PadB)]
    [InlineData(KeyCode.PadBack)]
    [InlineData(KeyCode.Escape)]
    public void Back_pauses_resumes_and_closes_the_settings_panel(KeyCode back)
    {
        var game = RealGame.Start().InMenu();
        var host = game.Host;
        game.Click(RealGame.Button(SettingsPanel.ButtonName));
        Assert.Equal(GameState.Settings, GameController.State);
        host.Key(back);
        host.Step();
        Assert.Equal(GameState.Starting, GameController.State);
        Assert.False(A.GS.IsOpen);

        game.Click(RealGame.Button("PlayButton"));
        host.Key(back);
        host.StepFrames(2);
        Assert.Equal(GameState.Pause, GameController.State);
        host.Key(back);
        host.StepFrames(2);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    // A window that has the focus for a while and then loses it to another window opening.
    private sealed class WindowLosingFocus(IInputSource inner, int focusedFrames) : IInputSource
    {
        private int _frames;

        public void Fill(InputFrame frame)
        {
            inner.Fill(frame);
            frame.Focused = ++_frames <= focusedFrames;
        }
    }

    [Fact]
    public void The_demo_plays_on_when_its_window_loses_the_focus_and_a_play_by_hand_pauses()
    {
        var demo = RealGame.Start(1, new Autopilot(new WindowLosingFocus(new ScriptedInput(1080, 1920), 400), Autopilot.Choice.Best, keepPlaying: false));
        var line = AutoplayRun.Play(demo.Host.Engine, AutoplayRun.DefaultFrames).ToJson();
        Assert.StartsWith("{\"outcome\":\"LevelCompleted\",\"money\":1662,", line);

        // By hand the same window's focus loss pauses the play, as it did before focus came with the input.
        var game = RealGame.Start().InMenu();
        game.Host.Engine.InputSource = new WindowLosingFocus(game.Host.Input, Time.FrameCount + 20);
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(30);
        Assert.Equal(GameState.Pause, GameController.State);
    }
}
