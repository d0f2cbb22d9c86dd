using BenchmarkDotNet.Attributes;
using Housekeeping;
using HousekeepingIO = Housekeeping.IO;

namespace Bench.Game;

/// <summary>
/// The whole source housekeeping on this repository: once with everything up to date (the usual run: reads,
/// compares, writes nothing), once with the generators' caches gone (every generator regenerates and compares
/// its outputs). The budget is 1 s.
/// </summary>
[MemoryDiagnoser]
public class HousekeepingBenchmarks
{
    private string _root = null!;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(d!.FullName, "MoneyRunner.slnx"))) d = d.Parent;
        _root = d.FullName.Replace('\\', '/') + "/";
        HousekeepingIO.Housekeeping(_root);
    }

    [Benchmark(Baseline = true)]
    public bool UpToDate() => HousekeepingIO.Housekeeping(_root);

    [IterationSetup(Target = nameof(WithoutCaches))]
    public void DropCaches()
    {
        if (Directory.Exists(_root + SourceMap.Cache)) Directory.Delete(_root + SourceMap.Cache, recursive: true);
    }

    [Benchmark]
    public bool WithoutCaches() => HousekeepingIO.Housekeeping(_root);
}
