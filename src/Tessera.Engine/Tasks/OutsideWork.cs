namespace Tessera.Engine.Tasks;

/// <summary>
/// Work done away from the main thread that ends by itself at once and whose result the game
/// waits for, such as reading the remote configuration's document from this machine. In the
/// window it lands whenever it is done, as it would on a phone. A host that runs its own clock,
/// faster than the wall clock, waits for it before each frame instead: otherwise the frame it
/// lands in would depend on the machine, and a seeded run would not replay. Work that may take
/// long (a network) is not tracked: it lands when it lands.
/// </summary>
public sealed class OutsideWork
{
    readonly List<Task> m_Pending = new();

    /// <summary>Adds work to wait for; its completion (and whatever it reports) is what counts.</summary>
    public void Track(Task work)
    {
        lock (m_Pending) m_Pending.Add(work);
    }

    /// <summary>Blocks until the tracked work has ended, each piece at most <paramref name="limit"/>; a failure is its owner's to report.</summary>
    public void WaitForAll(TimeSpan limit)
    {
        while (true)
        {
            Task next;
            lock (m_Pending)
            {
                if (m_Pending.Count == 0) return;
                next = m_Pending[^1];
                m_Pending.RemoveAt(m_Pending.Count - 1);
            }
            try { next.Wait(limit); }
            catch (AggregateException) { }
        }
    }
}
