namespace Games.City;

/// <summary>
/// How a generated road looks in the city: the grid's cell size and level height, and one road model per
/// direction. A piece's model runs in the piece's own frame from its entry edge (0, 0, −Cell ÷ 2), straight or in
/// a quarter turn, to the edge it leaves by, rising or falling one level on the way; every end is cut square to
/// the heading at the same width and depth, so neighbouring pieces meet without a gap. The models are shaded
/// smooth: normals follow the heading section by section, and the slope eases from the one of the piece before
/// to the piece's own and on to the one after, so two pieces shade the same where they meet.
/// </summary>
internal static class CityRoad
{
    public const float Cell = 8, Rise = 4.5f, Width = 5, Depth = 0.5f;
    // Sections of a turn: a climbing turn's top is twisted between sections, and with fewer of them its middle
    // bulges over the stripe.
    private const int TurnSteps = 20;
    // The stripe's height over the surface line: clear of that bulge.
    private const float StripeLift = 0.11f;
    private const float Stub = 0.05f;

    /// <summary>World position of the centre of a grid cell, at the road's surface there.</summary>
    public static V3 World(V3I cell) => new(cell.x * Cell, cell.y * Rise, cell.z * Cell);

    /// <summary>Point <paramref name="t"/> (0 … 1) along the surface line of a piece leaving by <paramref name="d"/>, in its frame.</summary>
    public static V3 At(RoadDir d, float t)
    {
        float dy = (RoadDirs.Group(d) - 1) * Rise * t, h = Cell / 2;
        int side = (int)d % 3;
        if (side == 1) return new V3(0, dy, -h + Cell * t);
        float sign = side == 0 ? -1 : 1, a = t * MathF.PI / 2;
        return new V3(sign * h - sign * h * MathF.Cos(a), dy, -h + h * MathF.Sin(a));
    }

    /// <summary>The road slab of a piece leaving by <paramref name="d"/>, after a piece leaving by <paramref name="before"/> and before one leaving by <paramref name="after"/>.</summary>
    public static Mesh Slab(RoadDir d, RoadDir before, RoadDir after) =>
        Shapes.Get($"CityRoad/{d}/{before}/{after}", m => Smooth(m, Line(d, -Depth / 2), new V2(Width, Depth), d, before, after));

    /// <summary>The white centre stripe on the slab.</summary>
    public static Mesh Stripe(RoadDir d, RoadDir before, RoadDir after) =>
        Shapes.Get($"CityStripe/{d}/{before}/{after}", m => Smooth(m, Line(d, StripeLift), new V2(0.3f, 0.06f), d, before, after));

    /// <summary>Rise over run of a piece leaving by <paramref name="d"/>: a turn climbs the same height along a shorter arc.</summary>
    public static float Slope(RoadDir d)
    {
        float rise = (RoadDirs.Group(d) - 1) * Rise;
        return (int)d % 3 == 1 ? rise / Cell : rise / (MathF.PI / 2 * Cell / 2);
    }

    // The road model along the line, then its normals from each section's heading and eased slope: the top and
    // bottom tilt with the slope, the sides face straight out; the end caps keep their own.
    private static void Smooth(Mesh m, List<V3> line, V2 size, RoadDir d, RoadDir before, RoadDir after)
    {
        Msh.Road(m, false, line, size);
        int sections = line.Count, walls = 24 * (sections - 1);
        var heading = new V3[sections];
        var length = new float[sections];
        for (int k = 0; k < sections; k++)
        {
            var g = line[Math.Min(sections - 1, k + 1)] - line[Math.Max(0, k - 1)];
            heading[k] = V3.Nor(new V3(g.x, 0, g.z));
            if (k > 0)
            {
                var step = line[k] - line[k - 1];
                length[k] = length[k - 1] + MathF.Sqrt(step.x * step.x + step.z * step.z);
            }
        }
        float own = Slope(d), entry = (Slope(before) + own) * 0.5f, exit = (own + Slope(after)) * 0.5f, total = MathF.Max(1e-4f, length[^1]);
        var normals = m.Normals;
        var uv = m.Uv;
        for (int c = 0; c < walls && c < normals.Count; c++)
        {
            int k = Math.Clamp((int)MathF.Round(uv[c].y * (sections - 1)), 0, sections - 1), wall = c % 24 / 6;
            var h = heading[k];
            var side = new V3(h.z, 0, -h.x);
            float t = length[k] / total;
            float slope = t < 0.5f ? M.Lerp(entry, own, t * 2) : M.Lerp(own, exit, (t - 0.5f) * 2);
            var up = V3.Nor(V3.Cross(V3.Nor(h + new V3(0, slope, 0)), side));
            normals[c] = wall switch { 0 => -side, 1 => up, 2 => side, _ => -up };
        }
        m.MarkChanged();
    }

    /// <summary>The surface line of a piece leaving by <paramref name="d"/>, in its frame, lifted by <paramref name="y"/>, with short square stubs at both ends: the sections its slab is swept along.</summary>
    public static List<V3> Line(RoadDir d, float y)
    {
        int steps = (int)d % 3 == 1 ? 1 : TurnSteps;
        var up = new V3(0, y, 0);
        var p = new List<V3>(steps + 3);
        for (int i = 0; i <= steps; i++) p.Add(At(d, (float)i / steps) + up);
        var first = p[0];
        var last = p[^1];
        var e = last - At(d, 0.999f);
        var exit = V3.Nor(new V3(e.x, 0, e.z));
        p.Insert(1, first + new V3(0, 0, Stub));
        p.Insert(p.Count - 1, last - exit * Stub);
        return p;
    }
}
