namespace Tessera.StageGen;

/// <summary>What the simulator measured on one stage: how many tries the bot had and how many it won.</summary>
public readonly record struct StageResult(int stage, int tries, int wins)
{
    public double winRate => tries == 0 ? 0.0 : wins / (double)tries;
}
