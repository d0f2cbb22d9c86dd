using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Triangle mesh data. The buffers are meant to be refilled in place by generators (no new lists per
/// rebuild); call <see cref="MarkChanged"/> afterwards so the renderer refreshes its GPU copy.
/// </summary>
public sealed class Mesh : EngineObject
{
    /// <summary>Vertex positions, in the mesh's own space.</summary>
    public List<V3> Vertices { get; } = [];
    /// <summary>One normal per vertex.</summary>
    public List<V3> Normals { get; } = [];
    /// <summary>One texture coordinate per vertex.</summary>
    public List<V2> Uv { get; } = [];
    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public List<int> Triangles { get; } = [];

    /// <summary>Changes on every edit; the renderer re-uploads when it differs from what it last saw.</summary>
    public int Version { get; private set; }

    /// <summary>An empty mesh called "Mesh".</summary>
    public Mesh() => Name = "Mesh";
    /// <summary>An empty mesh called <paramref name="name"/>.</summary>
    public Mesh(string name) => Name = name;

    /// <summary>Says the buffers were edited in place: the renderer uploads them again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Empties every buffer.</summary>
    public void Clear()
    {
        Vertices.Clear();
        Normals.Clear();
        Uv.Clear();
        Triangles.Clear();
        Version++;
    }

    /// <summary>Copying setters for callers that build arrays.</summary>
    public void SetVertices(IEnumerable<V3> v) { Vertices.Clear(); Vertices.AddRange(v); Version++; }
    /// <summary>Replaces the normals with a copy of <paramref name="n"/>.</summary>
    public void SetNormals(IEnumerable<V3> n) { Normals.Clear(); Normals.AddRange(n); Version++; }
    /// <summary>Replaces the texture coordinates with a copy of <paramref name="uv"/>.</summary>
    public void SetUv(IEnumerable<V2> uv) { Uv.Clear(); Uv.AddRange(uv); Version++; }
    /// <summary>Replaces the triangles with a copy of <paramref name="t"/>.</summary>
    public void SetTriangles(IEnumerable<int> t) { Triangles.Clear(); Triangles.AddRange(t); Version++; }

    /// <summary>Each vertex normal is the normalised sum of the face normals of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        // Spans over the buffers: generators call this every frame for every flat-shaded shape.
        int n = Vertices.Count;
        CollectionsMarshal.SetCount(Normals, n);
        var normals = CollectionsMarshal.AsSpan(Normals);
        normals.Clear();
        var vertices = CollectionsMarshal.AsSpan(Vertices);
        var tri = CollectionsMarshal.AsSpan(Triangles);
        for (int i = 0; i + 2 < tri.Length; i += 3)
        {
            int a = tri[i], b = tri[i + 1], c = tri[i + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            V3 pa = vertices[a], pb = vertices[b], pc = vertices[c];
            // Clockwise winding seen from outside (left-handed world): (b - a) x (c - a) points outward.
            var fn = V3.Nor(V3.Cross(pb - pa, pc - pa));
            normals[a] += fn;
            normals[b] += fn;
            normals[c] += fn;
        }
        for (int i = 0; i < n; i++) normals[i] = V3.Nor(normals[i]);
        Version++;
    }

    /// <summary>Axis-aligned bounds of the vertices in mesh space (both zero for an empty mesh).</summary>
    public (V3 min, V3 max) Bounds()
    {
        if (Vertices.Count == 0) return (V3.O, V3.O);
        V3 min = Vertices[0], max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = new V3(MathF.Min(min.x, v.x), MathF.Min(min.y, v.y), MathF.Min(min.z, v.z));
            max = new V3(MathF.Max(max.x, v.x), MathF.Max(max.y, v.y), MathF.Max(max.z, v.z));
        }
        return (min, max);
    }
}
