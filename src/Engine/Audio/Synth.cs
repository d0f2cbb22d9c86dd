namespace Engine;

/// <summary>
/// Makes clips from a few numbers each, so the game ships no recorded sound. Tones are mixed into one buffer
/// (a looped clip wraps a tone's tail round to its start, so the loop joins without a click) and the mix is
/// kept below clipping. Noise comes from a generator of its own: making sounds never moves the game's random.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    // One period of a sine, read with linear interpolation: far cheaper than a sine per sample, and as clean
    // as the ear can tell at this table size.
    private const int SineSize = 4096;
    private static readonly float[] SineTable = MakeSine();

    private static float[] MakeSine()
    {
        // Two past the end: a phase that rounds up to 1 still reads inside.
        var t = new float[SineSize + 2];
        for (int i = 0; i < t.Length; i++) t[i] = MathF.Sin(MathF.Tau * i / SineSize);
        return t;
    }

    private static float Sine(float phase)
    {
        float x = phase * SineSize;
        int i = (int)x;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (x - i);
    }

    /// <summary>A clip as long as its longest tone.</summary>
    public static AudioClip Render(string name, params ReadOnlySpan<Tone> tones)
    {
        float end = 0;
        foreach (var t in tones) end = Math.Max(end, t.At + t.Seconds);
        return Render(name, end, loop: false, tones);
    }

    /// <summary>A clip of exactly <paramref name="seconds"/>; with <paramref name="loop"/>, tails wrap round to the start.</summary>
    public static AudioClip Render(string name, float seconds, bool loop, params ReadOnlySpan<Tone> tones)
    {
        int length = Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate));
        var samples = new float[length];
        uint noise = 0x9E3779B9u;
        foreach (var t in tones) Mix(samples, t, loop, ref noise);
        Limit(samples);
        return new AudioClip(name, samples, SampleRate);
    }

    private static void Mix(float[] into, in Tone t, bool loop, ref uint noise)
    {
        int start = (int)(t.At * SampleRate), count = (int)(t.Seconds * SampleRate);
        if (count <= 0 || t.From <= 0) return;
        float attack = Math.Max(t.Attack, 1f / SampleRate);
        // The sweep is exponential (even steps of pitch), one multiply a sample.
        double hz = t.From, sweep = t.To > 0 && t.To != t.From ? Math.Pow(t.To / t.From, 1.0 / count) : 1;
        double phase = 0;
        float held = 0;
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (at >= into.Length)
            {
                if (!loop) break;
                at %= into.Length;
            }
            float time = i / (float)SampleRate, u = i / (float)count;
            double f = t.Vibrato != 0 ? hz * (1 + t.Vibrato * Sine(time * 6 % 1)) : hz;
            hz *= sweep;
            phase += f / SampleRate;
            while (phase >= 1) phase -= 1;
            float p = (float)phase;
            float s;
            switch (t.Wave)
            {
                case Wave.Sine: s = Sine(p); break;
                case Wave.Triangle: s = 1 - 4 * MathF.Abs(p - 0.5f); break;
                case Wave.Square: s = p < 0.5f ? 0.6f : -0.6f; break;
                case Wave.Saw: s = (2 * p - 1) * 0.6f; break;
                default:
                    // A new noise value per period of the tone's pitch: a higher "pitch" is a brighter hiss.
                    if (p < f / SampleRate || i == 0)
                    {
                        noise ^= noise << 13;
                        noise ^= noise >> 17;
                        noise ^= noise << 5;
                        held = noise / (float)uint.MaxValue * 2 - 1;
                    }
                    s = held;
                    break;
            }
            into[at] += s * t.Volume * Envelope(time, u, attack, t.Sustain);
        }
    }

    // Up over the attack, then down to silence at the end; sustain keeps it near full for longer.
    private static float Envelope(float time, float u, float attack, float sustain)
    {
        float rise = Math.Min(1, time / attack);
        float fall = 1 - u;
        float shaped = fall * fall;
        if (sustain <= 0) return rise * shaped;
        float k = Math.Min(1, sustain);
        return rise * (k * MathF.Sqrt(Math.Max(0, fall)) + (1 - k) * shaped);
    }

    private static void Limit(float[] samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, MathF.Abs(s));
        if (peak <= 0.9f) return;
        float k = 0.9f / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }
}
