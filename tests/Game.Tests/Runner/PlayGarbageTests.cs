namespace Game.Tests;

/// <summary>Contacts a play has again and again, in the real "Main" with the runner held in place.</summary>
public sealed class PlayGarbageTests
{
    private static (RealGame Game, Player Runner) HeldPlay()
    {
        var game = RealGame.Start().InMenu();
        RealGame.Canvas.Play();
        // Past what a play's first seconds set up once.
        game.Host.StepFrames(120);
        RealGame.Movement.isMove = false;
        return (game, RealGame.Runner!);
    }

    /// <summary>Puts the object on the runner, steps until the contact is delivered and on to the next one.</summary>
    private static void Touch(RealGame game, Player runner, SceneObject o)
    {
        o.SetActive(true);
        o.Transform.Position = runner.Transform.Position;
        game.Host.StepFrames(2);
        o.Transform.Position = runner.Transform.Position + new V3(0, 0, 200);
        game.Host.StepFrames(8);
    }

    /// <summary>The same contact with the same money and count, so its texts are ones already shown.</summary>
    private static void Again(RealGame game, Player runner, SceneObject target, int i)
    {
        RealGame.Money.score = 250 + (i & 1) * 200; // every gate shows another tier model
        RealGame.Canvas.coin = 0;
        Touch(game, runner, target);
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("Gate")]
    [InlineData("Obstacle")]
    public void A_contact_leaves_no_garbage_after_the_first_few(string tag)
    {
        var (game, runner) = HeldPlay();
        var target = SceneObject.FindAll<Collider>(includeInactive: true).First(c => c.SceneObject.CompareTag(tag)).SceneObject;
        // Past the first few, and past the point where the bounded records (animator triggers, vibrator calls)
        // stop growing.
        for (int i = 0; i < 300; i++)
            Again(game, runner, target, i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 8; i++)
            Again(game, runner, target, i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void Coin_pops_are_reused_once_they_have_gone()
    {
        var (game, runner) = HeldPlay();
        var coin = SceneObject.FindAll<Collider>(includeInactive: true).First(c => c.SceneObject.CompareTag("Coin")).SceneObject;
        RealGame.Canvas.coin = 0;
        for (int i = 0; i < 20; i++)
            Touch(game, runner, coin);

        Assert.Equal(20f, RealGame.Canvas.coin);
        var pops = RealGame.Canvas.go.Childs().Select(t => t.SceneObject).Where(o => o.Name.StartsWith("CoinPop", StringComparison.Ordinal)).ToList();
        // A pop stays 0.6 s and one came every 10 frames: four at most are up at once, fewer than the copies made
        // with the scene, so none was made in play.
        Assert.InRange(pops.Count, 2, 8);
        Assert.Contains(pops, p => p.ActiveSelf);
        game.Host.StepFrames(40);
        Assert.DoesNotContain(pops, p => p.ActiveSelf);
    }
}
