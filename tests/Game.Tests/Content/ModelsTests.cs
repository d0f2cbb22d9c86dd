/*
 * Builds models through one catalogue of named builders and checks their meshes, materials, scales
 * and the child layout other code relies on. Tests that run over the whole catalogue receive only
 * a name and let Build look the builder up and run it under a new parent. Heights and hand
 * positions are measured on the built objects in world space, with WorldBounds going through the
 * vertices. The last test needs no model and checks the merging of meshes by itself.
 */
namespace Game.Tests.Content;

public class ModelsTests
{
    /// <summary>
    /// Only the names go into the test data, so each case is shown under a readable one. As a
    /// property it is evaluated on use, when the catalogue below it has been filled.
    /// </summary>
    public static TheoryData<string> Builders => [.. Catalog.Keys];

    // Every builder, by name, building under the given parent.
    private static readonly Dictionary<string, Func<SceneObject, SceneObject>> Catalog = new()
    {
        ["tier 0"] = p => Models.TierModel(p, 0),
        ["tier 1"] = p => Models.TierModel(p, 1),
        ["tier 2"] = p => Models.TierModel(p, 2),
        ["tier 3"] = p => Models.TierModel(p, 3),
        ["tier 4"] = p => Models.TierModel(p, 4),
        ["tier 5"] = p => Models.TierModel(p, 5),
        ["running"] = Models.RunningFigure,
        ["finish"] = Models.FinishFigure,
        ["hand-off"] = Models.HandOffFigure,
        ["bot"] = p => Models.BotFigure(p, Palette.BotColors[0]),
        ["track"] = p => Models.Track(p, -20, 392, 10),
        ["lower track"] = p => Models.LowerTrack(p, 366, 426, 16),
        ["finish line"] = p => Models.FinishLine(p, 10),
        ["carpet"] = p => Models.Carpet(p, 3.2f, 26),
        ["finish step"] = p => { Models.FinishStep(p, 3); return p; },
        ["gate frame"] = p => Models.GateFrame(p, 4.6f, 3.2f),
        ["barrier"] = p => Models.Obstacle(p, 0),
        ["spikes"] = p => Models.Obstacle(p, 1),
        ["coin"] = Models.Coin,
        ["door leaf"] = Models.DoorLeaf,
        ["crate"] = Models.Crate,
        ["key"] = Models.Key,
        ["cannon"] = p => { Models.ConfettiCannon(p, 1); return p; },
    };

    /// <summary>
    /// Returns the parent, not the model, because some builders add their parts straight to the
    /// parent. A figure is therefore found as the parent's child 0.
    /// </summary>
    private static SceneObject Build(string name)
    {
        var parent = SceneObject.CreateTemplate("Parent");
        Catalog[name](parent);
        return parent;
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void Every_model_draws_sound_meshes_with_materials(string name)
    {
        TestWorld.Host();
        // The argument true includes inactive parts, which would otherwise go unchecked.
        var renderers = Build(name).GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            Assert.True(r.SharedMaterial.IsAlive(), r.SceneObject.Name + " has no material");
            var mesh = r.SceneObject.GetComponent<MeshFilter>()!.SharedMesh!;
            int n = mesh.Vertices.Count;
            Assert.True(n > 0, r.SceneObject.Name + " has an empty mesh");
            // Three indices make a triangle, and each has to point at an existing vertex: with n
            // vertices the last valid index is n - 1.
            Assert.Equal(0, mesh.Triangles.Count % 3);
            Assert.All(mesh.Triangles, t => Assert.InRange(t, 0, n - 1));
            Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z)));
            Assert.Equal(n, mesh.Normals.Count);
            // Lengths vary (the torus keeps its tube radius, lathe poles have none); the shader normalises.
            Assert.All(mesh.Normals, v => Assert.True(float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z)));
            // Texture coordinates may be missing altogether, but a partly filled list would no
            // longer match the vertices.
            Assert.True(mesh.Uv.Count == 0 || mesh.Uv.Count == n);
            var s = r.SceneObject.Transform.LossyScale;
            // A scale of 0 flattens a part and a negative one mirrors it, which turns its
            // triangles inside out.
            Assert.True(s.x > 0 && s.y > 0 && s.z > 0, r.SceneObject.Name + " is flattened or mirrored");
        }
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void Two_builds_share_meshes_and_all_materials_but_the_figure_body(string name)
    {
        TestWorld.Host();
        var a = Build(name).GetComponentsInChildren<MeshRenderer>(true);
        var b = Build(name).GetComponentsInChildren<MeshRenderer>(true);
        // The parts are compared by index, so both builds must yield the same number of them in
        // the same order.
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Same(a[i].Mesh, b[i].Mesh);
            // Parts called "Body" (a figure's, a step's) carry a material of their own to recolour.
            bool own = a[i].SceneObject.Name is "Body";
            // Checks both directions: a "Body" must not share its material, or recolouring one
            // would recolour the other, and the remaining parts must share theirs.
            Assert.Equal(!own, ReferenceEquals(a[i].SharedMaterial, b[i].SharedMaterial));
        }
    }

    [Theory]
    [InlineData("running")]
    [InlineData("finish")]
    [InlineData("hand-off")]
    [InlineData("bot")]
    public void Figures_keep_the_layout_the_runner_and_the_run_cycle_look_for(string name)
    {
        TestWorld.Host();
        var figure = Build(name).Transform.GetChild(0);
        // The legs have to be child 0 and the body child 1, because these are also reached by
        // index; the limbs below are found by path, so their names count too.
        Assert.Equal("Legs", figure.GetChild(0).SceneObject.Name);
        Assert.NotNull(figure.Find("Legs/LegL"));
        Assert.NotNull(figure.Find("Legs/LegR"));
        Assert.NotNull(figure.Find("Arms/ArmL"));
        Assert.NotNull(figure.Find("Arms/ArmR"));

        // Child 1's renderer is the one that flashes: its material is its own within the figure.
        var body = figure.GetChild(1).SceneObject.GetComponent<MeshRenderer>();
        Assert.NotNull(body);
        foreach (var r in figure.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
            if (r != body) Assert.NotSame(body.SharedMaterial, r.SharedMaterial);

        var bounds = WorldBounds(figure.SceneObject);
        // The feet stand on the ground within 0.05, and the whole figure is between 1.8 and 2.8
        // high.
        Assert.InRange(bounds.min.y, -0.05f, 0.05f);
        Assert.InRange(bounds.max.y, 1.8f, 2.8f);
    }

    /// <summary>
    /// The facing is the sign of z in which the hand reaches out. Multiplied by it, both figures
    /// can be held against the same positive reach: a hand at z = -0.5 with facing -1 counts as
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData("finish", 1)]
    [InlineData("hand-off", -1)]
    public void The_held_out_hand_is_in_front_at_hand_height(string name, int facing)
    {
        TestWorld.Host();
        var figure = Build(name).Transform.GetChild(0);
        var grip = figure.Find(Models.GripPath)!;
        // The grip is a bare point to hang things on, without components of its own, and sits
        // exactly where the hand is.
        Assert.Equal(0, grip.SceneObject.ComponentCount);
        Assert.Equal(figure.Find("Arms/ArmR/Hand")!.Position, grip.Position);
        var hand = grip.Position;
        Assert.InRange(hand.y, Models.HandHeight - 0.1f, Models.HandHeight + 0.1f);
        Assert.InRange(hand.z * facing, Models.HandReach - 0.1f, Models.HandReach + 0.1f);
        Assert.InRange(MathF.Abs(hand.x), 0.25f, 0.5f);
    }

    [Fact]
    public void Finish_steps_rise_and_each_owns_its_colour()
    {
        TestWorld.Host();
        var parent = SceneObject.CreateTemplate("Steps");
        var steps = new List<(MeshRenderer Body, WorldText Label)>();
        for (int i = 0; i < Models.FinishSteps; i++)
            steps.Add(Models.FinishStep(new SceneObject("Step", parent.Transform), i));

        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i].Body.Transform.Parent!;
            // Body and label have to be children 0 and 1 of the step, in this order, and be the
            // very objects the builder returned.
            Assert.Same(steps[i].Body.SceneObject, step.GetChild(0).SceneObject);
            Assert.Same(steps[i].Label.SceneObject, step.GetChild(1).SceneObject);
            // The steps stand at height 0, so the top of the step with index 2 lies at three times
            // the rise.
            Assert.Equal(Models.StepRise * (i + 1), WorldBounds(steps[i].Body.SceneObject).max.y, 3);
            if (i > 0) Assert.NotSame(steps[i - 1].Body.SharedMaterial, steps[i].Body.SharedMaterial);
        }
    }

    [Fact]
    public void Unknown_tiers_and_obstacle_kinds_are_refused()
    {
        TestWorld.Host();
        var parent = SceneObject.CreateTemplate("Parent");
        // The count itself is the first number past the last tier, so this and -1 test both ends
        // of the range. Obstacles have the kinds 0 and 1, which makes 2 the first unknown one.
        Assert.Throws<ArgumentOutOfRangeException>(() => Models.TierModel(parent, Models.TierCount));
        Assert.Throws<ArgumentOutOfRangeException>(() => Models.TierModel(parent, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Models.Obstacle(parent, 2));
    }

    [Fact]
    public void Merged_parts_are_stretched_with_their_normals_and_indexed_after_what_is_there()
    {
        var sphere = new Mesh();
        Msh.UvSphere(sphere, 12, 6, 0.5f, true);
        var into = new Mesh();
        // The first copy goes in unchanged and the second is moved by 10 and stretched fourfold
        // along x, so the second shows both the index offset and the treatment of normals.
        MeshBatch.Add(into, sphere, V3.O, V3.I);
        MeshBatch.Add(into, sphere, new V3(10, 0, 0), new V3(4, 1, 1));
        int n = sphere.Vertices.Count;

        Assert.Equal(2 * n, into.Vertices.Count);
        Assert.Equal(2 * n, into.Normals.Count);
        // The second copy's indices have to be raised by the n vertices already there, otherwise
        // its triangles would be drawn with the first sphere's points.
        Assert.Equal(into.Triangles[0] + n, into.Triangles[sphere.Triangles.Count]);
        for (int i = n; i < 2 * n; i++)
        {
            // The stretched sphere is the ellipsoid (x/4)² + y² + z² = r²: its normal runs along (x/16, y, z).
            var p = into.Vertices[i] - new V3(10, 0, 0);
            var expected = V3.Nor(new V3(p.x / 16, p.y, p.z));
            // The sphere's point (0.3, 0.4, 0) becomes (1.2, 0.4, 0), with a normal along (0.075,
            // 0.4, 0); stretching the normal like the point would tilt it the wrong way. A dot
            // product above 0.999 allows about 2.5 degrees.
            Assert.True(V3.Dot(expected, into.Normals[i]) > 0.999f, $"normal {i}: {into.Normals[i]} vs {expected}");
        }
    }

    /// <summary>
    /// Box around the vertices of all meshes below the root, inactive ones included. Every vertex
    /// is transformed by itself, so rotated parts are measured exactly. The limits start out
    /// inverted and the first vertex replaces them; without a mesh they would come back with min
    /// above max.
    /// </summary>
    private static (V3 min, V3 max) WorldBounds(SceneObject root)
    {
        var min = new V3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = -min;
        foreach (var f in root.GetComponentsInChildren<MeshFilter>(true))
        {
            var m = f.Transform.LocalToWorld;
            foreach (var v in f.SharedMesh!.Vertices)
            {
                var w = m.MultiplyPoint3x4(v);
                min = new V3(MathF.Min(min.x, w.x), MathF.Min(min.y, w.y), MathF.Min(min.z, w.z));
                max = new V3(MathF.Max(max.x, w.x), MathF.Max(max.y, w.y), MathF.Max(max.z, w.z));
            }
        }
        return (min, max);
    }
}
