using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tasks;
using Tessera.Services;

namespace Tessera.Game;

// The boosters' part of a game: the bomb's drop, the spending of a tried booster at the end of
// a drop, and the popup that introduces a booster as its stage begins.
public sealed partial class GameManager
{
    /// <summary>A bomb scores as a clear of this many lines, whatever it blasts.</summary>
    public const int BOMB_SCORED_LINES = Model.BoosterEffects.BOMB_SCORED_LINES;
    const float k_BombBreakTime = 0.5f;

    /// <summary>
    /// The bomb's drop: it flies to the middle of the cells it covers and explodes; every cell
    /// of their rows and columns is cleared at once (iced cells keep their colour and lose their
    /// ice, bombs on them go off harmlessly), the pieces it borrowed the slots from come back,
    /// and the turn ends as a drop's does.
    /// </summary>
    public async Task DoPlaceBomb(IBlock block)
    {
        var token = m_GameFlows.Token;
        var blast = new List<GridCell>(m_WillBreakElements);
        var centre = BlockUtils.CalculateRect(m_CheckingElements, static cell => cell.transform.position);
        m_WillBreakElements.Clear();
        m_CheckingElements.Clear();

        bool arrived = false;
        block.Place(new Vector3(centre.x, centre.y, 0f), () => arrived = true);
        await GameTasks.WaitUntil(() => arrived, token);

        foreach (var cell in blast) cell.ClearData(false);
        block.Dispose();
        Pool.Despawn(block.GetCachedObject());
        ConfirmUsingBooster();
        bool fits = TestFitAfterDrop();

        SoundManager.Instance.PlayExplodingBoosterBomb();
        int bombPoints = m_Score.GetScoreByBrokenRowColCount(BOMB_SCORED_LINES);
        int scoreBefore = m_Score.currentScore;
        m_Score.AddScore(bombPoints);
        TellDropped(BOMB_SCORED_LINES, bombPoints, scoreBefore);
        foreach (var cell in blast)
        {
            cell.breakingTime = 0f;
            cell.Break(null);
        }
        await GameTasks.Delay(k_BombBreakTime, token);

        m_Spawner.CheckAndHighlightSuggestions();
        await GameTasks.NextFrame(token);
        HighlightLastBlock();
        // The bomb was spent when it landed.
        EndTurn(fits, null);
    }

    /// <summary>The tried booster is spent at the end of every drop, where the mode has boosters.</summary>
    public void ConfirmUsingBooster()
    {
        if (m_BoosterController.triedBooster != null) m_Tally.boosters++;
        m_Rules.ConfirmUsingBooster(m_BoosterController);
    }

    /// <summary>On a stage that unlocks a booster, its popup; play starts once it has gone.</summary>
    async Task ShowBoosterTutorial(int stage)
    {
        bool hidden = false;
        m_BoosterController.ShowTutorialPopup(stage, () => hidden = true);
        await GameTasks.WaitUntil(() => hidden);
    }
}
