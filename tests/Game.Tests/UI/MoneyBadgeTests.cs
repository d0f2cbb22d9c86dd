/*
 * Covers the path of money from the score to the screen and the store. The counter follows
 * GameManagers.score frame by frame, BestMoney keeps the highest amount, and the best label reads
 * that amount when refreshed.
 */
namespace Game.Tests.UI;

/// <summary>The HUD's money badge and the best money kept beside the framework's keys.</summary>
public class MoneyBadgeTests
{
    /// <summary>
    /// The score is set before the counter is added and one frame runs, so the badge begins at rest
    /// on the start amount instead of counting up to it.
    /// </summary>
    private static (HeadlessHost Host, GameManagers Money, MoneyCounter Counter) Badge(float start)
    {
        var host = TestWorld.Host();
        var money = TestWorld.Add<GameManagers>("GameManagers");
        money.score = start;
        var counter = TestWorld.Add<MoneyCounter>("Badge");
        counter.txt = counter.go.AddComponent<UIText>();
        host.Step();
        return (host, money, counter);
    }

    [Fact]
    public void The_counter_counts_through_the_values_between_and_lands_on_the_new_amount_with_a_punch()
    {
        var (host, money, counter) = Badge(100);
        Assert.Equal("100$", counter.txt!.Text);

        money.score = 300;
        host.StepFrames(3);
        // Three frames in, the count must be strictly between the amounts; a jump straight to 300
        // fails.
        Assert.InRange(counter.Shown, 101, 299);
        Assert.True(counter.Transform.LocalScale.x > 1.01f, "no punch");
        host.StepFrames(30);
        Assert.Equal("300$", counter.txt.Text);
        Assert.Equal(1, counter.Transform.LocalScale.x, 3);
    }

    /// <summary>
    /// -20 would count down past zero, and -0.4 rounds to zero from below, where the text could
    /// read -0$.
    /// </summary>
    [Theory]
    [InlineData(-20f)]
    [InlineData(-0.4f)]
    public void The_counter_never_shows_less_than_nothing(float below)
    {
        var (host, money, counter) = Badge(30);
        money.score = below;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            Assert.True(counter.Shown >= 0, $"showed {counter.txt!.Text}");
        }
        Assert.Equal("0$", counter.txt!.Text);
    }

    [Fact]
    public void Only_money_above_the_best_becomes_the_best_and_the_framework_keys_stay_as_they_were()
    {
        TestWorld.Host();
        Assert.Equal(0, BestMoney.Value);
        // The amount is rounded before it is stored, so 1661.6 becomes 1662. An equal amount is no
        // new best, as the next call shows.
        Assert.True(BestMoney.Record(1661.6f));
        Assert.Equal(1662, Data.BestMoney.F());
        Assert.False(BestMoney.Record(1662));
        Assert.False(BestMoney.Record(900));
        Assert.Equal(1662, BestMoney.Value);
        Assert.Equal(0, Data.Best.F());
        Assert.Equal(0, Data.Score.F());
    }

    [Fact]
    public void The_best_label_hides_until_there_is_a_best()
    {
        TestWorld.Host();
        var pill = new SceneObject("Best");
        var show = TestWorld.Add<ShowBestMoney>("Hud");
        show.txt = TestWorld.Text("Text", pill);
        show.holder = pill;
        // The label is refreshed by hand both times, first with nothing stored and then with 480,
        // so no frame is needed.
        show.Refresh();
        Assert.False(pill.ActiveSelf);
        BestMoney.Record(480);
        show.Refresh();
        Assert.True(pill.ActiveSelf);
        Assert.Equal("BEST 480$", show.txt.Text);
    }
}
