namespace Toolkit;

public partial struct V2
{
    public readonly V2 normalized => Nor(this);

    public static float Dot(V2 a, V2 b) => a.x * b.x + a.y * b.y;
    public static float Mag(V2 v) => v.magnitude;
    public static float Dis(V2 a, V2 b) => (a - b).magnitude;

    /// <summary>Unit vector of <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    public static V2 Nor(V2 v)
    {
        float m = v.magnitude;
        return m > 0.00001f ? v / m : O;
    }

    public static V2 Lerp(V2 a, V2 b, float t) => UnLerp(a, b, M.Clamp01(t));
    public static V2 UnLerp(V2 a, V2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    public static V2 Min(V2 a, V2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static V2 Max(V2 a, V2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
}
