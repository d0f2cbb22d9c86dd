namespace Engine;

/// <summary>A recorded vibrator call: a duration, or a pattern with its repeat index.</summary>
public sealed record VibrationCall(long Milliseconds, IReadOnlyList<long>? Pattern, int Repeat);
