using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>The toolkit calls that run per object per frame; each should cost nanoseconds and allocate nothing.</summary>
/// <remarks>
/// Vector results are summed into a float before they leave the benchmark: handing a freshly built 12-byte struct back
/// to the harness stalls on store forwarding (about 8 ns here) and would swamp the call being measured.
/// </remarks>
[MemoryDiagnoser]
public class ToolkitBenchmarks
{
    private V3 _a = new(1, 2, 3), _b = new(-4, 5, 9), _v = new(0.3f, -1, 2);
    private float _t = 0.37f, _f = -1234.5f;
    private V3 _euler = new(30, 50, 70);

    [Benchmark]
    public float V3Lerp() => Sum(V3.Lerp(_a, _b, _t));

    [Benchmark]
    public float EulerAndRotate() => Sum(Q.Euler(_euler) * _v);

    [Benchmark]
    public float Rep() => M.Rep(_f, 360);

    private static float Sum(V3 v) => v.x + v.y + v.z;
}
