using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>
/// One physics step over a field of static trigger boxes crossed by ten moving bodies. A step re-places only
/// the colliders whose objects moved and tests only the bodies' neighbourhoods, so the static field costs
/// next to nothing; <see cref="StepEveryBoxMoved"/> is the worst case, where every box moved since the last step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const float Spacing = 2f;
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Transform> _boxes = [];
    private float _nudge = 0.001f;
    private float _extent;

    [Params(1_000, 10_000, 100_000)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create();
        var side = (int)MathF.Ceiling(MathF.Sqrt(Boxes));
        _extent = side * Spacing;
        for (var i = 0; i < Boxes; i++)
        {
            var o = new SceneObject("box");
            o.Transform.Position = new V3(i % side * Spacing, 0, i / side * Spacing);
            o.AddComponent<BoxCollider>().IsTrigger = true;
            _boxes.Add(o.Transform);
        }
        for (var i = 0; i < 10; i++)
        {
            var o = new SceneObject("body");
            o.Transform.Position = new V3(_extent * (i + 0.5f) / 10, 0, 0.5f);
            o.AddComponent<SphereCollider>();
            var rb = o.AddComponent<RigidBody>();
            rb.UseGravity = false;
            rb.Velocity = new V3(0, 0, 8);
            _bodies.Add(rb);
        }
        for (var i = 0; i < 50; i++)
            Step();
    }

    [Benchmark]
    public void Step()
    {
        // Keep the bodies inside the field: turn back at its ends.
        foreach (var b in _bodies)
        {
            var z = b.Position.z;
            if ((z > _extent && b.Velocity.z > 0) || (z < 0 && b.Velocity.z < 0))
                b.Velocity = -b.Velocity;
        }
        Physics.Step(Time.FixedStep);
    }

    [Benchmark]
    public void StepEveryBoxMoved()
    {
        _nudge = -_nudge;
        var d = new V3(_nudge, 0, 0);
        foreach (var t in _boxes)
            t.LocalPosition += d;
        Step();
    }
}
