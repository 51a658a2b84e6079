using Tessera.Engine;
using Tessera.Engine.Tasks;

namespace Tessera.Engine.Pooling;

/// <summary>
/// Sends a pooled effect back to the pool a fixed time after each activation, for effects
/// that nobody takes back by hand.
/// </summary>
public sealed class AutoDespawn : Behaviour, IDisposable
{
    public float m_Duration = 2f;

    CancellationTokenSource m_Timer;

    protected override void OnEnable()
    {
        m_Timer = new CancellationTokenSource();
        DespawnLater(m_Timer.Token).Forget();
    }

    // A return by someone else (or a second take) must not be cut short by an old timer.
    protected override void OnDisable() => Dispose();

    public void Dispose()
    {
        m_Timer?.Cancel();
        m_Timer?.Dispose();
        m_Timer = null;
    }

    async Task DespawnLater(CancellationToken token)
    {
        if (await GameTasks.Delay(m_Duration, token).SuppressCancellationThrow()) return;
        Pool.Despawn(gameObject);
    }
}
