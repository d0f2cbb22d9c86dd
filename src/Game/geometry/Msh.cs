using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// Fills a mesh with generated geometry, centred on the mesh's origin. Every shape refills the mesh's own
/// buffers in place and bumps its version, so rebuilding a shape every frame allocates nothing once the
/// buffers have grown and the renderer updates its GPU copy in place.
/// Winding: (p1 - p0) x (p2 - p0) of every triangle points out of the solid.
/// </summary>
public static partial class Msh
{
    private static readonly int[] UvU = [0, 0, 1, 1, 0, 1];
    private static readonly int[] UvV = [0, 1, 0, 0, 1, 1];

    /// <summary>Column offset of the six corners of a quad split into two triangles.</summary>
    public static ReadOnlySpan<int> UvUArr => UvU;

    /// <summary>Row offset of the six corners of a quad split into two triangles.</summary>
    public static ReadOnlySpan<int> UvVArr => UvV;

    /// <summary>Sets the mesh's vertices and triangles as given (no normals).</summary>
    public static void VsTs(Mesh? mesh, List<V3> vs, List<int> ts)
    {
        if (!mesh.IsAlive()) return;
        Assign(mesh, vs, ts, null, null);
        mesh.MarkChanged();
    }

    /// <summary>Sets the mesh's vertices and triangles and computes smooth normals.</summary>
    public static void VsTsRn(Mesh? mesh, List<V3> vs, List<int> ts)
    {
        if (!mesh.IsAlive()) return;
        Assign(mesh, vs, ts, null, null);
        mesh.RecalculateNormals();
    }

    /// <summary>Gives every triangle corner its own vertex first, so each triangle is shaded flat.</summary>
    public static void VsTsRn2(Mesh? mesh, List<V3> vs, List<int> ts)
    {
        if (!mesh.IsAlive()) return;
        var s = MshScratch.Current;
        Unweld(mesh, Own(vs, mesh.Vertices, s.Vs), Own(ts, mesh.Triangles, s.Ts), default, false);
        mesh.RecalculateNormals();
    }

    /// <summary>Sets the mesh's vertices, triangles and texture coordinates (no normals).</summary>
    public static void VsTsUv(Mesh? mesh, List<V3> vs, List<int> ts, List<V2> uv)
    {
        if (!mesh.IsAlive()) return;
        Assign(mesh, vs, ts, uv, null);
        mesh.MarkChanged();
    }

    /// <summary>Sets the mesh's vertices, triangles and texture coordinates and computes smooth normals.</summary>
    public static void VsTsUvRn(Mesh? mesh, List<V3> vs, List<int> ts, List<V2> uv)
    {
        if (!mesh.IsAlive()) return;
        Assign(mesh, vs, ts, uv, null);
        mesh.RecalculateNormals();
    }

    /// <summary>Sets vertices, triangles and texture coordinates with every triangle corner its own vertex, then computes flat normals.</summary>
    public static void VsTsUvRn2(Mesh? mesh, List<V3> vs, List<int> ts, List<V2> uv)
    {
        if (!mesh.IsAlive()) return;
        var s = MshScratch.Current;
        Unweld(mesh, Own(vs, mesh.Vertices, s.Vs), Own(ts, mesh.Triangles, s.Ts), Own(uv, mesh.Uv, s.Uv), true);
        mesh.RecalculateNormals();
    }

    /// <summary>Sets the mesh's vertices, triangles and normals as given.</summary>
    public static void VsTsNs(Mesh? mesh, List<V3> vs, List<int> ts, List<V3> ns)
    {
        if (!mesh.IsAlive()) return;
        Assign(mesh, vs, ts, null, ns);
        mesh.MarkChanged();
    }

    /// <summary>Sets the mesh's vertices, triangles, normals and texture coordinates as given.</summary>
    public static void VsTsNsUv(Mesh? mesh, List<V3> vs, List<int> ts, List<V3> ns, List<V2> uv)
    {
        if (!mesh.IsAlive()) return;
        Assign(mesh, vs, ts, uv, ns);
        mesh.MarkChanged();
    }

    /// <summary>
    /// Creates the mesh when the handle holds no live one, makes it the shared mesh of the object's filter
    /// and gives a renderer without a material a new "Standard" one. The components are not added here.
    /// </summary>
    public static void Init(ref Mesh? mesh, SceneObject go)
    {
        if (mesh.IsAlive()) return;
        mesh = new Mesh();
        var filter = go.GetComponent<MeshFilter>();
        if (filter.IsAlive()) filter.SharedMesh = mesh;
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer.IsAlive() && !renderer.SharedMaterial.IsAlive()) renderer.SharedMaterial = new Material("Standard");
    }

    // Clears what is not assigned and replaces the rest; a source that already is the mesh's own list stays.
    private static void Assign(Mesh mesh, List<V3> vs, List<int> ts, List<V2>? uv, List<V3>? ns)
    {
        Replace(mesh.Vertices, vs);
        Replace(mesh.Triangles, ts);
        if (uv is null) mesh.Uv.Clear(); else Replace(mesh.Uv, uv);
        if (ns is null) mesh.Normals.Clear(); else Replace(mesh.Normals, ns);
    }

    private static void Replace<T>(List<T> dst, List<T> src)
    {
        if (ReferenceEquals(dst, src)) return;
        dst.Clear();
        dst.AddRange(src);
    }

    // A caller may hand in the mesh's own list; unwelding overwrites it, so read from a copy then.
    private static ReadOnlySpan<T> Own<T>(List<T> src, List<T> meshList, List<T> scratch)
    {
        if (!ReferenceEquals(src, meshList)) return CollectionsMarshal.AsSpan(src);
        scratch.Clear();
        scratch.AddRange(src);
        return CollectionsMarshal.AsSpan(scratch);
    }

    /// <summary>Corner c of the triangles becomes vertex c (and texture coordinate c): one vertex per corner.</summary>
    private static void Unweld(Mesh mesh, ReadOnlySpan<V3> vs, ReadOnlySpan<int> ts, ReadOnlySpan<V2> uv, bool hasUv)
    {
        mesh.Normals.Clear();
        int n = ts.Length;
        var v = Fill(mesh.Vertices, n);
        var t = Fill(mesh.Triangles, n);
        var u = Fill(mesh.Uv, hasUv ? n : 0);
        for (int c = 0; c < n; c++)
        {
            int i = ts[c];
            v[c] = vs[i];
            t[c] = c;
            if (hasUv) u[c] = uv[i];
        }
    }

    /// <summary>Sets the list's length without touching its storage, growing it only when too small.</summary>
    internal static Span<T> Fill<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, count);
        return CollectionsMarshal.AsSpan(list);
    }

    /// <summary>cos and sin of step·i degrees for i = 0 … count-1, into the given tables.</summary>
    private static void Steps(ref float[] cos, ref float[] sin, int count, float step, float start = 0)
    {
        var c = MshScratch.Fit(ref cos, count);
        var s = MshScratch.Fit(ref sin, count);
        for (int i = 0; i < count; i++)
        {
            float rad = (start + step * i) * M.DegRad;
            c[i] = MathF.Cos(rad);
            s[i] = MathF.Sin(rad);
        }
    }

    // Smooth: the lists already are the mesh's and only normals are due. Flat: unweld the scratch lists first.
    private static void Finish(Mesh mesh, MshScratch s, bool built, bool hasUv)
    {
        if (!built)
            Unweld(mesh, CollectionsMarshal.AsSpan(s.Vs), CollectionsMarshal.AsSpan(s.Ts),
                hasUv ? CollectionsMarshal.AsSpan(s.Uv) : default, hasUv);
        mesh.RecalculateNormals();
    }
}
