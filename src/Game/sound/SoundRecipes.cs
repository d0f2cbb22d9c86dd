/*
 * Turns each effect name into a finished clip by handing Synth.Render a short list of tones that
 * overlap or follow one another. SoundBank calls Make once for every Sfx value inside a Lazy and
 * stores the results by enum number, so a recipe runs at most once per process and usually on a
 * worker thread. Recipes should therefore stay free of scene objects and shared mutable state.
 * Changes of pitch or volume for a single play, such as a streak's rising pitch, are passed to
 * Audio.Play through A.Sound, so one clip here serves them all.
 */
namespace Game;

/// <summary>
/// What each effect is made of: a few tones apiece, short and bright over a busy scene. Notes are semitones
/// from A4 (C5 is 3, G5 10, C6 15).
/// </summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Gives the frequency for a note so that recipes can mix musical notes with plain hertz in the
    /// same Tone arguments. Twelve semitones double or halve the frequency: the loss buzz gliding
    /// from N(0) to N(-12) falls one octave. Passing a bare semitone number to a Tone would be
    /// taken as hertz, so notes have to go through here.
    /// </summary>
    private static float N(int semitones) => Tone.Hz(semitones);

    /// <summary>
    /// A Tone glides from its first frequency to its second, followed by its length in seconds and
    /// its level; Tone.Note holds one pitch. At is the start within the clip: in the gain effect
    /// the first blip covers 0 to 0.11 s and the second 0.05 to 0.17 s, so they overlap. Every Sfx
    /// member needs an arm here, because SoundBank builds all the effects in one Lazy: a throw from
    /// the last arm would fail the whole set, and the Lazy would rethrow that exception for each
    /// effect asked for afterwards.
    /// </summary>
    public static AudioClip Make(Sfx sfx) => sfx switch
    {
        // Two quick rising blips; a combo plays them higher.
        Sfx.Gain => Synth.Render("gain",
            new Tone(Wave.Triangle, N(3), N(10), 0.11f, 0.8f),
            new Tone(Wave.Sine, N(10), N(15), 0.12f, 0.5f, At: 0.05f)),
        // A falling buzz.
        Sfx.Loss => Synth.Render("loss",
            new Tone(Wave.Square, N(0), N(-12), 0.28f, 0.45f, Sustain: 0.4f),
            new Tone(Wave.Saw, N(-5), N(-17), 0.28f, 0.3f, Sustain: 0.4f)),
        Sfx.Multiply => Synth.Render("multiply",
            Tone.Note(Wave.Square, N(3), 0.08f, 0.4f),
            Tone.Note(Wave.Square, N(7), 0.08f, 0.4f, at: 0.06f),
            Tone.Note(Wave.Square, N(10), 0.08f, 0.4f, at: 0.12f),
            Tone.Note(Wave.Triangle, N(15), 0.22f, 0.8f, at: 0.18f)),
        // A thump under a short crash.
        Sfx.Hit => Synth.Render("hit",
            new Tone(Wave.Sine, 160, 50, 0.22f, 1f),
            new Tone(Wave.Noise, 4000, 600, 0.16f, 0.5f)),
        Sfx.Coin => Synth.Render("coin",
            Tone.Note(Wave.Square, N(14), 0.06f, 0.35f, sustain: 1),
            Tone.Note(Wave.Square, N(19), 0.22f, 0.35f, at: 0.06f)),
        Sfx.Upgrade => Synth.Render("upgrade",
            Tone.Note(Wave.Triangle, N(3), 0.1f, 0.7f),
            Tone.Note(Wave.Triangle, N(7), 0.1f, 0.7f, at: 0.07f),
            Tone.Note(Wave.Triangle, N(10), 0.1f, 0.7f, at: 0.14f),
            Tone.Note(Wave.Triangle, N(15), 0.3f, 0.8f, at: 0.21f),
            new Tone(Wave.Sine, N(27), N(31), 0.25f, 0.25f, At: 0.24f)),
        // A whoosh over an open chord.
        Sfx.Finish => Synth.Render("finish",
            new Tone(Wave.Noise, 1500, 6000, 0.5f, 0.25f, Attack: 0.15f),
            Tone.Note(Wave.Triangle, N(3), 0.6f, 0.5f, at: 0.1f, sustain: 0.6f),
            Tone.Note(Wave.Triangle, N(10), 0.6f, 0.4f, at: 0.1f, sustain: 0.6f)),
        Sfx.Land => Synth.Render("land",
            new Tone(Wave.Sine, 130, 45, 0.28f, 1f),
            new Tone(Wave.Noise, 900, 300, 0.12f, 0.35f)),
        Sfx.Catch => Synth.Render("catch",
            new Tone(Wave.Triangle, N(10), N(17), 0.12f, 0.7f),
            Tone.Note(Wave.Sine, N(22), 0.2f, 0.5f, at: 0.08f)),
        Sfx.Win => Synth.Render("win",
            Tone.Note(Wave.Square, N(3), 0.13f, 0.35f),
            Tone.Note(Wave.Square, N(7), 0.13f, 0.35f, at: 0.12f),
            Tone.Note(Wave.Square, N(10), 0.13f, 0.35f, at: 0.24f),
            new Tone(Wave.Triangle, N(15), N(15), 0.7f, 0.8f, At: 0.36f, Sustain: 0.7f, Vibrato: 0.01f),
            new Tone(Wave.Triangle, N(10), N(10), 0.7f, 0.4f, At: 0.36f, Sustain: 0.7f)),
        Sfx.Best => Synth.Render("best",
            Tone.Note(Wave.Square, N(10), 0.1f, 0.35f),
            Tone.Note(Wave.Square, N(15), 0.1f, 0.35f, at: 0.09f),
            Tone.Note(Wave.Square, N(19), 0.1f, 0.35f, at: 0.18f),
            new Tone(Wave.Triangle, N(22), N(22), 0.8f, 0.8f, At: 0.27f, Sustain: 0.7f, Vibrato: 0.012f),
            new Tone(Wave.Sine, N(34), N(39), 0.5f, 0.2f, At: 0.3f)),
        // Three steps down, the last one held.
        Sfx.Lose => Synth.Render("lose",
            Tone.Note(Wave.Triangle, N(-2), 0.22f, 0.8f),
            Tone.Note(Wave.Triangle, N(-3), 0.22f, 0.8f, at: 0.2f),
            Tone.Note(Wave.Triangle, N(-4), 0.22f, 0.8f, at: 0.4f),
            new Tone(Wave.Triangle, N(-5), N(-7), 0.7f, 0.9f, At: 0.6f, Sustain: 0.6f, Vibrato: 0.015f)),
        Sfx.Tap => Synth.Render("tap", new Tone(Wave.Sine, 1400, 900, 0.045f, 0.6f)),
        Sfx.Swallow => Synth.Render("swallow",
            new Tone(Wave.Sine, 420, 90, 0.2f, 0.9f),
            new Tone(Wave.Noise, 500, 200, 0.1f, 0.2f)),
        Sfx.Tick => Synth.Render("tick", Tone.Note(Wave.Square, N(15), 0.05f, 0.4f, sustain: 1)),
        Sfx.Move => Synth.Render("move", new Tone(Wave.Triangle, N(-2), N(2), 0.06f, 0.6f)),
        Sfx.Goal => Synth.Render("goal",
            Tone.Note(Wave.Triangle, N(7), 0.1f, 0.7f),
            Tone.Note(Wave.Triangle, N(14), 0.25f, 0.7f, at: 0.08f)),
        Sfx.Pickup => Synth.Render("pickup", new Tone(Wave.Sine, N(12), N(24), 0.09f, 0.7f)),
        // A low swell that opens up, with a glint on top.
        Sfx.Grow => Synth.Render("grow",
            new Tone(Wave.Triangle, N(-17), N(-5), 0.3f, 0.7f, Attack: 0.05f),
            new Tone(Wave.Sine, N(-5), N(7), 0.25f, 0.35f, At: 0.06f),
            Tone.Note(Wave.Sine, N(19), 0.12f, 0.2f, at: 0.22f)),
        // A dull knock.
        Sfx.Bump => Synth.Render("bump",
            new Tone(Wave.Sine, 200, 80, 0.09f, 0.8f),
            new Tone(Wave.Noise, 700, 250, 0.05f, 0.25f)),
        // A till's drawer and its bell.
        Sfx.Bank => Synth.Render("bank",
            new Tone(Wave.Noise, 3000, 1200, 0.06f, 0.35f),
            Tone.Note(Wave.Square, N(19), 0.07f, 0.3f, at: 0.05f),
            Tone.Note(Wave.Triangle, N(24), 0.4f, 0.6f, at: 0.11f, sustain: 0.5f),
            new Tone(Wave.Sine, N(31), N(31), 0.35f, 0.25f, At: 0.11f)),
        _ => throw new ArgumentOutOfRangeException(nameof(sfx), sfx, null),
    };
}
