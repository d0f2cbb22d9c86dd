/*
 * Plays a whole game in one host and then creates a second one, to prove that static state does
 * not leak from one world into the next. The controller, stored data, scenes, resources, log and
 * time are compared with their defaults.
 */
namespace Game.Tests.Core;

public class FreshWorldTests
{
    [Fact]
    public void A_second_host_after_a_played_game_starts_from_every_default()
    {
        var first = TestWorld.Host();
        Scenes.Load(GameContent.Register());
        first.Engine.InputSource = new Autopilot(first.Input);
        var played = AutoplayRun.Play(first.Engine, AutoplayRun.DefaultFrames);
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        // These checks show that the first game left values behind; without them the defaults
        // below would prove nothing.
        Assert.True(Prefs.HasKey(Data.Level.ToString()));
        // The old objects are held here because the second host clears the static references to
        // them.
        var oldController = GameController.Instance;
        var oldRunner = A.Player;
        Assert.NotNull(oldRunner);
        Assert.True(played.Frames > 0 && GameController.Level > 0);

        TestWorld.Host();

        Assert.Equal(GameState.Starting, GameController.State);
        Assert.Equal((0f, 0f, 0, 0, 0, ""), (GameController.Score, GameController.GameTime, GameController.Level, GameController.Coin, GameController.PlayerSkinIdx, GameController.PlayerName));
        Assert.False(oldController.IsAlive());
        Assert.False(oldRunner.IsAlive());
        Assert.Null(A.Player);
        Assert.Empty(SceneObject.All);
        Assert.False(Prefs.HasKey(Data.Level.ToString()));
        Assert.Equal((0, "", 0), (Time.FrameCount, Scenes.CurrentName, Scenes.LoadCount));
        Assert.False(Resources.Contains(RunnerTemplate.Path));
        Assert.Empty(Log.Recent());
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotSame(oldController, GameController.Instance);
    }
}
