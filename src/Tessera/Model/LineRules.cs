#nullable enable
using System.Numerics;

namespace Tessera.Model;

/// <summary>
/// Which rows and columns a drop completes: lines are looked for only through the dropped
/// piece's own cells, which count as filled; whether a line is full is read from the board's
/// mask with those cells added. A line full already elsewhere (iced cells can keep one full)
/// is not the drop's. The game's board and the plain model both ask here.
/// </summary>
public static class LineRules
{
    const int N = StageObstacleRules.GRID_SIZE;

    /// <summary>The rows and the columns (bit i for line i) that filling <paramref name="placed"/> completes on <paramref name="board"/>.</summary>
    public static (uint rows, uint columns) CompletedBy(BoardMask board, UInt128 placed)
    {
        var after = board | placed;
        uint rows = 0, columns = 0;
        for (var left = placed; left != 0; left &= left - 1)
        {
            int bit = (int)UInt128.TrailingZeroCount(left);
            int x = bit % N, y = bit / N;
            if ((rows & (1u << y)) == 0 && after.IsRowFull(y)) rows |= 1u << y;
            if ((columns & (1u << x)) == 0 && after.IsColumnFull(x)) columns |= 1u << x;
        }
        return (rows, columns);
    }

    /// <summary>How many lines the rows and columns make together.</summary>
    public static int Count(uint rows, uint columns) => BitOperations.PopCount(rows) + BitOperations.PopCount(columns);

    /// <summary>The cells of the rows and columns, each once.</summary>
    public static UInt128 Cells(uint rows, uint columns)
    {
        UInt128 cells = 0;
        for (; rows != 0; rows &= rows - 1) cells |= BoardMask.RowCells(BitOperations.TrailingZeroCount(rows));
        for (; columns != 0; columns &= columns - 1) cells |= BoardMask.ColumnCells(BitOperations.TrailingZeroCount(columns));
        return cells;
    }
}
