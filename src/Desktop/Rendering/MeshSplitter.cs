using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Cuts an engine mesh into chunks that each address at most <see cref="MaxVertices"/> vertices, so it can
/// be drawn with 16-bit indices. Triangles are never cut: a chunk is closed when the next triangle would
/// need more vertices than it has room for, and vertices shared across a cut are duplicated. Triangles
/// that name a vertex outside the mesh are dropped rather than wrapped.
/// </summary>
internal sealed class MeshSplitter
{
    public const int MaxVertices = ushort.MaxValue;

    private readonly int _maxVertices;
    private readonly List<MeshChunk> _chunks = [];
    private int _chunkCount;
    // Per source vertex: the chunk it was last copied into (stamp) and its index there.
    private int[] _stamp = [];
    private int[] _local = [];

    public MeshSplitter(int maxVertices = MaxVertices)
    {
        if (maxVertices < 3 || maxVertices > MaxVertices) throw new ArgumentOutOfRangeException(nameof(maxVertices));
        _maxVertices = maxVertices;
    }

    public int ChunkCount => _chunkCount;
    public MeshChunk Chunk(int i) => _chunks[i];

    public void Split(Mesh mesh) => Split(
        CollectionsMarshal.AsSpan(mesh.Vertices), CollectionsMarshal.AsSpan(mesh.Normals),
        CollectionsMarshal.AsSpan(mesh.Uv), CollectionsMarshal.AsSpan(mesh.Triangles));

    /// <summary>Normals and uvs whose count differs from the vertex count are treated as missing (zeros).</summary>
    public void Split(ReadOnlySpan<V3> positions, ReadOnlySpan<V3> normals, ReadOnlySpan<V2> uvs, ReadOnlySpan<int> triangles)
    {
        _chunkCount = 0;
        int n = positions.Length;
        if (normals.Length != n) normals = default;
        if (uvs.Length != n) uvs = default;
        int triEnd = triangles.Length - triangles.Length % 3;
        if (n == 0 || triEnd == 0) return;

        if (n <= _maxVertices)
        {
            // Common case: one chunk, the vertices as they are.
            var chunk = NextChunk(n, triEnd);
            for (int v = 0; v < n; v++) CopyVertex(chunk, v, positions, normals, uvs);
            for (int t = 0; t < triEnd; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
                chunk.Indices[chunk.IndexCount++] = (ushort)a;
                chunk.Indices[chunk.IndexCount++] = (ushort)b;
                chunk.Indices[chunk.IndexCount++] = (ushort)c;
            }
            return;
        }

        if (_stamp.Length < n)
        {
            _stamp = new int[n];
            _local = new int[n];
        }
        Array.Fill(_stamp, -1, 0, n);
        MeshChunk? current = null;
        for (int t = 0; t < triEnd; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            int id = _chunkCount - 1;
            if (current == null || current.VertexCount + Missing(a, b, c, id) > _maxVertices)
            {
                current = NextChunk(_maxVertices, Math.Min(triEnd - t, _maxVertices * 6));
                id = _chunkCount - 1;
            }
            if (current.IndexCount + 3 > current.Indices.Length)
                Array.Resize(ref current.Indices, current.Indices.Length * 2);
            current.Indices[current.IndexCount++] = Local(current, a, id, positions, normals, uvs);
            current.Indices[current.IndexCount++] = Local(current, b, id, positions, normals, uvs);
            current.Indices[current.IndexCount++] = Local(current, c, id, positions, normals, uvs);
        }
    }

    private int Missing(int a, int b, int c, int id)
    {
        int m = 0;
        if (_stamp[a] != id) m++;
        if (_stamp[b] != id && b != a) m++;
        if (_stamp[c] != id && c != a && c != b) m++;
        return m;
    }

    private ushort Local(MeshChunk chunk, int v, int id, ReadOnlySpan<V3> p, ReadOnlySpan<V3> nrm, ReadOnlySpan<V2> uv)
    {
        if (_stamp[v] != id)
        {
            _stamp[v] = id;
            _local[v] = chunk.VertexCount;
            CopyVertex(chunk, v, p, nrm, uv);
        }
        return (ushort)_local[v];
    }

    private static void CopyVertex(MeshChunk chunk, int v, ReadOnlySpan<V3> p, ReadOnlySpan<V3> nrm, ReadOnlySpan<V2> uv)
    {
        int i = chunk.VertexCount++;
        var pos = p[v];
        chunk.Positions[i * 3] = pos.x;
        chunk.Positions[i * 3 + 1] = pos.y;
        chunk.Positions[i * 3 + 2] = pos.z;
        var n = nrm.IsEmpty ? V3.O : nrm[v];
        chunk.Normals[i * 3] = n.x;
        chunk.Normals[i * 3 + 1] = n.y;
        chunk.Normals[i * 3 + 2] = n.z;
        var t = uv.IsEmpty ? V2.O : uv[v];
        chunk.Uvs[i * 2] = t.x;
        chunk.Uvs[i * 2 + 1] = t.y;
    }

    private MeshChunk NextChunk(int vertexCapacity, int indexCapacity)
    {
        if (_chunkCount == _chunks.Count) _chunks.Add(new MeshChunk());
        var chunk = _chunks[_chunkCount++];
        chunk.Reset(vertexCapacity, indexCapacity);
        return chunk;
    }
}
