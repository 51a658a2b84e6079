/*
 * Creates the pause panel with its title and buttons all at zero, then leaves sizes and places to
 * ArrangePanel. That method counts the active buttons, sets the panel's height from the count and
 * hangs title and buttons from its top edge. It needs the title, container and button fields
 * filled, so Build calls it last. Show calls it again after switching the home button on or off,
 * so the panel follows what is offered.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The pause popup's layout: the shadow and a light panel with the title over resume, replay
// and home, stacked from the top; the panel is just as tall as the buttons it shows.
public sealed partial class GUIPausePopup
{
    const float PANEL_WIDTH = 540f;
    const float TITLE_DROP = 95f;
    const float FIRST_BUTTON_DROP = 230f;
    const float BUTTON_SPACING = 130f;
    /// <summary>
    /// Measured from the last button's centre, not its lower edge: with buttons 110 high, 60 units
    /// stay clear beneath.
    /// </summary>
    const float BOTTOM_MARGIN = 115f;
    static readonly Vector2 BUTTON_SIZE = new(400f, 110f);

    RectTransform m_TitleRect;
    RectTransform[] m_ButtonRects;

    public static GUIPausePopup Build(int sortingOrder)
    {
        var canvas = Screen("Pause", sortingOrder);
        var popup = canvas.gameObject.AddComponent<GUIPausePopup>();
        popup.m_ShadowImage = Shadow("Shadow", canvas.transform);
        var panel = ScreenDirection.Mirrors(Panel("Contents", canvas.transform, SpriteKeys.UI_PANEL, Palette.TEXT_LIGHT, CENTER, Vector2.Zero, new Vector2(PANEL_WIDTH, 0f)));
        popup.m_ContainerRectTrans = panel.rectTransform;
        popup.m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        popup.m_TitleRect = Label("Title", contents, Words.Get("pause-title"), 64f, Palette.TEXT_DARK, CENTER, Vector2.Zero, new Vector2(480f, 90f)).rectTransform;
        var home = WideButton("Home Button", contents, SpriteKeys.UI_ICON_HOME, Words.Get("button-home"), Palette.BUTTON_ORANGE, CENTER, Vector2.Zero, BUTTON_SIZE, popup.GoHome);
        popup.m_HomeButtonObject = home.gameObject;
        var resume = WideButton("Resume Button", contents, SpriteKeys.UI_ICON_PLAY, Words.Get("button-resume"), Palette.BUTTON_GREEN, CENTER, Vector2.Zero, BUTTON_SIZE, popup.Resume);
        BackButton(resume);
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = resume });
        // This order sets the rows from the top down, whatever order the buttons were created in.
        popup.m_ButtonRects = new[]
        {
            resume.rectTransform,
            WideButton("Replay Button", contents, SpriteKeys.UI_ICON_REPLAY, Words.Get("button-replay"), Palette.BUTTON_BLUE, CENTER, Vector2.Zero, BUTTON_SIZE, popup.Replay).rectTransform,
            home.rectTransform,
        };
        popup.ArrangePanel();
        return popup;
    }

    // The shown buttons one under the other below the title, and the panel closed up around them.
    void ArrangePanel()
    {
        int shown = 0;
        foreach (var button in m_ButtonRects)
            if (button.gameObject.activeSelf) shown++;
        // Three buttons give 230 + 2 * 130 + 115 = 605; with home switched off it is 475.
        float height = FIRST_BUTTON_DROP + (shown - 1) * BUTTON_SPACING + BOTTOM_MARGIN;
        m_ContainerRectTrans.sizeDelta = new Vector2(PANEL_WIDTH, height);
        float top = height / 2f;
        m_TitleRect.anchoredPosition = new Vector2(0f, top - TITLE_DROP);
        // Advances only for active buttons, so a hidden one leaves no gap; with three shown, the
        // rows land at 72.5, -57.5 and -187.5.
        int row = 0;
        foreach (var button in m_ButtonRects)
            if (button.gameObject.activeSelf) button.anchoredPosition = new Vector2(0f, top - FIRST_BUTTON_DROP - row++ * BUTTON_SPACING);
    }
}
