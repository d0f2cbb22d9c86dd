namespace Engine.Tests.Audio;

/// <summary>Clips made from tones: their length, their level, their sweep, and that making them is repeatable and private.</summary>
public class SynthTests
{
    // Upward zero crossings per second over a stretch of samples: the pitch heard there.
    private static float Hz(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = from + 1; i < to; i++)
            if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n / ((to - from) / (float)Synth.SampleRate);
    }

    [Fact]
    public void A_clip_is_as_long_as_its_latest_tone_and_stays_below_clipping()
    {
        var clip = Synth.Render("c", new Tone(Wave.Square, 440, 440, 0.2f, 1), new Tone(Wave.Saw, 220, 220, 0.3f, 1, At: 0.1f), new Tone(Wave.Noise, 2000, 2000, 0.1f, 1));
        Assert.InRange(clip.Samples.Length, 0.4f * Synth.SampleRate - 1, 0.4f * Synth.SampleRate + 1);
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.5f, 0.9f + 1e-6f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Fact]
    public void A_sweep_moves_from_its_start_pitch_to_its_end_pitch()
    {
        var s = Synth.Render("sweep", new Tone(Wave.Sine, 400, 1600, 1f, 1, Sustain: 1)).Samples;
        Assert.InRange(Hz(s, 0, 2205), 380, 470);
        Assert.InRange(Hz(s, 19845, 22000), 1350, 1650);
    }

    [Fact]
    public void A_loop_wraps_tails_round_to_its_start()
    {
        var clip = Synth.Render("loop", 1f, loop: true, new Tone(Wave.Sine, 300, 300, 0.5f, 1, At: 0.75f, Sustain: 1));
        Assert.Equal(Synth.SampleRate, clip.Samples.Length);
        // The tone runs 0.75 … 1.25 s: its last quarter second sounds at the start of the loop.
        Assert.True(clip.Samples.Take(Synth.SampleRate / 5).Max(MathF.Abs) > 0.1f);
        Assert.Equal(0, clip.Samples.Skip(Synth.SampleRate / 3).Take(Synth.SampleRate / 3).Max(MathF.Abs));
    }

    [Fact]
    public void Making_a_clip_twice_gives_the_same_samples_and_leaves_the_game_random_alone()
    {
        Rnd.Seed(5);
        float expected = Rnd.Val;
        Rnd.Seed(5);
        var a = Synth.Render("n", new Tone(Wave.Noise, 3000, 500, 0.3f));
        var b = Synth.Render("n", new Tone(Wave.Noise, 3000, 500, 0.3f));
        Assert.Equal(a.Samples, b.Samples);
        Assert.Equal(expected, Rnd.Val);
    }
}
