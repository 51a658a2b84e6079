/*
 * Tells apart the three phases of a touch.
 */
namespace Tessera.Game;

public enum FingerTouchState
{
    /// <summary>
    /// Zero, so an unset field reads as this.
    /// </summary>
    PRESSED = 0,
    HOLD = 1,
    RELEASED = 2,
}
