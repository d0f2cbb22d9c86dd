/*
 * Steps a headless host and reads DebugLines.Lines, the lines of the latest frame, to see what the
 * debug view drew. Marker counts its gizmo calls and draws one line in each, while colliders are
 * told apart by the solid or trigger colour. DebugView.On is static, so each test switches it off
 * again at its end.
 */
namespace Engine.Tests.Loop;

/// <summary>The debug view: the gizmo hook runs only while it is on, and every live collider is outlined in its kind's colour.</summary>
public class DebugViewTests
{
    private sealed class Marker : Script
    {
        public int Calls;

        protected override void OnDrawGizmos()
        {
            Calls++;
            DebugLines.DrawLine(Transform.Position, Transform.Position + V3.u, new Col(1, 0, 0, 1));
        }
    }

    [Fact]
    public void Gizmos_are_asked_for_every_frame_of_the_view_and_never_outside_it()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var marker = new SceneObject("M").AddComponent<Marker>();
        host.StepFrames(3);
        Assert.Equal(0, marker.Calls);

        DebugView.On = true;
        host.StepFrames(3);
        Assert.Equal(3, marker.Calls);
        // Its lines are the frame's: one, drawn this frame.
        Assert.Single(DebugLines.Lines);

        // An inactive object gets no gizmo call, so two more frames leave the count at 3.
        marker.SceneObject.SetActive(false);
        host.StepFrames(2);
        Assert.Equal(3, marker.Calls);
        DebugView.On = false;
    }

    [Fact]
    public void Colliders_are_outlined_a_box_by_its_edges_a_sphere_by_three_circles_triggers_apart()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        // Three different sizes let the edge lengths tell the axes apart.
        box.Size = new V3(2, 4, 6);
        box.Transform.Position = new V3(10, 0, 0);
        var sphere = new SceneObject("Ball").AddComponent<SphereCollider>();
        sphere.Radius = 1.5f;
        sphere.IsTrigger = true;
        DebugView.On = true;
        host.Step();

        var lines = DebugLines.Lines;
        var boxLines = lines.Where(l => l.Color == DebugView.SolidColor).ToList();
        var ballLines = lines.Where(l => l.Color == DebugView.TriggerColor).ToList();
        Assert.Equal(12, boxLines.Count);
        // Four edges along each side: 2, 4 and 6 long.
        Assert.Equal([2f, 2, 2, 2, 4, 4, 4, 4, 6, 6, 6, 6], boxLines.Select(l => MathF.Round((l.A - l.B).magnitude, 3)).Order());
        // Twelve edges have 24 ends, three meeting in each corner, which leaves 8 points only if
        // shared corners are exactly equal.
        Assert.Equal(8, boxLines.SelectMany(l => new[] { l.A, l.B }).Distinct().Count());
        Assert.All(boxLines, l => Assert.InRange(l.A.x, 9 - 1e-4f, 11 + 1e-4f));
        // Three circles of 16 segments make 48. The ball stays at the origin, so a point's
        // magnitude is its distance from the centre, the radius.
        Assert.Equal(48, ballLines.Count);
        Assert.All(ballLines, l => Assert.Equal(1.5f, l.A.magnitude, 1e-4));
        DebugView.On = false;
    }
}
