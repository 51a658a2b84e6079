using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;

namespace Tessera.Tests.Services;

/// <summary>
/// An ad of the scripted network, of any kind. Its loads answer as the network's script says;
/// shown, it covers the game (taking its focus) until the test closes it, with or without a
/// reward, or clicks through it.
/// </summary>
sealed class ScriptedAd : IBannerAd, IInterstitialAd, IRewardedVideoAd, IDisposable
{
    readonly Func<AdAnswer> m_NextAnswer;
    readonly float m_Height;
    CancellationTokenSource m_Loading;
    bool m_Loaded;

    public ScriptedAd(Func<AdAnswer> nextAnswer, float height = 0f)
    {
        m_NextAnswer = nextAnswer;
        m_Height = height;
    }

    public event Action onLoaded;
    public event Action<string> onFailedToLoad;
    public event Action onOpening;
    public event Action onClosed;
    public event Action onLeavingApplication;
    public event Action onStarted;
    public event Action<string, double> onRewarded;

    /// <summary>The host times (real time) at which each load began, and at which the ad was shown.</summary>
    public readonly List<float> loadTimes = new();
    public readonly List<float> showTimes = new();
    public bool isShown { get; private set; }
    public bool isDestroyed { get; private set; }

    public void Load(AdRequest request)
    {
        loadTimes.Add(Time.realtimeSinceStartup);
        StopLoad();
        m_Loading = new CancellationTokenSource();
        Answer(m_NextAnswer(), m_Loading.Token).Forget();
    }

    public void Load(AdRequest request, string unitId) => Load(request);

    async Task Answer(AdAnswer answer, CancellationToken token)
    {
        if (!answer.answers) return;
        if (await GameTasks.DelayRealtime(answer.seconds, token).SuppressCancellationThrow()) return;
        m_Loaded = answer.fills;
        if (answer.fills) onLoaded?.Invoke();
        else onFailedToLoad?.Invoke("No fill");
    }

    public bool IsLoaded() => m_Loaded;

    public void Show()
    {
        if (!m_Loaded) return;
        m_Loaded = false;
        isShown = true;
        showTimes.Add(Time.realtimeSinceStartup);
        onOpening?.Invoke();
        onStarted?.Invoke();
        Runtime.Current.SetCovered(true);
    }

    /// <summary>The player closes the shown ad, having earned its reward or not.</summary>
    public void Close(bool rewarded = false)
    {
        if (rewarded) onRewarded?.Invoke("coins", 1);
        isShown = false;
        Runtime.Current.SetCovered(false);
        onClosed?.Invoke();
    }

    /// <summary>The player follows the ad out of the game.</summary>
    public void ClickThrough() => onLeavingApplication?.Invoke();

    public void Hide() { }

    public void Destroy()
    {
        isDestroyed = true;
        StopLoad();
        m_Loaded = false;
    }

    void StopLoad()
    {
        m_Loading?.Cancel();
        m_Loading?.Dispose();
        m_Loading = null;
    }

    public void Dispose() => StopLoad();

    public float GetHeightInPixels() => m_Height;
}
