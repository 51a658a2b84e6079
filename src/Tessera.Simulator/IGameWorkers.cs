namespace Tessera.Simulator;

/// <summary>Plays a plan's games side by side and hands each result over as it comes, until all are played or the token stops them.</summary>
public interface IGameWorkers
{
    /// <summary>Plays the jobs of <paramref name="plan"/>; <paramref name="onResult"/> is called on one thread at a time.</summary>
    void Run(SimulationPlan plan, IReadOnlyList<int> jobs, Action<GameResult> onResult, CancellationToken token);
}
