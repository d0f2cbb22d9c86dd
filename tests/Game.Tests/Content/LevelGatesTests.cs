/*
 * Plays stored levels from the menu to their end with the autopilot and reads the gate labels and
 * the final money, to check that levels differ, pay less later on and can be completed. The play
 * tests go through PlayFor, which starts a game of its own, stores the level and waits for the
 * ending. The draw test skips the scene and compares gate sets taken straight from GateSets.Draw.
 */
namespace Game.Tests.Content;

public class LevelGatesTests
{
    /// <summary>Plays a stored level with the autopilot; returns the row gates' labels, row by row, left first.</summary>
    private static string Play(int level) => Play(level, level, level + 1);

    private static string Play(int stored, int level, int next) => PlayFor(stored, level, next).Labels;

    /// <summary>As <see cref="Play(int)"/>, with the money the play ended with.</summary>
    private static (string Labels, float Money) PlayFor(int stored, int level, int next)
    {
        var game = RealGame.Start(pilot: RealGame.Pilot());
        // The level has to be stored before the menu is reached, because the scene takes its level
        // from there; the next assert checks what became of it.
        Data.Level.Set(stored);
        game.InMenu();
        Assert.Equal(level, GameController.Level);
        string labels = string.Join(" ", SceneObject.FindAll<Gate>().Where(g => g.GetComponent<GateMove>() is null)
            .OrderBy(g => g.Transform.Position.z).ThenBy(g => g.Transform.Position.x).Select(g => g.gateText!.Text));

        // Waiting for either ending lets a lost play fail on the state below instead of on the
        // wait.
        Assert.True(game.RunUntil(() => GameController.State is GameState.LevelCompleted or GameState.GameOver));
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        Assert.Equal(next, Data.Level.I());
        return (labels, RealGame.Money.score);
    }

    [Fact]
    public void Each_level_of_the_list_has_its_own_gates_a_good_play_completes_it_and_later_levels_pay_less()
    {
        var plays = Enumerable.Range(1, GateSets.Count).Select(l => PlayFor(l, l, l + 1)).ToList();
        var sets = plays.Select(p => p.Labels).ToList();

        Assert.Equal(sets.Count, sets.Distinct().Count());
        Assert.StartsWith("+50$ -30$ X2 -50$", sets[0]);
        // Harder levels end with less money: the last five pay less than the first five after level 1, and none beats level 1.
        Assert.True(plays.Skip(GateSets.Count - 5).Average(p => p.Money) < plays.Skip(1).Take(5).Average(p => p.Money) * 0.6f);
        Assert.All(plays.Skip(1), p => Assert.True(p.Money < plays[0].Money));
        // Past the list a level plays one of the sets again.
        Assert.Contains(Play(GateSets.Count + 1), sets);
    }

    [Fact]
    public void A_level_is_drawn_from_its_number_alone_and_harder_ones_take_more()
    {
        // A dividing gate is a Multi gate with a negative value, so it counts in Losses as well as
        // in Divides: a row of -30 and a Multi of -2 gives 2 and 1.
        static (int Losses, int Divides, int Obstacles, int Coins) Measure(GateSets.GateSet s) => (
            s.Rows.SelectMany(r => r).Count(g => g.Value < 0), s.Rows.SelectMany(r => r).Count(g => g.Type == GateType.Multi && g.Value < 0),
            s.Obstacles.Length, s.CoinLines.Length);
        Assert.Equal(Measure(GateSets.Draw(7)), Measure(GateSets.Draw(7)));
        Assert.Equal(string.Join(",", GateSets.Draw(12).Rows.SelectMany(r => r)), string.Join(",", GateSets.Draw(12).Rows.SelectMany(r => r)));
        var easy = Enumerable.Range(2, 5).Select(l => Measure(GateSets.Draw(l))).ToList();
        // Range takes a start and a count, so with 20 sets this would cover levels 16 to 20.
        var hard = Enumerable.Range(GateSets.Count - 4, 5).Select(l => Measure(GateSets.Draw(l))).ToList();
        Assert.True(hard.Average(m => m.Losses) > easy.Average(m => m.Losses));
        Assert.True(hard.Average(m => m.Obstacles) > easy.Average(m => m.Obstacles));
        Assert.True(hard.Average(m => m.Coins) < easy.Average(m => m.Coins));
    }

    /// <summary>
    /// Levels below 1 play as level 1 and store 2; the largest int stays where it is, since adding
    /// 1 would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(-5, 1, 2)]
    [InlineData(int.MinValue, 1, 2)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void A_stored_level_out_of_range_still_builds_a_level_that_can_be_completed(int stored, int level, int next) =>
        Assert.NotEmpty(Play(stored, level, next));
}
