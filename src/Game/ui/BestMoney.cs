namespace Game;

/// <summary>
/// The best money carried to a completed level, in its own store key beside the framework's best: shown as
/// "BEST 1662$" by <see cref="ShowBestMoney"/> and raised by <see cref="RecordBestMoney"/> when a level is completed.
/// </summary>
public static class BestMoney
{
    public static float Value => MathF.Max(0, Data.BestMoney.F());

    /// <summary>Stores <paramref name="money"/> when it beats the best; true when it did.</summary>
    public static bool Record(float money)
    {
        float rounded = M.Round(money);
        if (rounded <= Value)
            return false;
        Data.BestMoney.Set(rounded);
        return true;
    }
}
