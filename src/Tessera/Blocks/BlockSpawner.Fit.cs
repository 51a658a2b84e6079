using Tessera.Core;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>
    /// The fit-list shape, angle and anchor that complete the most lines on the board; between
    /// equal line counts the shape with fewer squares, then the first in the order x, y, table,
    /// angle. A placement that completes no line is never chosen. Allocates nothing: it reads
    /// the board's occupancy mask and the shapes' masks made once per spawn record.
    /// </summary>
    public bool FindBlockForBestMatching(out int bestFitBlockId, out BlockAngle bestFitBlockAngle,
        out int outCoordX, out int outCoordY, out int breakingLines)
    {
        bestFitBlockId = -1;
        bestFitBlockAngle = BlockAngle.ANGLE_0;
        var board = new BoardLines(Board.occupancy);
        var best = new LinePlacement();
        Span<byte> origins = stackalloc byte[ShapeMask.MAX_LINE_PLACES];
        Span<byte> lineCounts = stackalloc byte[ShapeMask.MAX_LINE_PLACES];
        foreach (var data in m_BlockSpawnDatas)
        {
            if (!data.canUseForFit) continue;
            var shapes = data.shapeMasks;
            // The anchor is ranked before the table and angle order: a later shape wins only at an earlier anchor.
            for (int i = 0; i < shapes.Length; i++)
            {
                if (!best.TryImprove(shapes[i], board, origins, lineCounts)) continue;
                bestFitBlockId = data.id;
                bestFitBlockAngle = data.availableAngles[i];
            }
        }
        outCoordX = best.found ? best.anchorX : -1;
        outCoordY = best.found ? best.anchorY : -1;
        breakingLines = best.lines;
        return best.found;
    }
}
