using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Model;
using Tessera.Stages;

namespace Tessera.Core;

/// <summary>
/// The obstacles of a stage board: the starting ice and bombs, the countdown of the bombs with
/// the new bomb it may add, and an explosion, which freezes the bomb's cell and its filled,
/// obstacle-free neighbours. The rules are the plain <see cref="StageObstacleRules"/>, run over
/// the board's cells, so that the plain game model and this board freeze and bomb the same
/// cells; the cells show what the rules do.
/// </summary>
public sealed partial class Board : IObstacleCells
{
    public StageLoader m_StageLoader = new();
    /// <summary>The cells that got their obstacle from the last board text loaded.</summary>
    readonly List<GridCell> m_EarlyGameObstacleCells = new(GRID_IN_ROW_SIZE);
    /// <summary>The stage in play; replaced whole by each stage board, all zeros before the first.</summary>
    public StageInfo m_CurrentStageInfo;
    /// <summary>The cells an explosion froze since the stage board was built; ice comes only from the start or from a bomb.</summary>
    readonly bool[,] m_FrozenByBomb = new bool[GRID_SIZE, GRID_SIZE];

    public StageInfo currentStageInfo => m_CurrentStageInfo;

    /// <summary>
    /// Fills randomly chosen cells of the emptied board with random colours, the first
    /// <c>iceCount</c> of them under ice and the next <c>iceBombCount</c> with a bomb.
    /// </summary>
    public void PlaceStartingObstacles(StageInfo info)
    {
        Array.Clear(m_FrozenByBomb);
        var cells = StageObstacleRules.StartingCells(info.iceCount, info.iceBombCount, GameRandom.Current);
        var colours = m_Host.gridElementTypeSetting;
        for (int i = 0; i < cells.Length; i++)
        {
            int a = cells[i];
            var cell = m_Grid[a % GRID_SIZE, a / GRID_SIZE];
            cell.FillDataAndUpdateDisplay(colours.GetRandomData());
            if (i < info.iceCount) cell.PlaceIceObstacle();
            else cell.PlaceBombObstacle(info.activeBombStep);
        }
    }

    /// <summary>
    /// Every bomb loses a turn, column by column; a bomb reaching 0 explodes on the spot, and the
    /// cells it freezes are no longer free for the rest of the pass. Then, when asked, one more
    /// bomb goes on a free filled cell drawn among those counted.
    /// </summary>
    public void UpdateBombTimer(bool shouldTakeOneMoreBomb) =>
        StageObstacleRules.CountDown(this, shouldTakeOneMoreBomb, m_CurrentStageInfo.activeBombStep, GameRandom.Current);

    /// <summary>The bomb at the coordinate goes off: its filled, obstacle-free neighbours and its own cell freeze.</summary>
    public void ExplodeBomb(GridCoordinate coord) => StageObstacleRules.Explode(this, coord.x, coord.y);

    bool IObstacleCells.IsFilled(int x, int y) => m_Grid[x, y].isFilled;

    ObstacleKind IObstacleCells.ObstacleAt(int x, int y) => m_Grid[x, y].obstacleKind;

    // The bomb's own countdown shows its new count and, at none left, has the game explode it.
    void IObstacleCells.CountDownBomb(int x, int y) => ((BombObstacle)m_Grid[x, y].obstacle).NextTurn();

    void IObstacleCells.PlaceBomb(int x, int y, int turns) => m_Grid[x, y].PlaceBombObstacle(turns);

    void IObstacleCells.FreezeByBomb(int x, int y)
    {
        m_Grid[x, y].PlaceIceObstacle();
        m_FrozenByBomb[x, y] = true;
    }

    void IObstacleCells.ExplodeBombCell(int x, int y)
    {
        m_Grid[x, y].ExplodeBomb();
        m_FrozenByBomb[x, y] = true;
    }

    /// <summary>Whether the cell holds ice that a bomb's explosion put there, rather than the stage's starting ice.</summary>
    public bool IsFrozenByBomb(int x, int y) => m_FrozenByBomb[x, y] && GetElement(x, y)?.obstacle is IceObstacle;

    /// <summary>The obstacles were placed while the board was built: nothing is left to update.</summary>
    public void UpdateEarlyGameObstacleCells() { }

    void ClearEarlyGameObstacleCells() => m_EarlyGameObstacleCells.Clear();

    /// <summary>A saved bomb with its turns left, on a filled cell.</summary>
    void PlaceSavedBomb(GridCell cell, int leftTurns)
    {
        cell.PlaceBombObstacle(leftTurns);
        m_EarlyGameObstacleCells.Add(cell);
    }

    /// <summary>A saved ice, on a filled cell.</summary>
    void PlaceSavedIce(GridCell cell)
    {
        cell.PlaceIceObstacle();
        m_EarlyGameObstacleCells.Add(cell);
    }

    /// <summary>Appends the cell's obstacle, if any, to "bombs" (with its turns left under "time") or "ices".</summary>
    static void AppendSavedObstacle(GridCell cell, JsonObject root)
    {
        switch (cell.obstacle)
        {
            case BombObstacle bomb:
                SavedGameJson.AppendToArray(root, KEY_BOMBS, CreateSavedCell(cell.coordinate.x, cell.coordinate.y, KEY_TIME, bomb.leftTurns));
                break;
            case IceObstacle:
                SavedGameJson.AppendToArray(root, KEY_ICES, CreateSavedCell(cell.coordinate.x, cell.coordinate.y));
                break;
        }
    }
}
