using Raylib_cs;
using Tessera.Desktop.Rendering;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// Writes a frame as a PNG. The window's own buffers cannot be read back once shown, so the
/// frame's quads are drawn once more into a picture of the window's size, which exists only
/// for this.
/// </summary>
public static class Screenshot
{
    /// <summary>Writes the frame; false (logged) when there is none or it cannot be written.</summary>
    public static bool Save(string path, DrawList frame, TextureBank bank)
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
        var target = Raylib.LoadRenderTexture(frame.Width, frame.Height);
        Raylib.BeginTextureMode(target);
        frame.Draw(bank);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Pictures drawn into a texture come out bottom row first.
        Raylib.ImageFlipVertical(ref image);
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Logger.d("Screenshot saved to", path);
        else Logger.e("Cannot write the screenshot", path);
        return saved;
    }
}
