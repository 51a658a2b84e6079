namespace Tessera.Engine.UI;

/// <summary>
/// A list of callbacks a control calls, in the order they were added. A callback that throws
/// is logged and the others still run; callbacks may add or remove callbacks while it runs.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> m_Listeners = new();
    Action[] m_Snapshot = Array.Empty<Action>();
    bool m_Dirty;

    public int listenerCount => m_Listeners.Count;

    public void AddListener(Action listener)
    {
        if (listener == null) return;
        m_Listeners.Add(listener);
        m_Dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (m_Listeners.Remove(listener)) m_Dirty = true;
    }

    public void RemoveAllListeners()
    {
        m_Listeners.Clear();
        m_Dirty = true;
    }

    public void Invoke()
    {
        if (m_Dirty)
        {
            m_Snapshot = m_Listeners.ToArray();
            m_Dirty = false;
        }
        foreach (var listener in m_Snapshot)
        {
            try { listener(); }
            catch (Exception ex) { Logger.e("Unhandled exception in a UI callback:", ex); }
        }
    }
}
