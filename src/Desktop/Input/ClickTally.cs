namespace Desktop;

/// <summary>
/// Pairs the presses the X server reported with the presses the window's sampled state showed. A press the
/// sampling never showed (press and release inside one frame) becomes a tap: pressed and released in a frame
/// of its own, one per frame, when the pointer is free. The two come over separate connections, so either may
/// arrive a frame after the other.
/// </summary>
internal sealed class ClickTally
{
    private int _rawAhead, _seenAhead, _pendingTaps;

    /// <summary>Takes this frame's <paramref name="rawPresses"/> and adds a tap to <paramref name="frame"/> when one is owed.</summary>
    public void Frame(InputFrame frame, int rawPresses)
    {
        int raw = rawPresses, seen = frame.PointerPressed ? 1 : 0;
        Match(ref raw, ref _seenAhead);
        Match(ref seen, ref _rawAhead);
        Match(ref raw, ref seen);
        // A raw press the sampled state has not shown a frame later was a click too quick to be seen.
        _pendingTaps += _rawAhead;
        _rawAhead = raw;
        _seenAhead = seen;
        if (_pendingTaps > 0 && !frame.PointerPressed && !frame.PointerHeld && !frame.PointerReleased)
        {
            frame.PointerPressed = true;
            frame.PointerReleased = true;
            _pendingTaps--;
        }
    }

    private static void Match(ref int a, ref int b)
    {
        int m = Math.Min(a, b);
        a -= m;
        b -= m;
    }
}
