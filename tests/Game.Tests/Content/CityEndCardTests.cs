/*
 * Plays the city from the opening tap to the end of a run and checks the card that follows. Play
 * builds a host for the given window, steers by writing the run's private side before each frame
 * until the state leaves Playing, then waits for the card to become active. The tests read the
 * card from that moment on, through Shown for the texts in view. The star rule is checked on its
 * own, without a host.
 */
using System.Reflection;

namespace Game.Tests.Content;

/// <summary>The city's end card tells a won run from a short one, counts the bank up, and fits every window whole.</summary>
public class CityEndCardTests
{
    /// <summary>
    /// Looked up by name, so renaming the field in CityRun still compiles but leaves Side null, and
    /// Play then fails at SetValue.
    /// </summary>
    private static readonly FieldInfo Side = typeof(CityRun).GetField("_side", BindingFlags.NonPublic | BindingFlags.Instance)!;

    // A run on a window of this shape, fast, the car put over every stack (or, with none, kept off them all).
    private static (HeadlessHost Host, CityRun Run, CityResult Card) Play(int width, int height, bool takeAll)
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = width, ScreenHeight = height, Seed = 3, QuietLog = true });
        GameContent.Register();
        Scenes.Load(CitySceneBuilder.Scene);
        host.Step();
        var run = SceneObject.FindFirst<CityRun>()!;
        run.speed = takeAll ? 60 : 200;
        host.Tap(new V2(width / 2f, height / 2f));
        while (GameController.State == GameState.Playing)
        {
            // NextStack reaches Stacks.Count once no stack is left, so the index is guarded and
            // the side goes to 0.
            float side = !takeAll ? run.halfWidth : run.NextStack < run.Stacks.Count ? run.Stacks[run.NextStack].side : 0;
            Side.SetValue(run, side);
            host.Step();
        }
        // The card may still be inactive here, so the search has to include inactive objects.
        var card = SceneObject.FindAll<CityResult>(includeInactive: true).Single();
        Assert.True(host.RunUntil(() => card.SceneObject.ActiveInHierarchy, 200), "no end card");
        return (host, run, card);
    }

    private static List<string> Shown(SceneObject o) =>
        [.. o.GetComponentsInChildren<UIText>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Text)];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void A_run_that_banks_every_stack_counts_the_bank_up_under_three_stars_and_confetti_on_a_card_whole_in_the_window(int width, int height)
    {
        var (host, run, card) = Play(width, height, takeAll: true);
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        Assert.Equal(run.Stacks.Count, run.Taken);

        var count = card.GetComponentInChildren<ShowMoney>()!;
        // Read with no frame since the card appeared, while the count must still be below the
        // final sum; 120 frames later it has to be there.
        Assert.InRange(count.Shown, 0, run.Banked - 1);
        host.StepFrames(120);
        Assert.Equal(run.Banked, count.Shown);
        var stars = card.GetComponentInChildren<RewardStars>()!;
        Assert.Equal(3, stars.Earned);
        Assert.All(stars.stars, s => Assert.Equal(stars.lit, s!.Color));
        Assert.True(card.confetti!.SceneObject.ActiveInHierarchy);

        var texts = Shown(card.SceneObject);
        string[] expected = ["GOAL BANKED!", MoneyText.Amount(run.Banked), MoneyText.Amount(run.goal),
            NumText.Int(100 * run.Banked / run.goal) + "%", run.Taken + " / " + run.Stacks.Count, "NEXT LEVEL", "MONEY RUNNER"];
        Assert.All(expected, t => Assert.Contains(t, texts));

        var panel = card.SceneObject.Transform.Find("Card")!.SceneObject;
        // The parts are checked one by one, because a child can stick out of a panel that itself
        // fits.
        foreach (var part in panel.GetComponentsInChildren<UIRect>())
        {
            var r = part.ScreenRect;
            Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{part.SceneObject.Name} at {r} is cut by the window's edge");
        }
    }

    [Fact]
    public void A_run_short_of_the_goal_says_by_how_much_and_offers_another_try_without_stars_or_confetti()
    {
        var (host, run, card) = Play(540, 960, takeAll: false);
        Assert.Equal(GameState.GameOver, GameController.State);
        host.StepFrames(120);
        var texts = Shown(card.SceneObject);
        Assert.Contains("SHORT OF THE GOAL", texts);
        Assert.Contains(MoneyText.Amount(run.goal - run.Banked) + " SHORT", texts);
        Assert.Contains("TRY AGAIN", texts);
        Assert.DoesNotContain("GOAL BANKED!", texts);
        Assert.False(card.stars!.ActiveInHierarchy);
        Assert.False(card.confetti!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A quarter over 1050 is 1312.5, so 1312 earns one star and 1313 two. Taking all 171 stacks
    /// earns nothing by itself, as the row that banks exactly 1050 shows. With a goal of 0 and no
    /// stacks the first two stars are met, but the third is withheld.
    /// </summary>
    [Theory]
    [InlineData(1040, 1050, 104, 171, 0)]
    [InlineData(1050, 1050, 171, 171, 1)]
    [InlineData(1312, 1050, 131, 171, 1)]
    [InlineData(1313, 1050, 131, 171, 2)]
    [InlineData(1700, 1050, 170, 171, 2)]
    [InlineData(1710, 1050, 171, 171, 3)]
    [InlineData(0, 0, 0, 0, 2)]
    public void Stars_come_for_the_goal_a_quarter_over_it_and_every_stack(int banked, int goal, int taken, int total, int stars) =>
        Assert.Equal(stars, CityResult.Stars(banked, goal, taken, total));
}
