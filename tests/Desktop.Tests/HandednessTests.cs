/*
 * Compares where the renderer's matrices put things with the engine's left-handed view of the
 * world. MakeCamera creates a headless host and a main camera, Clip joins that camera's projection
 * and view into one matrix, and ViewMath.ToScreen takes world points through it to pixels counted
 * from the bottom left. On that path the tests check the axis directions, agreement with
 * WorldToScreenPoint and the winding of triangles; the frustum test builds its planes from the
 * same matrix.
 */
using System.Numerics;
using Camera = Engine.Camera;

namespace Desktop.Tests;

public class HandednessTests
{
    /// <summary>
    /// The default size of 540 by 960 is repeated as plain numbers in the tests that call ToScreen,
    /// so the two have to change together.
    /// </summary>
    private static Camera MakeCamera(V3 position, V3 euler, int width = 540, int height = 960)
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = width, ScreenHeight = height, QuietLog = true });
        host.Step();
        var o = new SceneObject("cam") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Camera>();
    }

    // The layouts hold column-vector matrices row by row, so the stored product is P·V.
    private static Matrix4x4 Clip(Camera cam) => ViewMath.ToRaylib(cam.Projection) * ViewMath.ToRaylib(cam.View);

    [Fact]
    public void Looking_along_plus_z_plus_x_is_on_the_right_and_plus_y_up()
    {
        var cam = MakeCamera(V3.O, V3.O);
        var clip = Clip(cam);
        var right = ViewMath.ToScreen(clip, new V3(1, 0, 5), 540, 960);
        var up = ViewMath.ToScreen(clip, new V3(0, 1, 5), 540, 960);
        // The centre of the screen is (270, 480). Both points must land more than 10 pixels to the
        // positive side of it, so a mirrored axis fails instead of passing by rounding.
        Assert.True(right.x > 270 + 10, $"+x landed at {right.x}");
        Assert.True(up.y > 480 + 10, $"+y landed at {up.y} (origin bottom-left)");
        Assert.True(right.z > 0);
    }

    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 0f)]
    [InlineData(0f, 9f, -14f, 30f, 0f, 0f)]
    [InlineData(3f, 2f, 1f, 10f, -35f, 5f)]
    [InlineData(-2f, 5f, 20f, 60f, 180f, 0f)]
    public void The_drawn_pixel_agrees_with_the_engine_world_to_screen(float px, float py, float pz, float ex, float ey, float ez)
    {
        var cam = MakeCamera(new V3(px, py, pz), new V3(ex, ey, ez));
        var clip = Clip(cam);
        // The longest offset below is about 3.3 units, less than the 8 units ahead, so every point
        // stays in front of the camera whatever its rotation.
        var ahead = cam.Transform.Position + cam.Transform.Forward * 8;
        foreach (var offset in new[] { V3.O, new V3(1.5f, 0, 0), new V3(0, -2, 1), new V3(-1, 1, 3) })
        {
            var world = ahead + offset;
            var engine = cam.WorldToScreenPoint(world);
            var drawn = ViewMath.ToScreen(clip, world, cam.PixelWidth, cam.PixelHeight);
            Assert.InRange(drawn.x - engine.x, -1f, 1f);
            Assert.InRange(drawn.y - engine.y, -1f, 1f);
        }
    }

    [Fact]
    public void Outward_faces_are_clockwise_on_screen_so_the_renderer_culls_counter_clockwise()
    {
        var cam = MakeCamera(new V3(0.7f, 1.2f, -6), new V3(10, -5, 0));
        var clip = Clip(cam);
        var mesh = new Mesh();
        Msh.Box(mesh, new V3(2, 2, 2));
        int facing = 0;
        for (int i = 0; i < mesh.Triangles.Count; i += 3)
        {
            V3 a = mesh.Vertices[mesh.Triangles[i]], b = mesh.Vertices[mesh.Triangles[i + 1]], c = mesh.Vertices[mesh.Triangles[i + 2]];
            var n = mesh.Normals[mesh.Triangles[i]];
            // Any point of a flat face gives the same sign here, because moving within the plane
            // does not change the dot product with its normal; the first corner is enough.
            bool towardCamera = V3.Dot(n, cam.Transform.Position - a) > 0;
            V3 sa = ViewMath.ToScreen(clip, a, 540, 960), sb = ViewMath.ToScreen(clip, b, 540, 960), sc = ViewMath.ToScreen(clip, c, 540, 960);
            // Signed area in y-up screen space: negative = clockwise.
            float area = (sb.x - sa.x) * (sc.y - sa.y) - (sc.x - sa.x) * (sb.y - sa.y);
            if (towardCamera)
            {
                facing++;
                Assert.True(area < 0, $"triangle {i / 3} faces the camera but is counter-clockwise");
            }
            else Assert.True(area > 0, $"triangle {i / 3} faces away but is clockwise");
        }
        // With the box reaching 1 unit from the origin, a camera at (0.7, 1.2, -6) looks at its
        // front and, being higher than 1, at its top. Two faces of two triangles make 4, and the
        // check keeps the loop from passing with nothing facing the camera.
        Assert.True(facing >= 4);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 0f, -3f, 0.5f, false)]     // behind the camera
    [InlineData(0f, 0f, 0.1f, 0.5f, true)]     // straddles the near plane
    [InlineData(0f, 0f, 1200f, 5f, false)]     // beyond the far plane
    [InlineData(9f, 0f, 10f, 0.5f, false)]     // off to the right of a portrait view
    [InlineData(9f, 0f, 10f, 6f, true)]        // ... unless large enough to reach into it
    [InlineData(0f, -7f, 10f, 0.5f, false)]    // below
    public void Frustum_keeps_what_the_camera_can_see(float x, float y, float z, float radius, bool visible)
    {
        var cam = MakeCamera(V3.O, V3.O);
        Assert.Equal(visible, Frustum.From(Clip(cam)).Intersects(new V3(x, y, z), radius));
    }
}
