using Tessera.Platform;

namespace Tessera.Screens;

/// <summary>
/// The house network's one rewarded video: filled, it plays as the countdown card and grants
/// one reward to a player who watches it to the end.
/// </summary>
public sealed class HouseRewardedVideoAd : HouseAd, IRewardedVideoAd
{
    public const string REWARD_TYPE = "reward";
    public const double REWARD_AMOUNT = 1;

    public event Action onStarted;
    public event Action<string, double> onRewarded;

    public HouseRewardedVideoAd(HouseAdNetwork network) : base(network) { }

    /// <summary>What the next video gives, in the card's words ("1 ROTATE BOOSTER"); the game names it before it shows the video.</summary>
    public string rewardLabel { get; set; }

    public void Load(AdRequest request, string unitId) => StartLoad();

    public bool IsLoaded() => loaded;

    /// <summary>Nothing happens unless it is filled and no other card covers the game.</summary>
    public void Show()
    {
        if (!loaded || m_Network.shownCard != null) return;
        loaded = false;
        RaiseOpening();
        m_Network.rewardedCard.Open(m_Network.NextTip(), rewardLabel, () => onRewarded?.Invoke(REWARD_TYPE, REWARD_AMOUNT), RaiseClosed);
        onStarted?.Invoke();
    }
}
