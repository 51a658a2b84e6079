/*
 * Checks the board's two line tests on a 10 by 10 board: HandleBreakingElements, which lists the
 * cells to break, and CheckElementsCanBreak, which counts lines. Each theory case passes its name
 * to Arrange, which fills the board around a gap and returns the still empty cells of the piece.
 * The board is then asked which lines the piece would complete if it stood there. Both methods
 * must report the same number of lines for a case.
 */
using Tessera.Core;

namespace Tessera.Tests.Core;

public class BoardLineTests
{
    public static TheoryData<string, int, int> LineCases => new()
    {
        // name, lines, cells cleared
        { "row 3 and column 7 crossing at the piece", 2, 19 },
        { "two rows at once", 2, 20 },
        { "a full row away from the piece", 0, 0 },
        { "nothing complete", 0, 0 },
    };

    /// <summary>Sets up the board for a case and returns the cells the piece would fill.</summary>
    static List<GridCell> Arrange(BoardTestBed bed, string name)
    {
        switch (name)
        {
            // The loop fills 9 cells of row 3 and 8 of column 7, leaving out exactly (7, 3) and
            // (7, 2). The piece completes both lines, which share (7, 3), so 10 + 10 - 1 = 19
            // cells clear.
            case "row 3 and column 7 crossing at the piece":
                for (int i = 0; i < 10; i++)
                {
                    if (i != 7) bed.Fill(GridElementType.Red, (i, 3));
                    if (i != 3 && i != 2) bed.Fill(GridElementType.Red, (7, i));
                }
                return bed.Cells((7, 3), (7, 2));
            case "two rows at once":
                bed.FillRow(0);
                bed.FillRow(1);
                bed.Cell(4, 0).Clear();
                bed.Cell(4, 1).Clear();
                return bed.Cells((4, 0), (4, 1));
            // Row 9 is complete, but the piece lies in row 0, so the expected count stays 0.
            case "a full row away from the piece":
                bed.FillRow(9);
                bed.Fill(GridElementType.Blue, (0, 0), (1, 0));
                return bed.Cells((2, 0), (3, 0));
            default:
                bed.Fill(GridElementType.Blue, (0, 0), (1, 1));
                return bed.Cells((5, 5));
        }
    }

    [Theory]
    [MemberData(nameof(LineCases))]
    public void Line_test_finds_only_the_lines_through_the_piece(string name, int lines, int cleared)
    {
        var bed = new BoardTestBed();
        var piece = Arrange(bed, name);

        var cells = bed.board.HandleBreakingElements(piece, out int brokenLines);

        Assert.Equal(lines, brokenLines);
        Assert.Equal(cleared, cells.Count);
        Assert.Equal(cells.Count, cells.Distinct().Count());
        // The test may mark cells while it works, but must hand the piece's own cells back
        // unmarked; the other listed cells keep their mark.
        Assert.All(piece, cell => Assert.Equal(BrokenElementState.NONE, cell.brokenState));
        Assert.All(cells.Except(piece), cell => Assert.Equal(BrokenElementState.RELATIVE_BROKEN_ELEMENT, cell.brokenState));
    }

    [Theory]
    [MemberData(nameof(LineCases))]
    public void Counting_test_on_the_first_cells_of_an_array_agrees_with_the_line_test(string name, int lines, int _)
    {
        var bed = new BoardTestBed();
        var piece = Arrange(bed, name);
        // Stale entries past the count must be ignored, as in the spawner's reused work array.
        var array = piece.Concat(bed.Cells((0, 9), (9, 9), (0, 0))).ToArray();

        // In the case with row 9 full, reading the extra cells (0, 9) and (9, 9) would report one
        // line instead of none.
        bool canBreak = bed.board.CheckElementsCanBreak(array, piece.Count, out int brokenLines);

        Assert.Equal(lines, brokenLines);
        Assert.Equal(lines > 0, canBreak);
        Assert.All(array, cell => Assert.Equal(BrokenElementState.NONE, cell.brokenState));
    }

    [Fact]
    public void The_crossing_cell_is_listed_once_in_row_then_column_order()
    {
        var bed = new BoardTestBed();
        var piece = Arrange(bed, "row 3 and column 7 crossing at the piece");

        var cells = bed.board.HandleBreakingElements(piece, out _);

        // Row 3 comes first by rising x, then column 7 by rising y without the shared cell, 10 + 9
        // entries.
        var expected = Enumerable.Range(0, 10).Select(x => new GridCoordinate(x, 3))
            .Concat(Enumerable.Range(0, 10).Where(y => y != 3).Select(y => new GridCoordinate(7, y)));
        Assert.Equal(expected, cells.Select(c => c.coordinate));
    }
}
