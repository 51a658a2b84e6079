using System.Globalization;
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Core;

namespace Tessera.Screens;

/// <summary>
/// The strip above the board: the classic score and high score, or in stage mode the stage
/// title, its score and the progress towards the target; a settings button that slides out
/// the sound and glyph switches, the list of the keys, replay and home, and a pause button.
/// </summary>
public sealed partial class GUIHeader : BaseBehaviour
{
    public const float MOVING_DURATION = 0.3f;

    public GUIMovementItem m_ButtonContainerItem;
    public GUIMovementItem m_ClassicScoreItem;
    public GUIMovementItem m_ClassicHighScoreItem;
    public GUIMovementItem m_SurvivalScoreItem;
    public Text m_StageScoreText;
    public Text m_ClassicScoreText;
    public Text m_ClassicHighScoreText;
    public WorldText m_StageText;
    public WorldText m_StageProgressText;
    public SpriteRenderer m_StageProgressRenderer;
    public float m_StageProgressWidth;
    public Button m_BackgroundButton;
    public Image m_BackgroundButtonImage;
    public GameObject m_HomeButtonObject;
    public Button m_ReplayButton;
    public Image m_SoundImage;
    public Sprite m_SoundOnSprite;
    public Sprite m_SoundOffSprite;
    public Image m_GlyphsImage;
    public Image m_FullScreenImage;
    public Sprite m_GlyphsOnSprite;
    public Sprite m_GlyphsOffSprite;
    public Sprite m_FullScreenOnSprite;
    public Sprite m_FullScreenOffSprite;
    StageInfo m_StageInfo;
    Canvas m_Canvas;
    bool m_ShownButtons;
    bool m_CanPressSetting;

    public bool isShown => m_Canvas != null && m_Canvas.enabled;
    public bool shownButtons => m_ShownButtons;
    public bool canPressSetting => m_CanPressSetting;

    static bool isStageMode => GameManager.Instance.gameMode == GameMode.SURVIVAL;

    public void Configure()
    {
        m_Canvas = GetComponent<Canvas>();
        SetStageProgressWidth(0f);
        m_ShownButtons = false;
        m_CanPressSetting = true;
        if (m_ButtonContainerItem.scaleOnStart)
        {
            m_ButtonContainerItem.transform.localScale = Vector3.Zero;
            m_ButtonContainerItem.gameObject.SetActive(false);
        }
        m_ButtonContainerItem.ApplyOriginalAnchorFromCurrentAnchor();
        m_ClassicScoreItem.ApplyOriginalAnchorFromCurrentAnchor();
        m_ClassicHighScoreItem.ApplyOriginalAnchorFromCurrentAnchor();
        m_SurvivalScoreItem.ApplyOriginalAnchorFromCurrentAnchor();
        ShowSoundState();
        ShowGlyphsState();
        ShowFullScreenState();
        m_PausePopup.Configure();
    }

    public void Show()
    {
        m_HomeButtonObject.SetActive(GUIHome.IsOfferedToPlayer());
        ArrangeMenu();
        m_Canvas.enabled = true;
        PlaceScoresForMode();
    }

    /// <summary>
    /// Hides the header with its stage title and progress bar: those hang in the world under
    /// the camera, not on the header's canvas, so the map (which the same camera looks at)
    /// would show them otherwise. Entering a stage shows them again.
    /// </summary>
    public void Hide()
    {
        m_Canvas.enabled = false;
        m_StageInfoHeaderObject?.SetActive(false);
        m_StageScoreContainerObject?.SetActive(false);
    }

    // Only the scores of the mode in play stand in view; the others wait out of the way.
    void PlaceScoresForMode()
    {
        bool stage = isStageMode;
        PlaceItem(m_ClassicScoreItem, !stage);
        PlaceItem(m_ClassicHighScoreItem, !stage);
        PlaceItem(m_SurvivalScoreItem, stage);
    }

    static void PlaceItem(GUIMovementItem item, bool inView)
    {
        if (inView) item.ApplyOriginalAnchorFromCurrentAnchor();
        else item.ApplyTargetAnchorFromCurrentAnchor();
    }

    /// <summary>A new stage: the header keeps its own copy of the record; its title, and the score and progress back at 0.</summary>
    public void SetStageInfo(StageInfo info)
    {
        m_StageInfo = info;
        m_StageText.text = Words.Get("header-level", "level", info.stage.ToString(CultureInfo.InvariantCulture));
        UpdateScore(0);
    }

    /// <summary>Says the stage's title again, in the language just chosen.</summary>
    public void SayTitleAgain()
    {
        if (isStageMode) m_StageText.text = Words.Get("header-level", "level", m_StageInfo.stage.ToString(CultureInfo.InvariantCulture));
    }

    // The score the header shows now, to write it again the new language's way.
    int m_ShownScore;

    /// <summary>The title and the score written again, after the language changed.</summary>
    public void SayAgain()
    {
        SayTitleAgain();
        UpdateScore(m_ShownScore);
    }

    public void UpdateScore(int score)
    {
        m_ShownScore = score;
        if (!isStageMode)
        {
            m_ClassicScoreText.text = Words.Number(score);
            return;
        }
        m_StageScoreText.text = Words.Number(score);
        int target = m_StageInfo.targetScore;
        m_StageProgressText.text = Words.Get("header-progress", ("score", score), ("target", target));
        // A stage without a target has nothing to fill towards.
        float fraction = target > 0 ? Math.Min(score, target) / (float)target : 0f;
        SetStageProgressWidth(m_StageProgressWidth * fraction);
    }

    // The bar grows from the end a line starts at (its left, or its right for a language read
    // from right to left): its centre moves with half the width it gains.
    void SetStageProgressWidth(float width)
    {
        var size = m_StageProgressRenderer.size;
        m_StageProgressRenderer.drawSize = new Vector2(width, size.Y);
        var t = m_StageProgressRenderer.transform;
        float side = ScreenDirection.rightToLeft ? -1f : 1f;
        t.localPosition = t.localPosition with { X = side * (width - m_StageProgressWidth) / 2f };
    }

    void ShowSoundState() => m_SoundImage.sprite = SoundManager.Instance.IsSoundOn() ? m_SoundOnSprite : m_SoundOffSprite;

    void ShowGlyphsState() => m_GlyphsImage.sprite = ColourGlyphs.isOn ? m_GlyphsOnSprite : m_GlyphsOffSprite;

    // The full-screen key turns the switch too, so the icon is set afresh each time the menu opens.
    void ShowFullScreenState() => m_FullScreenImage.sprite = FullScreen.isOn ? m_FullScreenOnSprite : m_FullScreenOffSprite;
}
