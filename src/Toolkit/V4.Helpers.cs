namespace Toolkit;

public partial struct V4
{
    public static readonly V4 negInf = new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);
    public static readonly V4 posInf = new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public readonly float sqrMagnitude => x * x + y * y + z * z + w * w;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
    public readonly V4 normalized => Nor(this);

    public static V4 X(V4 v, float x) => new(x, v.y, v.z, v.w);
    public static V4 Y(V4 v, float y) => new(v.x, y, v.z, v.w);
    public static V4 Z(V4 v, float z) => new(v.x, v.y, z, v.w);
    public static V4 W(V4 v, float w) => new(v.x, v.y, v.z, w);
    public static V4 Xy(V4 v, float x, float y) => new(x, y, v.z, v.w);
    public static V4 Xz(V4 v, float x, float z) => new(x, v.y, z, v.w);
    public static V4 Xw(V4 v, float x, float w) => new(x, v.y, v.z, w);
    public static V4 Yz(V4 v, float y, float z) => new(v.x, y, z, v.w);
    public static V4 Yw(V4 v, float y, float w) => new(v.x, y, v.z, w);
    public static V4 Zw(V4 v, float z, float w) => new(v.x, v.y, z, w);
    public static V4 Xyz(V4 v, float x, float y, float z) => new(x, y, z, v.w);
    public static V4 Xyw(V4 v, float x, float y, float w) => new(x, y, v.z, w);
    public static V4 Xzw(V4 v, float x, float z, float w) => new(x, v.y, z, w);
    public static V4 Yzw(V4 v, float y, float z, float w) => new(v.x, y, z, w);

    public static V4 Mul(V4 a, V4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    public static V4 Div(V4 a, V4 b) => new(a.x / b.x, a.y / b.y, a.z / b.z, a.w / b.w);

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
