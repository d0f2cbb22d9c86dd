namespace Toolkit;

public partial struct V4
{
    public readonly float sqrMagnitude => x * x + y * y + z * z + w * w;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
    public readonly V4 normalized => Nor(this);

    public static float Dot(V4 a, V4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static float Mag(V4 v) => v.magnitude;
    public static float Dis(V4 a, V4 b) => (a - b).magnitude;

    /// <summary>Unit vector of <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    public static V4 Nor(V4 v)
    {
        float m = v.magnitude;
        return m > 0.00001f ? v / m : O;
    }

    public static explicit operator V4(V3 v) => new(v.x, v.y, v.z, 0);
    public static explicit operator V3(V4 v) => new(v.x, v.y, v.z);
}
