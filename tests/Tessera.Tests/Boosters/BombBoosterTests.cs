/*
 * Follows the bomb booster from the cells it hits to the end of its turn. One test asks the board
 * for the blast directly; the others open a stage, choose the bomb by its button and play the
 * piece in BOMB_SLOT with a simulated finger that presses, drags and releases. While the bomb is
 * chosen it has the slots to itself, and the waiting pieces come back after its drop. Coordinates
 * are (x, y) on a board of 10 by 10, with y naming the row.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Game;
using Tessera.Tests.Core;

namespace Tessera.Tests.Boosters;

/// <summary>The bomb booster: its blast, its marks while dragged, and its drop.</summary>
public sealed class BombBoosterTests
{
    /// <summary>
    /// One covered cell hits 10 + 10 - 1 = 19 cells. Cells that span two rows and two columns hit
    /// 20 + 20 - 4 = 36, as the four crossings count once, whether they form a square or lie in
    /// opposite corners.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, 19)]
    [InlineData(new[] { 0, 0 }, 19)]
    [InlineData(new[] { 4, 4, 5, 4, 4, 5, 5, 5 }, 36)]
    [InlineData(new[] { 0, 0, 9, 9 }, 36)]
    public void The_blast_is_every_row_and_column_of_the_covered_cells_each_cell_once(int[] covered, int count)
    {
        var bed = new BoardTestBed(GameMode.SURVIVAL);
        // The cells arrive as a flat list of x, y pairs, because attribute arguments cannot hold
        // tuples.
        var cells = Enumerable.Range(0, covered.Length / 2).Select(i => bed.Cell(covered[2 * i], covered[2 * i + 1])).ToList();

        var blast = bed.board.GetAffectedCellsByBoosterBomb(cells);

        Assert.Equal(count, blast.Count);
        Assert.Equal(count, blast.Distinct().Count());
        Assert.All(blast, c => Assert.Contains(cells, k => k.coordinate.x == c.coordinate.x || k.coordinate.y == c.coordinate.y));
        // The first covered cell's row comes first, from the left.
        Assert.Equal(Enumerable.Range(0, 10).Select(x => (x, covered[1])), blast.Take(10).Select(c => (c.coordinate.x, c.coordinate.y)));
        Assert.True(count <= BoosterController.BOMB_HIGHLIGHT_CELL_COUNT);
    }

    [Fact]
    public void A_dragged_bomb_marks_its_blast_and_every_mark_goes_when_it_is_let_go_off_the_board()
    {
        var s = BoosterStage.Open(16);
        s.Offer(13, 13, 13);
        s.Tap(BoosterType.BOMB);
        var bomb = (BlockBomb)s.Spawner.GetBlock(BlockSpawner.BOMB_SLOT);
        Assert.Equal(Vector3.One, bomb.GetCachedTransform().localScale);

        s.game.Host.PressWorld(bomb.GetCachedTransform().position);
        s.game.Host.Step(2);
        var target = s.game.Board.GetElement(2, 6).transform.position;
        s.game.Host.DragToWorld(target, 20);
        s.game.Host.Step(5);
        // It keeps its distance to the finger: pressed on its middle, it is right under it.
        Assert.True(Vector3.Distance(target, bomb.GetCachedTransform().position) < 0.05f);
        // Each showing mark is traced back to a cell by its world position, so this checks where
        // the marks are drawn.
        var marked = s.Boosters.bombHighlightCells.Where(m => m.isShowing).Select(m => s.game.Board.GetElementByWorldPosition(m.m_Transform.position).coordinate).ToList();
        Assert.Equal(19, marked.Count);
        Assert.All(marked, c => Assert.True(c.x == 2 || c.y == 6));

        // The slot lies off the board, so the marks must go while the finger is still down; the
        // release then sends the bomb back to originalPosition, still in its slot.
        s.game.Host.DragToWorld(s.Spawner.spawningPositions[0].position, 20);
        s.game.Host.Step(5);
        Assert.DoesNotContain(s.Boosters.bombHighlightCells, m => m.isShowing);
        s.game.Host.Release();
        Assert.True(s.game.Host.RunUntil(() => Vector3.Distance(bomb.GetCachedTransform().position, bomb.originalPosition) < 1e-3f, 2f));
        Assert.Equal("-,bomb,-", s.Slots());
    }

    [Fact]
    public void A_bomb_clears_its_row_and_column_scores_as_two_lines_breaks_their_obstacles_and_gives_the_slots_back()
    {
        var s = BoosterStage.Open(17);
        s.Offer(13, 0, 4);
        s.Fill(GameHost.Row(3).ToArray());
        // Both ends of column 6 are filled to show the blast's reach, while (0, 0) and (9, 9) lie
        // outside it and must survive.
        s.Fill((6, 0), (6, 9), (0, 0), (9, 9));
        var iced = s.game.Board.GetElement(0, 3);
        iced.PlaceIceObstacle();
        var bombed = s.game.Board.GetElement(6, 9);
        bombed.PlaceBombObstacle(5);
        int score = s.game.Game.scoreController.currentScore;
        var pieces = Enumerable.Range(0, 3).Select(s.Spawner.GetBlock).ToArray();

        s.Tap(BoosterType.BOMB);
        var bomb = s.Spawner.GetBlock(BlockSpawner.BOMB_SLOT).GetCachedTransform();
        s.game.Host.PressWorld(bomb.position);
        s.game.Host.Step(2);
        s.game.Host.DragToWorld(s.game.Board.GetElement(6, 3).transform.position, 20);
        s.game.Host.Step(5);
        s.game.Host.Release();
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f));
        // isPlacingBlock turns false before the cleared lines have finished breaking, so the board
        // is read a second later.
        s.game.Host.RunFor(1f);

        // Row 3 and column 6 pay as two lines although most of column 6 was empty.
        Assert.Equal(score + 30, s.game.Game.scoreController.currentScore);
        // Row 3 and column 6 are empty but for the iced cell, which keeps its colour and loses its ice.
        Assert.True(iced.isFilled);
        Assert.Null(iced.obstacle);
        Assert.False(bombed.isFilled);
        Assert.Null(bombed.obstacle);
        Assert.Equal(new[] { (0, 0), (0, 3), (9, 9) }, FilledCells(s));
        Assert.Equal(pieces, Enumerable.Range(0, 3).Select(s.Spawner.GetBlock));
        Assert.Equal("13/0,-,4/0", s.Slots());
        Assert.Equal(2, s.Stock(BoosterType.BOMB));
        Assert.DoesNotContain(s.Boosters.bombHighlightCells, m => m.isShowing);
    }

    // A drop's turn ends once its cleared row has broken, nearly a second after the next drop may
    // begin: the bomb is tried and dropped at every frame of that time, its landing among them.
    public static TheoryData<int> Offsets => new(Enumerable.Range(0, 60));

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_bomb_dropped_while_the_last_drop_s_lines_still_break_explodes_and_ends_its_turn(int framesAfterTheDrop)
    {
        var s = BoosterStage.Open(17);
        s.Offer(1, 13, 4);
        s.Fill(GameHost.Row(3, 9).ToArray());
        s.Fill((6, 0), (6, 9));
        s.game.Drop(0, 9, 3);
        // The drop at (9, 3) completes row 3. This wait ends when the next drop may begin, while
        // that row is still breaking.
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f));
        s.game.Host.Step(framesAfterTheDrop);

        // Pressed and released without BoosterStage.Tap, whose 0.3 seconds of waiting would carry
        // the bomb's drop past the frame under test.
        s.game.Host.PressWorld(s.Button(BoosterType.BOMB).transform.position with { Z = 0f });
        s.game.Host.Release();
        var bomb = s.Spawner.GetBlock(BlockSpawner.BOMB_SLOT);
        s.game.Host.PressWorld(bomb.GetCachedTransform().position);
        s.game.Host.DragToWorld(s.game.Board.GetElement(6, 5).transform.position, 2);
        s.game.Host.Release();

        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock && s.Boosters.triedBooster == null, 3f), "the bomb's drop never ended");
        // Only the bomb can clear this cell: it is in column 6, where the bomb lands, and outside
        // the first drop's row 3.
        Assert.False(s.game.Board.GetElement(6, 0).isFilled);
        Assert.Equal(2, s.Stock(BoosterType.BOMB));
        // The first slot stays empty because its piece was played before the bomb was chosen; the
        // other two come back.
        Assert.Equal("-,13/0,4/0", s.Slots());
    }

    /// <summary>
    /// The tens digit is x and the units digit y, so cells come out ordered by x, then y, and
    /// expected lists must follow that order.
    /// </summary>
    static IEnumerable<(int, int)> FilledCells(BoosterStage s) =>
        Enumerable.Range(0, 100).Select(i => (i / 10, i % 10)).Where(c => s.game.Board.GetElement(c.Item1, c.Item2).isFilled);
}
