/*
 * Checks the painted art by rendering pieces from SpriteArt.Pieces and reading single pixels back,
 * so no window is opened and no stored picture is compared. The first tests tie the catalogue of
 * keys to the table of art, and the later ones look pieces up by those keys. Colours are compared
 * as plain channel sums and coverage by alpha, with thresholds that leave room for small changes
 * of the painting. The last test feeds DistanceField a hand-made coverage array instead of a
 * piece.
 */
using Tessera.Core;
using Tessera.Desktop.Art;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Tests.Desktop;

public class SpriteArtTests
{
    [Fact]
    public void Every_key_of_the_catalogue_has_art_and_no_art_is_without_a_key()
    {
        // Both sides are sorted, so only the sets of keys matter and not the order in which either
        // is declared.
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
        // The centre pixel stands for the whole face, away from the lit and shaded edges.
        var faces = Enum.GetValues<GridElementType>()
            .Select(t => SpriteArt.Pieces[SpriteKeys.Cell(t)].Render().GetPixel(64, 64))
            .ToArray();
        // Starting j after i takes each pair once and never compares a tile with itself.
        for (int i = 0; i < faces.Length; i++)
            for (int j = i + 1; j < faces.Length; j++)
            {
                // Sum of the three channel differences, alpha left out: differences of 0.10, 0.04
                // and 0.02 add up to 0.16 and just pass.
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
        // The margin is on a sum of three channels, so it asks for about 0.07 more light per
        // channel.
        Assert.True(Brightness(topLeftEdge) > Brightness(bottomRightEdge) + 0.2f);
        // Rounded corners: the very corner stays see-through (but for the soft shadow).
        Assert.True(tile.GetPixel(2, 2).a < 0.35f);
        Assert.Equal(1f, tile.GetPixel(64, 64).a, 3);
    }

    [Fact]
    public void Stretchable_pictures_keep_a_middle_to_stretch()
    {
        // The comparison is strict because two borders that meet leave nothing between them: a
        // border of 20 fails on a 40-pixel side and passes on 41.
        foreach (var (key, piece) in SpriteArt.Pieces.Where(p => p.Value.IsSliced))
            Assert.True(piece.SliceBorder * 2 < Math.Min(piece.Width, piece.Height), key);
    }

    [Theory]
    [InlineData("fx/praise_good")]
    [InlineData("fx/praise_cool")]
    [InlineData("fx/praise_excellent")]
    public void Praise_words_are_painted_in_the_middle_of_their_picture_and_never_touch_its_edges(string key)
    {
        var word = SpriteArt.Pieces[key].Render();
        int covered = 0;
        for (int x = 0; x < word.Width; x++)
        {
            // Only nearly opaque pixels count, so soft edges and faint shadows do not help a word
            // reach the required third.
            if (word.GetPixel(x, word.Height / 2).a > 0.9f) covered++;
            Assert.True(word.GetPixel(x, 0).a < 0.05f && word.GetPixel(x, word.Height - 1).a < 0.05f, $"{key} touches its top or bottom");
        }
        for (int y = 0; y < word.Height; y++)
            Assert.True(word.GetPixel(0, y).a < 0.05f && word.GetPixel(word.Width - 1, y).a < 0.05f, $"{key} touches its sides");
        // The letters (with their outline) fill most of the middle line.
        Assert.True(covered > word.Width / 3, $"{key} covers only {covered} of {word.Width} pixels of its middle line");
    }

    [Fact]
    public void The_hint_is_a_ghost_tile_through_which_the_board_shows()
    {
        var hint = SpriteArt.Pieces[SpriteKeys.CELL_HINT].Render();
        // The centre must let more than half of the board through, while the pixel near the top
        // edge must be almost solid, so that the outline still reads.
        Assert.True(hint.GetPixel(64, 64).a < 0.5f);
        Assert.True(hint.GetPixel(64, 10).a > 0.9f);
    }

    // A 6 x 6 square filled in the middle of a 16 x 16 picture: its edges run at 5 and 11.
    [Theory]
    [InlineData(8, 8, -2.5f)]
    [InlineData(5, 8, -0.5f)]
    [InlineData(4, 8, 0.5f)]
    [InlineData(1, 8, 3.5f)]
    [InlineData(1, 1, 5.2f)]   // across the corner, as the crow flies (not 7 along the grid, nor 3.5 by the larger step)
    public void Distances_are_measured_from_the_edge_in_pixels_negative_inside(int x, int y, float distance)
    {
        const int SIZE = 16;
        var coverage = new float[SIZE * SIZE];
        // Fills pixels 5 to 10 both ways, row by row, which is the same y * SIZE + x order in
        // which the field is read below.
        for (int j = 5; j < 11; j++)
            for (int i = 5; i < 11; i++) coverage[j * SIZE + i] = 1f;
        var field = DistanceField.FromCoverage(coverage, SIZE, SIZE);
        // Compared to one decimal. Pixel (1, 1) lies 4 columns and 4 rows from the nearest filled
        // pixel (5, 5): the square root of 32 is 5.66, less the half pixel from that pixel's
        // centre to its edge gives 5.16, hence 5.2.
        Assert.Equal(distance, field[y * SIZE + x], 1);
    }

    /// <summary>
    /// An unweighted sum from 0 to 3 for channels of 0 to 1, not an average; alpha is ignored.
    /// </summary>
    static float Brightness(Tessera.Engine.Color c) => c.r + c.g + c.b;
}
