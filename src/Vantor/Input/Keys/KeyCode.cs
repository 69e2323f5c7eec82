namespace Vantor;

/// <summary>
/// Keyboard keys, mouse buttons and gamepad buttons under one name, as the classic engines read them with
/// <c>GetKey</c>. <c>JoystickButtonN</c> is button N of any connected gamepad in <see cref="GamepadButton"/> order
/// (0 = South, 1 = East, 2 = West, 3 = North, ...); numbers beyond that order are never held.
/// </summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Space, Return, Escape, Backspace, Tab, CapsLock,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    PageUp, PageDown, Home, End, Insert, Delete,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPlus, KeypadMinus, KeypadMultiply, KeypadDivide, KeypadPeriod, KeypadEnter,
    Plus, Minus, Equals, Comma, Period, Slash, Backslash, LeftBracket, RightBracket, Semicolon, Quote, BackQuote,
    Mouse0, Mouse1, Mouse2,
    JoystickButton0, JoystickButton1, JoystickButton2, JoystickButton3, JoystickButton4,
    JoystickButton5, JoystickButton6, JoystickButton7, JoystickButton8, JoystickButton9,
    JoystickButton10, JoystickButton11, JoystickButton12, JoystickButton13, JoystickButton14,
    JoystickButton15, JoystickButton16, JoystickButton17, JoystickButton18, JoystickButton19,
}
