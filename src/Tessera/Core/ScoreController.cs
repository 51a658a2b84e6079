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
    int m_CurrentScore;
    int m_HighScore;

    public int currentScore => m_CurrentScore;
    public int highScore => m_HighScore;

    /// <summary>The current score has passed the high score this game started with.</summary>
    public bool gotHighScore { get; set; }

    public void AddScore(int bonusScore)
    {
        m_CurrentScore = Counter.Add(m_CurrentScore, bonusScore);
        if (m_CurrentScore > m_HighScore)
        {
            m_HighScore = m_CurrentScore;
            gotHighScore = true;
        }
        UpdateGUI();
    }

    /// <summary>The points of one drop for the rows and columns it cleared together.</summary>
    public int GetScoreByBrokenRowColCount(int brokenRowColCount) => brokenRowColCount switch
    {
        0 => 0,
        1 => 10,
        2 => 30,
        3 => 60,
        4 => 100,
        5 => 150,
        _ => 40 * brokenRowColCount,
    };

    /// <summary>Resumes the stored score when a game is entered.</summary>
    public void LoadSavedData()
    {
        m_CurrentScore = GetLastScore();
        m_HighScore = GetHighScore();
        gotHighScore = false;
        UpdateGUI();
    }

    public void SaveData()
    {
        SetLastScore(m_CurrentScore);
        SetHighScore(m_HighScore);
    }

    /// <summary>
    /// A replay starts again from 0. The best reached in the game being left is kept and stored:
    /// a best score is never lowered, not even on screen.
    /// </summary>
    public void Reset()
    {
        m_CurrentScore = 0;
        gotHighScore = false;
        m_HighScore = Math.Max(m_HighScore, GetHighScore());
        SetHighScore(m_HighScore);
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
        m_CurrentScore = 0;
        SetLastScore(0);
        SetHighScore(m_HighScore);
    }

    /// <summary>The header shows the current score and the high-score text the high score.</summary>
    public void UpdateGUI()
    {
        m_ShowScore(m_CurrentScore);
        m_HighScoreText.text = Words.Number(m_HighScore);
    }
}
