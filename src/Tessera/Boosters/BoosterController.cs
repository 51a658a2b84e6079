using Tessera.Blocks;
using Tessera.Core;
using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>
/// The rotate, magic and bomb boosters of stage games. A classic game shows no booster
/// buttons, so none can be selected or tried there and nothing is highlighted.
/// </summary>
public sealed class BoosterController : BaseBehaviour
{
    BlockSpawner m_Spawner;
    readonly List<GridCell> m_HighlightedBombCells = new();

    public void Configure(BlockSpawner spawner) => m_Spawner = spawner;

    public void SelectRotate() => SelectBooster(BoosterType.ROTATE);
    public void SelectMagic() => SelectBooster(BoosterType.MAGIC);
    public void SelectBomb() => SelectBooster(BoosterType.BOMB);

    void SelectBooster(BoosterType type)
    {
        // Booster buttons exist only in stage games, which bring their own selection flow.
        Tessera.Engine.Logger.d("BoosterController | No booster to select in this mode:", type);
    }

    public void HighlightBombCells(List<GridCell> cells)
    {
        HideHighlightBombCells();
        m_HighlightedBombCells.AddRange(cells);
    }

    public void HideHighlightBombCells() => m_HighlightedBombCells.Clear();
}
