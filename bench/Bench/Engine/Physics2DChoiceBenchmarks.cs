using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench.Engine;

/// <summary>
/// Our 2-D physics step against Aether.Physics2D's on the same scene: N bodies (boxes and circles, apart from
/// each other) resting on one ground box, gravity on, one 0.02 s step, after both have settled. Aether puts
/// resting bodies to sleep; <see cref="AetherAwakeStep"/> keeps them awake, as ours always are.
/// </summary>
[MemoryDiagnoser]
public class Physics2DChoiceBenchmarks
{
    private AetherWorld _aether = null!;
    private AetherWorld _awake = null!;

    [Params(200, 2000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create();
        _aether = Aether(sleep: true);
        _awake = Aether(sleep: false);
        var floor = new SceneObject("floor");
        floor.Transform.Position = new V3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>().Size = new V2(N * 2, 1);
        for (int i = 0; i < N; i++)
        {
            float x = (i - N / 2) * 1.5f;
            var o = new SceneObject("body");
            o.Transform.Position = new V3(x, 0.5f, 0);
            if (i % 2 == 0) o.AddComponent<BoxCollider2D>();
            else o.AddComponent<CircleCollider2D>();
            o.AddComponent<RigidBody2D>();
        }
        for (int i = 0; i < 200; i++)
        {
            OwnStep();
            AetherStep();
            AetherAwakeStep();
        }
    }

    private AetherWorld Aether(bool sleep)
    {
        var w = new AetherWorld(new AetherVector(0, -9.81f));
        var ground = w.CreateBody(new AetherVector(0, -0.5f), 0, BodyType.Static);
        ground.CreateRectangle(N * 2, 1, 1, AetherVector.Zero);
        for (int i = 0; i < N; i++)
        {
            var b = w.CreateBody(new AetherVector((i - N / 2) * 1.5f, 0.5f), 0, BodyType.Dynamic);
            if (i % 2 == 0) b.CreateRectangle(1, 1, 1, AetherVector.Zero);
            else b.CreateCircle(0.5f, 1);
            b.FixedRotation = true;
            b.SleepingAllowed = sleep;
        }
        return w;
    }

    [Benchmark(Baseline = true)]
    public void OwnStep() => Physics2D.Step(Time.FixedStep);

    [Benchmark]
    public void AetherStep() => _aether.Step(Time.FixedStep);

    [Benchmark]
    public void AetherAwakeStep() => _awake.Step(Time.FixedStep);
}
