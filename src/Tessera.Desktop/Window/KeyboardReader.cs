using Raylib_cs;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// The keyboard as the game hears it: each frame, every key pressed since the last one, taken
/// from the window layer's queue of presses. A key's state alone would miss a press and
/// release that both fall within one frame, as some keyboards and remote tools send them.
/// The keys that move something (the arrows, the page keys, Tab) also repeat while held, after
/// the system's delay and at its rate, as they do everywhere else on the desktop; the window
/// layer reports those repeats apart from the presses. Enter with Alt held is the full-screen
/// key, as F11 is, and never reaches the game as Enter.
/// </summary>
public sealed class KeyboardReader
{
    static readonly (KeyboardKey raylib, Key game)[] KEYS =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Kp1, Key.Digit1),
        (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.E, Key.E),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.P, Key.P),
    };

    static readonly (KeyboardKey raylib, Key game)[] REPEATING =
    {
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Tab, Key.Tab),
    };

    readonly Func<int> m_NextPressed;
    readonly Func<KeyboardKey, bool> m_IsRepeated;
    readonly Func<bool> m_AltHeld;
    bool m_AltInLastFrame;

    /// <summary>
    /// Reads from <paramref name="nextPressed"/>: the next queued key press, or 0 when none is
    /// left; from <paramref name="isRepeated"/>: whether a held key repeated this frame; and
    /// from <paramref name="altHeld"/>: whether an Alt key is down (never, when not given).
    /// </summary>
    public KeyboardReader(Func<int> nextPressed, Func<KeyboardKey, bool> isRepeated, Func<bool> altHeld = null)
    {
        m_NextPressed = nextPressed;
        m_IsRepeated = isRepeated;
        m_AltHeld = altHeld ?? (static () => false);
    }

    /// <summary>The window's own keyboard.</summary>
    public static KeyboardReader OfWindow() => new(Raylib.GetKeyPressed, key => Raylib.IsKeyPressedRepeat(key),
        () => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));

    /// <summary>Hands the frame's presses and repeats of the keys the game listens to to its input.</summary>
    public void ReadInto(InputState input)
    {
        // An Alt pressed in this frame, or held in the last, counts as held: a quick chord may be
        // let go before the frame that reads its Enter.
        bool held = m_AltHeld();
        bool alt = held || m_AltInLastFrame;
        for (int key = m_NextPressed(); key != 0; key = m_NextPressed())
        {
            if (key is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt) alt = true;
            foreach (var (raylib, game) in KEYS)
                if ((int)raylib == key) input.QueueKeyDown(game == Key.Enter && alt ? Key.F11 : game);
        }
        m_AltInLastFrame = held;
        foreach (var (raylib, game) in REPEATING)
            if (m_IsRepeated(raylib)) input.QueueKeyRepeat(game);
    }
}
