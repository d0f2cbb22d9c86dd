namespace Engine;

/// <summary>The device's vibrator.</summary>
public interface IVibrator
{
    /// <summary>True when the device can vibrate.</summary>
    public bool HasVibrator { get; }

    /// <summary>Vibrates for <paramref name="milliseconds"/>.</summary>
    public void Vibrate(long milliseconds);

    /// <summary>Plays alternating pause and vibration durations (starting with a pause); <paramref name="repeat"/> is the index to repeat from, -1 for once.</summary>
    public void Vibrate(long[] pattern, int repeat);

    /// <summary>Makes ready now (a scene's load) what vibrating with <paramref name="pattern"/> needs, so its first vibration in play makes nothing.</summary>
    public void Prepare(long[] pattern) { }
}
