/*
 * Checks how the Msh methods fill a mesh from vertex, triangle and coordinate lists, using a quad
 * of four vertices and two triangles. The cases cover splitting shared vertices, replacing earlier
 * content, and passing a mesh's own lists back as input.
 */
namespace Game.Tests.Geometry;

public class MshAssignTests
{
    // A unit quad in the xz plane, seen from above: two triangles sharing the diagonal 1-2.
    private static List<V3> QuadVs() => [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(1, 0, 1)];
    private static List<int> QuadTs() => [0, 1, 2, 2, 1, 3];
    private static List<V2> QuadUv() => [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];

    [Fact]
    public void Unwelding_gives_each_corner_its_vertex_and_coordinate()
    {
        var mesh = new Mesh();
        Msh.VsTsUvRn2(mesh, QuadVs(), QuadTs(), QuadUv());
        // The corners follow the triangle list 0, 1, 2, 2, 1, 3, so vertices 1 and 2 appear twice
        // and four vertices become six.
        Assert.Equal(new V3[] { new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1) }, mesh.Vertices);
        Assert.Equal(Enumerable.Range(0, 6), mesh.Triangles);
        Assert.Equal(new V2[] { new(0, 0), new(0, 1), new(1, 0), new(1, 0), new(0, 1), new(1, 1) }, mesh.Uv);
        Assert.All(mesh.Normals, n => Assert.Equal(new V3(0, 1, 0), n));
    }

    [Fact]
    public void Assigning_replaces_the_whole_mesh_with_copies()
    {
        var mesh = new Mesh();
        Msh.Box(mesh, V3.I);
        var vs = QuadVs();
        Msh.VsTs(mesh, vs, QuadTs());
        // Changing the caller's list afterwards must not reach the mesh.
        vs[0] = new V3(9, 9, 9);
        Assert.Equal(QuadVs(), mesh.Vertices);
        Assert.Equal(QuadTs(), mesh.Triangles);
        Assert.Empty(mesh.Normals);
        Assert.Empty(mesh.Uv);

        Msh.VsTsUvRn(mesh, QuadVs(), QuadTs(), QuadUv());
        // This variant keeps the shared vertices, so there are four normals and not six.
        Assert.Equal(4, mesh.Normals.Count);
        Assert.Equal(QuadUv(), mesh.Uv);
    }

    [Fact]
    public void The_mesh_own_lists_can_be_handed_back_in()
    {
        var mesh = new Mesh();
        Msh.VsTsUv(mesh, QuadVs(), QuadTs(), QuadUv());
        // The inputs are the lists being replaced, so they must be read before they are cleared,
        // or the mesh would end up empty.
        Msh.VsTsRn2(mesh, mesh.Vertices, mesh.Triangles);
        Assert.Equal(6, mesh.Vertices.Count);
        Assert.Equal(new V3(1, 0, 1), mesh.Vertices[5]);
        Assert.Empty(mesh.Uv);

        Msh.VsTsNsUv(mesh, mesh.Vertices, mesh.Triangles, mesh.Normals, [.. Enumerable.Repeat(V2.I, 6)]);
        Assert.Equal(6, mesh.Vertices.Count);
        Assert.Equal(6, mesh.Normals.Count);
        Assert.Equal(6, mesh.Triangles.Count);
    }
}
