using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Platform;

namespace Tessera.Services;

/// <summary>
/// The banner and the interstitials, loaded through the ad network port: one-attempt and
/// retrying interstitial requests, the keep-loaded loop, and the screen-type mark that keeps a
/// return from an ad from showing another one.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    const int k_MaxAttempts = 3;
    const int k_AttemptWaitSteps = 30;
    const float k_KeepLoadedInterval = 60f;

    public event Action<bool> onBannerLoaded;
    bool m_BannerLoaded;
    bool m_RequestingBanner;
    Action<bool> m_OnBannerLoaded;
    bool m_InterstitialLoaded;
    bool m_RequestingInterstitial;
    Action<bool> m_OnInterstitialLoaded;
    BannerType m_BannerType;
    bool m_Configured;

    static IAdNetwork Network => PlatformServices.ads;

    public void Configure()
    {
        if (m_Configured) return;
        m_Configured = true;
        Logger.d("AdsManager | Configure");
        KeepLoaded().Forget();
    }

    async Task KeepLoaded()
    {
        while (IsAlive)
        {
            await GameTasks.Delay(k_KeepLoadedInterval);
            if (!IsAlive) return;
            if (!IsBannerLoaded()) RequestBanner(null);
            if (!IsInterstitialLoaded() && !m_RequestingInterstitial) RequestInterstitial((Action<bool>)null);
        }
    }

    public void RequestBanner(Action<bool> callback)
    {
        Logger.d("AdsManager | Request Banner");
        m_OnBannerLoaded = callback;
        m_BannerLoaded = false;
        m_RequestingBanner = true;
        Network.DestroyBanner();
        m_BannerType = (BannerType)PrefsUtils.GetInt(Consts.PREFS_BANNER_ADS_TYPE, 0) == BannerType.ADAPTIVE_BANNER
            ? BannerType.ADAPTIVE_BANNER : BannerType.NORMAL;
        Network.LoadBanner(loaded =>
        {
            m_BannerLoaded = loaded;
            m_RequestingBanner = false;
            if (loaded) Network.ShowBanner(true);
            onBannerLoaded?.Invoke(loaded);
        });
    }

    public void RequestBannerWithDelay(float delay, Action<bool> callback) => DelayedBanner(delay, callback).Forget();

    async Task DelayedBanner(float delay, Action<bool> callback)
    {
        await GameTasks.Delay(delay);
        if (IsAlive) RequestBanner(callback);
    }

    public bool IsBannerLoaded() => m_BannerLoaded;
    public bool IsRequestingBanner() => m_RequestingBanner;
    public void ShowBanner() { if (m_BannerLoaded) Network.ShowBanner(true); }
    public void HideBanner() => Network.ShowBanner(false);
    public int GetBannerHeightInPixel() => m_BannerLoaded ? Network.BannerHeightInPixels : 0;

    /// <summary>One load attempt.</summary>
    public void RequestInterstitial(Action<bool> callback)
    {
        if (IsInterstitialLoaded())
        {
            callback?.Invoke(false);
            return;
        }
        Network.LoadInterstitial(loaded =>
        {
            m_InterstitialLoaded = loaded;
            callback?.Invoke(loaded);
        });
    }

    /// <summary>A retrying request: up to three attempts of up to 30 s each, with an optional time-out.</summary>
    public void RequestInterstitial(float timeOut, Action<bool> callback)
    {
        if (m_RequestingInterstitial)
        {
            callback?.Invoke(false);
            return;
        }
        if (IsInterstitialLoaded())
        {
            callback?.Invoke(true);
            return;
        }
        m_RequestingInterstitial = true;
        m_OnInterstitialLoaded = callback;
        if (timeOut > 0) TimeOutRequest(timeOut).Forget();
        RetryInterstitial().Forget();
    }

    async Task TimeOutRequest(float timeOut)
    {
        await GameTasks.Delay(timeOut);
        if (m_RequestingInterstitial) FinishRetrying();
    }

    async Task RetryInterstitial()
    {
        for (int attempt = 0; attempt < k_MaxAttempts && !m_InterstitialLoaded && m_RequestingInterstitial; attempt++)
        {
            Logger.d("=> Request Interstitial...");
            bool ended = false;
            RequestInterstitial(loaded => { ended = true; m_InterstitialLoaded = loaded; });
            for (int step = 0; step < k_AttemptWaitSteps && !ended; step++)
            {
                await GameTasks.Delay(1f);
                Logger.d("Waiting Interstitial: ", m_InterstitialLoaded);
            }
        }
        if (m_RequestingInterstitial) FinishRetrying();
    }

    void FinishRetrying()
    {
        var callback = m_OnInterstitialLoaded;
        m_OnInterstitialLoaded = null;
        m_RequestingInterstitial = false;
        callback?.Invoke(m_InterstitialLoaded);
    }

    public bool IsInterstitialLoaded()
    {
        bool loaded = Network.IsInterstitialLoaded;
        Logger.d("AdsManager | Is Interstitial Loaded:", loaded);
        return loaded;
    }

    public void ShowInterstitial()
    {
        Logger.d("AdsManager | Show Interstitial");
        if (!IsInterstitialLoaded()) return;
        try
        {
            GameManager.Instance.screenType = ScreenType.SHOWING_ADS;
            Network.ShowInterstitial(() => m_InterstitialLoaded = false);
        }
        catch (Exception ex)
        {
            Logger.e("Show Interstitial exception: ", ex.Message);
        }
    }

    /// <summary>The interstitial-on-return rule, run first when the application regains focus.</summary>
    public void HandleFocusReturned(GameManager game)
    {
        int threshold = PrefsUtils.GetInt(Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, 0);
        bool belowThreshold = threshold > 0 && PrefsUtils.GetInt(Consts.PREFS_LOSED_GAME_TIME, 0) < threshold;
        var state = game.state;
        if (game.screenType != ScreenType.NORMAL || state is GameState.StartUp or GameState.Lose or GameState.Win
            || !PrefsUtils.GetBool(Consts.PREFS_CAN_SHOW_LOST_FOCUS_ADS, true) || belowThreshold)
        {
            game.screenType = ScreenType.NORMAL;
            return;
        }
        game.DoSlowlyShowInterstitial().Forget();
    }
}
