namespace Game;

/// <summary>
/// What every automated player shares: it wraps the source that gives the keys and the screen size, starts
/// afresh whenever a scene loads, taps the menu once it has been up for a while, and on an end screen lifts
/// the finger and — when asked to keep playing — presses the button that plays again. The play itself is
/// each pilot's own (<see cref="Play"/>).
/// </summary>
public abstract class Pilot : IInputSource
{
    /// <summary>Frames an end screen stays up before its button is pressed.</summary>
    public const int EndScreenDelay = 90;
    /// <summary>Frames a pilot waits on a menu before its first tap, as a player reads it first.</summary>
    public const int MenuDelay = 90;

    private readonly IInputSource? _inner;
    private readonly int _startDelay;
    private SceneFrames _scene;
    private int _endFrames;

    /// <summary>A pilot over <paramref name="inner"/> (the real input, or none) that taps the menu <paramref name="startDelay"/> frames after a scene loads; with <paramref name="keepPlaying"/> it plays on after each end.</summary>
    protected Pilot(IInputSource? inner, bool keepPlaying, int startDelay)
    {
        _inner = inner;
        KeepPlaying = keepPlaying;
        _startDelay = startDelay;
    }

    /// <summary>After a play ends, press the end screen's button and play the next one.</summary>
    public bool KeepPlaying { get; }

    /// <summary>The one finger the pilot plays with.</summary>
    protected PilotFinger Finger { get; } = new();

    /// <summary>Fills the frame from the wrapped source, then puts the pilot's finger in it.</summary>
    public void Fill(InputFrame frame)
    {
        _inner?.Fill(frame);
        // A demo plays on whatever window has the focus: another window opening must not pause it for good.
        frame.Focused = null;
        int w = frame.ScreenWidth > 0 ? frame.ScreenWidth : Input.ScreenWidth;
        int h = frame.ScreenHeight > 0 ? frame.ScreenHeight : Input.ScreenHeight;
        if (_scene.Tick())
        {
            _endFrames = 0;
            OnSceneLoaded();
        }
        bool pressed = false, released = false;
        Decide(w, h, ref pressed, ref released);
        frame.PointerPressed = pressed;
        frame.PointerReleased = released;
        frame.PointerHeld = Finger.Held;
        frame.PointerPosition = Finger.Pos;
    }

    /// <summary>A new scene loaded: let go of everything found in the old one.</summary>
    protected virtual void OnSceneLoaded() { }

    /// <summary>This frame's moves, by the game's state: the menu tap, <see cref="Play"/>, the end screen.</summary>
    protected virtual void Decide(int w, int h, ref bool pressed, ref bool released)
    {
        switch (GameController.State)
        {
            case GameState.Starting:
                if (_scene.Count >= _startDelay)
                    Finger.Tap(new V2(w * 0.5f, h * 0.5f), ref pressed, ref released);
                break;
            case GameState.Playing:
                Play(w, h, ref pressed, ref released);
                break;
            case GameState.LevelCompleted or GameState.GameOver:
                Finger.Lift(ref released);
                if (KeepPlaying && ++_endFrames >= EndScreenDelay && PilotFinger.ReplayButton() is { } button)
                    Finger.Tap(button.ScreenRect.center, ref pressed, ref released);
                break;
            default:
                Finger.Lift(ref released);
                break;
        }
    }

    /// <summary>One frame of the play itself, on a screen of <paramref name="w"/> by <paramref name="h"/> pixels.</summary>
    protected abstract void Play(int w, int h, ref bool pressed, ref bool released);
}
