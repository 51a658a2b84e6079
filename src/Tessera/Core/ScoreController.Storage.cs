namespace Tessera.Core;

/// <summary>The stored scores, in the record of the mode being played.</summary>
public sealed partial class ScoreController
{
    // What the mode being played keeps of the score between runs.
    IGameRecord m_Record;

    /// <summary>Takes the record of the mode about to be played.</summary>
    public void Configure(IGameRecord record) => m_Record = record;

    public int GetLastScore() => m_Record.lastScore;

    public int GetHighScore() => m_Record.highScore;

    public void SetLastScore(int score) => m_Record.lastScore = score;

    public void SetHighScore(int score) => m_Record.highScore = score;
}
