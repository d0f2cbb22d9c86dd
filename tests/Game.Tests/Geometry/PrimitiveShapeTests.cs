/*
 * Checks how the PrimitiveShape and RotModel components turn their fields into a mesh inside a
 * running scene. PrimitiveShape rebuilds during host.Step, so a field change shows only after the
 * next step; RotModel waits for an explicit UpdateMesh. Both put the result in the object's
 * MeshFilter and refill the same Mesh object on later builds. Tests therefore set fields, advance
 * the host or call UpdateMesh, and then read the mesh.
 */
namespace Game.Tests.Geometry;

public class PrimitiveShapeTests
{
    private static (HeadlessHost host, PrimitiveShape shape) Create()
    {
        var host = TestWorld.Host();
        return (host, TestWorld.Add<PrimitiveShape>("shape"));
    }

    private static Mesh? MeshOf(Component c) => c.GetComponent<MeshFilter>()!.SharedMesh;

    [Fact]
    public void Nothing_is_built_before_the_first_frame_then_a_unit_cube()
    {
        var (host, shape) = Create();
        // The test adds only the shape, yet the renderer is already there. Its material and the
        // filter's mesh stay null until the first step.
        var renderer = shape.GetComponent<MeshRenderer>();
        Assert.NotNull(renderer);
        Assert.Null(MeshOf(shape));
        Assert.Null(renderer.SharedMaterial);

        host.Step();
        var mesh = MeshOf(shape);
        Assert.NotNull(mesh);
        Assert.Same(shape.mesh, mesh);
        Assert.Equal(24, mesh.Vertices.Count);
        Assert.Equal((new V3(-0.5f, -0.5f, -0.5f), new V3(0.5f, 0.5f, 0.5f)), mesh.Bounds());
        Assert.Equal(new V2(0, 0.33333334f), mesh.Uv[0]);
        Assert.Equal("Standard", renderer.SharedMaterial?.ShaderName);
    }

    [Fact]
    public void Mesh_follows_the_fields_a_frame_later_and_overwrites_other_edits()
    {
        var (host, shape) = Create();
        host.Step();
        var mesh = MeshOf(shape)!;
        var material = shape.GetComponent<MeshRenderer>()!.SharedMaterial;

        shape.type = PrimitiveShapeType.Cylinder;
        shape.cylinderRadius = 2;
        shape.coneRadius2 = 7; // cone fields play no part in a cylinder
        // The fields have changed but no frame has run, so this is still the 24-vertex box.
        Assert.Equal(24, mesh.Vertices.Count);
        host.Step();
        Assert.Same(mesh, MeshOf(shape));
        Assert.Equal(4 * 32 + 2, mesh.Vertices.Count);
        // The caps have no centre vertex, so all 130 vertices lie at the cylinder's radius.
        Assert.All(mesh.Vertices, v => Assert.Equal(2, new V2(v.x, v.z).magnitude, 4));

        // Damages the mesh by hand: the next rebuild must replace the lists completely, not add to
        // what is left in them.
        mesh.Vertices.Clear();
        mesh.Triangles.Add(5);
        shape.t = new Tf(new V3(0, 3, 0), V3.O, new V3(1, 2, 1));
        host.Step();
        Assert.Equal(4 * 32 + 2, mesh.Vertices.Count);
        Assert.Equal(12 * 32 - 12, mesh.Triangles.Count);
        // The cylinder is 1 high; scaled by 2 and raised by 3 it spans y from 2 to 4. Scale comes
        // before the move, otherwise the centre would end up at 6.
        Assert.Equal((2f, 4f), (mesh.Bounds().min.y, mesh.Bounds().max.y));
        Assert.Same(material, shape.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    /// <summary>
    /// The default sphere is 1 wide, so the x scale of 2 makes it 2 by 1. The normals must still
    /// have length 1 after the stretch.
    /// </summary>
    [Fact]
    public void Stretched_sphere_is_an_ellipsoid_with_unit_normals()
    {
        var (host, shape) = Create();
        shape.type = PrimitiveShapeType.UvSphere;
        shape.t = new Tf(V3.O, V3.O, new V3(2, 1, 1));
        host.Step();
        var mesh = MeshOf(shape)!;
        var (min, max) = mesh.Bounds();
        Assert.Equal(2, max.x - min.x, 4);
        Assert.Equal(1, max.y - min.y, 4);
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.magnitude, 4));
    }

    [Fact]
    public void A_missing_record_places_the_shape_as_it_is()
    {
        var (host, shape) = Create();
        shape.type = PrimitiveShapeType.Torus;
        // A null record has to act as no move, turn or scale. The torus keeps its 49 * 13 = 637
        // vertices and its outer radius of 0.625.
        shape.t = null!;
        host.Step();
        var mesh = MeshOf(shape)!;
        Assert.Equal(49 * 13, mesh.Vertices.Count);
        Assert.Equal(0.625f, mesh.Bounds().max.x, 5);
    }

    [Fact]
    public void A_copy_of_a_built_shape_keeps_a_mesh_of_its_own()
    {
        var (host, shape) = Create();
        host.Step();
        // The copy is made after the first step, when the original already owns a mesh. If both
        // kept that one, building the icosphere would overwrite the box, and the counts of 24 and
        // 42 could not both hold.
        var copy = SceneObject.Instantiate(shape.go).GetComponent<PrimitiveShape>()!;
        copy.type = PrimitiveShapeType.IcoSphere;
        host.Step();
        Assert.NotSame(MeshOf(shape), MeshOf(copy));
        Assert.Equal(24, MeshOf(shape)!.Vertices.Count);
        Assert.Equal(42, MeshOf(copy)!.Vertices.Count);
    }

    [Fact]
    public void Lathe_model_builds_only_when_asked()
    {
        var host = TestWorld.Host();
        var model = TestWorld.Add<RotModel>("lathe");
        host.StepFrames(2);
        Assert.Null(MeshOf(model));

        model.UpdateMesh();
        var mesh = MeshOf(model)!;
        Assert.Equal(3 * 8 * 6, mesh.Vertices.Count);
        Assert.Equal("Standard", model.GetComponent<MeshRenderer>()!.SharedMaterial?.ShaderName);

        // Changing n does nothing over two frames. UpdateMesh then refills the same mesh: three
        // bands of n quads with six vertices each, so 144 falls to 72.
        model.n = 4;
        host.StepFrames(2);
        Assert.Equal(3 * 8 * 6, mesh.Vertices.Count);
        model.UpdateMesh();
        Assert.Same(mesh, MeshOf(model));
        Assert.Equal(3 * 4 * 6, mesh.Vertices.Count);
    }
}
