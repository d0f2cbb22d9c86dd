namespace Engine.Tests;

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
    public SceneObject Widget(string name, float x, float y, float w, float h, SceneObject? parent = null) =>
        UIPlacement.Rect(parent ?? Root, name, V2.O, new V2(x, y), new V2(w, h));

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
