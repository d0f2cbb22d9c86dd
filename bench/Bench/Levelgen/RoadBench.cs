using BenchmarkDotNet.Attributes;
using Game.Tests;

namespace Bench.Levelgen;

/// <summary>
/// Random roads (3 straight pieces at each end) by the generator and by the plain recursion the tests keep as a
/// reference, on one seed. The plain form is quadratic and is not run at a million pieces.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 6)]
public class RoadBench
{
    public static IEnumerable<int> FastSizes => [1_000, 20_000, 1_000_000];
    public static IEnumerable<int> LiteralSizes => [1_000, 20_000];

    [Benchmark]
    [ArgumentsSource(nameof(FastSizes))]
    public int Fast(int n)
    {
        Rnd.Seed(1);
        return A.RoadCreateDatas(n, 3, 3).Count;
    }

    [Benchmark]
    [ArgumentsSource(nameof(LiteralSizes))]
    public int Literal(int n)
    {
        Rnd.Seed(1);
        return RoadLiteral.CreateOnBigStack(n, 3, 3).Count;
    }
}
