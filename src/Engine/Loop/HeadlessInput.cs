namespace Engine;

/// <summary>The pointer, keys and screen as a script sets them; each frame's input snapshot reads this.</summary>
public sealed class HeadlessInput
{
    private readonly System.Text.StringBuilder _typed = new();

    public bool PointerHeld { get; private set; }

    /// <summary>Pixels, origin bottom-left.</summary>
    public V2 PointerPosition { get; private set; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public void SetScreen(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void PointerDown(V2 pixels)
    {
        PointerPosition = pixels;
        PointerHeld = true;
    }

    public void PointerMove(V2 pixels) => PointerPosition = pixels;

    public void PointerUp() => PointerHeld = false;

    public void Type(string text) => _typed.Append(text);

    /// <summary>Typed text since the last call (each frame takes it once).</summary>
    public string TakeTyped()
    {
        if (_typed.Length == 0) return "";
        var s = _typed.ToString();
        _typed.Clear();
        return s;
    }
}
