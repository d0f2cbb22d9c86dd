/*
 * Plays a real level with a pilot and checks that the HUD bar follows the runner's distance to the
 * finish line, never falls back, and ends full with the next-level badge tinted.
 */
namespace Game.Tests.UI;

public class LevelProgressTests
{
    [Fact]
    public void The_hud_level_bar_fills_with_the_runners_way_to_the_finish_line()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot()).InMenu();
        var bar = RealGame.Canvas.hudLevelBar!;
        var fill = bar.scrImg!;
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing));
        Assert.Equal(0, fill.FillAmount, 0.006f);
        Assert.NotEqual(fill.Color, bar.nxtLvlImg!.Color);
        float lineZ = A.LS.fLine!.Transform.Position.z;

        float last = 0;
        bool rising = true;
        // Wraps each wait's condition, so the fill is sampled whenever RunUntil polls, not just at
        // the quarter marks. The comparison must come before last is overwritten.
        bool Watch(Func<bool> until)
        {
            rising &= fill.FillAmount >= last;
            last = fill.FillAmount;
            return until();
        }
        foreach (float part in new[] { 0.25f, 0.5f, 0.75f })
        {
            Assert.True(game.RunUntil(() => Watch(() => RealGame.RunnerZ >= part * lineZ)));
            Assert.Equal(part, fill.FillAmount, 0.006f);
        }
        Assert.True(game.RunUntil(() => Watch(() => GameController.State == GameState.LevelCompleted)));

        Assert.True(rising);
        // No tolerance here: completing the level must fill the bar to exactly 1.
        Assert.Equal(1, fill.FillAmount);
        Assert.Equal(fill.Color, bar.nxtLvlImg.Color);
    }
}
