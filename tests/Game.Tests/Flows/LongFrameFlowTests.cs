namespace Game.Tests.Flows;

/// <summary>A frame that takes long (a stall of the machine, a window being dragged) at the worst moment of a play.</summary>
public class LongFrameFlowTests
{
    [Theory]
    [InlineData(377.6f, 0.2f)]
    [InlineData(377.9f, 1 / 3f)]
    public void A_long_frame_just_before_the_finish_line_still_ends_the_run_there(float beforeZ, float longFrame)
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        Assert.True(game.RunUntil(() => RealGame.RunnerZ > beforeZ));

        game.Host.Step(longFrame);
        Assert.True(game.RunUntil(() => !RealGame.Movement.isMove, 5));
        Assert.InRange(RealGame.RunnerZ, 378, 389);
        Assert.True(game.RunUntil(() => GameController.State == GameState.LevelCompleted, 600));
    }
}
