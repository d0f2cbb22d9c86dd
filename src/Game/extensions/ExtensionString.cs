namespace Game;

/// <summary>Helpers on strings; the regular-expression members go through <see cref="Rgx"/>.</summary>
public static class ExtensionString
{
    /// <summary><paramref name="a"/> without its first <paramref name="idx"/> and last <paramref name="lastIdx"/> characters.</summary>
    public static string SubStrLast(this string a, int idx, int lastIdx) => a.Substring(idx, a.Length - idx - lastIdx);

    /// <summary>The <paramref name="n"/> characters from <paramref name="idx"/> on.</summary>
    public static string SubStr(this string a, int idx, int n) => a.Substring(idx, n);

    /// <summary>The characters from <paramref name="idx"/> to the end.</summary>
    public static string SubStr(this string a, int idx) => a[idx..];

    /// <summary>Whether <paramref name="a"/> equals one of <paramref name="arr"/>.</summary>
    public static bool Contains(this string a, string[] arr) => Array.IndexOf(arr, a) >= 0;

    /// <summary>The text with all white space removed.</summary>
    public static string RmvWhiteSpace(this string a) => Rgx.Replace(a, @"\s+", "");

    /// <summary>The pieces between matches of <paramref name="pattern"/>.</summary>
    public static string[] RgxSplit(this string a, string pattern) => Rgx.Split(a, pattern);

    /// <summary>The words of the text, split at every run of non-word characters.</summary>
    public static string[] RgxSplitWord(this string a) => Rgx.Split(a, @"\W+");

    /// <summary>True when <paramref name="pattern"/> matches somewhere in the text.</summary>
    public static bool RgxIsMatch(this string a, string pattern) => Rgx.IsMatch(a, pattern);

    /// <summary>The text with every match of <paramref name="pattern"/> replaced by <paramref name="replacement"/>.</summary>
    public static string RgxReplace(this string a, string pattern, string replacement) => Rgx.Replace(a, pattern, replacement);

    /// <summary>True for an absent or empty string.</summary>
    public static bool IsNullOrEmpty(this string? a) => string.IsNullOrEmpty(a);

    /// <summary>True for an absent, empty or all-blank string.</summary>
    public static bool IsNullOrWhiteSpace(this string? a) => string.IsNullOrWhiteSpace(a);

    /// <summary>The text with a leading <paramref name="oldStr"/> replaced by <paramref name="newStr"/>; unchanged when it does not start with it.</summary>
    public static string RplStaWth(this string a, string oldStr, string newStr) =>
        a.StartsWith(oldStr, StringComparison.Ordinal) ? newStr + a[oldStr.Length..] : a;

    /// <summary>The text with a trailing <paramref name="oldStr"/> replaced by <paramref name="newStr"/>; unchanged when it does not end with it.</summary>
    public static string RplEndWth(this string a, string oldStr, string newStr) =>
        a.EndsWith(oldStr, StringComparison.Ordinal) ? a[..^oldStr.Length] + newStr : a;

    /// <summary><paramref name="oldStr"/> replaced by <paramref name="newStr"/> at the start and at the end, each where it stands.</summary>
    public static string RplStaEndWth(this string a, string oldStr, string newStr) =>
        a.RplStaWth(oldStr, newStr).RplEndWth(oldStr, newStr);
}
