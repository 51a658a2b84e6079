using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Screens;

// The menu's buttons that leave the game in play.
public sealed partial class GUIHeader
{
    /// <summary>Classic mode goes home, saving the game; stage mode goes back to the map. Either may show an ad.</summary>
    public void BackToHome()
    {
        SoundManager.Instance.PlayClick();
        AsyncHideButtons().Forget();
        if (isStageMode) GameManager.Instance.BackToMap(true, true);
        else GameManager.Instance.BackToHome(true, true);
    }

    public void Replay()
    {
        SoundManager.Instance.PlayClick();
        AsyncHideButtons().Forget();
        GameManager.Instance.Replay(true);
    }
}
