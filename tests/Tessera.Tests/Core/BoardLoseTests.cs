/*
 * Checks what the board does when the game is lost: the timed greying of filled cells, the erasing
 * of saved data and the clean-up afterwards. HandleLose returns a task that moves on only as the
 * headless host advances time, so the tests alternate RunFor or RunUntil with assertions.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Tests.Core;

public class BoardLoseTests
{
    [Fact]
    public void Losing_greys_forty_filled_cells_one_by_one_over_two_seconds_under_overlays_that_end_mostly_opaque()
    {
        var bed = new BoardTestBed();
        // Rows 0, 2, 4 and 6 give 40 cells. Spread over two seconds that is one every 0.05 s, so
        // about 20 are grey after one second, with one either way allowed for frame rounding.
        for (int y = 0; y < 4; y++) bed.FillRow(y * 2);
        var filled = bed.AllCells().Where(c => c.isFilled).ToList();

        var losing = bed.board.HandleLose(true);
        bed.host.RunFor(1f);
        int greyedAtOneSecond = filled.Count(c => c.currentState == CellStates.Lose);
        // The task must still run at 1.9 s and be done at 2.05 s, which brackets the two seconds.
        bed.host.RunFor(0.9f);
        Assert.False(losing.IsCompleted);
        bed.host.RunFor(0.15f);

        Assert.InRange(greyedAtOneSecond, 19, 21);
        Assert.True(losing.IsCompletedSuccessfully);
        Assert.All(filled, c => Assert.Equal(CellStates.Lose, c.currentState));
        Assert.All(bed.AllCells().Except(filled), c => Assert.Equal(CellStates.Empty, c.currentState));

        // Gives the overlays of the last cells time to fade in before their alpha is read.
        bed.host.RunFor(0.5f);
        Assert.All(filled, cell =>
        {
            var overlay = cell.VTransform.Find("GrayCell").gameObject.GetComponent<SpriteRenderer>();
            Assert.Equal(cell.cellView.cellRenderer.sortingOrder + 1, overlay.sortingOrder);
            Assert.InRange(overlay.alpha, 0.8f, 1f);
        });
    }

    [Fact]
    public void Losing_on_an_empty_board_ends_at_once()
    {
        var bed = new BoardTestBed();
        Assert.True(bed.board.HandleLose(true).IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(GameMode.CLASSIC, false, "")]
    [InlineData(GameMode.CLASSIC, true, "")]
    [InlineData(GameMode.SURVIVAL, false, "saved")]
    public void Losing_erases_the_saved_classic_board_only(GameMode mode, bool withAnimation, string expected)
    {
        var bed = new BoardTestBed(mode);
        PrefsUtils.SetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, "saved");
        bed.Fill(GridElementType.Blue, (1, 1));

        var losing = bed.board.HandleLose(withAnimation);

        // Both checks come before the host advances, so the save must be dealt with, and the first
        // cell greyed, within the call itself.
        Assert.Equal(expected, PrefsUtils.GetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, "missing"));
        Assert.Equal(withAnimation ? CellStates.Lose : CellStates.Filled, bed.Cell(1, 1).currentState);
        bed.host.RunUntil(() => losing.IsCompleted, 1f);
    }

    [Fact]
    public void Clearing_a_lost_board_takes_the_grey_overlays_away()
    {
        var bed = new BoardTestBed();
        bed.FillRow(0);
        var losing = bed.board.HandleLose(true);
        // The overlays must exist before the clear, so the animation is run to its end first.
        bed.host.RunUntil(() => losing.IsCompleted, 1f);

        bed.board.ClearElements();

        Assert.All(bed.AllCells(), c => Assert.Null(c.VTransform.Find("GrayCell")));
        Assert.All(bed.AllCells(), c => Assert.Equal(CellStates.Empty, c.currentState));
    }
}
