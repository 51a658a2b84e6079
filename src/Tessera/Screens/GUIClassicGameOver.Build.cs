using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The game-over layout: the shadow, the light panel with the score, the best score and the
// two ways on, and the high-score cup that plays over it and comes to rest on the panel's top.
public sealed partial class GUIClassicGameOver
{
    static string TITLE => Words.Get("game-over-title");
    static string NEW_BEST_TITLE => Words.Get("game-over-new-best");
    static readonly Color BEST_GOLD = Color.FromHex("#E39B13");
    static readonly Vector2 PANEL_SIZE = new(580f, 660f);
    static readonly Vector2 BUTTON_SIZE = new(420f, 106f);
    const float REPLAY_Y = -148f;
    const float HOME_Y = -262f;

    /// <summary>
    /// How far below the middle of the screen the panel sits: the middle of the room under the
    /// header (whose strip is 160 units tall on any screen), leaving the cup its place above.
    /// </summary>
    const float PANEL_DROP = 80f;

    /// <summary>How far above the panel's top edge the resting cup's centre is; its foot just touches the panel.</summary>
    const float CUP_REST_RISE = 64f;

    public Button m_ReplayButton;
    public Text m_TitleText;

    public static GUIClassicGameOver Build(int sortingOrder)
    {
        var canvas = Screen("Classic Game Over", sortingOrder);
        var screen = canvas.gameObject.AddComponent<GUIClassicGameOver>();
        screen.m_Canvas = canvas;
        screen.m_ShadowImage = Shadow("Shadow", canvas.transform);
        screen.BuildPanel(canvas.transform);
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = screen.m_ReplayButton });
        BackButton(screen.m_CloseButtonObject.GetComponent<Button>());
        var cup = GUIHighscoreCup.Build(canvas.transform, PANEL_SIZE.Y / 2f - PANEL_DROP + CUP_REST_RISE);
        screen.m_CupAnimator = cup.animator;
        screen.m_CupAnimationEvent = cup.cupEvent;
        return screen;
    }

    void BuildPanel(Transform root)
    {
        var panel = ScreenDirection.Mirrors(Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, PANEL_SIZE));
        m_ContainerRectTrans = panel.rectTransform;
        // Placed by a point above its middle, the panel stands at (0, 0) yet below the header.
        m_ContainerRectTrans.pivot = new Vector2(0.5f, 0.5f + PANEL_DROP / PANEL_SIZE.Y);
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        m_TitleText = Label("Title", contents, TITLE, 58f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 258f), new Vector2(520f, 80f));
        Label("Score Caption", contents, Words.Get("game-over-score"), 32f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, 184f), new Vector2(400f, 44f));
        m_CurrentScoreText = Label("Score", contents, "0", 110f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 110f), new Vector2(520f, 120f));
        Label("Best Caption", contents, Words.Get("game-over-best"), 30f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, 22f), new Vector2(400f, 40f));
        Ornament("Best Cup", contents, SpriteKeys.UI_CUP, Color.white, new Vector2(-70f, -32f), new Vector2(52f, 52f));
        m_HighScoreText = Label("Best", contents, "0", 50f, BEST_GOLD, CENTER, new Vector2(66f, -32f), new Vector2(200f, 60f));
        m_HighScoreText.alignment = TextAnchor.MiddleLeft;
        m_ReplayButton = WideButton("Replay Button", contents, SpriteKeys.UI_ICON_REPLAY, Words.Get("button-play-again"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, REPLAY_Y), BUTTON_SIZE, Replay);
        m_CloseButtonObject = WideButton("Home Button", contents, SpriteKeys.UI_ICON_HOME, Words.Get("button-home"), Palette.BUTTON_ORANGE,
            CENTER, new Vector2(0f, HOME_Y), BUTTON_SIZE, GoHome).gameObject;
        // The daily game's share line hangs under the panel, on the shadow.
        m_ShareText = SkyLabel("Share", contents, "", 28f, CENTER, new Vector2(0f, -PANEL_SIZE.Y / 2f - 44f), new Vector2(700f, 40f));
        m_ShareNoteText = Label("Share Note", contents, "", 22f, Palette.TEXT_SOFT, CENTER, new Vector2(0f, -PANEL_SIZE.Y / 2f - 82f), new Vector2(700f, 32f));
    }

    /// <summary>The daily game's share line under the panel, with whether it was copied; null shows none.</summary>
    public void SetShareLine(string line, bool copied)
    {
        m_ShareText.gameObject.SetActive(line != null);
        m_ShareNoteText.gameObject.SetActive(line != null);
        m_ShareText.text = line ?? "";
        m_ShareNoteText.text = Words.Get(copied ? "daily-copied" : "daily-not-copied");
    }

    // Alone, the replay button takes the middle of the space the two buttons share.
    void ArrangeButtons()
    {
        float y = m_CloseButtonObject.activeSelf ? REPLAY_Y : (REPLAY_Y + HOME_Y) / 2f;
        m_ReplayButton.rectTransform.anchoredPosition = new Vector2(0f, y);
    }

    // A new best is the news of the game: the title says so, in gold, under the cup.
    void ShowTitle(bool isHighScore)
    {
        m_TitleText.text = isHighScore ? NEW_BEST_TITLE : TITLE;
        m_TitleText.color = isHighScore ? BEST_GOLD : Palette.TEXT_DARK;
    }
}
