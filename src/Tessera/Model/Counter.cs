#nullable enable
namespace Tessera.Model;

/// <summary>
/// The counts the game keeps (openings, losses, replays, seconds played, scores, turns) go up
/// for as long as a player plays, and a stored one may have been edited. Past the largest
/// whole number they would turn negative and read as a newcomer's: they stop there instead.
/// </summary>
public static class Counter
{
    /// <summary>The count with <paramref name="amount"/> added, held within the whole numbers a count can be.</summary>
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
