using BenchmarkDotNet.Attributes;

namespace Bench.Geometry;

/// <summary>A scene of 100 default UV spheres, each rebuilt from its fields every frame.</summary>
[MemoryDiagnoser]
public class PrimitiveShapeBench
{
    private readonly List<PrimitiveShape> _shapes = [];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        for (int i = 0; i < 100; i++)
        {
            var shape = new SceneObject($"sphere {i}").AddComponent<PrimitiveShape>();
            shape.type = PrimitiveShapeType.UvSphere;
            shape.t = new Tf(new V3(i % 10, i / 10, 0));
            _shapes.Add(shape);
        }
        _host.StepFrames(3);
    }

    /// <summary>One whole headless frame: the engine loop plus the 100 rebuilds.</summary>
    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>The 100 rebuilds alone.</summary>
    [Benchmark]
    public void Rebuilds()
    {
        foreach (var s in _shapes) s.Rebuild();
    }
}
