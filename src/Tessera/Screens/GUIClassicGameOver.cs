using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// The end of a lost classic game: after the high-score cup (when the game set a new high
/// score) the panel fades in and the final score counts up with a tick; replay and home lead on.
/// </summary>
public sealed partial class GUIClassicGameOver : BaseBehaviour, IDisposable
{
    public const string CUP_SHOW_STATE = "cup-show";
    public const string CUP_STARTUP_STATE = "cup-startup";
    const float SHADOW_ALPHA = 0.65f;
    const float SHOW_TIME = 0.3f;
    const float HIDE_TIME = 0.2f;
    const double SCORE_STEP_TIME = 0.02;
    const double MAX_SCORE_TIME = 2.0;

    public Animator m_CupAnimator;
    public Text m_CurrentScoreText;
    public Text m_HighScoreText;
    public GameObject m_CloseButtonObject;
    public Text m_ShareText;
    public Text m_ShareNoteText;
    public GUIHighscoreCupEvent m_CupAnimationEvent;
    public Canvas m_Canvas;
    public Image m_ShadowImage;
    public RectTransform m_ContainerRectTrans;
    public CanvasGroup m_ContainerCanvasGroup;
    CancellationTokenSource m_AnimatingScoreCTS;

    public bool isShown => m_Canvas != null && m_Canvas.enabled;

    public void Configure()
    {
        if (m_ContainerRectTrans == null || m_ContainerCanvasGroup == null || m_ShadowImage == null) FindParts();
        m_Canvas ??= GetComponent<Canvas>();
        m_ShadowImage.enabled = false;
        m_ContainerCanvasGroup.alpha = 0f;
        m_Canvas.enabled = false;
        m_CupAnimationEvent.Configure();
    }

    void FindParts() => BasePopup.FindParts(transform, out m_ContainerRectTrans, out m_ContainerCanvasGroup, out m_ShadowImage);

    /// <summary>
    /// Shows the screen and counts the score up. Hiding it at any point ends this flow: the cup
    /// wait and the count stop, and nothing is shown after.
    /// </summary>
    public async Task Show(int currentScore, int highScore, bool isHighScore)
    {
        StopScoreCount();
        m_AnimatingScoreCTS = new CancellationTokenSource();
        var token = m_AnimatingScoreCTS.Token;
        m_CloseButtonObject.SetActive(GUIHome.IsOfferedToPlayer());
        ArrangeButtons();
        ShowTitle(isHighScore);
        m_Canvas.enabled = true;
        m_ContainerCanvasGroup.alpha = 0f;
        // The buttons wait for the panel: no press on a panel that cannot be seen yet.
        m_ContainerCanvasGroup.interactable = false;
        m_ShadowImage.color = Color.black.WithAlpha(0f);
        m_ShadowImage.enabled = true;
        _ = m_ShadowImage.FadeTo(SHADOW_ALPHA, SHOW_TIME);

        if (isHighScore)
        {
            SoundManager.Instance.PlayHighscore();
            m_CupAnimator.Play(CUP_SHOW_STATE);
            if (await GameTasks.WaitUntil(() => m_CupAnimationEvent.shouldBeShowGameOver, token).SuppressCancellationThrow()) return;
        }

        m_ContainerRectTrans.anchoredPosition = Vector2.Zero;
        m_HighScoreText.text = Words.Number(highScore);
        m_CurrentScoreText.text = "0";
        m_ContainerCanvasGroup.interactable = true;
        await m_ContainerCanvasGroup.FadeTo(1f, SHOW_TIME);
        if (token.IsCancellationRequested) return;
        await AnimateScore(currentScore, token).SuppressCancellationThrow();
    }

    // The count lasts a second per thousand points, two seconds at most; every second value ticks.
    async Task AnimateScore(int score, CancellationToken token)
    {
        double duration = Math.Clamp(score / 1000.0, 0.0, MAX_SCORE_TIME);
        double increment = score / duration * SCORE_STEP_TIME;
        var ticker = new SteadyTicker(SCORE_STEP_TIME);
        int k = 0;
        for (double v = 0; v <= score; v += increment)
        {
            m_CurrentScoreText.text = Words.Number((int)v);
            if (++k % 2 == 0) SoundManager.Instance.PlaySpin();
            await ticker.Next(token);
        }
        m_CurrentScoreText.text = Words.Number(score);
    }

    public async Task Hide()
    {
        StopScoreCount();
        m_ContainerCanvasGroup.interactable = false;
        Tweens.Kill(m_ContainerCanvasGroup);
        _ = m_ShadowImage.FadeTo(0f, HIDE_TIME);
        await m_ContainerCanvasGroup.FadeTo(0f, HIDE_TIME);
        m_CupAnimator.Play(CUP_STARTUP_STATE);
        m_CupAnimationEvent.Configure();
        m_ShadowImage.enabled = false;
        m_Canvas.enabled = false;
        m_ContainerCanvasGroup.alpha = 0f;
    }

    // The count stops at once: no further text or tick.
    void StopScoreCount()
    {
        m_AnimatingScoreCTS?.Cancel();
        m_AnimatingScoreCTS?.Dispose();
        m_AnimatingScoreCTS = null;
    }

    public void Dispose() => StopScoreCount();
}
