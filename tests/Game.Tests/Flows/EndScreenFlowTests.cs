namespace Game.Tests.Flows;

/// <summary>Losing all the money in the real "Main" leads, after the game-over wait, to the screen the stored values call for.</summary>
public class EndScreenFlowTests
{
    [Theory]
    // storedScore, storedBest -> screen, best afterwards
    [InlineData(0f, 0f, "GameOver", 0f)]
    [InlineData(300f, 300f, "GameOver", 300f)]
    [InlineData(500f, 200f, "NewBest", 500f)]
    public void Steering_into_losses_shows_the_game_over_or_the_new_best_screen(float storedScore, float storedBest, string screen, float bestAfter)
    {
        var game = RealGame.Start(pilot: RealGame.Pilot(Autopilot.Choice.Worst));
        Data.Score.Set(storedScore);
        Data.Best.Set(storedBest);
        game.InMenu();

        Assert.True(game.RunUntil(() => GameController.State == GameState.GameOver));
        float over = Time.RealTime;
        var cc = RealGame.Canvas;
        Assert.True(cc.hud!.ActiveSelf);
        Assert.True(game.RunUntil(() => !cc.hud!.ActiveSelf, 120));
        Assert.InRange(Time.RealTime - over, 0.8f - 0.02f, 0.8f + 0.05f);

        var shown = new[] { cc.gameOverComplete!.SceneObject, cc.gameOverUnCompleted!.SceneObject, cc.newBest!.SceneObject }
            .Where(s => s.ActiveSelf).Select(s => s.Name);
        Assert.Equal([screen], shown);
        Assert.Equal(bestAfter, Data.Best.F());
        Assert.Equal(0, Data.Score.F());
        Assert.False(Data.IsWin.B());
        var fail = Assert.Single(TestWorld.Events, e => e.Status == ProgressionStatus.Fail);
        Assert.Equal((int)storedScore, fail.Score);

        // The game-over card shows what this play reached, never the framework's score and best (always 0 here)
        // nor a best money that does not exist yet.
        var card = SceneObject.Find(screen)!.Transform.Find("Card")!;
        string Line(string name) => card.Find(name)!.SceneObject.GetComponentInChildren<UIText>()!.Text;
        if (screen == "GameOver")
        {
            Assert.Equal("LEVEL 1", Line("Level"));
            Assert.Null(card.Find("Score"));
            Assert.False(card.Find("Best")!.SceneObject.ActiveSelf);
        }
        else
            Assert.Equal($"SCORE {storedScore}", Line("Score"));

        // Its button starts the same level again in a fresh scene.
        int loads = Scenes.LoadCount;
        game.Host.Engine.InputSource = game.Host.Input;
        game.Click(SceneObject.Find(screen)!.Transform.Find("Card/ReplayButton")!.SceneObject.GetComponent<UIPushButton>()!);
        Assert.True(game.RunUntil(() => Scenes.LoadCount > loads && RealGame.Runner is not null, 10));
        game.Host.Step();
        Assert.Equal(GameState.Starting, GameController.State);
        Assert.Equal(1, GameController.Level);
        Assert.True(RealGame.Canvas.menu!.ActiveSelf);
    }
}
