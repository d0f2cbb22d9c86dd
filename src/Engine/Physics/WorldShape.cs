namespace Engine;

/// <summary>
/// A collider placed in the world: an oriented box (unit axes and half extents) or a sphere, with its
/// axis-aligned bounds. Scale and rotation of the object come from its local-to-world matrix; under a
/// skewing parent (non-uniform scale below a rotation) the box is approximated by the oriented box of its axes.
/// </summary>
internal struct WorldShape
{
    public bool IsSphere;
    public V3 Center;
    public V3 X, Y, Z;
    public V3 Half;
    public float Radius;
    public V3 Min, Max;

    public static WorldShape Box(in Matrix4 m, V3 center, V3 size)
    {
        var s = new WorldShape { Center = m.MultiplyPoint3x4(center) };
        s.X = Axis(m.MultiplyVector(V3.r), V3.r, out var lx);
        s.Y = Axis(m.MultiplyVector(V3.u), V3.u, out var ly);
        s.Z = Axis(m.MultiplyVector(V3.f), V3.f, out var lz);
        s.Half = new V3(MathF.Abs(size.x) * lx * 0.5f, MathF.Abs(size.y) * ly * 0.5f, MathF.Abs(size.z) * lz * 0.5f);
        var e = Abs(s.X) * s.Half.x + Abs(s.Y) * s.Half.y + Abs(s.Z) * s.Half.z;
        s.Min = s.Center - e;
        s.Max = s.Center + e;
        return s;
    }

    public static WorldShape Sphere(in Matrix4 m, V3 center, float radius)
    {
        var lx = m.MultiplyVector(V3.r).magnitude;
        var ly = m.MultiplyVector(V3.u).magnitude;
        var lz = m.MultiplyVector(V3.f).magnitude;
        var r = MathF.Abs(radius) * MathF.Max(lx, MathF.Max(ly, lz));
        var s = new WorldShape
        {
            IsSphere = true,
            Center = m.MultiplyPoint3x4(center),
            X = V3.r,
            Y = V3.u,
            Z = V3.f,
            Radius = r,
            Half = new V3(r, r, r),
        };
        s.Min = s.Center - s.Half;
        s.Max = s.Center + s.Half;
        return s;
    }

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.x <= o.Max.x && o.Min.x <= Max.x && Min.y <= o.Max.y && o.Min.y <= Max.y && Min.z <= o.Max.z && o.Min.z <= Max.z;

    public readonly bool BoundsOverlapPadded(in WorldShape o, float pad) =>
        Min.x <= o.Max.x + pad && o.Min.x <= Max.x + pad && Min.y <= o.Max.y + pad && o.Min.y <= Max.y + pad && Min.z <= o.Max.z + pad && o.Min.z <= Max.z + pad;

    /// <summary>The point of this shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public readonly V3 ClosestPoint(V3 p)
    {
        var d = p - Center;
        if (IsSphere)
        {
            var len = d.magnitude;
            return len <= Radius ? p : Center + d * (Radius / len);
        }
        return Center
            + X * Math.Clamp(V3.Dot(d, X), -Half.x, Half.x)
            + Y * Math.Clamp(V3.Dot(d, Y), -Half.y, Half.y)
            + Z * Math.Clamp(V3.Dot(d, Z), -Half.z, Half.z);
    }

    public readonly bool Contains(V3 p) => IsSphere
        ? (p - Center).sqrMagnitude < Radius * Radius
        : MathF.Abs(V3.Dot(p - Center, X)) < Half.x && MathF.Abs(V3.Dot(p - Center, Y)) < Half.y && MathF.Abs(V3.Dot(p - Center, Z)) < Half.z;

    internal static V3 Abs(V3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    // A zero-scaled axis keeps a usable direction with no extent.
    private static V3 Axis(V3 v, V3 fallback, out float length)
    {
        length = v.magnitude;
        return length > 1e-12f ? v / length : fallback;
    }
}
