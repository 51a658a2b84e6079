using Raylib_cs;
using Tessera.Desktop.Rendering;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// Writes the frame on the screen as a PNG: read from the back buffer where the window keeps
/// its picture there (see <see cref="WindowBuffers"/>), else drawn once more from its quads into
/// a picture of the window's size, which exists only for this, since swapped buffers cannot be
/// read back.
/// </summary>
public static class Screenshot
{
    /// <summary>Writes the frame; false (logged) when there is none or it cannot be written.</summary>
    public static bool Save(string path, DrawList frame, TextureBank bank, bool inBackBuffer)
    {
        if (!frame.HasFrame)
        {
            Logger.e("No frame was drawn, so there is no screenshot for", path);
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Logger.e("Cannot make the folder of the screenshot", path, ex.Message);
            return false;
        }
        var image = inBackBuffer ? FromScreen(frame) : Drawn(frame, bank);
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Logger.d("Screenshot saved to", path);
        else Logger.e("Cannot write the screenshot", path);
        return saved;
    }

    /// <summary>
    /// The window layer reads the screen as large as the desktop's scale makes it (twice as
    /// wide on a 2x desktop), but the window draws at the screen's own pixels: the picture is
    /// the part at the bottom left of what it reads, where the buffer's first rows lie.
    /// </summary>
    static Image FromScreen(DrawList frame)
    {
        var image = Raylib.LoadImageFromScreen();
        if (image.Width != frame.Width || image.Height != frame.Height)
            Raylib.ImageCrop(ref image, new Rectangle(0, image.Height - frame.Height, frame.Width, frame.Height));
        return image;
    }

    static Image Drawn(DrawList frame, TextureBank bank)
    {
        var target = Raylib.LoadRenderTexture(frame.Width, frame.Height);
        Raylib.BeginTextureMode(target);
        frame.Draw(bank);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Pictures drawn into a texture come out bottom row first.
        Raylib.ImageFlipVertical(ref image);
        return image;
    }
}
