using Raylib_cs;

namespace Desktop;

/// <summary>Feeds the engine from the raylib window: pointer (mouse or first touch), keys and typed characters.</summary>
internal sealed class WindowInput : IInputSource
{
    public void Fill(InputFrame frame)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        frame.ScreenWidth = w;
        frame.ScreenHeight = h;

        var mouse = Raylib.GetMousePosition();
        int touches = Raylib.GetTouchPointCount();
        var touch = touches > 0 ? Raylib.GetTouchPosition(0) : default;
        PointerMapping.Apply(frame, Raylib.IsMouseButtonDown(MouseButton.Left), new V2(mouse.X, mouse.Y),
            touches, new V2(touch.X, touch.Y), h);

        foreach (var (rl, key) in KeyMap.Pairs) frame.SetKey(key, Raylib.IsKeyDown(rl));
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) AddTap(frame, (KeyboardKey)k);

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
}
