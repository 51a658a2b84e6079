using Tessera.Platform;

namespace Tessera.Tests.Services;

/// <summary>
/// An ad network that answers as the test scripts it: interstitial loads take the answers in
/// turn (the last one repeats); banners and the rewarded video each have one answer. It keeps
/// every ad it made.
/// </summary>
sealed class ScriptedAdNetwork : IAdNetwork
{
    public bool reachable = true;
    public List<AdAnswer> interstitialAnswers = new() { AdAnswer.Fill(0.5f) };
    public AdAnswer bannerAnswer = AdAnswer.Fill(0.5f);
    public AdAnswer videoAnswer = AdAnswer.Fill(0.5f);
    public float bannerHeight = 90f;
    public readonly List<ScriptedAd> interstitials = new();
    public readonly List<ScriptedAd> banners = new();
    int m_InterstitialLoads;

    public ScriptedAdNetwork() => video = new ScriptedAd(() => videoAnswer);

    public ScriptedAd video { get; }
    public bool isNetworkReachable => reachable;
    public IRewardedVideoAd rewardedVideo => video;

    public void Initialize(Action onInitialized) => onInitialized?.Invoke();

    public IBannerAd CreateBanner(string unitId, bool adaptiveSize)
    {
        var banner = new ScriptedAd(() => bannerAnswer, bannerHeight);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new ScriptedAd(NextInterstitialAnswer);
        interstitials.Add(ad);
        return ad;
    }

    AdAnswer NextInterstitialAnswer() => interstitialAnswers[Math.Min(m_InterstitialLoads++, interstitialAnswers.Count - 1)];

    /// <summary>The host times of every interstitial load, in order.</summary>
    public IEnumerable<float> interstitialLoadTimes => interstitials.SelectMany(ad => ad.loadTimes).Order();

    public ScriptedAd lastInterstitial => interstitials[^1];
}
