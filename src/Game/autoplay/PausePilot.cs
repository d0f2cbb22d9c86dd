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
    private int _sceneLoads = -1, _frame;
    private bool _held;
    private V2 _pos;

    public PausePilot(IInputSource? inner = null) => _inner = inner;

    public void Fill(InputFrame frame)
    {
        _inner?.Fill(frame);
        if (Scenes.CurrentName != Initializer.MainScene) return;
        if (Scenes.LoadCount != _sceneLoads)
        {
            _sceneLoads = Scenes.LoadCount;
            _frame = 0;
        }
        _frame++;
        bool pressed = false, released = false;
        var button = _frame == PlayAt ? Find("PlayButton") : _frame == PauseAt ? Find("PauseButton") : null;
        if (button is not null)
        {
            _pos = button.ScreenRect.center;
            _held = pressed = true;
        }
        else if (_held && (_frame == PlayAt + 1 || _frame == PauseAt + 1))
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
