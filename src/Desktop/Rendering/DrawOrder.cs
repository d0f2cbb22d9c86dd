namespace Desktop;

/// <summary>One mesh chunk × material to draw this frame.</summary>
internal struct DrawItem
{
    public int Renderer;
    public int Material;
    public int Queue;
    /// <summary>Distance ahead of the camera of the renderer's origin.</summary>
    public float Depth;
    /// <summary>Order of collection, so equal keys keep a stable order from frame to frame.</summary>
    public int Sequence;
    /// <summary>The material's draw state apart from its colour (<see cref="MaterialState.Batch"/>) and the mesh's number:
    /// neighbours in the drawing order equal in both, and in <see cref="Mirrored"/>, are drawn as one instanced call.</summary>
    public int Batch;
    public int Mesh;
    public bool Mirrored;
}

/// <summary>
/// The order the renderer draws in: by render queue, so opaque (2000) comes before cut-out (2450) and both
/// before the transparent queues; opaque and cut-out grouped by draw state and mesh (each group one instanced
/// draw; the depth test makes their order invisible), front to back within a group; transparent back to front
/// so blending composes correctly (neighbours alike still share a draw).
/// </summary>
internal static class DrawOrder
{
    public const int GeometryQueue = 2000, AlphaTestQueue = 2450, TransparentQueue = 3000;
    /// <summary>Queues above this are sorted back to front.</summary>
    public const int LastOpaqueQueue = 2500;

    /// <summary>A material's queue: its own when set (≥ 0), else what its alpha test implies.</summary>
    public static int EffectiveQueue(int renderQueue, bool alphaTest) =>
        renderQueue >= 0 ? renderQueue : alphaTest ? AlphaTestQueue : GeometryQueue;

    public static bool IsTransparent(int queue) => queue > LastOpaqueQueue;

    // A cached delegate: sorting with an IComparer would allocate a new delegate on every call.
    private static readonly Comparison<DrawItem> ByKey = Compare;

    public static void Sort(Span<DrawItem> items) => items.Sort(ByKey);

    /// <summary>
    /// Whether <paramref name="next"/>, right after <paramref name="head"/> (the first of a run) in the drawing order,
    /// joins its instanced draw. Instances are drawn in their order, so a run of transparent neighbours blends
    /// exactly as their separate draws did.
    /// </summary>
    public static bool DrawsWith(in DrawItem head, in DrawItem next) =>
        next.Queue == head.Queue && next.Batch == head.Batch && next.Mesh == head.Mesh && next.Mirrored == head.Mirrored;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue) return a.Queue < b.Queue ? -1 : 1;
        if (!IsTransparent(a.Queue))
        {
            if (a.Batch != b.Batch) return a.Batch < b.Batch ? -1 : 1;
            if (a.Mesh != b.Mesh) return a.Mesh < b.Mesh ? -1 : 1;
            if (a.Mirrored != b.Mirrored) return a.Mirrored ? 1 : -1;
        }
        if (a.Depth != b.Depth) return IsTransparent(a.Queue) == (a.Depth > b.Depth) ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
