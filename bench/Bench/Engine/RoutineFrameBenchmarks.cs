using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>A frame with N running routines, half waiting a frame and half on a shared scaled wait: no allocation expected.</summary>
[MemoryDiagnoser]
public class RoutineFrameBenchmarks
{
    [Params(100, 1000)]
    public int N;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        var wait = new WaitSeconds(0.05f);
        for (int i = 0; i < N; i++)
        {
            var s = new SceneObject("r").AddComponent<Runner>();
            s.StartRoutine(i % 2 == 0 ? Frames() : Waits(wait));
        }
        _host.StepFrames(10);
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);

    private static IEnumerator Frames()
    {
        while (true) yield return null;
    }

    private static IEnumerator Waits(WaitSeconds wait)
    {
        while (true) yield return wait;
    }

    public sealed class Runner : Script;
}
