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

    /// <inheritdoc/>
    public bool HasVibrator => false;

    /// <summary>The latest calls, oldest first.</summary>
    public IReadOnlyList<VibrationCall> Calls => _calls;

    /// <inheritdoc/>
    public void Vibrate(long milliseconds) => Record(new VibrationCall(milliseconds, null, -1));

    /// <inheritdoc/>
    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        // Copied: the caller may reuse its array. A pattern met before shares the copy made then.
        Record(new VibrationCall(0, Copy(pattern), repeat));
    }

    /// <inheritdoc/>
    public void Prepare(long[] pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        Copy(pattern);
    }

    // The copies are shared by every vibrator of the process (they are never changed): a game's few patterns
    // are copied once, not again in each play's world.
    private static readonly List<long[]> Patterns = new(PatternLimit);
    private const int PatternLimit = 64;
    // With a static constructor the list is made with the first vibrator (at start), not at the first vibration.
    static LocalVibrator() { }

    private static long[] Copy(long[] pattern)
    {
        lock (Patterns)
        {
            foreach (var p in Patterns)
                if (p.AsSpan().SequenceEqual(pattern))
                    return p;
            long[] copy = [.. pattern];
            if (Patterns.Count < PatternLimit) Patterns.Add(copy);
            return copy;
        }
    }

    private void Record(VibrationCall call)
    {
        if (_calls.Count == CallLimit) _calls.RemoveRange(0, CallLimit / 2);
        _calls.Add(call);
    }
}
