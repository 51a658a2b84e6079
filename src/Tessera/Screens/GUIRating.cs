using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Screens.Manager;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Screens;

/// <summary>
/// The popup that asks the player to rate the game: a panel drops in with the cup, the stars
/// and a pulsing like button over a darkened screen; the like button opens the game's page in
/// the store. A screen of the screen manager: it shows over the others, and Escape closes it.
/// While it is up the board takes no touches.
/// </summary>
public sealed partial class GUIRating : BaseScreen
{
    public const string LIKE_BUTTON_SEQUENCE = "rating_like_button_sequence";
    const float k_HiddenY = 1200f;
    const float k_ShadowAlpha = 0.75f;

    public GameObject m_Container;
    public RectTransform m_ContainerRectTrans;
    public Image m_ShadowImage;
    public RectTransform m_LikeButtonRectTrans;
    public RectTransform m_StarContainerRectTrans;
    public RectTransform m_CupRectTrans;
    Sequence m_Appearing;

    public bool isAppearing => m_Appearing != null && m_Appearing.IsActive();

    /// <summary>Whether the stored rule offers the popup now: the player never went to the store, and enough openings and losses came since it last appeared.</summary>
    public static bool IsDue(RatingRule rule) =>
        !PrefsUtils.GetBool(Consts.PREFS_CLICKED_RATE, false)
        && PrefsUtils.GetInt(Consts.PREFS_RATING_OPENED_GAME_TIME, 0) >= rule.openGameCount
        && PrefsUtils.GetInt(Consts.PREFS_RATING_LOSED_GAME_TIME, 0) >= rule.gameOverCount;

    /// <summary>Parks the popup hidden above the screen.</summary>
    public void Configure()
    {
        Park();
        m_ShadowImage.enabled = false;
    }

    void Park()
    {
        m_ContainerRectTrans.anchoredPosition = new Vector2(0f, k_HiddenY);
        m_LikeButtonRectTrans.localScale = Vector3.Zero;
        m_StarContainerRectTrans.localScale = Vector3.Zero;
        m_CupRectTrans.localScale = new Vector3(0f, 1f, 0f);
        m_ShadowImage.color = Color.black.WithAlpha(0f);
    }

    public void Show() => m_Manager.ShowScreen(this, false);

    public void Hide()
    {
        if (m_Manager.Current == this) m_Manager.Hide();
    }

    public void OpenRate()
    {
        SoundManager.Instance.PlayClick();
        AdsManager.Instance.MarkFocusTakenBy(ScreenType.RATING);
        PlatformServices.bridge.OpenUrl(PlatformServices.bridge.storePageUrl);
        PrefsUtils.SetBool(Consts.PREFS_CLICKED_RATE, true);
        PrefsUtils.Save();
        Hide();
    }

    void Close()
    {
        SoundManager.Instance.PlayClick();
        Hide();
    }

    protected override void OnAnimationIn()
    {
        GameManager.Instance.m_Input.m_CanTouch = false;
        Park();
        m_ShadowImage.enabled = true;
        m_ShadowImage.FadeTo(k_ShadowAlpha, 0.1f);
        m_Appearing = Tweens.Sequence()
            .Append(m_ContainerRectTrans.AnchorMoveYTo(0f, 0.4f).SetEase(Ease.OutBack))
            .Insert(0.3f, m_CupRectTrans.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack))
            .Insert(0.7f, m_StarContainerRectTrans.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack))
            .Insert(0.8f, m_LikeButtonRectTrans.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack))
            .OnComplete(OnAppeared);
    }

    void OnAppeared()
    {
        if (!Comfort.reducedMotion) m_LikeButtonRectTrans.ScaleTo(1.1f, 1f).SetLoops(-1, LoopType.Yoyo).SetId(LIKE_BUTTON_SEQUENCE);
        PrefsUtils.SetInt(Consts.PREFS_RATING_OPENED_GAME_TIME, 0);
        PrefsUtils.SetInt(Consts.PREFS_RATING_LOSED_GAME_TIME, 0);
        PrefsUtils.Save();
        OnAnimationInEnd();
    }

    protected override void OnAnimationOut()
    {
        GameManager.Instance.m_Input.m_CanTouch = true;
        Tweens.Kill(LIKE_BUTTON_SEQUENCE);
        m_Appearing?.Kill();
        m_ContainerRectTrans.AnchorMoveYTo(k_HiddenY, 0.3f).SetEase(Ease.InBack).OnComplete(OnAnimationOutEnd);
        m_ShadowImage.FadeTo(0f, 0.1f).OnComplete(() => m_ShadowImage.enabled = false);
    }
}
