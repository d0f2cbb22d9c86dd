namespace Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(V3 position, Q rotation, int w = 1080, int h = 1920)
    {
        HeadlessHost.Create(new HostOptions { ScreenWidth = w, ScreenHeight = h, QuietLog = true });
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o.AddComponent<Camera>();
    }

    private static void Near(V3 expected, V3 actual, float eps = 0.01f) =>
        Assert.True(V3.Dis(expected, actual) < eps, $"expected {expected}, got {actual}");

    // A 90-degree camera at the origin looking along +z on a square screen: tan(45) = 1, so the frustum edge at depth d is at ±d.
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(10f, 0f, 10f, 1f, 0.5f)]     // right edge: +x is on the right (not mirrored)
    [InlineData(-5f, 5f, 10f, 0.25f, 0.75f)]
    [InlineData(0f, -20f, 20f, 0.5f, 0f)]    // bottom edge
    public void World_to_viewport_and_screen_of_known_points(float x, float y, float z, float vx, float vy)
    {
        var cam = MakeCamera(V3.O, Q.O, 800, 800);
        cam.FieldOfView = 90;
        Near(new V3(vx, vy, z), cam.WorldToViewportPoint(new V3(x, y, z)));
        Near(new V3(vx * 800, vy * 800, z), cam.WorldToScreenPoint(new V3(x, y, z)), 0.1f);
    }

    [Fact]
    public void A_moved_and_turned_camera_projects_and_casts_rays_consistently()
    {
        // Behind and above the runner, tilted down 30 degrees, on a portrait screen.
        var cam = MakeCamera(new V3(0, 8, -10), Q.Euler(30, 0, 0));
        var target = new V3(1.5f, 0.5f, 4f);
        var screen = cam.WorldToScreenPoint(target);
        Assert.InRange(screen.x, 540, 1080);                  // right of centre
        var ray = cam.ScreenPointToRay(screen);
        var back = ray.GetPoint(V3.Dis(ray.Origin, target));
        Near(target, back, 0.02f);
        Near(target, cam.ScreenToWorldPoint(screen), 0.02f);
        // A point straight ahead of the camera lands in the middle; behind it, depth is negative.
        Near(new V3(540, 960, 5), cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 5), 0.1f);
        Assert.True(cam.WorldToViewportPoint(cam.Transform.Position - cam.Transform.Forward).z < 0);
        Assert.Equal(9f / 16f, cam.Aspect, 4);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_camera()
    {
        var cam = MakeCamera(V3.O, Q.O);
        var other = new SceneObject("Other").AddComponent<Camera>();
        Assert.Same(cam, Camera.Main);
        cam.Enabled = false;
        Assert.Null(Camera.Main);
        cam.Enabled = true;
        EngineObject.DestroyNow(cam.SceneObject);
        Assert.Null(Camera.Main);
        Assert.Equal([other], RenderScene.Cameras);
    }
}
