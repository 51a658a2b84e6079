/*
 * Keeps one banner ad at a time and tracks its load with two flags. RequestBanner resets them,
 * creates the ad through the network port and starts the load; the ad's events then settle the
 * flags and raise onBannerLoaded. ShowBanner acts only after a successful load, while KeepLoaded
 * requests again, once a minute while the network is reachable, if none is loaded.
 */
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;
using Tessera.Settings;

namespace Tessera.Services;

// The banner at the bottom of the screen: each request replaces the banner before it.
public sealed partial class AdsManager
{
    static readonly AdRequest s_BannerRequest = new(new Dictionary<string, string> { ["color_bg"] = "000000" });

    /// <summary>The result of each banner load; the stage map fits its bottom panel to it.</summary>
    public event Action<bool> onBannerLoaded;
    IBannerAd m_BannerAd;
    bool m_BannerLoaded;
    bool m_RequestingBanner;
    Action<bool> m_OnBannerLoaded;
    BannerType m_BannerType;

    public void RequestBanner(Action<bool> callback)
    {
        Logger.d("AdsManager | Request Banner");
        m_OnBannerLoaded = callback;
        m_BannerLoaded = false;
        m_RequestingBanner = true;
        m_BannerAd?.Destroy();
        // Only a remote value equal to ADAPTIVE_BANNER picks that type; any other number falls
        // back to NORMAL.
        m_BannerType = RemoteValues.GetInt(Consts.PREFS_BANNER_ADS_TYPE, 0) == (int)BannerType.ADAPTIVE_BANNER
            ? BannerType.ADAPTIVE_BANNER : BannerType.NORMAL;
        var banner = Network.CreateBanner(m_AndroidBannerId, m_BannerType == BannerType.ADAPTIVE_BANNER);
        m_BannerAd = banner;
        // Handlers go on before Load, so a result raised during that call is still heard.
        banner.onLoaded += OnBannerLoaded;
        banner.onFailedToLoad += OnBannerFailedToLoad;
        banner.onOpening += OnBannerOpening;
        banner.onClosed += OnBannerClosed;
        // Sets the screen type to CLICKED_ADS, so HandleFocusReturned only clears the mark instead
        // of showing an interstitial.
        banner.onLeavingApplication += MarkClickedAd;
        banner.Load(s_BannerRequest);
    }

    void OnBannerLoaded()
    {
        Logger.d("AdsManager | Banner loaded");
        m_BannerLoaded = true;
        m_RequestingBanner = false;
        onBannerLoaded?.Invoke(true);
    }

    /// <summary>
    /// The failed ad stays in m_BannerAd, which is why IsBannerLoaded tests the flag as well as the
    /// reference.
    /// </summary>
    void OnBannerFailedToLoad(string message)
    {
        Logger.d("AdsManager | Banner failed to load:", message);
        m_BannerLoaded = false;
        m_RequestingBanner = false;
        onBannerLoaded?.Invoke(false);
    }

    static void OnBannerOpening() => Logger.d("AdsManager | Banner opening");
    static void OnBannerClosed() => Logger.d("AdsManager | Banner closed");

    /// <summary>Waits the delay in game time, then requests the banner.</summary>
    public void RequestBannerWithDelay(float delay, Action<bool> callback) => DelayedBanner(delay, callback).Forget();

    async Task DelayedBanner(float delay, Action<bool> callback)
    {
        await GameTasks.Delay(delay);
        // The manager may have been destroyed during the wait.
        if (IsAlive) RequestBanner(callback);
    }

    public bool IsBannerLoaded() => m_BannerLoaded && m_BannerAd != null;
    public bool IsRequestingBanner() => m_RequestingBanner;

    public void ShowBanner()
    {
        // A call before the load completes is not remembered; show again after onBannerLoaded
        // reports true.
        if (IsBannerLoaded()) m_BannerAd.Show();
    }

    public void HideBanner() => m_BannerAd?.Hide();

    /// <summary>The banner's height in the screen's pixels; 0 without a banner.</summary>
    public int GetBannerHeightInPixel() => m_BannerAd == null ? 0 : (int)MathF.Round(m_BannerAd.GetHeightInPixels());
}
