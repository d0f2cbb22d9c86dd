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

        Assert.Equal(GameState.GameOver, GameController.State);
        Assert.InRange(line.Rank, 1, 10);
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
            h.GetComponent<BotRandomMoveController>()!.Enabled = false;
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
}
