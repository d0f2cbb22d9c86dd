/*
 * Tells whether two placed spheres or boxes overlap, and where a ray enters one. Overlap first
 * drops pairs whose bounds are apart, then picks a test by shape; Ray chooses between RaySphere
 * and RayBox. No state is kept between calls. SpatialGrid runs Ray on the colliders it meets along
 * a ray.
 */
namespace Engine;

/// <summary>Exact overlap and ray tests between placed shapes.</summary>
internal static class ShapeTests
{
    /// <summary>
    /// Added to each entry of absR. Near-parallel edges have a cross product close to zero, where
    /// rounding alone could look like a gap; the margin tips that case towards overlap.
    /// </summary>
    private const float Parallel = 1e-6f;

    /// <summary>True when the shapes overlap or touch.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!a.BoundsOverlap(b))
            return false;
        if (a.IsSphere && b.IsSphere)
        {
            var r = a.Radius + b.Radius;
            return (a.Center - b.Center).sqrMagnitude <= r * r;
        }
        if (a.IsSphere)
            return SphereBox(a, b);
        if (b.IsSphere)
            return SphereBox(b, a);
        return BoxBox(a, b);
    }

    private static bool SphereBox(in WorldShape sphere, in WorldShape box) =>
        (box.ClosestPoint(sphere.Center) - sphere.Center).sqrMagnitude <= sphere.Radius * sphere.Radius;

    // Separating-axis test over the 15 candidate axes of two oriented boxes.
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<V3> au = [a.X, a.Y, a.Z];
        Span<V3> bu = [b.X, b.Y, b.Z];
        Span<float> ae = [a.Half.x, a.Half.y, a.Half.z];
        Span<float> be = [b.Half.x, b.Half.y, b.Half.z];
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // Axis j of b measured along axis i of a, so the tests below run in a's frame.
                r[i * 3 + j] = V3.Dot(au[i], bu[j]);
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + Parallel;
            }
        }

        var d = b.Center - a.Center;
        Span<float> t = [V3.Dot(d, au[0]), V3.Dot(d, au[1]), V3.Dot(d, au[2])];

        // Face axes of a. For aligned boxes of half size 1, centres 2.5 apart are separated (2.5 >
        // 1 + 1), while 2 apart still touches.
        for (var i = 0; i < 3; i++)
        {
            var rb = be[0] * absR[i * 3] + be[1] * absR[i * 3 + 1] + be[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ae[i] + rb)
                return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ae[0] * absR[j] + ae[1] * absR[3 + j] + ae[2] * absR[6 + j];
            var tb = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tb) > ra + be[j])
                return false;
        }
        // Edge axes, the cross product of au[i] and bu[j]. They are not normalised: their length
        // scales both sides of the comparison alike.
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = ae[i1] * absR[i2 * 3 + j] + ae[i2] * absR[i1 * 3 + j];
                var rb = be[j1] * absR[i * 3 + j2] + be[j2] * absR[i * 3 + j1];
                var tl = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Where a ray (unit <paramref name="dir"/>) enters the shape within <paramref name="maxDistance"/>.
    /// A ray that starts inside the shape does not hit it: rays report surfaces they cross going in.
    /// </summary>
    public static bool Ray(in WorldShape s, V3 origin, V3 dir, float maxDistance, out float distance, out V3 normal)
    {
        // Read the out values only after a true result: RaySphere can leave a distance beyond the
        // limit on a miss.
        distance = 0;
        normal = default;
        return s.IsSphere ? RaySphere(s, origin, dir, maxDistance, ref distance, ref normal) : RayBox(s, origin, dir, maxDistance, ref distance, ref normal);
    }

    private static bool RaySphere(in WorldShape s, V3 o, V3 d, float maxT, ref float t, ref V3 n)
    {
        // With d of length 1, the hit solves t² + 2bt + c = 0. From 5 units off a sphere of radius
        // 1, aimed at its centre: c = 24, b = -5, disc = 1, t = 4.
        var m = o - s.Center;
        var c = m.sqrMagnitude - s.Radius * s.Radius;
        if (c < 0)
            return false;
        var b = V3.Dot(m, d);
        if (b > 0)
            return false;
        var disc = b * b - c;
        if (disc < 0)
            return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxT)
            return false;
        var p = o + d * t;
        // At radius zero the normal faces back along the ray, which avoids dividing by zero.
        n = s.Radius > 0 ? (p - s.Center) / s.Radius : -d;
        return true;
    }

    private static bool RayBox(in WorldShape s, V3 o, V3 d, float maxT, ref float t, ref V3 n)
    {
        var rel = o - s.Center;
        Span<V3> axes = [s.X, s.Y, s.Z];
        Span<float> half = [s.Half.x, s.Half.y, s.Half.z];
        // The ray is in the box while it is between all three pairs of faces: tMin is the latest
        // entry, tMax the earliest exit.
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var p = V3.Dot(rel, axes[i]);
            var q = V3.Dot(d, axes[i]);
            if (MathF.Abs(q) < 1e-12f)
            {
                if (MathF.Abs(p) > half[i])
                    return false;
                continue;
            }
            var t1 = (-half[i] - p) / q;
            var t2 = (half[i] - p) / q;
            // t1 belongs to the face at -half, entered when q > 0. With p = 5, half = 1 and q = -1
            // the times are 6 and 4; they swap, and the ray enters the +half face at 4.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                enterAxis = i;
                enterSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        // Inside (or entirely behind): no entering surface ahead.
        if (enterAxis < 0 || tMin < 0 || tMin > maxT)
            return false;
        t = tMin;
        n = axes[enterAxis] * enterSign;
        return true;
    }
}
