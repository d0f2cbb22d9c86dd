using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>
/// One frame holding one physics step, with 200 solid crates resting on a ground box and 200 2-D crates resting
/// on a 2-D ground, every crate with a script that hears its stays. Steady state: every contact is old, so the
/// frame should allocate nothing; the budget is 0.5 ms.
/// </summary>
[MemoryDiagnoser]
public class ContactFrameBenchmarks
{
    private const int Crates = 200;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new V3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new V3(Crates * 2, 1, 4);
        var floor = new SceneObject("floor");
        floor.Transform.Position = new V3(0, -0.5f, 20);
        floor.AddComponent<BoxCollider2D>().Size = new V2(Crates * 2, 1);
        for (int i = 0; i < Crates; i++)
        {
            float x = (i - Crates / 2) * 1.5f;
            var solid = new SceneObject("crate");
            solid.Transform.Position = new V3(x, 0.5f, 0);
            solid.AddComponent<BoxCollider>();
            solid.AddComponent<RigidBody>();
            solid.AddComponent<Stays>();
            var flat = new SceneObject("crate2d");
            flat.Transform.Position = new V3(x, 0.5f, 20);
            if (i % 2 == 0) flat.AddComponent<BoxCollider2D>();
            else flat.AddComponent<CircleCollider2D>();
            flat.AddComponent<RigidBody2D>();
            flat.AddComponent<Stays>();
        }
        _host.StepFrames(200, Time.FixedStep); // settled: every contact is a stay
    }

    [Benchmark]
    public void Frame() => _host.Step(Time.FixedStep);

    public sealed class Stays : Script
    {
        public int Count;

        protected override void OnCollisionStay(Collision collision) => Count++;

        protected override void OnCollisionStay2D(Collision2D collision) => Count++;
    }
}
