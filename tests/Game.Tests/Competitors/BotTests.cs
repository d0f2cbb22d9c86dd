/*
 * Checks how bots enter the list of competitors and how they move. The spawner tests register a
 * bot template and a level builder, load the level, and step the host before they read
 * A.Characters, where the runner must come first. The movement test needs no level: it puts a
 * mover on a rigid body and switches GameController.State to see when it drives.
 */
namespace Game.Tests.Competitors;

public class BotTests
{
    private static void RegisterBot()
    {
        var t = SceneObject.CreateTemplate("Bot");
        t.AddComponent<Bot>();
        t.AddComponent<RigidBody>();
        t.AddComponent<BotRandomMoveController>();
        Resources.Register("Main/Bot", t);
    }

    /// <summary>A scene "Level" with a runner and, on its first load only, a spawner of <paramref name="bots"/> kept across loads.</summary>
    private static void RegisterLevel(int bots, bool keepSpawner)
    {
        // The builder runs on each load. With a kept spawner, later loads create just the runner,
        // since a second spawner would add its own bots beside the surviving ones.
        Scenes.Register("Level", () =>
        {
            var runner = new SceneObject("Runner") { Tag = "Player" };
            runner.AddComponent<Player>();
            if (keepSpawner && Scenes.LoadCount > 1)
                return;
            var spawner = new SceneObject("BotSpawner").AddComponent<BotSpawner>();
            spawner.n = bots;
            if (keepSpawner)
                SceneObject.KeepOnLoad(spawner.go);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(3)]
    public void The_spawner_lists_the_runner_first_then_its_bots_at_the_origin(int n)
    {
        var host = TestWorld.Host();
        RegisterBot();
        RegisterLevel(n, keepSpawner: false);
        Scenes.Load("Level");
        host.Step();

        var list = A.Characters;
        // A negative count acts as zero: for -2 the list holds the runner alone.
        Assert.Equal(1 + Math.Max(n, 0), list.Count);
        Assert.IsType<Player>(list[0]);
        foreach (var bot in list.Skip(1))
        {
            Assert.IsType<Bot>(bot);
            Assert.Same(A.BS.tf, bot.tf.Parent);
            Assert.Equal(V3.O, bot.tf.Position);
        }
    }

    [Fact]
    public void A_spawner_that_survives_a_load_collects_the_new_runner_and_keeps_its_bots()
    {
        var host = TestWorld.Host();
        RegisterBot();
        RegisterLevel(2, keepSpawner: true);
        Scenes.Load("Level");
        host.Step();
        // Copied, so that the comparison after the second load holds even if the list is refilled
        // in place.
        var first = A.Characters.ToList();
        Assert.Equal(3, first.Count);

        Scenes.Load("Level");
        host.StepFrames(2);

        var again = A.Characters;
        Assert.Equal(3, again.Count);
        Assert.IsType<Player>(again[0]);
        Assert.NotSame(first[0], again[0]);
        Assert.False(again[0].IsDestroyed);
        // The same bot objects in the same order, while the runner before them is a new one.
        Assert.Equal(first.Skip(1), again.Skip(1));
        Assert.Equal(2, SceneObject.FindAll<Bot>().Count);
    }

    [Fact]
    public void Bots_wander_only_in_play_and_keep_their_heading_through_a_pause()
    {
        var host = TestWorld.Host(seed: 5);
        var o = new SceneObject("Bot");
        var body = o.AddComponent<RigidBody>();
        var mover = o.AddComponent<BotRandomMoveController>();
        // Outside play the mover has already set up the body, but gives it no speed.
        host.StepFrames(3);
        Assert.False(body.UseGravity);
        Assert.Equal(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation, body.Constraints);
        Assert.Equal(V3.O, body.Velocity);

        GameController.State = GameState.Playing;
        host.Step();
        // At 60 fps with a turning rate of 5 the heading covers 1/12 of the turn in a frame.
        Assert.Equal(mover.Angle / 12, mover.CurAngle, 3);
        Assert.Equal(10f, body.Velocity.magnitude, 3);
        Assert.Equal(0f, body.Velocity.y, 5);

        GameController.State = GameState.Pause;
        float heading = mover.CurAngle;
        host.StepFrames(5);
        Assert.Equal(V3.O, body.Velocity);
        Assert.Equal(heading, mover.CurAngle);

        GameController.State = GameState.Playing;
        host.Step();
        // The turn resumes from the heading held during the pause: the frame covers a twelfth of
        // what is left, not of the whole angle.
        Assert.Equal(heading + (mover.Angle - heading) / 12, mover.CurAngle, 3);
    }
}
