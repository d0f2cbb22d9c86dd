namespace Engine;

/// <summary>
/// An input source driven from code (the headless host, tests, automated plays). Calls queue up and are
/// delivered at the start of the next frame; a press and a release queued for the same frame both show.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputFrame _pending = new();

    /// <summary>Input that tests and autoplays drive by hand, on a screen of the given size.</summary>
    public ScriptedInput(int screenWidth = 1080, int screenHeight = 1920) => SetScreenSize(screenWidth, screenHeight);

    /// <summary>Sets the screen size reported from the next frame on.</summary>
    public void SetScreenSize(int width, int height)
    {
        _pending.ScreenWidth = Math.Max(1, width);
        _pending.ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Pointer goes down at <paramref name="px"/> (pixels, origin bottom-left).</summary>
    public void PointerDown(V2 px)
    {
        _pending.PointerPosition = px;
        if (!_pending.PointerHeld) _pending.PointerPressed = true;
        _pending.PointerHeld = true;
    }

    /// <summary>Moves the pointer to <paramref name="px"/> (pixels), held or not.</summary>
    public void PointerMove(V2 px)
    {
        _pending.PointerPosition = px;
    }

    /// <summary>Lets the pointer go where it is.</summary>
    public void PointerUp()
    {
        if (_pending.PointerHeld) _pending.PointerReleased = true;
        _pending.PointerHeld = false;
    }

    /// <summary>Lets the pointer go at <paramref name="px"/> (pixels).</summary>
    public void PointerUp(V2 px)
    {
        PointerMove(px);
        PointerUp();
    }

    /// <summary>Holds <paramref name="key"/> down from the next frame on.</summary>
    public void KeyDown(KeyCode key) => _pending.SetKey(key, true);
    /// <summary>Lets <paramref name="key"/> up from the next frame on.</summary>
    public void KeyUp(KeyCode key) => _pending.SetKey(key, false);

    /// <summary>A key pressed and released within the next frame.</summary>
    public void Key(KeyCode key) => _pending.TapKey(key);

    /// <summary>Text typed during the next frame.</summary>
    public void Type(string text) => _pending.Typed.Append(text);

    /// <inheritdoc/>
    public void Fill(InputFrame frame)
    {
        _pending.CopyTo(frame);
        _pending.BeginFrame();
    }
}
