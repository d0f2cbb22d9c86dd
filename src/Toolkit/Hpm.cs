namespace Toolkit;

/// <summary>Ballistic trajectories under <see cref="Gravity"/> (its y component g, negative for downwards).</summary>
public static class Hpm
{
    /// <summary>The gravity every trajectory uses; the physics engine keeps it equal to its own.</summary>
    public static V3 Gravity { get; set; } = new(0, -9.81f, 0);

    private static float G => Gravity.y;

    /// <summary>Position at <paramref name="time"/> of a body thrown from a with velocity v0.</summary>
    public static V3 Pnt(V3 a, V3 v0, float time) => a + v0 * time + V3.u * (G * time * time * 0.5f);

    /// <summary>n + 1 points of the throw: a, then the position at each n-th of <paramref name="time"/>.</summary>
    public static List<V3> Pnts(V3 a, V3 v0, float time, int n)
    {
        var res = new List<V3>(Math.Max(n, 0) + 1) { a };
        for (int i = 1; i <= n; i++) res.Add(Pnt(a, v0, i * time / n));
        return res;
    }

    /// <summary>Launch velocity from a that peaks h above a and comes down through b; also the flight time and elevation.</summary>
    public static V3 H(V3 a, V3 b, float h, ref float time, ref float ang)
    {
        float g = G;
        time = MathF.Sqrt(h * -2 / g) + MathF.Sqrt((b.y - a.y - h) * 2 / g);
        float vy = MathF.Sqrt(g * -2 * h);
        float s = g >= 0 ? -1 : 1;
        var v = new V3((b.x - a.x) / time, 0, (b.z - a.z) / time) + V3.u * (vy * s);
        ang = Elevation(v);
        return v;
    }

    public static V3 H(V3 a, V3 b, float h)
    {
        float time = 0, ang = 0;
        return H(a, b, h, ref time, ref ang);
    }

    /// <summary>Launch velocity from a at elevation <paramref name="ang"/> degrees through b; also the flight time and peak height.</summary>
    public static V3 Ang(V3 a, V3 b, float ang, ref float time, ref float h)
    {
        float g = G;
        var flat = new V3(b.x - a.x, 0, b.z - a.z);
        float dist = flat.magnitude;
        float t = MathF.Tan(ang * 0.017453292f);
        float v = MathF.Sqrt(dist * (g * dist) / ((b.y - a.y - dist * t) * 2));
        var vel = Q.LookRot(flat, V3.u) * new V3(0, t * v, v);
        h = vel.y * vel.y / (-2 * g);
        time = MathF.Sqrt(h * -2 / g) + MathF.Sqrt((b.y - a.y - h) * 2 / g);
        return vel;
    }

    public static V3 Ang(V3 a, V3 b, float ang)
    {
        float time = 0, h = 0;
        return Ang(a, b, ang, ref time, ref h);
    }

    /// <summary>Peak height above the start of a throw with velocity v0.</summary>
    public static float V0H(V3 v0) => v0.y * v0.y / (-2 * G);

    /// <summary>Signed elevation of v0 in degrees: +90 straight up, −90 straight down, 0 for a zero vector.</summary>
    public static float V0Ang(V3 v0) => v0.y >= 0 ? Elevation(v0) : -Elevation(v0);

    // Unsigned angle between v and its ground projection. V3.Ang reads a pair too short to measure as 0°; a
    // velocity whose ground part is that short (none at all, or a rounding crumb) is plainly 90° up or down.
    private static float Elevation(V3 v)
    {
        if (v == V3.O) return 0;
        var flat = new V3(v.x, 0, v.z);
        if (MathF.Sqrt(v.sqrMagnitude * flat.sqrMagnitude) < 1e-15f) return MathF.Abs(v.y) > flat.magnitude ? 90 : 0;
        return V3.Ang(v, flat);
    }
}
