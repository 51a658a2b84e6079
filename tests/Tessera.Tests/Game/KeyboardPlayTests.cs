using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;

namespace Tessera.Tests.Game;

public class KeyboardPlayTests
{
    // Row 0 full but for its last cell, a checkerboard above it: the single square in slot 0
    // clears row 0, and then neither 2 × 2 fits anywhere.
    static GameHost LastDropGame()
    {
        var checker = Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => c.y > 0 && (c.x + c.y) % 2 == 0);
        return new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 9).Concat(checker), new[] { 1, 13, 13 }, score: 40)).StartPlaying();
    }

    // Row 0 full but for its first cell; a single square in slot 0 completes it.
    static GameHost RowReady() =>
        new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 }, score: 40)).StartPlaying();

    static void Press(GameHost game, Key key, int times)
    {
        for (int i = 0; i < times; i++) game.Host.PressKey(key);
    }

    static int FilledCount(GameHost game)
    {
        int count = 0;
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
                if (game.Board.GetElement(x, y).isFilled) count++;
        return count;
    }

    [Fact]
    public void A_whole_game_by_keys_alone_picks_moves_drops_clears_loses_and_replays()
    {
        var game = LastDropGame();
        var keys = game.Game.keys;

        game.Host.PressKey(Key.Digit1);
        Assert.Equal(0, keys.heldSlot);
        // The first pick sets the piece in the middle of the board; from there to the gap at (9, 0).
        Press(game, Key.Right, 5);
        Press(game, Key.Down, 4);
        Assert.Equal(new GridCoordinate(9, 0), keys.cursor);
        Assert.True(game.Host.RunUntil(() => keys.isSettled, 1f), "the piece never settled on the cursor");
        // The same line preview a drag shows: the row's filled cells glow, the gap shows the shadow.
        Assert.Equal(CellStates.EmptyPreview, game.Board.GetElement(9, 0).currentState);
        Assert.All(GameHost.Row(0, exceptX: 9), c => Assert.Equal(CellStates.FilledPreview, game.Board.GetElement(c.x, c.y).currentState));

        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Lose, 5f), "the game was not lost once no piece fitted");
        Assert.All(GameHost.Row(0), c => Assert.False(game.Board.GetElement(c.x, c.y).isFilled));
        Assert.Equal(40 + 1 + 10, game.Game.scoreController.currentScore);

        // The game-over screen takes the keys on its replay button, and Enter presses it.
        var gameOver = game.Game.display.m_ClassicGameOver;
        var focus = game.Game.display.m_KeyFocus;
        Assert.True(game.Host.RunUntil(() => focus.focused == gameOver.m_ReplayButton && gameOver.m_ContainerCanvasGroup.interactable, 10f),
            "the replay button never took the focus");
        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.input.m_CanTouch, 10f), "no new game started");
        Assert.Equal(0, FilledCount(game));
        Assert.Equal(0, game.Game.scoreController.currentScore);

        // And the new game takes the keys too.
        Assert.True(game.Host.RunUntil(() => game.Spawner.GetBlock(0) != null, 3f));
        game.Host.RunFor(1f);
        game.Host.PressKey(Key.Digit1);
        Assert.True(game.Host.RunUntil(() => keys.isSettled, 1f));
        game.Host.PressKey(Key.Space);
        Assert.True(game.Host.RunUntil(() => FilledCount(game) > 0, 2f), "the first piece of the new game was not placed");
    }

    [Fact]
    public void A_key_drop_on_a_taken_place_shakes_the_piece_keeps_it_in_hand_and_changes_nothing()
    {
        var game = RowReady();
        var keys = game.Game.keys;
        game.Host.PressKey(Key.Digit1);
        Press(game, Key.Down, 4);
        Assert.Equal(new GridCoordinate(4, 0), keys.cursor);
        Assert.True(game.Host.RunUntil(() => keys.isSettled, 1f));
        int filled = FilledCount(game);
        int score = game.Game.scoreController.currentScore;

        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(1f);

        Assert.Equal(filled, FilledCount(game));
        Assert.Equal(score, game.Game.scoreController.currentScore);
        Assert.Equal(0, keys.heldSlot);
        Assert.Same(game.Piece(0), game.Spawner.GetBlock(0));
        Assert.False(game.Game.isPlacingBlock);

        // Still in hand, it goes on to the free cell and drops there.
        Press(game, Key.Left, 4);
        Assert.True(game.Host.RunUntil(() => keys.isSettled, 1f));
        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(1.5f);
        Assert.All(GameHost.Row(0), c => Assert.False(game.Board.GetElement(c.x, c.y).isFilled));
        Assert.Null(game.Spawner.GetBlock(0));
    }

    [Fact]
    public void Backspace_puts_the_piece_back_and_Tab_goes_round_the_pieces_that_can_move()
    {
        var game = RowReady();
        var keys = game.Game.keys;
        game.Host.PressKey(Key.Digit2);
        Assert.Equal(1, keys.heldSlot);
        game.Host.PressKey(Key.Tab);
        Assert.Equal(2, keys.heldSlot);
        game.Host.PressKey(Key.Tab);
        Assert.Equal(0, keys.heldSlot);

        game.Host.PressKey(Key.Backspace);
        game.Host.RunFor(1f);
        Assert.Equal(-1, keys.heldSlot);
        Assert.False(game.Game.input.hasSelectedBlock);
        Assert.All(Enumerable.Range(0, 3), slot =>
            Assert.True(System.Numerics.Vector3.Distance(game.Piece(slot).GetCachedTransform().position, game.Piece(slot).originalPosition) < 1e-3f));
        Assert.Equal(9, FilledCount(game));
    }

    [Fact]
    public void A_drag_while_a_key_picked_piece_is_held_sends_that_piece_home_and_the_drag_drops_its_own()
    {
        var game = RowReady();
        var keys = game.Game.keys;
        game.Host.PressKey(Key.Digit2);
        Press(game, Key.Up, 2);
        Assert.Equal(1, keys.heldSlot);

        // The finger takes slot 0's single square over the row's gap and lets go there.
        game.Drop(0, 0, 0);
        game.Host.RunFor(1.5f);

        Assert.Equal(-1, keys.heldSlot);
        Assert.All(GameHost.Row(0), c => Assert.False(game.Board.GetElement(c.x, c.y).isFilled));
        Assert.Null(game.Spawner.GetBlock(0));
        var square = game.Piece(1);
        Assert.True(System.Numerics.Vector3.Distance(square.GetCachedTransform().position, square.originalPosition) < 1e-3f, "the key-picked piece stayed out of its slot");
        Assert.Equal(0, FilledCount(game));

        // The keys take over again once the finger is up.
        game.Host.PressKey(Key.Digit2);
        Assert.Equal(1, keys.heldSlot);
    }

    [Fact]
    public void Keys_pressed_while_the_finger_holds_a_piece_leave_the_pieces_alone()
    {
        var game = RowReady();
        game.PickUp(0);
        game.Host.PressKey(Key.Digit2);
        game.Host.PressKey(Key.Enter);

        Assert.Equal(-1, game.Game.keys.heldSlot);
        game.CarryTo(0, 0, 0);
        game.Host.Release();
        game.Host.RunFor(1.5f);
        Assert.Equal(0, FilledCount(game));
    }
}
