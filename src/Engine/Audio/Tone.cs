namespace Engine;

/// <summary>
/// One synthesised tone: a wave sweeping from <see cref="From"/> to <see cref="To"/> Hz over <see cref="Seconds"/>,
/// starting <see cref="At"/> seconds into the clip, rising over <see cref="Attack"/> and then dying away
/// (<see cref="Sustain"/> 0 fades at once, 1 holds until the end). <see cref="Vibrato"/> wobbles the pitch by that
/// share at 6 Hz.
/// </summary>
public readonly record struct Tone(Wave Wave, float From, float To, float Seconds, float Volume = 1, float At = 0,
    float Attack = 0.005f, float Sustain = 0, float Vibrato = 0)
{
    /// <summary>A steady note.</summary>
    public static Tone Note(Wave wave, float hz, float seconds, float volume = 1, float at = 0, float sustain = 0.3f) =>
        new(wave, hz, hz, seconds, volume, at, Sustain: sustain);

    /// <summary>Hz of the note <paramref name="semitones"/> above (or below) A4.</summary>
    public static float Hz(int semitones) => 440f * MathF.Pow(2, semitones / 12f);
}
