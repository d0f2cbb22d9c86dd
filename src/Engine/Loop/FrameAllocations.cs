namespace Engine;

/// <summary>
/// Where one frame's managed allocations happened, for tracking down garbage in play. While a host carries
/// one (<see cref="EngineHost.Allocations"/>), the loop measures each of its phases and, within the hook
/// lists, each script call (the bytes the calling thread allocated over it), and keeps the places that
/// allocated. Measuring allocates nothing itself; with no probe set the loop pays one null test per run.
/// </summary>
public sealed class FrameAllocations
{
    /// <summary>One place that allocated in the frame: a phase of the loop and the script (or source) it ran.</summary>
    public readonly record struct Site(string Phase, Type? Owner, long Bytes)
    {
        public override string ToString() => Owner is null ? $"{Phase}: {Bytes} B" : $"{Phase} {Owner.Name}: {Bytes} B";
    }

    private const int Capacity = 64;
    private readonly Site[] _sites = new Site[Capacity];
    private int _count;
    private long _dropped;
    private long _noted;

    /// <summary>The probe measuring the frame being stepped (the stepping host's), or null.</summary>
    internal static FrameAllocations? Active;

    /// <summary>The places that allocated in the last frame stepped, largest first once <see cref="EndFrame"/> has run.</summary>
    public ReadOnlySpan<Site> Sites => _sites.AsSpan(0, _count);

    /// <summary>Bytes of places past the probe's room (many distinct places in one frame).</summary>
    public long Dropped => _dropped;

    internal void BeginFrame()
    {
        _count = 0;
        _dropped = 0;
        _noted = 0;
    }

    /// <summary>A point in the frame to measure from: the bytes allocated so far, and those already kept under a place.</summary>
    internal readonly record struct Point(long Allocated, long Noted);

    internal Point Mark() => new(GC.GetAllocatedBytesForCurrentThread(), _noted);

    /// <summary>
    /// Keeps what was allocated since <paramref name="from"/> under the phase and owner, when anything was; what
    /// places measured inside it kept meanwhile is theirs, not counted again.
    /// </summary>
    internal void Note(string phase, object? owner, Point from)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - from.Allocated - (_noted - from.Noted);
        if (bytes <= 0) return;
        _noted += bytes;
        var type = owner?.GetType();
        for (int i = 0; i < _count; i++)
        {
            ref var s = ref _sites[i];
            if (ReferenceEquals(s.Phase, phase) && s.Owner == type)
            {
                s = s with { Bytes = s.Bytes + bytes };
                return;
            }
        }
        if (_count < Capacity) _sites[_count++] = new Site(phase, type, bytes);
        else _dropped += bytes;
    }

    internal void EndFrame() => _sites.AsSpan(0, _count).Sort(static (a, b) => b.Bytes.CompareTo(a.Bytes));

    /// <summary>The frame's places, one per line, largest first.</summary>
    public override string ToString() =>
        string.Join(Environment.NewLine, _sites.Take(_count).Select(s => s.ToString())) + (_dropped > 0 ? $"{Environment.NewLine}(others: {_dropped} B)" : "");
}
