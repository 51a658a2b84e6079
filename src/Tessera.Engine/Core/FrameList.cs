namespace Tessera.Engine;

/// <summary>
/// The behaviours that one step of the frame calls (Update, or LateUpdate), in creation order.
/// Only active behaviours are listed: they join when activated and leave when deactivated, so
/// a frame costs what its active behaviours cost, however many inactive objects the pools hold
/// after a long session. Joining and leaving may happen in the middle of a walk, as it does
/// when a behaviour activates another: one that joins beyond the walk's place is called in
/// the same frame, one that leaves is not called again; a leaver's slot is dropped after the walk.
/// </summary>
internal sealed class FrameList
{
    readonly List<Behaviour> m_Items = new(256);
    readonly Predicate<Behaviour> m_HasLeft;
    readonly byte m_Flag;
    int m_Walking = -1;
    bool m_HasLeavers;

    /// <param name="flag">The bit of <see cref="Behaviour.m_Listed"/> that tells a behaviour is on this list.</param>
    public FrameList(byte flag)
    {
        m_Flag = flag;
        m_HasLeft = b => !Contains(b);
    }

    public int Count => m_Items.Count;

    /// <summary>Calls passed by because their behaviour was at rest.</summary>
    public long skipped { get; private set; }

    public bool Contains(Behaviour b) => (b.m_Listed & m_Flag) != 0;

    public void Join(Behaviour b)
    {
        if (Contains(b)) return;
        b.m_Listed |= m_Flag;
        int index = IndexOf(b.m_Order);
        // A leaver of this frame whose slot is still there takes it back.
        if (index < m_Items.Count && m_Items[index] == b) return;
        m_Items.Insert(index, b);
        if (index <= m_Walking) m_Walking++;
    }

    public void Leave(Behaviour b)
    {
        if (!Contains(b)) return;
        b.m_Listed &= (byte)~m_Flag;
        m_HasLeavers = true;
    }

    /// <summary>Where a behaviour of the given creation order is, or would go: the list stays sorted, leavers included.</summary>
    int IndexOf(long order)
    {
        int lo = 0, hi = m_Items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (m_Items[mid].m_Order < order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>Whether every listed behaviour that a walk would call has started and is at rest or can coast.</summary>
    public bool AllAtRestOrCoasting(long madeBefore)
    {
        foreach (var b in m_Items)
            if (Contains(b) && b.m_Order < madeBefore && !IsAtRest(b) && !CanCoast(b)) return false;
        return true;
    }

    /// <summary>Coasts every listed behaviour that is not at rest (they all can, see <see cref="AllAtRestOrCoasting"/>), listing each once in <paramref name="coasted"/>.</summary>
    public void Coast(long madeBefore, List<Behaviour> coasted)
    {
        foreach (var b in m_Items)
        {
            if (!Contains(b) || b.m_Order >= madeBefore || IsAtRest(b)) continue;
            b.Coast();
            if (b.m_Coasted) continue;
            b.m_Coasted = true;
            coasted.Add(b);
        }
    }

    static bool CanCoast(Behaviour b)
    {
        try { return b.m_Started && b.canCoast; }
        catch (Exception) { return false; }
    }

    // A behaviour whose question fails is taken as busy, so that its step runs and reports the failure.
    static bool IsAtRest(Behaviour b)
    {
        try { return b.m_Started && b.isAtRest; }
        catch (Exception) { return false; }
    }

    /// <summary>
    /// Calls every listed behaviour made before <paramref name="madeBefore"/> (those made
    /// during the walk wait for the next frame), then drops the leavers' slots. With
    /// <paramref name="skipResting"/>, a started behaviour that is at rest when its turn comes
    /// is passed by.
    /// </summary>
    public void Walk(Action<Behaviour> call, long madeBefore, bool skipResting = false)
    {
        for (m_Walking = 0; m_Walking < m_Items.Count; m_Walking++)
        {
            var b = m_Items[m_Walking];
            if (!Contains(b) || b.m_Order >= madeBefore) continue;
            if (skipResting && IsAtRest(b)) skipped++;
            else call(b);
        }
        m_Walking = -1;
        if (!m_HasLeavers) return;
        m_Items.RemoveAll(m_HasLeft);
        m_HasLeavers = false;
    }
}
