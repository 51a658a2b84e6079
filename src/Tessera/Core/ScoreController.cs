using Tessera.Engine;
using Tessera.Languages;
using Tessera.Engine.UI;

namespace Tessera.Core;

/// <summary>
/// The score of the game in play and the high score, kept in the record of the mode being
/// played: a classic game's in the preference store, while a stage game starts from 0 and 0
/// and keeps nothing.
/// </summary>
public sealed partial class ScoreController : BaseBehaviour
{
    public Text m_HighScoreText;
    /// <summary>Shows the current score in the header; given with the header as the screens are built.</summary>
    public Action<int> m_ShowScore;
    // The score's rules, shared with the plain game model.
    readonly ScoreKeeping m_Score = new();

    public int currentScore => m_Score.current;
    public int highScore => m_Score.best;

    /// <summary>The current score has passed the high score this game started with.</summary>
    public bool gotHighScore
    {
        get => m_Score.gotBest;
        set => m_Score.gotBest = value;
    }

    public void AddScore(int bonusScore)
    {
        m_Score.Add(bonusScore);
        UpdateGUI();
    }

    /// <summary>The points of one drop for the rows and columns it cleared together.</summary>
    public int GetScoreByBrokenRowColCount(int brokenRowColCount) => ScoreKeeping.PointsForLines(brokenRowColCount);

    /// <summary>Resumes the stored score when a game is entered.</summary>
    public void LoadSavedData()
    {
        m_Score.Start(GetLastScore(), GetHighScore());
        UpdateGUI();
    }

    public void SaveData()
    {
        SetLastScore(m_Score.current);
        SetHighScore(m_Score.best);
    }

    /// <summary>
    /// A replay starts again from 0. The best reached in the game being left is kept and stored:
    /// a best score is never lowered, not even on screen.
    /// </summary>
    public void Reset()
    {
        m_Score.Restart(GetHighScore());
        SetHighScore(m_Score.best);
        UpdateGUI();
        SetLastScore(0);
    }

    /// <summary>
    /// The game is over: its score is no longer resumable and the high score is kept. The
    /// display still shows the final score for the game-over screen.
    /// </summary>
    public void HandleLose() => EndGame();

    public void HandleWin() => EndGame();

    void EndGame()
    {
        m_Score.End();
        SetLastScore(0);
        SetHighScore(m_Score.best);
    }

    /// <summary>The header shows the current score and the high-score text the high score.</summary>
    public void UpdateGUI()
    {
        m_ShowScore(m_Score.current);
        m_HighScoreText.text = Words.Number(m_Score.best);
    }
}
