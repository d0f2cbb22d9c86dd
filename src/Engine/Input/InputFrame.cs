namespace Engine;

/// <summary>
/// What an <see cref="IInputSource"/> reports for one frame. The host keeps one instance and clears it before
/// every fill, so feeding input allocates nothing.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Key codes are below this; larger values are ignored.</summary>
    public const int KeySlots = 512;

    private readonly bool[] _held = new bool[KeySlots];
    private readonly bool[] _pressed = new bool[KeySlots];
    private readonly bool[] _released = new bool[KeySlots];

    /// <summary>The primary pointer (first mouse button or first touch) is down at the end of the frame.</summary>
    public bool PointerHeld { get; set; }
    /// <summary>The pointer went down during the frame (may be set together with <see cref="PointerReleased"/> for a quick tap).</summary>
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }
    /// <summary>Pixels, origin bottom-left, y up.</summary>
    public V2 PointerPosition { get; set; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>
    /// Whether the game's window has the focus this frame, as the source saw it; null when the source does not say
    /// (headless, scripted). Focus is input: it is recorded and replayed like the pointer, and the application's
    /// focus follows it.
    /// </summary>
    public bool? Focused { get; set; }

    /// <summary>Characters typed during the frame, in order (no control characters; backspace is a key).</summary>
    public System.Text.StringBuilder Typed { get; } = new();

    public void SetKey(KeyCode key, bool held)
    {
        int k = (int)key;
        if ((uint)k >= KeySlots) return;
        if (held && !_held[k]) _pressed[k] = true;
        if (!held && _held[k]) _released[k] = true;
        _held[k] = held;
    }

    /// <summary>A key that went down and up again within one frame.</summary>
    public void TapKey(KeyCode key)
    {
        int k = (int)key;
        if ((uint)k >= KeySlots) return;
        _pressed[k] = true;
        _released[k] = true;
    }

    public bool KeyHeld(KeyCode key) => (uint)key < KeySlots && _held[(int)key];
    public bool KeyPressed(KeyCode key) => (uint)key < KeySlots && _pressed[(int)key];
    public bool KeyReleased(KeyCode key) => (uint)key < KeySlots && _released[(int)key];

    /// <summary>Starts a new frame: edge flags and typed text go, held keys and the pointer stay.</summary>
    public void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        PointerPressed = false;
        PointerReleased = false;
        Focused = null;
        Typed.Clear();
    }

    /// <summary>Appends every key that is down or changed this frame, with its held, pressed and released flags.</summary>
    internal void CollectKeys(List<(ushort Key, byte Flags)> into)
    {
        for (int k = 0; k < KeySlots; k++)
        {
            int flags = (_held[k] ? 1 : 0) | (_pressed[k] ? 2 : 0) | (_released[k] ? 4 : 0);
            if (flags != 0) into.Add(((ushort)k, (byte)flags));
        }
    }

    /// <summary>Sets the keys to exactly the listed ones (as <see cref="CollectKeys"/> gave them).</summary>
    internal void SetKeys(ReadOnlySpan<(ushort Key, byte Flags)> keys)
    {
        Array.Clear(_held);
        Array.Clear(_pressed);
        Array.Clear(_released);
        foreach (var (key, flags) in keys)
        {
            if (key >= KeySlots) continue;
            _held[key] = (flags & 1) != 0;
            _pressed[key] = (flags & 2) != 0;
            _released[key] = (flags & 4) != 0;
        }
    }

    internal void CopyTo(InputFrame dst)
    {
        Array.Copy(_held, dst._held, KeySlots);
        Array.Copy(_pressed, dst._pressed, KeySlots);
        Array.Copy(_released, dst._released, KeySlots);
        dst.PointerHeld = PointerHeld;
        dst.PointerPressed = PointerPressed;
        dst.PointerReleased = PointerReleased;
        dst.PointerPosition = PointerPosition;
        dst.ScreenWidth = ScreenWidth;
        dst.ScreenHeight = ScreenHeight;
        dst.Typed.Clear();
        dst.Typed.Append(Typed);
    }

    internal void Reset()
    {
        Array.Clear(_held);
        BeginFrame();
        PointerHeld = false;
        PointerPosition = V2.O;
        ScreenWidth = 0;
        ScreenHeight = 0;
    }
}
