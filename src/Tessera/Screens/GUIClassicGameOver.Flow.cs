using Tessera.Engine.Tasks;
using Tessera.Game;

namespace Tessera.Screens;

// The two ways on from a lost classic game: neither saves (the game is over) nor shows an ad;
// either may bring the rating popup once the player is on.
public sealed partial class GUIClassicGameOver
{
    public void GoHome() => ScreenExits.LeaveThen(Hide, () => Leave(() => GameManager.Instance.BackToHome(false, false))).Forget();

    public void Replay() => ScreenExits.LeaveThen(Hide, () => Leave(() => GameManager.Instance.Replay(false))).Forget();

    // Leaving a lost game is the moment the rating popup may be offered, once the player is on.
    static void Leave(Action goOn)
    {
        goOn();
        GameManager.Instance.OfferRating();
    }
}
