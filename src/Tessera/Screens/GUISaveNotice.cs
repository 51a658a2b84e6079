using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Screens;

/// <summary>
/// The message that tells the player their progress can't be saved (a full disk, a read-only
/// folder): a small dark pill that rises in at the foot of the screen, stays a few seconds and
/// fades. It lies over every screen yet never takes the pointer, so the game plays on under it.
/// </summary>
public sealed partial class GUISaveNotice : BaseBehaviour
{
    /// <summary>The message for a problem the preferences reported (in English, as the log has it).</summary>
    public static string MessageFor(string problem) => Words.Get("save-notice", "problem", Words.OfSource(problem));

    /// <summary>
    /// How long the message stays. The time runs only while the game has the focus: a save that
    /// fails as the player leaves is still there to read when they come back.
    /// </summary>
    public const float SHOW_TIME = 6f;

    const float FADE_TIME = 0.25f;

    public Canvas m_Canvas;
    public RectTransform m_ContainerRectTrans;
    public CanvasGroup m_ContainerCanvasGroup;
    public Text m_MessageText;
    float m_TimeLeft;

    public bool isShown => m_Canvas.enabled;
    public string message => m_MessageText.text;

    public void Configure()
    {
        m_Canvas.enabled = false;
        m_ContainerCanvasGroup.alpha = 0f;
        m_TimeLeft = 0f;
        if (Ads is { } ads)
        {
            ads.onBannerLoaded -= OnBannerChanged;
            ads.onBannerLoaded += OnBannerChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (Ads is { } ads) ads.onBannerLoaded -= OnBannerChanged;
        base.OnDestroyed();
    }

    // The ads of the game's world; a screen shown without them (a test of the screen alone) makes none.
    static AdsManager Ads => AdsManager.s_InstanceExists ? AdsManager.Instance : null;

    /// <summary>
    /// Where the pill rests: at its place near the foot, or, while a banner strip lies over
    /// the foot of the screen, just above the strip, so that the message is read whole.
    /// </summary>
    Vector2 RestPosition()
    {
        var ads = Ads;
        if (ads == null || !ads.IsBannerLoaded()) return REST_POSITION;
        float bannerTop = ads.GetBannerHeightInPixel() / m_Canvas.scaleFactor;
        return new Vector2(REST_POSITION.X, MathF.Max(REST_POSITION.Y, bannerTop + OVER_BANNER_GAP + PILL_SIZE.Y / 2f));
    }

    // A banner that comes or goes while the notice is up moves it with the strip.
    void OnBannerChanged(bool loaded)
    {
        if (!isShown) return;
        Tweens.Kill(m_ContainerRectTrans);
        m_ContainerRectTrans.anchoredPosition = RestPosition();
    }

    /// <summary>Shows the message with the reason the store gave, in a few words.</summary>
    public void Show(string problem)
    {
        m_MessageText.text = MessageFor(problem);
        m_TimeLeft = SHOW_TIME;
        StopTweens();
        m_Canvas.enabled = true;
        var rest = RestPosition();
        m_ContainerRectTrans.anchoredPosition = rest - new Vector2(0f, RISE);
        m_ContainerRectTrans.AnchorMoveTo(rest, Comfort.DecorTime(FADE_TIME)).SetEase(Ease.OutBack).SetUpdate(true);
        m_ContainerCanvasGroup.FadeTo(1f, FADE_TIME).SetUpdate(true);
    }

    protected override bool isAtRest => m_TimeLeft <= 0f || !Application.isFocused;

    protected override void Update()
    {
        if (m_TimeLeft <= 0f || !Application.isFocused) return;
        m_TimeLeft -= Time.unscaledDeltaTime;
        if (m_TimeLeft <= 0f) Hide();
    }

    void Hide()
    {
        StopTweens();
        m_ContainerCanvasGroup.FadeTo(0f, FADE_TIME).SetUpdate(true).OnComplete(() => m_Canvas.enabled = false);
    }

    void StopTweens()
    {
        Tweens.Kill(m_ContainerCanvasGroup);
        Tweens.Kill(m_ContainerRectTrans);
    }
}
