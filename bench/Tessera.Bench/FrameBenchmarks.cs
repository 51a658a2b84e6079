using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tessera.Core;
using Tessera.Game;

namespace Tessera.Bench;

/// <summary>
/// One 60 Hz frame of a running classic game: the mouse resting over the board with nobody
/// pressing (in a fresh game, and in a fresh game begun after a long session of the bot's,
/// whose pools hold all the session made), a piece held and swept over a board of nearly full
/// lines (its shadow and the lines it would clear worked out again every frame), and the bot
/// playing whole games as fast as the game lets it.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    // The finger sweeps the board row by row and back, one cell a frame, so the preview changes every frame.
    const int k_PathLength = 2 * Board.GRID_SIZE * Board.GRID_SIZE;

    /// <summary>About an hour and a half of play at 60 Hz.</summary>
    public const int LONG_SESSION_FRAMES = 300_000;

    BenchGame m_Idle;
    BenchGame m_IdleAfterSession;
    BenchGame m_Drag;
    BenchGame m_Bot;
    Vector2[] m_DragPath;
    int m_DragStep;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetUpIdle()
    {
        m_Idle = new BenchGame();
        // The window reports the mouse every frame; resting over the board it is hit-tested against the screens.
        m_Idle.Host.Runtime.Input.SetPointer(m_Idle.ScreenOverCell(Board.GRID_SIZE / 2, Board.GRID_SIZE / 2), true);
    }

    [GlobalSetup(Target = nameof(IdleFrameAfterLongSession))]
    public void SetUpIdleAfterLongSession()
    {
        m_IdleAfterSession = new BenchGame(AutoPlayerPace.Fastest);
        m_IdleAfterSession.Host.Step(LONG_SESSION_FRAMES);
        m_IdleAfterSession.StopBotAndReplay();
        m_IdleAfterSession.Host.Runtime.Input.SetPointer(m_IdleAfterSession.ScreenOverCell(Board.GRID_SIZE / 2, Board.GRID_SIZE / 2), true);
    }

    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetUpDrag()
    {
        m_Drag = new BenchGame();
        m_Drag.FillNearlyFullLines();
        m_Drag.PickUp(0);
        m_DragPath = new Vector2[k_PathLength];
        int half = k_PathLength / 2;
        for (int i = 0; i < half; i++)
        {
            int row = i / Board.GRID_SIZE, step = i % Board.GRID_SIZE;
            // A snake: every other row is swept from the right.
            int column = row % 2 == 0 ? step : Board.GRID_SIZE - 1 - step;
            m_DragPath[i] = m_Drag.ScreenOverCell(column, row);
            m_DragPath[k_PathLength - 1 - i] = m_DragPath[i];
        }
    }

    [GlobalSetup(Target = nameof(BotFrame))]
    public void SetUpBot() => m_Bot = new BenchGame(AutoPlayerPace.Fastest);

    [Benchmark(Description = "idle frame")]
    public void IdleFrame() => m_Idle.Host.Step();

    [Benchmark(Description = "idle frame after 300 000 frames of the bot playing")]
    public void IdleFrameAfterLongSession() => m_IdleAfterSession.Host.Step();

    [Benchmark(Description = "frame dragging a piece")]
    public void DragFrame()
    {
        m_DragStep = (m_DragStep + 1) % k_PathLength;
        m_Drag.Host.MoveTo(m_DragPath[m_DragStep]);
    }

    [Benchmark(Description = "frame of the bot playing")]
    public void BotFrame() => m_Bot.Host.Step();
}
