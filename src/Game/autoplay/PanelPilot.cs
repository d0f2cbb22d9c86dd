namespace Game;

/// <summary>
/// Opens the settings panel from the menu and drags the colour picker's hue knob from the bottom of its strip
/// to the middle, as a player would: a scripted visit for window tests and screenshots. Frames count from the
/// first frame of "Main"; keys and the screen size come from the source it wraps.
/// </summary>
public sealed class PanelPilot : IInputSource
{
    /// <summary>Frame of "Main" on which the cog is pressed; the panel is open two frames later.</summary>
    public const int OpenAt = 20;
    /// <summary>Frames of the drag: down at the strip's foot, up at its middle.</summary>
    public const int DragFrom = 40, DragTo = 60;

    private readonly IInputSource? _inner;
    private SceneFrames _frames;
    private bool _held;
    private V2 _pos;

    /// <summary>A visit over <paramref name="inner"/>, which gives the keys and the screen size.</summary>
    public PanelPilot(IInputSource? inner = null) => _inner = inner;

    /// <summary>Where to ask for a screenshot of the open panel just before the drag (none: no request).</summary>
    public string? CaptureBeforeDrag { get; init; }

    /// <summary>Main's frames so far.</summary>
    public int Frame => _frames.Count;

    /// <summary>Fills the frame from the wrapped source, then puts the visit's pointer in it.</summary>
    public void Fill(InputFrame frame)
    {
        _inner?.Fill(frame);
        if (Scenes.CurrentName != Initializer.MainScene) return;
        _frames.Tick();
        int n = _frames.Count;
        if (n == DragFrom - 1 && CaptureBeforeDrag is { } path) ScreenCapture.Request(path);
        bool pressed = false, released = false;
        if (n == OpenAt && Cog() is { } cog) Down(cog.ScreenRect.center, ref pressed);
        else if (n == OpenAt + 1) Up(ref released);
        else if (n >= DragFrom && n <= DragTo && HueStrip() is { } hue)
        {
            var r = hue.ScreenRect;
            float t = (float)(n - DragFrom) / (DragTo - DragFrom);
            var at = new V2(r.center.x, r.y + r.height * (0.02f + 0.48f * t));
            if (n == DragFrom) Down(at, ref pressed);
            else _pos = at;
        }
        else if (n == DragTo + 1) Up(ref released);
        frame.PointerPressed = pressed;
        frame.PointerReleased = released;
        frame.PointerHeld = _held;
        frame.PointerPosition = _pos;
    }

    private void Down(V2 at, ref bool pressed)
    {
        _pos = at;
        _held = pressed = true;
    }

    private void Up(ref bool released)
    {
        released = _held;
        _held = false;
    }

    private static UIPushButton? Cog()
    {
        foreach (var b in SceneObject.FindAll<UIPushButton>())
            if (b.SceneObject.Name == SettingsPanel.ButtonName) return b;
        return null;
    }

    /// <summary>The picker's hue strip, when the panel shows it.</summary>
    public static UIImage? HueStrip() => SceneObject.FindFirst<ColorPicker>()?.Transform.Find("Hue")?.SceneObject.GetComponent<UIImage>();

    /// <summary>The picker's result swatch, when the panel shows it.</summary>
    public static UIImage? Swatch() => SceneObject.FindFirst<ColorPicker>()?.Transform.Find("Result/Result")?.SceneObject.GetComponent<UIImage>();
}
