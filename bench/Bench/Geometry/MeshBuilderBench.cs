using BenchmarkDotNet.Attributes;

namespace Bench.Geometry;

/// <summary>Steady-state rebuilds of generated shapes into a mesh that already has their size.</summary>
[MemoryDiagnoser]
public class MeshBuilderBench
{
    private readonly Mesh _torus = new();
    private readonly Mesh _ico = new();

    [GlobalSetup]
    public void Setup()
    {
        TorusSmooth249();
        IcoSphere5();
    }

    /// <summary>249 x 249 segments: 62,500 vertices, 372,006 indices.</summary>
    [Benchmark]
    public void TorusSmooth249() => Msh.Torus(_torus, 249, 249, 1, 0.25f, true);

    /// <summary>2,562 vertices, 5,120 triangles.</summary>
    [Benchmark]
    public void IcoSphere5() => Msh.IcoSphere(_ico, 5, 1);
}
