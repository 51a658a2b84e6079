namespace Tessera.Engine.Tweens;

public sealed partial class Sequence
{
    // Where the timeline stands; before its start until it first plays, so entries at 0 fire.
    float m_Position = -1f;
    int m_PassLoop;

    protected override void Startup() { }

    protected override void Apply(int loop, float position)
    {
        if (loop != m_PassLoop)
        {
            // Yoyo passes turn around where they are; the others begin again from the start.
            if (loopType != LoopType.Yoyo) RewindItems();
            m_PassLoop = loop;
        }
        MoveTo(duration > 0f ? duration * Easing.Evaluate(ease, position / duration) : 0f);
    }

    /// <summary>
    /// Moves the timeline, playing the entries it passes in order (backwards in reverse order)
    /// and firing the callbacks it crosses.
    /// </summary>
    void MoveTo(float to)
    {
        float from = m_Position;
        m_Position = to;
        if (to >= from)
        {
            for (int i = 0; i < m_Items.Count && !IsDead; i++) Forward(m_Items[i], from, to);
        }
        else
        {
            for (int i = m_Items.Count - 1; i >= 0 && !IsDead; i--) Backward(m_Items[i], from, to);
        }
    }

    static void Forward(SequenceItem item, float from, float to)
    {
        if (item.callback != null)
        {
            if (from < item.time && item.time <= to) Invoke(item.callback);
        }
        else if (to >= item.time || item.tween.started) item.tween.Goto(to - item.time);
    }

    static void Backward(SequenceItem item, float from, float to)
    {
        if (item.callback != null)
        {
            if (to <= item.time && item.time < from) Invoke(item.callback);
        }
        else if (item.tween.started) item.tween.Goto(to - item.time);
    }

    internal override void Rewind()
    {
        ResetClock();
        RewindItems();
        m_PassLoop = 0;
    }

    /// <summary>Puts every entry back at its start without firing anything.</summary>
    void RewindItems()
    {
        for (int i = m_Items.Count - 1; i >= 0; i--)
        {
            var tween = m_Items[i].tween;
            if (tween != null && tween.started && !tween.IsDead) tween.Rewind();
        }
        m_Position = -1f;
    }

    private protected override void OnEnded()
    {
        foreach (var item in m_Items) item.tween?.End();
    }
}
