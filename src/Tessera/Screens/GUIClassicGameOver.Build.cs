using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The game-over layout: the shadow, the light panel with the score, the best score and the
// two ways on, and the high-score cup that plays over it.
public sealed partial class GUIClassicGameOver
{
    static readonly Color BEST_GOLD = Color.FromHex("#E39B13");
    static readonly Vector2 BUTTON_SIZE = new(420f, 110f);
    const float REPLAY_Y = -150f;
    const float HOME_Y = -268f;

    public Button m_ReplayButton;

    public static GUIClassicGameOver Build(int sortingOrder)
    {
        var canvas = Screen("Classic Game Over", sortingOrder);
        var screen = canvas.gameObject.AddComponent<GUIClassicGameOver>();
        screen.m_Canvas = canvas;
        screen.m_ShadowImage = Shadow("Shadow", canvas.transform);
        screen.BuildPanel(canvas.transform);
        var cup = GUIHighscoreCup.Build(canvas.transform);
        screen.m_CupAnimator = cup.animator;
        screen.m_CupAnimationEvent = cup.cupEvent;
        return screen;
    }

    void BuildPanel(Transform root)
    {
        var panel = Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, new Vector2(580f, 680f));
        m_ContainerRectTrans = panel.rectTransform;
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        Label("Title", contents, "GAME OVER", 58f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 265f), new Vector2(520f, 80f));
        Label("Score Caption", contents, "SCORE", 32f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, 185f), new Vector2(400f, 44f));
        m_CurrentScoreText = Label("Score", contents, "0", 110f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 108f), new Vector2(520f, 120f));
        Label("Best Caption", contents, "BEST", 30f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, 18f), new Vector2(400f, 40f));
        Ornament("Best Cup", contents, SpriteKeys.UI_CUP, Color.white, new Vector2(-70f, -36f), new Vector2(52f, 52f));
        m_HighScoreText = Label("Best", contents, "0", 50f, BEST_GOLD, CENTER, new Vector2(66f, -36f), new Vector2(200f, 60f));
        m_HighScoreText.alignment = TextAnchor.MiddleLeft;
        m_ReplayButton = WideButton("Replay Button", contents, SpriteKeys.UI_ICON_REPLAY, "PLAY AGAIN", Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, REPLAY_Y), BUTTON_SIZE, Replay);
        m_CloseButtonObject = WideButton("Home Button", contents, SpriteKeys.UI_ICON_HOME, "HOME", Palette.BUTTON_ORANGE,
            CENTER, new Vector2(0f, HOME_Y), BUTTON_SIZE, GoHome).gameObject;
    }

    // Alone, the replay button takes the middle of the space the two buttons share.
    void ArrangeButtons()
    {
        float y = m_CloseButtonObject.activeSelf ? REPLAY_Y : (REPLAY_Y + HOME_Y) / 2f;
        m_ReplayButton.rectTransform.anchoredPosition = new Vector2(0f, y);
    }
}
