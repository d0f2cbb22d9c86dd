namespace Game;

/// <summary>
/// The two themes, written as chords and a tune over them and rendered as one seamless loop each: a calm one
/// under the menu, a driving one under the play. Notes are semitones from A4; <see cref="Rest"/> is silence.
/// </summary>
internal static class ThemeRecipes
{
    private const int Rest = int.MinValue;

    private readonly record struct Chord(int Root, bool Minor);

    private static readonly Chord[] MenuChords = [new(-21, false), new(-24, true), new(-28, false), new(-26, false)];
    private static readonly int[] MenuTune =
    [
        3, Rest, 7, Rest, 10, Rest, 7, 5,   0, Rest, 3, Rest, 7, Rest, Rest, Rest,
        8, Rest, 7, Rest, 5, Rest, 3, Rest, 2, Rest, 5, Rest, 10, Rest, Rest, Rest,
    ];

    private static readonly Chord[] PlayChords =
        [new(-24, true), new(-28, false), new(-21, false), new(-26, false), new(-24, true), new(-28, false), new(-21, false), new(-26, false)];
    private static readonly int[] PlayTune =
    [
        12, Rest, 12, 10, 7, Rest, 10, Rest,  8, Rest, 7, 5, 3, Rest, 5, Rest,
        7, Rest, 7, 10, 12, Rest, 15, Rest,   14, Rest, 12, 10, 10, Rest, Rest, Rest,
        12, Rest, 12, 10, 7, Rest, 10, Rest,  8, Rest, 7, 5, 3, Rest, 5, 7,
        10, Rest, 7, Rest, 12, Rest, 10, 8,   7, Rest, 5, Rest, 7, Rest, Rest, Rest,
    ];

    public static AudioClip Make(Theme theme) => theme switch
    {
        Theme.Menu => Render("menu theme", bpm: 96, MenuChords, MenuTune, drive: false),
        Theme.Play => Render("play theme", bpm: 128, PlayChords, PlayTune, drive: true),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, null),
    };

    // Four beats a bar, the tune in eighths; the driving theme adds a kick, off-beat hats and eighth-note bass.
    private static AudioClip Render(string name, float bpm, Chord[] chords, int[] tune, bool drive)
    {
        float beat = 60 / bpm, eighth = beat / 2;
        var tones = new List<Tone>();
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var c = chords[bar];
            float at = bar * 4 * beat;
            int third = c.Minor ? 3 : 4;
            for (int e = 0; e < 8; e++)
            {
                float t = at + e * eighth;
                if (drive || e % 2 == 0)
                {
                    int bassNote = c.Root + (e % 4 == 2 && !drive ? 7 : 0);
                    tones.Add(Tone.Note(Wave.Triangle, Tone.Hz(bassNote), drive ? eighth * 0.9f : beat * 0.95f, drive ? 0.55f : 0.5f, t, 0.6f));
                }
                // A soft arpeggio of the chord, an octave and a half up.
                int arp = (e % 4) switch { 0 => 0, 1 => third, 2 => 7, _ => 12 };
                tones.Add(Tone.Note(Wave.Sine, Tone.Hz(c.Root + 24 + arp), eighth * 1.6f, drive ? 0.16f : 0.22f, t, 0.2f));
                if (drive)
                {
                    if (e % 2 == 0) tones.Add(new Tone(Wave.Sine, 120, 40, 0.14f, 0.7f, t));
                    else tones.Add(new Tone(Wave.Noise, 9000, 7000, 0.05f, 0.12f, t));
                }
            }
        }
        for (int i = 0; i < tune.Length; i++)
        {
            if (tune[i] == Rest) continue;
            // A note lasts until the next one starts, so held notes ring through their rests.
            int len = 1;
            while (i + len < tune.Length && tune[i + len] == Rest && len < 4) len++;
            tones.Add(new Tone(drive ? Wave.Square : Wave.Triangle, Tone.Hz(tune[i]), Tone.Hz(tune[i]), len * eighth * 0.95f,
                drive ? 0.22f : 0.45f, i * eighth, Attack: 0.01f, Sustain: 0.6f, Vibrato: 0.004f));
        }
        return Synth.Render(name, chords.Length * 4 * beat, loop: true, [.. tones]);
    }
}
