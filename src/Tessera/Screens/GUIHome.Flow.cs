using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Screens;

// The mode buttons: a classic game at once, or the stage map to choose a stage on.
public sealed partial class GUIHome
{
    public void PlayClassic()
    {
        SoundManager.Instance.PlayClick();
        var game = GameManager.Instance;
        game.gameMode = GameMode.CLASSIC;
        game.AsyncEnterGame().Forget();
    }

    public void PlaySurvival()
    {
        SoundManager.Instance.PlayClick();
        GameManager.Instance.EnterMap();
    }
}
