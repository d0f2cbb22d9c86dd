namespace Desktop;

/// <summary>
/// One piece of a mesh small enough for 16-bit indices: interleaving-free arrays in the layout the GPU
/// buffers take (xyz, xyz, uv). Arrays are reused between rebuilds and may be longer than the counts.
/// </summary>
internal sealed class MeshChunk
{
    public float[] Positions = [];
    public float[] Normals = [];
    public float[] Uvs = [];
    public ushort[] Indices = [];
    public int VertexCount;
    public int IndexCount;

    internal void Reset(int vertexCapacity, int indexCapacity)
    {
        if (Positions.Length < vertexCapacity * 3)
        {
            Positions = new float[vertexCapacity * 3];
            Normals = new float[vertexCapacity * 3];
            Uvs = new float[vertexCapacity * 2];
        }
        if (Indices.Length < indexCapacity) Indices = new ushort[indexCapacity];
        VertexCount = 0;
        IndexCount = 0;
    }
}
