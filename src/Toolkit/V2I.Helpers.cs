namespace Toolkit;

public partial struct V2I
{
    public static V2I X(V2I v, int x) => new(x, v.y);
    public static V2I Y(V2I v, int y) => new(v.x, y);

    public static V2I Mul(V2I a, V2I b) => new(a.x * b.x, a.y * b.y);

    /// <summary>Component-wise quotient, truncated towards zero; a zero divisor gives 0 for that component.</summary>
    public static V2I Div(V2I a, V2I b) => new(IntMath.Div(a.x, b.x), IntMath.Div(a.y, b.y));

    /// <summary>Each component truncated towards zero.</summary>
    public static explicit operator V2I(V2 v) => new((int)v.x, (int)v.y);

    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static V2I Round(V2 v) => new(M.RoundInt(v.x), M.RoundInt(v.y));
}
