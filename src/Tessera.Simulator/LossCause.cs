namespace Tessera.Simulator;

/// <summary>
/// What decided a lost stage. In this game nothing ends a stage but a set of pieces that fits
/// nowhere, so the cause is read from the board at that moment: <see cref="Bomb"/> when the
/// pieces would fit were the ice that explosions made gone, <see cref="Ice"/> when they would
/// fit were all the ice gone (the stage's starting ice then decided it), else
/// <see cref="Space"/>: the board was simply too full.
/// </summary>
public enum LossCause
{
    None,
    Bomb,
    Ice,
    Space,
}
