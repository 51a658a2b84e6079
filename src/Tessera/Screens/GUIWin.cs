using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Settings;

namespace Tessera.Screens;

/// <summary>
/// A won stage: the celebration banner pops up and away, an interstitial may follow, and then
/// the panel with the next stage's number offers the way on or back to the map.
/// </summary>
public sealed partial class GUIWin : BaseBehaviour
{
    static readonly Vector2 HIDDEN_PANEL_POSITION = new(1000f, 1200f);
    static readonly Vector2 HIDDEN_BANNER_POSITION = new(0f, -1200f);
    const float SHADOW_ALPHA = 0.65f;
    const float SHADOW_TIME = 0.3f;
    const float BANNER_SCALE_TIME = 0.8f;
    const float BANNER_SHOWN_TIME = 0.5f;
    const float AD_WAIT_SECONDS = 3f;
    const float PANEL_FADE_TIME = 0.3f;
    const float PANEL_START_SCALE = 0.7f;
    const float PANEL_SCALE_TIME = 0.5f;
    const float HIDE_TIME = 0.3f;

    public RectTransform m_ContainerRectTrans;
    public CanvasGroup m_ContainerCanvasGroup;
    public Image m_ShadowImage;
    public RectTransform m_AlertMessageRectTrans;
    public Text m_CurrentStageText;
    public Image m_WordImage;
    public Text m_WordText;
    public Canvas m_Canvas;

    public bool isShown => m_Canvas != null && m_Canvas.enabled;

    // Where the banner of praise stands: the window's middle, or in landscape the board's.
    Vector2 m_BannerAnchor = new(0.5f, 0.5f);
    Vector2 m_BannerPosition = Vector2.Zero;

    /// <summary>
    /// The banner of praise stands over the board that was won: in the phone's column the board
    /// is the window's middle; in landscape it stands at the left, and a banner in the window's
    /// middle would sit on the seam of the board and its panel. The panel that follows, a popup
    /// of its own, stays in the window's middle.
    /// </summary>
    public void FollowLayout(GameLayout layout)
    {
        if (layout.shape == WindowShape.Landscape)
        {
            m_Canvas.GetComponent<CanvasResize>()?.FitNow();
            m_BannerAnchor = Vector2.Zero;
            m_BannerPosition = m_Canvas.WorldToCanvasPoint(new Vector3(layout.boardCenter, 0f));
        }
        else
        {
            m_BannerAnchor = new Vector2(0.5f, 0.5f);
            m_BannerPosition = Vector2.Zero;
        }
        var banner = m_AlertMessageRectTrans;
        bool showing = banner.anchoredPosition != HIDDEN_BANNER_POSITION;
        banner.anchorMin = banner.anchorMax = m_BannerAnchor;
        if (showing) banner.anchoredPosition = m_BannerPosition;
    }

    public void Configure()
    {
        m_Canvas.enabled = false;
        m_ShadowImage.enabled = false;
        m_ContainerCanvasGroup.alpha = 0f;
        m_ContainerRectTrans.anchoredPosition = HIDDEN_PANEL_POSITION;
        m_AlertMessageRectTrans.anchoredPosition = HIDDEN_BANNER_POSITION;
    }

    /// <summary>The whole sequence for a win; <paramref name="currentStage"/> is the stage that comes next.</summary>
    public async Task Show(int currentStage)
    {
        m_Canvas.enabled = true;
        m_ShadowImage.color = Color.black.WithAlpha(0f);
        m_ShadowImage.enabled = true;
        _ = m_ShadowImage.FadeTo(SHADOW_ALPHA, SHADOW_TIME);
        SoundManager.Instance.PlayWin();
        await ShowBanner();
        if (MayShowInterstitial()) await ShowInterstitial();
        await ShowPanel(currentStage);
    }

    /// <summary>The painted word in English; in any other language the catalog's word in letters.</summary>
    public void ShowWordInLanguage()
    {
        bool painted = HighlightText.wordIsPainted;
        m_WordImage.enabled = painted;
        m_WordText.enabled = !painted;
    }

    async Task ShowBanner()
    {
        ShowWordInLanguage();
        var banner = m_AlertMessageRectTrans;
        banner.localScale = Vector3.Zero;
        banner.anchoredPosition = m_BannerPosition;
        await banner.ScaleTo(1f, BANNER_SCALE_TIME).SetEase(Ease.OutBack);
        await GameTasks.Delay(BANNER_SHOWN_TIME);
        await banner.ScaleTo(0f, BANNER_SCALE_TIME).SetEase(Ease.InBack);
        banner.anchoredPosition = HIDDEN_BANNER_POSITION;
    }

    // Newcomers on their first run see no ad until they have got past the first few stages;
    // the stored current stage already counts this win.
    static bool MayShowInterstitial()
    {
        if (!GameManager.TipCardsWanted()) return false;
        int opened = PrefsUtils.GetInt(Consts.PREFS_OPENED_GAME_TIME, 0);
        return opened == 1 && StageProgress.current > 4 || opened >= 2;
    }

    async Task ShowInterstitial()
    {
        var display = GameManager.Instance.display;
        if (!AdsManager.Instance.IsInterstitialLoaded())
        {
            display.ShowWaiting();
            await GameTasks.DelayRealtime(AD_WAIT_SECONDS);
        }
        display.HideWaiting();
        AdsManager.Instance.ShowInterstitial();
    }

    async Task ShowPanel(int currentStage)
    {
        m_CurrentStageText.text = currentStage.ToString(CultureInfo.InvariantCulture);
        m_ContainerCanvasGroup.interactable = true;
        m_ContainerCanvasGroup.alpha = 0f;
        _ = m_ContainerCanvasGroup.FadeTo(1f, PANEL_FADE_TIME);
        m_ContainerRectTrans.anchoredPosition = Vector2.Zero;
        m_ContainerRectTrans.localScale = new Vector3(PANEL_START_SCALE);
        await m_ContainerRectTrans.ScaleTo(1f, PANEL_SCALE_TIME).SetEase(Ease.OutElastic);
    }

    public async Task Hide()
    {
        // One press leaves: the buttons go deaf at once, and the panel's own show stops here.
        m_ContainerCanvasGroup.interactable = false;
        Tweens.Kill(m_ContainerCanvasGroup);
        Tweens.Kill(m_ContainerRectTrans);
        Tweens.Kill(m_ShadowImage);
        _ = m_ShadowImage.FadeTo(0f, HIDE_TIME);
        await m_ContainerRectTrans.ScaleTo(0f, HIDE_TIME).SetEase(Ease.InBack);
        m_ShadowImage.enabled = false;
        m_ContainerRectTrans.anchoredPosition = HIDDEN_PANEL_POSITION;
        m_AlertMessageRectTrans.anchoredPosition = HIDDEN_BANNER_POSITION;
        m_Canvas.enabled = false;
        m_ContainerCanvasGroup.alpha = 0f;
    }
}
