using System.Globalization;
using System.Text;

namespace Game;

/// <summary>Small conversions between the value kinds: vectors, colours, scalars and containers.</summary>
public static partial class ExtensionTypeCast
{
    // Vector kinds. Float to int drops the fraction (toward zero); missing components are 0.
    /// <summary>The vector with its components cut to whole numbers (toward zero).</summary>
    public static V2I V2I(this V2 a) => new((int)a.x, (int)a.y);
    /// <summary>The vector in 3D, z = 0.</summary>
    public static V3 V3(this V2 a) => new(a.x, a.y, 0);
    /// <summary>The vector cut to whole numbers in 3D, z = 0.</summary>
    public static V3I V3I(this V2 a) => new((int)a.x, (int)a.y, 0);
    /// <summary>The vector in 4D, z = w = 0.</summary>
    public static V4 V4(this V2 a) => new(a.x, a.y, 0, 0);

    /// <summary>The whole-number vector as floats.</summary>
    public static V2 V2(this V2I a) => new(a.x, a.y);
    /// <summary>The whole-number vector as floats in 3D, z = 0.</summary>
    public static V3 V3(this V2I a) => new(a.x, a.y, 0);
    /// <summary>The whole-number vector in 3D, z = 0.</summary>
    public static V3I V3I(this V2I a) => new(a.x, a.y, 0);
    /// <summary>The whole-number vector as floats in 4D, z = w = 0.</summary>
    public static V4 V4(this V2I a) => new(a.x, a.y, 0, 0);

    /// <summary>The x and y of the vector.</summary>
    public static V2 V2(this V3 a) => new(a.x, a.y);
    /// <summary>The x and y of the vector cut to whole numbers.</summary>
    public static V2I V2I(this V3 a) => new((int)a.x, (int)a.y);
    /// <summary>The vector with its components cut to whole numbers (toward zero).</summary>
    public static V3I V3I(this V3 a) => new((int)a.x, (int)a.y, (int)a.z);
    /// <summary>The vector in 4D, w = 0.</summary>
    public static V4 V4(this V3 a) => new(a.x, a.y, a.z, 0);

    /// <summary>The x and y of the whole-number vector as floats.</summary>
    public static V2 V2(this V3I a) => new(a.x, a.y);
    /// <summary>The x and y of the whole-number vector.</summary>
    public static V2I V2I(this V3I a) => new(a.x, a.y);
    /// <summary>The whole-number vector as floats.</summary>
    public static V3 V3(this V3I a) => new(a.x, a.y, a.z);
    /// <summary>The whole-number vector as floats in 4D, w = 0.</summary>
    public static V4 V4(this V3I a) => new(a.x, a.y, a.z, 0);

    /// <summary>The x and y of the vector.</summary>
    public static V2 V2(this V4 a) => new(a.x, a.y);
    /// <summary>The x and y of the vector cut to whole numbers.</summary>
    public static V2I V2I(this V4 a) => new((int)a.x, (int)a.y);
    /// <summary>The x, y and z of the vector.</summary>
    public static V3 V3(this V4 a) => new(a.x, a.y, a.z);
    /// <summary>The x, y and z of the vector cut to whole numbers.</summary>
    public static V3I V3I(this V4 a) => new((int)a.x, (int)a.y, (int)a.z);
    /// <summary>The vector read as a colour: x, y, z, w are r, g, b, a.</summary>
    public static Col Col(this V4 a) => new(a.x, a.y, a.z, a.w);

    /// <summary>The colour as a vector: r, g, b, a are x, y, z, w.</summary>
    public static V4 V4(this Col a) => new(a.r, a.g, a.b, a.a);

    // Scalars.
    /// <summary>1 for true, -1 for false: a direction from a flag.</summary>
    public static int Sign(this bool a) => a ? 1 : -1;
    /// <summary>1 for true, 0 for false.</summary>
    public static int I(this bool a) => a ? 1 : 0;
    /// <summary>1 for true, 0 for false.</summary>
    public static float F(this bool a) => a ? 1f : 0f;
    /// <summary>-1 for a negative number, else 1 (0 counts as positive).</summary>
    public static int Sign(this int a) => a < 0 ? -1 : 1;
    /// <summary>The number as a float.</summary>
    public static float F(this int a) => a;
    // NaN fails the comparison and so gives -1.
    /// <summary>1 for zero and above, else -1.</summary>
    public static int Sign(this float a) => a >= 0 ? 1 : -1;
    /// <summary>The number with its fraction dropped (toward zero).</summary>
    public static int I(this float a) => (int)a;

    // Containers.
    /// <summary>A new list with the array's items.</summary>
    public static List<T> Lis<T>(this T[] a) => [.. a];
    /// <summary>A new array with the list's items.</summary>
    public static T[] Arr<T>(this List<T> a) => [.. a];
    /// <summary>The items joined by <paramref name="separator"/>, numbers in the invariant culture.</summary>
    public static string Str<T>(this T[] a, string separator = ", ") => JoinInvariant(a, separator);
    /// <summary>The items joined by <paramref name="separator"/>, numbers in the invariant culture.</summary>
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
