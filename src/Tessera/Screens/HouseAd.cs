using Tessera.Engine.Tasks;
using Tessera.Platform;

namespace Tessera.Screens;

/// <summary>
/// What every house ad shares: its events, and a load that answers after the network's delay,
/// filled or not. A new load replaces the one under way; destroying the ad silences it.
/// </summary>
public abstract class HouseAd : IAd, IDisposable
{
    protected readonly HouseAdNetwork m_Network;
    CancellationTokenSource m_Loading;
    bool m_Destroyed;

    public event Action onLoaded;
    public event Action<string> onFailedToLoad;
    public event Action onOpening;
    public event Action onClosed;
    // A house ad has no page to send the player to, so nobody ever leaves the game through one.
    public event Action onLeavingApplication { add { } remove { } }

    protected HouseAd(HouseAdNetwork network) => m_Network = network;

    /// <summary>Filled and not yet shown.</summary>
    protected bool loaded { get; set; }

    protected void StartLoad()
    {
        if (m_Destroyed) return;
        StopLoad();
        loaded = false;
        m_Loading = new CancellationTokenSource();
        AnswerLater(m_Loading.Token).Forget();
    }

    async Task AnswerLater(CancellationToken token)
    {
        var (seconds, fills) = m_Network.DrawLoad();
        if (await GameTasks.DelayRealtime(seconds, token).SuppressCancellationThrow()) return;
        m_Loading?.Dispose();
        m_Loading = null;
        if (!fills)
        {
            onFailedToLoad?.Invoke(HouseAdNetwork.NO_FILL);
            return;
        }
        loaded = true;
        OnFilled();
        onLoaded?.Invoke();
    }

    /// <summary>Runs when a load fills, before the loaded event.</summary>
    protected virtual void OnFilled() { }

    void StopLoad()
    {
        m_Loading?.Cancel();
        m_Loading?.Dispose();
        m_Loading = null;
    }

    public virtual void Destroy()
    {
        m_Destroyed = true;
        StopLoad();
        loaded = false;
    }

    public void Dispose() => Destroy();

    protected void RaiseOpening() => onOpening?.Invoke();

    /// <summary>The card closed: heard only while the ad still exists.</summary>
    protected void RaiseClosed()
    {
        if (!m_Destroyed) onClosed?.Invoke();
    }
}
