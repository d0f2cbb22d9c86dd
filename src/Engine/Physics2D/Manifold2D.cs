namespace Engine;

/// <summary>How two 2-D shapes A and B touch: the unit normal from A towards B, the separation along it
/// (negative while they overlap) and one or two contact points.</summary>
internal struct Manifold2D
{
    public V2 Normal;
    public float Separation;
    public int Count;
    public V2 P0, P1;

    /// <summary>The shapes' manifold; false when they are farther apart than <paramref name="margin"/>.</summary>
    public static bool Find(Collider2D a, Collider2D b, float margin, out Manifold2D m)
    {
        m = default;
        if (a.IsCircle && b.IsCircle) Circles(a._center, a._half.x, b._center, b._half.x, ref m);
        else if (!a.IsCircle && !b.IsCircle) Boxes(a._center, a._half, b._center, b._half, ref m);
        else if (a.IsCircle) CircleBox(a._center, a._half.x, b._center, b._half, ref m);
        else
        {
            CircleBox(b._center, b._half.x, a._center, a._half, ref m);
            m.Normal = -m.Normal;
        }
        return m.Separation < margin;
    }

    private static void Circles(V2 ca, float ra, V2 cb, float rb, ref Manifold2D m)
    {
        var d = cb - ca;
        float dist = d.magnitude;
        m.Normal = dist > 1e-6f ? d / dist : V2.u;
        m.Separation = dist - ra - rb;
        m.Count = 1;
        m.P0 = ca + m.Normal * (ra + m.Separation * 0.5f);
    }

    private static void Boxes(V2 ca, V2 ha, V2 cb, V2 hb, ref Manifold2D m)
    {
        var d = cb - ca;
        float ox = ha.x + hb.x - MathF.Abs(d.x), oy = ha.y + hb.y - MathF.Abs(d.y);
        m.Count = 2;
        if (ox < oy)
        {
            float s = d.x < 0 ? -1 : 1;
            m.Normal = new V2(s, 0);
            m.Separation = -ox;
            float x = ca.x + s * ha.x, y0 = MathF.Max(ca.y - ha.y, cb.y - hb.y), y1 = MathF.Min(ca.y + ha.y, cb.y + hb.y);
            m.P0 = new V2(x, y0);
            m.P1 = new V2(x, y1);
            if (y1 <= y0) m.Count = 1;
        }
        else
        {
            float s = d.y < 0 ? -1 : 1;
            m.Normal = new V2(0, s);
            m.Separation = -oy;
            float y = ca.y + s * ha.y, x0 = MathF.Max(ca.x - ha.x, cb.x - hb.x), x1 = MathF.Min(ca.x + ha.x, cb.x + hb.x);
            m.P0 = new V2(x0, y);
            m.P1 = new V2(x1, y);
            if (x1 <= x0) m.Count = 1;
        }
    }

    // Circle A against box B.
    private static void CircleBox(V2 ca, float r, V2 cb, V2 hb, ref Manifold2D m)
    {
        var q = new V2(Math.Clamp(ca.x, cb.x - hb.x, cb.x + hb.x), Math.Clamp(ca.y, cb.y - hb.y, cb.y + hb.y));
        var d = q - ca;
        float dist = d.magnitude;
        m.Count = 1;
        if (dist > 1e-6f)
        {
            m.Normal = d / dist;
            m.Separation = dist - r;
            m.P0 = q;
            return;
        }
        // The centre is inside the box: out through the nearest face.
        var rel = ca - cb;
        float px = hb.x - MathF.Abs(rel.x), py = hb.y - MathF.Abs(rel.y);
        m.Normal = px < py ? new V2(rel.x < 0 ? 1 : -1, 0) : new V2(0, rel.y < 0 ? 1 : -1);
        m.Separation = -(MathF.Min(px, py) + r);
        m.P0 = ca;
    }
}
