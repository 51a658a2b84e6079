namespace Tessera.Engine;

/// <summary>
/// Point queries against the enabled colliders of active objects, filtered by a layer mask
/// (bit n = layer n). A point test is what a zero-length ray at that point would hit. When
/// several colliders hold the point, the one with the lowest world z (nearest the camera)
/// comes first, then the earliest made.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    static readonly NearestFirst s_NearestFirst = new();

    /// <summary>The first collider holding the point, or null. Allocates nothing.</summary>
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D best = null;
        foreach (var c in Collider2D.enabledColliders)
            if (Holds(c, point, layerMask) && (best == null || s_NearestFirst.Compare(c, best) < 0)) best = c;
        return best;
    }

    /// <summary>Every collider holding the point, nearest first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        OverlapPointNonAlloc(point, results, layerMask);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with every collider holding the point, nearest first; returns the count.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        foreach (var c in Collider2D.enabledColliders)
            if (Holds(c, point, layerMask)) results.Add(c);
        results.Sort(s_NearestFirst);
        return results.Count;
    }

    static bool Holds(Collider2D c, Vector2 point, int layerMask) =>
        c.isActiveAndEnabled && (layerMask & (1 << c.layer)) != 0 && c.OverlapPoint(point);

    sealed class NearestFirst : IComparer<Collider2D>
    {
        public int Compare(Collider2D a, Collider2D b)
        {
            int c = a.transform.position.Z.CompareTo(b.transform.position.Z);
            return c != 0 ? c : a.gameObject.id.CompareTo(b.gameObject.id);
        }
    }
}
