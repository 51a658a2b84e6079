namespace Tessera.Simulator;

/// <summary>
/// What a simulation plays. Classic: <see cref="games"/> games per roadmap, game i of every
/// roadmap on the same seed, so that roadmaps meet the same luck and compare side by side.
/// Stages: <see cref="tries"/> tries of every stage from <see cref="from"/> to <see cref="to"/>.
/// The games are listed round by round (game i of each roadmap, try t of each stage), so a run
/// stopped early has played every roadmap or stage about as often. With a <see cref="shard"/>,
/// only that slice of the list is played.
/// </summary>
public sealed record SimulationPlan(GameKind kind, IReadOnlyList<Roadmap> roadmaps, int games, int from, int to, int tries, int seed)
{
    public static SimulationPlan Classic(IReadOnlyList<Roadmap> roadmaps, int games, int seed) => new(GameKind.Classic, roadmaps, games, 0, 0, 0, seed);

    public static SimulationPlan Stages(int from, int to, int tries, int seed) => new(GameKind.Stages, Array.Empty<Roadmap>(), 0, from, to, tries, seed);

    public int stageCount => to - from + 1;

    public int jobCount => kind == GameKind.Classic ? games * roadmaps.Count : tries * stageCount;

    /// <summary>The slice of the games this run plays; null plays them all and marks no slice.</summary>
    public Shard? shard { get; init; }

    /// <summary>
    /// The jobs [first, end) this run plays. A slice is cut in whole classic games, every roadmap
    /// of a seed in the same slice, or in stage tries.
    /// </summary>
    public (int first, int end) jobs
    {
        get
        {
            if (shard is not { } slice) return (0, jobCount);
            int unit = kind == GameKind.Classic ? roadmaps.Count : 1;
            var (first, end) = slice.Range(jobCount / unit);
            return (first * unit, end * unit);
        }
    }

    public int slicedJobCount => jobs.end - jobs.first;

    public GameJob Job(int index)
    {
        if (kind == GameKind.Classic)
        {
            int game = index / roadmaps.Count;
            return new GameJob(index, index % roadmaps.Count, 0, game, unchecked(seed + game));
        }
        int tryNumber = index / stageCount + 1;
        int stage = from + index % stageCount;
        return new GameJob(index, 0, stage, tryNumber, SeedOf(stage, tryNumber));
    }

    /// <summary>A seed of its own for each try of each stage, the same on every run with this plan's seed.</summary>
    int SeedOf(int stage, int tryNumber)
    {
        // One step of SplitMix64 over the three numbers: nearby tries get unrelated seeds.
        ulong z = unchecked((ulong)(uint)seed * 0x9E3779B97F4A7C15UL + (ulong)stage * 0xBF58476D1CE4E5B9UL + (ulong)tryNumber * 0x94D049BB133111EBUL);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & int.MaxValue);
    }
}
