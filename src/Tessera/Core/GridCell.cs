using Tessera.Engine;
using Tessera.Model;
using Tessera.Stages;

namespace Tessera.Core;

/// <summary>
/// One cell of the board: its colour data and its display state machine. The data and the
/// picture change separately, so that a drop can settle the board's data at once and show it
/// as its animations go on.
/// </summary>
public sealed partial class GridCell : BaseBehaviour, IDisposable
{
    Transform m_Transform;
    CellView m_CellView;
    CellStateManager m_StateManager;

    GridElementTypeData m_TypeData;
    // The board that keeps this cell's bit in its occupancy mask; none for a cell on its own.
    Board m_Board;

    /// <summary>
    /// The colour of a filled cell; none when the cell is empty. Every change of the cell's data
    /// passes here, so the board's occupancy mask follows the cells whatever fills or empties them.
    /// </summary>
    public GridElementTypeData typeData
    {
        get => m_TypeData;
        private set
        {
            m_TypeData = value;
            m_Board?.SetOccupied(coordinate, value != null);
        }
    }
    /// <summary>The colour shown while a dragged piece previews over the cell.</summary>
    public GridElementTypeData previewTypeData;
    /// <summary>The colour of the piece whose drop is clearing the cell; it picks the breaking effect.</summary>
    public GridElementTypeData brokenTypeData;
    public GridCoordinate coordinate;
    float m_BreakingTime = -1f;
    public BrokenElementState brokenState;

    public Transform VTransform => m_Transform ??= transform;
    public CellView cellView => m_CellView;
    public CellStates currentState => m_StateManager.currentState;
    public bool isFilled => typeData != null;

    /// <summary>Seconds the cell waits before its break animation starts; −1 when it is not breaking.</summary>
    public float breakingTime
    {
        get => m_BreakingTime;
        set => m_BreakingTime = value;
    }

    /// <summary>Sets the cell up, empty, at its coordinate on the board that keeps its occupancy.</summary>
    public void Configure(GridCoordinate c, Board board = null)
    {
        coordinate = c;
        m_Board = board;
        typeData = null;
        ResetBreakMarks();
        m_CellView = GetComponent<CellView>();
        m_StateManager?.Dispose();
        m_StateManager = new CellStateManager(
            new CellEmptyState(this, m_CellView),
            new CellEmptyPreviewState(this, m_CellView),
            new CellFilledState(this, m_CellView),
            new CellFilledPreviewState(this, m_CellView),
            new CellFilledHintState(this, m_CellView),
            new CellFilledObstacleState(this, m_CellView),
            new CellBreakState(this, m_CellView),
            new CellBreakObstacleState(this, m_CellView),
            new CellLoseState(this, m_CellView));
        m_StateManager.Initialize();
    }

    public void ChangeState(CellStates state) => m_StateManager.ChangeState(state);

    /// <summary>Sets the colour without touching the picture.</summary>
    public void FillWithData(GridElementTypeData data) => typeData = data;

    public void FillDataAndUpdateDisplay(GridElementTypeData data)
    {
        typeData = data;
        FillDisplay();
    }

    /// <summary>Shows the cell as its data says.</summary>
    public void FillDisplay() => ChangeState(isFilled ? CellStates.Filled : CellStates.Empty);

    /// <summary>
    /// Empties the data of a cleared cell, leaving the picture to the break animation. Ice holds
    /// its cell: unless forced, an iced cell keeps its colour and only loses the ice.
    /// </summary>
    public void ClearData(bool forced)
    {
        if (forced || !StageObstacleRules.StaysFilledWhenCleared(obstacleKind)) typeData = null;
        ResetBreakMarks();
    }

    /// <summary>Empties the cell for a new game; an obstacle goes without effect or sound.</summary>
    public void Clear()
    {
        typeData = null;
        ResetBreakMarks();
        ChangeState(CellStates.Empty);
        if (m_CellView.obstacle == null) return;
        m_CellView.obstacle.Dispose();
        m_CellView.obstacle = null;
    }

    void ResetBreakMarks()
    {
        m_BreakingTime = -1f;
        brokenState = BrokenElementState.NONE;
    }

    // After every behaviour's Update, so that a state sees the frame's changes.
    // A cell state's tick only eases its picture.
    protected override bool isAtRest => true;

    protected override void LateUpdate() => m_StateManager?.Tick();

    public void Dispose() => m_StateManager?.Dispose();
}
