/*
 * Key and mouse button identifiers for input code, with each member's number fixed by its place in
 * the list.
 */
namespace Engine;

/// <summary>Keyboard keys the game knows. The backend maps its own key codes onto these.</summary>
public enum KeyCode
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadPlus, KeypadMinus, KeypadMultiply, KeypadDivide, KeypadPeriod,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape, Return, Tab, Backspace, Delete, Insert, Space,
    LeftArrow, RightArrow, UpArrow, DownArrow, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Quote, Comma, Period, Slash, BackQuote,
    CapsLock, PrintScreen, Pause,
    /// <summary>
    /// Stays last so that it equals the number of entries before it, None included: A is 1, Z is
    /// 26, Alpha0 is 27. A key added after it would break that.
    /// </summary>
    Count,
}

public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
