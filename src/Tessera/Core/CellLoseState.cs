using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;

namespace Tessera.Core;

/// <summary>A cell greyed out by a lost game: a grey overlay fades in above its colour.</summary>
public sealed class CellLoseState : CellState
{
    const float MIN_GRAY_ALPHA = 0.8f;
    const float MAX_GRAY_ALPHA = 1f;
    const float MIN_FADE_TIME = 0.2f;
    const float MAX_FADE_TIME = 0.4f;

    GameObject m_GrayCell;
    Tween m_GrayFade;

    public CellLoseState(GridCell gridCell, CellView cellView) : base(gridCell, cellView) { }

    public GameObject grayCell => m_GrayCell;

    public override void EnterState()
    {
        m_GrayCell = Pool.Spawn(m_CellView.grayCell, m_GridCell.VTransform.position, 0f, m_GridCell.VTransform);
        m_GrayCell.transform.localScale = Vector3.One;
        m_GrayCell.transform.localPosition = Vector3.Zero;
        var renderer = m_GrayCell.GetComponent<SpriteRenderer>();
        renderer.sortingOrder = m_CellView.cellRenderer.sortingOrder + 1;
        renderer.color = m_CellView.transparentColor;
        float alpha = GameRandom.Decor.Range(MIN_GRAY_ALPHA, MAX_GRAY_ALPHA);
        float duration = GameRandom.Decor.Range(MIN_FADE_TIME, MAX_FADE_TIME);
        m_GrayFade = renderer.FadeTo(alpha, duration);
    }

    public override void ExitState()
    {
        // A fade still running would otherwise go on changing the overlay after it is reused.
        m_GrayFade?.Kill();
        m_GrayFade = null;
        Pool.Despawn(m_GrayCell);
        m_GrayCell = null;
    }
}
