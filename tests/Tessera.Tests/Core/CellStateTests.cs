/*
 * Follows single cells through their states: breaking, preview, ice, hint and the return to rest.
 * The tests call the cell's methods, advance the headless host by seconds or frames, and read the
 * state, sprite, scale and alpha between steps. Times are chosen just before and just after an
 * expected change, so altering a duration in the cell's animations means working these numbers out
 * again. Breaking effects are separate objects, counted by name prefix.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Stages;

namespace Tessera.Tests.Core;

public class CellStateTests
{
    const string BREAKING_EFFECTS = "Breaking_";

    /// <summary>
    /// The order matters: ClearData sets breakingTime back to -1, so the delay must be set after it
    /// and before Break. The colour passed to Break is that of the clearing piece, not of the cell.
    /// </summary>
    static void StartBreak(BoardTestBed bed, GridCell cell, float breakingTime, GridElementType clearedBy = GridElementType.Red)
    {
        cell.ClearData(false);
        cell.breakingTime = breakingTime;
        cell.Break(bed.Colour(clearedBy));
    }

    static float Scale(GridCell cell) => cell.cellView.cellRendererTransform.localScale.X;

    [Fact]
    public void A_breaking_cell_waits_its_delay_then_bursts_shrinks_and_fades_and_is_empty_after_the_shrink()
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Blue, (3, 7));
        var cell = bed.Cell(3, 7);

        StartBreak(bed, cell, 0.27f);
        // At 0.25 s the delay of 0.27 s has not passed, so the cell still looks untouched.
        bed.host.RunFor(0.25f);
        Assert.Equal(CellStates.Break, cell.currentState);
        Assert.Equal(1f, Scale(cell));
        Assert.Equal(0, bed.CountActive(BREAKING_EFFECTS));

        // Now at 0.30 s, 0.03 s into the shrink, so scale and alpha must lie strictly between
        // their end values.
        bed.host.RunFor(0.05f);
        Assert.InRange(Scale(cell), 0.01f, 0.99f);
        Assert.InRange(cell.cellView.cellRenderer.alpha, 0.01f, 0.99f);
        Assert.Equal(1, bed.CountActive(BREAKING_EFFECTS + GridElementType.Red));
        // The burst takes the colour of the clearing piece, red, although the cell was blue.
        // Single also fails if a second burst is active.
        var sparks = Runtime.Current.Objects.Single(o => o.activeInHierarchy && o.name == BREAKING_EFFECTS + GridElementType.Red)
            .GetComponent<ParticleEmitter>();
        Assert.True(sparks.isPlaying);
        Assert.Equal(GridElementColors.GetColor(GridElementType.Red), sparks.startColor);

        // At 0.52 s the cell still breaks and at 0.57 s it is empty, so the shrink lasts between
        // 0.25 and 0.30 s after the delay.
        bed.host.RunFor(0.22f);
        Assert.Equal(CellStates.Break, cell.currentState);
        bed.host.RunFor(0.05f);
        Assert.Equal(CellStates.Empty, cell.currentState);
        Assert.Null(cell.cellView.cellRenderer.sprite);
        // An empty cell must be back at full scale and white, or the next fill would start out
        // shrunken or faded.
        Assert.Equal(1f, Scale(cell));
        Assert.Equal(Color.white, cell.cellView.cellRenderer.color);
        Assert.Null(cell.brokenTypeData);

        bed.host.RunFor(1f);
        Assert.Equal(0, bed.CountActive(BREAKING_EFFECTS));
    }

    [Fact]
    public void Clearing_the_board_while_cells_break_leaves_them_empty_at_rest_and_shows_no_late_burst()
    {
        var bed = new BoardTestBed();
        bed.FillRow(4);
        // Delays run from 0 to 0.81 s. At 0.3 s the cells up to x = 3, with a delay of 0.27 s, are
        // due, while those from x = 4 on still wait and must be stopped by the clear.
        for (int x = 0; x < Board.GRID_SIZE; x++) StartBreak(bed, bed.Cell(x, 4), 0.09f * x);
        bed.host.RunFor(0.3f);
        int burstsBeforeClear = bed.CountActive(BREAKING_EFFECTS);
        Assert.InRange(burstsBeforeClear, 1, 9);

        bed.board.ClearElements();
        // At 60 frames a second this is 1.5 s, well past the last delay. The count is checked each
        // frame, since a late burst could come and go before the end.
        for (int frame = 0; frame < 90; frame++)
        {
            bed.host.Step();
            Assert.True(bed.CountActive(BREAKING_EFFECTS) <= burstsBeforeClear);
        }

        Assert.All(bed.AllCells(), cell =>
        {
            Assert.Equal(CellStates.Empty, cell.currentState);
            Assert.Equal(1f, Scale(cell));
            Assert.Equal(Color.white, cell.cellView.cellRenderer.color);
            Assert.Null(cell.cellView.cellRenderer.sprite);
        });
    }

    [Fact]
    public void A_cell_filled_again_during_its_break_shows_its_new_colour_at_rest()
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Blue, (0, 0));
        var cell = bed.Cell(0, 0);
        StartBreak(bed, cell, 0f);
        // Refills the cell in the middle of its shrink. The half second that follows outlasts the
        // rest of it, so a break still running would empty or shrink the cell.
        bed.host.RunFor(0.1f);

        cell.FillDataAndUpdateDisplay(bed.Colour(GridElementType.Green1));
        bed.host.RunFor(0.5f);

        Assert.Equal(CellStates.Filled, cell.currentState);
        Assert.Equal(bed.Colour(GridElementType.Green1).icon, cell.cellView.cellRenderer.sprite);
        Assert.Equal(1f, Scale(cell));
        Assert.Equal(1f, cell.cellView.cellRenderer.alpha);
    }

    [Fact]
    public void Preview_shows_a_half_transparent_shadow_on_empty_cells_and_the_piece_colour_with_a_glow_on_line_cells()
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Blue, (1, 1));
        var empty = bed.Cell(0, 0);
        var filled = bed.Cell(1, 1);
        var piece = bed.Colour(GridElementType.Orange);

        // One call has two outcomes, chosen by whether the cell is filled: a faint shadow of the
        // piece, or the piece's colour with a glow.
        empty.Highlight(piece);
        filled.Highlight(piece);

        Assert.Equal(CellStates.EmptyPreview, empty.currentState);
        Assert.Equal(piece.icon, empty.cellView.cellRenderer.sprite);
        Assert.Equal(0.5f, empty.cellView.cellRenderer.alpha);
        Assert.Equal(CellStates.FilledPreview, filled.currentState);
        Assert.Equal(piece.icon, filled.cellView.cellRenderer.sprite);
        Assert.Equal(1, bed.CountActive("CellGlow"));

        empty.Unhighlight();
        filled.Unhighlight();

        Assert.Null(empty.cellView.cellRenderer.sprite);
        Assert.Null(empty.previewTypeData);
        // The filled cell gets its own blue back, so the preview must not overwrite the cell's
        // data.
        Assert.Equal(bed.Colour(GridElementType.Blue).icon, filled.cellView.cellRenderer.sprite);
        Assert.Equal(0, bed.CountActive("CellGlow"));
    }

    [Theory]
    [InlineData(CellStates.Break)]
    [InlineData(CellStates.FilledObstacle)]
    public void Preview_leaves_a_breaking_or_obstacle_cell_alone(CellStates locked)
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Blue, (2, 2));
        var cell = bed.Cell(2, 2);
        // The host is not advanced in this test, so with a delay of one second the cell is surely
        // still breaking at the checks.
        if (locked == CellStates.Break) StartBreak(bed, cell, 1f);
        else PutIce(cell);

        cell.Highlight(bed.Colour(GridElementType.Red));
        cell.Unhighlight();

        Assert.Equal(locked, cell.currentState);
        Assert.Null(cell.previewTypeData);
    }

    static IceObstacle PutIce(GridCell cell)
    {
        cell.PlaceIceObstacle();
        return (IceObstacle)cell.obstacle;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clearing_an_iced_cells_data_keeps_its_colour_unless_forced(bool forced, bool staysFilled)
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Cyan, (5, 5));
        var cell = bed.Cell(5, 5);
        PutIce(cell);
        // A value other than -1 is set first, so the last check proves that ClearData resets it,
        // with or without force.
        cell.breakingTime = 0.2f;

        cell.ClearData(forced);

        Assert.Equal(staysFilled, cell.isFilled);
        Assert.Equal(-1f, cell.breakingTime);
    }

    [Fact]
    public void A_line_through_ice_breaks_the_ice_at_the_cells_turn_and_the_cell_stays_filled()
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Cyan, (5, 5));
        var cell = bed.Cell(5, 5);
        var ice = PutIce(cell);

        cell.ClearData(false);
        cell.breakingTime = 0.2f;
        cell.Break(bed.Colour(GridElementType.Red));
        // The ice sends the cell to BreakObstacle instead of Break. The ice must still be there at
        // 0.15 s and gone at 0.25 s, on either side of the 0.2 s delay.
        Assert.Equal(CellStates.BreakObstacle, cell.currentState);
        bed.host.RunFor(0.15f);
        Assert.Same(ice, cell.cellView.obstacle);
        bed.host.RunFor(0.1f);

        Assert.Equal(CellStates.Filled, cell.currentState);
        Assert.Null(cell.cellView.obstacle);
        Assert.False(ice.gameObject.activeInHierarchy);
        // The cell shows its own cyan again, not the red of the piece that broke the ice.
        Assert.Equal(bed.Colour(GridElementType.Cyan).icon, cell.cellView.cellRenderer.sprite);
    }

    [Fact]
    public void The_hint_blinks_with_a_period_of_2_2_seconds_and_leaves_the_cell_opaque()
    {
        var bed = new BoardTestBed();
        var cell = bed.Cell(6, 1);

        cell.ShowHint();
        var alphas = new List<float>();
        // At 60 frames a second a period of 2.2 s is 132 frames, so this records two periods.
        // Index 59 is the frame at 1.0 s, where the hint is opaque; index 131 is at 2.2 s, where
        // it is invisible; index 191 is one period after the first.
        for (int frame = 0; frame < 264; frame++)
        {
            bed.host.Step();
            alphas.Add(cell.cellView.cellRenderer.alpha);
        }

        Assert.Equal(CellStates.FilledHint, cell.currentState);
        Assert.Equal(cell.cellView.hintSprite, cell.cellView.cellRenderer.sprite);
        Assert.InRange(alphas[59], 0.98f, 1f);
        Assert.InRange(alphas[131], 0f, 0.02f);
        Assert.InRange(alphas[59 + 132], 0.98f, 1f);

        cell.HideHint();
        // A few more frames would reveal a blink that goes on changing the colour after the hint
        // is hidden.
        bed.host.Step(5);
        Assert.Equal(CellStates.Empty, cell.currentState);
        Assert.Equal(Color.white, cell.cellView.cellRenderer.color);
    }

    [Fact]
    public void Only_an_empty_cell_shows_the_hint()
    {
        var bed = new BoardTestBed();
        bed.Fill(GridElementType.Pink, (6, 1));

        // The request is ignored without an error: the filled cell stays in its state.
        bed.Cell(6, 1).ShowHint();

        Assert.Equal(CellStates.Filled, bed.Cell(6, 1).currentState);
    }
}
