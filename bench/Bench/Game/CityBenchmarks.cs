using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The city scene: building it (300 road pieces, up to 100 houses, the props plaza) from registered content, and
/// one frame of the drive a few seconds in, with the money stream, the customer, sprayers, water and billboards.
/// </summary>
[MemoryDiagnoser]
public class CityBenchmarks
{
    private HeadlessHost _host = null!;

    // Each build starts from a fresh host with the content registered, as a scene load would find it.
    [IterationSetup(Target = nameof(Build))]
    public void SetupBuild()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        GameContent.Register();
    }

    [Benchmark]
    [InvocationCount(1)]
    public int Build()
    {
        CitySceneBuilder.Build();
        return SceneObject.All.Count;
    }

    [GlobalSetup(Target = nameof(DriveFrame))]
    public void SetupDrive()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        GameContent.Register();
        Scenes.Load(CitySceneBuilder.Scene);
        _host.StepFrames(300);
    }

    [Benchmark]
    public void DriveFrame() => _host.Step();
}
