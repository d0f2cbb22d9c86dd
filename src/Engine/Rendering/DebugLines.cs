namespace Engine;

/// <summary>
/// Lines drawn in the world for debugging. A line stays for its duration in real seconds (so it survives a
/// frozen game), and a duration of 0 means for the frame it was drawn in. Lines are drawn opaque: alpha is ignored.
/// </summary>
public static class DebugLines
{
    private static readonly List<DebugLine> _lines = [];

    public static IReadOnlyList<DebugLine> Lines => _lines;

    public static void DrawLine(V3 a, V3 b, Col color, float duration = 0)
    {
        color.a = 1;
        _lines.Add(new DebugLine(a, b, color, Time.RealTime + MathF.Max(0, duration), Time.FrameCount));
    }

    public static void DrawRay(V3 start, V3 dir, Col color, float duration = 0) => DrawLine(start, start + dir, color, duration);

    /// <summary>Drops lines whose time is up; called at each frame's render point.</summary>
    internal static void Prune()
    {
        float now = Time.RealTime;
        int frame = Time.FrameCount;
        int w = 0;
        for (int i = 0; i < _lines.Count; i++)
        {
            var l = _lines[i];
            if (l.Frame < frame && l.ExpiresAt < now) continue;
            _lines[w++] = l;
        }
        _lines.RemoveRange(w, _lines.Count - w);
    }

    internal static void Clear() => _lines.Clear();
}
