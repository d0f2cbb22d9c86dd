using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>
/// The game-core calls components make every frame: the state predicates, the controller lookup behind
/// <c>A.GC</c> (a lock per call), the per-axis placement setters, and the pointer reads. None should allocate.
/// </summary>
[MemoryDiagnoser]
public class GameCoreBenchmarks
{
    private SceneObject _child = null!;
    private float _y;

    [GlobalSetup]
    public void Setup()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        new SceneObject("GameController").AddComponent<GameController>();
        var parent = new SceneObject("parent");
        parent.Transform.Rotation = Q.Euler(0, 90, 0);
        parent.Transform.LocalScale = new V3(2, 2, 2);
        _child = new SceneObject("child", parent.Transform);
        host.Step();
        GameController.State = GameState.Playing;
    }

    [Benchmark]
    public bool Predicates() => A.IsPlaying && !MB.IsPause && !A.IsGameOver;

    [Benchmark]
    public GameController ControllerLookup() => A.GC;

    [Benchmark]
    public float PerAxisWorldSetter()
    {
        _y += 0.01f;
        _child.TpY(_y);
        return _child.Tp().y;
    }

    [Benchmark]
    public float Pointer() => A.MP.x + (A.IsClick ? 1 : 0);
}
