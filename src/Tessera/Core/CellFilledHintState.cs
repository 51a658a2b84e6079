/*
 * Fades the hint sprite in on the cell's renderer, once or in an endless pulse, under a tween id
 * built from the cell's coordinate, so that ExitState can stop either form with one kill.
 */
using Tessera.Engine.Tweens;
using Tessera.Settings;

namespace Tessera.Core;

/// <summary>An empty cell blinking as the only place where the last piece fits.</summary>
public sealed class CellFilledHintState : CellState
{
    const float FADE_IN_TIME = 1f;
    const float FADE_OUT_TIME = 1.2f;

    readonly string m_LastHighlightAnimationId;

    public CellFilledHintState(GridCell gridCell, CellView cellView) : base(gridCell, cellView)
    {
        m_LastHighlightAnimationId = CellAnimationId("highlight_last_slot", gridCell.coordinate);
    }

    public override void EnterState()
    {
        ShowAtRest(m_CellView.hintSprite);
        // Has to follow ShowAtRest, which sets opaque white; the fade to 1 must start from alpha
        // 0.
        m_CellView.cellRenderer.color = m_CellView.transparentColor;
        // Under reduced motion the hint shows steadily instead of pulsing.
        if (Comfort.reducedMotion)
        {
            m_CellView.cellRenderer.FadeTo(1f, FADE_IN_TIME).SetEase(Ease.OutCubic).SetId(m_LastHighlightAnimationId);
            return;
        }
        // One pulse takes 1 + 1.2 = 2.2 seconds.
        Tweens.Sequence()
            .Append(m_CellView.cellRenderer.FadeTo(1f, FADE_IN_TIME).SetEase(Ease.OutCubic))
            .Append(m_CellView.cellRenderer.FadeTo(0f, FADE_OUT_TIME).SetEase(Ease.InCubic))
            .SetLoops(-1)
            .SetId(m_LastHighlightAnimationId);
    }

    public override void ExitState()
    {
        // Killed before the reset, since a fade still running would overwrite the opaque colour
        // that ShowAtRest restores.
        Tweens.Kill(m_LastHighlightAnimationId);
        ShowAtRest(m_GridCell.typeData?.icon);
    }
}
