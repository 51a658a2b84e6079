namespace Tessera.Blocks;

/// <summary>The curve a <see cref="UnitMovement"/> follows to its target.</summary>
public enum MovementEase
{
    Linear = 0,
    /// <summary>Overshoots the target and settles back.</summary>
    OutBack = 1,
}
