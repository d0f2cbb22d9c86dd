/*
 * Checks that a play ends the same way when frames are long. One test takes a single long step
 * just before the finish. The other plays the same lane twice through Run, with short and with
 * long frames, and compares the trigger volumes entered and the final money.
 */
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

    /// <summary>Notes every trigger volume the runner enters, by tag, name and place along the road (the patrolling gate moves across it).</summary>
    private sealed class ContactRecorder : Script
    {
        public readonly List<string> Met = [];

        protected override void OnTriggerEnter(Collider other)
        {
            var p = other.Transform.Position;
            // The tag comes first because the callers filter by the start of the text.
            Met.Add($"{other.Tag} {other.SceneObject.Name} {p.z:0.#}");
        }
    }

    /// <summary>
    /// Starts a play, drags the runner to the given x in ordinary frames, and uses the given frame
    /// length only for the rest of the run.
    /// </summary>
    private static (List<string> Met, float Money) Run(float x, float frame)
    {
        var game = RealGame.Start().InMenu();
        var recorder = RealGame.Runner!.SceneObject.AddComponent<ContactRecorder>();
        game.Click(RealGame.Button("PlayButton"));
        var at = new V2(540, 800);
        game.Host.PointerDown(at);
        game.Host.Step();
        float shift = x - RealGame.Movement.Transform.Position.x;
        int steps = (int)MathF.Round(MathF.Abs(shift) / (0.04f * RunnerTemplate.SideScrollSpeed));
        // Each started 0.54 px counts as a step, so stopping half a step short lands on the wanted
        // count: 10 steps are 5.13 px, between 4.86 and 5.4. With no shift the sign is 0 and the
        // pointer stays put.
        game.Host.PointerMove(new V2(at.x + MathF.Sign(shift) * (steps - 0.5f) * 0.54f, at.y));
        game.Host.Step();
        Assert.Equal(x, RealGame.Movement.Transform.Position.x, 3);

        var move = RealGame.Movement;
        Assert.True(game.Host.RunUntil(() => GameController.State != GameState.Playing || !move.IsAlive() || !move.isMove, 4000, frame));
        // Sorted, because one long frame may report several volumes in another order; repeats stay
        // in, so entering a volume twice would show.
        var met = recorder.Met.Where(m => !m.StartsWith("Player2", StringComparison.Ordinal)).Order().ToList();
        return (met, RealGame.Money.score);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.6f)]
    [InlineData(-2.6f)]
    public void Long_frames_meet_the_same_gates_coins_and_obstacles_as_short_ones(float x)
    {
        var (smooth, money) = Run(x, 1 / 60f);
        var (stalled, stalledMoney) = Run(x, 1 / 3f);

        // Makes sure the lane has gates and coins, as two empty lists would also be equal.
        Assert.Contains(smooth, m => m.StartsWith("Gate", StringComparison.Ordinal));
        Assert.Contains(smooth, m => m.StartsWith("Coin", StringComparison.Ordinal));
        Assert.Equal(smooth, stalled);
        Assert.Equal(money, stalledMoney);
    }
}
