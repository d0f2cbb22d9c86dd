/*
 * Covers three helper groups: timed debug lines and wire shapes, conversions between layer
 * numbers, names and masks, and material lookup and render modes. Wire shapes are checked through
 * the shared DebugLines.Lines list, which is why a new host is created before each shape: it
 * empties the list, so the counts belong to one shape alone. The layer tests likewise begin with a
 * host and then name the layers they need.
 */
namespace Game.Tests.Toolkit;

public class DbgLyrMatTests
{
    [Fact]
    public void A_line_without_a_colour_is_black_and_lasts_its_duration()
    {
        var host = HeadlessHost.Create();
        Dbg.Line(V3.O, V3.u);
        Dbg.Line(V3.O, V3.r, new Col(1, 0, 0, 1), 2);
        Assert.Equal([new Col(0, 0, 0, 1), new Col(1, 0, 0, 1)], DebugLines.Lines.Select(l => l.Color));
        // After one second only the two-second line is left. The next 70 frames bring the total to
        // 130, past its 120.
        host.StepFrames(60);
        Assert.Single(DebugLines.Lines);
        host.StepFrames(70);
        Assert.Empty(DebugLines.Lines);
    }

    [Fact]
    public void Wire_shapes_have_their_segment_counts_and_sizes()
    {
        HeadlessHost.Create();
        var c = new V3(1, 2, 3);
        Dbg.Sphere(c, 2);
        Assert.Equal(30, DebugLines.Lines.Count);
        Assert.All(DebugLines.Lines, l => Assert.Equal(2f, V3.Dis(l.A, c), 4));

        HeadlessHost.Create();
        Dbg.Cube(V3.O, new V3(2, 4, 6));
        Assert.Equal(12, DebugLines.Lines.Count);
        // A box has four edges along each axis, so the lengths add up to 4 * 12 = 48.
        Assert.Equal(4 * (2 + 4 + 6), DebugLines.Lines.Sum(l => V3.Dis(l.A, l.B)), 3);

        HeadlessHost.Create();
        Dbg.Cylinder(V3.O, 1, 4);
        Assert.Equal(30, DebugLines.Lines.Count);
        // Ten of the 30 lines run the full height of 4. With radius 1 no line across a ring can be
        // longer than 2, so the length identifies the uprights.
        Assert.Equal(10, DebugLines.Lines.Count(l => MathF.Abs(V3.Dis(l.A, l.B) - 4) < 1e-4f));

        HeadlessHost.Create();
        Dbg.Curve([V3.O, V3.u, V3.r], default, 0, true, 0.1f);
        // Two lines join the three points, and each point adds a wire sphere of 30 lines, 92 in
        // all.
        Assert.Equal(2 + 3 * 30, DebugLines.Lines.Count);
    }

    /// <summary>
    /// Layer 33 wraps to 1 and gives 1 &lt;&lt; 1 = 2. Layer -1 wraps to 31, whose bit is the sign
    /// bit, hence int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(3, 8)]
    [InlineData(33, 2)]
    [InlineData(-1, int.MinValue)]
    [InlineData(31, int.MinValue)]
    public void LayerLm_wraps_the_layer_into_32(int layer, int mask) => Assert.Equal(mask, Lyr.LayerLm(layer));

    [Fact]
    public void Names_masks_and_their_inverse()
    {
        HeadlessHost.Create();
        Layers.SetName(4, "Water");
        Layers.SetName(5, "UI");
        Assert.Equal(4, Lyr.NameLayer("Water"));
        Assert.Equal(16, Lyr.NameLm("Water"));
        Assert.Equal(-1, Lyr.NameLayer("Nope"));
        // An unknown name must give an empty mask. Shifting by its layer of -1 would wrap to bit
        // 31 and select a real layer.
        Assert.Equal(0, Lyr.NameLm("Nope"));
        Assert.Equal("UI", Lyr.LayerName(5));
        Assert.Equal(5, Lyr.LmLayer(Lyr.LayerLm(5)));
        Assert.Equal("UI", Lyr.LmName(32));
        Assert.Equal(-1, Lyr.LmLayer(0));
        Assert.Equal("", Lyr.LmName(0));
    }

    [Fact]
    public void FindName_matches_the_start_of_own_material_names()
    {
        HeadlessHost.Create();
        var go = new SceneObject("body");
        var ren = go.AddComponent<MeshRenderer>();
        ren.SharedMaterials.AddRange([new Material("Standard", "Skin"), new Material("Standard", "Body")]);
        var m = Mat.FindName(go, "Body");
        // The material found carries an " (Instance)" suffix, so comparing whole names would miss
        // it. That is why the start of the name is matched.
        Assert.Equal("Body (Instance)", m?.Name);
        Assert.Null(Mat.FindName(go, "Hat"));
        Assert.Null(Mat.FindName(new SceneObject("bare"), "Body"));
    }

    [Theory]
    [InlineData(RenderingMode.Opaque, 1, 0, 1, false, false, false, -1)]
    [InlineData(RenderingMode.Cutout, 1, 0, 1, true, false, false, 2450)]
    [InlineData(RenderingMode.Fade, 5, 10, 0, false, true, false, 3000)]
    [InlineData(RenderingMode.Transparent, 1, 10, 0, false, false, true, 3000)]
    public void RenMode_sets_blend_keywords_and_queue(RenderingMode rm, int src, int dst, int z, bool test, bool blend, bool pre, int queue)
    {
        // Start from the opposite state so every field must be written.
        var mat = new Material();
        // Fade starts from Cutout, because a previous Fade would let the test pass even if the
        // second call wrote nothing.
        Mat.RenMode(mat, rm == RenderingMode.Fade ? RenderingMode.Cutout : RenderingMode.Fade);
        Mat.RenMode(mat, rm);
        Assert.Equal((src, dst, z), (mat.GetInt("_SrcBlend"), mat.GetInt("_DstBlend"), mat.GetInt("_ZWrite")));
        Assert.Equal((test, blend, pre), (mat.IsKeywordEnabled("_ALPHATEST_ON"), mat.IsKeywordEnabled("_ALPHABLEND_ON"), mat.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON")));
        Assert.Equal(queue, mat.RenderQueue);
    }

    [Fact]
    public void An_unknown_mode_leaves_the_material_alone()
    {
        var mat = new Material();
        Mat.RenMode(mat, RenderingMode.Fade);
        // The value 9 matches no mode, so queue and keyword must remain as Fade left them.
        Mat.RenMode(mat, (RenderingMode)9);
        Assert.Equal(3000, mat.RenderQueue);
        Assert.True(mat.IsKeywordEnabled("_ALPHABLEND_ON"));
    }
}
