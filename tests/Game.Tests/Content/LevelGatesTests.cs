/*
 * Plays levels of the real game with the autopilot and compares the labels of the gates that stand
 * still. The short Play expects the stored level to be the one played and the next to be one
 * higher; the long one takes the three numbers apart for stored values out of range. Labels come
 * back only once the level was completed and its successor stored.
 */
namespace Game.Tests.Content;

public class LevelGatesTests
{
    /// <summary>Plays a stored level with the autopilot; returns the row gates' labels, row by row, left first.</summary>
    private static string Play(int level) => Play(level, level, level + 1);

    private static string Play(int stored, int level, int next)
    {
        var game = RealGame.Start(pilot: RealGame.Pilot());
        // Set after the start and before the menu, where the controller's level is compared with
        // the expected one.
        Data.Level.Set(stored);
        game.InMenu();
        Assert.Equal(level, GameController.Level);
        // Read before the run, because gates are switched off as the runner passes them.
        string labels = string.Join(" ", SceneObject.FindAll<Gate>().Where(g => g.GetComponent<GateMove>() is null)
            .OrderBy(g => g.Transform.Position.z).ThenBy(g => g.Transform.Position.x).Select(g => g.gateText!.Text));

        Assert.True(game.RunUntil(() => GameController.State is GameState.LevelCompleted or GameState.GameOver));
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        Assert.Equal(next, Data.Level.I());
        return labels;
    }

    [Fact]
    public void Each_level_of_the_list_has_its_own_gates_and_a_good_play_completes_it()
    {
        var sets = Enumerable.Range(1, GateSets.Count).Select(Play).ToList();

        Assert.Equal(sets.Count, sets.Distinct().Count());
        Assert.StartsWith("+50$ -30$ X2 -50$", sets[0]);
        // Past the list a level plays one of the sets again.
        Assert.Contains(Play(GateSets.Count + 1), sets);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(-5, 1, 2)]
    [InlineData(int.MinValue, 1, 2)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void A_stored_level_out_of_range_still_builds_a_level_that_can_be_completed(int stored, int level, int next) =>
        Assert.NotEmpty(Play(stored, level, next));
}
