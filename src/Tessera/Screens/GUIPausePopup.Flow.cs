using Tessera.Game;
using Tessera.Services;

namespace Tessera.Screens;

// The popup's three ways on. Resuming also closes the popup: the player is back in the game.
public sealed partial class GUIPausePopup
{
    public void Resume()
    {
        GameManager.Instance.display.Resume();
        Hide(null);
    }

    public void Replay()
    {
        SoundManager.Instance.PlayClick();
        Hide(null);
        GameManager.Instance.Replay(true);
    }

    public void GoHome()
    {
        SoundManager.Instance.PlayClick();
        Hide(null);
        GameManager.Instance.BackToHome(true, false);
    }
}
