namespace Tessera.Engine.UI;

/// <summary>
/// Presses and clicks. A finger that goes down on an interactable button presses it; the
/// button shows as pressed while the finger stays over it, and clicks when the finger comes up
/// over the same button. A finger that comes up elsewhere, is cancelled, or is simply missing
/// from a frame lets the button go without a click.
/// </summary>
public sealed partial class EventSystem
{
    struct Press
    {
        public int fingerId;
        public Button button;
        public bool seen;
    }

    readonly List<Press> m_Presses = new(4);
    Button m_Hovered;

    void ProcessFrame()
    {
        if (current != this) return;
        try
        {
            var input = m_World.Input;
            MarkUnseen();
            for (int i = 0; i < input.touchCount && isActiveAndEnabled; i++) HandleTouch(input.GetTouch(i));
            DropUnseen();
            // Hovering only tints a control; a fast-forwarded frame is never looked at.
            if (!m_World.isFastForwarding) UpdateHover(input);
        }
        catch (Exception ex)
        {
            Logger.e("Unhandled exception in the UI event system:", ex);
        }
    }

    void HandleTouch(Touch touch)
    {
        int index = IndexOf(touch.fingerId);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (index >= 0) Release(index);
                Begin(touch);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (index >= 0) Hold(index, touch.position);
                break;
            case TouchPhase.Ended:
                if (index >= 0) End(index, touch.position);
                break;
            case TouchPhase.Canceled:
                if (index >= 0) Release(index);
                break;
        }
    }

    void Begin(Touch touch)
    {
        var button = ButtonAt(touch.position);
        currentSelectedGameObject = button?.gameObject;
        if (button == null || !button.IsInteractable()) return;
        m_Presses.Add(new Press { fingerId = touch.fingerId, button = button, seen = true });
        button.isPressed = true;
    }

    void Hold(int index, Vector2 screen)
    {
        var press = m_Presses[index];
        press.seen = true;
        m_Presses[index] = press;
        press.button.isPressed = ButtonAt(screen) == press.button;
    }

    void End(int index, Vector2 screen)
    {
        var button = m_Presses[index].button;
        Release(index);
        if (ButtonAt(screen) == button) button.Click();
    }

    void Release(int index)
    {
        var button = m_Presses[index].button;
        m_Presses.RemoveAt(index);
        if (IndexOf(button) < 0) button.isPressed = false;
    }

    void ReleaseAll()
    {
        while (m_Presses.Count > 0) Release(m_Presses.Count - 1);
        SetHovered(null);
    }

    void MarkUnseen()
    {
        for (int i = 0; i < m_Presses.Count; i++)
        {
            var press = m_Presses[i];
            press.seen = false;
            m_Presses[i] = press;
        }
    }

    void DropUnseen()
    {
        for (int i = m_Presses.Count - 1; i >= 0; i--)
            if (!m_Presses[i].seen) Release(i);
    }

    /// <summary>While a finger holds a button only that button can be hovered; otherwise the one under the pointer.</summary>
    void UpdateHover(InputState input)
    {
        Button hovered = null;
        if (input.pointerPresent)
        {
            var under = ButtonAt(input.pointerPosition);
            if (m_Presses.Count == 0 || IndexOf(under) >= 0) hovered = under;
        }
        SetHovered(hovered);
    }

    void SetHovered(Button button)
    {
        if (m_Hovered == button) return;
        if (m_Hovered != null) m_Hovered.isHovered = false;
        m_Hovered = button;
        if (button != null) button.isHovered = true;
    }

    int IndexOf(int fingerId)
    {
        for (int i = 0; i < m_Presses.Count; i++)
            if (m_Presses[i].fingerId == fingerId) return i;
        return -1;
    }

    int IndexOf(Button button)
    {
        if (button == null) return -1;
        for (int i = 0; i < m_Presses.Count; i++)
            if (m_Presses[i].button == button) return i;
        return -1;
    }
}
