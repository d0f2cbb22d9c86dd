/*
 * Checks debug drawing by running a headless host and reading back the lines left in DebugLines
 * after a step. Each test builds a new host, places its components, steps with DebugView.On set,
 * and picks out the lines of one colour. Colour is all that tells one component's lines from
 * another's.
 */
namespace Game.Tests.Competitors;

/// <summary>What the debug view shows of the framework's components: the pointers' targets and links, and the touch controllers' targets.</summary>
public class GizmoTests
{
    private static readonly Col PointerBlue = new(0, 0.35f, 0.9f, 1), Red = new(1, 0, 0, 1);

    /// <summary>
    /// Matches the colour exactly and copies the result, so call it again after each step to see
    /// the new frame.
    /// </summary>
    private static List<DebugLine> Lines(Col c) => DebugLines.Lines.Where(l => l.Color == c).ToList();

    [Fact]
    public void With_gizmos_each_pointer_target_gets_a_sphere_and_the_targets_are_linked_in_a_ring()
    {
        var host = TestWorld.Host();
        var manager = TestWorld.Add<HWPManager>("HWPManager");
        V3[] at = [new(0, 0, 10), new(20, 0, 10), new(20, 0, 30)];
        foreach (var p in at)
        {
            var o = new SceneObject("Marked");
            o.Transform.Position = p;
            o.AddComponent<HWP>();
        }
        DebugView.On = true;
        host.StepFrames(2);

        // Two frames have run, yet 93 lines are expected, not 186: a frame's lines replace the
        // last one's.
        var lines = Lines(PointerBlue);
        // Three spheres of thirty segments, and the three links of the ring.
        Assert.Equal(3 * 30 + 3, lines.Count);
        foreach (var (a, b) in new[] { (at[0], at[1]), (at[1], at[2]), (at[2], at[0]) })
            Assert.Contains(lines, l => l.A == a && l.B == b);
        // Relies on the first marker's sphere being drawn before everything else in this colour.
        Assert.All(lines.Take(30), l => Assert.Equal(3, (l.A - at[0]).magnitude, 1e-3));

        manager.useGizmos = false;
        host.Step();
        Assert.Empty(Lines(PointerBlue));
    }

    [Fact]
    public void The_touch_controllers_mark_their_target_with_a_red_sphere_only_in_the_debug_view()
    {
        var host = TestWorld.Host();
        var block = TestWorld.Add<PlayerBlocksBusterController>("Block");
        block.Transform.Position = new V3(1, 0.5f, 2);
        var collector = TestWorld.Add<PlayerCollectCubesController>("Collector");
        collector.Transform.Position = new V3(-3, 0.5f, 0);
        host.Step();
        // Nothing here turns the view off first, so this needs a new host to start with it off.
        Assert.Empty(Lines(Red));

        DebugView.On = true;
        host.Step();
        var red = Lines(Red);
        Assert.Equal(2 * 30, red.Count);
        // Counting per target shows that neither sphere is misplaced, which the total of 60
        // cannot.
        foreach (var target in new[] { block.Target, collector.Target })
            Assert.Equal(30, red.Count(l => MathF.Abs((l.A - target).magnitude - 0.5f) < 1e-3f));
    }
}
