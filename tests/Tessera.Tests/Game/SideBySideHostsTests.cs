using System.Text;
using Tessera.Core;
using Tessera.Desktop;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Scenes;
using Tessera.Stages;

namespace Tessera.Tests.Game;

/// <summary>
/// Hosts on threads of their own, as the balancing runs use them: each plays its seed exactly
/// as it plays alone, since nothing one world holds is seen by another.
/// </summary>
public sealed class SideBySideHostsTests
{
    const int FRAMES = 4800;
    // The threads meet this often, so that their frames really interleave.
    const int FRAMES_BETWEEN_MEETINGS = 120;

    static readonly (int seed, StartDestination open)[] s_Runs =
    {
        (11, new StartDestination(StartPlace.Classic)),
        (3, new StartDestination(StartPlace.Stage, 40)),
    };

    [Fact]
    public void Two_hosts_on_two_threads_play_a_classic_game_and_a_stage_as_each_plays_alone()
    {
        var alone = s_Runs.Select(run => Play(run.seed, run.open, null)).ToArray();
        var sideBySide = PlayOnThreads();

        Assert.Equal(alone, sideBySide);
        Assert.All(alone, summary => Assert.DoesNotContain("drops=0 ", summary));
        Assert.NotEqual(alone[0], alone[1]);
    }

    static string[] PlayOnThreads()
    {
        var results = new string[s_Runs.Length];
        var failures = new Exception[s_Runs.Length];
        using var meeting = new Barrier(s_Runs.Length);
        var threads = s_Runs.Select((run, i) => new Thread(() =>
        {
            try { results[i] = Play(run.seed, run.open, meeting); }
            catch (Exception ex) { failures[i] = ex; }
            // A failed run leaves the meetings, so the other never waits for it.
            finally { meeting.RemoveParticipant(); }
        }) { Name = $"host {i}" }).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        foreach (var failure in failures)
            if (failure != null) throw new AggregateException(failure);
        return results;
    }

    /// <summary>The bot's game as the desktop's headless mode plays it: its counts and the board it leaves.</summary>
    static string Play(int seed, StartDestination open, Barrier meeting)
    {
        var host = new HeadlessHost(seed, new MemoryPreferenceStore());
        var bot = GameScenes.Start(AutoPlayerPace.Fastest, open);
        for (int frame = 0; frame < FRAMES; frame += FRAMES_BETWEEN_MEETINGS)
        {
            host.Step(FRAMES_BETWEEN_MEETINGS);
            meeting?.SignalAndWait();
        }
        return $"games={bot.games} drops={bot.drops} lines={bot.linesCleared} best={bot.bestScore} " +
               $"won={bot.stagesWon} lost={bot.stagesLost}\n{BoardText(GameManager.Instance.board)}";
    }

    /// <summary>One line a row, top first: a colour's letter, '#' for ice, '*' for a bomb, '.' for an empty cell.</summary>
    static string BoardText(Board board)
    {
        var text = new StringBuilder();
        for (int y = Board.GRID_SIZE - 1; y >= 0; y--)
        {
            for (int x = 0; x < Board.GRID_SIZE; x++)
            {
                var cell = board.GetElement(x, y);
                text.Append(cell.obstacle switch
                {
                    IceObstacle => '#',
                    BombObstacle => '*',
                    _ => cell.isFilled ? (char)('a' + (int)cell.typeData.type) : '.',
                });
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
