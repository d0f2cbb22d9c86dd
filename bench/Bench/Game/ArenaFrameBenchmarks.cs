using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One frame of the hole arena in play, with 10 competitors and 500 or 2,000 props: the holes move on solid
/// contacts, the bots hunt, swallow, grow and score, props sink and come back, the HUD leaderboard follows, the
/// world pointers and the names draw. Each iteration starts from a fresh arena a second into the play and steps
/// the next ten seconds of it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(600)]
public class ArenaFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(500, 2000)]
    public int Props { get; set; } = 500;

    [IterationSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        GameContent.Register();
        // A longer play on a larger floor than the game's, so the props fit and the play outlasts the measurement.
        Scenes.Register(ArenaSceneBuilder.Scene, () => ArenaSceneBuilder.Build(new ArenaSceneBuilder.Setup(9, Props, Props > 500 ? 70 : 40, 600)));
        Scenes.Load(ArenaSceneBuilder.Scene);
        _host.Engine.InputSource = new ArenaAutopilot(new ScriptedInput(540, 960));
        if (!_host.RunUntil(() => GameController.State == GameState.Playing, 600) || SceneObject.FindFirst<ArenaGame>()!.props.Count != Props)
            throw new InvalidOperationException($"The arena did not start with {Props} props.");
        _host.StepFrames(60);
    }

    [Benchmark]
    public void ArenaFrame() => _host.Step();
}

/// <summary>
/// The world pointers' GUI pass with 50 pointers, half of them in view (icon, name and distance) and half out of
/// view (edge arrow, icon and label), measured as the frame that holds it.
/// </summary>
[MemoryDiagnoser]
public class PointerPassBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        gc.followType = FollowType.HudPointer;
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var manager = new SceneObject("HWPManager").AddComponent<HWPManager>();
        manager.LocalPlayer = cam.Transform;
        var icon = new Texture(16, 16);
        var arrow = new Texture(16, 16);
        for (int i = 0; i < 50; i++)
        {
            var o = new SceneObject("Marker" + i);
            // Even ones in view ahead, odd ones far to the sides.
            o.Transform.Position = i % 2 == 0 ? new V3(i * 0.2f - 5, 0, 20 + i) : new V3((i % 4 == 1 ? 1 : -1) * 80, i - 25, 10);
            var info = o.AddComponent<HWP>().info;
            info.m_Icon = icon;
            info.arrow.ArrowIcon = arrow;
            info.text = "Bot " + i;
        }
        _host.StepFrames(3);
        GameController.State = GameState.Playing;
        _host.StepFrames(200);
    }

    [Benchmark]
    public void FrameWithPointers() => _host.Step();
}
