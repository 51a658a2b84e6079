#nullable enable
namespace Tessera.Model;

/// <summary>A placement the bot chose: the slot, the cell of the piece's first square and what it clears.</summary>
public readonly record struct GreedyMove(int slot, int anchorX, int anchorY, int lines);
