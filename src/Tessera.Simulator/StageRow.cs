namespace Tessera.Simulator;

/// <summary>The bot's record on one stage: its tries, wins, drops to a win, and its losses by what decided them.</summary>
public sealed record StageRow(int stage, int tries, int wins, double meanDropsToWin, int lossesBomb, int lossesIce, int lossesSpace)
{
    public int losses => tries - wins;
    public double winRate => tries == 0 ? 0 : wins / (double)tries;

    public static StageRow Of(int stage, IReadOnlyList<GameResult> tries)
    {
        var wins = tries.Where(t => t.won).ToList();
        return new StageRow(stage, tries.Count, wins.Count, wins.Count == 0 ? 0 : wins.Average(w => w.drops),
            tries.Count(t => t.cause == LossCause.Bomb), tries.Count(t => t.cause == LossCause.Ice), tries.Count(t => t.cause == LossCause.Space));
    }
}
