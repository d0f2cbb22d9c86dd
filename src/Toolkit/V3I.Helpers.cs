namespace Toolkit;

public partial struct V3I
{
    /// <summary>Each component truncated towards zero.</summary>
    public static explicit operator V3I(V3 v) => new((int)v.x, (int)v.y, (int)v.z);

    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static V3I Round(V3 v) => new(M.RoundInt(v.x), M.RoundInt(v.y), M.RoundInt(v.z));

    public static explicit operator V2I(V3I v) => new(v.x, v.y);
}
