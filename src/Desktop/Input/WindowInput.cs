using Raylib_cs;

namespace Desktop;

/// <summary>
/// Feeds the engine from the raylib window: pointer (mouse or first touch), keys, gamepads and typed characters. Like a
/// key tap, a click whose press and release fall inside one frame still reaches the engine as a press and release.
/// </summary>
internal sealed class WindowInput : IInputSource, IDisposable
{
    private readonly X11Clicks? _clicks = X11Clicks.TryOpen();
    private readonly ClickTally _tally = new();
    private readonly RaylibGamepads _pads = new();

    public void Fill(InputFrame frame)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        frame.ScreenWidth = w;
        frame.ScreenHeight = h;
        // The game hears when the window loses focus, as a phone app hears it is backgrounded.
        frame.Focused = Raylib.IsWindowFocused();

        var mouse = Raylib.GetMousePosition();
        int touches = Raylib.GetTouchPointCount();
        var touch = touches > 0 ? Raylib.GetTouchPosition(0) : default;
        PointerMapping.Apply(frame, Raylib.IsMouseButtonDown(MouseButton.Left), new V2(mouse.X, mouse.Y),
            touches, new V2(touch.X, touch.Y), h);
        if (_clicks != null)
        {
            // Clicks elsewhere on the screen are not ours.
            bool over = Raylib.IsWindowFocused() && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < w && mouse.Y < h;
            int presses = _clicks.TakePresses();
            _tally.Frame(frame, over ? presses : 0);
        }

        foreach (var (rl, key) in KeyMap.Pairs) frame.SetKey(key, Raylib.IsKeyDown(rl));
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) AddTap(frame, (KeyboardKey)k);
        GamepadMapping.Apply(frame, _pads);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 32 || c == 127) continue;
            if (c <= 0xFFFF) frame.Typed.Append((char)c);
            else frame.Typed.Append(char.ConvertFromUtf32(c));
        }
    }

    /// <summary>
    /// A key raylib queued as pressed since the last frame. When it is up again already (a tap quicker than a frame),
    /// the held state never saw it; the engine still gets its press and release.
    /// </summary>
    internal static void AddTap(InputFrame frame, KeyboardKey pressed)
    {
        if (KeyMap.ToEngine(pressed) is KeyCode key && !frame.KeyHeld(key)) frame.TapKey(key);
    }

    public void Dispose() => _clicks?.Dispose();
}
