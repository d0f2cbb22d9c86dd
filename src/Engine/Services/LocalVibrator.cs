namespace Engine;

/// <summary>
/// The desktop has no vibrator: calls have no effect and are recorded for tests, the latest
/// <see cref="CallLimit"/> of them at most, so a long play (a buzz per gate) neither grows nor allocates.
/// </summary>
public sealed class LocalVibrator : IVibrator
{
    /// <summary>How many calls <see cref="Calls"/> keeps; past it the older half goes.</summary>
    public const int CallLimit = 256;

    private readonly List<VibrationCall> _calls = new(CallLimit);

    public bool HasVibrator => false;

    public IReadOnlyList<VibrationCall> Calls => _calls;

    public void Vibrate(long milliseconds) => Record(new VibrationCall(milliseconds, null, -1));

    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        // Copied: the caller may reuse its array. A pattern met before shares the copy made then.
        Record(new VibrationCall(0, Copy(pattern), repeat));
    }

    private readonly List<long[]> _patterns = [];

    private long[] Copy(long[] pattern)
    {
        foreach (var p in _patterns)
            if (p.AsSpan().SequenceEqual(pattern))
                return p;
        long[] copy = [.. pattern];
        if (_patterns.Count < CallLimit) _patterns.Add(copy);
        return copy;
    }

    private void Record(VibrationCall call)
    {
        if (_calls.Count == CallLimit) _calls.RemoveRange(0, CallLimit / 2);
        _calls.Add(call);
    }
}
