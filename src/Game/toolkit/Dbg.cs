namespace Game;

/// <summary>Wire shapes drawn with the engine's debug lines. A clear colour draws black; a duration of 0 lasts one frame.</summary>
public static class Dbg
{
    private const int Segments = 10;
    private static readonly Col Black = new(0, 0, 0, 1);

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Line(V3 a, V3 b, Col col = default, float dur = 0) => DebugLines.DrawLine(a, b, Visible(col), dur);

    /// <summary>A line from <paramref name="a"/> along <paramref name="dir"/> (its length too).</summary>
    public static void Ray(V3 a, V3 dir, Col col = default, float dur = 0) => Line(a, a + dir, col, dur);

    /// <summary>Lines through the points in order; with <paramref name="isShowPnt"/> a small sphere of radius <paramref name="r"/> in <paramref name="col2"/> on each point.</summary>
    public static void Curve(List<V3> pnts, Col col = default, float dur = 0, bool isShowPnt = false, float r = 0.1f, Col col2 = default)
    {
        for (int i = 1; i < pnts.Count; i++) Line(pnts[i - 1], pnts[i], col, dur);
        if (!isShowPnt) return;
        foreach (var p in pnts) Sphere(p, r, col2, dur);
    }

    /// <summary>Three circles of ten segments, one in each axis plane.</summary>
    public static void Sphere(V3 pos, float r, Col col = default, float dur = 0)
    {
        for (int i = 0; i < Segments; i++)
        {
            var (s0, c0) = SinCos(i);
            var (s1, c1) = SinCos(i + 1);
            Line(pos + new V3(0, s0 * r, c0 * r), pos + new V3(0, s1 * r, c1 * r), col, dur);
            Line(pos + new V3(c0 * r, s0 * r, 0), pos + new V3(c1 * r, s1 * r, 0), col, dur);
            Line(pos + new V3(s0 * r, 0, c0 * r), pos + new V3(s1 * r, 0, c1 * r), col, dur);
        }
    }

    /// <summary>An upright cylinder centred on <paramref name="pos"/>: two circles and ten vertical edges.</summary>
    public static void Cylinder(V3 pos, float r, float h, Col col = default, float dur = 0)
    {
        var top = pos + V3.u * (h / 2);
        var bottom = pos - V3.u * (h / 2);
        for (int i = 0; i < Segments; i++)
        {
            var (s0, c0) = SinCos(i);
            var (s1, c1) = SinCos(i + 1);
            var p0 = new V3(s0 * r, 0, c0 * r);
            var p1 = new V3(s1 * r, 0, c1 * r);
            Line(top + p0, top + p1, col, dur);
            Line(bottom + p0, bottom + p1, col, dur);
            Line(bottom + p0, top + p0, col, dur);
        }
    }

    /// <summary>The twelve edges of the axis-aligned box of <paramref name="size"/> centred on <paramref name="pos"/>.</summary>
    public static void Cube(V3 pos, V3 size, Col col = default, float dur = 0)
    {
        var h = size * 0.5f;
        Span<V3> c = stackalloc V3[8];
        for (int i = 0; i < 8; i++)
            c[i] = pos + new V3((i & 1) == 0 ? -h.x : h.x, (i & 2) == 0 ? -h.y : h.y, (i & 4) == 0 ? -h.z : h.z);
        // Corners differing in exactly one bit share an edge.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Line(c[i], c[i | bit], col, dur);
    }

    private static Col Visible(Col col) => col == default ? Black : col;

    private static (float sin, float cos) SinCos(int step)
    {
        float rad = step * (MathF.PI * 2 / Segments);
        return (MathF.Sin(rad), MathF.Cos(rad));
    }
}
