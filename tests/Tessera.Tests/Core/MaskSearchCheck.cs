/*
 * Compares the game's fast board searches with slower versions of the same searches, on whatever
 * board and pieces a test has reached. AssertSearchesAgree is the way in: it checks the mask
 * against the cells first, then the fit search, the suggestion, the line tests and the bot, once
 * against cell-by-cell code and once against the plain bit search. The line tests write marks on
 * the cells, so the marks are saved and put back around them. Each message carries the caller's
 * place and the board, so that a failure can be replayed.
 */
using Tessera.Model;
using Tessera.Bench;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Game;
using Tessera.Tests.Game;

namespace Tessera.Tests.Core;

/// <summary>
/// Asks every search over the board, on the mask and cell by cell, about the board as it
/// stands and the spawner's pieces, and fails at the first answer that differs. The cells'
/// marks are put back afterwards, so a game checked this way plays on as it would have.
/// </summary>
static class MaskSearchCheck
{
    const int N = Board.GRID_SIZE;
    /// <summary>
    /// Quarter turns in a full circle; the turn's number times 90 is its BlockAngle.
    /// </summary>
    const int TURNS = 4;

    /// <summary>The occupancy mask says of every cell what its data says.</summary>
    public static void AssertMaskFollowsCells(Board board, string where)
    {
        var mask = board.occupancy;
        // The loop below visits only cells of the board, so stray bits outside it need a test of
        // their own.
        Assert.True((mask.bits & ~BoardMask.AllCells) == 0, $"{where}: bits beyond the board");
        for (int x = 0; x < N; x++)
            for (int y = 0; y < N; y++)
                if (mask.IsFilled(x, y) != board.GetElement(x, y).isFilled)
                    Assert.Fail($"{where}: the mask has cell ({x}, {y}) {(mask.IsFilled(x, y) ? "filled" : "empty")}, the cell is not; board {mask}");
        // The lines the board keeps up to date are held against lines built anew from its mask,
        // which shows an update that was missed in some earlier move.
        AssertSameLines(new BoardLines(mask), board.lines, $"{where}: the board's kept lines");
    }

    /// <summary>Lines kept a cell at a time say all that lines read afresh from the same mask say.</summary>
    public static void AssertSameLines(in BoardLines fresh, in BoardLines kept, string where)
    {
        where = $"{where}, board {fresh.mask}";
        Assert.True(fresh.mask == kept.mask, $"{where}: the mask is {kept.mask}");
        for (int i = 0; i < N; i++)
        {
            Assert.True(fresh.Row(i) == kept.Row(i), $"{where}: row {i}");
            Assert.True(fresh.Column(i) == kept.Column(i), $"{where}: column {i}");
            Assert.True(fresh.RowsFrom(i) == kept.RowsFrom(i), $"{where}: the rows from {i} up");
            Assert.True(fresh.FirstEmpty(false, i) == kept.FirstEmpty(false, i) && fresh.FirstEmpty(true, i) == kept.FirstEmpty(true, i), $"{where}: first empty cells of line {i}");
        }
        // Runs to N inclusive, because a line can have anything from no empty cell to all N of
        // them empty.
        for (int count = 0; count <= N; count++)
        {
            Assert.True(fresh.RowsWithEmpty(count) == kept.RowsWithEmpty(count), $"{where}: rows with {count} empty");
            Assert.True(fresh.ColumnsWithEmpty(count) == kept.ColumnsWithEmpty(count), $"{where}: columns with {count} empty");
        }
        for (int bucket = 0; bucket < BoardLines.PATTERN_BUCKETS; bucket++)
        {
            Assert.True(fresh.LinesWithPattern(false, bucket) == kept.LinesWithPattern(false, bucket), $"{where}: rows in bucket {bucket}");
            Assert.True(fresh.LinesWithPattern(true, bucket) == kept.LinesWithPattern(true, bucket), $"{where}: columns in bucket {bucket}");
        }
        Assert.True(fresh.rowPatterns == kept.rowPatterns, $"{where}: the row buckets in use");
        Assert.True(fresh.columnPatterns == kept.columnPatterns, $"{where}: the column buckets in use");
        Assert.True(fresh.fullLines == kept.fullLines, $"{where}: the full lines");
    }

    /// <summary>
    /// Every search agrees with its cell-by-cell version: the fit search, the suggestion, the
    /// fit and one-slot tests of the offered pieces and of every shape in every angle, the line
    /// test at every place of the offered pieces, and the bot's choices.
    /// </summary>
    public static void AssertSearchesAgree(Board board, BlockSpawner spawner, string where, IReadOnlyList<GridCoordinate> tutorialTargets = null)
    {
        // Comes first because the later checks hand this mask to the searches: a mask out of step
        // with its cells is then reported as such and not as a search that differs.
        AssertMaskFollowsCells(board, where);
        where = $"{where}, board {board.occupancy}";
        var marks = SaveMarks(board);

        var fit = CellByCellSearches.FindBlockForBestMatching(spawner, board);
        bool found = spawner.FindBlockForBestMatching(out int id, out var angle, out int x, out int y, out int lines);
        // The found flag is compared together with the id, angle, place and line count, so the
        // values given back by a search without a result must agree too.
        Assert.True(fit == new CellByCellSearches.Fit(found, id, angle, x, y, lines), $"{where}: fit search {fit} by cells");

        var suggestion = CellByCellSearches.FindBestSuggestion(spawner, board);
        spawner.FindBestSuggestion(out var block, out int sx, out int sy, out int sLines);
        Assert.True(suggestion == new CellByCellSearches.Suggestion(block, sx, sy, sLines), $"{where}: suggestion {suggestion} by cells, ({sx}, {sy}) {sLines} on the mask");

        foreach (var piece in spawner.blocks)
        {
            // A slot may hold no piece.
            if (piece == null) continue;
            AssertFitTestsAgree(board, piece, where);
            AssertLineTestsAgree(board, piece.GetAllGridCoordinates(), where);
        }
        // The shapes of the spawn data are not pieces on the table, so each is wrapped in an
        // OffsetsBlock to pass through the same tests, whether or not it is on offer now.
        foreach (var data in spawner.blockSpawnDatas)
            foreach (var dataAngle in data.availableAngles)
                AssertFitTestsAgree(board, new OffsetsBlock(data.GetChildrenCoordinatesByAngle(dataAngle)), where);

        AssertBotAgrees(board, spawner, tutorialTargets, where);
        AssertPlainSearchesAgree(board, spawner, where);
        RestoreMarks(board, marks);
    }

    /// <summary>
    /// Every fit search agrees with the plain 100-bit one the benchmarks measure it against:
    /// the places where each shape fits, with the anchor's cell empty or not, the loss and
    /// one-slot tests, the spawner's fit search and suggestion, and the bot's drop.
    /// </summary>
    static void AssertPlainSearchesAgree(Board board, BlockSpawner spawner, string where)
    {
        var mask = board.occupancy;
        var fitShapes = new List<PlainFitSearch.Piece>();
        var fitNames = new List<(int id, BlockAngle angle)>();
        // Starts with the offered pieces and then takes in each spawn shape at each available
        // angle, so the list can be longer than the row of slots.
        var everyShape = spawner.blocks.Where(p => p != null).Select(p => p.GetAllGridCoordinates()).ToList();
        foreach (var data in spawner.blockSpawnDatas)
        {
            if (data.childrenCoordinatesByAngleList is not { Count: > 0 }) continue;
            foreach (var angle in data.availableAngles)
            {
                everyShape.Add(data.GetChildrenCoordinatesByAngle(angle));
                // The shape has already joined everyShape, so it still gets the place, loss and
                // one-slot tests; only the spawner's fit search leaves it out.
                if (!data.canUseForFit) continue;
                fitShapes.Add(new PlainFitSearch.Piece(data.GetChildrenCoordinatesByAngle(angle), anchorMustBeEmpty: true));
                // Added in step with fitShapes: the search answers with an index into that list,
                // and the same index finds the id and angle here.
                fitNames.Add((data.id, angle));
            }
        }
        foreach (var offsets in everyShape)
        {
            var what = $"{where}: {string.Join(" ", offsets)}";
            foreach (bool anchor in new[] { true, false })
            {
                // One plain answer is held against two routes to the same set of places: the
                // static search that takes bare offsets, and a ShapeMask built beforehand.
                var plain = PlainFitSearch.FitOrigins(mask.bits, new PlainFitSearch.Piece(offsets, anchor));
                Assert.True(plain == ShapeMask.FitOrigins(offsets, anchor, mask, out _), $"{what}: the places found without the shape, anchor empty {anchor}");
                Assert.True(plain == new ShapeMask(offsets, anchor).FitOrigins(mask), $"{what}: the shape's places, anchor empty {anchor}");
            }
            var piece = new OffsetsBlock(offsets);
            // The board's own answer is taken once and must match the plain test both from bare
            // offsets and from a prepared piece that needs its anchor's cell empty.
            bool fits = board.CheckIfAvailableForBlock(piece);
            Assert.True(PlainFitSearch.FitsAnywhere(mask.bits, offsets) == fits, $"{what}: the loss test");
            Assert.True(PlainFitSearch.FitsAnywhere(mask.bits, new PlainFitSearch.Piece(offsets, anchorMustBeEmpty: true)) == fits, $"{what}: the loss test of a mask made beforehand");
            bool plainOne = PlainFitSearch.OnlyOneSlot(board, offsets, out var plainCells);
            Assert.True(plainOne == board.CheckIfAvailableOnlyOneSlotForBlock(piece, out var cells), $"{what}: the one-slot test");
            // The cells are compared in order, also when the answer is no, so both sides must
            // leave the same thing in the out value.
            Assert.Equal(plainCells, cells);
        }

        var fit = PlainFitSearch.BestFit(mask.bits, fitShapes.ToArray());
        bool found = spawner.FindBlockForBestMatching(out int id, out var fitAngle, out int x, out int y, out int lines);
        // A plain search without a result is written out as the values the spawner must then give:
        // no id (-1), angle 0, place (-1, -1) and no lines.
        var plainFit = fit is { } f ? (true, fitNames[f.shape].id, fitNames[f.shape].angle, f.anchorX, f.anchorY, f.lines) : (false, -1, BlockAngle.ANGLE_0, -1, -1, 0);
        Assert.True(plainFit == (found, id, fitAngle, x, y, lines), $"{where}: fit search {(found, id, fitAngle, x, y, lines)}, plainly {plainFit}");

        // Empty slots stay in the list as null, so that the shape index of the suggestion is also
        // the slot's index in spawner.blocks.
        var offered = spawner.blocks.Select(p => p is Block b ? b.GetAllGridCoordinates() : null).ToList();
        var suggestion = PlainFitSearch.BestSuggestion(mask.bits, offered);
        bool suggested = spawner.FindBestSuggestion(out var block, out int sx, out int sy, out int sLines);
        // No suggestion means a null block at (0, 0) with no lines, unlike the fit search, which
        // gives -1 for its place.
        var plainSuggestion = suggestion is { } p ? (true, spawner.blocks[p.shape], p.anchorX, p.anchorY, p.lines) : (false, null, 0, 0, 0);
        Assert.True(plainSuggestion == (suggested, block, sx, sy, sLines), $"{where}: suggestion ({sx}, {sy}) {sLines}, plainly {plainSuggestion}");

        var finder = new GreedyMoveFinder();
        // This finder reads the lines the board keeps, while the one in AssertBotAgrees is given
        // the occupancy mask, so both ways of feeding it are covered.
        finder.Read(board.lines);
        var pieces = spawner.blocks.Select(p => (IReadOnlyList<GridCoordinate>)p?.GetAllGridCoordinates()).ToList();
        AssertSameMove(PlainFitSearch.BotDrop(mask.bits, pieces), finder.Find(pieces), $"{where}: the bot's drop, plainly and on the kept lines");
        // The second run hands over the whole list of shapes, which makes far more drops compete
        // for the best place than the offered pieces do.
        AssertSameMove(PlainFitSearch.BotDrop(mask.bits, everyShape), finder.Find(everyShape), $"{where}: the bot's drop over every shape, plainly and on the kept lines");
    }

    /// <summary>
    /// Runs both versions of the loss test and of the one-slot test on one piece; the cells of the
    /// only slot must come back in the same order as well.
    /// </summary>
    static void AssertFitTestsAgree(Board board, IBlock piece, string where)
    {
        var offsets = string.Join(" ", piece.GetAllGridCoordinates());
        Assert.True(CellByCellSearches.CheckIfAvailableForBlock(board, piece) == board.CheckIfAvailableForBlock(piece), $"{where}: fit test of {offsets}");
        bool oneByCells = CellByCellSearches.CheckIfAvailableOnlyOneSlotForBlock(board, piece, out var cellsByCells);
        bool one = board.CheckIfAvailableOnlyOneSlotForBlock(piece, out var cells);
        Assert.True(oneByCells == one, $"{where}: one-slot test of {offsets}");
        Assert.Equal(cellsByCells, cells);
    }

    /// <summary>The line test and the line count at every place where the piece fits.</summary>
    static void AssertLineTestsAgree(Board board, List<GridCoordinate> offsets, string where)
    {
        for (int x = 0; x < N; x++)
        {
            for (int y = 0; y < N; y++)
            {
                // Null means that the piece does not fit here, and such a place has no line test
                // to compare.
                var cells = PlaceCells(board, offsets, x, y);
                if (cells == null) continue;
                // Both versions must start from the same marks. The cell version runs first, its
                // marks are copied for the comparison, and the old ones are put back before the
                // mask version runs; without that it would start from the other's result.
                var before = SaveMarks(board);
                var byCells = CellByCellSearches.HandleBreakingElements(board, cells, out int linesByCells);
                var marksByCells = SaveMarks(board);
                RestoreMarks(board, before);
                var onMask = board.HandleBreakingElements(cells, out int lines);
                Assert.True(linesByCells == lines, $"{where}: lines at ({x}, {y})");
                // The order of the cells counts too, not just which cells they are.
                Assert.True(byCells.SequenceEqual(onMask), $"{where}: line cells at ({x}, {y})");
                Assert.True(marksByCells.SequenceEqual(SaveMarks(board)), $"{where}: marks after the line test at ({x}, {y})");
                // The counting variant runs on the marks the line test has just left, and so does
                // the cell version it is compared with.
                board.CheckElementsCanBreak(cells.ToArray(), cells.Count, out int counted);
                Assert.True(CellByCellSearches.CountLines(board, cells.ToArray(), cells.Count) == counted, $"{where}: line count at ({x}, {y})");
                // Puts back the marks this place began with, so the next place is not judged on
                // the leftovers of this one.
                RestoreMarks(board, before);
            }
        }
    }

    /// <summary>The cells of a drop of the piece with its anchor on (x, y), or none where it does not fit.</summary>
    static List<GridCell> PlaceCells(Board board, List<GridCoordinate> offsets, int x, int y)
    {
        var cells = new List<GridCell>();
        foreach (var o in offsets)
        {
            var cell = board.GetElement(x + o.x, y + o.y);
            // One missing, filled or repeated cell rejects the whole place. A piece without
            // offsets passes with an empty list, which callers take as a fit.
            if (cell == null || cell.isFilled || cells.Contains(cell)) return null;
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// The bot's choices as it makes them: the best drop of the movable pieces (on the
    /// tutorial's targets when a step is on), of every quarter turn of them, and on the cells
    /// of one place of each piece; where the bomb goes; and the board counts of its boosters.
    /// </summary>
    static void AssertBotAgrees(Board board, BlockSpawner spawner, IReadOnlyList<GridCoordinate> tutorialTargets, string where)
    {
        // This finder reads the cells themselves and the other gets only the mask, so an agreement
        // ties the bot's choice back to the cells.
        var byCells = new BoolGridMoveFinder();
        byCells.ReadCells(board);
        var onMask = new GreedyMoveFinder { board = board.occupancy };
        var pieces = new IReadOnlyList<GridCoordinate>[BlockSpawner.SLOT_COUNT];
        // Each slot owns TURNS entries in a row: slot 1 turned three times lies at 1 * 4 + 3 = 7,
        // with an angle of 270.
        var turned = new IReadOnlyList<GridCoordinate>[BlockSpawner.SLOT_COUNT * TURNS];
        for (int slot = 0; slot < pieces.Length; slot++)
        {
            // A slot without a Block keeps its null in pieces and its four nulls in turned, so the
            // indices of the other slots do not shift.
            if (spawner.GetBlock(slot) is not Block piece) continue;
            pieces[slot] = piece.GetAllGridCoordinates();
            for (int turns = 0; turns < TURNS; turns++)
                turned[slot * TURNS + turns] = piece.GetAllGridCoordinates().Select(o => BlockUtils.Rotate(o, (BlockAngle)(turns * 90))).ToList();
        }
        AssertSameMove(byCells.Find(pieces, tutorialTargets), onMask.Find(pieces, tutorialTargets), $"{where}: the bot's drop");
        AssertSameMove(byCells.Find(turned), onMask.Find(turned), $"{where}: the bot's drop with turns");
        foreach (var offsets in pieces)
        {
            if (offsets == null) continue;
            // The cells of a place that surely fits serve as targets, so the search on targets is
            // exercised even when the caller passes no tutorial step.
            var place = FirstPlaceCoordinates(board, offsets);
            if (place != null) AssertSameMove(byCells.Find(pieces, place), onMask.Find(pieces, place), $"{where}: the bot's drop on {string.Join(" ", place)}");
        }
        Assert.True(byCells.BombTarget() == AutoPlayerBoosters.BombTarget(board.occupancy), $"{where}: the bomb's target");
        Assert.True(byCells.AnyLineOneShort() == AutoPlayerBoosters.AnyLineOneShort(board.occupancy), $"{where}: a line one short");
        Assert.Equal(byCells.FilledCount(), board.occupancy.filledCount);
    }

    /// <summary>
    /// A null move means that no drop was found, and two nulls agree. The first argument is the
    /// reference search, which is the plain one when called from AssertPlainSearchesAgree.
    /// </summary>
    static void AssertSameMove(GreedyMove? byCells, GreedyMove? onMask, string what) =>
        Assert.True(byCells == onMask, $"{what}: {byCells?.ToString() ?? "none"} first, {onMask?.ToString() ?? "none"} on the mask");

    /// <summary>
    /// Scans row by row from y = 0, and along x within a row, and gives the coordinates of the
    /// first place that fits, or null when there is none.
    /// </summary>
    static List<GridCoordinate> FirstPlaceCoordinates(Board board, IReadOnlyList<GridCoordinate> offsets)
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
                if (PlaceCells(board, offsets.ToList(), x, y) is { } cells) return cells.Select(c => c.coordinate).ToList();
        return null;
    }

    /// <summary>
    /// Index i stands for x = i % N and y = i / N, so N + 2 is the cell (2, 1). RestoreMarks reads
    /// the array in the same order, and the two must change together.
    /// </summary>
    static BrokenElementState[] SaveMarks(Board board)
    {
        var marks = new BrokenElementState[N * N];
        for (int i = 0; i < marks.Length; i++) marks[i] = board.GetElement(i % N, i / N).brokenState;
        return marks;
    }

    /// <summary>
    /// Writes the marks only; whether a cell is filled is left as it is.
    /// </summary>
    static void RestoreMarks(Board board, BrokenElementState[] marks)
    {
        for (int i = 0; i < marks.Length; i++) board.GetElement(i % N, i / N).brokenState = marks[i];
    }
}
