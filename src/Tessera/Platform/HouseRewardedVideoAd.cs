namespace Tessera.Platform;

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

    public void Load(AdRequest request, string unitId) => StartLoad();

    public bool IsLoaded() => loaded;

    /// <summary>Nothing happens unless it is filled and no other card covers the game.</summary>
    public void Show()
    {
        if (!loaded || m_Network.shownCard != null) return;
        loaded = false;
        RaiseOpening();
        m_Network.rewardedCard.Open(m_Network.NextTip(), () => onRewarded?.Invoke(REWARD_TYPE, REWARD_AMOUNT), RaiseClosed);
        onStarted?.Invoke();
    }
}
