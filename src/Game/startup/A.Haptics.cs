namespace Game;

public static partial class A
{
    private static readonly long[] SuccessPattern = [20, 20];
    private static readonly long[] WarningPattern = [10, 10];
    private static readonly long[] ErrorPattern = [20, 20, 20];

    /// <summary>Makes the kinds' patterns ready with the scene, so a play's first success or error vibration makes nothing.</summary>
    internal static void PrepareVibrations()
    {
        foreach (var pattern in (ReadOnlySpan<long[]>)[SuccessPattern, WarningPattern, ErrorPattern])
            Services.Vibrator.Prepare(pattern);
    }

    /// <summary>Vibrates for <paramref name="ms"/> milliseconds, whatever the player's switch says.</summary>
    public static void Vibrate(long ms) => Vibration.Vibrate(ms);

    /// <summary>Feedback of a kind; skipped while the player has vibration switched off.</summary>
    public static void Vibrate(Vib v)
    {
        if (!GameController.IsVibration) return;
        switch (v)
        {
            case Vib.Success: Vibration.Vibrate(SuccessPattern, -1); break;
            case Vib.Warning: Vibration.Vibrate(WarningPattern, -1); break;
            case Vib.Error: Vibration.Vibrate(ErrorPattern, -1); break;
            case Vib.Light: Vibration.Vibrate(10); break;
            case Vib.Medium: Vibration.Vibrate(15); break;
            case Vib.Heavy: Vibration.Vibrate(20); break;
        }
    }
}
