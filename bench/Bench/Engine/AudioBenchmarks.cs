using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The sound the game makes: a play on the voice set (should allocate nothing) and what making each clip costs
/// (done once per process, on a worker thread while the window opens).
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private AudioClip _clip = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        host.Step();
        _clip = Synth.Render("beep", new Tone(Wave.Triangle, 440, 880, 0.1f));
    }

    /// <summary>Sixteen plays: every voice taken, the oldest stolen.</summary>
    [Benchmark]
    public int Play16()
    {
        int v = 0;
        for (int i = 0; i < 16; i++) v += Audio.Play(_clip, 0.8f, 1 + i * 0.01f);
        return v;
    }

    [Benchmark]
    public int Effects()
    {
        int n = 0;
        foreach (var s in Enum.GetValues<global::Game.Sfx>()) n += global::Game.SoundRecipes.Make(s).Samples.Length;
        return n;
    }

    [Benchmark]
    public int MenuTheme() => global::Game.ThemeRecipes.Make(global::Game.Theme.Menu).Samples.Length;

    [Benchmark]
    public int PlayTheme() => global::Game.ThemeRecipes.Make(global::Game.Theme.Play).Samples.Length;
}
