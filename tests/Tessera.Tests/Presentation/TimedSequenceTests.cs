/*
 * Checks TimedSequence, which keeps values with their times and returns those later than a given
 * time. The search walks back from the newest entry and returns its finds oldest first. Entries
 * are added in the order written, which need not be the order of their times.
 */
using Tessera.Presentation;

namespace Tessera.Tests.Presentation;

public class TimedSequenceTests
{
    static TimedSequence<string> Sequence(params (string value, float time)[] entries)
    {
        var s = new TimedSequence<string>();
        foreach (var (value, time) in entries) s.Add(value, time);
        return s;
    }

    [Fact]
    public void Empty_sequence_returns_nothing_and_the_given_time()
    {
        var result = Sequence().FindElementsLaterThan(1.5f, out float last);
        Assert.Empty(result);
        Assert.Equal(1.5f, last);
    }

    [Fact]
    public void Returns_strictly_later_values_oldest_first_with_the_oldest_time()
    {
        var s = Sequence(("a", 1), ("b", 2), ("c", 3));
        Assert.Equal(new[] { "b", "c" }, s.FindElementsLaterThan(1.5f, out float last));
        Assert.Equal(2f, last);
        // An entry at exactly the given time is left out, so b at 2 is dropped.
        Assert.Equal(new[] { "c" }, s.FindElementsLaterThan(2f));
    }

    [Fact]
    public void Walk_stops_at_the_first_entry_not_later_even_if_older_ones_are()
    {
        // From c at 6 the walk meets b at 1 and stops, so a is not reached although 5 is later
        // than 2.
        var s = Sequence(("a", 5), ("b", 1), ("c", 6));
        Assert.Equal(new[] { "c" }, s.FindElementsLaterThan(2f));
    }

    [Fact]
    public void Predicate_filters_without_changing_where_the_walk_stops()
    {
        // The walk takes keep2, passes over skip, which only the predicate rejects, and ends at
        // drop, whose time is too early. The entry keep lies beyond that point.
        var s = Sequence(("keep", 5), ("drop", 1), ("skip", 6), ("keep2", 7));
        Assert.Equal(new[] { "keep2" }, s.FindElementsLaterThan(2f, v => v.StartsWith("keep")));
    }
}
