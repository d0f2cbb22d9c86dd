namespace Engine;

/// <summary>The desktop has no vibrator: calls have no effect and are recorded for tests.</summary>
public sealed class LocalVibrator : IVibrator
{
    private readonly List<VibrationCall> _calls = [];

    public bool HasVibrator => false;

    public IReadOnlyList<VibrationCall> Calls => _calls;

    public void Vibrate(long milliseconds) => _calls.Add(new VibrationCall(milliseconds, null, -1));

    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        // Copied: the caller may reuse its array.
        _calls.Add(new VibrationCall(0, [.. pattern], repeat));
    }
}
