namespace Engine;

/// <summary>The device's vibrator.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    void Vibrate(long milliseconds);

    /// <summary>Plays alternating pause and vibration durations (starting with a pause); <paramref name="repeat"/> is the index to repeat from, -1 for once.</summary>
    void Vibrate(long[] pattern, int repeat);
}
