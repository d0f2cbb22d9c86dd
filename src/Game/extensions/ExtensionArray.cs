/*
 * Gives fixed arrays short helpers for reading, copying, converting and joining. The string
 * filters rest on Parse, which skips null and empty entries before it applies its function.
 */
namespace Game;

/// <summary>The members of <see cref="ExtensionList"/> on fixed arrays; results are new arrays.</summary>
public static class ExtensionArray
{
    public static bool IsEmpty<T>(this T[] a) => a.Length == 0;

    /// <summary>
    /// The copy is shallow: elements of a reference type are shared with the source.
    /// </summary>
    public static T[] Cln<T>(this T[] a) => (T[])a.Clone();

    public static T RepIdx<T>(this T[] a, int idx) => a[M.RepIdx(idx, a.Length)];

    /// <summary>
    /// Counts back from the end: 0 is the last element, 1 the one before it. An empty array throws.
    /// </summary>
    public static T Last<T>(this T[] a, int idx = 0) => a[a.Length - 1 - idx];

    public static void Print<T>(this T[] a, string separator = ", ") => Log.Info(a.Str(separator));

    public static TValue[] TypeCast<T, TValue>(this T[] a, Func<T, TValue> func)
    {
        var r = new TValue[a.Length];
        for (int i = 0; i < a.Length; i++) r[i] = func(a[i]);
        return r;
    }

    public static TValue?[] TypeCast<T, TValue>(this T[] a)
    {
        var r = new TValue?[a.Length];
        // The cast goes through object, so a value type must match exactly: an int element cast to
        // long throws. Null elements become the default.
        for (int i = 0; i < a.Length; i++) r[i] = a[i] is null ? default : (TValue)(object)a[i]!;
        return r;
    }

    /// <summary>A new array of <paramref name="a"/>'s elements followed by <paramref name="add"/>'s; both stay untouched.</summary>
    public static T[] Add<T>(this T[] a, T[] add) => [.. a, .. add];

    public static T[] Add<T>(this T[] a, List<T> add) => [.. a, .. add];

    public static T[] Parse<T>(this string[] strings, Func<string, T> func)
    {
        // The input length is only an upper bound, as skipped entries leave the result shorter.
        var r = new List<T>(strings.Length);
        foreach (var s in strings)
            if (!string.IsNullOrEmpty(s)) r.Add(func(s));
        return [.. r];
    }

    public static string[] RmvNull(this string[] strings) => strings.Parse(s => s);

    public static string[] RmvSpc(this string[] strings) => strings.Parse(s => s.RmvWhiteSpace());

    public static string RmvSpcStr(this string[] strings, string separator = ", ") =>
        string.Join(separator, strings.RmvSpc());
}
