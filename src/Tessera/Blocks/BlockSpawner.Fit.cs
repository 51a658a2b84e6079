using Tessera.Core;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>
    /// The fit-list shape, angle and anchor that complete the most lines on the board as it
    /// stands (see <see cref="PieceSpawning.FindBestFit"/>). Allocates nothing.
    /// </summary>
    public bool FindBlockForBestMatching(out int bestFitBlockId, out BlockAngle bestFitBlockAngle,
        out int outCoordX, out int outCoordY, out int breakingLines)
    {
        bool found = m_Spawning.FindBestFit(Board.lines, out var shape, out bestFitBlockAngle, out outCoordX, out outCoordY, out breakingLines);
        bestFitBlockId = found ? shape.id : -1;
        return found;
    }
}
