/*
 * Checks how the board's filled cells and the game manager's placedBlockCount are saved as one
 * JSON text under KEY and loaded back. The tests fill cells or store a text by hand, call the
 * board's save or load, and compare the outcome through FilledCells. Loading treats two kinds of
 * bad data differently: a malformed text is refused as a whole, while single entries with unusable
 * values are skipped or corrected.
 */
using Tessera.Core;
using Tessera.Game;
using Tessera.Services;
using Tessera.Tests.Core;

namespace Tessera.Tests.Blocks;

public sealed class SavedGameBoardTests
{
    const string KEY = Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE;

    static BoardTestBed Bed(GameMode mode = GameMode.CLASSIC)
    {
        var bed = new BoardTestBed(mode);
        // The placed count lives in the game manager but is saved with the board, so the two are
        // joined here.
        bed.gameManager.m_Board = bed.board;
        return bed;
    }

    /// <summary>
    /// Writes a cell as "x,y:type", for example "4,7:6" for Cyan at (4, 7), and gives an empty
    /// string when no cell is filled.
    /// </summary>
    static string FilledCells(BoardTestBed bed) =>
        string.Join(" ", bed.AllCells().Where(c => c.isFilled).Select(c => $"{c.coordinate.x},{c.coordinate.y}:{(int)c.typeData.type}"));

    [Fact]
    public void The_board_text_lists_the_filled_cells_column_by_column_then_the_placed_count()
    {
        var bed = Bed();
        Assert.Equal("""{"placedBlockCount":0}""", bed.board.GetBoardDataInString());

        // The cells are filled out of order on purpose: the saved list must still run by x and
        // then by y. An empty board leaves the grid key out altogether.
        bed.Fill(GridElementType.Yellow, (3, 2));
        bed.Fill(GridElementType.Blue, (0, 1));
        bed.Fill(GridElementType.Red, (0, 0));
        bed.gameManager.placedBlockCount = 4;

        Assert.Equal("""{"grid":[{"coordX":0,"coordY":0,"type":3},{"coordX":0,"coordY":1,"type":1},{"coordX":3,"coordY":2,"type":2}],"placedBlockCount":4}""",
            bed.board.GetBoardDataInString());
    }

    [Fact]
    public void A_saved_board_is_restored_shown_and_recounted()
    {
        var bed = Bed();
        bed.Fill(GridElementType.Red, (0, 0), (9, 9));
        bed.Fill(GridElementType.Cyan, (4, 7));
        bed.gameManager.placedBlockCount = 6;
        bed.board.SaveBoardData();
        // Board and count are cleared, so what is seen after the load must come from the saved
        // text.
        bed.board.ClearElements();
        bed.gameManager.placedBlockCount = 0;

        bed.board.LoadBoardData();

        Assert.Equal("0,0:3 4,7:6 9,9:3", FilledCells(bed));
        Assert.Equal(CellStates.Filled, bed.Cell(4, 7).currentState);
        Assert.Equal((2, 1), (bed.board.typeCountDictionary[GridElementType.Red], bed.board.typeCountDictionary[GridElementType.Cyan]));
        Assert.Equal(6, bed.gameManager.placedBlockCount);
    }

    [Fact]
    public void Obstacles_on_empty_cells_are_dropped_and_their_filled_cells_stay_filled()
    {
        var bed = Bed();
        // The bomb at (5, 5) and the ice at (6, 6) have no filled cell under them and vanish
        // without an error line.
        PrefsUtils.SetString(KEY, """{"grid":[{"coordX":1,"coordY":1,"type":2}],"bombs":[{"coordX":5,"coordY":5,"time":3},{"coordX":1,"coordY":1,"time":2}],"ices":[{"coordX":6,"coordY":6}]}""");
        using var log = new LogCapture();

        bed.board.LoadBoardData();

        Assert.Equal("1,1:2", FilledCells(bed));
        Assert.Null(bed.Cell(5, 5).cellView.obstacle);
        Assert.Empty(log.errors);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"grid":[{"coordX":1,"coordY":1,"type":2}""")]
    [InlineData("[]")]
    [InlineData("""{"grid":{"coordX":1}}""")]
    [InlineData("""{"grid":[{"coordX":1,"coordY":1,"type":2},{"coordX":"a"}]}""")]
    [InlineData("""{"grid":[{"coordX":1,"coordY":1,"type":2}],"placedBlockCount":2.5}""")]
    [InlineData("""{"grid":[{"coordX":1,"coordY":1,"type":2}],"bombs":[3]}""")]
    public void An_unreadable_saved_board_is_not_applied_at_all(string text)
    {
        var bed = Bed();
        bed.gameManager.placedBlockCount = 3;
        PrefsUtils.SetString(KEY, text);
        using var log = new LogCapture();

        bed.board.LoadBoardData();

        Assert.Single(log.errors);
        // Several rows begin with a valid cell at (1, 1). It must not appear, so the whole text
        // has to be checked before anything is applied.
        Assert.Equal("", FilledCells(bed));
        Assert.Equal(3, bed.gameManager.placedBlockCount);
    }

    [Fact]
    public void Cells_off_the_board_are_skipped_and_colours_the_table_lacks_get_its_first_piece_colour()
    {
        var bed = Bed();
        PrefsUtils.SetString(KEY, """{"grid":[{"coordX":10,"coordY":3,"type":1},{"coordX":-1,"coordY":0,"type":1},{"coordX":2,"coordY":2,"type":9},{"coordX":3,"coordY":3,"type":-1},{"coordX":4,"coordY":4,"type":5}],"ices":[{"coordX":4,"coordY":12}]}""");
        using var log = new LogCapture();

        bed.board.LoadBoardData();

        Assert.Equal("2,2:1 3,3:1 4,4:5", FilledCells(bed));
        // Two cells off the board, two unknown colours (9 and -1) and one ice off the board make
        // five lines.
        Assert.Equal(5, log.errors.Count);
    }

    [Fact]
    public void Stage_mode_saves_no_board()
    {
        var bed = Bed(GameMode.SURVIVAL);
        bed.Fill(GridElementType.Red, (0, 0));
        bed.board.SaveBoardData();
        // Null, not an empty text: the key is never written in this mode.
        Assert.Null(PrefsUtils.GetString(KEY, null));
    }
}
