namespace Game;

/// <summary>
/// Starts a play from the menu and pauses it through the HUD's pause button, as a player would: a scripted visit
/// of the pause card for window tests and screenshots. Frames count from the first frame of "Main".
/// </summary>
public sealed class PausePilot : IInputSource
{
    /// <summary>Frame of "Main" on which PLAY is pressed, and the one on which the pause button is.</summary>
    public const int PlayAt = 20, PauseAt = 90;

    private readonly IInputSource? _inner;
    private SceneFrames _frames;
    private bool _held;
    private V2 _pos;

    /// <summary>A pilot over <paramref name="inner"/>, whose input it adds to (none: only the pilot's own presses).</summary>
    public PausePilot(IInputSource? inner = null) => _inner = inner;

    /// <summary>Adds the pilot's press of PLAY or of the pause button to the frame's input.</summary>
    public void Fill(InputFrame frame)
    {
        _inner?.Fill(frame);
        if (Scenes.CurrentName != Initializer.MainScene) return;
        _frames.Tick();
        int n = _frames.Count;
        bool pressed = false, released = false;
        var button = n == PlayAt ? Find("PlayButton") : n == PauseAt ? Find("PauseButton") : null;
        if (button is not null)
        {
            _pos = button.ScreenRect.center;
            _held = pressed = true;
        }
        else if (_held && (n == PlayAt + 1 || n == PauseAt + 1))
        {
            released = true;
            _held = false;
        }
        frame.PointerPressed = pressed;
        frame.PointerReleased = released;
        frame.PointerHeld = _held;
        frame.PointerPosition = _pos;
    }

    private static UIPushButton? Find(string name)
    {
        foreach (var b in SceneObject.FindAll<UIPushButton>())
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy) return b;
        return null;
    }
}
