using Raylib_cs;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// The picture of the current frame. Each frame is drawn here first and then shown, so the
/// last frame can still be saved after the window's own buffers have moved on.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    RenderTexture2D m_Target;

    public int Width => m_Target.Texture.Width;
    public int Height => m_Target.Texture.Height;

    /// <summary>Starts drawing a frame of the given size; the picture follows the window's size.</summary>
    public void Begin(int width, int height)
    {
        if (m_Target.Id == 0 || Width != width || Height != height)
        {
            if (m_Target.Id != 0) Raylib.UnloadRenderTexture(m_Target);
            m_Target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(m_Target);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Shows the frame in the window (pictures are stored bottom row first, hence the flip).</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTextureRec(m_Target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last frame as a PNG; false (logged) when there is none or it cannot be written.</summary>
    public bool Save(string path)
    {
        if (m_Target.Id == 0)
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
        var image = Raylib.LoadImageFromTexture(m_Target.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Logger.d("Screenshot saved to", path);
        else Logger.e("Cannot write the screenshot", path);
        return saved;
    }

    public void Dispose()
    {
        if (m_Target.Id != 0) Raylib.UnloadRenderTexture(m_Target);
        m_Target = default;
    }
}
