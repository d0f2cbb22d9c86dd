/*
 * Drives gates along waypoints frame by frame and checks where they stand and which waypoint index
 * they hold. The tests cover exact arrival, the one-index-per-frame advance with its wrap to 0,
 * and lists with nothing usable in them. Loop builds the square circuit that the resting test runs
 * twice, once near the camera and once far off, so that the near gate serves as the reference for
 * the far one.
 */
namespace Game.Tests.Runner;

public class GateMoveTests
{
    private static SceneObject Point(V3 p)
    {
        var o = new SceneObject("Waypoint");
        o.Transform.Position = p;
        return o;
    }

    [Fact]
    public void A_single_waypoint_is_reached_exactly_and_kept()
    {
        var host = TestWorld.Host();
        var gm = TestWorld.Add<GateMove>("Gate");
        gm.waypoints = [Point(new V3(0, 0, 1))];
        host.StepFrames(29);
        // 29 frames at 2/60 a frame make 0.967 units, just short of the waypoint.
        Assert.True(gm.tf.Position.z < 1);    // 2 units/s: not there before half a second
        host.StepFrames(60);
        Assert.Equal(new V3(0, 0, 1), gm.tf.Position);
    }

    [Fact]
    public void Waypoints_closer_than_a_tenth_are_passed_one_per_frame()
    {
        var host = TestWorld.Host();
        var gm = TestWorld.Add<GateMove>("Gate");
        gm.waypoints = [Point(V3.O), Point(new V3(0.02f, 0, 0)), Point(new V3(0.04f, 0, 0))];
        host.Step();
        Assert.Equal(1, gm.currentWaypointsIndex);
        host.Step();
        Assert.Equal(2, gm.currentWaypointsIndex);
        host.Step();
        // The index wraps to the start of the list after the last waypoint.
        Assert.Equal(0, gm.currentWaypointsIndex);
    }

    [Fact]
    public void Without_a_usable_waypoint_the_gate_stays_put()
    {
        var host = TestWorld.Host();
        var gm = TestWorld.Add<GateMove>("Gate");
        var gone = Point(new V3(5, 0, 0));
        gm.waypoints = [null, gone];
        // Destroyed while still in the list, so the gate meets both a null entry and a dead
        // object.
        EngineObject.DestroyNow(gone);
        gm.tf.Position = new V3(1, 0, 0);
        host.StepFrames(10);
        Assert.Equal(new V3(1, 0, 0), gm.tf.Position);
    }

    // A square loop of 3 units round `at`, the gate starting on its first corner.
    private static GateMove Loop(V3 at)
    {
        var gm = TestWorld.Add<GateMove>("Gate");
        // The starting corner comes last, so index 0 is a real 3-unit side and not a waypoint
        // already reached.
        gm.waypoints = [Point(at + new V3(3, 0, 0)), Point(at + new V3(3, 0, 3)), Point(at + new V3(0, 0, 3)), Point(at)];
        gm.tf.Position = at;
        return gm;
    }

    [Theory]
    [InlineData(7)]      // part of the first side
    [InlineData(100)]    // round two corners
    [InlineData(1000)]   // laps on
    public void A_gate_out_of_sight_rests_and_comes_back_where_a_gate_in_sight_has_got_to(int frames)
    {
        var host = TestWorld.Host();
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.FarClip = 50;
        var seen = Loop(V3.O);
        var far = Loop(new V3(0, 0, 1000));
        host.Step();
        Assert.True(far.IsResting);
        host.StepFrames(frames - 1);
        Assert.True(far.IsResting);

        // The camera goes over to the far one, a frame's move the other way for the one in sight.
        cam.Transform.Position = new V3(0, 0, 1000);
        host.Step();
        Assert.False(far.IsResting);
        Assert.Equal(seen.currentWaypointsIndex, far.currentWaypointsIndex);
        var offset = far.tf.Position - new V3(0, 0, 1000);
        // One frame of travel is allowed, because the move of the camera can leave the two gates a
        // frame apart.
        Assert.True(V3.Dis(offset, seen.tf.Position) <= seen.speed / 60 + 1e-3f, $"{offset} vs {seen.tf.Position}");
    }
}
