using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One frame of the real "Main" with the settings panel open, idle and while the hue knob is dragged: a drag
/// frame rewrites the picker's square texture and restyles every skinned widget with the edited accent.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(600)]
public class SettingsPanelBenchmarks
{
    private HeadlessHost _host = null!;
    private Rect _hue;
    private int _frame;

    [Params(false, true)]
    public bool Dragging { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(new HostOptions { QuietLog = true, Seed = 1 });
        Scenes.Load(GameContent.Register());
        _host.RunUntil(() => Scenes.CurrentName == GameContent.MainScene, 60);
        _host.StepFrames(5);
        A.GS.Show();
        _host.StepFrames(2);
        _hue = PanelPilot.HueStrip()!.ScreenRect;
        if (Dragging) _host.PointerDown(_hue.center);
        _host.Step();
        _frame = 0;
    }

    [Benchmark]
    public void PanelFrame()
    {
        if (Dragging) _host.PointerMove(new V2(_hue.center.x, _hue.y + _hue.height * (++_frame % 100) / 100f));
        _host.Step();
    }
}
