using Tessera.Simulator;

namespace Tessera.Tests.Game;

/// <summary>The bot's drags carry the piece wherever the drop lies, even right where the held piece already floats.</summary>
public class BotDragTests
{
    // Stage 70's first try on seed 1 asks, under rotate, for a drop exactly where the pressed
    // piece's held place lies: a drag without travel left it in its slot, and its release, a
    // tap, turned it, again and again, so the try never ended.
    [Fact]
    public void A_drop_where_the_held_piece_already_floats_is_still_carried_there_and_the_try_ends()
    {
        var plan = SimulationPlan.Stages(70, 70, 1, 1);

        var result = BotGame.Play(plan, plan.Job(0));

        Assert.True(result.ended, "the try never ended");
        Assert.True(result.drops > 0);
    }
}
