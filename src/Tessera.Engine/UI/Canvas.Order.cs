namespace Tessera.Engine.UI;

/// <summary>
/// The canvases of the running world in drawing order, and the graphics of one canvas in
/// drawing order: depth first through the hierarchy, parents before children, siblings in
/// order, so later ones are drawn over earlier ones. Nested canvases are left to their own layer.
/// </summary>
public sealed partial class Canvas
{
    // Kept as one delegate: sorting through an IComparer makes a new delegate on every sort,
    // and the window and the pointer's hover test sort every frame.
    static readonly Comparison<Canvas> s_DrawOrder = CompareDrawOrder;

    // Each world keeps its own list: a canvas joins the list of the world it was made in.
    protected override void OnEnable()
    {
        var enabled = gameObject.world.m_EnabledCanvases;
        if (!enabled.Contains(this)) enabled.Add(this);
        EnsureLayout();
    }

    protected override void OnDisable() => gameObject.world.m_EnabledCanvases.Remove(this);

    /// <summary>
    /// Fills <paramref name="results"/> with the drawn canvases of the running world, the bottom
    /// one first: by sorting order, then nesting depth, then creation order.
    /// </summary>
    public static void GetDrawOrder(List<Canvas> results)
    {
        results.Clear();
        var enabled = Runtime.Current.m_EnabledCanvases;
        enabled.RemoveAll(static c => !c.IsAlive);
        foreach (var c in enabled)
        {
            if (!c.isDrawn) continue;
            c.EnsureLayout();
            results.Add(c);
        }
        results.Sort(s_DrawOrder);
    }

    /// <summary>Fills <paramref name="results"/> with this canvas's active graphics, the bottom one first.</summary>
    public void GetGraphics(List<Graphic> results)
    {
        results.Clear();
        if (isDrawn) Collect(transform, results);
    }

    static void Collect(Transform t, List<Graphic> results)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.isActiveAndEnabled) results.Add(g);
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child is RectTransform rt && rt.m_Canvas != null) continue;
            Collect(child, results);
        }
    }

    /// <summary>
    /// The world's sorting orders drawn under every screen are those below this, int.MaxValue
    /// when no canvas of <paramref name="drawOrder"/> carries the top of the world.
    /// </summary>
    public static int GetWorldUnderScreensLimit(List<Canvas> drawOrder)
    {
        int limit = int.MaxValue;
        foreach (var c in drawOrder)
            if (c.worldSortingOrderFrom is { } from) limit = Math.Min(limit, from);
        return limit;
    }

    /// <summary>
    /// The world's sorting orders, from <paramref name="from"/> up to below <paramref name="to"/>,
    /// that the canvas at <paramref name="index"/> of <paramref name="drawOrder"/> draws over its
    /// graphics; false when it carries none. Several carrying canvases share the top of the world:
    /// each draws the orders up to the next higher threshold among them, and a threshold named
    /// twice belongs to the upper canvas.
    /// </summary>
    public static bool GetWorldBand(List<Canvas> drawOrder, int index, out int from, out int to)
    {
        from = 0;
        to = int.MaxValue;
        if (drawOrder[index].worldSortingOrderFrom is not { } start) return false;
        for (int i = 0; i < drawOrder.Count; i++)
        {
            if (drawOrder[i].worldSortingOrderFrom is not { } other) continue;
            if (other == start && i > index) return false;
            if (other > start) to = Math.Min(to, other);
        }
        from = start;
        return true;
    }

    int depth
    {
        get
        {
            int d = 0;
            for (var p = parentCanvas; p != null; p = p.parentCanvas) d++;
            return d;
        }
    }

    static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int c = a.effectiveSortingOrder.CompareTo(b.effectiveSortingOrder);
        if (c != 0) return c;
        c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.gameObject.id.CompareTo(b.gameObject.id);
    }
}
