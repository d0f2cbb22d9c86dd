using Raylib_cs;
using Mesh = Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop;

/// <summary>
/// GPU copies of the engine's meshes. A mesh is uploaded the first time it is drawn and again only when its
/// <see cref="Mesh.Version"/> changes: chunks of unchanged size are updated in place, others are replaced and
/// the old buffers unloaded. Of the CPU data raylib keeps only the indices (its draw call looks at that
/// pointer to choose indexed drawing), in memory of raylib's own allocator, which unloading frees. Meshes that are destroyed or go undrawn for a while are unloaded by <see cref="Sweep"/>.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int BufPositions = 0, BufTexCoords = 1, BufNormals = 2, BufIndices = 6;
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        public int Id;
        public int Version;
        public int LastDrawn;
        public bool Dynamic;
        public readonly List<RlMesh> Chunks = [];
        public V3 Centre;
        public float Radius;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly MeshSplitter _splitter = new();
    private readonly List<Mesh> _doomed = [];
    private int _frame;
    private int _nextId;

    /// <summary>Full uploads of a chunk (first sight or a size change).</summary>
    public int Uploads { get; private set; }
    /// <summary>In-place updates of a chunk whose size did not change.</summary>
    public int Updates { get; private set; }
    public int Unloads { get; private set; }
    public int Count => _entries.Count;

    /// <summary>The GPU chunks of <paramref name="mesh"/>, current with its version (empty for a mesh with no triangles).</summary>
    public List<RlMesh> Get(Mesh mesh) => Current(mesh).Chunks;

    /// <summary>A number of its own for <paramref name="mesh"/> while it stays uploaded, to group draws of the same mesh.</summary>
    public int Id(Mesh mesh) => Current(mesh).Id;

    /// <summary>The mesh's bounding sphere in mesh space (uploading it if needed).</summary>
    public (V3 centre, float radius) Bounds(Mesh mesh)
    {
        var e = Current(mesh);
        return (e.Centre, e.Radius);
    }

    private Entry Current(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Id = ++_nextId, Version = mesh.Version };
            _entries.Add(mesh, entry);
            Rebuild(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            entry.Version = mesh.Version;
            entry.Dynamic = true;
            Rebuild(mesh, entry);
        }
        entry.LastDrawn = _frame;
        return entry;
    }

    /// <summary>Call once per frame: unloads meshes that were destroyed or not drawn for a while.</summary>
    public void Sweep()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (mesh.IsDestroyed || _frame - entry.LastDrawn > UnusedFramesBeforeUnload) _doomed.Add(mesh);
        foreach (var mesh in _doomed)
        {
            UnloadAll(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _doomed.Clear();
    }

    private void Rebuild(Mesh mesh, Entry entry)
    {
        var (min, max) = mesh.Bounds();
        entry.Centre = (min + max) * 0.5f;
        entry.Radius = (max - min).magnitude * 0.5f;
        _splitter.Split(mesh);
        int n = _splitter.ChunkCount;
        for (int i = 0; i < n; i++)
        {
            var chunk = _splitter.Chunk(i);
            if (i < entry.Chunks.Count)
            {
                var gpu = entry.Chunks[i];
                if (gpu.VertexCount == chunk.VertexCount && gpu.TriangleCount * 3 == chunk.IndexCount)
                {
                    UpdateInPlace(gpu, chunk);
                    continue;
                }
                Unload(gpu);
                entry.Chunks[i] = Upload(chunk, entry.Dynamic);
            }
            else entry.Chunks.Add(Upload(chunk, entry.Dynamic));
        }
        while (entry.Chunks.Count > n)
        {
            Unload(entry.Chunks[^1]);
            entry.Chunks.RemoveAt(entry.Chunks.Count - 1);
        }
    }

    private RlMesh Upload(MeshChunk chunk, bool dynamic)
    {
        var m = new RlMesh { VertexCount = chunk.VertexCount, TriangleCount = chunk.IndexCount / 3 };
        int indexBytes = chunk.IndexCount * sizeof(ushort);
        m.Indices = (ushort*)Raylib.MemAlloc((uint)indexBytes);
        chunk.Indices.AsSpan(0, chunk.IndexCount).CopyTo(new Span<ushort>(m.Indices, chunk.IndexCount));
        fixed (float* p = chunk.Positions, nrm = chunk.Normals, uv = chunk.Uvs)
        {
            m.Vertices = p;
            m.Normals = nrm;
            m.TexCoords = uv;
            Raylib.UploadMesh(ref m, dynamic);
        }
        // raylib copied the vertices to the GPU; it must not keep (or later free) our managed arrays.
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        Uploads++;
        return m;
    }

    private void UpdateInPlace(RlMesh gpu, MeshChunk chunk)
    {
        chunk.Indices.AsSpan(0, chunk.IndexCount).CopyTo(new Span<ushort>(gpu.Indices, chunk.IndexCount));
        fixed (float* p = chunk.Positions, nrm = chunk.Normals, uv = chunk.Uvs)
        {
            Raylib.UpdateMeshBuffer(gpu, BufPositions, p, chunk.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, BufNormals, nrm, chunk.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, BufTexCoords, uv, chunk.VertexCount * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, BufIndices, gpu.Indices, chunk.IndexCount * sizeof(ushort), 0);
        }
        Updates++;
    }

    private void Unload(RlMesh gpu)
    {
        Raylib.UnloadMesh(gpu);
        Unloads++;
    }

    private void UnloadAll(Entry entry)
    {
        foreach (var c in entry.Chunks) Unload(c);
        entry.Chunks.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) UnloadAll(e);
        _entries.Clear();
    }
}
