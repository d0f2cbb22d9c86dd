namespace Game.Tests.UI;

/// <summary>The end cards of the real game show what the play earned, and a new best money is celebrated once.</summary>
public class EndCardTests
{
    private static IEnumerable<string> ShownTexts(SceneObject screen) =>
        screen.GetComponentsInChildren<UIText>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Text);

    private static SceneObject CompleteLevel(RealGame game)
    {
        game.InMenu();
        // The limit of 4000 makes a run that never completes fail here instead of looping for
        // ever.
        Assert.True(game.RunUntil(() => RealGame.Canvas.levelCompleted!.SceneObject.ActiveSelf, 4000));
        game.Host.StepFrames(2);
        return RealGame.Canvas.levelCompleted!.SceneObject;
    }

    [Fact]
    public void A_completed_level_shows_the_money_and_coins_earned_and_a_new_best_then_the_hud_shows_that_best()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot());
        var screen = CompleteLevel(game);
        float money = M.Round(RealGame.Money.score);
        int coins = (int)RealGame.Canvas.coin;
        Assert.True(money > 0 && coins > 0);

        // The amount counts up from 0 as the card opens, and the stars light one by one: 1662$ earns all three.
        var shownMoney = screen.GetComponentInChildren<ShowMoney>()!;
        var stars = screen.GetComponentInChildren<RewardStars>()!;
        Assert.InRange(shownMoney.Shown, 0, money - 1);
        game.Host.StepFrames(90);
        Assert.Equal(money, shownMoney.Shown);
        Assert.Equal(3, stars.Earned);
        Assert.All(stars.stars, s => Assert.Equal(stars.lit, s!.Color));
        var texts = ShownTexts(screen).ToList();
        Assert.Contains(MoneyText.Amount(money), texts);
        Assert.Contains("+" + coins, texts);
        Assert.Contains("NEW BEST!", texts);
        Assert.DoesNotContain(texts, t => t is "0" or "0$" or "+0" || t.EndsWith(" 0", StringComparison.Ordinal));
        Assert.Equal(money, Data.BestMoney.F());
        Assert.True(screen.GetComponentInChildren<Confetti>()!.SceneObject.ActiveInHierarchy);

        // The next play's HUD carries the best; the framework's best stays what its score made it.
        game.Host.Engine.InputSource = game.Host.Input;
        game.Click(RealGame.Button("NextButton"));
        Assert.True(game.RunUntil(() => RealGame.Canvas is { } cc && cc.menu!.ActiveSelf && Time.FrameCount > 2, 300));
        var hud = RealGame.Canvas.hud!;
        Assert.Equal("BEST " + MoneyText.Amount(money), hud.Transform.Find("Best/Text")!.SceneObject.GetComponent<UIText>()!.Text);
        Assert.Equal(0, Data.Best.F());
    }

    [Fact]
    public void Carrying_less_than_the_best_shows_the_best_to_beat_instead_of_the_fanfare()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot());
        Data.BestMoney.Set(99999f);
        var screen = CompleteLevel(game);
        game.Host.StepFrames(90);
        var texts = ShownTexts(screen).ToList();
        Assert.DoesNotContain("NEW BEST!", texts);
        Assert.Contains("BEST 99999$", texts);
        Assert.Equal(99999f, Data.BestMoney.F());
    }
}
