namespace Toolkit;

public partial struct V3
{
    public readonly V3 normalized => Nor(this);

    /// <summary>Component-wise product of every element; zero for an empty array.</summary>
    public static V3 Mul(V3[] arr)
    {
        if (arr is null || arr.Length == 0) return O;
        var p = arr[0];
        for (int i = 1; i < arr.Length; i++) p = Mul(p, arr[i]);
        return p;
    }

    public static V3 Lerp(V3 a, V3 b, float t)
    {
        t = t < 0 ? 0 : t > 1 ? 1 : t;
        return new V3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    }
    public static V3 UnLerp(V3 a, V3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static V3 Slerp(V3 a, V3 b, float t) => UnSlerp(a, b, M.Clamp01(t));

    /// <summary>Turns the direction of a towards that of b by the fraction t of the angle between them; lengths blend linearly.</summary>
    public static V3 UnSlerp(V3 a, V3 b, float t)
    {
        float la = a.magnitude, lb = b.magnitude;
        if (la < 1e-6f || lb < 1e-6f) return UnLerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        float dot = M.Clamp(Dot(na, nb), -1f, 1f);
        float ang = MathF.Acos(dot);
        float len = la + (lb - la) * t;
        if (ang < 1e-5f) return Nor(UnLerp(na, nb, t)) * len;
        var axis = Cross(na, nb);
        if (axis.sqrMagnitude < 1e-12f) axis = AnyPerpendicular(na);
        return RotAbout(na, Nor(axis), ang * t) * len;
    }

    /// <summary>Bézier point of any degree: the control values reduced per component.</summary>
    public static V3 DegLerp(float t, V3[] arr)
    {
        if (arr is null || arr.Length == 0) return O;
        int n = arr.Length;
        Span<V3> buf = n <= 64 ? stackalloc V3[n] : new V3[n];
        arr.CopyTo(buf);
        for (int len = n - 1; len > 0; len--)
            for (int i = 0; i < len; i++) buf[i] = new V3(M.Lerp(buf[i].x, buf[i + 1].x, t), M.Lerp(buf[i].y, buf[i + 1].y, t), M.Lerp(buf[i].z, buf[i + 1].z, t));
        return buf[0];
    }

    public static V3 Move(V3 a, V3 b, float d)
    {
        var delta = b - a;
        float m = delta.magnitude;
        if (m == 0 || (d >= 0 && m <= d)) return b;
        return a + delta / m * d;
    }

    /// <summary>Turns direction a towards b by at most <paramref name="maxRadD"/> radians and moves its length by at most <paramref name="maxMagD"/>.</summary>
    public static V3 Rot(V3 a, V3 b, float maxRadD, float maxMagD)
    {
        float la = a.magnitude, lb = b.magnitude;
        if (la < 1e-6f || lb < 1e-6f) return Move(a, b, maxMagD);
        var na = a / la;
        var nb = b / lb;
        float ang = MathF.Acos(M.Clamp(Dot(na, nb), -1f, 1f));
        float len = M.Move(la, lb, maxMagD);
        if (ang < 1e-6f) return nb * len;
        float step = MathF.Min(maxRadD, ang);
        var axis = Cross(na, nb);
        if (axis.sqrMagnitude < 1e-12f) axis = AnyPerpendicular(na);
        return RotAbout(na, Nor(axis), step) * len;
    }

    public static float Ang(V3 a, V3 b)
    {
        float den = MathF.Sqrt(a.sqrMagnitude * b.sqrMagnitude);
        if (den < 1e-15f) return 0;
        return MathF.Acos(M.Clamp(Dot(a, b) / den, -1f, 1f)) * 57.29578f;
    }

    public static float SignAng(V3 a, V3 b, V3 axis)
    {
        float ang = Ang(a, b);
        return Dot(Cross(a, b), axis) >= 0 ? ang : -ang;
    }

    public static V3 ClampMag(V3 v, float d) => v.sqrMagnitude > d * d ? Nor(v) * d : v;

    /// <summary>Per component: a when below a, else b when above b (so a wins only below it, even when a &gt; b).</summary>
    public static V3 Clamp(V3 v, V3 a, V3 b) => new(M.Clamp(v.x, a.x, b.x), M.Clamp(v.y, a.y, b.y), M.Clamp(v.z, a.z, b.z));

    /// <summary>Whether v lies in the box spanned by a and b, faces included, the corners in either order.</summary>
    public static bool IsBet(V3 v, V3 a, V3 b) => M.IsBet(v.x, a.x, b.x) && M.IsBet(v.y, a.y, b.y) && M.IsBet(v.z, a.z, b.z);

    public static V3 Min(V3 a, V3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static V3 Max(V3 a, V3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    /// <summary>Bounds of a point list; an empty list leaves both bounds as they were.</summary>
    public static void LisMinMax(List<V3> lis, ref V3 min, ref V3 max)
    {
        if (lis is null || lis.Count == 0) return;
        min = posInf;
        max = negInf;
        foreach (var p in lis)
        {
            min = Min(min, p);
            max = Max(max, p);
        }
    }

    public static V3 Project(V3 v, V3 onNor)
    {
        float sq = onNor.sqrMagnitude;
        return sq == 0 ? O : onNor * (Dot(v, onNor) / sq);
    }

    public static V3 ProjectOnPlane(V3 v, V3 plnNor)
    {
        float sq = plnNor.sqrMagnitude;
        return sq == 0 ? v : v - plnNor * (Dot(v, plnNor) / sq);
    }

    public static V3 Reflect(V3 inDir, V3 inNor) => inDir - 2 * Dot(inDir, inNor) * inNor;

    /// <summary>Gram-Schmidt: unit <paramref name="nor"/>, and <paramref name="tangent"/> made unit and perpendicular to it.</summary>
    public static void OrthoNor(ref V3 nor, ref V3 tangent)
    {
        nor = Nor(nor);
        tangent = Nor(tangent - Project(tangent, nor));
        if (tangent == O) tangent = AnyPerpendicular(nor);
    }

    public static void OrthoNor(ref V3 nor, ref V3 tangent, ref V3 binor)
    {
        OrthoNor(ref nor, ref tangent);
        binor = Nor(binor - Project(binor, nor) - Project(binor, tangent));
        if (binor == O) binor = Nor(Cross(nor, tangent));
    }

    // Rodrigues' rotation of v about a unit axis; the turn follows the same sense as Q.AngAxis.
    private static V3 RotAbout(V3 v, V3 axis, float rad)
    {
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return v * c + Cross(axis, v) * s + axis * (Dot(axis, v) * (1 - c));
    }

    private static V3 AnyPerpendicular(V3 n)
    {
        var p = Cross(n, MathF.Abs(n.x) < 0.9f ? r : u);
        return p == O ? r : Nor(p);
    }
}
