namespace Engine;

/// <summary>
/// Keys the engine knows. Printable keys carry their ASCII code (upper-case letters); the rest sit above 255.
/// The desktop maps its own key numbers onto these once.
/// </summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None = 0,
    /// <summary>The backspace key.</summary>
    Backspace = 8,
    /// <summary>The tab key.</summary>
    Tab = 9,
    /// <summary>The return (enter) key of the main block.</summary>
    Return = 13,
    /// <summary>The escape key.</summary>
    Escape = 27,
    /// <summary>The space bar.</summary>
    Space = 32,
    /// <summary>The quote key (').</summary>
    Quote = 39,
    /// <summary>The comma key.</summary>
    Comma = 44,
    /// <summary>The minus key of the main row.</summary>
    Minus = 45,
    /// <summary>The full stop key.</summary>
    Period = 46,
    /// <summary>The slash key.</summary>
    Slash = 47,
    /// <summary>The 0 key of the main row (not the number pad).</summary>
    Alpha0 = 48,
    /// <summary>The 1 key of the main row (not the number pad).</summary>
    Alpha1,
    /// <summary>The 2 key of the main row (not the number pad).</summary>
    Alpha2,
    /// <summary>The 3 key of the main row (not the number pad).</summary>
    Alpha3,
    /// <summary>The 4 key of the main row (not the number pad).</summary>
    Alpha4,
    /// <summary>The 5 key of the main row (not the number pad).</summary>
    Alpha5,
    /// <summary>The 6 key of the main row (not the number pad).</summary>
    Alpha6,
    /// <summary>The 7 key of the main row (not the number pad).</summary>
    Alpha7,
    /// <summary>The 8 key of the main row (not the number pad).</summary>
    Alpha8,
    /// <summary>The 9 key of the main row (not the number pad).</summary>
    Alpha9,
    /// <summary>The semicolon key.</summary>
    Semicolon = 59,
    /// <summary>The equals key.</summary>
    Equals = 61,
    /// <summary>The A key.</summary>
    A = 65,
    /// <summary>The B key.</summary>
    B,
    /// <summary>The C key.</summary>
    C,
    /// <summary>The D key.</summary>
    D,
    /// <summary>The E key.</summary>
    E,
    /// <summary>The F key.</summary>
    F,
    /// <summary>The G key.</summary>
    G,
    /// <summary>The H key.</summary>
    H,
    /// <summary>The I key.</summary>
    I,
    /// <summary>The J key.</summary>
    J,
    /// <summary>The K key.</summary>
    K,
    /// <summary>The L key.</summary>
    L,
    /// <summary>The M key.</summary>
    M,
    /// <summary>The N key.</summary>
    N,
    /// <summary>The O key.</summary>
    O,
    /// <summary>The P key.</summary>
    P,
    /// <summary>The Q key.</summary>
    Q,
    /// <summary>The R key.</summary>
    R,
    /// <summary>The S key.</summary>
    S,
    /// <summary>The T key.</summary>
    T,
    /// <summary>The U key.</summary>
    U,
    /// <summary>The V key.</summary>
    V,
    /// <summary>The W key.</summary>
    W,
    /// <summary>The X key.</summary>
    X,
    /// <summary>The Y key.</summary>
    Y,
    /// <summary>The Z key.</summary>
    Z,
    /// <summary>The left square bracket key.</summary>
    LeftBracket = 91,
    /// <summary>The backslash key.</summary>
    Backslash = 92,
    /// <summary>The right square bracket key.</summary>
    RightBracket = 93,
    /// <summary>The back quote key (`), left of 1.</summary>
    BackQuote = 96,
    /// <summary>The delete key.</summary>
    Delete = 127,
    /// <summary>The up arrow key.</summary>
    UpArrow = 273,
    /// <summary>The down arrow key.</summary>
    DownArrow = 274,
    /// <summary>The right arrow key.</summary>
    RightArrow = 275,
    /// <summary>The left arrow key.</summary>
    LeftArrow = 276,
    /// <summary>The insert key.</summary>
    Insert = 277,
    /// <summary>The home key.</summary>
    Home = 278,
    /// <summary>The end key.</summary>
    End = 279,
    /// <summary>The page up key.</summary>
    PageUp = 280,
    /// <summary>The page down key.</summary>
    PageDown = 281,
    /// <summary>Function key F1.</summary>
    F1 = 282,
    /// <summary>Function key F2.</summary>
    F2,
    /// <summary>Function key F3.</summary>
    F3,
    /// <summary>Function key F4.</summary>
    F4,
    /// <summary>Function key F5.</summary>
    F5,
    /// <summary>Function key F6.</summary>
    F6,
    /// <summary>Function key F7.</summary>
    F7,
    /// <summary>Function key F8.</summary>
    F8,
    /// <summary>Function key F9.</summary>
    F9,
    /// <summary>Function key F10.</summary>
    F10,
    /// <summary>Function key F11.</summary>
    F11,
    /// <summary>Function key F12.</summary>
    F12,
    /// <summary>The left shift key.</summary>
    LeftShift = 304,
    /// <summary>The right shift key.</summary>
    RightShift = 303,
    /// <summary>The left control key.</summary>
    LeftControl = 306,
    /// <summary>The right control key.</summary>
    RightControl = 305,
    /// <summary>The left alt key.</summary>
    LeftAlt = 308,
    /// <summary>The right alt key.</summary>
    RightAlt = 307,
    /// <summary>The enter key of the number pad.</summary>
    KeypadEnter = 271,

    // A gamepad, by position: A is the bottom face button, B the right one (Xbox names). The D-pad and the
    // left stick both press the Pad arrows, so a pad steers as the arrow keys do.
    /// <summary>The gamepad's bottom face button.</summary>
    PadA = 330,
    /// <summary>The gamepad's right face button.</summary>
    PadB,
    /// <summary>The gamepad's left face button.</summary>
    PadX,
    /// <summary>The gamepad's top face button.</summary>
    PadY,
    /// <summary>The gamepad's left shoulder button.</summary>
    PadLeftShoulder,
    /// <summary>The gamepad's right shoulder button.</summary>
    PadRightShoulder,
    /// <summary>The gamepad's back (view) button.</summary>
    PadBack,
    /// <summary>The gamepad's start (menu) button.</summary>
    PadStart,
    /// <summary>Up on the D-pad or the left stick.</summary>
    PadUp = 340,
    /// <summary>Down on the D-pad or the left stick.</summary>
    PadDown,
    /// <summary>Left on the D-pad or the left stick.</summary>
    PadLeft,
    /// <summary>Right on the D-pad or the left stick.</summary>
    PadRight,
}
