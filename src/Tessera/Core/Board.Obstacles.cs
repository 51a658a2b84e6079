using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Stages;

namespace Tessera.Core;

/// <summary>
/// The obstacles of a stage board: the starting ice and bombs, the countdown of the bombs with
/// the new bomb it may add, and an explosion, which freezes the bomb's cell and its filled,
/// obstacle-free neighbours.
/// </summary>
public sealed partial class Board
{
    /// <summary>The top-right cell never starts with an obstacle.</summary>
    const int STARTING_OBSTACLE_CANDIDATES = GRID_IN_ROW_SIZE - 1;

    static readonly (int dx, int dy)[] s_Neighbours =
    {
        (-1, -1), (0, -1), (1, -1),
        (-1, 0), (1, 0),
        (-1, 1), (0, 1), (1, 1),
    };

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
        int count = Math.Clamp(info.iceCount + info.iceBombCount, 0, STARTING_OBSTACLE_CANDIDATES);
        var candidates = ShuffledStartingCandidates();
        var colours = m_Host.gridElementTypeSetting;
        for (int i = 0; i < count; i++)
        {
            int a = candidates[i];
            var cell = m_Grid[a % GRID_SIZE, a / GRID_SIZE];
            cell.FillDataAndUpdateDisplay(colours.GetRandomData());
            if (i < info.iceCount) cell.PlaceIceObstacle();
            else cell.PlaceBombObstacle(info.activeBombStep);
        }
    }

    /// <summary>The cell indices 0 to 98 sorted by one key each from a fresh generator; equal keys keep their order.</summary>
    static int[] ShuffledStartingCandidates()
    {
        var random = GameRandom.CreateGenerator();
        var keys = new int[STARTING_OBSTACLE_CANDIDATES];
        for (int i = 0; i < keys.Length; i++) keys[i] = random.Next();
        return Enumerable.Range(0, STARTING_OBSTACLE_CANDIDATES).OrderBy(i => keys[i]).ToArray();
    }

    /// <summary>
    /// Every bomb loses a turn, column by column; a bomb reaching 0 explodes on the spot, and the
    /// cells it freezes are no longer free for the rest of the pass. Then, when asked, one more
    /// bomb goes on a free filled cell drawn among those counted.
    /// </summary>
    public void UpdateBombTimer(bool shouldTakeOneMoreBomb)
    {
        int freeFilled = 0;
        foreach (var cell in m_Grid)
        {
            if (cell.obstacle is BombObstacle bomb) bomb.NextTurn();
            else if (cell.obstacle == null && cell.isFilled) freeFilled++;
        }
        if (!shouldTakeOneMoreBomb) return;

        int target = GameRandom.Range(1, Math.Max(freeFilled, 1) + 1);
        int seen = 0;
        foreach (var cell in m_Grid)
        {
            if (cell.obstacle != null || !cell.isFilled) continue;
            if (++seen < target) continue;
            cell.PlaceBombObstacle(m_CurrentStageInfo.activeBombStep);
            return;
        }
    }

    /// <summary>The bomb at the coordinate goes off: its filled, obstacle-free neighbours and its own cell freeze.</summary>
    public void ExplodeBomb(GridCoordinate coord)
    {
        foreach (var (dx, dy) in s_Neighbours)
        {
            var neighbour = GetElement(coord.x + dx, coord.y + dy);
            if (neighbour == null || !neighbour.isFilled || neighbour.obstacle != null) continue;
            neighbour.PlaceIceObstacle();
            m_FrozenByBomb[neighbour.coordinate.x, neighbour.coordinate.y] = true;
        }
        if (GetElement(coord.x, coord.y) is not { } cell) return;
        cell.ExplodeBomb();
        m_FrozenByBomb[coord.x, coord.y] = true;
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
