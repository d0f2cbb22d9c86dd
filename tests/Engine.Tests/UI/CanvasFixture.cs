namespace Engine.Tests.UI;

/// <summary>A headless host with one canvas, and helpers to hang widgets on it.</summary>
internal sealed class CanvasFixture
{
    public HeadlessHost Host { get; }
    public SceneObject Root { get; }
    public Canvas Canvas { get; }

    public CanvasFixture(int width = 1080, int height = 1920)
    {
        Host = HeadlessHost.Create(new HostOptions { ScreenWidth = width, ScreenHeight = height, QuietLog = true });
        Root = new SceneObject("Canvas");
        Canvas = Root.AddComponent<Canvas>();
    }

    /// <summary>A widget object with a rect centred at (x, y) canvas units from the bottom-left.</summary>
    public SceneObject Widget(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var o = new SceneObject(name, (parent ?? Root).Transform);
        var r = o.AddComponent<UIRect>();
        r.Anchor = V2.O;
        r.AnchoredPosition = new V2(x, y);
        r.SizeDelta = new V2(w, h);
        return o;
    }

    public UIPushButton Button(string name, float x, float y, float w, float h, List<string> log, SceneObject? parent = null)
    {
        var o = Widget(name, x, y, w, h, parent);
        o.AddComponent<UIImage>();
        var b = o.AddComponent<UIPushButton>();
        b.OnClick.Add(() => log.Add(name));
        return b;
    }

    /// <summary>Press and release at a screen point (pixels) over two frames.</summary>
    public void Click(V2 px)
    {
        Host.PointerDown(px);
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }
}
