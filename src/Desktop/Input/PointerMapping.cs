namespace Desktop;

/// <summary>
/// Turns the window's raw pointer state into the engine's primary pointer. raylib measures from the
/// top-left with y down; the engine from the bottom-left with y up. The first touch wins over the mouse
/// while a finger is on the screen.
/// </summary>
internal static class PointerMapping
{
    public static V2 ToEngine(float x, float y, int screenHeight) => new(x, screenHeight - y);

    /// <summary>Writes this frame's pointer into <paramref name="frame"/>, which still holds last frame's held state.</summary>
    public static void Apply(InputFrame frame, bool mouseHeld, V2 mouse, int touchCount, V2 touch, int screenHeight)
    {
        bool held = touchCount > 0 || mouseHeld;
        var raw = touchCount > 0 ? touch : mouse;
        frame.PointerPosition = ToEngine(raw.x, raw.y, screenHeight);
        if (held && !frame.PointerHeld) frame.PointerPressed = true;
        if (!held && frame.PointerHeld) frame.PointerReleased = true;
        frame.PointerHeld = held;
    }
}
