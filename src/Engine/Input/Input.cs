namespace Engine;

/// <summary>
/// This frame's input, read by game code. The host calls <see cref="BeginFrame"/> once at the start of every
/// frame with its source (the desktop window or a <see cref="ScriptedInput"/>); all reads in the frame see
/// the same snapshot.
/// </summary>
public static class Input
{
    private const int DefaultWidth = 1080, DefaultHeight = 1920;

    private static readonly InputFrame _frame = new();
    private static string _typed = "";

    /// <summary>The primary pointer (first mouse button or first touch) is down.</summary>
    public static bool PointerHeld => _frame.PointerHeld;
    /// <summary>The primary pointer went down during this frame.</summary>
    public static bool PointerDown => _frame.PointerPressed;
    /// <summary>The primary pointer was released during this frame.</summary>
    public static bool PointerUp => _frame.PointerReleased;
    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public static V2 PointerPosition => _frame.PointerPosition;

    /// <summary>Screen size in pixels; before the first frame, the host's.</summary>
    public static int ScreenWidth => _frame.ScreenWidth > 0 ? _frame.ScreenWidth : EngineHost.Current?.ScreenWidth is > 0 and var w ? w : DefaultWidth;
    public static int ScreenHeight => _frame.ScreenHeight > 0 ? _frame.ScreenHeight : EngineHost.Current?.ScreenHeight is > 0 and var h ? h : DefaultHeight;

    /// <summary>The key went down during this frame.</summary>
    public static bool KeyDown(KeyCode key) => _frame.KeyPressed(key);
    public static bool KeyHeld(KeyCode key) => _frame.KeyHeld(key);
    public static bool KeyUp(KeyCode key) => _frame.KeyReleased(key);

    /// <summary>Characters typed during this frame ("" when none).</summary>
    public static string TypedText => _typed;

    /// <summary>
    /// Takes this frame's snapshot from <paramref name="source"/> (none: held state stays, edges clear). The screen
    /// size given is used unless the source reports its own.
    /// </summary>
    public static void BeginFrame(IInputSource? source, int screenWidth = 0, int screenHeight = 0)
    {
        _frame.BeginFrame();
        if (screenWidth > 0 && screenHeight > 0)
        {
            _frame.ScreenWidth = screenWidth;
            _frame.ScreenHeight = screenHeight;
        }
        source?.Fill(_frame);
        // One string per frame that has typing; none otherwise.
        _typed = _frame.Typed.Length == 0 ? "" : _frame.Typed.ToString();
    }

    /// <summary>Forgets everything (a new host starts from a released pointer and no keys).</summary>
    public static void Reset()
    {
        _frame.Reset();
        _typed = "";
    }
}
