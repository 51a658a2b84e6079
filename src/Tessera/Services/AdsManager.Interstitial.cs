using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;

namespace Tessera.Services;

// The interstitials: one-attempt loads, the retrying request with its time-out, and the show.
public sealed partial class AdsManager
{
    const int k_MaxAttempts = 3;
    const int k_AttemptWaitSteps = 30;

    IInterstitialAd m_InterstitialAd;
    bool m_InterstitialLoaded;
    bool m_RequestingInterstitial;
    Action<bool> m_OnInterstitialLoaded;
    // Numbers the retrying requests: one that timed out leaves its attempts behind, and those
    // must neither go on asking nor end the request that comes after it.
    int m_InterstitialRequest;

    /// <summary>One load attempt; the callback hears whether it filled (false at once when one is already loaded).</summary>
    public void RequestInterstitial(Action<bool> callback)
    {
        if (IsInterstitialLoaded())
        {
            callback?.Invoke(false);
            return;
        }
        m_InterstitialAd?.Destroy();
        var ad = Network.CreateInterstitial(m_AndroidInterstitialId);
        m_InterstitialAd = ad;
        ad.onLoaded += () =>
        {
            m_InterstitialLoaded = true;
            callback?.Invoke(true);
        };
        ad.onFailedToLoad += message =>
        {
            Logger.d("AdsManager | Interstitial failed to load:", message);
            m_InterstitialLoaded = false;
            callback?.Invoke(false);
        };
        ad.onOpening += OnInterstitialOpening;
        ad.onClosed += OnInterstitialClosed;
        ad.onLeavingApplication += MarkClickedAd;
        ad.Load(AdRequest.Plain);
    }

    static void OnInterstitialOpening() => Logger.d("AdsManager | Interstitial opening");

    // A shown interstitial is spent: the next request makes a new one.
    void OnInterstitialClosed()
    {
        m_InterstitialAd?.Destroy();
        m_InterstitialAd = null;
        m_InterstitialLoaded = false;
    }

    /// <summary>
    /// A retrying request: up to three attempts of up to 30 s each, ended early by the time-out
    /// when it is above 0. The callback hears once whether an interstitial is loaded.
    /// </summary>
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
        int request = ++m_InterstitialRequest;
        if (timeOut > 0) TimeOutRequest(request, timeOut).Forget();
        RetryInterstitial(request).Forget();
    }

    bool IsRequesting(int request) => m_RequestingInterstitial && m_InterstitialRequest == request;

    async Task TimeOutRequest(int request, float timeOut)
    {
        await GameTasks.Delay(timeOut);
        if (IsRequesting(request)) FinishRetrying();
    }

    async Task RetryInterstitial(int request)
    {
        for (int attempt = 0; attempt < k_MaxAttempts && !m_InterstitialLoaded && IsRequesting(request); attempt++)
        {
            Logger.d("=> Request Interstitial...");
            bool ended = false;
            RequestInterstitial(loaded =>
            {
                ended = true;
                m_InterstitialLoaded = loaded;
            });
            for (int step = 0; step < k_AttemptWaitSteps && !ended && IsRequesting(request); step++)
            {
                await GameTasks.Delay(1f);
                Logger.d("Waiting Interstitial: ", m_InterstitialLoaded);
            }
        }
        if (IsRequesting(request)) FinishRetrying();
    }

    void FinishRetrying()
    {
        var callback = m_OnInterstitialLoaded;
        m_OnInterstitialLoaded = null;
        m_RequestingInterstitial = false;
        callback?.Invoke(m_InterstitialLoaded);
    }

    /// <summary>Whether the network reports the current interstitial loaded.</summary>
    public bool IsInterstitialLoaded()
    {
        bool loaded = m_InterstitialAd != null && m_InterstitialAd.IsLoaded();
        Logger.d("AdsManager | Is Interstitial Loaded:", loaded);
        return loaded;
    }

    /// <summary>Shows the loaded interstitial, marking first that it takes the focus; nothing when none is loaded.</summary>
    public void ShowInterstitial()
    {
        Logger.d("AdsManager | Show Interstitial");
        if (!IsInterstitialLoaded()) return;
        // Outside the network's failures: a game not handed over is a fault of the build.
        Game.screenType = ScreenType.SHOWING_ADS;
        try
        {
            m_InterstitialAd.Show();
        }
        catch (Exception ex)
        {
            Logger.e("Show Interstitial exception: ", ex.Message);
        }
    }
}
