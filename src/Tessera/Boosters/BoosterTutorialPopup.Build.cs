/*
 * Assembles the popup's object tree in code and fills the fields that the other half of the class
 * works with. Build makes the canvas, the component and the shadow, then BuildPanel adds the card
 * and its contents. The title and information stay empty until Show supplies a booster, and
 * OnShown then picks the scene to play.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Boosters;

// The unlock popup's layout: the shadow, and a light card under an orange "NEW BOOSTER!"
// ribbon with the booster at work in a sunken window, its name, what it does and the way on.
public sealed partial class BoosterTutorialPopup
{
    static readonly Vector2 PANEL_SIZE = new(580f, 720f);
    static readonly Vector2 WINDOW_SIZE = new(480f, 320f);
    static readonly Vector2 BUTTON_SIZE = new(400f, 106f);

    public static BoosterTutorialPopup Build(int sortingOrder)
    {
        var canvas = Screen("Booster Tutorial", sortingOrder);
        var popup = canvas.gameObject.AddComponent<BoosterTutorialPopup>();
        popup.m_Canvas = canvas;
        popup.m_ShadowImage = Shadow("Shadow", canvas.transform);
        popup.BuildPanel(canvas.transform);
        canvas.gameObject.AddComponent<FocusScope>();
        // BuildPanel has to come first: it is what sets m_CloseButton, which would still be null
        // here.
        BackButton(popup.m_CloseButton);
        // isShown reads this flag, so a freshly built popup counts as hidden.
        canvas.enabled = false;
        return popup;
    }

    void BuildPanel(Transform root)
    {
        var panel = Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, PANEL_SIZE);
        m_ContainerRectTrans = panel.rectTransform;
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        // Heights count from the card's middle: the top edge is at 360, and the window, centred at
        // 360 - 260 = 100, reaches from 260 down to -60.
        float top = PANEL_SIZE.Y / 2f;
        Ribbon("Ribbon", contents, Words.Get("booster-new"), Palette.BUTTON_ORANGE, new Vector2(0f, top), 580f);

        var window = Panel("Window", contents, SpriteKeys.BOARD_PANEL, Color.white, CENTER, new Vector2(0f, top - 260f), WINDOW_SIZE).transform;
        // ShowAnimation switches these three on and off, so just their game objects are kept.
        m_RotateAnimation = RotateTutorialScene.Build(window).gameObject;
        m_MagicAnimation = MagicTutorialScene.Build(window).gameObject;
        m_BombAnimation = BombTutorialScene.Build(window).gameObject;

        m_TitleText = Label("Title", contents, "", 58f, Palette.TEXT_DARK, CENTER, new Vector2(0f, -88f), new Vector2(520f, 70f));
        m_InformationText = Label("Information", contents, "", 30f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, -150f), new Vector2(540f, 44f));
        m_CloseButton = WideButton("Play Button", contents, SpriteKeys.UI_ICON_PLAY, Words.Get("button-play"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, -262f), BUTTON_SIZE, Hide);
    }
}
