namespace Toolkit;

/// <summary>
/// Angles in degrees on the circle. <c>cw</c> true means the wrap interval runs upwards from the reference angle
/// (a … a + 360), false downwards (a − 360 … a).
/// </summary>
public static class Ang
{
    /// <summary>f wrapped into the 360° interval that starts at a.</summary>
    public static float Rep(float f, float a = 0, bool cw = true) => cw ? M.Rep(f, a, a + 360) : M.Rep(f, a, a - 360);

    /// <summary>Shortest signed difference from a to b, in −180 … 180.</summary>
    public static float Dis(float a, float b)
    {
        float d = M.Rep(b - a, 360);
        return d > 180 ? d - 360 : d;
    }

    /// <summary>Whether going from a to b in the direction <paramref name="cw"/> is the short way.</summary>
    public static bool IsNear(float a, float b, bool cw = true) => MathF.Abs(a - Rep(b, a, cw)) < 180;

    /// <summary>Whether f lies on the shorter arc between a and b, ends included.</summary>
    public static bool IsBet(float f, float a, float b)
    {
        float arc = Dis(a, b);
        float off = Dis(a, f);
        // An offset of ±180 is the same point either way; read it on the arc's side.
        if (MathF.Abs(off) == 180) off = arc < 0 ? -180 : 180;
        return arc >= 0 ? off >= 0 && off <= arc : off <= 0 && off >= arc;
    }

    /// <summary>Whether f lies on the shorter arc between a and b, the arc read from a in the direction <paramref name="cw"/>.</summary>
    public static bool IsBet(float f, float a, float b, bool cw)
    {
        float b2 = Rep(b, a, cw), f2 = Rep(f, a, cw);
        return (MathF.Abs(a - b2) < 180) == M.IsBet(f2, a, b2);
    }

    /// <summary>Clamps f onto the shorter arc between a and b; outside it, f moves to the end reached going upwards from the arc's start.</summary>
    public static float Clamp(float f, float a, float b) =>
        MathF.Abs(a - Rep(b, a)) < 180 ? M.Clamp(Rep(f, a), a, Rep(b, a)) : M.Clamp(Rep(f, b), b, Rep(a, b));

    /// <summary>From a towards b the short way round, t clamped to 0 … 1.</summary>
    public static float Lerp(float a, float b, float t) => a + Dis(a, b) * M.Clamp01(t);

    public static float Lerp(float a, float b, float t, bool cw) => M.Lerp(a, Rep(b, a, cw), t);

    /// <summary>Turns from a towards b by at most d degrees the short way.</summary>
    public static float Move(float a, float b, float d)
    {
        float delta = Dis(a, b);
        return -d < delta && delta < d ? b : M.Move(a, a + delta, d);
    }

    public static float Move(float a, float b, float d, bool cw) => M.Move(a, Rep(b, a, cw), d);

    /// <summary>Heading on the ground plane from a to b.</summary>
    public static float LookDown(V3 a, V3 b, bool isVantor = true) => VantorOrReal(M.Atan2(b.z - a.z, b.x - a.x), isVantor);

    /// <summary>Heading in the x–y plane from a to b.</summary>
    public static float LookForward(V3 a, V3 b, bool isVantor = true) => VantorOrReal(M.Atan2(b.y - a.y, b.x - a.x), isVantor);

    /// <summary>
    /// With <paramref name="isVantor"/>, a mathematical angle (counter-clockwise from +x) becomes a heading (clockwise
    /// from +z); the result is wrapped into 0 … 360 either way.
    /// </summary>
    public static float VantorOrReal(float ang, bool isVantor)
    {
        if (isVantor) ang = 540 - M.Rep(ang + 90, 0, 360);
        return M.Rep(ang, 0, 360);
    }

    /// <summary>Point at angle <paramref name="ang"/> on a circle of radius r in the x–z plane.</summary>
    public static V3 V3(float r, float ang) => new(M.Cos(ang) * r, 0, M.Sin(ang) * r);
}
