namespace Engine;

/// <summary>
/// This frame's input, read by game code. The host calls <see cref="BeginFrame"/> once at the start of every
/// frame with its source (the desktop window or a <see cref="ScriptedInput"/>); all reads in the frame see
/// the same snapshot.
/// </summary>
public static class Input
{
    private const int DefaultWidth = 1080, DefaultHeight = 1920;

    /// <summary>One world's input: this frame's snapshot and its typed text.</summary>
    internal sealed class State
    {
        public readonly InputFrame Frame = new();
        public string Typed = "";
    }

    private static InputFrame Frame => World.Current.Input.Frame;

    /// <summary>The primary pointer (first mouse button or first touch) is down.</summary>
    public static bool PointerHeld => Frame.PointerHeld;
    /// <summary>The primary pointer went down during this frame.</summary>
    public static bool PointerDown => Frame.PointerPressed;
    /// <summary>The primary pointer was released during this frame.</summary>
    public static bool PointerUp => Frame.PointerReleased;
    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public static V2 PointerPosition => Frame.PointerPosition;

    /// <summary>Screen size in pixels; before the first frame, the host's.</summary>
    public static int ScreenWidth => Frame.ScreenWidth > 0 ? Frame.ScreenWidth : World.Current.Host?.ScreenWidth is > 0 and var w ? w : DefaultWidth;
    /// <summary>Screen height in pixels; before the first frame, the host's.</summary>
    public static int ScreenHeight => Frame.ScreenHeight > 0 ? Frame.ScreenHeight : World.Current.Host?.ScreenHeight is > 0 and var h ? h : DefaultHeight;

    /// <summary>The key went down during this frame.</summary>
    public static bool KeyDown(KeyCode key) => Frame.KeyPressed(key);
    /// <summary>The key is down in this frame.</summary>
    public static bool KeyHeld(KeyCode key) => Frame.KeyHeld(key);
    /// <summary>The key went up during this frame.</summary>
    public static bool KeyUp(KeyCode key) => Frame.KeyReleased(key);

    /// <summary>Left and right held, -1, 0 or 1: the arrow keys, A and D, a gamepad's D-pad and left stick.</summary>
    public static int Horizontal => Axis(KeyCode.RightArrow, KeyCode.D, KeyCode.PadRight) - Axis(KeyCode.LeftArrow, KeyCode.A, KeyCode.PadLeft);

    /// <summary>Up and down held, -1 (down), 0 or 1 (up): the arrow keys, W and S, the D-pad and the left stick.</summary>
    public static int Vertical => Axis(KeyCode.UpArrow, KeyCode.W, KeyCode.PadUp) - Axis(KeyCode.DownArrow, KeyCode.S, KeyCode.PadDown);

    private static int Axis(KeyCode a, KeyCode b, KeyCode c) => KeyHeld(a) || KeyHeld(b) || KeyHeld(c) ? 1 : 0;

    /// <summary>Characters typed during this frame ("" when none).</summary>
    public static string TypedText => World.Current.Input.Typed;

    /// <summary>
    /// Takes this frame's snapshot from <paramref name="source"/> (none: held state stays, edges clear). The screen
    /// size given is used unless the source reports its own.
    /// </summary>
    public static void BeginFrame(IInputSource? source, int screenWidth = 0, int screenHeight = 0)
    {
        var s = World.Current.Input;
        var frame = s.Frame;
        frame.BeginFrame();
        if (screenWidth > 0 && screenHeight > 0)
        {
            frame.ScreenWidth = screenWidth;
            frame.ScreenHeight = screenHeight;
        }
        source?.Fill(frame);
        // A focus change reaches the game through the input, so a replay brings it back when it was recorded.
        if (frame.Focused is bool focused)
            Services.Application.NotifyFocus(focused);
        // One string per frame that has typing; none otherwise.
        s.Typed = frame.Typed.Length == 0 ? "" : frame.Typed.ToString();
    }
}
