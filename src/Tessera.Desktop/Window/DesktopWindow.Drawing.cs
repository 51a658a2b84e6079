using Raylib_cs;
using Tessera.Desktop.Rendering;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

public sealed partial class DesktopWindow
{
    /// <summary>Draws the frame the world has just stepped: the world pass, then the screens over it.</summary>
    void Draw()
    {
        int width = m_Runtime.ScreenWidth, height = m_Runtime.ScreenHeight;
        var camera = Camera.main;
        m_Frame.Begin(width, height);
        Raylib.ClearBackground(ToOpaque(camera?.backgroundColor ?? Tessera.Engine.Color.black));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        m_WorldPass.Draw(camera, width, height);
        m_UiPass.Draw(height);
        Raylib.EndBlendMode();
        m_Frame.End();
        m_Frame.Present();
        ShowCursor(m_UiPass.OverButton);
    }

    void ShowCursor(bool overButton)
    {
        if (overButton == m_CursorOverButton) return;
        m_CursorOverButton = overButton;
        Raylib.SetMouseCursor(overButton ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    static Raylib_cs.Color ToOpaque(Tessera.Engine.Color c) => QuadDrawer.Premultiplied(c.WithAlpha(1f));
}
