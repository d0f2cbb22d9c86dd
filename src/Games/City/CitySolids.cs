namespace Games.City;

/// <summary>
/// What the city's camera must not enter or look through: the road's slab, section by section, and the boxes of
/// the houses, pillars, gates, billboards and plaza props. Each solid is a box in an affine frame of its own (a
/// road section's is sheared to follow its slope), filed by the columns (half a road cell wide) it covers, so a query reads
/// only the few solids near it. Built once when the scene loads; queries allocate nothing.
/// </summary>
internal sealed class CitySolids
{
    private struct Solid
    {
        // Local coordinate i of a world point p is Dot(axis i, p - centre); inside when every |local i| is within half i.
        public V3 centre, ax, ay, az, half;
        // The lengths of the axes: a margin of r world units is r × length in local units.
        public float lx, ly, lz;
    }

    private readonly List<Solid> _solids = [];
    private readonly List<(V2I Min, V2I Max)> _spans = [];
    private int _x0, _z0, _w, _d;
    private int[] _start = [], _items = [];
    // Sealed: the solids in an array (read in place), and per solid the query that last read it, so a solid filed
    // in several columns is read once per query.
    private Solid[] _sealed = [];
    private int[] _seen = [];
    private int _query;

    /// <summary>The slab of a road piece leaving by <paramref name="dir"/>, placed at <paramref name="at"/> turned by <paramref name="rot"/>: one sheared box per section of its line.</summary>
    public void AddRoad(V3 at, Q rot, RoadDir dir)
    {
        var line = CityRoad.Line(dir, -CityRoad.Depth / 2);
        // On a level turn every few sections make one box: the chord strays a few centimetres from the arc, well
        // inside the clearance the camera keeps, and a query reads a quarter of the boxes. A climbing turn keeps
        // each section: a longer box's edges would stand over the twisting surface.
        int per = RoadDirs.Group(dir) == RoadDirs.Level ? SectionsPerBox : 1;
        for (int k0 = 0; k0 < line.Count - 1;)
        {
            int k1 = Math.Min(line.Count - 1, k0 + per);
            V3 a = at + rot * line[k0], b = at + rot * line[k1];
            k0 = k1;
            var flat = new V3(b.x - a.x, 0, b.z - a.z);
            float run = flat.magnitude;
            if (run < 1e-4f) continue;
            var along = flat / run;
            float slope = (b.y - a.y) / run;
            var side = new V3(along.z, 0, -along.x);
            var s = new Solid
            {
                centre = (a + b) * 0.5f,
                ax = side,
                // Height over the section's own sloped line, so the box leans with the road.
                ay = new V3(-slope * along.x, 1, -slope * along.z),
                az = along,
                half = new V3(CityRoad.Width / 2, CityRoad.Depth / 2, run / 2),
            };
            var reach = new V3(CityRoad.Width / 2, CityRoad.Depth / 2, CityRoad.Width / 2);
            Add(s, V3.Min(a, b) - reach, V3.Max(a, b) + reach);
        }
    }

    /// <summary>Every mesh under <paramref name="root"/> as the world box around it.</summary>
    public void AddMeshes(SceneObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            if (WorldBounds(r) is var (min, max)) AddBox(min, max);
    }

    /// <summary>
    /// The whole of <paramref name="root"/> as one box: all its meshes and the space between them (a house with
    /// its platform and pillar). <paramref name="spins"/>: the object turns about its up axis (a billboard facing
    /// the camera), so the box is widened to any turn. <paramref name="but"/>: a part left out (a pillar, added on its own).
    /// </summary>
    public void AddWhole(SceneObject root, bool spins = false, Transform? but = null)
    {
        if (Bounds(root, but) is not var (min, max)) return;
        if (spins)
        {
            var pivot = root.Transform.Position;
            float far = 0;
            for (int c = 0; c < 4; c++)
                far = MathF.Max(far, (new V2((c & 1) == 0 ? min.x : max.x, (c & 2) == 0 ? min.z : max.z) - new V2(pivot.x, pivot.z)).magnitude);
            (min, max) = (new V3(pivot.x - far, min.y, pivot.z - far), new V3(pivot.x + far, max.y, pivot.z + far));
        }
        AddBox(min, max);
    }

    /// <summary>The world box around every mesh under <paramref name="root"/> but those under <paramref name="but"/>; none when it shows nothing.</summary>
    public static (V3 Min, V3 Max)? Bounds(SceneObject root, Transform? but = null)
    {
        (V3 Min, V3 Max)? all = null;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            if (!Under(r.Transform, but) && WorldBounds(r) is var (min, max))
                all = all is var (a, b) ? (V3.Min(a, min), V3.Max(b, max)) : (min, max);
        return all;
    }

    private static bool Under(Transform t, Transform? top)
    {
        for (var p = t; top is not null && p is not null; p = p.Parent)
            if (p == top) return true;
        return false;
    }

    private static (V3 Min, V3 Max)? WorldBounds(MeshRenderer r)
    {
        var mesh = r.Mesh;
        if (!mesh.IsAlive() || mesh.Vertices.Count == 0) return null;
        var (lo, hi) = mesh.Bounds();
        var m = r.Transform.LocalToWorld;
        V3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = -min;
        for (int c = 0; c < 8; c++)
        {
            var p = m.MultiplyPoint3x4(new V3((c & 1) == 0 ? lo.x : hi.x, (c & 2) == 0 ? lo.y : hi.y, (c & 4) == 0 ? lo.z : hi.z));
            min = V3.Min(min, p);
            max = V3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>An upright box between two world corners.</summary>
    public void AddBox(V3 min, V3 max) =>
        Add(new Solid { centre = (min + max) * 0.5f, ax = V3.r, ay = V3.u, az = V3.f, half = (max - min) * 0.5f }, min, max);

    private void Add(Solid s, V3 min, V3 max)
    {
        s.lx = s.ax.magnitude;
        s.ly = s.ay.magnitude;
        s.lz = s.az.magnitude;
        _solids.Add(s);
        _spans.Add((Column(min), Column(max)));
    }

    private const int SectionsPerBox = 4;
    // Half a road cell: a query's few metres reach few columns.
    private const float Grid = CityRoad.Cell / 2;

    private static V2I Column(V3 p) => new((int)MathF.Floor(p.x / Grid), (int)MathF.Floor(p.z / Grid));

    /// <summary>Files every solid by the columns it covers; call once, after the last add.</summary>
    public void Seal()
    {
        _sealed = [.. _solids];
        _seen = new int[_sealed.Length];
        if (_spans.Count == 0) return;
        V2I lo = _spans[0].Min, hi = _spans[0].Max;
        foreach (var (a, b) in _spans)
        {
            lo = new V2I(Math.Min(lo.x, a.x), Math.Min(lo.y, a.y));
            hi = new V2I(Math.Max(hi.x, b.x), Math.Max(hi.y, b.y));
        }
        (_x0, _z0, _w, _d) = (lo.x, lo.y, hi.x - lo.x + 1, hi.y - lo.y + 1);
        var count = new int[_w * _d + 1];
        foreach (var (a, b) in _spans)
            for (int x = a.x; x <= b.x; x++)
                for (int z = a.y; z <= b.y; z++)
                    count[(z - _z0) * _w + (x - _x0) + 1]++;
        for (int i = 1; i < count.Length; i++) count[i] += count[i - 1];
        _start = (int[])count.Clone();
        _items = new int[count[^1]];
        for (int s = 0; s < _spans.Count; s++)
        {
            var (a, b) = _spans[s];
            for (int x = a.x; x <= b.x; x++)
                for (int z = a.y; z <= b.y; z++)
                    _items[count[(z - _z0) * _w + (x - _x0)]++] = s;
        }
    }

    /// <summary>True when a ball of radius <paramref name="r"/> at <paramref name="p"/> is clear of every solid (boxes are widened by the radius, which errs on the safe side at their corners).</summary>
    public bool Clear(V3 p, float r)
    {
        var (a, b) = (Column(p - new V3(r, 0, r)), Column(p + new V3(r, 0, r)));
        int query = ++_query;
        for (int x = a.x; x <= b.x; x++)
            for (int z = a.y; z <= b.y; z++)
            {
                if (!Cell(x, z, out int from, out int to)) continue;
                for (int i = from; i < to; i++)
                {
                    int k = _items[i];
                    if (_seen[k] == query) continue;
                    _seen[k] = query;
                    if (Inside(in _sealed[k], p, r)) return false;
                }
            }
        return true;
    }

    /// <summary>How far a ball of radius <paramref name="r"/> moves from <paramref name="from"/> along the unit <paramref name="dir"/> before it touches a solid, up to <paramref name="most"/>; 0 when it starts in one.</summary>
    public float Cast(V3 from, V3 dir, float most, float r)
    {
        var end = from + dir * most;
        var (a, b) = (Column(V3.Min(from, end) - new V3(r, 0, r)), Column(V3.Max(from, end) + new V3(r, 0, r)));
        int query = ++_query;
        float best = most;
        for (int x = a.x; x <= b.x; x++)
            for (int z = a.y; z <= b.y; z++)
            {
                if (!Cell(x, z, out int lo, out int hi)) continue;
                for (int i = lo; i < hi; i++)
                {
                    int k = _items[i];
                    if (_seen[k] == query) continue;
                    _seen[k] = query;
                    float t = Entry(in _sealed[k], from, dir, best, r);
                    if (t < best) best = t;
                }
            }
        return best;
    }

    /// <summary>True when nothing stands on the line between two points (within <paramref name="r"/> of it).</summary>
    public bool SeeThrough(V3 a, V3 b, float r)
    {
        var d = b - a;
        float length = d.magnitude;
        return length < 1e-5f ? Clear(a, r) : Cast(a, d / length, length, r) >= length;
    }

    private bool Cell(int x, int z, out int from, out int to)
    {
        from = to = 0;
        x -= _x0;
        z -= _z0;
        if ((uint)x >= (uint)_w || (uint)z >= (uint)_d) return false;
        from = _start[z * _w + x];
        to = _start[z * _w + x + 1];
        return to > from;
    }

    private static bool Inside(in Solid s, V3 p, float r)
    {
        var q = p - s.centre;
        return MathF.Abs(V3.Dot(s.ax, q)) <= s.half.x + r * s.lx
            && MathF.Abs(V3.Dot(s.ay, q)) <= s.half.y + r * s.ly
            && MathF.Abs(V3.Dot(s.az, q)) <= s.half.z + r * s.lz;
    }

    // Where the ray enters the widened box (0 when it starts inside), or past most when it misses.
    private static float Entry(in Solid s, V3 o, V3 d, float most, float r)
    {
        var q = o - s.centre;
        float near = 0, far = most;
        return Slab(V3.Dot(s.ax, q), V3.Dot(s.ax, d), s.half.x + r * s.lx, ref near, ref far)
            && Slab(V3.Dot(s.ay, q), V3.Dot(s.ay, d), s.half.y + r * s.ly, ref near, ref far)
            && Slab(V3.Dot(s.az, q), V3.Dot(s.az, d), s.half.z + r * s.lz, ref near, ref far)
            ? near : float.MaxValue;
    }

    private static bool Slab(float p, float v, float half, ref float near, ref float far)
    {
        if (MathF.Abs(v) < 1e-9f) return MathF.Abs(p) <= half;
        float t1 = (-half - p) / v, t2 = (half - p) / v;
        if (t1 > t2) (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }
}
