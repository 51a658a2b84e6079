using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Screens;

// The mode buttons. The stage button stays locked until stage mode opens.
public sealed partial class GUIHome
{
    public void PlayClassic()
    {
        SoundManager.Instance.PlayClick();
        var game = GameManager.Instance;
        game.gameMode = GameMode.CLASSIC;
        game.AsyncEnterGame().Forget();
    }
}
