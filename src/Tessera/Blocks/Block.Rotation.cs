using Tessera.Core;
using Tessera.Engine.Tweens;

namespace Tessera.Blocks;

// Turning the squares: on set-up from the angle a pooled object had, and by quarter turns.
public sealed partial class Block
{
    public const float ROTATE_TIME = 0.2f;

    /// <summary>A square's local position turned from one angle to another by the shapes' rotation rule.</summary>
    public Vector2 GetChildLocalPositionByAngle(BlockAngle originalAngle, BlockAngle newAngle, Vector2 originalLocalPos) =>
        BlockUtils.Rotate(originalLocalPos, BlockUtils.TurnBetween(originalAngle, newAngle));

    /// <summary>
    /// Turns the squares a quarter turn clockwise at once, then swings the piece into its new
    /// angle: it starts turned a quarter turn back, so it first looks unchanged.
    /// </summary>
    /// <summary>The piece is still swinging into its new angle: its squares do not yet stand where they will.</summary>
    public bool isTurning => GetCachedTransform().localEulerZ != 0f;

    public void Rotate90Degree()
    {
        TurnElements(BlockUtils.NextQuarterTurn(m_Angle));
        var t = GetCachedTransform();
        m_RotateTween?.Kill();
        t.localEulerZ = 90f;
        m_RotateTween = t.RotateTo(0f, ROTATE_TIME);
    }

    /// <summary>Turns every square from the current angle to the new one and records its offset from the anchor.</summary>
    void TurnElements(BlockAngle newAngle)
    {
        m_RelativeGridCoordinates.Clear();
        foreach (var element in m_ElementTransforms)
        {
            var local = element.localPosition;
            var turned = GetChildLocalPositionByAngle(m_Angle, newAngle, new Vector2(local.X, local.Y));
            element.localPosition = new Vector3(turned, local.Z);
        }
        var anchor = m_ElementTransforms.Count > 0 ? m_ElementTransforms[0].localPosition : Vector3.Zero;
        foreach (var element in m_ElementTransforms)
        {
            var offset = element.localPosition - anchor;
            // Squares lie whole units apart; the offset is the difference cut to whole numbers.
            m_RelativeGridCoordinates.Add(new GridCoordinate((int)offset.X, (int)offset.Y));
        }
        m_Angle = newAngle;
        CalculateBlockRect();
    }
}
