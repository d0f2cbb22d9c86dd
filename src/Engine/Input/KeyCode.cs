namespace Engine;

/// <summary>
/// Keys the engine knows. Printable keys carry their ASCII code (upper-case letters); the rest sit above 255.
/// The desktop maps its own key numbers onto these once.
/// </summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    Quote = 39,
    Comma = 44,
    Minus = 45,
    Period = 46,
    Slash = 47,
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Semicolon = 59,
    Equals = 61,
    A = 65, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    LeftBracket = 91,
    Backslash = 92,
    RightBracket = 93,
    BackQuote = 96,
    Delete = 127,
    UpArrow = 273,
    DownArrow = 274,
    RightArrow = 275,
    LeftArrow = 276,
    Insert = 277,
    Home = 278,
    End = 279,
    PageUp = 280,
    PageDown = 281,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift = 304,
    RightShift = 303,
    LeftControl = 306,
    RightControl = 305,
    LeftAlt = 308,
    RightAlt = 307,
    KeypadEnter = 271,

    // A gamepad, by position: A is the bottom face button, B the right one (Xbox names). The D-pad and the
    // left stick both press the Pad arrows, so a pad steers as the arrow keys do.
    PadA = 330, PadB, PadX, PadY, PadLeftShoulder, PadRightShoulder, PadBack, PadStart,
    PadUp = 340, PadDown, PadLeft, PadRight,
}
