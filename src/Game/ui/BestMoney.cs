namespace Game;

/// <summary>
/// The best money carried to a completed level, in its own store key beside the framework's best: shown as
/// "BEST 1662$" by <see cref="ShowBestMoney"/>, raised in the frame a level is completed, and celebrated by
/// <see cref="RecordBestMoney"/> when the card opens.
/// </summary>
public static class BestMoney
{
    // The money the last offer raised the best to; NaN when it raised nothing.
    private static float _raisedTo = float.NaN;

    /// <summary>True when the last offer, this <paramref name="money"/>, raised the best (the card asks after the completion did).</summary>
    public static bool WasRaisedTo(float money) => M.Round(money) == _raisedTo;

    public static float Value => MathF.Max(0, Data.BestMoney.F());

    /// <summary>Stores <paramref name="money"/> when it beats the best; true when it did.</summary>
    public static bool Record(float money)
    {
        float rounded = M.Round(money);
        if (rounded <= Value)
        {
            _raisedTo = float.NaN;
            return false;
        }
        Data.BestMoney.Set(rounded);
        _raisedTo = rounded;
        return true;
    }

    // Registered with the engine on first use: every later world starts this from its default.
    static BestMoney() => World.RegisterReset(Reset);

    private static void Reset() => _raisedTo = float.NaN;
}
