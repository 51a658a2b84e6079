using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Screens;

/// <summary>
/// An element of the header that moves between two anchored positions: for the settings menu
/// the original position is the hidden one and the target the shown one; for the scores the
/// original position is the normal one and the target the one out of the way.
/// </summary>
public sealed class GUIMovementItem : Behaviour
{
    public RectTransform m_RectTransform;
    public Vector2 m_OriginalAnchorPosition;
    public Vector2 m_TargetAnchorPosition;
    public bool m_ScaleOnStart;

    public RectTransform rectTrans => m_RectTransform ??= transform as RectTransform;
    public Vector2 originalAnchorPosition => m_OriginalAnchorPosition;
    public Vector2 targetAnchorPosition => m_TargetAnchorPosition;
    public bool scaleOnStart => m_ScaleOnStart;

    public void ApplyOriginalAnchorFromCurrentAnchor() => rectTrans.anchoredPosition = m_OriginalAnchorPosition;
    public void ApplyTargetAnchorFromCurrentAnchor() => rectTrans.anchoredPosition = m_TargetAnchorPosition;

    public void SetOriginalAnchorFromCurrentAnchor() => m_OriginalAnchorPosition = rectTrans.anchoredPosition;
    public void SetTargetAnchorFromCurrentAnchor() => m_TargetAnchorPosition = rectTrans.anchoredPosition;
}
