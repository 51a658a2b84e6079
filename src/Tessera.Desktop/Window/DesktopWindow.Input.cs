using Raylib_cs;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

public sealed partial class DesktopWindow
{
    readonly KeyboardReader m_Keyboard = KeyboardReader.OfWindow();
    readonly GamepadReader m_Gamepad = GamepadReader.OfWindow();

    /// <summary>Hands this frame's focus change, keys, gamepad and finger to the world.</summary>
    void ReadInput()
    {
        ReadFocus();
        m_Keyboard.ReadInto(m_Runtime.Input);
        m_Gamepad.ReadInto(m_Runtime.Input, m_Pacer.Now);
        // While the bot plays, its finger is the only one.
        if (m_AutoPlayer == null) ReadMouse();
    }

    void ReadFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == m_Focused) return;
        m_Focused = focused;
        m_Runtime.SetFocus(focused);
        // Focus moving to or from the window may come with its picture lost under another window.
        m_MustShow = true;
    }

    void ReadMouse()
    {
        var mouse = Raylib.GetMousePosition();
        bool quickClick = false, quickRightClick = false;
        if (m_QuickClicks != null && m_QuickClicks.ClickedSinceLastFrame(out bool left, out bool right, out int screenX, out int screenY))
        {
            var window = Raylib.GetWindowPosition();
            mouse = new System.Numerics.Vector2(screenX - window.X, screenY - window.Y);
            bool inWindow = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < Raylib.GetScreenWidth() && mouse.Y < Raylib.GetScreenHeight();
            quickClick = left && inWindow;
            quickRightClick = right && inWindow;
        }
        // The window counts from the top; the game's screen points count from the bottom.
        var position = new Vector2(mouse.X, m_Runtime.ScreenHeight - mouse.Y);
        var touch = m_Finger.Next(Raylib.IsMouseButtonDown(MouseButton.Left), position, m_Focused, quickClick);
        m_Runtime.Input.QueueWheel(Raylib.GetMouseWheelMove());
        // The right button puts a held piece back, or turns a piece under rotate.
        // A right click quicker than a frame leaves the button up at both ends, so only the
        // X server's count of its press and release tells of it.
        if (m_Focused && (Raylib.IsMouseButtonPressed(MouseButton.Right) || quickRightClick)) m_Runtime.Input.QueueSecondaryClick(position);
        if (touch.HasValue) m_Runtime.Input.QueueTouch(touch.Value);
        else m_Runtime.Input.SetPointer(position, Raylib.IsCursorOnScreen());
    }
}
