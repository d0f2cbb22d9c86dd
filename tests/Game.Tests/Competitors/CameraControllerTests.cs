namespace Game.Tests.Competitors;

public class CameraControllerTests
{
    /// <summary>A rig 10 back and 5 up from its target, the main camera inside it at a resting offset.</summary>
    private static (HeadlessHost Host, CameraController Rig, SceneObject Target, Transform Cam) Scene(V3 camRest = default)
    {
        var host = TestWorld.Host();
        var target = new SceneObject("Target");
        var rig = new SceneObject("Rig");
        rig.Transform.Position = new V3(0, 5, -10);
        rig.Transform.Rotation = Q.Euler(30, 0, 0);
        var cm = rig.AddComponent<CameraController>();
        cm.followTf = target;
        var cam = new SceneObject("Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.LocalPosition = camRest;
        host.Step();
        return (host, cm, target, cam.Transform);
    }

    [Fact]
    public void The_rig_follows_its_target_only_in_play_rigidly_or_smoothed()
    {
        var (host, cm, target, _) = Scene();
        target.Transform.Position = new V3(3, 0, 4);
        host.Step();
        Assert.Equal(new V3(0, 5, -10), cm.tf.Position); // not playing: the rig stays

        GameController.State = GameState.Playing;
        host.Step();
        Assert.Equal(new V3(3, 5, -6), cm.tf.Position);

        cm.isSmooth = true;
        target.Transform.Position = new V3(13, 0, 4);
        host.Step(0.02f);
        Assert.Equal(3 + 10 * 0.1f, cm.tf.Position.x, 0.001f); // DT × 5 of the way
        host.Step(0.3f);
        Assert.Equal(new V3(13, 5, -6), cm.tf.Position); // a long frame lands on the target
    }

    [Fact]
    public void A_shake_moves_only_the_camera_sideways_and_up_and_returns_it_to_its_rest()
    {
        var rest = new V3(0, 1, -2);
        var (host, cm, _, cam) = Scene(rest);
        cm.Shake();
        var shaken = cam.LocalPosition - rest;
        Assert.NotEqual(V3.O, shaken);
        Assert.Equal(0, shaken.z, 1e-4f); // the rig's own axes: no forward part for a pitched rig
        Assert.InRange(MathF.Abs(shaken.x), 0, cm.shakeMagnitude);

        // Frozen time holds the camera still.
        Time.TimeScale = 0;
        host.Step();
        var held = cam.LocalPosition;
        host.StepFrames(5);
        Assert.Equal(held, cam.LocalPosition);
        Time.TimeScale = 1;

        cm.Shake(); // overlapping shakes end on the same rest
        host.StepFrames(60);
        Assert.Equal(rest, cam.LocalPosition);
        Assert.Equal(new V3(0, 5, -10), cm.tf.Position);
    }

    [Fact]
    public void A_zoom_carries_the_rig_to_its_point_one_at_a_time()
    {
        var (host, cm, _, _) = Scene();
        var to = new V3(0, 5, 0); // 10 away: one second at the defaults
        cm.Zoom(to);
        Assert.True(CameraController.IsZoom);
        cm.Zoom(new V3(50, 50, 50)); // dropped while the first runs
        host.StepFrames(30);
        Assert.Equal(-5, cm.tf.Position.z, 0.2f);
        host.StepFrames(35);
        Assert.Equal(to, cm.tf.Position);
        Assert.False(CameraController.IsZoom);

        // No speed to travel at: there at once.
        cm.zoomMagnitude = 0;
        cm.Zoom(new V3(1, 2, 3));
        Assert.Equal(new V3(1, 2, 3), cm.tf.Position);
        Assert.False(CameraController.IsZoom);

        // A rig switched off mid-zoom does not block the next one.
        cm.zoomMagnitude = 10;
        cm.Zoom(new V3(0, 5, -10));
        cm.go.SetActive(false);
        Assert.False(CameraController.IsZoom);
    }

    [Fact]
    public void An_offset_zoom_folds_the_deviation_into_the_follow_and_without_a_target_only_places_the_rig()
    {
        var (host, cm, target, _) = Scene();
        GameController.State = GameState.Playing;
        host.Step();
        // Moved off its follow point by 4 along x, the rig folds that in at once (a zoom of zero length).
        cm.tf.Position += new V3(4, 0, 0);
        cm.OffsetZoom(cm.tf.Position);
        target.Transform.Position = new V3(0, 0, 10);
        host.Step();
        Assert.Equal(new V3(4, 5, 0), cm.tf.Position);

        cm.followTf = null;
        cm.OffsetZoom(new V3(4, 5, 10)); // 10 away: one second
        host.StepFrames(65);
        Assert.Equal(new V3(4, 5, 10), cm.tf.Position);
        Assert.Equal(new V3(4, 0, 0), cm.DeltaOffset);
    }
}
