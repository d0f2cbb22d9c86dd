using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>
/// One physics step with 200 solid bodies (boxes and spheres, half of each) resting on a ground box under
/// gravity, each with a script that hears its contact stay: the steady state of a scene full of props.
/// </summary>
[MemoryDiagnoser]
public class SolidContactBenchmarks
{
    private sealed class Listener : Script
    {
        public int Stays;

        protected override void OnCollisionStay(Collision collision) => Stays++;
    }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new V3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new V3(60, 1, 60);
        for (var i = 0; i < 200; i++)
        {
            var o = new SceneObject("prop");
            o.Transform.Position = new V3(i % 20 * 2f - 20, 0.5f, i / 20 * 2f - 10);
            if (i % 2 == 0)
                o.AddComponent<BoxCollider>();
            else
                o.AddComponent<SphereCollider>();
            o.AddComponent<RigidBody>();
            o.AddComponent<Listener>();
        }
        for (var i = 0; i < 100; i++)
            Step();
    }

    [Benchmark]
    public void Step() => Physics.Step(Time.FixedStep);
}
