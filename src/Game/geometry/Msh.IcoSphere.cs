namespace Game;

public static partial class Msh
{
    private const float IcoA = 0.5257311f, IcoB = 0.8506508f;

    private static ReadOnlySpan<sbyte> IcoCorners =>
    [
        -1, 2, 0, 1, 2, 0, -1, -2, 0, 1, -2, 0,
        0, -1, 2, 0, 1, 2, 0, -1, -2, 0, 1, -2,
        2, 0, -1, 2, 0, 1, -2, 0, -1, -2, 0, 1,
    ];

    private static ReadOnlySpan<byte> IcoFaces =>
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    /// <summary>
    /// A smooth sphere from an icosahedron split subdivisions-1 times (each triangle into four, edge
    /// mid-points shared): 10·4^(s-1) + 2 vertices, 20·4^(s-1) triangles, no texture coordinates.
    /// Fewer than one subdivision leaves the mesh empty.
    /// </summary>
    public static void IcoSphere(Mesh? mesh, int subdivisions, float radius)
    {
        if (!mesh.IsAlive()) return;
        mesh.Clear();
        if (subdivisions < 1) return;
        var s = MshScratch.Current;
        var vs = mesh.Vertices;

        var corners = IcoCorners;
        for (int i = 0; i < 12; i++)
            vs.Add(new V3(IcoCoord(corners[i * 3]), IcoCoord(corners[i * 3 + 1]), IcoCoord(corners[i * 3 + 2])) * radius);

        // Faces go back and forth between two lists, one pass per subdivision; the last pass lands in the mesh.
        var faces = s.Faces;
        var next = s.Ts;
        faces.Clear();
        foreach (var f in IcoFaces) faces.Add(f);
        var mids = s.MidPoints;
        mids.Clear();
        for (int pass = 1; pass < subdivisions; pass++)
        {
            var into = pass == subdivisions - 1 ? mesh.Triangles : next;
            into.Clear();
            for (int i = 0; i < faces.Count; i += 3)
            {
                int x = faces[i], y = faces[i + 1], z = faces[i + 2];
                int xy = GetMidPntIdx(vs, mids, x, y, radius);
                int yz = GetMidPntIdx(vs, mids, y, z, radius);
                int zx = GetMidPntIdx(vs, mids, z, x, radius);
                into.Add(x); into.Add(xy); into.Add(zx);
                into.Add(y); into.Add(yz); into.Add(xy);
                into.Add(z); into.Add(zx); into.Add(yz);
                into.Add(xy); into.Add(yz); into.Add(zx);
            }
            (faces, next) = (into, faces);
        }
        if (subdivisions == 1) mesh.Triangles.AddRange(faces);

        var n = Fill(mesh.Normals, vs.Count);
        for (int i = 0; i < n.Length; i++) n[i] = V3.Nor(vs[i]);
        mesh.MarkChanged();
    }

    private static float IcoCoord(sbyte c) => c switch { 1 => IcoA, -1 => -IcoA, 2 => IcoB, -2 => -IcoB, _ => 0 };

    /// <summary>Index of the vertex half-way along the edge (on the sphere), created on first request.</summary>
    private static int GetMidPntIdx(List<V3> vs, Dictionary<long, int> cache, int p1, int p2, float radius)
    {
        long key = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
        if (cache.TryGetValue(key, out int idx)) return idx;
        idx = vs.Count;
        vs.Add(V3.Nor((vs[p1] + vs[p2]) / 2) * radius);
        cache.Add(key, idx);
        return idx;
    }
}
