using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>
/// What a drawn frame asks of the placement handles: world matrix and position of 100 objects at the end of a
/// parent chain <see cref="Depth"/> long, as a renderer reads them, with the chain's root still or moving each frame.
/// </summary>
[MemoryDiagnoser]
public class WorldPlacementBenchmarks
{
    private const int Leaves = 100;
    private readonly List<Transform> _leaves = [];
    private Transform _root = null!;
    private float _x;

    [Params(1, 4, 8)]
    public int Depth { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create();
        _root = new SceneObject("root").Transform;
        var parent = _root;
        for (var d = 1; d < Depth; d++)
        {
            var o = new SceneObject("link", parent).Transform;
            o.LocalPosition = new V3(0, 1, 0);
            o.LocalRotation = Q.Euler(0, 10, 0);
            parent = o;
        }
        for (var i = 0; i < Leaves; i++)
        {
            var leaf = new SceneObject("leaf", parent).Transform;
            leaf.LocalPosition = new V3(i, 0, 0);
            _leaves.Add(leaf);
        }
    }

    [Benchmark]
    public float ReadStill() => Read();

    [Benchmark]
    public float ReadAfterRootMoved()
    {
        _x = -_x + 0.01f;
        _root.LocalPosition = new V3(_x, 0, 0);
        return Read();
    }

    private float Read()
    {
        float sum = 0;
        foreach (var t in _leaves)
            sum += t.LocalToWorld.m03 + t.Position.z;
        return sum;
    }
}
