namespace Toolkit;

public partial struct Q
{
    public readonly Q normalized => Nor(this);

    /// <summary>Shortest rotation that turns <paramref name="fromDir"/> into <paramref name="toDir"/>.</summary>
    public static Q FromToRot(V3 fromDir, V3 toDir)
    {
        var a = V3.Nor(fromDir);
        var b = V3.Nor(toDir);
        if (a == V3.O || b == V3.O) return O;
        float d = V3.Dot(a, b);
        if (d >= 1f - 1e-6f) return O;
        if (d <= -1f + 1e-6f)
        {
            // Opposite directions: half a turn about any axis perpendicular to both.
            var axis = V3.Cross(a, MathF.Abs(a.x) < 0.9f ? V3.r : V3.u);
            return AngAxis(180f, axis);
        }
        var c = V3.Cross(a, b);
        return Nor(new Q(c.x, c.y, c.z, 1f + d));
    }

    /// <summary>Angle between two rotations in degrees.</summary>
    public static float Ang(Q a, Q b)
    {
        float c = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return c > 0.999999f ? 0f : 2f * MathF.Acos(c) * 57.29578f;
    }

    public static Q Lerp(Q a, Q b, float t) => UnLerp(a, b, M.Clamp01(t));

    /// <summary>Normalised linear blend, taken the short way round.</summary>
    public static Q UnLerp(Q a, Q b, float t)
    {
        float k = Dot(a, b) < 0 ? -1f : 1f;
        float s = 1 - t, u = t * k;
        return Nor(new Q(a.x * s + b.x * u, a.y * s + b.y * u, a.z * s + b.z * u, a.w * s + b.w * u));
    }

    public static Q Slerp(Q a, Q b, float t) => UnSlerp(a, b, M.Clamp01(t));

    /// <summary>Spherical blend at constant angular speed, taken the short way round; t may leave 0 … 1.</summary>
    public static Q UnSlerp(Q a, Q b, float t)
    {
        a = Nor(a);
        b = Nor(b);
        float d = Dot(a, b);
        if (d < 0)
        {
            b = new Q(-b.x, -b.y, -b.z, -b.w);
            d = -d;
        }
        // Nearly equal rotations: the sine below vanishes, and the linear blend is as good.
        if (d > 0.9995f) return UnLerp(a, b, t);
        float th = MathF.Acos(M.Clamp(d, -1f, 1f));
        float sin = MathF.Sin(th);
        float wa = MathF.Sin((1 - t) * th) / sin, wb = MathF.Sin(t * th) / sin;
        return Nor(new Q(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    /// <summary>Turns a towards b by at most <paramref name="d"/> degrees.</summary>
    public static Q Rot(Q a, Q b, float d)
    {
        float th = Ang(a, b);
        return th == 0 ? b : UnSlerp(a, b, MathF.Min(1f, d / th));
    }
}
