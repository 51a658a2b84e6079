using Tessera.Engine.Pooling;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;

namespace Tessera.Core;

/// <summary>
/// A cleared cell breaking: after its place in the wave it bursts in the clearing piece's
/// colour, shrinks and fades, then shows what its data says.
/// </summary>
public sealed class CellBreakState : CellState, IDisposable
{
    static readonly Vector3 EFFECT_SCALE = new(2f, 2f, 1f);

    readonly string m_BreakScaleAnimationId;
    readonly string m_BreakFadeAnimationId;
    readonly GridCoordinate m_Coordinate;
    CancellationTokenSource m_CancelBreak;

    public CellBreakState(GridCell gridCell, CellView cellView) : base(gridCell, cellView)
    {
        m_Coordinate = gridCell.coordinate;
        m_BreakScaleAnimationId = CellAnimationId("break_scale_animation", m_Coordinate);
        m_BreakFadeAnimationId = CellAnimationId("break_fade_animation", m_Coordinate);
    }

    public override void EnterState() => BreakAsync().Forget();

    public override void ExitState()
    {
        // Leaving early (the board is cleared, the cell is filled again) must leave no trace of
        // the break: no late effect, no shrink running on into the next state.
        StopBreak();
        m_GridCell.brokenTypeData = null;
        Tweens.Kill(m_BreakScaleAnimationId, false);
        Tweens.Kill(m_BreakFadeAnimationId, false);
    }

    async Task BreakAsync()
    {
        if (await WaitCancellable(m_GridCell.breakingTime)) return;
        if (m_GridCell.brokenTypeData != null)
        {
            ShowBreakingEffect(m_GridCell.brokenTypeData.type);
            ShrinkAndFade();
            if (await WaitCancellable(GlobalData.BREAK_BLOCK_SCALE_TIME)) return;
        }
        m_GridCell.FillDisplay();
    }

    /// <summary>Waits in game time; true when the state was left meanwhile.</summary>
    Task<bool> WaitCancellable(float seconds)
    {
        m_CancelBreak?.Dispose();
        m_CancelBreak = new CancellationTokenSource();
        return GameTasks.Delay(seconds, m_CancelBreak.Token).SuppressCancellationThrow();
    }

    void StopBreak()
    {
        m_CancelBreak?.Cancel();
        m_CancelBreak?.Dispose();
        m_CancelBreak = null;
    }

    /// <summary>Lets the break's wait go with the cell.</summary>
    public void Dispose() => StopBreak();

    void ShowBreakingEffect(GridElementType type)
    {
        var effect = Pool.Spawn(m_CellView.GetEffectByElementType(type), m_GridCell.VTransform.position);
        effect.transform.localScale = EFFECT_SCALE;
    }

    void ShrinkAndFade()
    {
        m_CellView.cellRendererTransform.ScaleTo(GlobalData.BREAK_BLOCK_TARGET_SCALE, GlobalData.BREAK_BLOCK_SCALE_TIME)
            .SetId(m_BreakScaleAnimationId);
        m_CellView.cellRenderer.FadeTo(0f, GlobalData.BREAK_BLOCK_SCALE_TIME).SetId(m_BreakFadeAnimationId);
    }
}
