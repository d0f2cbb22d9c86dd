using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>
/// A frame of the real "Main" a second into the run with the level's content (gate rows, coins, obstacles,
/// doors) laid out again <see cref="Content"/> − 1 times further down the track. Content out of sight should
/// cost (almost) nothing: goal 16x ≤ 1.5 × 1x. The runner runs straight: the autopilot, which weighs every
/// gate and coin of the level each frame, would measure itself rather than the game.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(600)]
public class LevelLengthBenchmarks
{
    private const float CopySpacing = 450;
    private HeadlessHost _host = null!;

    [Params(1, 4, 16)]
    public int Content;

    [IterationSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        Scenes.Load(GameContent.Register());
        _host.RunUntil(() => SceneObject.FindFirst<CanvasController>() is not null && Time.FrameCount > 2, 600);
        SceneObject.FindFirst<CanvasController>()!.Play();
        var spawner = SceneObject.FindFirst<LevelSpawner>()!;
        var content = spawner.tf.Find("Gates")!.SceneObject;
        for (int i = 1; i < Content; i++)
            SceneObject.Instantiate(content, spawner.tf).Transform.Position = content.Transform.Position + new V3(0, 0, CopySpacing * i);
        _host.StepFrames(60);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
