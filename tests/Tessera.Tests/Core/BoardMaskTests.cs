/*
 * Checks that the board's occupancy mask, a 128-bit number with one bit per cell, agrees with the
 * cells, and that the searches using it agree with the cell-by-cell ones. The first tests fix the
 * bit layout and run each listed way of changing a cell through Change. The last one draws 300
 * seeded boards with DrawBoard, puts three pieces in the spawner's slots and hands both to
 * MaskSearchCheck. A seed fixes the board and the pieces, so a failing board can be drawn again
 * from the number in its message.
 */
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Game;
using Tessera.Stages;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Core;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(HostCollection.Name)]
public class BoardMaskTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(0, 1, 10)]
    [InlineData(7, 4, 47)]
    [InlineData(9, 9, 99)]
    public void Cell_x_y_is_bit_ten_y_plus_x(int x, int y, int bit)
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Blue, (x, y));
        // Ten bits per row: cell (7, 4) is bit 4 * 10 + 7 = 47. The whole mask is compared, so a
        // stray second bit also fails.
        Assert.Equal(UInt128.One << bit, bed.board.occupancy.bits);
    }

    /// <summary>
    /// These names are also the switch keys in Change. The last one has no case of its own and is
    /// handled by the default branch, so a misspelt or new name would silently run that branch.
    /// </summary>
    public static TheoryData<string> DataChanges => new()
    {
        "a drop writes the data", "a loaded cell is shown", "a cleared line", "a cleared line through ice",
        "a forced clear through ice", "a cleared line through a bomb", "a bomb explodes", "the bomb booster's blast",
        "a new game empties the board", "a saved board is loaded", "a stage's obstacles are placed",
    };

    /// <summary>Every way the game fills or empties a cell, with the cells whose filled state it must leave.</summary>
    static (int x, int y, bool filled)[] Change(BoardTestBed bed, string change)
    {
        var blue = bed.Colour(GridElementType.Blue);
        // Each change starts from these three filled cells, and several of the expected results
        // below refer to them.
        bed.Fill(GridElementType.Red, (2, 2), (3, 2), (2, 3));
        switch (change)
        {
            case "a drop writes the data":
                bed.Cell(5, 5).FillWithData(blue);
                return new[] { (5, 5, true) };
            case "a loaded cell is shown":
                bed.Cell(5, 5).FillDataAndUpdateDisplay(blue);
                return new[] { (5, 5, true) };
            case "a cleared line":
                bed.Cell(2, 2).ClearData(false);
                return new[] { (2, 2, false) };
            // Ice absorbs an unforced clear: the cell keeps its data, so its bit must stay set.
            // The forced clear in the next case removes both.
            case "a cleared line through ice":
                bed.Cell(2, 2).PlaceIceObstacle();
                bed.Cell(2, 2).ClearData(false);
                return new[] { (2, 2, true) };
            case "a forced clear through ice":
                bed.Cell(2, 2).PlaceIceObstacle();
                bed.Cell(2, 2).ClearData(true);
                return new[] { (2, 2, false) };
            case "a cleared line through a bomb":
                bed.Cell(2, 2).PlaceBombObstacle(3);
                bed.Cell(2, 2).ClearData(false);
                return new[] { (2, 2, false) };
            // The explosion must leave the filled state as it was, both for the bomb's cell and
            // its neighbours: filled ones stay filled and the empty (1, 1) stays empty.
            case "a bomb explodes":
                bed.Cell(2, 2).PlaceBombObstacle(1);
                bed.board.ExplodeBomb(new GridCoordinate(2, 2));
                return new[] { (2, 2, true), (3, 2, true), (2, 3, true), (1, 1, false) };
            // The blast clears without force, so the iced (2, 3) stays filled while the two plain
            // cells empty.
            case "the bomb booster's blast":
                bed.Cell(2, 3).PlaceIceObstacle();
                foreach (var cell in bed.board.GetAffectedCellsByBoosterBomb(bed.Cells((2, 2)))) cell.ClearData(false);
                return new[] { (2, 2, false), (3, 2, false), (2, 3, true) };
            case "a new game empties the board":
                bed.Cell(2, 2).PlaceIceObstacle();
                bed.board.ClearElements();
                return new[] { (2, 2, false), (3, 2, false), (2, 3, false) };
            // Loading adds to what is on the board: (2, 2), filled before the load and not in the
            // saved data, must still be set.
            case "a saved board is loaded":
                bed.board.LoadSavedBoard("""{"grid":[{"coordX":0,"coordY":9,"type":2},{"coordX":9,"coordY":0,"type":4}],"ices":[{"coordX":9,"coordY":0}]}""");
                return new[] { (0, 9, true), (9, 0, true), (2, 2, true) };
            default:
                bed.board.ClearElements();
                bed.board.PlaceStartingObstacles(new StageInfo { iceCount = 6, iceBombCount = 3, activeBombStep = 4 });
                // No coordinates are listed for the placed obstacles; the test checks their number
                // instead, 6 ices + 3 bombs = 9 filled cells.
                return Array.Empty<(int, int, bool)>();
        }
    }

    [Theory]
    [MemberData(nameof(DataChanges))]
    public void The_mask_follows_every_change_of_a_cells_data(string change)
    {
        var bed = new BoardTestBed(GameMode.SURVIVAL);

        var expected = Change(bed, change);

        MaskSearchCheck.AssertMaskFollowsCells(bed.board, change);
        // Agreement between mask and cells is not enough, since both could miss a change; this
        // compares the mask with the outcome written down for the case.
        foreach (var (x, y, filled) in expected) Assert.Equal(filled, bed.board.occupancy.IsFilled(x, y));
        if (change == "a stage's obstacles are placed") Assert.Equal(9, bed.board.occupancy.filledCount);
    }

    /// <summary>
    /// Boards of every kind, drawn from a seed: scattered fills from nearly empty to nearly
    /// full, lines one to four cells short, full lines, and iced cells kept by a clear; three
    /// pieces of random shapes and angles in the slots. The fit search runs over the shipped
    /// fit list, or over every shape, where more of the shapes' rows and columns share a bucket;
    /// or the shapes are long bars and a tall hook, whose boxes, taller than six rows, are
    /// fitted another way than the shipped shapes'.
    /// </summary>
    [Theory]
    [InlineData("the shipped fit list")]
    [InlineData("every shape fits")]
    [InlineData("long shapes")]
    public void On_random_boards_every_search_on_the_mask_answers_as_the_cell_by_cell_one(string shapeTable)
    {
        var table = shapeTable == "long shapes" ? LONG_SHAPES : null;
        // A null table means the shipped shapes. The fit list is then the remote default for the
        // first case, or else the id of each shape in the table in use.
        var fitIds = shapeTable == "the shipped fit list" ? RemoteFitList()
            : (table == null ? BlockSetting.Load() : BlockSetting.Parse(table)).blocks.Select(b => b.id).ToList();
        var bed = new SpawnerTestBed(shapes: table, fitIds: fitIds, mode: GameMode.SURVIVAL);
        var shapes = bed.spawner.m_NewBlockSetting.blocks;
        for (int seed = 1; seed <= 300; seed++)
        {
            var random = new Random(seed);
            DrawBoard(bed.boardBed, random);
            // The spawner is reset for each board before its slots are filled, so no piece from
            // the previous seed is left among the three.
            bed.spawner.Reset(false);
            for (int slot = 0; slot < BlockSpawner.SLOT_COUNT; slot++)
            {
                var shape = shapes[random.Next(shapes.Count)];
                bed.Put(slot, shape.id, angle: shape.availableAngles[random.Next(shape.availableAngles.Count)]);
            }
            MaskSearchCheck.AssertSearchesAgree(bed.board, bed.spawner, $"board {seed}");
        }
    }

    /// <summary>
    /// On a board ten cells wide the straight 10 fits a row or column only when it is wholly empty,
    /// and then completes it by itself.
    /// </summary>
    const string LONG_SHAPES = """
        [
          { "name": "straight 7", "rows": ["#######"], "availableAngles": [0, 90] },
          { "name": "straight 10", "rows": ["##########"], "availableAngles": [0, 90] },
          { "name": "tall hook", "rows": ["#.", "#.", "#.", "#.", "#.", "#.", "##"], "availableAngles": [0, 90, 180, 270] }
        ]
        """;

    static List<int> RemoteFitList() =>
        Tessera.Services.RemoteConfigure.DEFAULT_BLOCK_FOR_FIT_STRING.Split(',').Select(int.Parse).ToList();

    /// <summary>
    /// The steps build on each other: scattered cells, then nearly complete lines over them, then a
    /// thinning pass that leaves iced cells filled. Random calls are made in a fixed order, so
    /// adding or moving one changes the board drawn for each seed.
    /// </summary>
    static void DrawBoard(BoardTestBed bed, Random random)
    {
        bed.board.ClearElements();
        // Drawn once per board and used as the chance for each cell, so a share of 0.1 fills about
        // 10 of 100 cells and 0.9 about 90.
        double share = random.NextDouble();
        foreach (var cell in bed.AllCells())
            if (random.NextDouble() < share) bed.Fill(GridElementType.Green1, (cell.coordinate.x, cell.coordinate.y));
        // Lines a few cells short, where many places complete one or more.
        for (int line = random.Next(5); line > 0; line--)
        {
            int index = random.Next(Board.GRID_SIZE);
            bool row = random.Next(2) == 0;
            for (int i = 0; i < Board.GRID_SIZE; i++) bed.Fill(GridElementType.Blue, row ? (i, index) : (index, i));
            // One to four tries, but two may hit the same cell, so the line can end with fewer
            // holes than tries.
            for (int hole = 1 + random.Next(4); hole > 0; hole--)
            {
                int at = random.Next(Board.GRID_SIZE);
                var cell = row ? bed.Cell(at, index) : bed.Cell(index, at);
                // Sometimes the line stays full: an iced cell kept it so.
                if (random.Next(6) > 0) cell.ClearData(true);
            }
        }
        // Iced cells survive a clear; the others empty.
        foreach (var cell in bed.AllCells())
        {
            // About one filled cell in twelve goes on. Half of those get ice and survive the
            // unforced clear below, the rest become empty.
            if (!cell.isFilled || random.Next(12) > 0) continue;
            if (random.Next(2) == 0) cell.PlaceIceObstacle();
            cell.ClearData(false);
        }
    }
}
