namespace Games.City;

/// <summary>
/// How a generated road looks in the city: the grid's cell size and level height, and one road model per
/// direction. A piece's model runs in the piece's own frame from its entry edge (0, 0, −Cell ÷ 2), straight or in
/// a quarter turn, to the edge it leaves by, rising or falling one level on the way; every end is cut square to
/// the heading at the same width and depth, so neighbouring pieces meet without a gap.
/// </summary>
internal static class CityRoad
{
    public const float Cell = 8, Rise = 4.5f, Width = 5, Depth = 0.5f;
    private const int TurnSteps = 10;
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

    /// <summary>The road slab of a piece leaving by <paramref name="d"/>.</summary>
    public static Mesh Slab(RoadDir d) => Shapes.Get("CityRoad/" + d, m => Msh.Road(m, false, Line(d, -Depth / 2), new V2(Width, Depth)));

    /// <summary>The white centre stripe on the slab.</summary>
    public static Mesh Stripe(RoadDir d) => Shapes.Get("CityStripe/" + d, m => Msh.Road(m, false, Line(d, 0.06f), new V2(0.3f, 0.06f)));

    // The surface line at a height offset, with short square stubs at both ends.
    private static List<V3> Line(RoadDir d, float y)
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
