/*
 * Checks the two searches that ask where a piece still fits: one tells whether there is any place,
 * the other whether there is exactly one and which cells it takes. Pieces are given as offsets
 * from their first square, and the board is full except for chosen holes, so the holes alone
 * decide the answer.
 */
using Tessera.Core;

namespace Tessera.Tests.Core;

public class BoardFitTests
{
    static readonly OffsetsBlock Square = new((0, 0));
    static readonly OffsetsBlock Bar3 = new((0, 0), (1, 0), (2, 0));
    // Its first square is the top of the L: the others lie below and to the left of it.
    static readonly OffsetsBlock HookDownLeft = new((0, 0), (0, -1), (-1, -1));

    /// <summary>Fills the whole board except the given holes.</summary>
    static BoardTestBed BoardWithHoles(params (int x, int y)[] holes)
    {
        var bed = new BoardTestBed();
        bed.FillAll();
        foreach (var (x, y) in holes) bed.Cell(x, y).Clear();
        return bed;
    }

    /// <summary>
    /// In the sixth row a bar of three fits four holes from x 2 and from x 3, so it fits but has no
    /// single slot. The fifth shows that a bar does not wrap from the end of row 2 into row 3.
    /// </summary>
    public static TheoryData<string, (int, int)[], bool, (int, int)[]> FitCases => new()
    {
        // piece, holes, fits somewhere, the one slot (empty when there is none or several)
        { "square", new[] { (4, 6) }, true, new[] { (4, 6) } },
        { "square", new[] { (4, 6), (0, 0) }, true, new (int, int)[0] },
        { "square", new (int, int)[0], false, new (int, int)[0] },
        { "bar3", new[] { (7, 2), (8, 2), (9, 2) }, true, new[] { (7, 2), (8, 2), (9, 2) } },
        { "bar3", new[] { (8, 2), (9, 2), (0, 3) }, false, new (int, int)[0] },
        { "bar3", new[] { (2, 5), (3, 5), (4, 5), (5, 5) }, true, new (int, int)[0] },
        { "hook", new[] { (1, 1), (1, 0), (0, 0) }, true, new[] { (1, 1), (1, 0), (0, 0) } },
        { "hook", new[] { (0, 1), (0, 0), (9, 9) }, false, new (int, int)[0] },
    };

    static OffsetsBlock Piece(string name) => name switch
    {
        "square" => Square,
        "bar3" => Bar3,
        _ => HookDownLeft,
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void Fit_tests_find_where_the_piece_lands_on_empty_cells_only(string piece, (int, int)[] holes, bool fits, (int, int)[] onlySlot)
    {
        var bed = BoardWithHoles(holes);

        Assert.Equal(fits, bed.board.CheckIfAvailableForBlock(Piece(piece)));
        bool oneSlot = bed.board.CheckIfAvailableOnlyOneSlotForBlock(Piece(piece), out var cells);
        Assert.Equal(onlySlot.Length > 0, oneSlot);
        // Order counts: the cells come in the order of the piece's squares, so the hook gives
        // (1,1), (1,0), (0,0).
        Assert.Equal(onlySlot.Select(c => new GridCoordinate(c.Item1, c.Item2)), cells.Select(c => c.coordinate));
    }

    [Fact]
    public void One_slot_test_replaces_the_callers_list()
    {
        var bed = BoardWithHoles((4, 6));
        var callers = new List<GridCell> { bed.Cell(0, 0) };
        // A second reference, because the out argument overwrites the first; it shows that the
        // caller's old list keeps its one entry.
        var kept = callers;

        bed.board.CheckIfAvailableOnlyOneSlotForBlock(Square, out callers);

        Assert.NotSame(kept, callers);
        Assert.Single(kept);
    }
}
