using Tessera.Engine;
using Tessera.Engine.Tweens;

namespace Tessera.Blocks;

// Greying a piece that fits nowhere and bringing it back.
public sealed partial class Block
{
    public const float TOUCH_COLOR_TIME = 0.5f;
    public static readonly Color DISABLED_COLOR = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>The piece can be dragged again and its colour comes back; nothing happens when it already could.</summary>
    public void EnableTouch()
    {
        if (m_Movement.canMove) return;
        m_Movement.EnableMovement(true);
        TintElements(Color.white);
    }

    /// <summary>
    /// The piece cannot be dragged and turns grey. A piece in the player's hand goes back to its
    /// slot even though it can no longer move by itself: the return is forced, or it would hang
    /// in the air with nothing left to send it home.
    /// </summary>
    public void DisableTouchAndMoveBack()
    {
        m_Movement.EnableMovement(false);
        TintElements(DISABLED_COLOR);
        if (!m_IsHeld) return;
        m_IsHeld = false;
        ReturnToSlot(true);
    }

    void TintElements(Color color)
    {
        foreach (var renderer in m_ElementRenderers)
        {
            Tweens.Kill(renderer);
            renderer.ColorTo(color, TOUCH_COLOR_TIME);
        }
    }
}
