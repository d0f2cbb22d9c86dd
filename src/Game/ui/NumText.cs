using System.Globalization;

namespace Game;

/// <summary>Number texts as the game shows them: invariant culture, general form with seven significant digits.</summary>
public static class NumText
{
    /// <summary>12 gives "12", 2.5 gives "2.5", 1E+07 for ten million; never "-0".</summary>
    public static string General(float value) => (value + 0f).ToString("G7", CultureInfo.InvariantCulture);

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
