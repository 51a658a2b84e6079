using Tessera.Core;
using Tessera.Desktop.Art;
using Tessera.Presentation;

namespace Tessera.Tests.Desktop;

public class SpriteArtTests
{
    [Fact]
    public void Every_key_of_the_catalogue_has_art_and_no_art_is_without_a_key()
    {
        Assert.Equal(SpriteKeys.All.OrderBy(k => k), SpriteArt.Pieces.Keys.OrderBy(k => k));
        Assert.Equal(SpriteKeys.All.Count, SpriteKeys.All.Distinct().Count());
    }

    [Fact]
    public void Cell_keys_are_the_prefix_and_the_colour_name()
    {
        Assert.Equal("cell/Blue", SpriteKeys.Cell(GridElementType.Blue));
        Assert.Equal("cell/Green1", SpriteKeys.Cell(GridElementType.Green1));
        Assert.Equal("cell/Gray", SpriteKeys.Cell(GridElementType.Gray));
    }

    [Fact]
    public void The_nine_tiles_have_clearly_different_faces()
    {
        var faces = Enum.GetValues<GridElementType>()
            .Select(t => SpriteArt.Pieces[SpriteKeys.Cell(t)].Render().GetPixel(64, 64))
            .ToArray();
        for (int i = 0; i < faces.Length; i++)
            for (int j = i + 1; j < faces.Length; j++)
            {
                float distance = MathF.Abs(faces[i].r - faces[j].r) + MathF.Abs(faces[i].g - faces[j].g) + MathF.Abs(faces[i].b - faces[j].b);
                Assert.True(distance > 0.15f, $"tiles {i} and {j} look alike");
            }
    }

    [Theory]
    [InlineData(GridElementType.Blue)]
    [InlineData(GridElementType.Yellow)]
    [InlineData(GridElementType.Gray)]
    public void A_tile_is_lit_on_its_top_left_edge_and_shaded_on_its_bottom_right_edge(GridElementType type)
    {
        var tile = SpriteArt.Pieces[SpriteKeys.Cell(type)].Render();
        var topLeftEdge = tile.GetPixel(12, 40);
        var bottomRightEdge = tile.GetPixel(121, 88);
        Assert.True(Brightness(topLeftEdge) > Brightness(bottomRightEdge) + 0.2f);
        // Rounded corners: the very corner stays see-through (but for the soft shadow).
        Assert.True(tile.GetPixel(2, 2).a < 0.35f);
        Assert.Equal(1f, tile.GetPixel(64, 64).a, 3);
    }

    [Fact]
    public void Stretchable_pictures_keep_a_middle_to_stretch()
    {
        foreach (var (key, piece) in SpriteArt.Pieces.Where(p => p.Value.IsSliced))
            Assert.True(piece.SliceBorder * 2 < Math.Min(piece.Width, piece.Height), key);
    }

    static float Brightness(Tessera.Engine.Color c) => c.r + c.g + c.b;
}
