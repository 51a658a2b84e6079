using Tessera.Simulator;

namespace Tessera.Tests.Simulator;

/// <summary>
/// The same seeds played by the whole game headless at 60 Hz, the bot pressing, dragging and
/// releasing, and by the plain model with the model bot: every game the same, to its score,
/// drops, lines, outcome and final board.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class DriveTests
{
    static void AssertSameBothWays(SimulationPlan plan)
    {
        var comparison = new DriveComparison();
        new ThreadWorkers(1, comparison.Player).Run(plan, _ => { }, CancellationToken.None);

        Assert.Equal(plan.jobCount, comparison.compared);
        Assert.Empty(comparison.differences);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(9001, 3)]
    public void Classic_games_are_the_same_played_by_the_world_and_by_the_model(int seed, int games)
    {
        AssertSameBothWays(SimulationPlan.Classic(new[] { Roadmap.Shipped }, games, seed));
    }

    // Stages with rotate (from 5), magic (from 11) and the bomb (from 16), each on its unlock
    // stage, where it is free, and past it, and stages with more ice and bombs.
    [Theory]
    [InlineData(5, 6)]
    [InlineData(11, 13)]
    [InlineData(16, 17)]
    [InlineData(240, 241)]
    [InlineData(998, 1000)]
    public void Stage_tries_with_boosters_are_the_same_played_by_the_world_and_by_the_model(int from, int to)
    {
        AssertSameBothWays(SimulationPlan.Stages(from, to, 1, 77));
    }

    [Fact]
    public void A_difference_is_reported_game_by_game_and_fails_the_run()
    {
        var comparison = new DriveComparison();
        var plan = SimulationPlan.Classic(new[] { Roadmap.Shipped }, 1, 5);
        var play = comparison.Player();
        play(plan, plan.Job(0));
        var output = new StringWriter();
        Assert.True(comparison.Report(output));

        // A world's game set against the model's of another seed differs in its score or board.
        var other = SimulationPlan.Classic(new[] { Roadmap.Shipped }, 1, 6);
        comparison.CompareForTest(plan.Job(0), BotGame.Play(plan, plan.Job(0), out var board), board, other);
        output = new StringWriter();

        Assert.False(comparison.Report(output));
        Assert.Contains("job 0 (game 0 roadmap 0, seed 5), world/model:", output.ToString());
        Assert.Contains("Both drives: 2 games compared, 1 differ", output.ToString());
    }
}
