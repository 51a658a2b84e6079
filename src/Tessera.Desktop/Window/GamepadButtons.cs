namespace Tessera.Desktop.Window;

/// <summary>The gamepad's buttons the game listens to, by their place on an Xbox-style pad; the d-pad and the stick both give the four directions.</summary>
[Flags]
public enum GamepadButtons
{
    None = 0,
    Up = 1, Down = 2, Left = 4, Right = 8,
    A = 16, B = 32, X = 64, Y = 128,
    LeftBumper = 256, RightBumper = 512, Start = 1024,
}
