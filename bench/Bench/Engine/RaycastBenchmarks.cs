using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>A ray that hits the first box of a row, and one that runs the length of the field between two rows and misses.</summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    [Params(10_000)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create();
        var side = (int)MathF.Ceiling(MathF.Sqrt(Boxes));
        for (var i = 0; i < Boxes; i++)
        {
            var o = new SceneObject("box");
            o.Transform.Position = new V3(i % side * 4, 0, i / side * 4);
            o.AddComponent<BoxCollider>();
        }
    }

    [Benchmark]
    public bool HitFirstInRow() => Physics.Raycast(new V3(0, 0, -10), V3.f, out _);

    [Benchmark]
    public bool MissAlongAGap() => Physics.Raycast(new V3(2, 0, -10), V3.f, out _);
}
