using Raylib_cs;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// The keyboard as the game hears it: each frame, every key pressed since the last one, taken
/// from the window layer's queue of presses. A key's state alone would miss a press and
/// release that both fall within one frame, as some keyboards and remote tools send them.
/// </summary>
public sealed class KeyboardReader
{
    static readonly (KeyboardKey raylib, Key game)[] KEYS =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.F12, Key.F12),
    };

    readonly Func<int> m_NextPressed;

    /// <summary>Reads from <paramref name="nextPressed"/>: the next queued key press, or 0 when none is left.</summary>
    public KeyboardReader(Func<int> nextPressed) => m_NextPressed = nextPressed;

    /// <summary>Hands the frame's presses of the keys the game listens to to its input.</summary>
    public void ReadInto(InputState input)
    {
        for (int key = m_NextPressed(); key != 0; key = m_NextPressed())
            foreach (var (raylib, game) in KEYS)
                if ((int)raylib == key) input.QueueKeyDown(game);
    }
}
