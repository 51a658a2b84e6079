namespace Tessera.Desktop.Window;

/// <summary>One look at the gamepad: whether one is plugged in, the buttons held (the d-pad among them), and the left stick, its y growing downwards.</summary>
public readonly record struct GamepadState(bool Connected, GamepadButtons Held, float StickX, float StickY)
{
    public static GamepadState Unplugged => default;
}
