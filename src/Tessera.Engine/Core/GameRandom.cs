namespace Tessera.Engine;

/// <summary>
/// The one seedable source of every random draw, so that a seeded headless game replays
/// exactly. Integer ranges exclude their upper bound; float ranges include both bounds. Each
/// world has its own source, so hosts side by side draw the same numbers as each alone.
/// The game's rules draw from the main stream; whatever only decorates or belongs to a service
/// draws from <see cref="Decor"/>, so that looks and ads never change a game.
/// </summary>
public static class GameRandom
{
    static Random Source => Runtime.Current.m_Random;

    /// <summary>The stream the world draws from now: the seeded one, or the one a game took up (<see cref="UseSource"/>).</summary>
    public static Random Current => Source;

    public static int Seed => Runtime.Current.m_Seed;

    /// <summary>Seeds both streams from <paramref name="seed"/>: the main one with it, the decorative one with a mix of it.</summary>
    public static void SetSeed(int seed)
    {
        var world = Runtime.Current;
        world.m_Seed = seed;
        world.m_Random = new Random(seed);
        world.m_DecorRandom = new Random(DecorSeedOf(seed));
    }

    /// <summary>
    /// The decorative stream's seed: another number than the main stream's, so that the two do
    /// not draw the same sequence, yet fixed by the one seed a run is given.
    /// </summary>
    internal static int DecorSeedOf(int seed) => unchecked((int)(((uint)seed ^ 0x5BD1E995u) * 0x9E3779B9u));

    /// <summary>
    /// Draws from <paramref name="source"/> from now on and gives back the source it replaces, so
    /// that a game with a seed of its own can be played and the world's own stream taken up
    /// again where it was left. The world's seed stays the one it was given, and the decorative
    /// stream goes on as it was.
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
    public static float Range(float min, float max) => RangeOf(Source, min, max);

    /// <summary>A float from 0 to 1, both inclusive.</summary>
    public static float value => Value(Source);

    /// <summary>The same draw from a given stream.</summary>
    public static float Value(Random source) => (float)(source.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    /// <summary>A non-negative integer.</summary>
    public static int Next() => Source.Next();

    /// <summary>A fresh generator seeded from this source, for flows that want their own.</summary>
    public static Random CreateGenerator() => new(Source.Next());

    static float RangeOf(Random source, float min, float max) => min + (max - min) * Value(source);

    /// <summary>
    /// The stream of draws that never reach the game's rules: the looks (particles, a praise's
    /// sparkle colour, the greying of a lost board) and the services' own choices (an ad's load
    /// time, whether it fills, the first tip told). Seeded with the main stream, so a seeded run
    /// still replays exactly, but drawn apart from it, so that how many particles a frame shows
    /// or when an ad loads never changes the pieces offered or a bomb's place. The same ranges
    /// as the main stream's.
    /// </summary>
    public static class Decor
    {
        static Random Source => Runtime.Current.m_DecorRandom;

        /// <summary>An integer from min (inclusive) to max (exclusive); min when the range is empty.</summary>
        public static int Range(int min, int max) => GameRandom.Range(Source, min, max);

        /// <summary>A float from min to max, both inclusive.</summary>
        public static float Range(float min, float max) => RangeOf(Source, min, max);

        /// <summary>A float from 0 to 1, both inclusive.</summary>
        public static float value => Value(Source);

        /// <summary>A fresh generator seeded from this stream, for looks that want their own order.</summary>
        public static Random CreateGenerator() => new(Source.Next());
    }
}
