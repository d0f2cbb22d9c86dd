using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// Loading "Main" in a host whose content is registered, up to its first frame: what every level's load costs
/// once the templates exist (<see cref="MainPlayBenchmarks.BuildMain"/> makes the host and its content too).
/// </summary>
[MemoryDiagnoser]
public class MainLoadBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        GameContent.Register();
        LoadMain();
    }

    [Benchmark]
    public int LoadMain()
    {
        Scenes.Load(GameContent.MainScene);
        EngineHost.Current!.Step(AutoplayRun.FrameDelta);
        return SceneObject.All.Count;
    }
}
