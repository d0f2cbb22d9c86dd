namespace Game.Tests.Arena;

public class ArenaTests
{
    /// <summary>The game registered on a fresh host, the arena loading; its autopilot steers when asked.</summary>
    private static HeadlessHost Arena(int seed = 1, bool pilot = false)
    {
        var host = TestWorld.Host(width: 540, seed: seed);
        GameContent.Register();
        Scenes.Load(ArenaSceneBuilder.Scene);
        if (pilot)
            host.Engine.InputSource = new ArenaAutopilot(new ScriptedInput(540, 960));
        host.StepFrames(3);
        return host;
    }

    private static ArenaGame Rules => SceneObject.FindFirst<ArenaGame>()!;

    [Fact]
    public void An_automated_play_ends_with_the_final_ranking_and_the_same_seed_plays_the_same()
    {
        var host = Arena(pilot: true);
        var line = ArenaAutoplayRun.Play(host.Engine, ArenaAutoplayRun.DefaultFrames);
        var game = Rules;

        Assert.InRange(line.Rank, 1, 10);
        // First place wins the level; any other place loses it.
        Assert.Equal(line.Rank == 1 ? GameState.LevelCompleted : GameState.GameOver, GameController.State);
        Assert.Equal(line.Rank == 1 ? "Won" : "Lost", line.Outcome);
        Assert.True(line.Score > 0);
        // The walls held every hole on the floor.
        Assert.All(game.Holes, h => Assert.InRange(MathF.Abs(h.tf.Position.x), 0, game.half.x - h.radius + 0.05f));
        Assert.All(game.Holes, h => Assert.InRange(MathF.Abs(h.tf.Position.z), 0, game.half.y - h.radius + 0.05f));

        // The end screen comes up with every competitor ranked, highest score first.
        host.StepFrames(60);
        var result = SceneObject.FindFirst<ArenaResult>()!;
        Assert.True(result.go.ActiveInHierarchy);
        var rows = result.board!.Places.Where(p => p.bgImg!.SceneObject.ActiveSelf).ToList();
        Assert.Equal(10, rows.Count);
        var scores = rows.Select(r => float.Parse(r.scoreTxt!.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);
        Assert.Equal(line.Rank == 1 ? "YOU WIN!" : "TIME'S UP · " + ArenaResult.Ordinal(line.Rank), result.title!.Text);

        Arena(pilot: true);
        Assert.Equal(line.ToJson(), ArenaAutoplayRun.Play(EngineHost.Current!, ArenaAutoplayRun.DefaultFrames).ToJson());
    }

    [Fact]
    public void A_prop_over_a_hole_sinks_away_the_hole_grows_and_the_leaderboard_reorders()
    {
        var host = Arena();
        host.Tap(new V2(270, 480));
        Assert.Equal(GameState.Playing, GameController.State);
        var game = Rules;
        var bot = game.Holes[3];
        // The bot stands still: only what is put over it falls in.
        bot.GetComponent<ArenaBotController>()!.Enabled = false;
        bot.rb!.Velocity = V3.O;
        var prop = game.props.First(p => p.value == 14); // a car: too wide for a new hole
        prop.tf.Position = bot.tf.Position;
        host.Step();
        Assert.True(prop.IsIdle);
        prop.tf.Position = new V3(-game.half.x + 1, 0, -game.half.y + 1);

        bot.radius = 2;
        var small = game.props.First(p => p.value == 6 && p != prop);
        float before = bot.radius;
        small.tf.Position = bot.tf.Position;
        host.StepFrames(40);

        Assert.False(small.go.ActiveSelf);
        Assert.Equal(6, bot.Character!.data!.score);
        Assert.True(bot.radius > before);
        Assert.Equal(bot.radius, bot.tf.LocalScale.x);
        var first = game.hudBoard!.Places[0];
        Assert.Equal("1. " + bot.Character.data.name.ToUpperInvariant(), first.nameTxt!.Text.ToUpperInvariant());
        Assert.Equal("6", first.scoreTxt!.Text);
        Assert.Equal(1 + game.Records.Count(r => r.score > 0 && r != bot.Character.data) + 1, game.PlayerRank());
    }

    [Fact]
    public void The_runners_menu_opens_the_arena_and_the_arena_goes_back_to_the_runner()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button(ArenaSceneBuilder.Scene));
        game.Host.Step();
        Assert.Equal(ArenaSceneBuilder.Scene, Scenes.CurrentName);
        Assert.Equal(GameState.Starting, GameController.State);

        game.Click(RealGame.Button("RunnerButton"));
        game.Host.Step();
        Assert.Equal(GameContent.MainScene, Scenes.CurrentName);
    }

    [Fact]
    public void A_hole_driven_into_a_wall_stops_at_it_and_holes_push_without_overlapping()
    {
        var host = Arena();
        host.Tap(new V2(270, 480));
        var game = Rules;
        var me = game.player!;
        // The other bots stand still out of the way, on the west side.
        for (int i = 0; i < game.Holes.Count; i++)
        {
            var h = game.Holes[i];
            if (h == me)
                continue;
            h.GetComponent<ArenaBotController>()!.Enabled = false;
            h.rb!.Velocity = V3.O;
            h.tf.Position = new V3(-25, 0, -25 + i * 5);
        }
        var bot = game.Holes[1];
        // A bot straight to the east of the player, in its way to the wall.
        bot.tf.Position = me.tf.Position + new V3(5, 0, 0);

        host.PointerDown(new V2(270, 480));
        host.Step();
        host.PointerMove(new V2(370, 480)); // full lean to the east
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            // A swallow can widen the hole by a little between two physics steps; the next step pushes the pair apart.
            float gap = V3.Dis(me.tf.Position, bot.tf.Position) - me.radius - bot.radius;
            Assert.True(gap > -0.15f, $"overlap {gap} at frame {i}");
        }
        host.PointerUp();
        host.StepFrames(10);
        Assert.True(V3.Dis(me.tf.Position, bot.tf.Position) - me.radius - bot.radius > -0.01f);
        // Both pressed against the east wall: the bot at the wall, the player against the bot.
        Assert.Equal(game.half.x - bot.radius, bot.tf.Position.x, 0.05f);
        Assert.True(me.tf.Position.x < bot.tf.Position.x);
        Assert.Equal(0, me.tf.Position.y, 1e-4f);
    }

    private static bool Overlap(Rect a, Rect b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    // Every hole but the one asked for stands still far away in a corner.
    private static void Park(ArenaGame game, Hole keep)
    {
        for (int i = 0; i < game.Holes.Count; i++)
        {
            var h = game.Holes[i];
            if (h == keep || h == game.player)
                continue;
            h.GetComponent<ArenaBotController>()!.Enabled = false;
            h.rb!.Velocity = V3.O;
            h.tf.Position = new V3(-26, 0, -26 + i * 3);
        }
    }

    [Fact]
    public void A_bot_heads_for_a_prop_it_can_swallow_and_turns_away_from_a_bigger_hole()
    {
        var host = Arena();
        host.Tap(new V2(270, 480));
        var game = Rules;
        var bot = game.Holes[1];
        Park(game, bot);
        game.player!.tf.Position = new V3(25, 0, 25);
        // The floor cleared but for one small prop 8 units east of the bot.
        foreach (var p in game.props)
            p.tf.Position = new V3(-29, 0, 29);
        bot.tf.Position = new V3(0, 0, 0);
        // At its best it never wanders off instead.
        bot.GetComponent<ArenaBotController>()!.skill = 1;
        var crate = game.props.First(p => p.value == 1);
        crate.tf.Position = new V3(8, 0, 0);
        host.StepFrames(240);
        Assert.False(crate.IsIdle);
        Assert.Equal(1, bot.Character!.data!.score);

        // A much bigger hole close by: the bot moves away from it.
        var big = game.player!;
        big.radius = 4;
        big.tf.LocalScale = new V3(4, 1, 4);
        big.tf.Position = bot.tf.Position + new V3(6, 0, 0);
        float before = V3.Dis(bot.tf.Position, big.tf.Position);
        host.StepFrames(20);
        Assert.True(V3.Dot(bot.rb!.Velocity, bot.tf.Position - big.tf.Position) > 0, "the bot did not turn away from the bigger hole");
        host.StepFrames(40);
        Assert.True(V3.Dis(bot.tf.Position, big.tf.Position) > before + 3, "the bot did not keep clear of the bigger hole");
    }

    [Theory]
    [InlineData(1, 0.45f, 0.55f)]
    [InlineData(4, 0.75f, 0.85f)]
    [InlineData(7, 1, 1)]
    [InlineData(30, 1, 1)]
    public void The_bots_get_better_level_by_level(int level, float least, float most)
    {
        Assert.InRange(ArenaGame.Skill(level), least, most);
        var host = TestWorld.Host(width: 540, seed: 1);
        GameContent.Register();
        Prefs.SetInt(ArenaSceneBuilder.LevelKey, level);
        Scenes.Load(ArenaSceneBuilder.Scene);
        host.StepFrames(3);
        Assert.All(SceneObject.FindAll<ArenaBotController>(), b => Assert.Equal(ArenaGame.Skill(level), b.skill));
    }

    [Fact]
    public void The_automated_player_wins_some_seeds_and_loses_others_at_the_first_level()
    {
        var outcomes = new HashSet<string>();
        for (int seed = 1; seed <= 8 && outcomes.Count < 2; seed++)
            outcomes.Add(ArenaAutoplayRun.Play(Arena(seed, pilot: true).Engine, ArenaAutoplayRun.DefaultFrames).Outcome);
        Assert.Equal(["Lost", "Won"], outcomes.Order());
    }

    public static TheoryData<float, float, float, float> Spots => new()
    {
        // Hole in the middle: followed as it is.
        { 0, 0, 0, 0 },
        // Against a wall: held back towards the floor, only as far as keeps the hole in the middle of the screen.
        { 0, -29, 0, -25.9f },
        { 0, 29, 0, 25.1f },
        { 29, 0, 27.4f, 0 },
        // Near a wall but clear of it: held back just enough that the floor fills the view.
        { 0, -24, 0, -20.9f },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_camera_follows_a_point_held_back_from_the_walls(float x, float z, float wantX, float wantZ)
    {
        var focus = new ArenaFocus { bounds = new V2(31, 31), pitch = 57, fieldOfView = 60 };
        var at = focus.Clamp(new V3(x, 0, z), new V3(0, 17, -11), 9f / 16f);
        Assert.Equal(wantX, at.x, 0.3f);
        Assert.Equal(wantZ, at.z, 0.3f);
        // The hole itself stays on the screen: within the view's reach of the point the rig follows.
        Assert.InRange(MathF.Abs(at.x - x), 0, 8);
        Assert.InRange(MathF.Abs(at.z - z), 0, 10);
    }

    [Fact]
    public void Names_on_the_screen_never_overlap_each_other_or_the_HUD_and_off_screen_names_sit_by_the_screen_edge()
    {
        var host = Arena();
        host.Tap(new V2(270, 480));
        var game = Rules;
        // Every bot crowded just ahead of the player: their names would pile up on one spot.
        for (int i = 0; i < game.Holes.Count; i++)
        {
            var h = game.Holes[i];
            if (h == game.player)
                continue;
            h.GetComponent<ArenaBotController>()!.Enabled = false;
            h.rb!.Velocity = V3.O;
            h.tf.Position = game.player!.tf.Position + new V3((i % 3 - 1) * 0.6f, 0, 6 + i * 0.3f);
        }
        game.Holes[9].tf.Position = new V3(28, 0, -3); // one far off to the east, out of view
        host.StepFrames(2);
        var plates = Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && c.Texture == UISprites.Pill.Texture).Select(c => c.Rect).ToList();
        Assert.InRange(plates.Count, 4, 9);
        for (int a = 0; a < plates.Count; a++)
            for (int b = a + 1; b < plates.Count; b++)
                Assert.False(Overlap(plates[a], plates[b]), $"names {a} and {b} overlap: {plates[a]} {plates[b]}");
        // The HUD's leaderboard corner (in screen pixels at this size) stays clear.
        float sw = Input.ScreenWidth, k = MathF.Sqrt(sw / 1080 * (Input.ScreenHeight / 1920f));
        var board = new Rect(0, 0, ArenaCanvas.LeftHud.width * k, ArenaCanvas.LeftHud.height * k);
        Assert.DoesNotContain(plates, p => Overlap(p, board));
        // The far bot's name stands by its arrow at the right edge of the screen, just inside it.
        float arrow = ArenaLabels.ArrowSize(sw, Input.ScreenHeight);
        Assert.Contains(plates, p => p.x + p.width > sw - 3 * arrow && p.x + p.width < sw);
    }

    [Fact]
    public void Off_the_screen_only_the_leader_and_the_nearest_have_names_the_rest_are_arrows()
    {
        var host = Arena();
        host.Tap(new V2(270, 480));
        var game = Rules;
        // Every bot out of view, round the arena's edge; the farthest one leads.
        int n = 0;
        LeaderBoardData? leader = null;
        foreach (var h in game.Holes)
        {
            if (h == game.player)
                continue;
            h.GetComponent<ArenaBotController>()!.Enabled = false;
            h.rb!.Velocity = V3.O;
            float a = n * 40f, r = 22 + n;
            h.tf.Position = new V3(M.Sin(a) * r, 0, M.Cos(a) * r);
            leader = h.Character!.data;
            n++;
        }
        leader!.score = 99;
        host.StepFrames(2);
        var plates = Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && c.Texture == UISprites.Pill.Texture).ToList();
        Assert.Equal(ArenaLabels.MaxEdgeNames, plates.Count);
        var names = Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label && c.Text!.Lines.Count > 0).Select(c => c.Text!.Lines[0].Text).ToList();
        Assert.Contains(leader.name!.ToUpperInvariant(), names);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void The_final_ranking_fits_the_window_whole(int width, int height)
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = width, ScreenHeight = height, Seed = 1, QuietLog = true });
        GameContent.Register();
        Scenes.Load(ArenaSceneBuilder.Scene);
        host.StepFrames(3);
        Rules.playTime = 0.5f;
        host.Tap(new V2(width / 2f, height / 2f));
        host.StepFrames(150);
        var card = SceneObject.Find("TimeUp")!.Transform.Find("Card")!;
        Assert.True(card.SceneObject.ActiveInHierarchy);
        foreach (var part in card.SceneObject.GetComponentsInChildren<UIRect>())
        {
            var r = part.ScreenRect;
            Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{part.SceneObject.Name} at {r} is cut by the window's edge");
        }
    }
}
