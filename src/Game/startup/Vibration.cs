namespace Game;

/// <summary>The bridge to the platform's vibrator; where there is none (the desktop) the calls have no effect.</summary>
public static class Vibration
{
    /// <summary>Vibrates for <paramref name="milliseconds"/>.</summary>
    public static void Vibrate(long milliseconds) => Services.Vibrator.Vibrate(milliseconds);

    /// <summary>Alternating pause and vibration durations, starting with a pause; <paramref name="rep"/> −1 plays it once.</summary>
    public static void Vibrate(long[] pattern, int rep) => Services.Vibrator.Vibrate(pattern, rep);
}
