/*
 * Maps readable names to mesh builds, so that geometry tests can run the same checks over many
 * shapes and report a failure by name. Each entry is an action that fills the mesh it is given,
 * and nothing is built until a test invokes it. The parameters range from ordinary ones to counts
 * too small for a solid, such as a cone with 0 sides or an icosphere at level -1. FaceNormal gives
 * those tests a triangle's direction from its corners alone, independent of the stored normals.
 */
namespace Game.Tests;

/// <summary>Named shape builds shared by the geometry tests.</summary>
internal static class ShapeCatalog
{
    /// <summary>
    /// These inputs are shared by several entries and live as long as the test run, so a builder
    /// that changed a list would alter the shapes built after it.
    /// </summary>
    private static readonly List<V3> Line = [new(0, 0, 0), new(0, 0, 5)];
    private static readonly List<V3> Triangle = [new(0, 0, 0), new(4, 0, 0), new(0, 0, 4)];
    private static readonly List<V2> Column = [new(-0.5f, -0.5f), new(-0.5f, 0.5f)];
    private static readonly Tf Identity = new();
    private static readonly Tf Placed = new(new V3(1, 2, 3), new V3(0, 45, 10), new V3(2, 1, 1));

    /// <summary>
    /// The keys serve as test case names and lookup keys, so renaming one means updating the tests
    /// that ask for it.
    /// </summary>
    public static readonly Dictionary<string, Action<Mesh>> ByName = new()
    {
        ["box"] = m => Msh.Box(m, V3.I),
        ["cone 0"] = m => Msh.Cone(m, 0, 1, 1, 1, true),
        ["cone 2"] = m => Msh.Cone(m, 2, 1, 1, 1, true),
        ["cone 3"] = m => Msh.Cone(m, 3, 1, 0.5f, 2, true),
        ["cone 3 flat"] = m => Msh.Cone(m, 3, 1, 0.5f, 2, false),
        ["cone 32"] = m => Msh.Cone(m, 32, 0.5f, 0, 1, true),
        ["uvsphere 2x16"] = m => Msh.UvSphere(m, 2, 16, 1, true),
        ["uvsphere 32x1"] = m => Msh.UvSphere(m, 32, 1, 1, true),
        ["uvsphere 3x2"] = m => Msh.UvSphere(m, 3, 2, 1, true),
        ["uvsphere 32x16"] = m => Msh.UvSphere(m, 32, 16, 0.5f, true),
        ["uvsphere 32x16 flat"] = m => Msh.UvSphere(m, 32, 16, 0.5f, false),
        ["icosphere -1"] = m => Msh.IcoSphere(m, -1, 1),
        ["icosphere 0"] = m => Msh.IcoSphere(m, 0, 1),
        ["icosphere 1"] = m => Msh.IcoSphere(m, 1, 1),
        ["icosphere 2"] = m => Msh.IcoSphere(m, 2, 1),
        ["icosphere 3"] = m => Msh.IcoSphere(m, 3, 0.5f),
        ["torus 2x12"] = m => Msh.Torus(m, 2, 12, 1, 0.2f, true),
        ["torus 12x0"] = m => Msh.Torus(m, 12, 0, 1, 0.2f, true),
        ["torus 3x3"] = m => Msh.Torus(m, 3, 3, 1, 0.2f, true),
        ["torus 48x12"] = m => Msh.Torus(m, 48, 12, 0.5f, 0.125f, true),
        ["torus 48x12 flat"] = m => Msh.Torus(m, 48, 12, 0.5f, 0.125f, false),
        ["road 2"] = m => Msh.Road(m, false, Line, new V2(1, 0.5f)),
        ["road loop 3"] = m => Msh.Road(m, true, Triangle, new V2(1, 0.5f)),
        ["lathe column"] = m => Msh.RotModel(m, true, true, 8, Column, Identity),
        ["lathe column open"] = m => Msh.RotModel(m, false, false, 5, Column, Placed),
        ["placed sphere"] = m => { Msh.UvSphere(m, 32, 16, 0.5f, true); Msh.UpdTf(m, Placed); },
        ["sector 0"] = m => Msh.SectorSegment(m, 1, 1, 0, 90, 90, 0, false),
        ["sector 4"] = m => Msh.SectorSegment(m, 1, 1, 0, 90, 90, 4, false),
        ["segment 4"] = m => Msh.SectorSegment(m, 1, 1, 0, 90, 120, 4, true),
        ["segment -3"] = m => Msh.SectorSegment(m, 1, 1, 0, 90, 120, -3, true),
    };

    /// <summary>Unnormalised (p1 - p0) x (p2 - p0) of the triangle starting at index position t, normalised.</summary>
    public static V3 FaceNormal(Mesh mesh, int t)
    {
        // The argument t is a position in the index list, not a triangle number: triangle n starts
        // at 3 * n. Corner order decides the sign, so (0,0,0), (1,0,0), (0,1,0) gives (0,0,1), and
        // swapping the last two corners gives (0,0,-1).
        var tr = mesh.Triangles;
        V3 a = mesh.Vertices[tr[t]], b = mesh.Vertices[tr[t + 1]], c = mesh.Vertices[tr[t + 2]];
        return V3.Nor(V3.Cross(b - a, c - a));
    }
}
