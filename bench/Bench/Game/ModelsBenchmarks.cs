using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// Building every model once, as a content registration does: with the mesh library empty (every mesh
/// generated, the road's merged stripes and kerbs included) and with it filled (meshes shared, only the
/// objects made), which is what a second copy of any model costs.
/// </summary>
[MemoryDiagnoser]
public class ModelsBenchmarks
{
    private SceneObject _parent = null!;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        _parent = SceneObject.CreateTemplate("Models");
    }

    [Benchmark]
    public int FirstBuild()
    {
        Shapes.Reset();
        Palette.Reset();
        return BuildAll();
    }

    [Benchmark]
    public int SharedBuild() => BuildAll();

    private int BuildAll()
    {
        var root = new SceneObject("All", _parent.Transform);
        for (int i = 0; i < Models.TierCount; i++) Models.TierModel(root, i);
        Models.RunningFigure(root);
        Models.FinishFigure(root);
        Models.HandOffFigure(root);
        Models.BotFigure(root, Palette.BotColors[0]);
        Models.Track(root, -20, 392, 10);
        Models.LowerTrack(root, 366, 426, 16);
        Models.FinishLine(root, 10);
        for (int i = 0; i < Models.FinishSteps; i++) Models.FinishStep(root, i);
        Models.GateFrame(root, 4.6f, 3.2f);
        Models.Obstacle(root, 0);
        Models.Obstacle(root, 1);
        Models.Coin(root);
        Models.DoorLeaf(root);
        Models.Crate(root);
        Models.Key(root);
        int n = root.Transform.ChildCount;
        EngineObject.DestroyNow(root);
        return n;
    }
}
