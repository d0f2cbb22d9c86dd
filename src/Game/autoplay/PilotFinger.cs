namespace Game;

/// <summary>
/// The one finger of an autopilot: where it is, whether it is down, and what it did this frame (went down,
/// came up), written into the frame's input at the end.
/// </summary>
public sealed class PilotFinger
{
    public bool Held { get; private set; }
    public V2 Position { get; set; }
    private bool _pressed, _released;

    /// <summary>Forgets what the finger did last frame; call first in every frame.</summary>
    public void BeginFrame() => _pressed = _released = false;

    /// <summary>Down in one frame, up in the next: a click on whatever lies at <paramref name="at"/>.</summary>
    public void Tap(V2 at)
    {
        Position = at;
        if (Held) Lift();
        else Press(at);
    }

    public void Press(V2 at)
    {
        Position = at;
        Held = true;
        _pressed = true;
    }

    public void Lift()
    {
        if (!Held) return;
        Held = false;
        _released = true;
    }

    public void WriteTo(InputFrame frame)
    {
        frame.PointerPressed = _pressed;
        frame.PointerReleased = _released;
        frame.PointerHeld = Held;
        frame.PointerPosition = Position;
    }
}
