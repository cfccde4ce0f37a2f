/*
 * The values index the key array in InputSnapshot, whose length is the number of members, so they
 * must stay contiguous from 0, without gaps or aliases.
 */
namespace Hunt.Engine.Inputs;

/// <summary>Keyboard keys the engine knows, independent of any device library.</summary>
public enum Key
{
    /// <summary>
    /// Takes index 0, so A is 1.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, KeypadEnter, Escape, Tab, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Period, Comma, LeftBracket, RightBracket, CapsLock,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
