namespace Tessera.Blocks;

/// <summary>The mover that piece templates carry.</summary>
public sealed class BlockMovement : UnitMovement
{
}
