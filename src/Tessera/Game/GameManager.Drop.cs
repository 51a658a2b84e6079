using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

// The preview while a piece is dragged, the drop itself, the loss test and the hint.
public sealed partial class GameManager
{
    // A drop that clears lines settles quickly so the break wave starts at once.
    const float k_SettleTimeWithLines = 0.05f;
    const float k_SettleTimeWithoutLines = 0.15f;

    public void UnhighlightCheckingElements()
    {
        foreach (var cell in m_CheckingElements) cell.Unhighlight();
    }

    /// <summary>Recomputes the shadow and the lines the piece would clear at its current position.</summary>
    public void CalculateBreakingElements(IBlock block)
    {
        m_CheckingElements.Clear();
        foreach (var cell in m_OldCheckingElements) cell.Unhighlight();
        m_OldCheckingElements.Clear();
        m_WillBreakElements.Clear();
        m_WillBreakElementsContainOnPlacedBlock.Clear();
        m_CanPlaceBlock = false;

        var piece = block as Block;
        var squares = block.GetAllElementTransforms();
        foreach (var square in squares)
        {
            var cell = m_Board.GetElementByWorldPosition(square.position);
            if (cell == null || m_CheckingElements.Contains(cell)) continue;
            if (piece == null || !cell.isFilled) m_CheckingElements.Add(cell);
        }

        if (m_CheckingElements.Count < squares.Count)
        {
            m_BoosterController.HideHighlightBombCells();
            foreach (var cell in m_OldBreakElements) cell.Unhighlight();
            m_OldBreakElements.Clear();
            return;
        }

        if (piece != null)
        {
            m_OldCheckingElements.AddRange(m_CheckingElements);
            foreach (var cell in m_CheckingElements) cell.Highlight(piece.typeData);
        }

        if (gameMode == GameMode.CLASSIC && isOnTutorialMode && !IsOnTutorialTargets(m_CheckingElements)) return;

        if (piece != null)
        {
            m_WillBreakElements.AddRange(m_Board.HandleBreakingElements(m_CheckingElements, out m_BrokenLines));
            foreach (var cell in m_WillBreakElements) cell.Highlight(piece.typeData);
        }
        else
        {
            // The bomb blasts its rows and columns, filled or not; its cells blink as a warning.
            m_WillBreakElements.AddRange(m_Board.GetAffectedCellsByBoosterBomb(m_CheckingElements));
            m_BoosterController.HighlightBombCells(m_WillBreakElements);
            foreach (var cell in m_WillBreakElements) cell.Highlight(null);
        }

        foreach (var cell in m_OldBreakElements)
            if (!m_WillBreakElements.Contains(cell)) cell.Unhighlight();
        m_OldBreakElements.Clear();
        m_OldBreakElements.AddRange(m_WillBreakElements);

        foreach (var square in squares)
        {
            var cell = m_Board.GetElementByWorldPosition(square.position);
            if (cell != null && m_WillBreakElements.Contains(cell)) m_WillBreakElementsContainOnPlacedBlock.Add(cell);
        }
        m_CanPlaceBlock = true;
    }

    /// <summary>Enables the offered pieces that fit somewhere and greys the others; the loss test.</summary>
    public bool CheckAvailableSpaceForBlocks()
    {
        bool anyFits = false;
        for (int i = 0; i < 3; i++)
        {
            if (m_Spawner.GetBlock(i) is not Block piece) continue;
            if (m_Board.CheckIfAvailableForBlock(piece))
            {
                piece.EnableTouch();
                anyFits = true;
            }
            else
            {
                piece.DisableTouchAndMoveBack();
            }
        }
        return anyFits;
    }

    /// <summary>Refreshes the hint: the spawner's suggestion, or the only place the last piece fits.</summary>
    public void HighlightLastBlock()
    {
        if (isOnTutorialMode) return;
        if (m_SuggestedElements.Count > 0)
        {
            foreach (var cell in m_SuggestedElements) cell.HideHint();
            m_SuggestedElements.Clear();
        }

        int occupied = 0;
        IBlock last = null;
        for (int i = 0; i < 3; i++)
        {
            var block = m_Spawner.GetBlock(i);
            if (block == null) continue;
            occupied++;
            last = block;
        }

        var suggestion = m_Spawner.suggestedElements;
        if (suggestion.Count > 0 && PrefsUtils.GetBool(Consts.PREFS_FIT_WITH_SUGGESTION, true))
        {
            foreach (var cell in suggestion) cell.ShowHint();
        }
        else if (occupied == 1 && last is Block piece && m_Board.CheckIfAvailableOnlyOneSlotForBlock(piece, out m_SuggestedElements))
        {
            foreach (var cell in m_SuggestedElements) cell.ShowHint();
        }
    }

    /// <summary>The drop of the piece in a slot, from its flight onto the board to the end of the turn.</summary>
    public async Task DoPlaceBlock(int index)
    {
        var token = m_GameFlows.Token;
        var booster = m_BoosterController.triedBooster;
        var placed = new List<GridCell>(m_CheckingElements);
        var breaking = new List<GridCell>(m_WillBreakElements);
        int lines = m_BrokenLines;
        m_WillBreakElements.Clear();
        m_CheckingElements.Clear();
        m_BrokenLines = 0;

        foreach (var cell in placed) cell.Unhighlight();

        var piece = (Block)m_Spawner.GetBlock(index);
        m_Spawner.RemoveBlock(index);
        var colour = piece.typeData;
        foreach (var cell in placed) cell.FillWithData(colour);
        m_Score.AddScore(piece.GetAllElementTransforms().Count);
        CountDrop(lines);
        int placedScore = m_Score.currentScore;

        try
        {
            await FlyOntoBoard(piece, placed[0], token);
            await SettlePiece(piece, breaking.Count > 0, token);
        }
        catch (OperationCanceledException)
        {
            // The game was left while the piece flew: it is in no slot, so only this drop can
            // give it back.
            piece.Dispose();
            throw;
        }

        foreach (var cell in placed) cell.FillDisplay();
        foreach (var cell in breaking) cell.ClearData(false);
        ResetTutorialTargetSortingOrders();

        bool spawned = SpawnAfterDrop();
        bool fits = TestFitAfterDrop();
        if (spawned) m_Spawner.ShowBlocks();

        var piecePosition = piece.GetCachedTransform().position;
        piece.Dispose();

        if (breaking.Count == 0)
        {
            m_Display.ShowFloatingScore(piecePosition, placed.Count, colour.type);
            TellDropped(0, placed.Count, placedScore);
        }
        else
        {
            await BreakLines(breaking, lines, colour, placedScore, token);
        }

        placed.Clear();
        breaking.Clear();
        m_Spawner.CheckAndHighlightSuggestions();
        await GameTasks.NextFrame(token);
        HighlightLastBlock();
        EndTurn(fits, booster);
    }

    async Task FlyOntoBoard(Block piece, GridCell firstCell, CancellationToken token)
    {
        var firstSquare = piece.GetAllElementTransforms()[0];
        var target = piece.GetCachedTransform().position + (firstCell.transform.position - firstSquare.position);
        bool arrived = false;
        piece.Place(target, () => arrived = true);
        await GameTasks.WaitUntil(() => arrived, token);
    }

    async Task SettlePiece(Block piece, bool clearsLines, CancellationToken token)
    {
        float duration = clearsLines ? k_SettleTimeWithLines : k_SettleTimeWithoutLines;
        if (!clearsLines) SoundManager.Instance.PlayPlacedBlock();
        bool scaled = false;
        piece.ScaleWithChildren(1f, 1f, duration, () => scaled = true);
        await GameTasks.WaitUntil(() => scaled, token);
    }

    // True when a new set of pieces was spawned.
    bool SpawnAfterDrop()
    {
        if (gameMode == GameMode.CLASSIC)
        {
            if (m_Tutorial.tutorialLeftCount > 0) return false;
            if (isOnTutorialMode)
            {
                Spawn(m_Spawner.SpawnAllBlocks);
                return true;
            }
        }
        if (m_Spawner.AnyBlockLeft()) return false;
        Spawn(m_Spawner.SpawnAllBlocks);
        return true;
    }

    bool TestFitAfterDrop()
    {
        if (gameMode == GameMode.CLASSIC && m_Tutorial.tutorialLeftCount > 0)
        {
            m_PlacingBlock = false;
            return true;
        }
        bool fits = CheckAvailableSpaceForBlocks();
        // When nothing fits the game is about to be lost: no further drop may start.
        if (fits) m_PlacingBlock = false;
        return fits;
    }

    async Task BreakLines(List<GridCell> breaking, int lines, GridElementTypeData colour, int placedScore, CancellationToken token)
    {
        SoundManager.Instance.PlayBreakLines();
        int points = m_Score.GetScoreByBrokenRowColCount(lines);
        m_Score.AddScore(points);
        TellDropped(lines, points, placedScore);
        var centre = CentreOf(m_WillBreakElementsContainOnPlacedBlock);
        m_Display.ShowFloatingScore(centre, points, colour.type);
        m_Display.CelebrateLines(lines, centre);

        float maxDelay = 0f;
        foreach (var cell in breaking)
        {
            var p = cell.transform.position;
            float delay = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(centre.X, centre.Y)) * GlobalData.BREAK_TIME_STEP;
            cell.breakingTime = delay;
            maxDelay = Math.Max(maxDelay, delay);
        }
        foreach (var cell in breaking) cell.Break(colour);
        await GameTasks.Delay(maxDelay, token);
    }

    // The centre of the bounding box of the cells, at depth 0.
    static Vector3 CentreOf(List<GridCell> cells)
    {
        if (cells.Count == 0) return Vector3.Zero;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var cell in cells)
        {
            var p = cell.transform.position;
            minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y);
        }
        return new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f);
    }

    /// <summary>
    /// The turn's end: the mode's win test first (a stage is won at its target even when nothing
    /// fits), then the loss test; the booster the drop was made with, if still tried, is spent.
    /// The next drop may begin while this one's lines break, and a booster tried by then is that
    /// drop's: spending it here would give the slots back under a bomb still flying.
    /// A game is won or lost once. A drop let go while an earlier one's lines still break may
    /// land after that one has won the stage (or lost the game): its turn then decides
    /// nothing, so that the win can never be followed by a loss on top of the win popup, nor
    /// the loss by a win, and nothing of the ended game is counted down or saved.
    /// </summary>
    void EndTurn(bool fits, BoosterType? dropBooster)
    {
        if (m_EndingTurns > 0) m_EndingTurns--;
        if (m_State != GameState.Playing)
        {
            if (dropBooster != null && m_BoosterController.triedBooster == dropBooster) ConfirmUsingBooster();
            return;
        }
        int score = m_Score.currentScore;
        m_Rules.PrepareForEnd(score);
        bool won = m_Rules.IsWinningScore(score);
        if (won || !fits)
        {
            m_State = won ? GameState.Win : GameState.Lose;
            m_TaskState = TaskState.Idle;
            m_Input.m_CanTouch = false;
        }
        HandleBombs();
        if (dropBooster != null && m_BoosterController.triedBooster == dropBooster) ConfirmUsingBooster();
        if (gameMode == GameMode.CLASSIC && !playsDaily) HandleTutorial();
        if (fits && !won) SaveFinishedTurn();
    }
}
