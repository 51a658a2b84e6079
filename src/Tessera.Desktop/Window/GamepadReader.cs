using Raylib_cs;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// The gamepad as the game hears it: as the keys of keyboard play, so that every button goes
/// through the same game operations a key (and so a touch) reaches. The d-pad or the stick
/// moves (the arrows), A drops and presses (Enter; in a game with nothing in hand it picks a
/// piece), B backs out and Start pauses (Escape), X puts the piece back (Backspace), Y turns it
/// under rotate (R), and the bumpers go to the next piece (Tab). A direction or a bumper held
/// repeats after <see cref="REPEAT_DELAY"/>, as a held key does. The first pad plugged in is
/// the one read; one plugged in or pulled out while playing is taken or let go at once, and
/// nothing it held stays held.
/// </summary>
public sealed class GamepadReader
{
    /// <summary>Past this deflection, the stick points that way.</summary>
    public const float STICK_THRESHOLD = 0.5f;
    public const double REPEAT_DELAY = 0.4;
    public const double REPEAT_INTERVAL = 0.1;
    const int MAX_PADS = 4;
    // Frame times add up with rounding: a delay of whole frames must not wait one frame more.
    const double TIME_SLACK = 1e-6;

    static readonly (GamepadButtons button, Key key)[] KEYS =
    {
        (GamepadButtons.Up, Key.Up), (GamepadButtons.Down, Key.Down), (GamepadButtons.Left, Key.Left), (GamepadButtons.Right, Key.Right),
        (GamepadButtons.A, Key.Enter), (GamepadButtons.B, Key.Escape), (GamepadButtons.Start, Key.Escape),
        (GamepadButtons.X, Key.Backspace), (GamepadButtons.Y, Key.R),
        (GamepadButtons.LeftBumper, Key.Tab), (GamepadButtons.RightBumper, Key.Tab),
    };

    const GamepadButtons REPEATING = GamepadButtons.Up | GamepadButtons.Down | GamepadButtons.Left | GamepadButtons.Right
        | GamepadButtons.LeftBumper | GamepadButtons.RightBumper;

    static readonly (GamepadButton raylib, GamepadButtons button)[] RAYLIB_BUTTONS =
    {
        (GamepadButton.LeftFaceUp, GamepadButtons.Up), (GamepadButton.LeftFaceDown, GamepadButtons.Down),
        (GamepadButton.LeftFaceLeft, GamepadButtons.Left), (GamepadButton.LeftFaceRight, GamepadButtons.Right),
        (GamepadButton.RightFaceDown, GamepadButtons.A), (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.RightFaceLeft, GamepadButtons.X), (GamepadButton.RightFaceUp, GamepadButtons.Y),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftBumper), (GamepadButton.RightTrigger1, GamepadButtons.RightBumper),
        (GamepadButton.MiddleRight, GamepadButtons.Start),
    };

    readonly Func<GamepadState> m_Read;
    GamepadButtons m_Held;
    bool m_Connected;
    // When the buttons now held that repeat were pressed, and when each last repeated.
    double m_HeldSince;
    double m_LastRepeat;

    /// <summary>Reads the pad from <paramref name="read"/>, once a frame.</summary>
    public GamepadReader(Func<GamepadState> read) => m_Read = read;

    /// <summary>The window's gamepads, through the window layer.</summary>
    public static GamepadReader OfWindow() => new(ReadWindowPad);

    /// <summary>Hands the frame's presses and repeats to the game's input, at <paramref name="now"/> seconds.</summary>
    public void ReadInto(InputState input, double now)
    {
        var state = m_Read();
        if (state.Connected != m_Connected)
        {
            m_Connected = state.Connected;
            Logger.d(state.Connected ? "A gamepad was plugged in" : "The gamepad was pulled out");
        }
        var held = state.Connected ? state.Held | StickDirections(state) : GamepadButtons.None;
        var pressed = held & ~m_Held;
        var repeating = held & REPEATING;
        if ((pressed & REPEATING) != 0 || repeating == 0) m_HeldSince = m_LastRepeat = now;
        bool repeats = repeating != 0 && now - m_HeldSince >= REPEAT_DELAY - TIME_SLACK && now - m_LastRepeat >= REPEAT_INTERVAL - TIME_SLACK;
        if (repeats) m_LastRepeat = now;
        foreach (var (button, key) in KEYS)
        {
            if ((pressed & button) != 0) input.QueueKeyDown(key);
            else if (repeats && (repeating & button) != 0) input.QueueKeyRepeat(key);
        }
        m_Held = held;
    }

    static GamepadButtons StickDirections(GamepadState state)
    {
        var directions = GamepadButtons.None;
        if (state.StickX <= -STICK_THRESHOLD) directions |= GamepadButtons.Left;
        if (state.StickX >= STICK_THRESHOLD) directions |= GamepadButtons.Right;
        if (state.StickY <= -STICK_THRESHOLD) directions |= GamepadButtons.Up;
        if (state.StickY >= STICK_THRESHOLD) directions |= GamepadButtons.Down;
        return directions;
    }

    static GamepadState ReadWindowPad()
    {
        for (int pad = 0; pad < MAX_PADS; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            var held = GamepadButtons.None;
            foreach (var (raylib, button) in RAYLIB_BUTTONS)
                if (Raylib.IsGamepadButtonDown(pad, raylib)) held |= button;
            return new GamepadState(true, held, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        }
        return GamepadState.Unplugged;
    }
}
