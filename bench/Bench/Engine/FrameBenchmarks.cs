using BenchmarkDotNet.Attributes;

namespace Bench.Engine;

/// <summary>
/// One frame of the loop with N scripts whose every-frame hook does nothing, against a plain loop making the
/// same N virtual calls. The loop should stay within 2x of the plain calls and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    [Params(10, 100, 1000, 10000)]
    public int N;

    private HeadlessHost _host = null!;
    private Plain[] _plain = null!;
    private Empty[] _scripts = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        // Two script types taking turns, as in a real scene: the calls stay true virtual calls on both sides.
        _scripts = new Empty[N];
        for (int i = 0; i < N; i++)
        {
            var o = new SceneObject("s");
            _scripts[i] = i % 2 == 0 ? o.AddComponent<Empty>() : o.AddComponent<Empty2>();
        }
        _host.StepFrames(3); // starts done, lists compacted
        _plain = new Plain[N];
        for (int i = 0; i < N; i++) _plain[i] = i % 2 == 0 ? new PlainA() : new PlainB();
        // Time scale 0: no physics steps, so the frame is the hook run and the loop's fixed costs.
        Time.TimeScale = 0;
    }

    [Benchmark(Baseline = true)]
    public void PlainVirtualCalls()
    {
        var a = _plain;
        for (int i = 0; i < a.Length; i++) a[i].Tick();
    }

    /// <summary>The same virtual calls on the same script objects, with no loop machinery around them.</summary>
    [Benchmark]
    public void SameScriptsPlainLoop()
    {
        var a = _scripts;
        for (int i = 0; i < a.Length; i++) a[i].Tick();
    }

    [Benchmark]
    public void EngineFrame() => _host.Step(1f / 60f);

    public class Empty : Script
    {
        protected override void OnUpdate() { }

        public void Tick() => OnUpdate();
    }

    public sealed class Empty2 : Empty
    {
        protected override void OnUpdate() { }
    }

    public abstract class Plain
    {
        public abstract void Tick();
    }

    private sealed class PlainA : Plain
    {
        public override void Tick() { }
    }

    private sealed class PlainB : Plain
    {
        public override void Tick() { }
    }
}
