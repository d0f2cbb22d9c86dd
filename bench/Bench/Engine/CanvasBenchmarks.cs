using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One frame of UI work on a canvas of 20 widgets (buttons, a slider, a toggle, an input field, texts and images in
/// nested panels): the pointer snapshot, routing (hit test, press, drag, release, click) and placing every widget's
/// screen rect and text layout as the renderer reads them. Should allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmarks
{
    private readonly List<UIRect> _rects = [];
    private readonly List<UIText> _texts = [];
    private ScriptedInput _input = null!;
    private int _frame;
    private int _clicks;

    [GlobalSetup]
    public void Setup()
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = 540, ScreenHeight = 960, QuietLog = true });
        _input = host.Input;
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        for (int p = 0; p < 4; p++)
        {
            var panel = Widget("panel" + p, root, 540, 300 + p * 400, 1000, 350);
            panel.AddComponent<UIImage>();
            var button = Widget("button" + p, panel, 250, 175, 300, 120);
            button.AddComponent<UIImage>();
            button.AddComponent<UIPushButton>().OnClick.Add(() => _clicks++);
            var label = Widget("label" + p, button, 150, 60, 280, 100);
            var text = label.AddComponent<UIText>();
            text.Text = "Play " + p;
            text.Alignment = TextAnchor.MiddleCenter;
            _texts.Add(text);
            var control = Widget("control" + p, panel, 750, 175, 400, 80);
            switch (p)
            {
                case 0: control.AddComponent<UISlider>(); break;
                case 1: control.AddComponent<UIToggle>(); break;
                case 2: control.AddComponent<UIInputField>().Text = "Player"; break;
                default: control.AddComponent<UIImage>().Type = ImageType.Filled; break;
            }
        }
        // 4 panels x 4 widgets = 16, plus 4 free texts: 20 widgets.
        for (int i = 0; i < 4; i++)
        {
            var t = Widget("hud" + i, root, 135 + 270 * i, 1850, 250, 60).AddComponent<UIText>();
            t.Text = "$" + (i * 125);
            _texts.Add(t);
        }
        host.StepFrames(2);
        foreach (var r in SceneObject.FindAll<UIRect>()) _rects.Add(r);
    }

    private static SceneObject Widget(string name, SceneObject parent, float x, float y, float w, float h) =>
        UIPlacement.Rect(parent, name, V2.O, new V2(x, y), new V2(w, h));

    /// <summary>A frame: in turn a press and release on a button, a press, drags and release on the slider, idle frames; then every rect and text placed.</summary>
    [Benchmark]
    public float LayoutAndRouting()
    {
        switch (_frame++ & 7)
        {
            case 0: _input.PointerDown(new V2(125, 150)); break;      // button0 (pixels at half scale)
            case 1: _input.PointerUp(); break;                        // click
            case 2: _input.PointerDown(new V2(320, 150)); break;      // slider0
            case 3: case 4: _input.PointerMove(new V2(300 + (_frame & 63), 150)); break;  // drag
            case 5: _input.PointerUp(); break;
        }
        Input.BeginFrame(_input);
        UIInput.Process();
        float sum = 0;
        for (int i = 0; i < _rects.Count; i++) sum += _rects[i].ScreenRect.x;
        for (int i = 0; i < _texts.Count; i++) sum += _texts[i].ScreenLayout.Size.x;
        return sum + _clicks;
    }
}
