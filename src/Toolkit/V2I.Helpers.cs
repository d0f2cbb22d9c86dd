namespace Toolkit;

public partial struct V2I
{
    /// <summary>Each component truncated towards zero.</summary>
    public static explicit operator V2I(V2 v) => new((int)v.x, (int)v.y);

    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static V2I Round(V2 v) => new(M.RoundInt(v.x), M.RoundInt(v.y));
}
