using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;

namespace Tessera.Blocks;

/// <summary>
/// The bomb booster's piece. It is dragged like a piece but neither lifts nor grows: it keeps
/// its distance to the finger, and where it is dropped it flies to the middle of the cells it
/// covers and explodes. Its squares are its child objects, the first one the anchor; it has no
/// colour, angle or shape id.
/// </summary>
public sealed class BlockBomb : BaseBehaviour, IBlock
{
    /// <summary>Drawn over the header while dragged, as a held piece is.</summary>
    public const int SORTING_ORDER = Block.SORTING_ORDER_SELECTED;

    public Template m_ExplodingTemplate;
    Transform m_Transform;
    GameObject m_Object;
    readonly List<Transform> m_ElementTransforms = new(4);
    readonly List<GridCoordinate> m_RelativeGridCoordinates = new(4);
    UnitMovement m_Movement;
    Vector3 m_TargetPosition;
    float m_MovingOffsetX;
    float m_MovingOffsetY;
    Vector3 m_OriginalPosition;

    public Vector3 originalPosition => m_OriginalPosition;
    public Vector3 targetPosition => m_TargetPosition;

    public Transform GetCachedTransform() => m_Transform ??= transform;
    public GameObject GetCachedObject() => m_Object ??= gameObject;
    public List<GridCoordinate> GetAllGridCoordinates() => m_RelativeGridCoordinates;
    public List<Transform> GetAllElementTransforms() => m_ElementTransforms;
    public bool CanMove() => m_Movement != null && m_Movement.canMove;

    /// <summary>Rests at the slot position at its full size.</summary>
    public void Init(Vector3 originalPosition)
    {
        var t = GetCachedTransform();
        t.position = originalPosition;
        m_OriginalPosition = originalPosition;
        m_TargetPosition = originalPosition;
        t.localScale = Vector3.One;
        CollectElements();
        m_Movement ??= GetComponent<UnitMovement>();
        m_Movement.Configure();
    }

    void CollectElements()
    {
        m_ElementTransforms.Clear();
        m_RelativeGridCoordinates.Clear();
        foreach (var child in GetCachedTransform().children)
        {
            child.localScale = Vector3.One;
            m_ElementTransforms.Add(child);
        }
        var anchor = m_ElementTransforms.Count > 0 ? m_ElementTransforms[0].localPosition : Vector3.Zero;
        foreach (var element in m_ElementTransforms)
        {
            var offset = element.localPosition - anchor;
            m_RelativeGridCoordinates.Add(new GridCoordinate((int)offset.X, (int)offset.Y));
        }
    }

    /// <summary>The finger touches the bomb: it stays where it is and keeps that distance to the finger.</summary>
    public void Selected(Vector3 targetPos)
    {
        var position = GetCachedTransform().position;
        m_MovingOffsetX = position.X - targetPos.X;
        m_MovingOffsetY = position.Y - targetPos.Y;
        m_TargetPosition = position;
    }

    /// <summary>
    /// A mouse's press: the bomb's square is set under the pointer however far into the slot's
    /// margin the press fell, so that it strikes the cell the pointer shows.
    /// </summary>
    public void SelectedUnderPointer(Vector3 pointer)
    {
        Selected(pointer);
        var centre = m_ElementTransforms.Count > 0 ? m_ElementTransforms[0].position : GetCachedTransform().position;
        var position = GetCachedTransform().position;
        m_MovingOffsetX = position.X - centre.X;
        m_MovingOffsetY = position.Y - centre.Y;
        m_TargetPosition = pointer + new Vector3(m_MovingOffsetX, m_MovingOffsetY, 0f);
    }

    public void Move(Vector3 targetPos)
    {
        m_TargetPosition = targetPos + new Vector3(m_MovingOffsetX, m_MovingOffsetY, 0f);
        float distanceSquared = Vector3.DistanceSquared(GetCachedTransform().position, m_TargetPosition);
        float speed = MathF.Max(Block.MIN_FOLLOW_SPEED, distanceSquared * GlobalData.BLOCK_MOVING_SPEED);
        m_Movement.Move(m_TargetPosition, speed, MovementEase.Linear, false, null);
    }

    public void MoveBackToOriginalPosition()
    {
        m_TargetPosition = m_OriginalPosition;
        m_Movement.Move(m_OriginalPosition, GlobalData.BLOCK_MOVE_BACK_MOVING_SPEED, MovementEase.Linear, false, null);
    }

    /// <summary>Flies to the place, reports its arrival and explodes there.</summary>
    public void Place(Vector3 targetPos, Action onCompleted)
    {
        m_TargetPosition = targetPos;
        m_Movement.Move(targetPos, GlobalData.BLOCK_PLACED_MOVING_SPEED, MovementEase.Linear, false, () =>
        {
            onCompleted?.Invoke();
            Pool.Spawn(m_ExplodingTemplate, GetCachedTransform().position);
        });
    }

    public void Dispose() => m_Movement?.Reset();

    public void FollowLayout(Vector3 slot, float slotScale, Vector3 boardShift)
    {
        var delta = slot - m_OriginalPosition;
        bool homeward = m_TargetPosition == m_OriginalPosition;
        m_OriginalPosition = slot;
        if (m_Movement == null) return;
        // The bomb keeps its full size; it follows its slot or the board it is flying onto.
        var shift = homeward ? delta : m_Movement.hasReachedTarget ? Vector3.Zero : boardShift;
        m_Movement.Shift(shift);
        m_TargetPosition += shift;
    }
}
