/*
 * Holds the icon files in the repository against what the generator produces now. The SVG is
 * compared as text, three PNG sizes are compared byte by byte after decoding, and the other sizes
 * are only checked for being there.
 */
using Raylib_cs;
using Tessera.IconGen;

namespace Tessera.Tests.Packaging;

/// <summary>The shipped icons are the generator's: edit the generator, never the files.</summary>
public class IconTests
{
    static string IconFolder
    {
        get
        {
            // Walks up from the test binaries to the folder that holds the solution, so the
            // build's output depth does not matter.
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Tessera.sln"))) return Path.Combine(folder.FullName, "packaging", "icons", "hicolor");
            throw new DirectoryNotFoundException("the tests run outside the repository");
        }
    }

    [Fact]
    public void The_shipped_svg_is_the_one_the_generator_writes()
    {
        var shipped = File.ReadAllText(Path.Combine(IconFolder, "scalable", "apps", AppIcon.FILE_NAME + ".svg"));
        Assert.Equal(AppIconSvg.Text(), shipped);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    public unsafe void A_shipped_png_holds_the_generators_pixels_at_its_size(int size)
    {
        var path = Path.Combine(IconFolder, $"{size}x{size}", "apps", AppIcon.FILE_NAME + ".png");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((size, size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            // Four bytes per pixel, which the format check above guarantees; the copy is taken
            // before the image is unloaded.
            var shipped = new ReadOnlySpan<byte>(image.Data, size * size * 4).ToArray();
            Assert.Equal(AppIcon.Render(size), shipped);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Every_size_the_desktops_ask_for_is_shipped()
    {
        foreach (var size in AppIcon.SIZES)
            Assert.True(File.Exists(Path.Combine(IconFolder, $"{size}x{size}", "apps", AppIcon.FILE_NAME + ".png")), $"no {size} px icon");
        // The loop follows the generator's own list, so this fixed list is what catches a size
        // dropped from it.
        Assert.Equal(new[] { 16, 24, 32, 48, 64, 128, 256, 512 }, AppIcon.SIZES);
    }
}
