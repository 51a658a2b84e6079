using Tessera.Engine.Tasks;
using Tessera.Game;

namespace Tessera.Screens;

// The two ways on from a won stage: the next stage, or back to the map. Neither saves (a stage
// is never kept) nor shows an ad (the win has had its chance).
public sealed partial class GUIWin
{
    public void Next() => ScreenExits.LeaveThen(Hide, () => GameManager.Instance.NextStage()).Forget();

    public void Close() => ScreenExits.LeaveThen(Hide, () => GameManager.Instance.BackToMap(false, false)).Forget();
}
