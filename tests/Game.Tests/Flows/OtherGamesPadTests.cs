namespace Game.Tests.Flows;

/// <summary>A gamepad plays every game as it plays the runner: A starts, the D-pad or stick steers, B pauses and A resumes.</summary>
public class OtherGamesPadTests
{
    // Where each game's player stands across the screen (screen right is +x in every one of them).
    private static float Across(string scene) => scene == "city"
        ? SceneObject.FindFirst<CityRun>()!.Side
        : SceneObject.FindWithTag(Tags.Player)!.Transform.Position.x;

    [Theory]
    [InlineData("arena", KeyCode.PadRight, 1)]
    [InlineData("arena", KeyCode.PadLeft, -1)]
    [InlineData("blocks", KeyCode.PadRight, 1)]
    [InlineData("cubes", KeyCode.PadRight, 1)]
    [InlineData("cubes", KeyCode.PadLeft, -1)]
    [InlineData("city", KeyCode.PadRight, 1)]
    [InlineData("city", KeyCode.PadLeft, -1)]
    public void A_starts_the_play_the_pad_moves_the_player_its_way_B_pauses_and_A_resumes(string scene, KeyCode key, int side)
    {
        var host = TestWorld.Playing(scene, width: 540);

        float before = Across(scene);
        host.KeyDown(key);
        host.StepFrames(15);
        host.KeyUp(key);
        float moved = Across(scene) - before;
        Assert.True(moved * side > 0.3f, $"moved {moved}");

        host.Key(KeyCode.PadB);
        host.StepFrames(2);
        Assert.Equal(GameState.Pause, GameController.State);
        float paused = Across(scene);
        host.StepFrames(10);
        Assert.Equal(paused, Across(scene));
        host.Key(KeyCode.PadA);
        host.StepFrames(2);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Theory]
    [InlineData(KeyCode.PadA)]
    [InlineData(KeyCode.PadStart)]
    public void On_the_arenas_final_ranking_the_pad_presses_its_button_and_the_next_play_waits_in_the_menu(KeyCode confirm)
    {
        var host = TestWorld.Host(width: 540);
        GameContent.Register();
        Scenes.Load(ArenaSceneBuilder.Scene);
        host.StepFrames(3);
        SceneObject.FindFirst<ArenaGame>()!.playTime = 0.5f;
        host.Key(confirm);
        host.StepFrames(150);
        Assert.Contains(GameController.State, new[] { GameState.GameOver, GameState.LevelCompleted });
        Assert.Equal("ReplayButton", ConfirmKey.MainButton()?.SceneObject.Name);
        host.Key(confirm);
        host.StepFrames(5);
        Assert.Equal(GameState.Starting, GameController.State);
        // A fresh arena: the scene loaded again, with its whole time.
        Assert.Equal(ArenaSceneBuilder.Setup.Play.PlayTime, SceneObject.FindFirst<ArenaGame>()!.playTime);
    }
}
