using Tessera.Engine;
using Tessera.Engine.Tweens;

namespace Tessera.Blocks;

// Scaling the piece and its squares. Each square has its own animation, so one square can be
// retargeted without touching the others; the squares animate after every update, as tweens
// would, but without making one per change.
public sealed partial class Block
{
    public const float SINGLE_CHILD_SCALE_TIME = 0.1f;

    /// <summary>The scale each square is at or animating to, in square order.</summary>
    readonly List<float> m_ElementTargetScales = new(10);
    readonly List<SquareScaleAnimation> m_ElementScaleAnimations = new(10);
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
            m_ElementScaleAnimations[i] = default;
            m_ElementTransforms[i].localScale = new Vector3(childScale, childScale, 1f);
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
        m_ElementScaleAnimations[index] = SquareScaleAnimation.Start(m_ElementTransforms[index], scale, duration);
        m_ElementTargetScales[index] = scale;
    }

    // The squares' scaling only shows: a passed frame counts its time, and the squares show it before the next frame runs.
    protected override bool isAtRest => !AnyScaleAnimationRunning();
    protected override bool canCoast => true;

    protected override void Coast()
    {
        float deltaTime = Time.deltaTime;
        for (int i = 0; i < m_ElementScaleAnimations.Count; i++)
        {
            var animation = m_ElementScaleAnimations[i];
            animation.Count(deltaTime);
            m_ElementScaleAnimations[i] = animation;
        }
    }

    protected override void ShowCoasted()
    {
        for (int i = 0; i < m_ElementScaleAnimations.Count; i++)
        {
            var animation = m_ElementScaleAnimations[i];
            animation.Show();
            m_ElementScaleAnimations[i] = animation;
        }
    }

    bool AnyScaleAnimationRunning()
    {
        foreach (var animation in m_ElementScaleAnimations)
            if (animation.isRunning) return true;
        return false;
    }

    protected override void LateUpdate()
    {
        float deltaTime = Time.deltaTime;
        for (int i = 0; i < m_ElementScaleAnimations.Count; i++)
        {
            var animation = m_ElementScaleAnimations[i];
            if (!animation.isRunning) continue;
            animation.Advance(deltaTime);
            m_ElementScaleAnimations[i] = animation;
        }
    }

    /// <summary>Ends every animation of the piece, leaving it unturned, so a pooled object starts clean.</summary>
    void StopAnimations()
    {
        m_ScaleTween?.Kill();
        m_RotateTween?.Kill();
        m_ScaleTween = null;
        m_RotateTween = null;
        GetCachedTransform().localEulerZ = 0f;
        for (int i = 0; i < m_ElementScaleAnimations.Count; i++) m_ElementScaleAnimations[i] = default;
        foreach (var renderer in m_ElementRenderers) Tweens.Kill(renderer);
    }
}
