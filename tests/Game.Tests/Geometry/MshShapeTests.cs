/*
 * Pins down the exact output of the Msh builders: vertex and index counts, vertex order, texture
 * coordinates, normals, and how buffers and version behave on a rebuild. Build runs a builder on a
 * new mesh, and ShapeCatalog supplies builders by name for the table-driven tests. Several tests
 * address vertices by fixed index, so a change in the order a builder emits them breaks these
 * tests even if the shape looks the same. AssertNear is also used by the other mesh test classes.
 */
namespace Game.Tests.Geometry;

public class MshShapeTests
{
    private static Mesh Build(Action<Mesh> build)
    {
        var mesh = new Mesh();
        build(mesh);
        return mesh;
    }

    /// <summary>
    /// Each row is name, vertices, indices, and the numbers follow from the layout. A smooth cone
    /// of n steps has 4n + 2 vertices and 12n - 12 indices: 130 and 372 for 32. A smooth torus
    /// repeats a row at both seams, so 48x12 gives 49 * 13 = 637 vertices. The 32x16 sphere has 15
    /// rings of 33 plus 32 pole pairs, 559 in all. Flat variants have as many vertices as indices.
    /// </summary>
    public static TheoryData<string, int, int> Counts => new()
    {
        { "box", 24, 36 },
        { "cone 3", 14, 24 },
        { "cone 3 flat", 24, 24 },
        { "cone 32", 130, 372 },
        { "uvsphere 3x2", 10, 18 },
        { "uvsphere 32x16", 559, 2880 },
        { "uvsphere 32x16 flat", 2880, 2880 },
        { "icosphere 1", 12, 60 },
        { "icosphere 2", 42, 240 },
        { "icosphere 3", 162, 960 },
        { "torus 3x3", 16, 54 },
        { "torus 48x12", 637, 3456 },
        { "torus 48x12 flat", 3456, 3456 },
        { "road 2", 36, 36 },
        { "road loop 3", 84, 84 },
        { "lathe column", 144, 144 },
        { "lathe column open", 30, 30 },
        { "sector 4", 60, 60 },
        { "segment 4", 54, 54 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Shapes_have_the_expected_vertex_and_index_counts(string shape, int vertices, int indices)
    {
        var mesh = Build(ShapeCatalog.ByName[shape]);
        Assert.Equal(vertices, mesh.Vertices.Count);
        Assert.Equal(indices, mesh.Triangles.Count);
        Assert.Equal(vertices, mesh.Normals.Count);
    }

    [Fact]
    public void Box_starts_with_the_left_face_and_uses_single_precision_thirds()
    {
        // The texture is a cross with u in quarters and v in thirds. The comparisons are exact, so
        // the thirds must be the nearest float values. Vertex 22 is the third corner of the sixth
        // face, 5 * 4 + 2.
        var mesh = Build(m => Msh.Box(m, V3.I));
        Assert.Equal(new V3(-0.5f, -0.5f, 0.5f), mesh.Vertices[0]);
        Assert.Equal(new V2(0, 0.33333334f), mesh.Uv[0]);
        Assert.Equal(new V2(0.25f, 0.6666667f), mesh.Uv[2]);
        Assert.Equal(new V3(-1, 0, 0), mesh.Normals[0]);
        Assert.Equal(new[] { 0, 1, 3, 3, 1, 2 }, mesh.Triangles.Take(6));
        // The forward face ends the cross at the right edge of the texture.
        Assert.Equal(new V2(1, 0.6666667f), mesh.Uv[22]);
    }

    [Fact]
    public void Smallest_uv_sphere_is_one_equator_ring_and_pole_pairs()
    {
        var mesh = Build(m => Msh.UvSphere(m, 3, 2, 1, true));
        // Ring: 4 vertices on the equator, azimuth shifted by 180 degrees; the last repeats the first.
        AssertNear(new V3(-1, 0, 0), mesh.Vertices[0]);
        AssertNear(mesh.Vertices[0], mesh.Vertices[3]);
        Assert.Equal(new V2(1, 0.5f), mesh.Uv[3]);
        // Each of the three segments has its own south and north pole vertex, with u at the middle
        // of the segment: 1/6, 1/2 and 5/6. A single shared pole could hold only one u.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(new V3(0, -1, 0), mesh.Vertices[4 + 2 * i]);
            Assert.Equal(new V3(0, 1, 0), mesh.Vertices[5 + 2 * i]);
            Assert.Equal(new V2((i + 0.5f) / 3, 0), mesh.Uv[4 + 2 * i]);
        }
        // Only pole triangles: every triangle uses exactly one pole vertex.
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
            Assert.Single(mesh.Triangles.Skip(t).Take(3), i => i >= 4);
        // The north triangle takes the ring corners in the opposite order to the south one, so
        // that both wind outward.
        Assert.Equal(new[] { 4, 0, 1, 5, 1, 0 }, mesh.Triangles.Take(6));
    }

    [Fact]
    public void Cone_of_three_steps_has_one_triangle_per_cap_and_a_seam()
    {
        var mesh = Build(m => Msh.Cone(m, 3, 1, 0.5f, 2, true));
        // A step emits four vertices: wall bottom, wall top, bottom cap, top cap. The walls take
        // the first 3 * 6 = 18 indices, then each cap is one triangle over every fourth vertex,
        // wound in opposite directions. Vertices 12 and 13 repeat the first wall pair so that u
        // can reach 1 at the seam.
        Assert.Equal(new[] { 2, 6, 10, 3, 11, 7 }, mesh.Triangles.Skip(18));
        Assert.Equal(mesh.Vertices[0], mesh.Vertices[12]);
        Assert.Equal(new V2(1, 0), mesh.Uv[12]);
        Assert.Equal(new V2(1, 0.5f), mesh.Uv[13]);
        Assert.Equal(new V3(1, -1, 0), mesh.Vertices[0]);
        Assert.Equal(new V3(0.5f, 1, 0), mesh.Vertices[1]);
        // Caps are flat even with smooth shading: their vertices belong to the caps only.
        AssertNear(new V3(0, -1, 0), mesh.Normals[2]);
        AssertNear(new V3(0, 1, 0), mesh.Normals[3]);
    }

    /// <summary>
    /// Smooth torus normals are not unit length: each is the offset from the tube centre to the
    /// vertex, so its length is the minor radius, 0.25 here. Code that needs unit normals has to
    /// normalize them.
    /// </summary>
    [Fact]
    public void Torus_normals_run_from_the_tube_centre_with_length_minor_radius()
    {
        var mesh = Build(m => Msh.Torus(m, 12, 8, 2, 0.25f, true));
        for (int i = 0; i < mesh.Vertices.Count; i++)
        {
            var v = mesh.Vertices[i];
            var centre = V3.Nor(new V3(v.x, 0, v.z)) * 2;
            Assert.Equal(0.25f, mesh.Normals[i].magnitude, 5);
            AssertNear(v - centre, mesh.Normals[i]);
        }
    }

    [Fact]
    public void Flat_variants_give_each_corner_its_own_vertex_with_the_face_normal()
    {
        var mesh = Build(m => Msh.Torus(m, 5, 4, 1, 0.3f, false));
        // With indices running 0, 1, 2 and on, corner k of the triangle at t is vertex t + k,
        // which the normal lookup below relies on.
        Assert.Equal(Enumerable.Range(0, mesh.Vertices.Count), mesh.Triangles);
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
        {
            var fn = ShapeCatalog.FaceNormal(mesh, t);
            for (int k = 0; k < 3; k++) AssertNear(fn, mesh.Normals[t + k]);
        }
    }

    [Fact]
    public void Looped_road_ends_share_the_averaged_side_direction()
    {
        List<V3> square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
        var mesh = Build(m => Msh.Road(m, true, square, new V2(2, 1)));
        // A loop comes back to its first point, so four corners make five sections and four
        // stretches. The last section starts at vertex 3 * 24 + 1 = 73, and the index count is 24
        // * 4 + 12 = 108.
        int m = square.Count + 1;
        // Corner 0 is vertex 0 of the first section; corner (m-2)*24+1 is vertex 0 of the last one.
        var first = mesh.Vertices[0];
        var last = mesh.Vertices[(m - 2) * 24 + 1];
        float h = MathF.Sqrt(0.5f);
        // The road arrives along -z and leaves along +x, so the averaged side direction is the
        // diagonal of x and z. A half width of 1 along it gives 0.7071 on both axes, and half the
        // height gives y = -0.5.
        AssertNear(new V3(h, -0.5f, h), first);
        AssertNear(first, last);
        Assert.Equal(24 * (m - 1) + 12, mesh.Triangles.Count);
    }

    /// <summary>
    /// Too few road points leave the old box and its version untouched, unlike the step counts in
    /// Degenerate, which empty the mesh.
    /// </summary>
    [Fact]
    public void Road_with_fewer_than_two_points_leaves_the_mesh_alone()
    {
        var mesh = Build(m => Msh.Box(m, V3.I));
        int version = mesh.Version;
        Msh.Road(mesh, false, [new V3(1, 2, 3)], V2.I);
        Assert.Equal(24, mesh.Vertices.Count);
        Assert.Equal(version, mesh.Version);
    }

    /// <summary>
    /// Most of these sit just below a size that builds: cone 3, uvsphere 3x2 and icosphere 1 are
    /// valid in Counts.
    /// </summary>
    public static TheoryData<string> Degenerate => new()
    {
        "cone 0", "cone 2", "uvsphere 2x16", "uvsphere 32x1", "icosphere 0", "icosphere -1",
        "torus 2x12", "torus 12x0", "sector 0", "segment -3",
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void Degenerate_step_counts_leave_the_mesh_empty(string shape)
    {
        // The mesh starts as a box so that the test can tell clearing from merely adding nothing.
        // Clearing is a change too, so the version must move.
        var mesh = Build(m => Msh.Box(m, V3.I));
        int version = mesh.Version;
        ShapeCatalog.ByName[shape](mesh);
        Assert.Empty(mesh.Vertices);
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.Normals);
        Assert.Empty(mesh.Uv);
        Assert.NotEqual(version, mesh.Version);
    }

    [Fact]
    public void Rebuilding_reuses_the_mesh_buffers_and_bumps_the_version()
    {
        foreach (var (name, build) in ShapeCatalog.ByName)
        {
            var mesh = Build(build);
            // The second build lets lists and caches reach their final size before measuring. The
            // third is then expected to allocate nothing, so a new list or closure per build fails
            // here. The counter covers this thread only, which keeps parallel tests out of the
            // figure.
            build(mesh);
            int version = mesh.Version;
            long before = GC.GetAllocatedBytesForCurrentThread();
            build(mesh);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated == 0, $"{name} allocated {allocated} bytes on a steady rebuild");
            Assert.NotEqual(version, mesh.Version);
        }
    }

    /// <summary>
    /// The tolerance applies to the length of the difference, not to each coordinate. A NaN in
    /// either vector fails, because the comparison is then false.
    /// </summary>
    internal static void AssertNear(V3 expected, V3 actual, float eps = 1e-5f) =>
        Assert.True((expected - actual).magnitude <= eps, $"expected {expected}, got {actual}");
}
