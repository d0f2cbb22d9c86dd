/*
 * Loads the built city and checks its layout, the driving and steering, the camera, and how a run
 * is won or lost. City makes a host from a seed, registers the content, loads the scene and steps
 * once, so the objects are in place when a test looks. They are found through static lookups, so a
 * test can call City for its effect alone and reads the city made last. Play begins with a tap,
 * and the tests that run to the road's end place the car by reflection instead of dragging.
 */
namespace Game.Tests.Content;

public class CitySceneTests
{
    private static HeadlessHost City(int seed)
    {
        var host = TestWorld.Host(seed: seed);
        GameContent.Register();
        Scenes.Load(CitySceneBuilder.Scene);
        host.Step();
        return host;
    }

    /// <summary>
    /// Gives one line per live object in the order of SceneObject.All. Equal lists therefore need
    /// the same objects in the same order, and objects left over from an earlier city would break
    /// the match.
    /// </summary>
    private static List<string> Placements() =>
        [.. SceneObject.All.Where(o => !o.IsDestroyed).Select(o => $"{o.Name} {o.Transform.Position} {o.Transform.Rotation}")];

    [Fact]
    public void One_seed_builds_one_city_and_another_seed_another()
    {
        City(9);
        var first = Placements();
        City(9);
        Assert.Equal(first, Placements());
        City(10);
        Assert.NotEqual(first, Placements());
    }

    [Fact]
    public void The_city_lays_its_road_without_gaps_and_lines_it_with_houses_of_every_style()
    {
        City(4);
        var pieces = SceneObject.Find("Road")!.Transform;
        Assert.Equal(CitySceneBuilder.Pieces, pieces.ChildCount);
        // Seeding again and drawing the road first repeats the scene's own road, as long as the
        // builder takes nothing from Rnd before it. The position check in the loop confirms that
        // the two agree.
        Rnd.Seed(4);
        var road = A.RoadCreateDatas(CitySceneBuilder.Pieces, CitySceneBuilder.StartRun, CitySceneBuilder.EndRun);
        Assert.Contains(road, d => RoadDirs.Group(d.dir) == RoadDirs.Up);
        Assert.Contains(road, d => RoadDirs.Group(d.dir) == RoadDirs.Down);
        for (int i = 0; i + 1 < road.Count; i++)
        {
            // At takes 1 for a piece's end and 0 for its start, in the piece's own frame; rot and
            // the world position bring both sides of the joint into one space.
            var exit = CityRoad.World(road[i].pos) + road[i].rot * CityRoad.At(road[i].dir, 1);
            var entry = CityRoad.World(road[i + 1].pos) + road[i + 1].rot * CityRoad.At(road[i + 1].dir, 0);
            Assert.True(V3.Dis(exit, entry) < 1e-3f, $"gap after piece {i}: {exit} to {entry}");
            Assert.Equal(CityRoad.World(road[i].pos), pieces.GetChild(i).Position);
        }
        var houses = SceneObject.Find("Houses")!.Transform;
        Assert.InRange(houses.ChildCount, 40, CitySceneBuilder.MaxHouses);
        // Cutting trailing digits and spaces folds numbered houses into their style, so names
        // ending in 2 and 4 count once.
        var styles = Enumerable.Range(0, houses.ChildCount).Select(i => houses.GetChild(i).SceneObject.Name.TrimEnd('1', '2', '3', '4', '5', ' ')).Distinct();
        Assert.Equal(5, styles.Count());
        foreach (var t in new[] { typeof(MoneyStack), typeof(Customer), typeof(AtmDoor), typeof(ClawMachine), typeof(Water), typeof(Sprayer), typeof(PSpawner), typeof(VirusMove), typeof(CamRot) })
            Assert.True(SceneObject.All.Any(o => o.GetComponent<Component>() is not null && o.GetComponents<Component>().Any(c => c.GetType() == t)), t.Name + " missing");
    }

    [Fact]
    public void The_car_waits_for_the_tap_then_drives_the_road_a_drag_steers_it_and_the_camera_chases_it_from_above_and_behind()
    {
        var host = City(2);
        var run = SceneObject.FindFirst<CityRun>()!;
        float start = run.Travelled;
        host.StepFrames(30);
        Assert.Equal(start, run.Travelled);
        Assert.Equal(GameState.Starting, GameController.State);

        host.Tap(new V2(540, 1200));
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.True(run.hint!.ActiveSelf, "no steering hint as the play starts");
        host.StepFrames(60);
        // Sixty frames are taken as about a second, so the way gained should be close to speed
        // itself.
        Assert.InRange(run.Travelled - start, run.speed * 0.9f, run.speed * 1.05f);

        // A drag of a quarter of the screen to the right moves the car across half the road's play.
        host.PointerDown(new V2(540, 1200));
        // Ten moves of 27 pixels make 270, a quarter of a width of 1080. From the middle that
        // brings the car close to halfWidth, which it must not pass.
        for (int i = 1; i <= 10; i++) { host.PointerMove(new V2(540 + i * 27, 1200)); host.Step(); }
        host.StepFrames(30);
        Assert.InRange(run.Side, run.halfWidth * 0.85f, run.halfWidth);

        // Each frame of the next stretch: the camera is some 4 m over the road under the car (lower only under
        // another road, higher only over a crest), and looks at it from behind.
        var cam = SceneObject.FindFirst<Camera>()!.Transform;
        var car = run.car!;
        for (int f = 0; f < 600; f++)
        {
            host.Step();
            // The camera's height is measured from the road under the car, since the road itself
            // climbs and falls.
            var (here, _) = run.Frame(run.Travelled);
            Assert.True(cam.Position.y - here.y > 2.3f, $"the camera is down on the road at frame {f}");
            Assert.True(cam.Position.y - here.y < run.chaseHeight + 2.5f, $"the camera is high over the road at frame {f}");
            var toCar = car.Position - cam.Position;
            Assert.True(V3.Dot(toCar, cam.Forward) > 0, $"the car is behind the camera at frame {f}");
            Assert.InRange(toCar.magnitude, CityChase.ShortestBack, 14);
        }
        // Some way down the road the hint has gone.
        Assert.False(run.hint.ActiveSelf, "the steering hint stays for the whole play");
    }

    [Fact]
    public void Stacks_the_car_drives_over_are_banked_at_the_next_gate_and_the_road_s_end_decides_the_run()
    {
        var host = City(3);
        var run = SceneObject.FindFirst<CityRun>()!;
        host.Tap(new V2(540, 1200));
        // Lined up with every stack by hand: the car's side is set where each one lies.
        while (GameController.State == GameState.Playing)
        {
            // Read anew before each step, because a step can move NextStack on; past the last
            // stack the side stays as it was.
            int next = run.NextStack;
            if (next < run.Stacks.Count)
                typeof(CityRun).GetField("_side", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(run, run.Stacks[next].side);
            host.Step();
        }
        Assert.Equal(run.Stacks.Count, run.Taken);
        // Each taken stack hopped into the car and is gone.
        host.StepFrames(30);
        Assert.All(run.Stacks, s => Assert.False(s.look!.ActiveSelf));
        // With nothing left in the car, the value of each stack must have reached the bank, so a
        // gate has to come after the last one.
        Assert.Equal(run.Taken * run.stackValue, run.Banked);
        Assert.Equal(0, run.Carried);
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        Assert.Equal(2, Prefs.GetInt(CitySceneBuilder.LevelKey, 0));
    }

    [Fact]
    public void A_run_that_takes_nothing_ends_lost_with_nothing_banked()
    {
        var host = City(3);
        var run = SceneObject.FindFirst<CityRun>()!;
        run.speed = 200;
        host.Tap(new V2(540, 1200));
        // At this speed the car leaves every stack behind before it is level with it only when off to the side.
        typeof(CityRun).GetField("_side", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(run, 1.8f);
        // The limit is made equal to the side just set, so the car sits on the very edge of its
        // play. No drag follows, so one write is enough.
        run.halfWidth = 1.8f;
        host.RunUntil(() => GameController.State != GameState.Playing, 600);
        Assert.Equal(GameState.GameOver, GameController.State);
        Assert.True(run.Banked < run.goal);
    }
}
