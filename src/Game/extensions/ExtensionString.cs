/*
 * Cuts, tests and rewrites strings, returning results and leaving the input as it was. Pattern
 * work is handed to Rgx, while the prefix and suffix swaps compare ordinally, so culture plays no
 * part in them.
 */
namespace Game;

/// <summary>Helpers on strings; the regular-expression members go through <see cref="Rgx"/>.</summary>
public static class ExtensionString
{
    /// <summary><paramref name="a"/> without its first <paramref name="idx"/> and last <paramref name="lastIdx"/> characters.</summary>
    public static string SubStrLast(this string a, int idx, int lastIdx) => a.Substring(idx, a.Length - idx - lastIdx);

    /// <summary>
    /// The last argument is a length, not an end index: 2 and 3 on "abcdef" give "cde". A range
    /// past the end throws.
    /// </summary>
    public static string SubStr(this string a, int idx, int n) => a.Substring(idx, n);

    public static string SubStr(this string a, int idx) => a[idx..];

    /// <summary>Whether <paramref name="a"/> equals one of <paramref name="arr"/>.</summary>
    public static bool Contains(this string a, string[] arr) => Array.IndexOf(arr, a) >= 0;

    public static string RmvWhiteSpace(this string a) => Rgx.Replace(a, @"\s+", "");

    public static string[] RgxSplit(this string a, string pattern) => Rgx.Split(a, pattern);

    public static string[] RgxSplitWord(this string a) => Rgx.Split(a, @"\W+");

    public static bool RgxIsMatch(this string a, string pattern) => Rgx.IsMatch(a, pattern);

    public static string RgxReplace(this string a, string pattern, string replacement) => Rgx.Replace(a, pattern, replacement);

    public static bool IsNullOrEmpty(this string? a) => string.IsNullOrEmpty(a);

    public static bool IsNullOrWhiteSpace(this string? a) => string.IsNullOrWhiteSpace(a);

    /// <summary>
    /// Swaps one leading occurrence only: "ababc" with "ab" to "x" gives "xabc".
    /// </summary>
    public static string RplStaWth(this string a, string oldStr, string newStr) =>
        a.StartsWith(oldStr, StringComparison.Ordinal) ? newStr + a[oldStr.Length..] : a;

    public static string RplEndWth(this string a, string oldStr, string newStr) =>
        a.EndsWith(oldStr, StringComparison.Ordinal) ? a[..^oldStr.Length] + newStr : a;

    /// <summary>
    /// The suffix test runs on the result of the prefix swap, so "aa" with "a" to "b" goes through
    /// "ba" to "bb".
    /// </summary>
    public static string RplStaEndWth(this string a, string oldStr, string newStr) =>
        a.RplStaWth(oldStr, newStr).RplEndWth(oldStr, newStr);
}
