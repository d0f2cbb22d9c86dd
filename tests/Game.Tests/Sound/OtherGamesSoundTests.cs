namespace Game.Tests.Sound;

/// <summary>The arena's, the tile games' and the city's own moments, heard over a whole automated play.</summary>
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
        // The completed card comes a moment after the goal.
        host.StepFrames(240);
        Assert.True(Played("move").Count >= 3);
        var heard = Played(moment);
        Assert.NotEmpty(heard);
        var pitches = heard.Select(c => c.Pitch).ToList();
        Assert.Equal(pitches.Order(), pitches);
        if (moment == "pickup") Assert.True(pitches[^1] > pitches[0]);
        Assert.Single(Played("win"));
    }

    [Theory]
    [InlineData("blocks")]
    [InlineData("cubes")]
    public void A_tile_game_knocks_once_when_its_piece_runs_into_a_wall_and_not_while_it_is_held_there(string scene)
    {
        var host = TestWorld.Playing(scene);
        // Up, then left: a piece held against the board's walls for three seconds.
        host.KeyDown(KeyCode.PadUp);
        host.KeyDown(KeyCode.PadLeft);
        host.StepFrames(180);
        int knocks = Played("bump").Count;
        Assert.InRange(knocks, 1, 3);
        host.StepFrames(60);
        Assert.Equal(knocks, Played("bump").Count);
    }

    [Fact]
    public void The_city_rings_each_stack_in_hand_higher_tills_at_the_cash_machines_and_ends_with_its_verdict()
    {
        var host = TestWorld.Host();
        GameContent.Register();
        Scenes.Load("city");
        host.Engine.InputSource = Autoplays.Pilot("city", new ScriptedInput(1080, 1920), keepPlaying: false);
        Assert.Contains("LevelCompleted", Autoplays.Play("city", host.Engine, 5000));
        host.StepFrames(240);
        var coins = Played("coin").Select(c => c.Pitch).ToList();
        Assert.NotEmpty(coins);
        // A hand fills a semitone a stack; the cash machine empties it and the next stack starts low again.
        Assert.Contains(coins, p => p > 1.05f);
        Assert.Contains(coins, p => p == 1);
        Assert.NotEmpty(Played("bank"));
        Assert.Single(Played("win"));
    }

    [Theory]
    [InlineData("arena")]
    [InlineData("blocks")]
    [InlineData("cubes")]
    [InlineData("city")]
    public void Every_game_plays_the_menu_theme_before_a_play_and_the_play_theme_during_it(string scene)
    {
        var host = TestWorld.Host(width: 540);
        GameContent.Register();
        // The themes are made on a worker thread; the test waits for them rather than for its pace.
        var menu = SoundBank.Clip(Theme.Menu);
        var play = SoundBank.Clip(Theme.Play);
        Scenes.Load(scene);
        host.StepFrames(3);
        Assert.Same(menu, Audio.Theme);
        host.Key(KeyCode.PadA);
        host.StepFrames(3);
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Same(play, Audio.Theme);
    }
}
