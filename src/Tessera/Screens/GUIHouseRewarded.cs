using Tessera.Languages;
using Tessera.Engine.UI;

namespace Tessera.Screens;

/// <summary>
/// The house rewarded video: a card that counts five seconds down in view. Watched to the end
/// it earns the reward and offers to collect it; skipped before, it closes without one. The
/// reward is handed over as the card closes, as a phone's video hands it to a game that was
/// paused behind it.
/// </summary>
public sealed partial class GUIHouseRewarded : HouseAdCard
{
    public const float VIDEO_SECONDS = 5f;
    static string WATCHING_CAPTION => Words.Get("reward-watching");
    static string REWARDED_CAPTION => Words.Get("reward-earned");
    /// <summary>What the card says it gives when the game names the reward, e.g. "1 ROTATE BOOSTER".</summary>
    public static string WatchingCaptionFor(string reward) => string.IsNullOrEmpty(reward) ? WATCHING_CAPTION : Words.Get("reward-watching-for", "reward", reward);
    public static string RewardedCaptionFor(string reward) => string.IsNullOrEmpty(reward) ? REWARDED_CAPTION : Words.Get("reward-earned-for", "reward", reward);
    string m_Reward;
    static readonly string[] s_Seconds = { "0", "1", "2", "3", "4", "5" };

    public Text m_CountdownText;
    public Image m_CountdownRing;
    public Image m_RewardStar;
    public Text m_CaptionText;
    public Button m_SkipButton;
    public Button m_CollectButton;
    Action m_OnRewarded;
    bool m_Rewarded;
    int m_ShownSeconds;

    public override Button dismissButton => m_CollectButton;

    /// <summary>The video was watched to its end and its reward earned.</summary>
    public bool rewarded => m_Rewarded;

    public void Open(HouseAdTip tip, Action onRewarded, Action onClosed) => Open(tip, null, onRewarded, onClosed);

    /// <summary>Opens the card saying what watching it gives (<paramref name="reward"/>; a plain reward when null).</summary>
    public void Open(HouseAdTip tip, string reward, Action onRewarded, Action onClosed)
    {
        m_Reward = reward;
        m_OnRewarded = onRewarded;
        m_Rewarded = false;
        m_ShownSeconds = -1;
        ShowCountdown((int)VIDEO_SECONDS, 1f);
        m_CountdownText.gameObject.SetActive(true);
        m_RewardStar.gameObject.SetActive(false);
        m_CaptionText.text = WatchingCaptionFor(reward);
        m_SkipButton.gameObject.SetActive(true);
        m_CollectButton.gameObject.SetActive(false);
        OpenCard(tip, onClosed);
    }

    // The countdown only shows; the reward comes once the time is up.
    protected override bool isAtRest => !isShown || m_Rewarded || openSeconds < VIDEO_SECONDS;

    protected override void Update()
    {
        if (!isShown || m_Rewarded) return;
        float left = VIDEO_SECONDS - openSeconds;
        if (left <= 0f) Reward();
        else ShowCountdown((int)MathF.Ceiling(left), left / VIDEO_SECONDS);
    }

    void ShowCountdown(int seconds, float fill)
    {
        m_CountdownRing.fillAmount = fill;
        // The number changes once a second; the ring moves every frame.
        if (seconds == m_ShownSeconds) return;
        m_ShownSeconds = seconds;
        m_CountdownText.text = s_Seconds[seconds];
    }

    void Reward()
    {
        m_Rewarded = true;
        m_CountdownRing.fillAmount = 0f;
        m_CountdownText.gameObject.SetActive(false);
        m_RewardStar.gameObject.SetActive(true);
        m_CaptionText.text = RewardedCaptionFor(m_Reward);
        m_SkipButton.gameObject.SetActive(false);
        m_CollectButton.gameObject.SetActive(true);
    }

    /// <summary>Skipping and collecting both close the card; only a watched video hands its reward over.</summary>
    void OnCloseClicked()
    {
        var rewarded = m_Rewarded ? m_OnRewarded : null;
        m_OnRewarded = null;
        rewarded?.Invoke();
        CloseCard();
    }
}
