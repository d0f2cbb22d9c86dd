using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench.Game;

/// <summary>
/// A whole seed-1 automated play of each scene from the frame after its load to the end of the play, on a
/// fresh scene every time: every gate, coin, burst and label is met for the first time in its scene, so the
/// allocation column is what a play leaves behind after its load, first occurrences included (goal: none
/// but the summary line the run returns).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class PlayAfterLoadBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneAutoplay _autoplay = null!;

    [Params("Main", "arena", "blocks", "cubes")]
    public string Scene = "Main";

    // The themes are made once a process, on a worker thread the column would count too: made before the plays.
    [GlobalSetup]
    public void MakeThemes()
    {
        foreach (var theme in Enum.GetValues<Theme>()) SoundBank.Clip(theme);
    }

    [IterationSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1, ScreenWidth = 1080, ScreenHeight = 1920 });
        string first = GameContent.Register();
        Scenes.Load(Scene == GameContent.MainScene ? first : Scene);
        _autoplay = MoneyRunner.ShippedGame.Definition.Find(Scene)!.Autoplay!;
        _host.Engine.InputSource = _autoplay.Pilot(new ScriptedInput(1080, 1920), false);
        // Up to the frame after the scene's own load (the runner's comes after the startup scene's).
        int loads = Scene == GameContent.MainScene ? 2 : 1;
        _host.RunUntil(() => Scenes.LoadCount >= loads && Scenes.CurrentName == Scene, 600);
        _host.Step();
    }

    [Benchmark]
    public string Play() => _autoplay.Play(new AutoplayArgs(_host.Engine, _autoplay.DefaultFrames, AutoplaySteps.FrameDelta, null, null));
}
