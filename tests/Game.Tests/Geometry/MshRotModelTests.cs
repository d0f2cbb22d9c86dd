namespace Game.Tests.Geometry;

public class MshRotModelTests
{
    private static Mesh Lathe(bool isFill, bool isDisUv, int n, List<V2> points, Tf? tf = null)
    {
        var mesh = new Mesh();
        Msh.RotModel(mesh, isFill, isDisUv, n, points, tf ?? new Tf());
        return mesh;
    }

    [Fact]
    public void Filled_two_point_profile_is_a_closed_cylinder()
    {
        var mesh = Lathe(true, true, 8, [new(-0.5f, -0.5f), new(-0.5f, 0.5f)]);
        // Four profile points: three bands of eight quads, one vertex per corner.
        Assert.Equal(3 * 8 * 6, mesh.Vertices.Count);
        Assert.Equal(Enumerable.Range(0, 144), mesh.Triangles);
        var (min, max) = mesh.Bounds();
        MshShapeTests.AssertNear(new V3(-0.5f, -0.5f, -0.5f), min);
        MshShapeTests.AssertNear(new V3(0.5f, 0.5f, 0.5f), max);
        Assert.All(mesh.Vertices, v => Assert.Contains(MathF.Round(new V2(v.x, v.z).magnitude, 4), new[] { 0f, 0.5f }));
        // Bottom band closes on the axis and faces down, the top band faces up.
        Assert.Contains(mesh.Normals.Take(48), nm => (nm - new V3(0, -1, 0)).magnitude < 1e-5f);
        Assert.Contains(mesh.Normals.Skip(96), nm => (nm - new V3(0, 1, 0)).magnitude < 1e-5f);
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
        {
            var fn = ShapeCatalog.FaceNormal(mesh, t);
            if (fn == V3.O) continue;
            var mid = (mesh.Vertices[t] + mesh.Vertices[t + 1] + mesh.Vertices[t + 2]) / 3;
            Assert.True(V3.Dot(fn, mid) > 0, $"triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0.5f)]
    public void V_runs_by_length_or_by_point_count(bool isDisUv, float vAtMiddle)
    {
        // Segments of length 1 and 3: the middle point sits a quarter of the way along.
        var mesh = Lathe(false, isDisUv, 4, [new(1, 0), new(1, 1), new(1, 4)]);
        // Corner 1 of the first quad is the middle profile point; corner 5 of the first quad of band 1 is the top.
        Assert.Equal(vAtMiddle, mesh.Uv[1].y, 6);
        Assert.Equal(1, mesh.Uv[4 * 6 + 5].y, 6);
        // The seam corner of the last step gets u = 1, not 0.
        Assert.Equal(1, mesh.Uv[3 * 6 + 2].x);
    }

    [Fact]
    public void Profile_of_no_length_falls_back_to_the_point_count()
    {
        var mesh = Lathe(false, true, 3, [new(1, 2), new(1, 2)]);
        Assert.Equal(1, mesh.Uv[1].y);
        Assert.All(mesh.Uv, uv => Assert.True(float.IsFinite(uv.y)));
    }

    [Fact]
    public void Profile_is_placed_by_the_record()
    {
        var mesh = Lathe(false, false, 4, [new(1, 0), new(1, 1)], new Tf(new V3(0, 5, 0), new V3(0, 0, 0), new V3(2, 3, 1)));
        // Step 0 of the bottom point: (1,0,0) scaled by (2,3,1) and moved up by 5.
        Assert.Equal(new V3(2, 5, 0), mesh.Vertices[0]);
        Assert.Equal(8, mesh.Vertices.Max(v => v.y));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-4, 2)]
    [InlineData(2, 2)]
    [InlineData(8, 0)]
    public void Degenerate_lathes_leave_the_mesh_empty(int n, int pointCount)
    {
        var mesh = new Mesh();
        Msh.Box(mesh, V3.I);
        var points = Enumerable.Range(0, pointCount).Select(i => new V2(1, i)).ToList();
        Msh.RotModel(mesh, true, true, n, points, new Tf());
        Assert.Empty(mesh.Vertices);
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.Uv);
    }
}
