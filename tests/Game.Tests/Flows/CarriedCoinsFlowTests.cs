/*
 * Sets the stored coins before the menu opens, lets an automated player reach either ending, and
 * checks that the coins picked up were added to the store.
 */
namespace Game.Tests.Flows;

/// <summary>The coins a player collects are carried from play to play, like the level and the best score.</summary>
public class CarriedCoinsFlowTests
{
    [Theory]
    [InlineData(Autopilot.Choice.Best, GameState.LevelCompleted, 40)]
    [InlineData(Autopilot.Choice.Worst, GameState.GameOver, 40)]
    [InlineData(Autopilot.Choice.Best, GameState.LevelCompleted, int.MaxValue)]
    public void The_coins_of_a_play_are_added_to_the_stored_coins_when_it_ends(Autopilot.Choice choice, GameState end, int stored)
    {
        var game = RealGame.Start(pilot: RealGame.Pilot(choice));
        Data.Coin.Set(stored);
        game.InMenu();
        Assert.Equal(stored, GameController.Coin);

        Assert.True(game.RunUntil(() => GameController.State is GameState.LevelCompleted or GameState.GameOver));

        Assert.Equal(end, GameController.State);
        int collected = (int)RealGame.Canvas.coin;
        Assert.True(collected > 0 || end == GameState.GameOver);
        // The sum is taken in long and then capped: with int.MaxValue stored, even one collected
        // coin would wrap an int sum to a negative number.
        Assert.Equal((int)Math.Min(int.MaxValue, (long)stored + collected), Data.Coin.I());
    }
}
