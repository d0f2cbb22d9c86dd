/*
 * Converts values through stateless extension methods named after the target kind, so a call reads
 * as value.V3() and conversions can be chained. Going to a smaller vector drops the trailing
 * components, and colours map to V4 in the order r, g, b, a. Array and list conversions copy, and
 * both container Str overloads share JoinInvariant.
 */
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>Small conversions between the value kinds: vectors, colours, scalars and containers.</summary>
public static partial class ExtensionTypeCast
{
    // Vector kinds. Float to int drops the fraction (toward zero); missing components are 0.
    public static V2I V2I(this V2 a) => new((int)a.x, (int)a.y);
    public static V3 V3(this V2 a) => new(a.x, a.y, 0);
    public static V3I V3I(this V2 a) => new((int)a.x, (int)a.y, 0);
    public static V4 V4(this V2 a) => new(a.x, a.y, 0, 0);

    public static V2 V2(this V2I a) => new(a.x, a.y);
    public static V3 V3(this V2I a) => new(a.x, a.y, 0);
    public static V3I V3I(this V2I a) => new(a.x, a.y, 0);
    public static V4 V4(this V2I a) => new(a.x, a.y, 0, 0);

    public static V2 V2(this V3 a) => new(a.x, a.y);
    public static V2I V2I(this V3 a) => new((int)a.x, (int)a.y);
    public static V3I V3I(this V3 a) => new((int)a.x, (int)a.y, (int)a.z);
    /// <summary>
    /// The zero w becomes alpha if the result goes on to Col, giving a fully transparent colour.
    /// </summary>
    public static V4 V4(this V3 a) => new(a.x, a.y, a.z, 0);

    public static V2 V2(this V3I a) => new(a.x, a.y);
    public static V2I V2I(this V3I a) => new(a.x, a.y);
    public static V3 V3(this V3I a) => new(a.x, a.y, a.z);
    public static V4 V4(this V3I a) => new(a.x, a.y, a.z, 0);

    public static V2 V2(this V4 a) => new(a.x, a.y);
    public static V2I V2I(this V4 a) => new((int)a.x, (int)a.y);
    public static V3 V3(this V4 a) => new(a.x, a.y, a.z);
    public static V3I V3I(this V4 a) => new((int)a.x, (int)a.y, (int)a.z);
    public static Col Col(this V4 a) => new(a.x, a.y, a.z, a.w);

    public static V4 V4(this Col a) => new(a.r, a.g, a.b, a.a);

    // Scalars.
    public static int Sign(this bool a) => a ? 1 : -1;
    public static int I(this bool a) => a ? 1 : 0;
    public static float F(this bool a) => a ? 1f : 0f;
    /// <summary>
    /// Zero counts as positive, so the result is 1 or -1 and never 0, unlike Math.Sign.
    /// </summary>
    public static int Sign(this int a) => a < 0 ? -1 : 1;
    /// <summary>
    /// Above 16,777,216 a float cannot hold every int, so large values may be rounded.
    /// </summary>
    public static float F(this int a) => a;
    // NaN fails the comparison and so gives -1.
    public static int Sign(this float a) => a >= 0 ? 1 : -1;
    /// <summary>
    /// Truncates rather than rounds: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public static int I(this float a) => (int)a;

    // Containers.
    public static List<T> Lis<T>(this T[] a) => [.. a];
    /// <summary>
    /// Later changes to the list do not reach the array, though elements of a reference type are
    /// shared.
    /// </summary>
    public static T[] Arr<T>(this List<T> a) => [.. a];
    public static string Str<T>(this T[] a, string separator = ", ") => JoinInvariant(a, separator);
    public static string Str<T>(this List<T> a, string separator = ", ") => JoinInvariant(a, separator);

    private static string JoinInvariant<T>(IEnumerable<T> items, string separator)
    {
        var sb = new StringBuilder();
        bool first = true;
        foreach (var item in items)
        {
            if (!first) sb.Append(separator);
            first = false;
            // Formattable items use the invariant culture, so 1.5 keeps its point on every
            // machine. A null item adds nothing but keeps its separators: "a", null, "b" gives "a,
            // , b".
            sb.Append(item is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : item?.ToString());
        }
        return sb.ToString();
    }
}
