namespace Game;

/// <summary>The members of <see cref="ExtensionList"/> on fixed arrays; results are new arrays.</summary>
public static class ExtensionArray
{
    /// <summary>True when the array has no elements.</summary>
    public static bool IsEmpty<T>(this T[] a) => a.Length == 0;

    /// <summary>A shallow copy of the array.</summary>
    public static T[] Cln<T>(this T[] a) => (T[])a.Clone();

    /// <summary>The element at <paramref name="idx"/> wrapped into the array: −1 is the last, Length the first.</summary>
    public static T RepIdx<T>(this T[] a, int idx) => a[M.RepIdx(idx, a.Length)];

    /// <summary>The last element, or the <paramref name="idx"/>-th from the end.</summary>
    public static T Last<T>(this T[] a, int idx = 0) => a[a.Length - 1 - idx];

    /// <summary>Logs the elements joined by <paramref name="separator"/>.</summary>
    public static void Print<T>(this T[] a, string separator = ", ") => Log.Info(a.Str(separator));

    /// <summary>A new array of <paramref name="func"/> of every element.</summary>
    public static TValue[] TypeCast<T, TValue>(this T[] a, Func<T, TValue> func)
    {
        var r = new TValue[a.Length];
        for (int i = 0; i < a.Length; i++) r[i] = func(a[i]);
        return r;
    }

    /// <summary>A new array of every element cast to <typeparamref name="TValue"/> (an absent one stays default); a wrong type throws.</summary>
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

    /// <summary>A new array of <paramref name="a"/>'s elements followed by <paramref name="add"/>'s; both stay untouched.</summary>
    public static T[] Add<T>(this T[] a, List<T> add) => [.. a, .. add];

    /// <summary><paramref name="func"/> of every string that is neither absent nor empty.</summary>
    public static T[] Parse<T>(this string[] strings, Func<string, T> func)
    {
        // The input length is only an upper bound, as skipped entries leave the result shorter.
        var r = new List<T>(strings.Length);
        foreach (var s in strings)
            if (!string.IsNullOrEmpty(s)) r.Add(func(s));
        return [.. r];
    }

    /// <summary>The strings that are neither absent nor empty.</summary>
    public static string[] RmvNull(this string[] strings) => strings.Parse(s => s);

    /// <summary>The present strings with their white space removed; a string of blanks stays as an empty one.</summary>
    public static string[] RmvSpc(this string[] strings) => strings.Parse(s => s.RmvWhiteSpace());

    /// <summary>The present strings with their white space removed, joined by <paramref name="separator"/>.</summary>
    public static string RmvSpcStr(this string[] strings, string separator = ", ") =>
        string.Join(separator, strings.RmvSpc());
}
