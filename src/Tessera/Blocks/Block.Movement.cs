using Tessera.Core;

namespace Tessera.Blocks;

// Following the finger, going back to the slot, flying onto the board and into the slot.
public sealed partial class Block
{
    /// <summary>Finger travel from the press after which a held piece follows the finger closely.</summary>
    public const float HAND_MOVING_DISTANCE = 0.2f;
    /// <summary>The slowest a hand-moving piece catches up with the finger, in units per second.</summary>
    public const float MIN_FOLLOW_SPEED = 500f;
    public const float HELD_CHILD_SCALE = 0.85f;
    /// <summary>A piece's scale in its slot in a portrait window; a landscape one shows them larger (see the layout).</summary>
    public const float SLOT_SCALE = 0.5f;
    public const float MOVE_BACK_SCALE_TIME = 0.2f;

    /// <summary>The finger touches the piece: it keeps its x and will float above the finger; nothing moves yet.</summary>
    public void Selected(Vector3 targetPos)
    {
        m_IsHeld = true;
        m_HandMoving = false;
        m_UnderPointer = false;
        m_MovingOffsetX = GetCachedTransform().position.X - targetPos.X;
        m_TargetPosition = new Vector3(targetPos.X + m_MovingOffsetX, targetPos.Y + m_MovingOffsetY, targetPos.Z);
        m_LastTargetPosition = m_TargetPosition;
        if (m_IsRotateMode) return;
        Lift();
        SetElementsSortingOrder(SORTING_ORDER_SELECTED);
    }

    /// <summary>
    /// A mouse's press: nothing hides the piece under a pointer, so it does not float above it.
    /// The point of the piece the pointer took stays under the pointer as the piece grows from
    /// its slot's size to its held size, and a press on the slot's empty margin takes the
    /// nearest point of the piece, so that the pointer always lies on what it carries. A touch
    /// grabbed afterwards floats at the usual height again.
    /// </summary>
    public void SelectedUnderPointer(Vector3 pointer)
    {
        var t = GetCachedTransform();
        var parentScale = t.parent != null ? t.parent.lossyScale : Vector3.One;
        float slotScale = MathF.Max(t.localScale.X, 0.01f);
        float unit = MathF.Max(parentScale.X * slotScale, 0.0001f);
        // Where the pointer lies on the piece, in the piece's own units.
        float x = Math.Clamp((pointer.X - t.position.X) / unit, m_BlockRect.x - m_BlockRect.width / 2f - 0.5f, m_BlockRect.x + m_BlockRect.width / 2f + 0.5f);
        float y = Math.Clamp((pointer.Y - t.position.Y) / unit, m_BlockRect.y - m_BlockRect.height / 2f - 0.5f, m_BlockRect.y + m_BlockRect.height / 2f + 0.5f);
        Selected(pointer);
        m_UnderPointer = true;
        m_MovingOffsetX = -x * parentScale.X;
        m_PointerOffsetY = -y * parentScale.Y;
        m_TargetPosition = new Vector3(pointer.X + m_MovingOffsetX, pointer.Y + m_PointerOffsetY, pointer.Z);
        m_LastTargetPosition = m_TargetPosition;
    }

    /// <summary>How far above the finger or pointer the held piece is kept: the pointer's own place for a mouse.</summary>
    float heldOffsetY => m_UnderPointer ? m_PointerOffsetY : m_MovingOffsetY;

    /// <summary>
    /// Each finger move. Near the press the piece rises slowly to its held place; once the finger
    /// has gone 0.2 units it follows closely, the faster the farther behind it is.
    /// </summary>
    public void Move(Vector3 worldPos)
    {
        m_TargetPosition = worldPos + new Vector3(m_MovingOffsetX, heldOffsetY, 0f);
        if (!m_HandMoving && Vector3.Distance(m_TargetPosition, m_LastTargetPosition) < HAND_MOVING_DISTANCE)
        {
            if (!m_IsRotateMode) m_Movement.Move(m_TargetPosition, GlobalData.BLOCK_START_MOVING_SPEED, MovementEase.Linear, false, null);
            return;
        }
        // A piece in rotate mode is only lifted here, once it is dragged rather than tapped.
        if (!m_HandMoving) Lift();
        m_HandMoving = true;
        float distanceSquared = Vector3.DistanceSquared(GetCachedTransform().position, m_TargetPosition);
        float speed = MathF.Max(MIN_FOLLOW_SPEED, distanceSquared * GlobalData.BLOCK_MOVING_SPEED);
        m_Movement.Move(m_TargetPosition, speed, MovementEase.Linear, false, null);
    }

    /// <summary>
    /// Released without being placed, or sent home. A tap in rotate mode turns the piece instead
    /// of lifting it; a piece the game sends home without its having been held (focus coming
    /// back, say) was not tapped and keeps its angle. A greyed piece still goes all the way
    /// home: its return is forced, or it would stop wherever it was, such as halfway through
    /// flying into its slot.
    /// </summary>
    public void MoveBackToOriginalPosition()
    {
        bool tapped = m_IsHeld && !m_HandMoving;
        LetGo();
        if (m_IsRotateMode && tapped)
        {
            StartMoveBack(false);
            Rotate90Degree();
            return;
        }
        ReturnToSlot(!CanMove());
    }

    /// <summary>Flies onto the board and reports its arrival.</summary>
    public void Place(Vector3 targetPos, Action onPlacedBlock)
    {
        LetGo();
        m_TargetPosition = targetPos;
        m_Movement.Move(targetPos, GlobalData.BLOCK_PLACED_MOVING_SPEED, MovementEase.Linear, false, onPlacedBlock);
        SetElementsSortingOrder(SORTING_ORDER_NORMAL);
    }

    /// <summary>A new piece flies into its slot, overshooting a little, whether or not it can be touched.</summary>
    public void MoveToOriginalPositionOnStartup()
    {
        m_TargetPosition = m_OriginalPosition;
        m_Movement.Move(m_OriginalPosition, GlobalData.BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED, MovementEase.OutBack, true, null);
    }

    /// <summary>Full size with slightly smaller squares, as a held piece is shown.</summary>
    void Lift() => ScaleWithChildren(1f, HELD_CHILD_SCALE, GlobalData.BLOCK_SCALE_WHEN_SELECTED, null);

    void StartMoveBack(bool forceMove)
    {
        m_TargetPosition = m_OriginalPosition;
        m_Movement.Move(m_OriginalPosition, GlobalData.BLOCK_MOVE_BACK_MOVING_SPEED, MovementEase.Linear, forceMove, null);
    }

    /// <summary>Back to the slot at the slot's size and draw order.</summary>
    void ReturnToSlot(bool forceMove)
    {
        StartMoveBack(forceMove);
        ScaleWithChildren(m_SlotScale, 1f, MOVE_BACK_SCALE_TIME, null);
        SetElementsSortingOrder(SORTING_ORDER_NORMAL);
    }
}
