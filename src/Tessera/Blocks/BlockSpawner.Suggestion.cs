using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    public const int DEFAULT_LINES_CONDITION_SUGGESTION = 3;

    /// <summary>
    /// Marks the placement of an offered piece that clears the most lines, when it clears at
    /// least the configured number; the game manager shows the hint on these cells.
    /// </summary>
    public void CheckAndHighlightSuggestions()
    {
        ClearSuggestedElements();
        if (!FindBestSuggestion(out var best, out int x, out int y, out int lines)) return;
        if (lines < m_Host.SuggestionLines(DEFAULT_LINES_CONDITION_SUGGESTION)) return;
        AddSuggestedElements(best, x, y);
    }

    /// <summary>
    /// Tries every ordinary piece in its current angle on every empty anchor; the bomb piece
    /// never makes a suggestion. Ties go to fewer squares, then the earlier slot, x and y.
    /// </summary>
    internal bool FindBestSuggestion(out Block best, out int bestX, out int bestY, out int bestLines)
    {
        best = null;
        ref readonly var board = ref Board.lines;
        var bestPlace = new LinePlacement();
        Span<byte> origins = stackalloc byte[ShapeMask.MAX_LINE_PLACES];
        foreach (var slot in m_Blocks)
        {
            if (slot is not Block block) continue;
            // The slot is ranked before the anchor: a later piece wins only with more lines or fewer squares.
            var place = new LinePlacement();
            place.TryImprove(new ShapeMask(block.GetAllGridCoordinates(), anchorMustBeEmpty: true), board, origins);
            if (!place.ClearsMoreThan(bestPlace)) continue;
            best = block;
            bestPlace = place;
        }
        bestX = bestPlace.anchorX;
        bestY = bestPlace.anchorY;
        bestLines = bestPlace.lines;
        return best != null;
    }

    void AddSuggestedElements(Block block, int x, int y)
    {
        foreach (var offset in block.GetAllGridCoordinates())
        {
            var cell = Board.GetElement(x + offset.x, y + offset.y);
            if (cell == null)
            {
                // A fitting placement cannot reach off the board; should it ever, skip the square.
                var message = string.Format(CultureInfo.InvariantCulture, "GetBlockWithFit: Out of range: Block {0} - Angle {1} | CoordX {2} - CoordY {3} | ChildCoordX {4} - ChildCoordY {5}",
                    block.id, block.blockAngle, x, y, x + offset.x, y + offset.y);
                Logger.e(message);
                Logger.e(new IndexOutOfRangeException(message));
                continue;
            }
            m_SuggestedElements.Add(cell);
        }
    }

    /// <summary>A piece was picked up: the suggestion ends with it.</summary>
    public void HandleSeletedBlock()
    {
        ClearSuggestedElements();
        Manager.ShowFitDebug(-1, BlockAngle.ANGLE_0);
    }

    void ClearSuggestedElements()
    {
        foreach (var cell in m_SuggestedElements) cell.HideHint();
        m_SuggestedElements.Clear();
    }
}
