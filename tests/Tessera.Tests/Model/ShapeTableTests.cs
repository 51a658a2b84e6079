/*
 * Checks that ShapeTable, which reads the shapes as plain data, agrees with the game's
 * BlockSetting on ids, angles and offsets, entry by entry in the same order.
 */
using Tessera.Resources;
using Tessera.Blocks;
using Tessera.Engine.Hosting;
using Tessera.Model;

namespace Tessera.Tests.Model;

public sealed class ShapeTableTests
{
    [Fact]
    public void The_shapes_read_without_building_a_piece_have_the_offsets_the_game_derives_from_its_pieces()
    {
        _ = new HeadlessHost();
        var game = BlockSetting.Load();
        var plain = ShapeTable.Load(GameResources.Load);

        // Zip stops at the shorter list, so without this check a missing shape at the end would go
        // unnoticed.
        Assert.Equal(game.blocks.Count, plain.shapes.Count);
        foreach (var (shape, entry) in game.blocks.Zip(plain.shapes))
        {
            Assert.Equal(shape.id, entry.id);
            Assert.Equal(shape.availableAngles, entry.angles);
            Assert.Equal(shape.differentAngleEachTurn, entry.differentAngleEachTurn);
            Assert.Equal(shape.childrenCoordinateByAngleList.Select(a => a.childrenCoordinate), entry.offsetsByAngle);
        }
    }
}
