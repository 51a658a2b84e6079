namespace Tessera.Blocks;

/// <summary>How far above the finger a held piece floats.</summary>
public enum MovingOffsetType
{
    FOLLOW_ZOVEK = 0,
    FOLLOW_PRAVEL_GAME = 1,
    /// <summary>By the piece's height.</summary>
    DEFAULT = 2,
}
