/*
 * Checks that MeshSplitter cuts an indexed mesh into chunks small enough for 16-bit indices
 * without losing, reordering or distorting a triangle. Strip builds a mesh whose attributes follow
 * from the vertex index, a test hands it to Split, and Triangles turns the chunks back into vertex
 * positions to compare with the source. The other tests cover invalid indices, absent attributes,
 * reuse of one splitter and an empty mesh.
 */
namespace Desktop.Tests;

public class MeshSplitterTests
{
    /// <summary>A strip of quads: 2·(n+1) vertices, 2n triangles, every vertex shared by up to six triangles.</summary>
    private static (V3[] v, V3[] nrm, V2[] uv, int[] tri) Strip(int quads)
    {
        var v = new V3[2 * (quads + 1)];
        var nrm = new V3[v.Length];
        var uv = new V2[v.Length];
        for (int i = 0; i <= quads; i++)
        {
            v[2 * i] = new V3(i, 0, 0);
            v[2 * i + 1] = new V3(i, 1, 0);
            nrm[2 * i] = nrm[2 * i + 1] = new V3(0, 0, -1);
            uv[2 * i] = new V2(i, 0);
            uv[2 * i + 1] = new V2(i, 1);
        }
        var tri = new int[quads * 6];
        for (int i = 0; i < quads; i++)
        {
            // Quad i uses vertices a to a+3 and the next starts at a+2, so neighbours share an
            // edge: quad 0 gives (0,1,3) and (0,3,2), quad 1 gives (2,3,5) and (2,5,4).
            int a = 2 * i;
            tri[6 * i] = a; tri[6 * i + 1] = a + 1; tri[6 * i + 2] = a + 3;
            tri[6 * i + 3] = a; tri[6 * i + 4] = a + 3; tri[6 * i + 5] = a + 2;
        }
        return (v, nrm, uv, tri);
    }

    /// <summary>Every triangle of the source, as vertex positions, read back from the chunks.</summary>
    private static List<(V3, V3, V3)> Triangles(MeshSplitter s)
    {
        var list = new List<(V3, V3, V3)>();
        for (int c = 0; c < s.ChunkCount; c++)
        {
            var ch = s.Chunk(c);
            V3 P(int i) => new(ch.Positions[3 * i], ch.Positions[3 * i + 1], ch.Positions[3 * i + 2]);
            for (int i = 0; i < ch.IndexCount; i += 3)
            {
                Assert.All(new[] { ch.Indices[i], ch.Indices[i + 1], ch.Indices[i + 2] }, k => Assert.True(k < ch.VertexCount));
                list.Add((P(ch.Indices[i]), P(ch.Indices[i + 1]), P(ch.Indices[i + 2])));
            }
        }
        return list;
    }

    [Fact]
    public void Mesh_of_100000_vertices_is_split_into_16_bit_chunks_with_every_triangle_intact()
    {
        var (v, nrm, uv, tri) = Strip(49_999); // 100,000 vertices
        Assert.Equal(100_000, v.Length);
        var s = new MeshSplitter();
        s.Split(v, nrm, uv, tri);

        Assert.True(s.ChunkCount >= 2);
        for (int c = 0; c < s.ChunkCount; c++) Assert.InRange(s.Chunk(c).VertexCount, 3, MeshSplitter.MaxVertices);
        var expected = new List<(V3, V3, V3)>();
        for (int i = 0; i < tri.Length; i += 3) expected.Add((v[tri[i]], v[tri[i + 1]], v[tri[i + 2]]));
        // List equality is ordered, so the splitter must keep both the order of the triangles and
        // the order of the corners in each.
        Assert.Equal(expected, Triangles(s));

        // Attributes travel with their vertex across the cut.
        var last = s.Chunk(s.ChunkCount - 1);
        // Strip gives x and u the same value i, so this holds whichever vertex the last chunk
        // starts with.
        Assert.Equal(last.Positions[0], last.Uvs[0]);
        Assert.Equal(-1f, last.Normals[2]);
    }

    [Fact]
    public void Small_mesh_stays_one_chunk_and_bad_triangles_are_dropped_not_wrapped()
    {
        var v = new[] { V3.O, V3.r, V3.u, V3.f };
        // Only (0,1,2) and (1,2,3) survive: 70,000 and -1 lie outside the four vertices, and the
        // last two indices make no triangle.
        int[] tri = [0, 1, 2, 0, 2, 70_000, 1, 2, 3, -1, 0, 1, 3, 2];
        var s = new MeshSplitter();
        s.Split(v, [], [], tri); // missing normals and uvs, a trailing partial triangle

        Assert.Equal(1, s.ChunkCount);
        Assert.Equal([(V3.O, V3.r, V3.u), (V3.r, V3.u, V3.f)], Triangles(s));
        // Four vertices times three floats: absent normals read as zeros.
        Assert.All(s.Chunk(0).Normals.Take(12), n => Assert.Equal(0f, n));
    }

    [Fact]
    public void Rebuilding_reuses_chunks_and_handles_empty_meshes()
    {
        var s = new MeshSplitter(maxVertices: 8);
        var (v, nrm, uv, tri) = Strip(10); // 22 vertices in chunks of 8 → several chunks
        s.Split(v, nrm, uv, tri);
        int chunks = s.ChunkCount;
        // Each of the 22 vertices is used and a chunk holds at most 8, so 22 / 8, rounded up to 3,
        // is the least possible.
        Assert.True(chunks >= 3);
        var first = s.Chunk(0);
        Assert.Equal(tri.Length / 3, Triangles(s).Count);

        s.Split(v, nrm, uv, tri);
        Assert.Equal(chunks, s.ChunkCount);
        Assert.Same(first, s.Chunk(0));

        s.Split([], [], [], []);
        Assert.Equal(0, s.ChunkCount);
    }
}
