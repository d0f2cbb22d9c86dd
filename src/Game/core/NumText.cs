using System.Globalization;

namespace Game;

/// <summary>Number texts as the game shows them: invariant culture, general form with seven significant digits.</summary>
public static class NumText
{
    /// <summary>12 gives "12", 2.5 gives "2.5", 1E+07 for ten million; never "-0".</summary>
    public static string General(float value)
    {
        // Counters and money change often and are mostly small whole numbers: those texts are made once.
        if (value >= -CachedRange && value <= CachedRange && value == MathF.Floor(value))
        {
            int k = (int)value + CachedRange;
            // A whole number within the cached range reads the same written as the integer it is.
            return WholeTexts[k] ??= ((int)value).ToString(CultureInfo.InvariantCulture);
        }
        return (value + 0f).ToString("G7", CultureInfo.InvariantCulture);
    }

    /// <summary>The characters the texts of numbers, money and distances are made of: a face prepared with them measures any.</summary>
    public const string Marks = "0123456789+-$.,:/%xm[] ";

    /// <summary>
    /// Makes the texts of the whole numbers 0 … <paramref name="upTo"/> (at most the cached range) now, at a scene's
    /// load, so that a counter showing them in play makes none; made once for the process, so later loads pay a scan.
    /// </summary>
    public static void PrepareWhole(int upTo)
    {
        for (int i = Math.Min(upTo, CachedRange); i >= 0; i--) General(i);
    }

    private const int CachedRange = 4096;
    // A cache of fixed texts, the same in every world: it needs no reset.
    private static readonly string?[] WholeTexts = new string?[2 * CachedRange + 1];

    /// <summary>The whole number in the invariant culture.</summary>
    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
