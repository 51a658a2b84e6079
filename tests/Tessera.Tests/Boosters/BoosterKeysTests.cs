using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Tests.Boosters;

/// <summary>The boosters by the keys: Q, W and E choose them as their buttons do, and the pieces they give are played by the keys.</summary>
public class BoosterKeysTests
{
    [Fact]
    public void E_chooses_the_bomb_and_the_keys_carry_it_onto_a_full_row_where_Enter_blasts_its_row_and_column()
    {
        var s = BoosterStage.Open(17);
        s.Fill(GameHost.Row(3).ToArray());
        var keys = s.game.Game.keys;
        // A cell under ice keeps its colour through a blast; the stage's own obstacles are left out.
        var plain = GameHost.Row(3).Where(c => s.game.Board.GetElement(c.x, c.y).obstacle == null).ToList();
        Assert.True(plain.Count >= 8);

        s.game.Host.PressKey(Key.E);
        Assert.Equal(BoosterType.BOMB, s.Boosters.triedBooster);
        Assert.IsType<BlockBomb>(s.Spawner.GetBlock(BlockSpawner.BOMB_SLOT));

        s.game.Host.PressKey(Key.Digit2);
        Assert.Equal(BlockSpawner.BOMB_SLOT, keys.heldSlot);
        s.game.Host.PressKey(Key.Down);
        Assert.Equal(new GridCoordinate(4, 3), keys.cursor);
        Assert.True(s.game.Host.RunUntil(() => keys.isSettled, 1f));
        s.game.Host.PressKey(Key.Enter);
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f));
        s.game.Host.RunFor(1f);

        Assert.All(plain, c => Assert.False(s.game.Board.GetElement(c.x, c.y).isFilled));
        Assert.Equal(2, s.Stock(BoosterType.BOMB));
        Assert.Null(s.Boosters.triedBooster);
    }

    [Fact]
    public void W_chooses_magic_and_W_again_brings_the_old_pieces_back_putting_a_held_piece_home_first()
    {
        var s = BoosterStage.Open(17);
        var keys = s.game.Game.keys;
        var before = s.Slots();
        s.game.Host.PressKey(Key.Digit1);
        Assert.Equal(0, keys.heldSlot);

        s.game.Host.PressKey(Key.W);
        Assert.Equal(BoosterType.MAGIC, s.Boosters.triedBooster);
        Assert.Equal(-1, keys.heldSlot);
        s.game.Host.RunFor(1f);
        Assert.NotEqual(before, s.Slots());

        s.game.Host.PressKey(Key.W);
        s.game.Host.RunFor(1f);
        Assert.Null(s.Boosters.triedBooster);
        Assert.Equal(before, s.Slots());
    }
}
