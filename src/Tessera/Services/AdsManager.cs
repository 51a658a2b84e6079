using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;
using Tessera.Settings;

namespace Tessera.Services;

/// <summary>
/// The banner, the interstitials and the rewarded videos, loaded and shown through the ad
/// network port: one-attempt and retrying interstitial requests, a loop that keeps all three
/// loaded, and the screen-type mark that keeps a return from an ad from showing another one.
/// Split by kind of ad into partial files.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    const float k_KeepLoadedInterval = 60f;

    // The ad units of the network; the house network has no units and takes any.
    public string m_AndroidBannerId = "";
    public string m_AndroidInterstitialId = "";
    public string m_AndroidRewardedVideoId = "";
    bool m_Configured;
    /// <summary>The game being played, handed over as its scene is built; it keeps the mark of what took the focus.</summary>
    public IAdsGame m_Game;

    IAdsGame Game => m_Game ?? throw new InvalidOperationException("AdsManager was given no game: the game's scene hands its IAdsGame over as it is built");

    static IAdNetwork Network => PlatformServices.ads;

    /// <summary>Starts the network, hooks the rewarded video and starts the keep-loaded loop; once.</summary>
    public void Configure()
    {
        if (m_Configured) return;
        m_Configured = true;
        Logger.d("AdsManager | Configure");
        Network.Initialize(null);
        HookRewardedVideo(Network.rewardedVideo);
        KeepLoaded().Forget();
    }

    // Every minute, while the network can be reached, whatever is missing is asked for again.
    async Task KeepLoaded()
    {
        while (IsAlive)
        {
            await GameTasks.Delay(k_KeepLoadedInterval);
            if (!IsAlive) return;
            if (!Network.isNetworkReachable) continue;
            if (!IsBannerLoaded()) RequestBanner(null);
            if (!IsInterstitialLoaded() && !m_RequestingInterstitial) RequestInterstitial((Action<bool>)null);
            if (!IsVideoLoaded()) RequestVideoRewarded();
        }
    }

    /// <summary>
    /// The interstitial-on-return rule, run first when the application regains focus. A return
    /// from something that took the focus on purpose (an ad, a video, the store page) only
    /// clears its mark.
    /// </summary>
    public void HandleFocusReturned(IAdsGame game)
    {
        int threshold = RemoteValues.GetInt(Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, 0);
        bool belowThreshold = threshold > 0 && PrefsUtils.GetInt(Consts.PREFS_LOSED_GAME_TIME, 0) < threshold;
        if (game.screenType != ScreenType.NORMAL || !game.isUnderWay
            || !PrefsUtils.GetBool(Consts.PREFS_CAN_SHOW_LOST_FOCUS_ADS, true) || belowThreshold)
        {
            game.screenType = ScreenType.NORMAL;
            return;
        }
        game.DoSlowlyShowInterstitial().Forget();
    }

    /// <summary>Where a followed ad takes the player out of the game, the return must not bring another one.</summary>
    void MarkClickedAd() => Game.screenType = ScreenType.CLICKED_ADS;
}
