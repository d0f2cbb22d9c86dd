/*
 * Drives a real play frame by frame and checks what a pause stops and what each way out of it
 * leaves behind. Every test starts in the menu, clicks PLAY and then pauses with Escape or the
 * pause button. Keys and pointer moves are followed by host steps before anything is asserted,
 * because the game reads its input as frames run. Results are read from the static GameController,
 * Time and RealGame.
 */
namespace Game.Tests.Flows;

/// <summary>Pausing a play of the real "Main" and coming back to it, by key, by button and by tap.</summary>
public class PauseFlowTests
{
    [Fact]
    public void Escape_freezes_the_play_behind_the_pause_screen_and_the_held_drag_does_not_jump_the_runner_on_resume()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        var host = game.Host;
        var at = new V2(540, 800);
        host.PointerDown(at);
        host.Step();
        // The drag goes from 540 to 440 with the pointer still down, which must put the runner
        // left of the centre at x 0.
        at.x -= 100;
        host.PointerMove(at);
        host.StepFrames(3);
        float x = RealGame.Movement.Transform.Position.x;
        Assert.True(x < 0);

        // The finger stays down through the pause and wanders far to the right meanwhile.
        host.Key(KeyCode.Escape);
        host.StepFrames(2);
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(RealGame.Canvas.pause!.ActiveSelf && RealGame.Canvas.hud!.ActiveSelf);
        Assert.False(RealGame.Canvas.menu!.ActiveSelf);
        (float z, float money, float t) frozen = (RealGame.RunnerZ, RealGame.Money.score, Time.GameTime);
        // From 440 the finger goes to 1040 during the pause; with the time scale at 0, position,
        // money and game time must all stay exactly equal over 30 frames.
        at.x += 600;
        host.PointerMove(at);
        host.StepFrames(30);
        Assert.Equal(frozen, (RealGame.RunnerZ, RealGame.Money.score, Time.GameTime));
        Assert.Equal(x, RealGame.Movement.Transform.Position.x);

        host.Key(KeyCode.Escape);
        host.StepFrames(2);
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(RealGame.Canvas.pause!.ActiveSelf);
        Assert.True(RealGame.Canvas.hud!.ActiveSelf);
        // Steering picks the drag up where the finger is now: no sideways jump, but it steers again.
        host.Step();
        // Exact equality matters here: if the 600 pixels moved during the pause counted as
        // steering, the runner would jump right in this step.
        Assert.Equal(x, RealGame.Movement.Transform.Position.x);
        Assert.True(RealGame.RunnerZ > frozen.z);
        // A further 20 pixels, to 1060, must move the runner, which shows that the drag is still
        // live and measured from the finger's new place.
        at.x += 20;
        host.PointerMove(at);
        host.Step();
        Assert.True(RealGame.Movement.Transform.Position.x > x);
    }

    [Fact]
    public void The_pause_button_pauses_and_a_tap_anywhere_resumes_without_steering()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(20);

        game.Click(RealGame.Button("PauseButton"));
        game.Host.Step();
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0, Time.TimeScale);
        float z = RealGame.RunnerZ;

        // A tap far off-centre, as a finger would land anywhere on the dimmed screen beside the card's buttons.
        game.Host.PointerDown(new V2(60, 300));
        // A step between press and release lets the game see them in separate frames, as a real
        // tap would arrive.
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.Step();
        game.Host.Step();
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(RealGame.Canvas.pause!.ActiveSelf);
        game.Host.StepFrames(5);
        Assert.True(RealGame.RunnerZ > z);
        // The runner has not been steered in this test, so any value but 0 would mean the resuming
        // tap was also taken as a drag.
        Assert.Equal(0, RealGame.Movement.Transform.Position.x);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void Restart_on_the_pause_card_starts_a_new_play_at_once_and_home_goes_back_to_the_menu()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(60);
        game.Click(RealGame.Button("PauseButton"));
        game.Host.Step();
        Assert.Equal(GameState.Pause, GameController.State);
        // The card's buttons work: a press on one does not resume the play first.
        game.Click(RealGame.Button("RestartButton"));
        // Playing alone would also be true if the old play had merely resumed, so the runner must
        // also be back near the start, below z 2.
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing && RealGame.RunnerZ < 2, 60));
        Assert.Equal(1, Time.TimeScale);

        game.Host.StepFrames(30);
        game.Click(RealGame.Button("PauseButton"));
        game.Host.Step();
        game.Click(RealGame.Button("PauseSettingsButton"));
        Assert.True(A.GS.IsOpen);
        A.GS.Done();
        // Closing the settings here must return to the pause, whereas closing them from the menu
        // returns to Starting.
        Assert.Equal(GameState.Pause, GameController.State);
        game.Click(RealGame.Button("HomeButton"));
        // The canvas is fetched again on each check and may be null while the scene is being
        // replaced, hence the pattern match before its menu is read.
        Assert.True(game.RunUntil(() => RealGame.Canvas is { } cc && cc.menu!.ActiveSelf && GameController.State == GameState.Starting && Time.FrameCount > 3, 60));
    }

    /// <summary>
    /// Portrait, landscape and square windows are tried, since a card that fits a tall window may
    /// be cut in a wide, low one.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void The_pause_card_and_its_buttons_fit_every_window(int width, int height)
    {
        var game = RealGame.Start(width: width, height: height).InMenu();
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(10);
        game.Click(RealGame.Button("PauseButton"));
        game.Host.StepFrames(40);
        var card = RealGame.Canvas.pause!.Transform.Find("Card")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        var ribbon = RealGame.Canvas.pause!.Transform.Find("Card/Ribbon")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        Assert.True(card.yMin >= 0 && card.yMax <= height && card.xMin >= 0 && card.xMax <= width, $"the card at {card} is cut by the {width}x{height} window");
        // Screen y grows upwards, so yMax is the top edge. The ribbon is measured apart from the
        // card because a child can stick out above its parent's rectangle.
        Assert.True(ribbon.yMax <= height, $"the title at {ribbon} is cut by the top of the {width}x{height} window");
        foreach (var name in new[] { "ResumeButton", "RestartButton", "PauseSettingsButton", "HomeButton" })
        {
            var r = RealGame.Button(name).GetComponent<UIRect>()!.ScreenRect;
            // Only the vertical extent is compared: a button lower than the card's bottom edge or
            // higher than its top fails.
            Assert.True(r.yMin >= card.yMin && r.yMax <= card.yMax, $"{name} at {r} is outside its card at {card}");
        }
    }
}
