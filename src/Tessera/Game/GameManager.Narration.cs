namespace Tessera.Game;

/// <summary>What one drop brought: the lines it cleared, the points it scored and the score after it.</summary>
public readonly record struct DropOutcome(int lines, int points, int score);

// What the game tells those who follow it without looking (the narrator): each drop's outcome.
public sealed partial class GameManager
{
    /// <summary>The instruction of the tutorial's step in play, or null outside the tutorial.</summary>
    public string tutorialMessage => m_CurrentTutorialData?.message;

    /// <summary>Raised once a drop's points are counted, before its lines have finished breaking.</summary>
    public event Action<DropOutcome> dropped;

    // A score below the one the drop left means the drop's game has ended and another begun
    // while it flew: it is no outcome of the game in play.
    void TellDropped(int lines, int points, int placedScore)
    {
        if (m_Score.currentScore >= placedScore) dropped?.Invoke(new DropOutcome(lines, points, m_Score.currentScore));
    }
}
