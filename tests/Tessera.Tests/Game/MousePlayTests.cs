/*
 * Plays the game in a headless host with simulated pointer and key input, and checks where a piece
 * is held, dropped, put back or turned when the pointer is a mouse, with a finger run beside it
 * where the two differ or must agree. Most tests open a saved game with three known pieces, while
 * the rotate and bomb tests work on a BoosterStage. Each one presses, drags or clicks, lets frames
 * run so that the game can answer, and only then reads the state of the pieces, board and input.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Tests.Boosters;

namespace Tessera.Tests.Game;

/// <summary>
/// The mouse as a pointer rather than a finger: a dragged piece stays where it was taken,
/// the right button puts it back or turns it under rotate, and R turns the piece pointed at.
/// </summary>
public sealed class MousePlayTests
{
    // Slot 0 a bar of four lying down, slot 1 a single square, slot 2 a 2 × 2 square.
    static GameHost Game(bool mouse)
    {
        // No cell is filled at the start, so any filled cell a test finds later came from its own
        // drop. The three numbers choose the shapes for slots 0, 1 and 2.
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 4, 1, 13 })).StartPlaying();
        game.Host.PointerIsMouse = mouse;
        game.Host.RunFor(1f);
        return game;
    }

    /// <summary>
    /// World position of a board cell, counted from 0 at the bottom left, for use as a pointer
    /// target.
    /// </summary>
    static Vector3 CellAt(GameHost game, int x, int y) => game.Board.GetElement(x, y).transform.position;

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 0, 3)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 0, 3)]
    [InlineData(true, 2, 3)]
    [InlineData(true, 1, 0)]
    public void A_mouse_keeps_the_square_it_took_under_the_pointer_and_a_finger_keeps_the_piece_lifted(bool mouse, int slot, int square)
    {
        var game = Game(mouse);
        var piece = game.Piece(slot);
        // Keeps the index inside the piece: square 3 of a single square would become square 0.
        square = Math.Min(square, piece.GetAllElementTransforms().Count - 1);
        // Kept as a transform and not as a position, so the comparison after the drag reads where
        // the square has moved to.
        var taken = piece.GetAllElementTransforms()[square];
        game.Host.PressWorld(taken.position);
        // The press turns into a held piece only as frames run, so the drag waits for the
        // selection.
        Assert.True(game.Host.RunUntil(() => game.Game.input.hasSelectedBlock, 0.5f));
        var pointer = CellAt(game, 4, 4);
        game.Host.DragToWorld(pointer, 20);
        // The pointer rests for these frames, so the piece is measured after it has caught up and
        // not on its way.
        game.Host.Step(30);

        if (mouse)
        {
            // The square pressed on lies under the pointer, held at its full size.
            Assert.True(Vector3.Distance(pointer, taken.position) < 0.05f, $"the square taken is at {taken.position}, the pointer at {pointer}");
            Assert.True(piece.isUnderPointer);
        }
        else
        {
            // A finger's piece floats its lifted height above the finger, whichever square was pressed.
            Assert.Equal(pointer.Y + piece.movingOffsetY, piece.GetCachedTransform().position.Y, 2);
            Assert.False(piece.isUnderPointer);
        }
    }

    [Theory]
    [InlineData(0, 2, 3, 6)]
    [InlineData(2, 3, 8, 1)]
    [InlineData(1, 0, 0, 9)]
    public void A_mouse_drop_fills_the_cell_under_the_pointer_with_the_square_it_took(int slot, int square, int x, int y)
    {
        var game = Game(mouse: true);
        var piece = game.Piece(slot);
        square = Math.Min(square, piece.GetAllElementTransforms().Count - 1);
        // The offsets and the element transforms are indexed alike here: the same number must mean
        // the same square in both lists.
        var offsets = piece.GetAllGridCoordinates();
        var taken = offsets[square];
        game.Host.PressWorld(piece.GetAllElementTransforms()[square].position);
        game.Host.DragToWorld(CellAt(game, x, y), 20);
        game.Host.Step(20);
        game.Host.Release();
        // Waits for the placing to end as well as for the one cell, because the piece's other
        // cells are read straight afterwards.
        Assert.True(game.Host.RunUntil(() => !game.Game.isPlacingBlock && game.Board.GetElement(x, y).isFilled, 3f), "the cell under the pointer was not filled");
        // Shifts each offset so that the square taken lands on (x, y). For a bar lying from (0, 0)
        // to (3, 0) taken by (2, 0) and dropped at (3, 6), the cells are (1, 6) to (4, 6).
        foreach (var offset in offsets)
            Assert.True(game.Board.GetElement(x - taken.x + offset.x, y - taken.y + offset.y).isFilled);
    }

    [Fact]
    public void A_press_on_the_slots_margin_takes_the_nearest_point_of_the_piece()
    {
        var game = Game(mouse: true);
        var piece = game.Piece(1);
        // Well to the right of the single square, still inside its slot.
        game.Host.PressWorld(piece.GetCachedTransform().position + new Vector3(1.2f, 0.9f, 0f));
        Assert.True(game.Host.RunUntil(() => game.Game.input.hasSelectedBlock, 0.5f));
        var pointer = CellAt(game, 5, 5);
        game.Host.DragToWorld(pointer, 20);
        game.Host.Step(30);
        var square = piece.GetAllElementTransforms()[0].position;
        // The press missed the square, so the pointer need not be at its centre: half a unit on
        // either axis still lies on it, and the small extra allows for rounding at the edge.
        Assert.True(MathF.Abs(square.X - pointer.X) <= 0.5f + 1e-3f && MathF.Abs(square.Y - pointer.Y) <= 0.5f + 1e-3f,
            $"the pointer at {pointer} lies off the square at {square}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_right_button_puts_a_held_piece_back_and_the_rest_of_the_press_drops_nothing(bool mouse)
    {
        var game = Game(mouse);
        game.PickUp(2);
        game.CarryTo(2, 4, 4);
        game.Host.RightClick(game.Host.WorldToScreen(CellAt(game, 4, 4)));
        Assert.False(game.Game.input.hasSelectedBlock);
        // The left press is still down after the right click, so this drag and release are the
        // rest of the same press and must not place the piece.
        game.Host.DragToWorld(CellAt(game, 6, 6), 10);
        game.Host.Release();
        Assert.True(game.Host.RunUntil(game.PiecesAtRest, 2f), "the piece did not go back to its slot");
        // Walks the ten by ten board by one index: 37 is x 7, y 3.
        Assert.Equal(0, Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).isFilled));
        Assert.NotNull(game.Piece(2));
    }

    [Fact]
    public void The_right_button_puts_back_the_piece_in_the_keys_hand()
    {
        var game = Game(mouse: true);
        game.Host.PressKey(Key.Digit3);
        // The digit keys count from 1 and the slots from 0, so 3 takes slot 2. A held slot of -1
        // means that the hand is empty.
        Assert.Equal(2, game.Game.keys.heldSlot);
        game.Host.RightClick(new Vector2(10f, 10f));
        Assert.Equal(-1, game.Game.keys.heldSlot);
        Assert.True(game.Host.RunUntil(game.PiecesAtRest, 2f));
    }

    [Fact]
    public void Under_rotate_the_right_button_and_R_turn_the_piece_under_the_pointer()
    {
        var s = BoosterStage.Open(6);
        s.Offer(8, 4, 13);
        s.game.Host.PointerIsMouse = true;
        s.Tap(BoosterType.ROTATE);
        // Each slot reads as shape number, slash, angle, so a turn of one piece shows without
        // hiding a change in the others.
        Assert.Equal("8/0,4/0,13/0", s.Slots());

        s.game.Host.RightClickWorld(s.Spawner.GetBlock(1).GetCachedTransform().position);
        s.game.Host.Step(2);
        Assert.Equal("8/0,4/90,13/0", s.Slots());

        // R with the pointer over slot 0 turns slot 0, not slot 1 turned last.
        s.game.Host.Runtime.Input.SetPointer(s.game.Host.WorldToScreen(s.Spawner.GetBlock(0).GetCachedTransform().position), true);
        s.game.Host.PressKey(Key.R);
        s.game.Host.Step(2);
        Assert.Equal("8/90,4/90,13/0", s.Slots());

        // A right click on nothing turns nothing.
        s.game.Host.RightClickWorld(s.game.Board.GetElement(5, 5).transform.position);
        s.game.Host.Step(2);
        Assert.Equal("8/90,4/90,13/0", s.Slots());
    }

    [Fact]
    public void A_mouse_bomb_pressed_on_its_edge_strikes_the_cell_under_the_pointer()
    {
        var s = BoosterStage.Open(16);
        s.Offer(13, 13, 13);
        s.game.Host.PointerIsMouse = true;
        s.Tap(BoosterType.BOMB);
        var bomb = (BlockBomb)s.Spawner.GetBlock(BlockSpawner.BOMB_SLOT);
        // Pressed well off the bomb's centre, so a strike reckoned from the centre rather than
        // from the pointer would mark other cells.
        s.game.Host.PressWorld(bomb.GetCachedTransform().position + new Vector3(1.3f, -1.3f, 0f));
        s.game.Host.Step(2);
        var target = s.game.Board.GetElement(2, 6).transform.position;
        s.game.Host.DragToWorld(target, 20);
        s.game.Host.Step(5);
        var marked = s.Boosters.bombHighlightCells.Where(m => m.isShowing).Select(m => s.game.Board.GetElementByWorldPosition(m.m_Transform.position).coordinate).ToList();
        // Ten cells of column 2 and ten of row 6, less the shared cell (2, 6), make 19.
        Assert.Equal(19, marked.Count);
        Assert.All(marked, c => Assert.True(c.x == 2 || c.y == 6));
    }

    [Theory]
    [InlineData(4, 4, false, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(9, 4, true, false)]
    public void A_held_piece_shows_the_shadow_on_a_free_place_and_the_refusal_mark_on_a_taken_one(int x, int y, bool refused, bool shadow)
    {
        // Row 0 taken; the 2 × 2 in slot 2 over (9, 4) hangs off the board's edge.
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0), new[] { 4, 1, 13 })).StartPlaying();
        game.Host.RunFor(1f);
        var piece = game.Piece(2);
        game.PickUp(2);
        // Being held is not enough for the mark: it must still be absent before the piece is
        // carried over the board.
        Assert.False(piece.isRefusedMarkShown);
        game.CarryTo(2, x, y);

        Assert.Equal(refused, piece.isRefusedMarkShown);
        Assert.Equal(refused, piece.isShownNotPlaceable);
        Assert.Equal(shadow, game.Board.GetElement(x, y).currentState == CellStates.EmptyPreview);

        // Back in its slot, nothing of either look stays.
        game.Host.DragToWorld(game.Spawner.spawningPositions[2].position, 10);
        game.Host.Release();
        Assert.True(game.Host.RunUntil(game.PiecesAtRest, 2f));
        Assert.False(piece.isRefusedMarkShown);
    }
}
