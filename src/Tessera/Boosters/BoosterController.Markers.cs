using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Boosters;

// The blinking marks on the cells the dragged bomb would blast.
public sealed partial class BoosterController
{
    /// <summary>No blast is larger than this many cells: a bomb of two rows and two columns blasts 36.</summary>
    public const int BOMB_HIGHLIGHT_CELL_COUNT = 40;

    List<BoosterBombHighlightCell> m_BombHighlightCellAnimations;

    public IReadOnlyList<BoosterBombHighlightCell> bombHighlightCells => m_BombHighlightCellAnimations;

    // Made once for the controller's life, under its own object, and hidden until a bomb is dragged.
    void CreateBombHighlightCells()
    {
        if (m_BombHighlightCellAnimations != null) return;
        m_BombHighlightCellAnimations = new List<BoosterBombHighlightCell>(BOMB_HIGHLIGHT_CELL_COUNT);
        for (int i = 0; i < BOMB_HIGHLIGHT_CELL_COUNT; i++)
        {
            var marker = Pool.Spawn<BoosterBombHighlightCell>(m_BombHighlightCellAnimationTemplate, Vector3.Zero, 0f, transform);
            marker.Hide();
            m_BombHighlightCellAnimations.Add(marker);
        }
    }

    /// <summary>Marks the cells of the blast; marks left over from a larger blast go out.</summary>
    public void HighlightBombCells(List<GridCell> cells)
    {
        if (m_BombHighlightCellAnimations == null) return;
        for (int i = 0; i < m_BombHighlightCellAnimations.Count; i++)
        {
            var marker = m_BombHighlightCellAnimations[i];
            if (i < cells.Count)
            {
                marker.m_Transform.position = cells[i].VTransform.position;
                marker.Show();
            }
            else if (marker.isShowing)
            {
                marker.Hide();
            }
        }
    }

    public void HideHighlightBombCells()
    {
        if (m_BombHighlightCellAnimations == null) return;
        Tweens.Kill(BoosterConstants.BOMB_HIGHLIGHT_CELL_ANIMATION_ID);
        foreach (var marker in m_BombHighlightCellAnimations) marker.Hide();
    }
}
