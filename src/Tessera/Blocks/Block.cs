using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Settings;

namespace Tessera.Blocks;

/// <summary>
/// An ordinary offered piece: its squares are the child objects that carry a sprite renderer,
/// the first of them the anchor. A piece object comes from the pool, is made into a shape by
/// <see cref="Init"/> and goes back to the pool on <see cref="Dispose"/>. Split by concern:
/// set-up here, following and returning, turning, scaling, touch.
/// </summary>
public sealed partial class Block : BaseBehaviour, IBlock
{
    /// <summary>Draw order of the squares while resting or flying onto the board.</summary>
    public const int SORTING_ORDER_NORMAL = 35;
    /// <summary>Draw order of the squares while held.</summary>
    public const int SORTING_ORDER_SELECTED = 66;
    /// <summary>Draw order of the squares in every case while the tutorial runs.</summary>
    public const int SORTING_ORDER_TUTORIAL = 65;

    /// <summary>The game the piece is played in, given by the spawner that makes it; none outside a game.</summary>
    public ISpawnerHost m_Host;
    Transform m_Transform;
    GameObject m_Object;
    readonly List<Transform> m_ElementTransforms = new(10);
    readonly List<GridCoordinate> m_RelativeGridCoordinates = new(10);
    readonly List<SpriteRenderer> m_ElementRenderers = new(10);
    GridElementTypeData m_TypeData;
    BlockAngle m_Angle;
    int m_Id = -1;
    Rect m_BlockRect;
    Vector3 m_OriginalPosition;
    UnitMovement m_Movement;
    float m_MovingOffsetX;
    float m_MovingOffsetY;
    // Grabbed with the mouse: the piece keeps the pointer's place on it instead of floating.
    bool m_UnderPointer;
    float m_PointerOffsetY;
    bool m_HandMoving;
    Vector3 m_LastTargetPosition;
    Vector3 m_TargetPosition;
    bool m_IsRotateMode;
    /// <summary>Picked up and not yet let go, placed or sent back.</summary>
    bool m_IsHeld;

    public GridElementTypeData typeData => m_TypeData;
    public BlockAngle blockAngle => m_Angle;
    public int id => m_Id;
    /// <summary>Centre (as the position) and size of the squares' local positions.</summary>
    public Rect blockRect => m_BlockRect;
    public Vector3 originalPosition => m_OriginalPosition;
    /// <summary>Where the piece was last sent: the held place, the slot or the board.</summary>
    public Vector3 targetPosition => m_TargetPosition;
    public float movingOffsetY => m_MovingOffsetY;
    /// <summary>Held by the mouse, kept where the pointer took it.</summary>
    public bool isUnderPointer => m_UnderPointer;
    public bool isRotateMode => m_IsRotateMode;

    public Transform GetCachedTransform() => m_Transform ??= transform;
    public GameObject GetCachedObject() => m_Object ??= gameObject;
    public List<GridCoordinate> GetAllGridCoordinates() => m_RelativeGridCoordinates;
    public List<Transform> GetAllElementTransforms() => m_ElementTransforms;
    public List<SpriteRenderer> GetAllElementRenderers() => m_ElementRenderers;
    public bool CanMove() => m_Movement != null && m_Movement.canMove;
    /// <summary>Not on its way anywhere: resting in its slot, held still or set down.</summary>
    public bool isResting => m_Movement == null || m_Movement.hasReachedTarget;

    /// <summary>
    /// Makes this object a piece of the shape, in the angle, resting at the slot position.
    /// A pooled object keeps its squares' positions and its angle from its last use, so the
    /// squares are turned from that angle, not from angle 0.
    /// </summary>
    public void Init(int id, BlockAngle targetAngle, Vector3 originalPosition)
    {
        var t = GetCachedTransform();
        m_Id = id;
        t.position = originalPosition;
        m_OriginalPosition = originalPosition;
        t.localScale = Vector3.One;
        CollectElements();
        TurnElements(targetAngle);
        m_MovingOffsetY = GetMovingOffsetY();
        m_Movement ??= GetComponent<UnitMovement>();
        m_Movement.Configure();
    }

    /// <summary>Gives every square the colour's sprite, untinted.</summary>
    public void ConfigureType(GridElementTypeData typeData)
    {
        m_TypeData = typeData;
        foreach (var renderer in m_ElementRenderers)
        {
            Tweens.Kill(renderer);
            renderer.sprite = typeData.icon;
            renderer.color = Color.white;
        }
    }

    public void CalculateBlockRect()
    {
        if (m_ElementTransforms.Count > 0)
            m_BlockRect = BlockUtils.CalculateRect(m_ElementTransforms, static t => t.localPosition);
    }

    /// <summary>How high above the finger the piece floats while held.</summary>
    public float GetMovingOffsetY()
    {
        var type = (MovingOffsetType)PrefsUtils.GetInt(Consts.PREFS_BLOCK_MOVING_OFFSET_TYPE, (int)MovingOffsetType.DEFAULT);
        return type switch
        {
            MovingOffsetType.FOLLOW_PRAVEL_GAME => 2.8f,
            // Measured between square centres: one or two squares tall, three, four or more.
            MovingOffsetType.DEFAULT => m_BlockRect.height <= 1.5f ? 2.8f : m_BlockRect.height <= 2.5f ? 3.0f : 3.4f,
            _ => 3.4f,
        };
    }

    public void TurnRotateMode(bool enable) => m_IsRotateMode = enable;

    /// <summary>Stops the piece where it is and gives its object back to the pool.</summary>
    public void Dispose()
    {
        m_Movement?.Reset();
        m_IsRotateMode = false;
        LetGo();
        StopAnimations();
        Pool.Despawn(GetCachedObject());
    }

    /// <summary>
    /// Authoring step of a piece template: takes every child as a square when none are known
    /// yet, centres the squares on the piece's origin and names them "Element".
    /// </summary>
    public void ArrangeChildrenPositions()
    {
        if (m_ElementTransforms.Count == 0)
            foreach (var child in GetCachedTransform().children) m_ElementTransforms.Add(child);
        CalculateBlockRect();
        var centre = new Vector3(m_BlockRect.x, m_BlockRect.y, 0f);
        foreach (var element in m_ElementTransforms)
        {
            element.localPosition -= centre;
            element.gameObject.name = "Element";
        }
    }

    /// <summary>Finds the squares afresh, at their natural size and resting draw order.</summary>
    void CollectElements()
    {
        m_ElementTransforms.Clear();
        m_ElementRenderers.Clear();
        m_ElementTargetScales.Clear();
        m_ElementScaleAnimations.Clear();
        int order = SortingOrderOf(SORTING_ORDER_NORMAL);
        foreach (var child in GetCachedTransform().children)
        {
            var renderer = child.GetComponent<SpriteRenderer>();
            if (renderer == null) continue;
            child.localScale = Vector3.One;
            renderer.sortingOrder = order;
            m_ElementTransforms.Add(child);
            m_ElementRenderers.Add(renderer);
            m_ElementTargetScales.Add(1f);
            m_ElementScaleAnimations.Add(default);
        }
    }

    bool IsOnTutorialMode => m_Host != null && m_Host.isOnTutorialMode;

    /// <summary>While the tutorial runs the squares keep one draw order, above the tutorial overlay.</summary>
    int SortingOrderOf(int order) => IsOnTutorialMode ? SORTING_ORDER_TUTORIAL : order;

    void SetElementsSortingOrder(int order)
    {
        order = SortingOrderOf(order);
        foreach (var renderer in m_ElementRenderers) renderer.sortingOrder = order;
    }
}
