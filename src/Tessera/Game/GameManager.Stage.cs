using Tessera.Core;
using Tessera.Services;

namespace Tessera.Game;

// The steps of a turn and of a game that depend on the mode: the rules of the mode are picked
// when a game is entered and handed to the board, the spawner and the score.
public sealed partial class GameManager
{
    /// <summary>The rules of <see cref="gameMode"/>, given to everything that keeps or builds a game.</summary>
    public void ConfigureMode()
    {
        if (playsDaily) m_DailyRules.day = DailyChallenge.today;
        m_Rules = playsDaily ? m_DailyRules : gameMode == GameMode.CLASSIC ? m_ClassicRules : m_StageRules;
        m_Board.Configure(m_Rules, m_Rules);
        m_Spawner.Configure(m_Rules);
        m_Score.Configure(m_Rules);
    }

    /// <summary>The bomb step at the end of every drop; a classic game has none.</summary>
    public void HandleBombs() => m_Rules.HandleBombs(m_Board, ref m_PlacedBlockCount);

    /// <summary>A bomb whose countdown ran out freezes its cell and its neighbours.</summary>
    public void ExplodeBomb(GridCoordinate coord)
    {
        if (gameMode == GameMode.CLASSIC) return;
        SoundManager.Instance.PlayIceBomb();
        m_Board.ExplodeBomb(coord);
    }
}
