namespace Game.Tests.Flows;

/// <summary>What a desktop player expects of a play of the real "Main": keys steer, a window left behind pauses.</summary>
public class DesktopHabitsFlowTests
{
    [Theory]
    [InlineData(KeyCode.RightArrow, 1)]
    [InlineData(KeyCode.D, 1)]
    [InlineData(KeyCode.LeftArrow, -1)]
    [InlineData(KeyCode.A, -1)]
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
