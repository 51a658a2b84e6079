using Tessera.Engine;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Records the picture of a world's frame into a <see cref="DrawList"/>: the world through the
/// main camera, then the screens over it. It needs no window or GPU, so the headless host can
/// tell as the window does whether a frame would change what is on the screen.
/// </summary>
public sealed class FrameRecorder
{
    readonly WorldPass m_World;
    readonly UiPass m_Screens;

    public FrameRecorder(SpriteAtlas atlas, FontSet fonts)
    {
        m_World = new WorldPass(atlas, fonts);
        m_Screens = new UiPass(atlas, fonts, m_World);
    }

    /// <summary>True when the pointer rests on a button that can be pressed; the window shows a hand for it.</summary>
    public bool OverButton => m_Screens.OverButton;

    /// <summary>Starts the frame's picture with the world, over the camera's background.</summary>
    public void RecordWorld(DrawList list, int width, int height)
    {
        var camera = Camera.main;
        list.Begin(width, height, QuadDrawer.Premultiplied((camera?.backgroundColor ?? Color.black).WithAlpha(1f)));
        m_World.Draw(list, camera, width, height);
    }

    /// <summary>Adds the screens over the world recorded by <see cref="RecordWorld"/>.</summary>
    public void RecordScreens(DrawList list, int height) => m_Screens.Draw(list, height);

    /// <summary>The whole frame at the world's screen size.</summary>
    public void Record(DrawList list, Runtime world)
    {
        RecordWorld(list, world.ScreenWidth, world.ScreenHeight);
        RecordScreens(list, world.ScreenHeight);
    }
}
