using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The city scene: building it (its road pieces, up to 100 houses, the props plaza, the run's stacks and gates)
/// from registered content, and one frame of the run a few seconds in: the car, its pickups, the chasing camera,
/// the money stream, the customer, sprayers, water and billboards.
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
    public void SetupDrive() => StartRun(300);

    private void StartRun(int framesIn)
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        GameContent.Register();
        Scenes.Load(CitySceneBuilder.Scene);
        _host.StepFrames(2);
        A.CC.Play();
        _host.StepFrames(framesIn);
        if (GameController.State != GameState.Playing)
            throw new InvalidOperationException("The city run is not in play.");
    }

    [Benchmark]
    public void DriveFrame() => _host.Step();

    // A fresh run each time, from its start: ten seconds of turns, ramps, pickups and a gate, where the chasing
    // camera weighs its places among the road and the houses (the frame above soon reaches the run's end and
    // measures the car standing there).
    [IterationSetup(Target = nameof(DriveStretch))]
    public void SetupStretch() => StartRun(1);

    /// <summary><see cref="StretchFrames"/> frames of the run from its start.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void DriveStretch() => _host.StepFrames(StretchFrames);

    public const int StretchFrames = 600;
}
