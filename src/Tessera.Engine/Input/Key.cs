namespace Tessera.Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape, Space, Enter, PageUp, PageDown, Home, F12,
    Tab, Backspace, Up, Down, Left, Right,
    Digit1, Digit2, Digit3, Q, W, E, R, S, F1,
    /// <summary>The full-screen key: F11, or Enter with Alt held.</summary>
    F11,
    /// <summary>The keys that read the game aloud: the board, its filled cells, the offered pieces.</summary>
    B, F, P,
}
