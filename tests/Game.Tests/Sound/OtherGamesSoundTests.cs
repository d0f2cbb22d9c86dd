namespace Game.Tests.Sound;

/// <summary>The arena's and the tile games' own moments, heard over a whole automated play.</summary>
public class OtherGamesSoundTests
{
    private static List<AudioCall> Played(string clip) =>
        ((RecordingAudioDevice)Audio.Device).Calls.Where(c => c.Kind == AudioCallKind.Play && c.ClipName == clip).ToList();

    [Fact]
    public void The_arena_gulps_the_players_swallows_swells_as_the_hole_grows_ticks_its_last_ten_seconds_and_ends_with_its_verdict()
    {
        var host = TestWorld.Host(width: 540);
        GameContent.Register();
        Scenes.Load(ArenaSceneBuilder.Scene);
        host.Engine.InputSource = new ArenaAutopilot(new ScriptedInput(540, 960));
        host.StepFrames(3);
        var line = ArenaAutoplayRun.Play(host.Engine, ArenaAutoplayRun.DefaultFrames);
        host.StepFrames(90);
        Assert.NotEmpty(Played("swallow"));
        // A bigger hole, a deeper swell.
        var grows = Played("grow").Select(c => c.Pitch).ToList();
        Assert.True(grows.Count >= 3, $"{grows.Count} growth sounds");
        Assert.Equal(grows.OrderDescending(), grows);
        Assert.Equal([.. Enumerable.Repeat(1f, 9), 1.5f], Played("tick").Select(c => c.Pitch));
        Assert.Single(Played(line.Rank == 1 ? "win" : "lose"));
    }

    [Theory]
    [InlineData("blocks", "goal")]
    [InlineData("cubes", "pickup")]
    public void A_tile_game_steps_from_cell_to_cell_and_sounds_its_goal_or_its_pickups_each_higher(string scene, string moment)
    {
        var host = TestWorld.Host();
        GameContent.Register();
        Scenes.Load(scene);
        host.Engine.InputSource = Autoplays.Pilot(scene, new ScriptedInput(1080, 1920), keepPlaying: false);
        Autoplays.Play(scene, host.Engine, 3000);
        Assert.True(Played("move").Count >= 3);
        var heard = Played(moment);
        Assert.NotEmpty(heard);
        var pitches = heard.Select(c => c.Pitch).ToList();
        Assert.Equal(pitches.Order(), pitches);
        if (moment == "pickup") Assert.True(pitches[^1] > pitches[0]);
    }
}
