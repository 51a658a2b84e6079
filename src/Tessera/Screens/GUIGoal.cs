using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// The goal shown as a stage begins: the score that wins it, over a dimmed board, for a second;
/// then the whole popup fades away.
/// </summary>
public sealed partial class GUIGoal : BaseBehaviour
{
    const float SHADOW_ALPHA = 0.6f;
    const float SHOWN_TIME = 1f;
    const float SHADOW_FADE_TIME = 0.2f;
    const float FADE_TIME = 0.3f;

    public Text m_GoalScoreText;
    public Canvas m_Canvas;
    public CanvasGroup m_CanvasGroup;
    public Image m_ShadowImage;
    int m_ShowRequest;

    public bool isShown => m_Canvas != null && m_Canvas.enabled;

    public RectTransform m_CardRectTrans;

    /// <summary>
    /// The card stands over the board: in the phone's column the board is the window's middle; in
    /// landscape the board stands at the left, and a card in the window's middle would sit on the
    /// seam of the board and its panel.
    /// </summary>
    public void FollowLayout(GameLayout layout)
    {
        if (m_CardRectTrans == null) return;
        if (layout.shape == WindowShape.Landscape)
        {
            m_Canvas.GetComponent<CanvasResize>()?.FitNow();
            var board = m_Canvas.WorldToCanvasPoint(new Vector3(layout.boardCenter, 0f));
            m_CardRectTrans.anchorMin = m_CardRectTrans.anchorMax = Vector2.Zero;
            m_CardRectTrans.anchoredPosition = board + CARD_OFFSET;
        }
        else
        {
            m_CardRectTrans.anchorMin = m_CardRectTrans.anchorMax = new Vector2(0.5f, 0.5f);
            m_CardRectTrans.anchoredPosition = CARD_OFFSET;
        }
    }

    public void Configure()
    {
        m_GoalScoreText ??= GetComponent<Text>();
        m_Canvas ??= GetComponent<Canvas>();
        m_CanvasGroup ??= GetComponent<CanvasGroup>();
        m_ShadowImage ??= GetComponent<Image>();
        m_Canvas.enabled = false;
        m_CanvasGroup.alpha = 1f;
    }

    /// <summary>Shows the goal; completes once the popup has faded away and its canvas is off.</summary>
    public async Task Show(int goalScore)
    {
        int request = ++m_ShowRequest;
        Tweens.Kill(m_ShadowImage);
        Tweens.Kill(m_CanvasGroup);
        m_GoalScoreText.text = Words.Number(goalScore);
        m_Canvas.enabled = true;
        m_CanvasGroup.alpha = 1f;
        m_ShadowImage.color = Color.black.WithAlpha(SHADOW_ALPHA);
        SoundManager.Instance.PlayStartLevel();

        await GameTasks.Delay(SHOWN_TIME);
        // A newer goal (the stage entered again meanwhile) keeps the popup for itself.
        if (request != m_ShowRequest) return;
        _ = m_ShadowImage.FadeTo(SHADOW_ALPHA, SHADOW_FADE_TIME);
        await m_CanvasGroup.FadeTo(0f, FADE_TIME);
        if (request != m_ShowRequest) return;
        m_Canvas.enabled = false;
    }
}
