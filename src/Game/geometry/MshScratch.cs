namespace Game;

/// <summary>
/// Working lists of the mesh builder, kept per thread and reused, so that a shape rebuilt every frame
/// allocates nothing once the lists have grown to its size.
/// </summary>
internal sealed class MshScratch
{
    [ThreadStatic] private static MshScratch? _current;

    public static MshScratch Current => _current ??= new MshScratch();

    public readonly List<V3> Vs = [];
    public readonly List<V2> Uv = [];
    public readonly List<int> Ts = [];
    public readonly List<int> Faces = [];
    public readonly List<V2> Profile = [];
    public readonly List<V3> Path = [];

    /// <summary>Mid-point vertex of an edge, by the edge's 64-bit key (icosphere subdivision).</summary>
    public readonly Dictionary<long, int> MidPoints = new(EdgeKeyComparer.Instance);

    /// <summary>Cosine and sine tables of the angle steps of one shape.</summary>
    public float[] Cos = new float[64], Sin = new float[64], Cos2 = new float[64], Sin2 = new float[64];

    public static float[] Fit(ref float[] table, int count)
    {
        if (table.Length < count) table = new float[Math.Max(count, table.Length * 2)];
        return table;
    }
}
