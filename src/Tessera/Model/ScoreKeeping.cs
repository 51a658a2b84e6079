#nullable enable
namespace Tessera.Model;

/// <summary>
/// A game's score and the best score it is measured against: a drop scores its squares, and
/// the lines it clears together score by the table of <see cref="PointsForLines"/>. The game's
/// score controller keeps its score here, and so does the plain game model.
/// </summary>
public sealed class ScoreKeeping
{
    public int current { get; private set; }
    public int best { get; private set; }

    /// <summary>The current score has passed the best score this game started with.</summary>
    public bool gotBest { get; set; }

    /// <summary>Adds points; past the best, the best follows.</summary>
    public void Add(int points)
    {
        current = Counter.Add(current, points);
        if (current <= best) return;
        best = current;
        gotBest = true;
    }

    /// <summary>Starts from the given score and best, with no new best yet.</summary>
    public void Start(int score, int bestScore)
    {
        current = score;
        best = bestScore;
        gotBest = false;
    }

    /// <summary>The score goes back to 0, the best staying where it is (or rising to <paramref name="atLeast"/>).</summary>
    public void Restart(int atLeast)
    {
        current = 0;
        gotBest = false;
        best = Math.Max(best, atLeast);
    }

    /// <summary>The game is over: its score is no longer resumable.</summary>
    public void End() => current = 0;

    /// <summary>The points of one drop for the rows and columns it cleared together.</summary>
    public static int PointsForLines(int lines) => lines switch
    {
        0 => 0,
        1 => 10,
        2 => 30,
        3 => 60,
        4 => 100,
        5 => 150,
        _ => 40 * lines,
    };
}
