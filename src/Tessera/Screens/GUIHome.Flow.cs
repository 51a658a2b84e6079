using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Screens;

// The mode buttons: a classic game at once, or the stage map to choose a stage on; the settings and quitting.
public sealed partial class GUIHome
{
    public void PlayClassic()
    {
        SoundManager.Instance.PlayClick();
        var game = GameManager.Instance;
        game.gameMode = GameMode.CLASSIC;
        game.AsyncEnterGame().Forget();
    }

    public void OpenSettings()
    {
        if (GameManager.s_InstanceExists) GameManager.Instance.display.m_Settings.Open();
    }

    /// <summary>Quit, or Escape, on home: the game asks first.</summary>
    public void AskQuit()
    {
        if (GameManager.s_InstanceExists && isShown) GameManager.Instance.display.m_QuitConfirm.Ask();
    }

    public void PlaySurvival()
    {
        SoundManager.Instance.PlayClick();
        GameManager.Instance.EnterMap();
    }
}
