/*
 * Loads the generated city scene and checks that it is repeatable, that its road joins up, that
 * houses and props are present, and that the camera drives and looks around. City starts a host
 * with a seed, registers the content, loads the scene and steps once, so every test begins from a
 * built city. The road test also generates the road data again from the same seed to compare with
 * the scene.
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
    /// Lists the live objects as text in the order they are held, so a change of order fails the
    /// comparison just as a moved object does.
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
        // Seeding again with the city's own number replays the same random sequence. The result
        // matches the scene only while the road is the first thing drawn from it; a random call
        // placed before the road breaks this test.
        Rnd.Seed(4);
        var road = A.RoadCreateDatas(CitySceneBuilder.Pieces, CitySceneBuilder.StartRun, CitySceneBuilder.EndRun);
        Assert.Contains(road, d => RoadDirs.Group(d.dir) == RoadDirs.Up);
        Assert.Contains(road, d => RoadDirs.Group(d.dir) == RoadDirs.Down);
        for (int i = 0; i + 1 < road.Count; i++)
        {
            // At gives a point along a piece, with 1 as its end and 0 as its start. Both are
            // turned and moved into the world, so each piece's end must meet the next one's start.
            var exit = CityRoad.World(road[i].pos) + road[i].rot * CityRoad.At(road[i].dir, 1);
            var entry = CityRoad.World(road[i + 1].pos) + road[i + 1].rot * CityRoad.At(road[i + 1].dir, 0);
            Assert.True(V3.Dis(exit, entry) < 1e-3f, $"gap after piece {i}: {exit} to {entry}");
            Assert.Equal(CityRoad.World(road[i].pos), pieces.GetChild(i).Position);
        }
        var houses = SceneObject.Find("Houses")!.Transform;
        Assert.InRange(houses.ChildCount, 40, CitySceneBuilder.MaxHouses);
        // Removing the trailing digits and spaces folds the numbered variants of a house into one
        // style name.
        var styles = Enumerable.Range(0, houses.ChildCount).Select(i => houses.GetChild(i).SceneObject.Name.TrimEnd('1', '2', '3', '4', '5', ' ')).Distinct();
        Assert.Equal(5, styles.Count());
        // The type is compared exactly, so a subclass does not stand in for a missing component.
        foreach (var t in new[] { typeof(MoneyStack), typeof(Customer), typeof(AtmDoor), typeof(ClawMachine), typeof(Water), typeof(Sprayer), typeof(PSpawner), typeof(VirusMove), typeof(CamRot) })
            Assert.True(SceneObject.All.Any(o => o.GetComponent<Component>() is not null && o.GetComponents<Component>().Any(c => c.GetType() == t)), t.Name + " missing");
    }

    [Fact]
    public void The_camera_drives_along_the_road_and_a_drag_looks_around()
    {
        var host = City(2);
        var drive = SceneObject.FindFirst<CityDrive>()!;
        var start = drive.tf.Position;
        host.StepFrames(120);
        Assert.InRange(drive.Travelled, 21, 23);
        // The straight distance is held to a looser bound than the travelled one, because a
        // bending road brings the camera less far from its start.
        Assert.True(V3.Dis(start, drive.tf.Position) > 10);

        drive.speed = 0; // stand still, so only the drag turns the view
        host.StepFrames(60);
        var ahead = drive.tf.Rotation * V3.f;
        host.PointerDown(new V2(500, 900));
        // The drag is spread over ten frames, 300 pixels in all, so the controller sees movement
        // and not one jump.
        for (int i = 1; i <= 10; i++) { host.PointerMove(new V2(500 + i * 30, 900)); host.Step(); }
        host.StepFrames(30);
        var turned = drive.tf.Rotation * V3.f;
        Assert.True(V3.Ang(ahead, turned) > 30, $"turned only {V3.Ang(ahead, turned)}°");
        host.Input.PointerUp();
        host.StepFrames(240);
        // After the release the view has 240 frames to swing back to the road's direction, with 3
        // degrees of slack.
        Assert.True(V3.Ang(ahead, drive.tf.Rotation * V3.f) < 3, "the view did not come back");
    }
}
