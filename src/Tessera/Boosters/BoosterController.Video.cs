using Tessera.Languages;
using Tessera.Services;

namespace Tessera.Boosters;

// An empty stock is refilled by watching a rewarded video through to its reward.
public sealed partial class BoosterController
{
    /// <summary>The stock a watched video leaves.</summary>
    public const int REWARDED_AMOUNT = 1;

    int m_WatchedVideoBoosterIndex;

    /// <summary>What a tap on an empty booster says while no video is ready to earn one.</summary>
    public const string NO_VIDEO_TEXT = "No video ready yet, try again soon";

    /// <summary>
    /// Shows the loaded video for the booster's button; with none loaded the tap changes nothing
    /// but says so for a moment, rather than leaving the player to wonder whether it was heard.
    /// The video takes the focus away, so it is marked first: coming back from it is no reason
    /// to show an interstitial.
    /// </summary>
    void OfferVideo(int index)
    {
        var ads = AdsManager.Instance;
        if (!ads.IsVideoLoaded())
        {
            m_InfoPopup.ShowFor(NO_VIDEO_TEXT, TYPES[index], LOCKED_NOTICE_SECONDS);
            return;
        }
        m_WatchedVideoBoosterIndex = index;
        ads.MarkFocusTakenBy(ScreenType.WATCH_VIDEO);
        ads.onWatchVideoReward -= HandleOnWatchedVideo;
        ads.onWatchVideoReward += HandleOnWatchedVideo;
        // The house card says what watching it gives.
        if (Platform.PlatformServices.ads?.rewardedVideo is Screens.HouseRewardedVideoAd house)
            house.rewardLabel = Words.Get("reward-boosters", ("amount", REWARDED_AMOUNT), ("booster", BoosterDataSettings.CreateDefault().GetBooster(TYPES[index]).title));
        ads.ShowRewardedVideo();
    }

    /// <summary>The video's outcome: a reward sets the stock to one; a skipped video leaves it.</summary>
    public void HandleOnWatchedVideo(bool succeed)
    {
        AdsManager.Instance.onWatchVideoReward -= HandleOnWatchedVideo;
        if (!succeed) return;
        var type = TYPES[m_WatchedVideoBoosterIndex];
        BoosterStock.SetBoosterAmount(type, REWARDED_AMOUNT);
        m_Buttons[m_WatchedVideoBoosterIndex].Configure(type);
    }
}
