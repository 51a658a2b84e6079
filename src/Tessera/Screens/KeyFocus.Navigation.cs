using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Screens;

// Where the focus goes: the buttons a click could reach, read as a page is, top row first and
// along a row the way the language reads (left to right, or right to left for Arabic); an
// arrow goes to the nearest button that lies that way.
public sealed partial class KeyFocus
{
    /// <summary>Buttons whose middles lie closer than this many pixels in height share a row.</summary>
    const float ROW_TOLERANCE = 12f;
    /// <summary>Going sideways from the arrow's line counts this much more than going along it.</summary>
    const float SIDEWAYS_WEIGHT = 2f;

    readonly List<(Button button, Vector2 centre)> m_Reachable = new();
    static readonly Comparison<(Button button, Vector2 centre)> s_ReadingOrder = CompareReadingOrder;

    static int CompareReadingOrder((Button button, Vector2 centre) a, (Button button, Vector2 centre) b)
    {
        if (MathF.Abs(a.centre.Y - b.centre.Y) > ROW_TOLERANCE) return b.centre.Y.CompareTo(a.centre.Y);
        return ScreenDirection.rightToLeft ? b.centre.X.CompareTo(a.centre.X) : a.centre.X.CompareTo(b.centre.X);
    }

    /// <summary>The scope's buttons that a click would reach, in reading order.</summary>
    void CollectReachable(EventSystem ui, FocusScope scope)
    {
        m_Reachable.Clear();
        var buttons = scope.buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (ui.IsReachable(buttons[i])) m_Reachable.Add((buttons[i], buttons[i].rectTransform.screenRect.center));
        m_Reachable.Sort(s_ReadingOrder);
    }

    Button FirstInReadingOrder(EventSystem ui, FocusScope scope)
    {
        CollectReachable(ui, scope);
        return m_Reachable.Count > 0 ? m_Reachable[0].button : null;
    }

    // After the last button Tab goes round to the first.
    Button NextInReadingOrder(EventSystem ui)
    {
        CollectReachable(ui, m_Scope);
        if (m_Reachable.Count == 0) return null;
        int index = m_Reachable.FindIndex(entry => entry.button == m_Focused);
        return m_Reachable[(index + 1) % m_Reachable.Count].button;
    }

    // No button that way: the focus stays where it is.
    Button NearestToward(EventSystem ui, Vector2 direction)
    {
        CollectReachable(ui, m_Scope);
        int from = m_Reachable.FindIndex(entry => entry.button == m_Focused);
        if (from < 0) return m_Reachable.Count > 0 ? m_Reachable[0].button : null;
        var origin = m_Reachable[from].centre;
        Button best = null;
        float bestScore = float.MaxValue;
        foreach (var (button, centre) in m_Reachable)
        {
            var offset = centre - origin;
            float along = Vector2.Dot(offset, direction);
            if (button == m_Focused || along <= ROW_TOLERANCE) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + SIDEWAYS_WEIGHT * sideways;
            if (score >= bestScore) continue;
            best = button;
            bestScore = score;
        }
        return best;
    }
}
