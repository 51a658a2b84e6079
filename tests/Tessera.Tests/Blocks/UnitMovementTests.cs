/*
 * Checks BlockMovement alone, without a board or spawner: how long a move takes, when it may run
 * and how it is dropped. xUnit builds a new instance for each case, so each one starts with its
 * own host and a mover at Start, and the mover advances as the host steps.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Blocks;

public sealed class UnitMovementTests
{
    static readonly Vector3 Start = new(1f, -2f, 0f);
    /// <summary>
    /// Lies (3, 4) away from Start, so the distance is exactly 5.
    /// </summary>
    static readonly Vector3 Target = new(4f, 2f, 0f);

    readonly HeadlessHost m_Host = new();
    readonly BlockMovement m_Movement;

    public UnitMovementTests()
    {
        m_Movement = new GameObject("mover").AddComponent<BlockMovement>();
        m_Movement.transform.position = Start;
        m_Movement.Configure();
    }

    [Theory]
    [InlineData(MovementEase.Linear, false)]
    [InlineData(MovementEase.OutBack, true)]
    public void A_move_takes_distance_over_speed_and_ends_on_its_target_once(MovementEase ease, bool overshoots)
    {
        int arrivals = 0;
        float farthest = 0f;
        m_Movement.Move(Target, 10f, ease, false, () => arrivals++);

        // 5 units at 10 units per second: half a second, 30 frames.
        for (int frame = 1; frame <= 29; frame++)
        {
            m_Host.Step();
            farthest = MathF.Max(farthest, m_Movement.transform.position.X);
            // Frame 15 is halfway, so a linear move has x at 1 + 3 / 2 = 2.5.
            if (frame == 15 && ease == MovementEase.Linear) Assert.Equal(2.5f, m_Movement.transform.position.X, 0.01f);
        }
        // Two frames are allowed because rounding may push the arrival past frame 30; the ten
        // steps after it would expose a second callback.
        m_Host.RunUntil(() => arrivals > 0, 2f / 60f);
        m_Host.Step(10);

        Assert.Equal(1, arrivals);
        Assert.Equal(Target, m_Movement.transform.position);
        Assert.Equal(overshoots, farthest > Target.X + 0.05f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_move_waits_while_movement_is_not_allowed_unless_it_is_forced(bool forced, bool moves)
    {
        m_Movement.EnableMovement(false);
        // Five units at speed 100 take three frames, so ten steps are enough for a move that may
        // run.
        m_Movement.Move(Target, 100f, MovementEase.Linear, forced, null);

        m_Host.Step(10);

        Assert.Equal(moves ? Target : Start, m_Movement.transform.position);
        // The waiting move was held and not dropped: it goes on without a new call to Move.
        m_Movement.EnableMovement(true);
        m_Host.Step(10);
        Assert.Equal(Target, m_Movement.transform.position);
    }

    [Fact]
    public void A_reset_mover_drops_its_move_and_never_calls_back()
    {
        bool called = false;
        m_Movement.Move(Target, 10f, MovementEase.Linear, true, () => called = true);
        m_Host.Step(5);
        var stoppedAt = m_Movement.transform.position;

        // Five of 30 frames have passed, so the 60 that follow would finish the move if it were
        // still alive.
        m_Movement.Reset();
        m_Host.Step(60);

        Assert.False(called);
        Assert.Equal(stoppedAt, m_Movement.transform.position);
    }
}
