/*
 * Runs the blocks and cubes games end to end in a headless host. A test builds a fresh host,
 * registers the content, loads a scene, and then lets the scripted pilot, raw input or nobody at
 * all steer it. Results are read back from the scene's objects, the stored preferences and the
 * log. GameController, Prefs, Data and Scenes are static, so the host has to be made before
 * anything is stored or loaded.
 */
using System.Globalization;

namespace Game.Tests.TileGames;

/// <summary>The two tile games from their shipped sheets, played headless by their autopilot.</summary>
public class TileGameTests
{
    /// <summary>
    /// Loads a tile scene at the wanted level and hands its input to the autopilot. The level is
    /// stored before the load, so that the scene is built for it. A test that wants to press keys
    /// itself must put host.Input back as the input source.
    /// </summary>
    private static HeadlessHost Start(string scene, int level = 1)
    {
        var host = TestWorld.Host();
        GameContent.Register();
        var key = Autoplays.TileLevelKey(scene)!;
        // Level 1 is left unstored, so those runs also cover a player who has no saved level yet.
        if (level != 1) Prefs.SetInt(key, level);
        Scenes.Load(scene);
        host.Engine.InputSource = Autoplays.Pilot(scene, new ScriptedInput(1080, 1920), keepPlaying: false);
        return host;
    }

    /// <summary>The levels of the shipped sheets.</summary>
    private const int BlocksLevels = 12, CubesLevels = 11;

    /// <summary>
    /// Gives one case per level, 12 + 11 = 23, so a failure names the scene and level that cannot
    /// be finished.
    /// </summary>
    public static TheoryData<string, int> AllLevels()
    {
        var data = new TheoryData<string, int>();
        for (int level = 1; level <= BlocksLevels; level++) data.Add(BlocksSceneBuilder.SceneName, level);
        for (int level = 1; level <= CubesLevels; level++) data.Add(CubesSceneBuilder.SceneName, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_shipped_level_can_be_completed_and_stores_the_next_level_under_its_own_key(string scene, int level)
    {
        var host = Start(scene, level);
        var line = Autoplays.Play(scene, host.Engine, 3000);
        Assert.Contains("\"outcome\":\"LevelCompleted\"", line);
        // The default of 0 makes a missing key fail. The last level counts on as well: finishing
        // blocks level 12 stores 13, one more than the sheet holds.
        Assert.Equal(level + 1, Prefs.GetInt(Autoplays.TileLevelKey(scene)!, 0));
        // The runner's level is not touched.
        Assert.Equal(1, Data.Level.I());
        Assert.Empty(Log.Recent(LogKind.Error));
    }

    [Theory]
    [InlineData("blocks")]
    [InlineData("cubes")]
    public void The_autoplay_line_is_the_same_for_the_same_seed(string scene)
    {
        // Each run starts a new world. The first run stores level 2, so the second line can only
        // say levelBefore 1 again if the new host begins without that value.
        string Run() => Autoplays.Play(scene, Start(scene).Engine, 3000);
        var first = Run();
        Assert.Equal(first, Run());
        Assert.StartsWith($"{{\"scene\":\"{scene}\",\"outcome\":\"LevelCompleted\",\"levelBefore\":1,\"levelAfter\":2,", first);
    }

    [Fact]
    public void Completing_a_level_shows_the_completed_card_whose_button_plays_the_next_level_of_the_sheet_straight_away()
    {
        var host = Start(BlocksSceneBuilder.SceneName);
        Autoplays.Play(BlocksSceneBuilder.SceneName, host.Engine, 3000);
        // Kept to tell the next level's board from this one in the wait after the tap.
        var firstMap = SceneObject.FindFirst<TileBoard>()!.map!;
        var play = SceneObject.FindFirst<TilePlay>()!;
        var canvas = SceneObject.FindFirst<CanvasController>()!;
        Assert.True(host.RunUntil(() => canvas.levelCompleted!.SceneObject.ActiveInHierarchy, 120));
        // The stars light one after another.
        host.StepFrames(80);
        // The card tells the moves against the fewest, the stars they earned and their score.
        var result = SceneObject.FindFirst<TileResult>()!;
        Assert.Equal([play.Moves.ToString(CultureInfo.InvariantCulture), play.par.ToString(CultureInfo.InvariantCulture)], result.figures.Take(2).Select(f => f.Text));
        // Moves can never be below par, and the pilot may need at most twice as many: with a par
        // of 10, anything from 10 to 20 passes.
        Assert.InRange(play.Moves, play.par, play.par * 2);
        var stars = canvas.levelCompleted!.SceneObject.GetComponentInChildren<RewardStars>()!;
        // A star has no flag to read here; it counts as lit when its colour equals the lit colour,
        // which is why the frames above must pass first.
        Assert.Equal(play.Stars, stars.stars.Count(s => s!.Color == stars.lit));
        Assert.Equal((play.Stars * 100).ToString(CultureInfo.InvariantCulture), result.score!.Text);
        var next = SceneObject.Find("NextButton")!.GetComponent<UIPushButton>()!;
        // The pilot has been the input source until now, so the tap would not reach the engine
        // without this switch.
        host.Engine.InputSource = host.Input;
        host.Tap(next.ScreenRect.center);
        // No title screen between levels: the next one is in play as soon as it is built.
        Assert.True(host.RunUntil(() => SceneObject.FindFirst<TileBoard>()?.map != firstMap && GameController.State == GameState.Playing, 30));
        Assert.Equal(2, GameController.Level);
        // The controller is looked up anew, because the one found earlier belongs to the level
        // that was just left.
        Assert.False(SceneObject.FindFirst<CanvasController>()!.menu!.ActiveInHierarchy);
        Assert.Contains(SceneObject.FindAll<UIText>(includeInactive: true), t => t.Text == "LEVEL 2");
    }

    /// <summary>
    /// The pilot is used only to get the game into play; after that the keys come from the host,
    /// and each press is given two frames to take effect.
    /// </summary>
    [Fact]
    public void Escape_pauses_a_tile_game_and_resumes_it()
    {
        var host = Start(CubesSceneBuilder.SceneName);
        Assert.True(host.RunUntil(() => GameController.State == GameState.Playing, 200));
        host.Engine.InputSource = host.Input;
        host.Key(KeyCode.Escape);
        host.StepFrames(2);
        Assert.Equal(GameState.Pause, GameController.State);
        host.Key(KeyCode.Escape);
        host.StepFrames(2);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void The_cube_collector_counts_down_and_shows_cubes_and_score()
    {
        var host = Start(CubesSceneBuilder.SceneName);
        // Stops on the first frame with exactly one cube collected, so the texts below have fixed
        // values: 1 cube and 10 points.
        Assert.True(host.RunUntil(() => SceneObject.FindFirst<CubeTally>()?.Collected == 1, 600));
        var cc = SceneObject.FindFirst<CanvasController>()!;
        Assert.Equal("1", cc.coinTxt!.Text);
        Assert.Equal("SCORE 10", cc.hudScore!.txt!.Text);
        // The clock started from the level's own time, set by the route round its cubes.
        float limit = CubesSceneBuilder.TimeFor(SceneObject.FindFirst<TileBoard>()!.map!);
        Assert.Equal(limit, SceneObject.FindFirst<TilePlay>()!.timeLimit);
        // Skips the minutes and the colon, so "00:47" gives 47. The range then allows between 1
        // and 10 seconds to have gone by since the start.
        int shown = int.Parse(cc.hudTime!.txt!.Text[3..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, limit - 10, limit - 1);
    }

    [Fact]
    public void A_sheet_without_levels_leaves_the_level_empty_and_the_game_still_runs()
    {
        var host = TestWorld.Host();
        GameContent.Register();
        // Has to be in place before the load, since the scene builds its board from whatever is
        // registered under this path.
        Resources.Register(LevelSheets.BlocksPath, new Texture(8, 8, "blank"));
        Scenes.Load(BlocksSceneBuilder.SceneName);
        host.Engine.InputSource = Autoplays.Pilot(BlocksSceneBuilder.SceneName, new ScriptedInput(1080, 1920), keepPlaying: false);
        host.StepFrames(120);
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(0, SceneObject.FindFirst<TileBoard>()!.map!.Width);
        Assert.Empty(Log.Recent(LogKind.Exception));
        Assert.Equal(0, TileMap.CountLevels(null));
    }

    [Theory]
    [InlineData(LevelSheets.BlocksPath, BlocksLevels, TileKind.Goal)]
    [InlineData(LevelSheets.CubesPath, CubesLevels, TileKind.Cube)]
    public void The_shipped_sheets_hold_their_levels_in_the_legend_colours_only(string path, int levels, TileKind needed)
    {
        TestWorld.Host();
        var sheet = LevelSheets.Get(path);
        Assert.Equal(levels, TileMap.CountLevels(sheet));
        // TileLegend.Border is not in the list: the frame drawn round a level must not turn up
        // among the cells that are read from it.
        Col[] legend = [TileLegend.Empty, TileLegend.Floor, TileLegend.Wall, TileLegend.Goal, TileLegend.Cube, TileLegend.Start];
        for (int level = 1; level <= levels; level++)
        {
            var map = TileMap.Read(sheet, level);
            Assert.All(map.Colors, c => Assert.Contains(legend, l => A.TexColEq(l, c)));
            Assert.Contains(map.Colors, c => A.TexColEq(c, TileLegend.Start));
            // A level without a goal (blocks) or a cube (cubes) would have nothing to complete.
            Assert.Contains(map.Colors, c => TileLegend.Kind(c) == needed);
        }
    }

    [Fact]
    public void A_cube_game_that_runs_out_of_time_shows_time_up_and_leaves_the_runner_keys_alone()
    {
        var host = TestWorld.Host();
        GameContent.Register();
        // The score is set above the best on purpose: if the runner's own end of play ran here, it
        // could raise 900 to 1500, and the last check would notice.
        Data.Score.Set(1500f);
        Data.Best.Set(900f);
        Scenes.Load(CubesSceneBuilder.SceneName);
        host.StepFrames(3);
        // Play is started directly because no pilot is set. The wait below allows 60 * 62 = 3720
        // frames, which is 62 seconds at 60 frames a second.
        A.CC.Play();
        // Nobody steers: the minute runs out.
        Assert.True(host.RunUntil(() => GameController.State == GameState.GameOver, 60 * 62));
        host.StepFrames(40);
        var cc = SceneObject.FindFirst<CanvasController>()!;
        Assert.True(cc.gameOverComplete!.SceneObject.ActiveInHierarchy);
        Assert.Equal("00:00", cc.hudTime!.txt!.Text);
        // The level key is read with a default of 1, so it passes when nothing was stored and
        // fails if losing moved the level on.
        Assert.Equal((1500f, 900f, true, 1), (Data.Score.F(), Data.Best.F(), Data.IsWin.B(), Prefs.GetInt(CubesSceneBuilder.LevelKey, 1)));
    }

    [Theory]
    [InlineData("blocks")]
    [InlineData("cubes")]
    public void The_runners_menu_opens_each_tile_game_and_its_menu_goes_back_to_the_runner(string scene)
    {
        var game = RealGame.Start().InMenu();
        // The menu button bears the scene's name, so one string serves for both the click and the
        // check. The load is complete after a single step.
        game.Click(RealGame.Button(scene));
        game.Host.Step();
        Assert.Equal(scene, Scenes.CurrentName);
        // Coming from the runner's menu, the game waits in Starting and does not go straight into
        // play.
        Assert.Equal(GameState.Starting, GameController.State);

        game.Click(RealGame.Button("RunnerButton"));
        game.Host.Step();
        Assert.Equal(GameContent.MainScene, Scenes.CurrentName);
    }
}
