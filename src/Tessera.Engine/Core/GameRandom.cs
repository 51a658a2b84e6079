namespace Tessera.Engine;

/// <summary>
/// The one seedable source of every random draw, so that a seeded headless game replays
/// exactly. Integer ranges exclude their upper bound; float ranges include both bounds. Each
/// world has its own source, so hosts side by side draw the same numbers as each alone.
/// </summary>
public static class GameRandom
{
    static Random Source => Runtime.Current.m_Random;

    /// <summary>The stream the world draws from now: the seeded one, or the one a game took up (<see cref="UseSource"/>).</summary>
    public static Random Current => Source;

    public static int Seed => Runtime.Current.m_Seed;

    public static void SetSeed(int seed)
    {
        var world = Runtime.Current;
        world.m_Seed = seed;
        world.m_Random = new Random(seed);
    }

    /// <summary>
    /// Draws from <paramref name="source"/> from now on and gives back the source it replaces, so
    /// that a game with a seed of its own can be played and the world's own stream taken up
    /// again where it was left. The world's seed stays the one it was given.
    /// </summary>
    public static Random UseSource(Random source)
    {
        var world = Runtime.Current;
        var previous = world.m_Random;
        world.m_Random = source ?? throw new ArgumentNullException(nameof(source));
        return previous;
    }

    /// <summary>An integer from min (inclusive) to max (exclusive); min when the range is empty.</summary>
    public static int Range(int min, int max) => Range(Source, min, max);

    /// <summary>The same draw from a given stream, so that plain code drawing from a stream of its own draws as the world does.</summary>
    public static int Range(Random source, int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float from min to max, both inclusive.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float from 0 to 1, both inclusive.</summary>
    public static float value => Value(Source);

    /// <summary>The same draw from a given stream.</summary>
    public static float Value(Random source) => (float)(source.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    /// <summary>A non-negative integer.</summary>
    public static int Next() => Source.Next();

    /// <summary>A fresh generator seeded from this source, for flows that want their own.</summary>
    public static Random CreateGenerator() => new(Source.Next());
}
