using Tessera.Engine.Tasks;
using Tessera.Game;

namespace Tessera.Screens;

// The two ways on from a lost classic game: neither saves (the game is over) nor shows an ad.
public sealed partial class GUIClassicGameOver
{
    public void GoHome() => ScreenExits.LeaveThen(Hide, () => GameManager.Instance.BackToHome(false, false)).Forget();

    public void Replay() => ScreenExits.LeaveThen(Hide, () => GameManager.Instance.Replay(false)).Forget();
}
