using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Screens;

// The two ways on from a lost classic game: neither saves (the game is over) nor shows an ad.
public sealed partial class GUIClassicGameOver
{
    public void GoHome() => LeaveThen(() => GameManager.Instance.BackToHome(false, false)).Forget();

    public void Replay() => LeaveThen(() => GameManager.Instance.Replay(false)).Forget();

    async Task LeaveThen(Action next)
    {
        SoundManager.Instance.PlayClick();
        await Hide();
        next();
    }
}
