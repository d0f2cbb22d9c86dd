using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// The real game, headless: building "Main" from its templates, and one whole autopilot play from the startup
/// scene to the completed level (about 1 930 frames at 1/60 s), which is what `--headless --autoplay` runs.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class MainPlayBenchmarks
{
    [Benchmark]
    public int BuildMain()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        GameContent.Register();
        Scenes.Load(GameContent.MainScene);
        EngineHost.Current!.Step(AutoplayRun.FrameDelta);
        return SceneObject.All.Count;
    }

    [Benchmark]
    public int WholeAutoplay()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        Scenes.Load(GameContent.Register());
        host.Engine.InputSource = new Autopilot(new ScriptedInput(1080, 1920));
        return AutoplayRun.Play(host.Engine, AutoplayRun.DefaultFrames).Frames;
    }
}
