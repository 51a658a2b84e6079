using Tessera.Engine;

namespace Tessera.Blocks;

// Following the window's layout: a resize or a change between the portrait and the landscape
// layout moves the slots and the board under a piece that may be resting, flying or held.
public sealed partial class Block
{
    float m_SlotScale = SLOT_SCALE;

    /// <summary>The scale the piece has, or returns to, in its slot.</summary>
    public float slotScale => m_SlotScale;

    /// <summary>Sets the scale at rest in the slot before the piece is first shown.</summary>
    public void UseSlotScale(float scale) => m_SlotScale = scale;

    public void FollowLayout(Vector3 slot, float slotScale, Vector3 boardShift)
    {
        var delta = slot - m_OriginalPosition;
        bool homeward = m_TargetPosition == m_OriginalPosition;
        float oldScale = m_SlotScale;
        m_OriginalPosition = slot;
        m_SlotScale = slotScale;
        if (m_IsHeld || m_Movement == null) return;
        // Resting, flying in or going back: with the slot. Flying onto the board: with the board.
        var shift = homeward ? delta : m_Movement.hasReachedTarget ? Vector3.Zero : boardShift;
        m_Movement.Shift(shift);
        m_TargetPosition += shift;
        m_LastTargetPosition += shift;
        if (!homeward || oldScale == slotScale) return;
        // A piece at its slot's size takes the new one; one shrinking back heads for it instead;
        // one not yet shown (scale 0 until its set flies in) is left alone.
        float scale = GetCachedTransform().localScale.X;
        if (m_ScaleTween != null && m_ScaleTween.IsPlaying()) ScaleWithChildren(slotScale, 1f, MOVE_BACK_SCALE_TIME, null);
        else if (MathF.Abs(scale - oldScale) < 1e-4f) SetScaleWithChildren(slotScale, 1f);
    }
}
