namespace Desktop;

/// <summary>GUI-pass drawings of the "widgets" test scene: a styled, wrapped label on a background, and a rotated texture.</summary>
internal sealed class WidgetsGui : Script
{
    private readonly GuiStyle _style = new() { FontSize = 26, TextColor = new Col(1, 0, 0, 1), WordWrap = true, ContentOffset = new V2(6, 4) };
    private Texture? _swatch;
    private int _frame;

    /// <summary>Where the scene asks the engine for a screenshot of its third frame (none: no request).</summary>
    public static string? CapturePath { get; set; }
    public static ScreenshotRequest? Capture { get; private set; }

    protected override void OnCreate()
    {
        _style.Background = new Texture(1, 1, "white");
        _swatch = new Texture(2, 2, "swatch");
        _swatch.SetPixel(0, 0, new Col(1, 0, 0, 1));
        _swatch.SetPixel(1, 0, new Col(0, 1, 0, 1));
        _swatch.SetPixel(0, 1, new Col(0, 0, 1, 1));
        _swatch.SetPixel(1, 1, new Col(1, 1, 0, 1));
        _swatch.Filter = TextureFilter.Point;
        _swatch.Apply();
    }

    protected override void OnUpdate()
    {
        if (++_frame == 3 && CapturePath != null) Capture = ScreenCapture.Request(CapturePath);
    }

    protected override void OnGui()
    {
        Gui.Label(new Rect(20, 330, 300, 120), "Exception: a long message that wraps onto the next lines", _style);
        Gui.RotateAroundPivot(30, new V2(420, 390));
        Gui.DrawTexture(new Rect(370, 340, 100, 100), _swatch);
        Gui.Matrix = Matrix4.Identity;
    }
}
