using Raylib_cs;
using Tessera.Desktop.Diagnostics;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Presentation;

namespace Tessera.Desktop.Window;

public sealed partial class DesktopWindow
{
    /// <summary>Draws the frame the world has just stepped: the world pass, then the screens over it.</summary>
    void Draw()
    {
        long lap = Stats.Lap(FramePart.Update, m_FrameStart);
        int width = m_Runtime.ScreenWidth, height = m_Runtime.ScreenHeight;
        var camera = Camera.main;
        m_Atlas.UploadPainted();
        m_Frame.Begin(width, height);
        Raylib.ClearBackground(ToOpaque(camera?.backgroundColor ?? Tessera.Engine.Color.black));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        m_WorldPass.Draw(camera, width, height);
        lap = Stats.Lap(FramePart.World, lap);
        m_UiPass.Draw(height);
        lap = Stats.Lap(FramePart.Ui, lap);
        Raylib.EndBlendMode();
        m_Frame.End();
        m_Frame.Present();
        Stats.Lap(FramePart.Present, lap);
        Stats.FirstFrameShown();
        ShowCursor(m_UiPass.OverButton);
    }

    /// <summary>
    /// The window opens on the loading screen's backdrop, never on black: it is shown with this
    /// picture, the only one painted yet, while the rest of the art, the fonts and the world
    /// are made for the first frame of the game.
    /// </summary>
    void ShowBackdrop()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var backdrop = m_Atlas.Get(SpriteKeys.BACKDROP).Texture;
        m_Frame.Begin(width, height);
        Raylib.DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        m_Frame.End();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        m_Frame.Present();
    }

    void ShowCursor(bool overButton)
    {
        if (overButton == m_CursorOverButton) return;
        m_CursorOverButton = overButton;
        Raylib.SetMouseCursor(overButton ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    static Raylib_cs.Color ToOpaque(Tessera.Engine.Color c) => QuadDrawer.Premultiplied(c.WithAlpha(1f));
}
