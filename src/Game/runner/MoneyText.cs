namespace Game;

/// <summary>How the game writes money: an amount ("150$") and a change of it ("+90$", "-20$").</summary>
public static class MoneyText
{
    /// <summary>The money rounded half to even, followed by "$"; never "-0$".</summary>
    public static string Amount(float score) => NumText.General(M.Round(score) + 0f) + "$";

    /// <summary>"+90$" for a gain (and for none), "-20$" for a loss.</summary>
    public static string Change(float gain) => (gain < 0 ? "" : "+") + NumText.General(gain) + "$";
}
