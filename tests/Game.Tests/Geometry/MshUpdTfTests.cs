/*
 * Checks Msh.UpdTf, which applies a Tf record to a finished mesh in place. Vertices are scaled,
 * turned and moved in that order, while normals follow the turn but not the stretch. Since the
 * mesh itself is changed, the tests copy the old lists with ToList before the call and compare
 * afterwards.
 */
namespace Game.Tests.Geometry;

public class MshUpdTfTests
{
    private static Mesh Box()
    {
        var mesh = new Mesh();
        Msh.Box(mesh, V3.I);
        return mesh;
    }

    [Fact]
    public void Uniform_scale_doubles_every_vertex_and_keeps_the_normals()
    {
        var mesh = Box();
        var before = mesh.Vertices.ToList();
        var normals = mesh.Normals.ToList();
        Msh.UpdTf(mesh, new Tf(V3.O, V3.O, new V3(2, 2, 2)));
        Assert.Equal(before.Select(v => v * 2), mesh.Vertices);
        Assert.Equal(normals, mesh.Normals);
    }

    [Fact]
    public void Rotation_and_translation_turn_vertices_and_normals_together()
    {
        var mesh = Box();
        var tf = new Tf(new V3(1, 2, 3), new V3(0, 90, 0), new V3(1, 1, 3));
        Msh.UpdTf(mesh, tf);
        // Vertex 0 (-0.5,-0.5,0.5) scaled to z 1.5, then a quarter turn about y takes +z to +x.
        MshShapeTests.AssertNear(new V3(1 + 1.5f, 1.5f, 3 + 0.5f), mesh.Vertices[0]);
        // The left face's normal (-1,0,0) now points along +z: turned only, never stretched.
        MshShapeTests.AssertNear(new V3(0, 0, 1), mesh.Normals[0]);
        // Vertex 4 belongs to the second face; its normal keeps length 1 although z was stretched
        // by 3.
        Assert.Equal(1, mesh.Normals[4].magnitude, 5);
    }

    /// <summary>
    /// A radius of 0.5 gives a width of 1, which becomes 2 after the stretch. The normals stay
    /// exactly those of the round sphere, as there is no turn and uneven scale does not tilt them.
    /// </summary>
    [Fact]
    public void Stretched_sphere_normals_are_only_turned()
    {
        var mesh = new Mesh();
        Msh.UvSphere(mesh, 8, 4, 0.5f, true);
        var normals = mesh.Normals.ToList();
        Msh.UpdTf(mesh, new Tf(V3.O, V3.O, new V3(2, 1, 1)));
        var (min, max) = mesh.Bounds();
        Assert.Equal(2, max.x - min.x, 4);
        for (int i = 0; i < normals.Count; i++) MshShapeTests.AssertNear(normals[i], mesh.Normals[i]);
    }

    /// <summary>
    /// An odd number of negative factors mirrors the shape and reverses its winding, as in the
    /// first three rows. Two negatives amount to a half turn, so the last row must not be flipped.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1)]
    [InlineData(1, -2, 1)]
    [InlineData(-1, -1, -1)]
    [InlineData(-1, -1, 1)]
    public void Negative_scales_keep_the_shape_facing_outward(float x, float y, float z)
    {
        var mesh = new Mesh();
        Msh.Cone(mesh, 6, 1, 0.5f, 1, true);
        Msh.UpdTf(mesh, new Tf(new V3(3, 0, 0), new V3(10, 20, 30), new V3(x, y, z)));
        var centre = mesh.Vertices.Aggregate(V3.O, (a, v) => a + v) / mesh.Vertices.Count;
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
        {
            var fn = ShapeCatalog.FaceNormal(mesh, t);
            var p = mesh.Vertices[mesh.Triangles[t]];
            Assert.True(V3.Dot(fn, p - centre) > 0, $"triangle {t / 3} faces inward");
            // The vertex normals agree with the face's side (the side wall is smooth, so only roughly).
            Assert.True(V3.Dot(fn, mesh.Normals[mesh.Triangles[t]]) > 0.5f, $"normal of triangle {t / 3} points inward");
        }
    }

    [Fact]
    public void Without_one_normal_per_vertex_only_the_vertices_move()
    {
        var mesh = Box();
        // This leaves 10 normals for 24 vertices, so they can no longer be matched up and must
        // stay as they are.
        mesh.Normals.RemoveRange(10, 14);
        var normals = mesh.Normals.ToList();
        Msh.UpdTf(mesh, new Tf(new V3(0, 1, 0), new V3(0, 90, 0)));
        Assert.Equal(normals, mesh.Normals);
        MshShapeTests.AssertNear(new V3(0.5f, 0.5f, 0.5f), mesh.Vertices[0]);
    }
}
