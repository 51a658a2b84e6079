using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The pause popup's layout: the shadow and a light panel with resume, replay and home.
public sealed partial class GUIPausePopup
{
    static readonly Vector2 BUTTON_SIZE = new(400f, 110f);

    public static GUIPausePopup Build(int sortingOrder)
    {
        var canvas = Screen("Pause", sortingOrder);
        var popup = canvas.gameObject.AddComponent<GUIPausePopup>();
        popup.m_ShadowImage = Shadow("Shadow", canvas.transform);
        var panel = Panel("Contents", canvas.transform, SpriteKeys.UI_PANEL, Palette.TEXT_LIGHT, CENTER, Vector2.Zero, new Vector2(540f, 600f));
        popup.m_ContainerRectTrans = panel.rectTransform;
        popup.m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        Label("Title", contents, "PAUSED", 64f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 205f), new Vector2(480f, 90f));
        WideButton("Resume Button", contents, SpriteKeys.UI_ICON_PLAY, "RESUME", Palette.BUTTON_GREEN, CENTER, new Vector2(0f, 70f), BUTTON_SIZE, popup.Resume);
        WideButton("Replay Button", contents, SpriteKeys.UI_ICON_REPLAY, "REPLAY", Palette.BUTTON_BLUE, CENTER, new Vector2(0f, -60f), BUTTON_SIZE, popup.Replay);
        popup.m_HomeButtonObject = WideButton("Home Button", contents, SpriteKeys.UI_ICON_HOME, "HOME", Palette.BUTTON_ORANGE,
            CENTER, new Vector2(0f, -190f), BUTTON_SIZE, popup.GoHome).gameObject;
        return popup;
    }
}
