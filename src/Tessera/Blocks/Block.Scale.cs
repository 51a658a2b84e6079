using Tessera.Engine.Tweens;

namespace Tessera.Blocks;

// Scaling the piece and its squares. Each square's animation is stopped through the square
// itself, so one square can be retargeted without touching the others.
public sealed partial class Block
{
    public const float SINGLE_CHILD_SCALE_TIME = 0.1f;

    /// <summary>The scale each square is at or animating to, in square order.</summary>
    readonly List<float> m_ElementTargetScales = new(10);
    Tween m_ScaleTween;
    Tween m_RotateTween;

    /// <summary>Animates the squares to childScale and the piece to blockScale; onComplete runs when the piece's animation ends.</summary>
    public void ScaleWithChildren(float blockScale, float childScale, float duration, Action onComplete)
    {
        for (int i = 0; i < m_ElementTransforms.Count; i++) ScaleChild(i, childScale, duration);
        m_ScaleTween?.Kill();
        m_ScaleTween = GetCachedTransform().ScaleTo(blockScale, duration);
        if (onComplete != null) m_ScaleTween.OnComplete(onComplete);
    }

    /// <summary>Sets the scales at once, stopping any scale animation.</summary>
    public void SetScaleWithChildren(float blockScale, float childScale)
    {
        for (int i = 0; i < m_ElementTransforms.Count; i++)
        {
            var element = m_ElementTransforms[i];
            Tweens.Kill(element);
            element.localScale = new Vector3(childScale, childScale, 1f);
            m_ElementTargetScales[i] = childScale;
        }
        m_ScaleTween?.Kill();
        GetCachedTransform().localScale = new Vector3(blockScale, blockScale, 1f);
    }

    /// <summary>
    /// Grows or shrinks one square of a held piece (a square over a line that would clear is
    /// shown at full size). Called on every finger move, so a square already heading for that
    /// scale is left alone. A piece in rotate mode that is only being tapped is not touched.
    /// </summary>
    public void ScaleSingleChild(int index, float scale)
    {
        if (m_IsRotateMode && !m_HandMoving) return;
        if (m_ElementTargetScales[index] == scale) return;
        ScaleChild(index, scale, SINGLE_CHILD_SCALE_TIME);
    }

    void ScaleChild(int index, float scale, float duration)
    {
        var element = m_ElementTransforms[index];
        Tweens.Kill(element);
        element.ScaleTo(scale, duration);
        m_ElementTargetScales[index] = scale;
    }

    /// <summary>Ends every animation of the piece, leaving it unturned, so a pooled object starts clean.</summary>
    void StopAnimations()
    {
        m_ScaleTween?.Kill();
        m_RotateTween?.Kill();
        m_ScaleTween = null;
        m_RotateTween = null;
        GetCachedTransform().localEulerZ = 0f;
        foreach (var element in m_ElementTransforms) Tweens.Kill(element);
        foreach (var renderer in m_ElementRenderers) Tweens.Kill(renderer);
    }
}
