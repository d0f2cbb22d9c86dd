/*
 * Checks how an amount of money is turned into text and that the score text is refreshed on a step
 * whatever the game state.
 */
namespace Game.Tests.Runner;

public class GameManagersTests
{
    /// <summary>
    /// A tie goes to the even neighbour, so 149.5 and 150.5 both give 150, and -0.4 becomes 0
    /// without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(149.5f, "150$")]
    [InlineData(150.5f, "150$")]
    [InlineData(2.5f, "2$")]
    [InlineData(3.5f, "4$")]
    [InlineData(-20.5f, "-20$")]
    [InlineData(-0.4f, "0$")]
    [InlineData(10_000_000f, "1E+07$")]
    public void The_money_shows_rounded_half_to_even(float score, string text) =>
        Assert.Equal(text, MoneyText.Amount(score));

    [Fact]
    public void The_text_follows_the_money_in_every_state()
    {
        var host = TestWorld.Host();
        var gm = TestWorld.Add<GameManagers>("Managers");
        gm.scoreText = TestWorld.Text();
        gm.score = 100;
        host.Step();
        Assert.Equal("100$", gm.scoreText.Text);

        GameController.State = GameState.GameOver;
        gm.score = -20;
        host.Step();
        Assert.Equal("-20$", gm.scoreText.Text);
    }
}
