/*
 * Checks the parts of the renderer that need no window: comparing recorded frames, choosing a
 * level of detail, and building and measuring picture data. The comparison cases are built from a
 * few named boxes, which Frame records into a DrawList as quads, with one box varied by a with
 * expression. The expected regions and levels are exact, so a change in rounding or in a threshold
 * shows up here.
 */
using System.Numerics;
using Tessera.Desktop.Rendering;
using RColor = Raylib_cs.Color;

namespace Tessera.Tests.Desktop;

/// <summary>
/// A recorded frame tells exactly where it differs from the frame on the screen, so that the
/// window can draw that part alone; and each picture is drawn at the level of detail its size
/// on the screen asks for, made the way a mipmap level is.
/// </summary>
public class DrawListTests
{
    const int WIDTH = 540, HEIGHT = 960;

    /// <summary>An axis-aligned quad of a picture over the window pixels from (x, y) to (x + w, y + h).</summary>
    readonly record struct Box(int Picture, float X, float Y, float W, float H, byte Alpha = 255);

    static DrawList Frame(params Box[] boxes) => Frame(RColor.Black, WIDTH, HEIGHT, boxes);

    /// <summary>
    /// Records each box as one quad, its corners running from top left down and around to top
    /// right. Alpha fills all four colour channels, so fading a box changes its whole colour.
    /// </summary>
    static DrawList Frame(RColor background, int width, int height, params Box[] boxes)
    {
        var list = new DrawList();
        list.Begin(width, height, background);
        foreach (var b in boxes)
            list.Add(b.Picture, 0, new RColor(b.Alpha, b.Alpha, b.Alpha, b.Alpha),
                new DrawVertex(b.X, b.Y, 0, 0), new DrawVertex(b.X, b.Y + b.H, 0, 1), new DrawVertex(b.X + b.W, b.Y + b.H, 1, 1), new DrawVertex(b.X + b.W, b.Y, 1, 0));
        return list;
    }

    static readonly Box s_Backdrop = new(0, 0, 0, WIDTH, HEIGHT);
    static readonly Box s_Board = new(1, 10, 200, 520, 520);
    /// <summary>
    /// The fractional position makes the region's outward rounding visible.
    /// </summary>
    static readonly Box s_Piece = new(2, 100.5f, 300.25f, 50, 50);
    static readonly Box s_Score = new(3, 200, 40, 140, 60);

    /// <summary>
    /// A region is rounded outwards, widened by a pixel on each side and clipped to the window. The
    /// piece spans x 100.5 to 150.5, which becomes 99 to 152, a width of 53. A moved piece counts
    /// at both its old and new place: up to 210.5 gives 212, so 113 wide. Taking a piece from the
    /// middle must not mark the score after it, so quads can't be matched by index alone. An
    /// infinite corner has no bounds and marks the whole window.
    /// </summary>
    public static TheoryData<string, DrawList, DrawList, PixelRegion> Changes => new()
    {
        { "nothing", Frame(s_Backdrop, s_Board, s_Piece), Frame(s_Backdrop, s_Board, s_Piece), default },
        { "a piece moved", Frame(s_Backdrop, s_Board, s_Piece with { X = 160.5f, Y = 330 }), Frame(s_Backdrop, s_Board, s_Piece), new PixelRegion(99, 299, 113, 82) },
        { "a piece faded", Frame(s_Backdrop, s_Board, s_Piece with { Alpha = 128 }, s_Score), Frame(s_Backdrop, s_Board, s_Piece, s_Score), new PixelRegion(99, 299, 53, 53) },
        { "a score added on top", Frame(s_Backdrop, s_Board, s_Piece, s_Score), Frame(s_Backdrop, s_Board, s_Piece), new PixelRegion(199, 39, 142, 62) },
        { "a piece taken from the middle", Frame(s_Backdrop, s_Board, s_Score), Frame(s_Backdrop, s_Board, s_Piece, s_Score), new PixelRegion(99, 299, 53, 53) },
        { "the backdrop changed under everything", Frame(s_Backdrop with { Picture = 9 }, s_Board, s_Piece), Frame(s_Backdrop, s_Board, s_Piece), new PixelRegion(0, 0, WIDTH, HEIGHT) },
        { "a piece gone past the edge", Frame(s_Backdrop, s_Board, s_Piece with { X = -30, Y = 940 }), Frame(s_Backdrop, s_Board, s_Piece), new PixelRegion(0, 299, 152, 661) },
        { "a popup moving outside the window", Frame(s_Backdrop, s_Board, s_Piece with { X = -400 }), Frame(s_Backdrop, s_Board, s_Piece with { X = -300 }), default },
        { "a piece gone to infinity", Frame(s_Backdrop, s_Board, s_Piece with { X = float.PositiveInfinity }), Frame(s_Backdrop, s_Board, s_Piece), new PixelRegion(0, 0, WIDTH, HEIGHT) },
        { "another background", Frame(RColor.Red, WIDTH, HEIGHT, s_Backdrop, s_Board), Frame(s_Backdrop, s_Board), new PixelRegion(0, 0, WIDTH, HEIGHT) },
        { "another size", Frame(RColor.Black, 600, 900, s_Backdrop, s_Board), Frame(s_Backdrop, s_Board), new PixelRegion(0, 0, 600, 900) },
        { "a first frame", Frame(s_Backdrop, s_Board), new DrawList(), new PixelRegion(0, 0, WIDTH, HEIGHT) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_changed_region_holds_every_quad_that_differs_and_no_more(string change, DrawList frame, DrawList shown, PixelRegion expected)
    {
        Assert.True(expected == frame.ChangedRegion(shown), $"{change}: {frame.ChangedRegion(shown)}");
        // An empty region doesn't mean equal frames: the popup moving outside the window changes
        // no pixel, yet the lists differ.
        Assert.Equal(change == "nothing", frame.SameAs(shown));
    }

    /// <summary>
    /// The level steps up at 1.5, 3 and 6, halfway between the scales 1, 2, 4 and 8. Enlarged
    /// pictures stay at level 0, and MAX_LEVEL caps the rest.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(1.4f, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(2.5f, 1)]
    [InlineData(3f, 2)]
    [InlineData(5.5f, 2)]
    [InlineData(6f, 3)]
    [InlineData(100f, TextureBank.MAX_LEVEL)]
    public void A_picture_shrunk_on_the_screen_takes_the_level_a_mipmap_would(float shrink, int level)
    {
        // 128 picture pixels over a local unit drawn 128 / shrink window pixels wide, turned and mirrored alike.
        foreach (var turn in new[] { 0f, 0.7f, MathF.PI / 2 })
        {
            // After a quarter turn the matrix's diagonal is almost zero, so the scale must come
            // from the length of each axis, not from single entries.
            var toScreen = Matrix3x2.CreateScale(128f / shrink, -128f / shrink) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(270, 480);
            Assert.Equal(level, QuadDrawer.LevelFor(128f, 128f, toScreen));
        }
    }

    [Fact]
    public void A_picture_squeezed_one_way_takes_the_level_its_most_shrunk_side_asks_for()
    {
        // Across, 128 pixels stay 128; down, they shrink to 32, a factor of 4. That lies between 3
        // and 6, hence level 2.
        var toScreen = Matrix3x2.CreateScale(128f, 32f);
        Assert.Equal(2, QuadDrawer.LevelFor(128f, 128f, toScreen));
    }

    /// <summary>
    /// The count includes the full size. 16 x 256 gives widths 16, 8 and 4, and no side goes below
    /// 4; 130 halves once to the odd 65 and stops. 1024 x 640 could be halved further but ends at
    /// five levels.
    /// </summary>
    [Theory]
    [InlineData(128, 128, 5)]
    [InlineData(16, 256, 3)]
    [InlineData(8, 8, 2)]
    [InlineData(1024, 640, 5)]
    [InlineData(130, 128, 2)]
    [InlineData(127, 128, 1)]
    [InlineData(4, 4, 1)]
    public void A_picture_is_halved_while_its_sides_stay_whole(int width, int height, int levels) =>
        Assert.Equal(levels, TextureBank.LevelsOf(width, height));

    [Fact]
    public void A_level_is_the_rounded_mean_of_the_pixels_under_each_of_its_pixels()
    {
        // Four by two pixels of grey and alpha make two: the mean 0.5 rounds up, 5.25 down, 255 stays.
        byte[] pixels = [0, 255, 1, 255, 10, 255, 2, 255, 1, 255, 0, 255, 4, 255, 5, 255];
        // The left block sums to 0 + 1 + 1 + 0 = 2 and the right to 10 + 2 + 4 + 5 = 21, each
        // divided by 4.
        var level = TextureBank.Halved(pixels, 4, 2, 2, 1).ToArray();
        Assert.Equal(new byte[] { 1, 255, 5, 255 }, level);
    }

    /// <summary>
    /// One alpha of 254 is enough to lose opaque. Neighbours one step apart still count as smooth;
    /// the 10 to 12 step doesn't.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 10, 20, 30, 255, 11, 21, 31, 255 }, true, true)]
    [InlineData(new byte[] { 10, 20, 30, 255, 12, 21, 31, 255 }, true, false)]
    [InlineData(new byte[] { 10, 20, 30, 254, 10, 20, 30, 254 }, false, true)]
    [InlineData(new byte[] { 0, 0, 0, 0, 200, 200, 200, 255 }, false, false)]
    public void A_picture_is_known_opaque_and_smooth_from_its_pixels(byte[] pixels, bool opaque, bool smooth) =>
        Assert.Equal((opaque, smooth), TextureBank.Measure(pixels, 2, 4));
}
