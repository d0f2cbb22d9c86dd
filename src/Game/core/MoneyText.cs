using System.Globalization;

namespace Game;

/// <summary>How the game writes money: an amount ("150$") and a change of it ("+90$", "-20$").</summary>
public static class MoneyText
{
    private const int CachedRange = 4096;
    // Texts of whole amounts are made once (the HUD and every gate write them); the same in every world, so no reset.
    private static readonly string?[] Amounts = new string?[2 * CachedRange + 1];
    private static readonly string?[] Changes = new string?[2 * CachedRange + 1];

    /// <summary>The money rounded half to even, followed by "$"; never "-0$".</summary>
    public static string Amount(float score)
    {
        float r = M.Round(score) + 0f;
        return Cached(r) is int k ? Amounts[k] ??= Whole(k - CachedRange) : Make(r);

        // A whole amount in the cached range is written as the integer it is: one string, nothing in between.
        static string Whole(int v) => string.Create(CultureInfo.InvariantCulture, stackalloc char[16], $"{v}$");

        static string Make(float v) => NumText.General(v) + "$";
    }

    /// <summary>Makes the amounts 0$ … <paramref name="upTo"/>$ (at most the cached range) now, at a scene's load, so a counter counting through them in play makes none.</summary>
    public static void PrepareAmounts(int upTo)
    {
        for (int i = Math.Min(upTo, CachedRange); i >= 0; i--) Amount(i);
    }

    /// <summary>Makes the changes of <paramref name="from"/>$ … <paramref name="to"/>$ (those in the cached range) now, at a scene's load, so showing them in play makes none.</summary>
    public static void PrepareChanges(int from, int to)
    {
        for (int i = Math.Max(from, -CachedRange), end = Math.Min(to, CachedRange); i <= end; i++) Change(i);
    }

    /// <summary>"+90$" for a gain (and for none), "-20$" for a loss.</summary>
    public static string Change(float gain) => Cached(gain) is int k ? Changes[k] ??= Make(gain) : Make(gain);

    private static string Make(float gain) => (gain < 0 ? "" : "+") + NumText.General(gain) + "$";

    private static int? Cached(float value) =>
        value >= -CachedRange && value <= CachedRange && value == MathF.Floor(value) ? (int)value + CachedRange : null;
}
