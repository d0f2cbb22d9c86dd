namespace Engine;

/// <summary>
/// Uniform hash grid over collider bounds. A collider sits in every cell its bounds touch; one spanning
/// more than <see cref="MaxCells"/> cells (a long floor, a huge volume) goes to a short list that every
/// query also looks at. Emptied cells are recycled, so moving colliders allocate nothing in steady state.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    private const float InvCell = 1f / CellSize;
    /// <summary>
    /// A collider over 4 × 4 × 4 cells is still gridded; 5 × 4 × 4 makes 80 and goes to the
    /// oversized list.
    /// </summary>
    private const int MaxCells = 64;
    /// <summary>
    /// The largest value a signed 21-bit number holds, so each clamped coordinate fits its field in
    /// Key and different cells get different keys.
    /// </summary>
    private const int CoordLimit = (1 << 20) - 1;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    // Room made up front for the colliders too big for cells (a hole grown over the arena), so the first to grow that big allocates nothing.
    private readonly List<Collider> _oversized = new(16);
    // Emptied cells go back here, so a body travelling through fresh space reuses lists instead of allocating.
    private readonly Stack<List<Collider>> _spare = new(SpareCells);
    private int _stamp;

    // Cells made ready up front, so the first bodies to reach fresh space allocate nothing either: enough for a
    // crowd of large bodies (ten grown holes in the arena stand in some 300 cells at once), each with room for
    // a crowd of small ones (a row of tiles and the pieces on them).
    private const int SpareCells = 512, CellRoom = 8;

    public SpatialGrid()
    {
        _cells.EnsureCapacity(SpareCells);
        for (int i = 0; i < SpareCells; i++) _spare.Push(new List<Collider>(CellRoom));
    }

    public void Clear()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            if (_spare.Count < SpareCells) _spare.Push(list);
        }
        _cells.Clear();
        _oversized.Clear();
    }

    /// <summary>Puts the collider where its current <see cref="Collider._shape"/> says, moving it only when its cells changed.</summary>
    public void Place(Collider c)
    {
        ref readonly var s = ref c._shape;
        // NaN or infinite bounds have no usable cell range, so such a collider is listed as
        // oversized.
        var finite = float.IsFinite(s.Min.x) && float.IsFinite(s.Min.y) && float.IsFinite(s.Min.z)
                     && float.IsFinite(s.Max.x) && float.IsFinite(s.Max.y) && float.IsFinite(s.Max.z);
        int x0 = 0, y0 = 0, z0 = 0, x1 = 0, y1 = 0, z1 = 0;
        var oversized = !finite;
        if (finite)
        {
            x0 = Cell(s.Min.x); y0 = Cell(s.Min.y); z0 = Cell(s.Min.z);
            x1 = Cell(s.Max.x); y1 = Cell(s.Max.y); z1 = Cell(s.Max.z);
            // Multiplied as long: after clamping an axis spans at most 2^21 - 1 cells, and the
            // cube of that still fits.
            oversized = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > MaxCells;
        }

        // Searches read the shape from the collider, so a move within the same cells needs no
        // change here. Otherwise Remove must run before the stored range is overwritten below, or
        // the old cells would keep the collider.
        if (c._inGrid)
        {
            if (oversized && c._oversized)
                return;
            if (!oversized && !c._oversized && x0 == c._cx0 && y0 == c._cy0 && z0 == c._cz0 && x1 == c._cx1 && y1 == c._cy1 && z1 == c._cz1)
                return;
            Remove(c);
        }

        c._inGrid = true;
        c._oversized = oversized;
        if (oversized)
        {
            _oversized.Add(c);
            return;
        }
        c._cx0 = x0; c._cy0 = y0; c._cz0 = z0; c._cx1 = x1; c._cy1 = y1; c._cz1 = z1;
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                for (var z = z0; z <= z1; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list))
                        _cells[key] = list = _spare.Count > 0 ? _spare.Pop() : [];
                    list.Add(c);
                }
    }

    public void Remove(Collider c)
    {
        if (!c._inGrid)
            return;
        c._inGrid = false;
        if (c._oversized)
        {
            _oversized.Remove(c);
            return;
        }
        // Goes by the range stored in Place, not the current shape, which may have moved since.
        for (var x = c._cx0; x <= c._cx1; x++)
            for (var y = c._cy0; y <= c._cy1; y++)
                for (var z = c._cz0; z <= c._cz1; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list))
                        continue;
                    SwapRemove(list, c);
                    if (list.Count == 0)
                    {
                        _cells.Remove(key);
                        _spare.Push(list);
                    }
                }
    }

    /// <summary>Every collider whose cells meet the box, each once (the oversized ones included).</summary>
    public void Query(V3 min, V3 max, List<Collider> results)
    {
        // The caller's list is emptied first, so results do not add up over calls.
        results.Clear();
        var stamp = NextStamp();
        foreach (var c in _oversized)
        {
            c._stamp = stamp;
            results.Add(c);
        }
        if (!(float.IsFinite(min.x) && float.IsFinite(min.y) && float.IsFinite(min.z) && float.IsFinite(max.x) && float.IsFinite(max.y) && float.IsFinite(max.z)))
            return;
        int x0 = Cell(min.x), y0 = Cell(min.y), z0 = Cell(min.z), x1 = Cell(max.x), y1 = Cell(max.y), z1 = Cell(max.z);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                for (var z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var list))
                        continue;
                    foreach (var c in list)
                    {
                        // A collider with bounds from 3.9 to 4.1 on x sits in cells 0 and 1; the
                        // stamp lets it through once.
                        if (c._stamp == stamp)
                            continue;
                        c._stamp = stamp;
                        results.Add(c);
                    }
                }
    }

    /// <summary>
    /// The nearest entry point of the ray (unit <paramref name="dir"/>) into an accepted collider, walking the cells
    /// along the ray in order inside <paramref name="boundsMin"/>…<paramref name="boundsMax"/> (where every gridded collider lies).
    /// </summary>
    public bool Raycast(V3 origin, V3 dir, float maxDistance, V3 boundsMin, V3 boundsMax, int layerMask, bool hitTriggers, out Collider? hitCollider, out float hitDistance, out V3 hitNormal)
    {
        hitCollider = null;
        // Doubles as the search limit: each hit shortens it, so later tests and the walk stop
        // sooner. On a miss it stays at maxDistance.
        hitDistance = maxDistance;
        hitNormal = default;
        var stamp = NextStamp();

        foreach (var c in _oversized)
        {
            c._stamp = stamp;
            TryHit(c, origin, dir, layerMask, hitTriggers, ref hitCollider, ref hitDistance, ref hitNormal);
        }

        // Oversized colliders may lie outside the bounds, so a hit among them still counts when
        // the ray misses the box.
        if (!ClipToBox(origin, dir, boundsMin, boundsMax, 0, hitDistance, out var t0, out var t1))
            return hitCollider is not null;

        var p = origin + dir * t0;
        int cx = Cell(p.x), cy = Cell(p.y), cz = Cell(p.z);
        int sx = Math.Sign(dir.x), sy = Math.Sign(dir.y), sz = Math.Sign(dir.z);
        // Distances at which the ray leaves the current cell on each axis, measured from the
        // origin and not from p, so they compare directly with hitDistance and t1.
        float tx = NextBoundary(origin.x, dir.x, cx), ty = NextBoundary(origin.y, dir.y, cy), tz = NextBoundary(origin.z, dir.z, cz);
        float dx = sx == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.x);
        float dy = sy == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.y);
        float dz = sz == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.z);

        // Far enough for any ray that crosses the bounds, and a guard against float stalls.
        var limit = 3 * (int)((t1 - t0) * InvCell + 4) + 8;
        // A stretch of 40 units allows 3 * (10 + 4) + 8 = 50 steps.
        for (var guard = 0; guard < limit; guard++)
        {
            if (_cells.TryGetValue(Key(cx, cy, cz), out var list))
            {
                foreach (var c in list)
                {
                    if (c._stamp == stamp)
                        continue;
                    c._stamp = stamp;
                    TryHit(c, origin, dir, layerMask, hitTriggers, ref hitCollider, ref hitDistance, ref hitNormal);
                }
            }
            // A collider found in this cell may be hit further on, beyond another one in a later
            // cell. The walk therefore ends only when the nearest hit lies before the next
            // boundary.
            var next = MathF.Min(tx, MathF.Min(ty, tz));
            if (next > hitDistance || next > t1)
                break;
            // Crosses the nearest boundary, one axis per step. At a tie x goes before y and y
            // before z, and the other axis follows on the next step.
            if (tx <= ty && tx <= tz)
            {
                cx += sx;
                tx += dx;
            }
            else if (ty <= tz)
            {
                cy += sy;
                ty += dy;
            }
            else
            {
                cz += sz;
                tz += dz;
            }
        }
        return hitCollider is not null;
    }

    private static void TryHit(Collider c, V3 origin, V3 dir, int layerMask, bool hitTriggers, ref Collider? best, ref float bestDistance, ref V3 bestNormal)
    {
        if ((c.IsTrigger && !hitTriggers) || (layerMask & (1 << c.SceneObject.Layer)) == 0)
            return;
        // A first hit may lie exactly at the limit; after that only a strictly nearer one replaces
        // it, so ties keep the collider tested first.
        if (ShapeTests.Ray(c._shape, origin, dir, bestDistance, out var t, out var n) && (best is null || t < bestDistance))
        {
            best = c;
            bestDistance = t;
            bestNormal = n;
        }
    }

    /// <summary>The part [t0, t1] of the ray segment [tMin, tMax] inside the box.</summary>
    internal static bool ClipToBox(V3 o, V3 d, V3 min, V3 max, float tMin, float tMax, out float t0, out float t1)
    {
        // Narrows the segment axis by axis. With o.x = -10, d.x = 1 and a box from -2 to 6, x
        // leaves 8 to 16. The results hold only when true is returned.
        t0 = tMin;
        t1 = tMax;
        for (var i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.x : i == 1 ? o.y : o.z;
            float di = i == 0 ? d.x : i == 1 ? d.y : d.z;
            float lo = i == 0 ? min.x : i == 1 ? min.y : min.z;
            float hi = i == 0 ? max.x : i == 1 ? max.y : max.z;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi)
                    return false;
                continue;
            }
            var a = (lo - oi) / di;
            var b = (hi - oi) / di;
            if (a > b)
                (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1)
                return false;
        }
        return true;
    }

    private static float NextBoundary(float o, float d, int cell)
    {
        // Heading up, the boundary is the cell's far side; heading down, its near side. From 1 in
        // cell 0 that is 3 units up or 1 down.
        if (d > 0)
            return ((cell + 1) * CellSize - o) / d;
        if (d < 0)
            return (cell * CellSize - o) / d;
        return float.PositiveInfinity;
    }

    private int NextStamp()
    {
        // Restarts at 1 before the counter can overflow, and never hands out 0.
        if (++_stamp == int.MaxValue)
            _stamp = 1;
        return _stamp;
    }

    /// <summary>
    /// Floor, not a plain cast, puts -0.5 in cell -1 rather than 0. Clamping comes before the cast,
    /// so far-off positions share the border cells.
    /// </summary>
    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v * InvCell), -CoordLimit, CoordLimit);

    /// <summary>
    /// The mask keeps the low 21 bits, so a negative coordinate cannot spill its sign into the
    /// neighbouring fields.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    /// <summary>
    /// Fills the gap with the last entry instead of shifting the rest, so the order within a cell
    /// is not kept.
    /// </summary>
    private static void SwapRemove(List<Collider> list, Collider c)
    {
        var i = list.IndexOf(c);
        if (i < 0)
            return;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
