/*
 * Turns a row of the Vectors table into the C# text of a partial struct. Build appends the
 * constants first, then the component replacements listed in Subsets, then Mul and Div, and
 * returns the text without writing it to disk. SourceMap.Outputs derives its file paths from the
 * same table, so a new row also adds an expected output file. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Housekeeping;

/// <summary>
/// The vector classes' named constants, component replacements and component-wise products and quotients,
/// one generated file per type. The integer quotient gives 0 for a zero divisor instead of throwing.
/// </summary>
internal static class VectorGenerator
{
    public sealed record Vector(string Name, int Size, bool IsFloat);

    public static readonly Vector[] Vectors = [new("V2", 2, true), new("V2I", 2, false), new("V3", 3, true), new("V3I", 3, false), new("V4", 4, true)];

    /// <summary>
    /// Indexed by Size, so the two empty rows stand for sizes 0 and 1. The full set of components
    /// is left out, as it would replace the whole vector.
    /// </summary>
    private static readonly string[][] Subsets =
    [
        [],
        [],
        ["x", "y"],
        ["x", "y", "z", "xy", "xz", "yz"],
        ["x", "y", "z", "w", "xy", "xz", "xw", "yz", "yw", "zw", "xyz", "xyw", "xzw", "yzw"],
    ];

    /// <summary>
    /// Ordered in pairs by axis, so that the first 2 * Size entries cover just the axes a type has:
    /// V2 gets l, r, d and u.
    /// </summary>
    private static readonly (string Name, int Axis, int Sign)[] Directions = [("l", 0, -1), ("r", 0, 1), ("d", 1, -1), ("u", 1, 1), ("b", 2, -1), ("f", 2, 1)];

    public static string Build(Vector v)
    {
        var c = "xyzw"[..v.Size];
        var t = v.Name;
        var sb = new StringBuilder();
        sb.Append(Generated.Header("Vector", "the table of vector types"));
        sb.Append("namespace Toolkit;\n\n");
        sb.Append(CultureInfo.InvariantCulture, $"public partial struct {t}\n{{\n");
        if (v.Size < 4)
            foreach (var (name, axis, sign) in Directions.Take(2 * v.Size))
                Constant(sb, t, name, Enumerable.Range(0, v.Size).Select(i => i != axis ? "0" : sign < 0 ? "-1" : "1"));
        Constant(sb, t, "O", c.Select(_ => "0"));
        Constant(sb, t, "I", c.Select(_ => "1"));
        if (v.IsFloat)
        {
            Constant(sb, t, "negInf", c.Select(_ => "float.NegativeInfinity"));
            Constant(sb, t, "posInf", c.Select(_ => "float.PositiveInfinity"));
        }
        // Gives 3^Size constants, 9 for V2 and 81 for V4; "np" on V2 becomes new(-1, 1).
        foreach (var combo in Combinations(v.Size))
            Constant(sb, t, combo, combo.Select(l => l == 'n' ? "-1" : l == 'z' ? "0" : "1"));
        sb.Append('\n');
        var e = v.IsFloat ? "float" : "int";
        foreach (var s in Subsets[v.Size])
        {
            var name = char.ToUpperInvariant(s[0]) + s[1..];
            var ps = string.Join(", ", s.Select(a => $"{e} {a}"));
            // A component in the subset comes from the parameter, the others from v: "xz" on V3
            // gives Xz with new(x, v.y, z).
            var parts = c.Select(a => s.Contains(a) ? a.ToString() : "v." + a);
            sb.Append(CultureInfo.InvariantCulture, $"    public static {t} {name}({t} v, {ps}) => new({string.Join(", ", parts)});\n");
        }
        sb.Append(CultureInfo.InvariantCulture, $"\n    /// <summary>{t}-г {t}-д үржинэ</summary>\n");
        sb.Append(CultureInfo.InvariantCulture, $"    public static {t} Mul({t} a, {t} b) => new({string.Join(", ", c.Select(a => $"a.{a} * b.{a}"))});\n\n");
        sb.Append(CultureInfo.InvariantCulture, $"    /// <summary>{t}-г {t}-д хуваана</summary>\n");
        // Float division by zero yields infinity or NaN, while the integer operator would throw,
        // hence the call to IntMath.Div.
        var div = v.IsFloat ? c.Select(a => $"a.{a} / b.{a}") : c.Select(a => $"IntMath.Div(a.{a}, b.{a})");
        sb.Append(CultureInfo.InvariantCulture, $"    public static {t} Div({t} a, {t} b) => new({string.Join(", ", div)});\n");
        sb.Append("}\n");
        return sb.ToString();
    }

    private static void Constant(StringBuilder sb, string t, string name, IEnumerable<string> values) =>
        sb.Append(CultureInfo.InvariantCulture, $"    public static readonly {t} {name} = new({string.Join(", ", values)});\n");

    // n, z, p on every position, the last letter varying fastest.
    private static IEnumerable<string> Combinations(int size) =>
        size == 0 ? [""] : Combinations(size - 1).SelectMany(head => "nzp".Select(l => head + l));
}
