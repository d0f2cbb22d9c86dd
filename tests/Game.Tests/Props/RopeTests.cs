/*
 * Checks a rope's top end and its hang by stepping a test host and reading the rope's points. Each
 * test makes the host first, then calls Hang, which sets the length only after the component is
 * added and before any frame runs.
 */
namespace Game.Tests.Props;

public class RopeTests
{
    private static Rope Hang(V3 at)
    {
        var o = new SceneObject("Rope");
        o.Transform.Position = at;
        Build.Show(o, new Mesh(), new Material());
        var r = o.AddComponent<Rope>();
        r.segmentLength = 10;
        r.ropeSegLen = 0.5f;
        return r;
    }

    [Fact]
    public void Without_competitors_a_rope_hangs_from_where_it_starts_and_makes_no_competitor_list()
    {
        var host = TestWorld.Host();
        var rope = Hang(new V3(2, 6, 1));
        // 600 frames give the rope time to settle, since the end is compared with narrow ranges.
        host.StepFrames(600);
        Assert.Null(SceneObject.FindFirst<BotSpawner>());
        Assert.Equal(new V3(2, 6, 1), rope.Point(0));
        var end = rope.Point(rope.Count - 1);
        Assert.InRange(end.y, 6 - 4.5f * 1.05f, 6 - 4.5f * 0.9f); // nine links of 0.5, straight down
        Assert.InRange(end.x, 1.6f, 2.4f);
        var mesh = rope.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Equal(2 * rope.Count, mesh.Vertices.Count);
    }

    [Fact]
    public void A_rope_follows_the_first_competitor()
    {
        var host = TestWorld.Host();
        var runner = new SceneObject("Runner").AddComponent<Character>();
        runner.tf.Position = new V3(-3, 4, 0);
        _ = new SceneObject("BotSpawner").AddComponent<BotSpawner>();
        var rope = Hang(new V3(0, 6, 0));
        host.StepFrames(5);
        // Moved once the rope is already running, so a start position read only once would fail.
        runner.tf.Position = new V3(5, 8, 0);
        host.StepFrames(5);
        Assert.Equal(new V3(5, 8, 0), rope.Point(0));
    }
}
