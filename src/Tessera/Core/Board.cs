using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tasks;

namespace Tessera.Core;

/// <summary>
/// The 10 × 10 grid of cells on which pieces are dropped. Cell (x, y) is column x from the
/// left and row y from the bottom, centred at (x − 4.5, y − 4.5) in the container's space.
/// Split by concern: the grid here, the line test, the fit test, the loss and the saved game
/// in their own files.
/// </summary>
public sealed partial class Board : BaseBehaviour
{
    public const int GRID_SIZE = BoardMask.GRID_SIZE;
    public const int GRID_IN_ROW_SIZE = BoardMask.GRID_IN_ROW_SIZE;
    public const int BLOCK_SIZE = 1;

    const float HALF_BOARD = GRID_SIZE * BLOCK_SIZE / 2f;

    /// <summary>Parent of the cells; the board's local space is this container's space.</summary>
    public Transform m_Container;
    public Template m_GridElementTemplate;
    /// <summary>The game the board is played in, given as it is built.</summary>
    public IBoardHost m_Host;
    GridCell[,] m_Grid;
    Rect m_BoardBound;
    Dictionary<GridElementType, int> m_TypeCountDictionary;
    List<GridCell> m_CheckingBrokenElements = new(64);
    // Which cells are filled, and the rows and columns they make, kept as the cells change.
    BoardLines m_Lines = new(default);

    /// <summary>
    /// Cells per colour: the board as last recounted plus the squares of every piece spawned
    /// since. The spawner favours the colours that are rare here.
    /// </summary>
    public Dictionary<GridElementType, int> typeCountDictionary => m_TypeCountDictionary;

    /// <summary>
    /// Which cells are filled, kept by the cells themselves as their data changes; the fit,
    /// line and loss searches read it instead of walking the cells.
    /// </summary>
    public BoardMask occupancy => m_Lines.mask;

    /// <summary>
    /// The filled cells line by line, kept with the occupancy mask as the cells change, so that
    /// the fit and line searches read it as it stands rather than reading the board again.
    /// </summary>
    public ref readonly BoardLines lines => ref m_Lines;

    internal void SetOccupied(GridCoordinate c, bool filled) => m_Lines.Set(c.x, c.y, filled);

    // What the mode being played keeps between runs, and how it starts a game's board.
    IGameRecord m_Record;
    IBoardSetup m_Setup;

    /// <summary>Takes the rules of the mode about to be played.</summary>
    public void Configure(IGameRecord record, IBoardSetup setup)
    {
        m_Record = record;
        m_Setup = setup;
    }

    /// <summary>Builds the cells, one column per frame, all starting empty.</summary>
    public async Task Initialize()
    {
        m_BoardBound = new Rect(-HALF_BOARD, -HALF_BOARD, GRID_SIZE * BLOCK_SIZE, GRID_SIZE * BLOCK_SIZE);
        m_TypeCountDictionary = new Dictionary<GridElementType, int>();
        ResetTypeCounts();
        m_Grid = new GridCell[GRID_SIZE, GRID_SIZE];
        for (int x = 0; x < GRID_SIZE; x++)
        {
            for (int y = 0; y < GRID_SIZE; y++) m_Grid[x, y] = CreateCell(x, y);
            await GameTasks.NextFrame();
        }
    }

    GridCell CreateCell(int x, int y)
    {
        var go = m_GridElementTemplate.Instantiate();
        go.name = $"Cell_{x}_{y}";
        go.transform.SetParent(m_Container, false);
        go.transform.localPosition = GetLocalPositionByGridIndex(x, y);
        var cell = go.GetComponent<GridCell>();
        cell.Configure(new GridCoordinate(x, y), this);
        return cell;
    }

    /// <summary>The cell at (x, y), or none off the board.</summary>
    public GridCell GetElement(int x, int y) => IsOnBoard(x, y) ? m_Grid[x, y] : null;

    public static bool IsOnBoard(int x, int y) => x >= 0 && x < GRID_SIZE && y >= 0 && y < GRID_SIZE;

    public Vector3 GetLocalPositionByGridIndex(int x, int y) =>
        new(x * BLOCK_SIZE - HALF_BOARD + BLOCK_SIZE / 2f, y * BLOCK_SIZE - HALF_BOARD + BLOCK_SIZE / 2f, 0f);

    /// <summary>The cell under a world point, or none when the point is off the board.</summary>
    public GridCell GetElementByWorldPosition(Vector3 worldPosition)
    {
        var local = m_Container.InverseTransformPoint(worldPosition);
        if (!m_BoardBound.Contains(local)) return null;
        return GetElement((int)(local.X + HALF_BOARD), (int)(local.Y + HALF_BOARD));
    }

    /// <summary>Recounts the colours from the board alone.</summary>
    public void ConfigureTypeCountCollection()
    {
        ResetTypeCounts();
        foreach (var cell in m_Grid)
        {
            if (!cell.isFilled) continue;
            m_TypeCountDictionary.TryGetValue(cell.typeData.type, out int count);
            m_TypeCountDictionary[cell.typeData.type] = count + 1;
        }
    }

    void ResetTypeCounts()
    {
        int blockTypeCount = m_Host.blockTypeCount;
        for (int type = 1; type <= blockTypeCount; type++) m_TypeCountDictionary[(GridElementType)type] = 0;
    }

    /// <summary>Empties every cell for a new game.</summary>
    public void ClearElements()
    {
        foreach (var cell in m_Grid) cell.Clear();
        ConfigureTypeCountCollection();
    }

    public void UnhighlightAllElements()
    {
        foreach (var cell in m_Grid) cell.Unhighlight();
    }

    /// <summary>Winning a stage leaves the board as it is for the win popup.</summary>
    public void HandleWin() { }
}
