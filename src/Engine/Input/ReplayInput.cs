namespace Engine;

/// <summary>
/// Feeds a recording's frames back, one a frame, and compares the recorded check values with the play as it
/// goes: <see cref="DivergedAt"/> tells after how many frames they first differed. Step the host with
/// <see cref="NextDelta"/> so each frame lasts what it lasted when recorded.
/// </summary>
public sealed class ReplayInput : IInputSource
{
    private readonly Func<long>? _check;
    private int _next;
    private int _checkAt;

    public ReplayInput(InputRecording recording, Func<long>? check = null)
    {
        Recording = recording;
        _check = check;
    }

    public InputRecording Recording { get; }

    /// <summary>Frames fed so far.</summary>
    public int Played => _next;

    public bool IsOver => _next >= Recording.Frames.Count;

    /// <summary>The real seconds of the frame about to be fed.</summary>
    public float NextDelta => IsOver ? 0 : Recording.Frames[_next].Delta;

    /// <summary>After how many frames a check value first differed; null while none has.</summary>
    public int? DivergedAt { get; private set; }

    /// <summary>The check value the play had where it diverged, and the recorded one.</summary>
    public (long Actual, long Recorded) Difference { get; private set; }

    public void Fill(InputFrame frame)
    {
        Compare(_next);
        if (IsOver)
            return;
        var f = Recording.Frames[_next++];
        frame.PointerHeld = (f.Pointer & RecordedFrame.Held) != 0;
        frame.PointerPressed = (f.Pointer & RecordedFrame.Pressed) != 0;
        frame.PointerReleased = (f.Pointer & RecordedFrame.Released) != 0;
        frame.PointerPosition = f.Position;
        frame.ScreenWidth = f.ScreenWidth;
        frame.ScreenHeight = f.ScreenHeight;
        frame.SetKeys(Recording.KeysOf(f));
        // The recorded focus, not the live one: a window that loses its focus during a replay changes nothing.
        frame.Focused = !f.Unfocused;
        if (f.Typed is not null)
            frame.Typed.Append(f.Typed);
    }

    /// <summary>Compares the final check value; call once every frame has been played.</summary>
    public void Finish()
    {
        Compare(_next);
        if (DivergedAt is null && _check is not null && Recording.FinalCheck is long recorded && _check() is var actual && actual != recorded)
            Diverge(_next, actual, recorded);
    }

    private void Compare(int done)
    {
        if (_check is null || DivergedAt is not null)
            return;
        var checks = Recording.Checks;
        while (_checkAt < checks.Count && checks[_checkAt].Frame < done)
            _checkAt++;
        if (_checkAt < checks.Count && checks[_checkAt].Frame == done)
        {
            long actual = _check();
            if (actual != checks[_checkAt].Value)
                Diverge(done, actual, checks[_checkAt].Value);
            _checkAt++;
        }
    }

    private void Diverge(int frame, long actual, long recorded)
    {
        DivergedAt = frame;
        Difference = (actual, recorded);
    }
}
