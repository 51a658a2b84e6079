using Tessera.Engine;

namespace Tessera.Presentation;

/// <summary>
/// Values recorded with the time each was added (unscaled seconds unless the caller gives its
/// own), answering which were added after a given time. Times must not decrease.
/// </summary>
public sealed class TimedSequence<T>
{
    public readonly List<T> points = new();
    public readonly List<float> timestamps = new();

    public void Add(T value) => Add(value, Time.unscaledTime);

    public void Add(T value, float time)
    {
        points.Add(value);
        timestamps.Add(time);
    }

    public void Clear()
    {
        points.Clear();
        timestamps.Clear();
    }

    public List<T> FindElementsLaterThan(float t) => FindElementsLaterThan(t, null, out _);

    public List<T> FindElementsLaterThan(float t, out float lastTime) => FindElementsLaterThan(t, null, out lastTime);

    public List<T> FindElementsLaterThan(float t, Predicate<T> predicate) => FindElementsLaterThan(t, predicate, out _);

    // Walks from the newest entry back and stops at the first one that is not later than t:
    // older entries are never looked at, which is what keeps a flick to its own time window.
    List<T> FindElementsLaterThan(float t, Predicate<T> predicate, out float lastTime)
    {
        var result = new List<T>();
        lastTime = t;
        for (int i = points.Count - 1; i >= 0 && timestamps[i] > t; i--)
        {
            lastTime = timestamps[i];
            if (predicate == null || predicate(points[i])) result.Add(points[i]);
        }
        result.Reverse();
        return result;
    }
}
