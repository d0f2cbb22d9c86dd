namespace Engine;

/// <summary>
/// Lines drawn in the world for debugging. A line stays for its duration in real seconds (so it survives a
/// frozen game), and a duration of 0 means for the frame it was drawn in. Lines are drawn opaque: alpha is ignored.
/// </summary>
public static class DebugLines
{
    /// <summary>One world's lines.</summary>
    internal sealed class State
    {
        public readonly List<DebugLine> Lines = [];
        public bool ViewOn;
    }

    private static List<DebugLine> Current => World.Current.DebugLines.Lines;

    /// <summary>The lines to draw this frame (the renderer draws them while the debug view is on).</summary>
    public static IReadOnlyList<DebugLine> Lines => Current;

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> for <paramref name="duration"/> real seconds (0: this frame).</summary>
    public static void DrawLine(V3 a, V3 b, Col color, float duration = 0)
    {
        color.a = 1;
        Current.Add(new DebugLine(a, b, color, Time.RealTime + MathF.Max(0, duration), Time.FrameCount));
    }

    /// <summary>A line from <paramref name="start"/> along <paramref name="dir"/>.</summary>
    public static void DrawRay(V3 start, V3 dir, Col color, float duration = 0) => DrawLine(start, start + dir, color, duration);

    /// <summary>Drops lines whose time is up; called at each frame's render point.</summary>
    internal static void Prune()
    {
        float now = Time.RealTime;
        int frame = Time.FrameCount;
        var lines = Current;
        int w = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            if (l.Frame < frame && l.ExpiresAt < now) continue;
            lines[w++] = l;
        }
        lines.RemoveRange(w, lines.Count - w);
    }
}
