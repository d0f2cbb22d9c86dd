namespace Engine;

/// <summary>
/// How deep two placed shapes overlap and where they touch. The normal always points from <c>b</c> towards
/// <c>a</c>: moving <c>a</c> along it by the depth separates them. A negative depth is the gap between shapes
/// that do not overlap (only measured up to the slop the caller passes).
/// </summary>
internal static class ShapeContacts
{
    // Edge axes must beat the best face axis by this much: faces give steadier normals for resting boxes.
    private const float EdgeBias = 1e-3f;

    public static bool Penetration(in WorldShape a, in WorldShape b, float slop, out V3 normal, out float depth)
    {
        if (a.IsSphere && b.IsSphere)
            return SphereSphere(a, b, slop, out normal, out depth);
        if (a.IsSphere)
            return SphereBox(a, b, slop, out normal, out depth);
        if (b.IsSphere)
        {
            var hit = SphereBox(b, a, slop, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, slop, out normal, out depth, out _);
    }

    /// <summary>Points of touch of a pair <see cref="Penetration"/> found, seen from <c>a</c> (normals towards a).</summary>
    public static int Points(in WorldShape a, in WorldShape b, V3 normal, float depth, float slop, Span<ContactPoint> points)
    {
        if (a.IsSphere)
        {
            points[0] = new ContactPoint(a.Center - normal * (a.Radius - depth * 0.5f), normal, -depth);
            return 1;
        }
        if (b.IsSphere)
        {
            points[0] = new ContactPoint(b.Center + normal * (b.Radius - depth * 0.5f), normal, -depth);
            return 1;
        }
        BoxBox(a, b, slop, out _, out _, out var axis);
        var n = 0;
        if (axis is >= 3 and < 6)
            n = FacePoints(b, a, normal, axis - 3, slop, points, normal);
        else if (axis is >= 0 and < 3)
            n = FacePoints(a, b, -normal, axis, slop, points, normal);
        if (n > 0)
            return n;
        // Edge on edge: one point between the two surfaces.
        var p = (a.ClosestPoint(b.Center) + b.ClosestPoint(a.Center)) * 0.5f;
        points[0] = new ContactPoint(p, normal, -depth);
        return 1;
    }

    private static bool SphereSphere(in WorldShape a, in WorldShape b, float slop, out V3 normal, out float depth)
    {
        var d = a.Center - b.Center;
        var len = d.magnitude;
        normal = len > 1e-6f ? d / len : V3.u;
        depth = a.Radius + b.Radius - len;
        return depth >= -slop;
    }

    private static bool SphereBox(in WorldShape sphere, in WorldShape box, float slop, out V3 normal, out float depth)
    {
        var rel = sphere.Center - box.Center;
        Span<V3> axes = [box.X, box.Y, box.Z];
        Span<float> half = [box.Half.x, box.Half.y, box.Half.z];
        var inside = true;
        var best = -1;
        var bestRoom = float.PositiveInfinity;
        var bestSign = 1f;
        for (var i = 0; i < 3; i++)
        {
            var p = V3.Dot(rel, axes[i]);
            var room = half[i] - MathF.Abs(p);
            if (room < 0)
                inside = false;
            else if (room < bestRoom)
            {
                bestRoom = room;
                best = i;
                bestSign = p < 0 ? -1f : 1f;
            }
        }
        if (inside && best >= 0)
        {
            // Centre inside the box: out through the nearest face.
            normal = axes[best] * bestSign;
            depth = sphere.Radius + bestRoom;
            return true;
        }
        var diff = sphere.Center - box.ClosestPoint(sphere.Center);
        var dist = diff.magnitude;
        normal = dist > 1e-6f ? diff / dist : V3.u;
        depth = sphere.Radius - dist;
        return depth >= -slop;
    }

    // Separating axes of two oriented boxes; `axis` is 0-2 for a face of a, 3-5 for a face of b, 6+ for an edge pair.
    private static bool BoxBox(in WorldShape a, in WorldShape b, float slop, out V3 normal, out float depth, out int axis)
    {
        Span<V3> au = [a.X, a.Y, a.Z];
        Span<V3> bu = [b.X, b.Y, b.Z];
        var d = a.Center - b.Center;
        normal = V3.u;
        depth = float.PositiveInfinity;
        axis = -1;
        for (var k = 0; k < 15; k++)
        {
            V3 l;
            if (k < 3)
                l = au[k];
            else if (k < 6)
                l = bu[k - 3];
            else
            {
                l = V3.Cross(au[(k - 6) / 3], bu[(k - 6) % 3]);
                var len = l.magnitude;
                if (len < 1e-3f)
                    continue;
                l /= len;
            }
            var dist = V3.Dot(d, l);
            var overlap = Radius(a, l) + Radius(b, l) - MathF.Abs(dist);
            if (overlap < -slop)
                return false;
            if (k < 6 ? overlap < depth : overlap < depth - EdgeBias)
            {
                depth = overlap;
                normal = dist < 0 ? -l : l;
                axis = k;
            }
        }
        return true;
    }

    private static float Radius(in WorldShape s, V3 l) =>
        s.Half.x * MathF.Abs(V3.Dot(s.X, l)) + s.Half.y * MathF.Abs(V3.Dot(s.Y, l)) + s.Half.z * MathF.Abs(V3.Dot(s.Z, l));

    // The incident box's face turned most against `outward` (the reference face's normal, towards the incident box),
    // its corners that reach the reference face, held to that face's rectangle.
    private static int FacePoints(in WorldShape reference, in WorldShape incident, V3 outward, int refAxis, float slop, Span<ContactPoint> points, V3 reported)
    {
        Span<V3> ra = [reference.X, reference.Y, reference.Z];
        Span<float> rh = [reference.Half.x, reference.Half.y, reference.Half.z];
        Span<V3> ia = [incident.X, incident.Y, incident.Z];
        Span<float> ih = [incident.Half.x, incident.Half.y, incident.Half.z];

        var k = 0;
        var bestDot = -1f;
        for (var i = 0; i < 3; i++)
        {
            var dot = MathF.Abs(V3.Dot(ia[i], outward));
            if (dot > bestDot)
            {
                bestDot = dot;
                k = i;
            }
        }
        var faceSign = V3.Dot(ia[k], outward) > 0 ? -1f : 1f;
        var faceCenter = incident.Center + ia[k] * (faceSign * ih[k]);
        int u = (k + 1) % 3, v = (k + 2) % 3;
        int r1 = (refAxis + 1) % 3, r2 = (refAxis + 2) % 3;
        var plane = V3.Dot(reference.Center, outward) + rh[refAxis];
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var su = (corner & 1) == 0 ? -1f : 1f;
            var sv = (corner & 2) == 0 ? -1f : 1f;
            var p = faceCenter + ia[u] * (su * ih[u]) + ia[v] * (sv * ih[v]);
            var separation = V3.Dot(p, outward) - plane;
            if (separation > slop)
                continue;
            var rel = p - reference.Center;
            var onFace = reference.Center
                + ra[r1] * Math.Clamp(V3.Dot(rel, ra[r1]), -rh[r1], rh[r1])
                + ra[r2] * Math.Clamp(V3.Dot(rel, ra[r2]), -rh[r2], rh[r2])
                + outward * (rh[refAxis] + separation * 0.5f);
            points[n++] = new ContactPoint(onFace, reported, separation);
        }
        return n;
    }
}
