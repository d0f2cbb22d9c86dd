using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One frame of the real "Main" while the autopilot runs the road: movement, gates, coins, obstacles, camera,
/// HUD. Each iteration starts from a fresh scene a second into the run and steps the next ten seconds of it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(600)]
public class MainFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [IterationSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        Scenes.Load(GameContent.Register());
        _host.Engine.InputSource = new Autopilot(new ScriptedInput(1080, 1920));
        _host.RunUntil(() => GameController.State == GameState.Playing, 600);
        _host.StepFrames(60);
    }

    [Benchmark]
    public void RunFrame() => _host.Step();
}
