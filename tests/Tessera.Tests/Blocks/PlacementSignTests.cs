using System.Numerics;
using Tessera.Blocks;
using Tessera.Engine;

namespace Tessera.Tests.Blocks;

/// <summary>A held piece shows whether a release where it is would place it.</summary>
public sealed class PlacementSignTests
{
    // Row 5 full; a domino in slot 0.
    static GameHost Ready() => new GameHost(GameHost.SavedGame(GameHost.Row(5), new[] { 2, 1, 1 })).StartPlaying();

    static void AssertLooks(Block piece, bool notPlaceable)
    {
        Assert.Equal(notPlaceable, piece.isShownNotPlaceable);
        var expected = notPlaceable ? Block.NOT_PLACEABLE_COLOR : Color.white;
        Assert.All(piece.GetAllElementRenderers(), r => Assert.Equal(expected, r.color));
    }

    [Theory]
    [InlineData(4, 5, true)]    // on the full row
    [InlineData(9, 3, true)]    // half off the board's right edge
    [InlineData(4, 3, false)]   // on empty cells
    public void Over_the_board_a_piece_that_cannot_go_there_is_see_through(int x, int y, bool notPlaceable)
    {
        var game = Ready();
        game.PickUp(0);
        game.CarryTo(0, x, y);
        AssertLooks(game.Piece(0), notPlaceable);
    }

    [Fact]
    public void Off_the_board_a_held_piece_looks_as_usual_and_a_refused_drop_brings_its_colour_back()
    {
        var game = Ready();
        var piece = game.Piece(0);
        game.PickUp(0);
        game.Host.Step(10);
        AssertLooks(piece, false);

        game.CarryTo(0, 4, 5);
        AssertLooks(piece, true);
        game.CarryTo(0, 4, 2);
        AssertLooks(piece, false);
        game.CarryTo(0, 4, 5);
        game.Host.Release();
        game.Host.Step(2);
        AssertLooks(piece, false);
        Assert.Same(piece, game.Piece(0));
    }
}
