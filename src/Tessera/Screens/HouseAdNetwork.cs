using Tessera.Engine;
using Tessera.Platform;

namespace Tessera.Screens;

/// <summary>
/// The desktop's own ad network. It reaches no server and follows no one: its ads are the
/// game's "house" cards, drawn by the game, each telling a tip about the game. Loads still
/// behave like a real network's: each answers after a short delay and now and then finds
/// nothing to show, both drawn from the game's decorative stream, so a seeded run replays and
/// an ad's timing never changes the game under it.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const float MIN_LOAD_SECONDS = 0.5f;
    public const float MAX_LOAD_SECONDS = 2.5f;
    /// <summary>Out of a hundred loads, how many fill.</summary>
    public const int FILL_PERCENT = 85;
    public const string NO_FILL = "No fill";

    readonly int m_FillPercent;
    GUIHouseBanner m_Banner;
    GUIHouseInterstitial m_Interstitial;
    GUIHouseRewarded m_Rewarded;
    // Where the turns of the tips begin, drawn when the first tip is needed.
    int? m_TipTurn;

    public HouseAdNetwork(int fillPercent = FILL_PERCENT)
    {
        m_FillPercent = fillPercent;
        rewardedVideo = new HouseRewardedVideoAd(this);
    }

    /// <summary>Nothing to reach: the house is always there.</summary>
    public bool isNetworkReachable => true;

    public IRewardedVideoAd rewardedVideo { get; }

    public void Initialize(Action onInitialized) => onInitialized?.Invoke();

    public IBannerAd CreateBanner(string unitId, bool adaptiveSize) => new HouseBannerAd(this, adaptiveSize);

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitialAd(this);

    /// <summary>The banner strip of the running world, made when first needed.</summary>
    public GUIHouseBanner bannerView
    {
        get
        {
            if (m_Banner == null || !m_Banner.IsAlive)
            {
                m_Banner = GUIHouseBanner.Build();
                m_Banner.Configure();
            }
            return m_Banner;
        }
    }

    /// <summary>The interstitial card of the running world, made when first needed.</summary>
    public GUIHouseInterstitial interstitialCard => Card(ref m_Interstitial, GUIHouseInterstitial.Build);

    /// <summary>The rewarded-video card of the running world, made when first needed.</summary>
    public GUIHouseRewarded rewardedCard => Card(ref m_Rewarded, GUIHouseRewarded.Build);

    /// <summary>The full-window card that covers the game now, or null; one covers it at a time.</summary>
    public HouseAdCard shownCard =>
        m_Interstitial is { IsAlive: true, isShown: true } ? m_Interstitial
        : m_Rewarded is { IsAlive: true, isShown: true } ? m_Rewarded
        : null;

    static T Card<T>(ref T card, Func<T> build) where T : HouseAdCard
    {
        if (card == null || !card.IsAlive)
        {
            card = build();
            card.Configure();
        }
        return card;
    }

    /// <summary>How long the next load takes and whether it fills.</summary>
    internal (float seconds, bool fills) DrawLoad() =>
        (GameRandom.Decor.Range(MIN_LOAD_SECONDS, MAX_LOAD_SECONDS), GameRandom.Decor.Range(0, 100) < m_FillPercent);

    /// <summary>
    /// The tips take turns, so consecutive cards tell different ones; each run begins at another.
    /// Only tips that fit the mode being played are told: no ice in a classic game.
    /// </summary>
    internal HouseAdTip NextTip()
    {
        int turn = m_TipTurn ?? GameRandom.Decor.Range(0, HouseAdTips.All.Count);
        var tip = HouseAdTips.NextFitting(turn, ModePlayed(), out int found);
        m_TipTurn = found + 1;
        return tip;
    }

    /// <summary>The mode of the game being played or last chosen; both before there is a game.</summary>
    static TipModes ModePlayed() => !Game.GameManager.s_InstanceExists ? TipModes.Both
        : Game.GameManager.Instance.gameMode == Game.GameMode.SURVIVAL ? TipModes.Stages : TipModes.Classic;
}
