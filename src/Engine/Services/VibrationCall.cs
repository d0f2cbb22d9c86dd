namespace Engine;

/// <summary>A recorded vibrator call: a duration, or a pattern with its repeat index (a value: recording one allocates nothing).</summary>
public readonly record struct VibrationCall(long Milliseconds, IReadOnlyList<long>? Pattern, int Repeat);
