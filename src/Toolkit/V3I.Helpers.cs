namespace Toolkit;

public partial struct V3I
{
    public static V3I X(V3I v, int x) => new(x, v.y, v.z);
    public static V3I Y(V3I v, int y) => new(v.x, y, v.z);
    public static V3I Z(V3I v, int z) => new(v.x, v.y, z);
    public static V3I Xy(V3I v, int x, int y) => new(x, y, v.z);
    public static V3I Xz(V3I v, int x, int z) => new(x, v.y, z);
    public static V3I Yz(V3I v, int y, int z) => new(v.x, y, z);

    public static V3I Mul(V3I a, V3I b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>Component-wise quotient, truncated towards zero; a zero divisor gives 0 for that component.</summary>
    public static V3I Div(V3I a, V3I b) => new(IntMath.Div(a.x, b.x), IntMath.Div(a.y, b.y), IntMath.Div(a.z, b.z));

    /// <summary>Each component truncated towards zero.</summary>
    public static explicit operator V3I(V3 v) => new((int)v.x, (int)v.y, (int)v.z);

    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static V3I Round(V3 v) => new(M.RoundInt(v.x), M.RoundInt(v.y), M.RoundInt(v.z));

    public static explicit operator V2I(V3I v) => new(v.x, v.y);
}
