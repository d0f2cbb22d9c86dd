using System.Text.RegularExpressions;

namespace Toolkit;

/// <summary>Common text patterns, and the regular-expression calls the framework uses.</summary>
public static class Rgx
{
    public static readonly string Int = "[-+]?[0-9]+";
    public static readonly string Float = "[-+]?[0-9]*\\.?[0-9]+";
    public static readonly string EInFloat = "[-+]?[0-9]*\\.?[0-9]+([eE][-+]?[0-9]+)?";
    public static readonly string HexColor = "#?(([0-9A-Fa-f]{6})|([0-9A-Fa-f]{8}))";

    // Patterns come from code, not from players, but a runaway expression must still not freeze a frame.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    public static bool IsMatch(string input, string pattern) => Regex.IsMatch(input, pattern, RegexOptions.None, Timeout);
    public static string Replace(string input, string pattern, string replacement) => Regex.Replace(input, pattern, replacement, RegexOptions.None, Timeout);
    public static string[] Split(string input, string pattern) => Regex.Split(input, pattern, RegexOptions.None, Timeout);
}
