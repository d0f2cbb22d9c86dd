namespace Game.Tests.Startup;

/// <summary>The game's own haptics through a whole play: gates, obstacles and the end, and the player's switch.</summary>
public class HapticsInPlayTests
{
    private static string Call(VibrationCall c) => c.Pattern is null ? $"{c.Milliseconds}" : string.Join(",", c.Pattern);

    [Theory]
    [InlineData(Autopilot.Choice.Best, true, "20,20")]       // level completed: the success pattern
    [InlineData(Autopilot.Choice.Worst, true, "20,20,20")]   // game over: the error pattern
    [InlineData(Autopilot.Choice.Best, false, null)]
    public void A_play_is_felt_at_gates_obstacles_and_its_end_unless_vibration_is_off(Autopilot.Choice choice, bool vibration, string? end)
    {
        var game = RealGame.Start(pilot: RealGame.Pilot(choice));
        Data.IsVibration.Set(vibration);
        game.InMenu();
        Assert.True(game.RunUntil(() => GameController.State is GameState.LevelCompleted or GameState.GameOver));
        var calls = ((LocalVibrator)Services.Vibrator).Calls.Select(Call).ToList();
        if (end is null)
        {
            Assert.Empty(calls);
            return;
        }
        Assert.Equal(end, calls[^1]);
        Assert.Single(calls, c => c.Contains(','));
        // Gains are light (10 ms), losses medium (15 ms), obstacles heavy (20 ms).
        Assert.Contains(choice == Autopilot.Choice.Best ? "10" : "15", calls);
        Assert.All(calls[..^1], c => Assert.Contains(c, new[] { "10", "15", "20" }));
    }
}
