/*
 * Plays each scene with its automated player, then compares the recorded progression events, in
 * order, with the names that scene must use.
 */
namespace Game.Tests.Flows;

/// <summary>Each game's progression events carry its name; the runner's keep the names they always had.</summary>
public class GameEventsFlowTests
{
    [Theory]
    [InlineData("Main", "level_")]
    [InlineData("arena", "arena_level_")]
    [InlineData("blocks", "blocks_level_")]
    [InlineData("cubes", "cubes_level_")]
    [InlineData("city", "city_level_")]
    public void A_played_scene_reports_its_start_and_end_under_its_own_name(string scene, string prefix)
    {
        var host = TestWorld.Host(width: 540, seed: 1);
        GameContent.Register();
        Scenes.Load(scene);
        host.Engine.InputSource = Autoplays.Pilot(scene, new ScriptedInput(540, 1920), keepPlaying: false);
        Autoplays.Play(scene, host.Engine, 7000);
        var names = TestWorld.Events.Select(e => $"{e.Status} {e.Progression}").ToList();
        // Level 000 must be completed, while the end of 001 follows the final state: an arena play
        // that does not finish in LevelCompleted must report "Fail arena_level_001".
        Assert.Equal(
            [$"Start {prefix}000", $"Complete {prefix}000", $"Start {prefix}001", (GameController.State == GameState.LevelCompleted ? "Complete " : "Fail ") + prefix + "001"],
            names);
    }
}
