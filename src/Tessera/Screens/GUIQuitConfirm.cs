using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

/// <summary>
/// "Quit Tessera?", asked when Escape is pressed on home: Quit (in focus, so Enter quits) ends
/// the game as the window's close button does, saving first; Stay, or Escape again, goes back.
/// </summary>
public sealed class GUIQuitConfirm : BasePopup
{
    public static string QUESTION => Words.Get("quit-question");

    public Button m_QuitButton;
    public Button m_StayButton;
    bool m_IsShown;

    public bool isShown => m_IsShown;

    public static GUIQuitConfirm Build(int sortingOrder)
    {
        var canvas = Screen("Quit Confirm", sortingOrder);
        var popup = canvas.gameObject.AddComponent<GUIQuitConfirm>();
        popup.m_Canvas = canvas;
        popup.m_ShadowImage = Shadow("Shadow", canvas.transform);
        var panel = ScreenDirection.Mirrors(Panel("Contents", canvas.transform, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, new Vector2(560f, 330f)));
        panel.raycastTarget = true;
        popup.m_ContainerRectTrans = panel.rectTransform;
        popup.m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        Label("Question", panel.transform, QUESTION, 46f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 70f), new Vector2(500f, 80f));
        popup.m_StayButton = WideButton("Stay Button", panel.transform, SpriteKeys.UI_ICON_PLAY, Words.Get("button-stay"), Palette.BUTTON_BLUE,
            CENTER, new Vector2(-125f, -60f), new Vector2(220f, 96f), popup.Stay);
        popup.m_QuitButton = WideButton("Quit Button", panel.transform, SpriteKeys.UI_ICON_CLOSE, Words.Get("button-quit"), Palette.BUTTON_ORANGE,
            CENTER, new Vector2(125f, -60f), new Vector2(220f, 96f), popup.Quit);
        BackButton(popup.m_StayButton);
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = popup.m_QuitButton });
        return popup;
    }

    public void Ask()
    {
        if (m_IsShown) return;
        SoundManager.Instance.PlayClick();
        m_IsShown = true;
        Show();
    }

    public void Stay()
    {
        if (!m_IsShown) return;
        SoundManager.Instance.PlayClick();
        m_IsShown = false;
        Hide();
    }

    /// <summary>Ends the game the way the window's close button does: the frame loop stops and the game is saved as it closes.</summary>
    public void Quit()
    {
        if (!m_IsShown) return;
        SoundManager.Instance.PlayClick();
        Application.Quit();
    }
}
