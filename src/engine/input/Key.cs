namespace Savannah.Engine;

/// <summary>A key, named for its place on an English keyboard, so that WASD stays put under any layout.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Space, Enter, Escape, Tab, Backspace, Delete, Minus, Equals, Backquote,

    /// <summary>Either shift key; and so for the two that follow.</summary>
    Shift,

    /// <summary>Also the command key, where there is one.</summary>
    Control,
    Alt,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
