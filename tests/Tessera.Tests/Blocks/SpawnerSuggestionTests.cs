/*
 * Checks which waiting piece the spawner suggests and on which cells. Each test fills the board
 * but for chosen holes, puts pieces in slots and calls CheckAndHighlightSuggestions, which leaves
 * the cells of the chosen placement in suggestedElements. The number of lines a suggestion must
 * clear comes from a preference, so a test that needs another value sets it before that call.
 */
using Tessera.Core;
using Tessera.Services;

namespace Tessera.Tests.Blocks;

public sealed class SpawnerSuggestionTests
{
    // A full board but for the holes: a single square in (0, 0) clears row 0 and column 0; a
    // domino in (0, 0)–(1, 0) also clears column 1.
    [Theory]
    [InlineData(1, new[] { 0 }, null, false)]   // 2 lines, default threshold 3
    [InlineData(2, new[] { 0, 1 }, null, true)] // 3 lines
    [InlineData(1, new[] { 0 }, 2, true)]
    [InlineData(2, new[] { 0, 1 }, 4, false)]
    public void A_suggestion_is_made_only_when_it_clears_enough_lines(int shapeId, int[] holeColumns, int? threshold, bool shown)
    {
        var bed = new SpawnerTestBed();
        if (threshold is int value) PrefsUtils.SetInt(Consts.PREFS_BREAKING_LINES_CONDITION_SUGGESTION, value);
        bed.FillAllBut(holeColumns.Select(x => (x, 0)).ToArray());
        bed.Put(1, shapeId);

        bed.spawner.CheckAndHighlightSuggestions();

        var expected = shown ? holeColumns.Select(x => bed.board.GetElement(x, 0)) : Enumerable.Empty<GridCell>();
        Assert.Equal(expected, bed.spawner.suggestedElements);
    }

    [Fact]
    public void Of_two_pieces_clearing_as_much_the_smaller_one_is_suggested()
    {
        var bed = new SpawnerTestBed();
        PrefsUtils.SetInt(Consts.PREFS_BREAKING_LINES_CONDITION_SUGGESTION, 2);
        // The hole in (0, 9) keeps column 0 from filling, so the domino clears two lines instead
        // of three and ties with the square in (5, 5); the smaller size then decides.
        bed.FillAllBut((0, 0), (1, 0), (0, 9), (5, 5));
        bed.Put(0, 2);  // the domino in (0, 0)–(1, 0) clears row 0 and column 1
        bed.Put(2, 1);  // the single square in (5, 5) clears row 5 and column 5

        bed.spawner.CheckAndHighlightSuggestions();

        Assert.Equal(new[] { bed.board.GetElement(5, 5) }, bed.spawner.suggestedElements);
    }

    [Fact]
    public void Picking_up_a_piece_hides_the_suggestion()
    {
        var bed = new SpawnerTestBed();
        bed.FillAllBut((0, 0), (1, 0));
        bed.Put(0, 2);
        bed.spawner.CheckAndHighlightSuggestions();
        // Copied because the pick-up empties suggestedElements, while the cells are still needed
        // for the last check.
        var cells = bed.spawner.suggestedElements.ToList();
        foreach (var cell in cells) cell.ShowHint();

        bed.spawner.HandleSeletedBlock();

        Assert.Empty(bed.spawner.suggestedElements);
        Assert.All(cells, cell => Assert.Equal(CellStates.Empty, cell.currentState));
    }
}
