using Tessera.Engine;
using Tessera.Platform;

namespace Tessera.Services;

// The rewarded video: the network's one shared video, and its outcome handed to the game on
// the game's own frame after the video has closed.
public sealed partial class AdsManager
{
    /// <summary>The result of a rewarded video: true when it was watched to its reward.</summary>
    public event Action<bool> onWatchVideoReward;
    IRewardedVideoAd m_RewardBasedVideo;
    bool m_HasRewarded;
    bool m_ShowingRewardedVideo;
    WatchRewardedVideoState m_WatchRewardedVideoState;

    void HookRewardedVideo(IRewardedVideoAd video)
    {
        m_RewardBasedVideo = video;
        video.onLoaded += static () => Logger.d("AdsManager | Rewarded video loaded");
        video.onFailedToLoad += static message => Logger.d("AdsManager | Rewarded video failed to load:", message);
        video.onOpening += () => m_ShowingRewardedVideo = true;
        video.onStarted += static () => Logger.d("AdsManager | Rewarded video started");
        video.onRewarded += (type, amount) =>
        {
            Logger.d("AdsManager | Rewarded:", type, amount);
            m_HasRewarded = true;
            m_WatchRewardedVideoState = WatchRewardedVideoState.SUCCEED;
        };
        video.onClosed += () =>
        {
            if (!m_HasRewarded) m_WatchRewardedVideoState = WatchRewardedVideoState.SKIP;
        };
        video.onLeavingApplication += static () => Logger.d("AdsManager | Rewarded video left the game");
    }

    /// <summary>Loads a rewarded video unless one is loaded.</summary>
    public void RequestVideoRewarded()
    {
        if (m_RewardBasedVideo == null || IsVideoLoaded()) return;
        m_HasRewarded = false;
        m_RewardBasedVideo.Load(AdRequest.Plain, m_AndroidRewardedVideoId);
    }

    public bool IsVideoLoaded() => m_RewardBasedVideo != null && m_RewardBasedVideo.IsLoaded();

    /// <summary>Shows the loaded video; nothing when none is loaded.</summary>
    public void ShowRewardedVideo()
    {
        bool loaded = IsVideoLoaded();
        Logger.d("Show Rewarded Video: ", loaded);
        if (loaded) m_RewardBasedVideo.Show();
    }

    protected override bool isAtRest => !m_ShowingRewardedVideo || m_WatchRewardedVideoState == WatchRewardedVideoState.NONE;

    protected override void Update()
    {
        if (!m_ShowingRewardedVideo || m_WatchRewardedVideoState == WatchRewardedVideoState.NONE) return;
        bool succeed = m_WatchRewardedVideoState == WatchRewardedVideoState.SUCCEED;
        m_ShowingRewardedVideo = false;
        m_WatchRewardedVideoState = WatchRewardedVideoState.NONE;
        onWatchVideoReward?.Invoke(succeed);
        RequestVideoRewarded();
    }
}
