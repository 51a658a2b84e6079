using Tessera.Core;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    // The fit-list shapes in every available angle, in table then angle order, filed by the
    // shapes of their rows and columns; entry i is shape m_FitShapeIds[i] in m_FitShapeAngles[i].
    ShapeLineIndex m_FitShapes;
    int[] m_FitShapeIds;
    BlockAngle[] m_FitShapeAngles;

    /// <summary>
    /// The fit-list shape, angle and anchor that complete the most lines on the board; between
    /// equal line counts the shape with fewer squares, then the first in the order x, y, table,
    /// angle. A placement that completes no line is never chosen. Allocates nothing: it reads
    /// the board's lines as it keeps them and the fit shapes' masks filed with the spawn records.
    /// </summary>
    public bool FindBlockForBestMatching(out int bestFitBlockId, out BlockAngle bestFitBlockAngle,
        out int outCoordX, out int outCoordY, out int breakingLines)
    {
        int shape = m_FitShapes.FindBest(Board.lines, out var best);
        bool found = shape >= 0;
        bestFitBlockId = found ? m_FitShapeIds[shape] : -1;
        bestFitBlockAngle = found ? m_FitShapeAngles[shape] : BlockAngle.ANGLE_0;
        outCoordX = found ? best.anchorX : -1;
        outCoordY = found ? best.anchorY : -1;
        breakingLines = best.lines;
        return found;
    }

    /// <summary>Files the fit-list shapes of the spawn records for the fit search; a shape without offsets has no place.</summary>
    void IndexFitShapes()
    {
        var shapes = new List<ShapeMask>();
        var ids = new List<int>();
        var angles = new List<BlockAngle>();
        foreach (var data in m_BlockSpawnDatas)
        {
            if (!data.canUseForFit || data.childrenCoordinatesByAngleList is not { Count: > 0 }) continue;
            foreach (var angle in data.availableAngles)
            {
                shapes.Add(new ShapeMask(data.GetChildrenCoordinatesByAngle(angle), anchorMustBeEmpty: true));
                ids.Add(data.id);
                angles.Add(angle);
            }
        }
        m_FitShapes = new ShapeLineIndex(shapes.ToArray());
        m_FitShapeIds = ids.ToArray();
        m_FitShapeAngles = angles.ToArray();
    }
}
