namespace Game;

/// <summary>Helpers on growable lists; <see cref="ExtensionArray"/> has the same members on arrays.</summary>
public static class ExtensionList
{
    /// <summary>True when the list has no elements.</summary>
    public static bool IsEmpty<T>(this List<T> a) => a.Count == 0;

    /// <summary>A shallow copy of the list.</summary>
    public static List<T> Cln<T>(this List<T> a) => [.. a];

    /// <summary>The element at <paramref name="idx"/> wrapped into the list: −1 is the last, Count the first.</summary>
    public static T RepIdx<T>(this List<T> a, int idx) => a[M.RepIdx(idx, a.Count)];

    /// <summary>The last element, or the <paramref name="idx"/>-th from the end.</summary>
    public static T Last<T>(this List<T> a, int idx = 0) => a[a.Count - 1 - idx];

    /// <summary>Logs the elements joined by <paramref name="separator"/>.</summary>
    public static void Print<T>(this List<T> a, string separator = ", ") => Log.Info(a.Str(separator));

    /// <summary>A new list of <paramref name="func"/> of every element.</summary>
    public static List<TValue> TypeCast<T, TValue>(this List<T> a, Func<T, TValue> func)
    {
        var r = new List<TValue>(a.Count);
        foreach (var x in a) r.Add(func(x));
        return r;
    }

    /// <summary>A new list of every element cast to <typeparamref name="TValue"/> (an absent one stays default); a wrong type throws.</summary>
    public static List<TValue?> TypeCast<T, TValue>(this List<T> a)
    {
        var r = new List<TValue?>(a.Count);
        foreach (var x in a) r.Add(x is null ? default : (TValue)(object)x);
        return r;
    }

    /// <summary>Appends <paramref name="add"/> to <paramref name="a"/> and returns <paramref name="a"/>; adding a list to itself doubles it.</summary>
    public static List<T> Add<T>(this List<T> a, List<T> add)
    {
        int n = add.Count;
        for (int i = 0; i < n; i++) a.Add(add[i]);
        return a;
    }

    /// <summary>Appends <paramref name="add"/> to <paramref name="a"/> and returns <paramref name="a"/>.</summary>
    public static List<T> Add<T>(this List<T> a, T[] add)
    {
        a.AddRange(add);
        return a;
    }

    /// <summary><paramref name="func"/> of every string that is neither absent nor empty.</summary>
    public static List<T> Parse<T>(this List<string> strings, Func<string, T> func)
    {
        var r = new List<T>(strings.Count);
        foreach (var s in strings)
            if (!string.IsNullOrEmpty(s)) r.Add(func(s));
        return r;
    }

    /// <summary>The strings that are neither absent nor empty.</summary>
    public static List<string> RmvNull(this List<string> strings) => strings.Parse(s => s);

    /// <summary>The present strings with their white space removed; a string of blanks stays as an empty one.</summary>
    public static List<string> RmvSpc(this List<string> strings) => strings.Parse(s => s.RmvWhiteSpace());

    /// <summary>The present strings with their white space removed, joined by <paramref name="separator"/>.</summary>
    public static string RmvSpcStr(this List<string> strings, string separator = ", ") =>
        string.Join(separator, strings.RmvSpc());
}
