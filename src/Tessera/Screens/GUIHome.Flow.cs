using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Screens;

// The mode buttons: a classic game at once, the stage map to choose a stage on, the day's
// challenge; the statistics, the settings and quitting.
public sealed partial class GUIHome
{
    public void PlayClassic()
    {
        SoundManager.Instance.PlayClick();
        var game = GameManager.Instance;
        game.gameMode = GameMode.CLASSIC;
        game.isDaily = false;
        game.AsyncEnterGame().Forget();
    }

    /// <summary>The day's challenge: a classic game of its own, seeded from the date.</summary>
    public void PlayDaily()
    {
        SoundManager.Instance.PlayClick();
        GameManager.Instance.LoadDailyMode();
    }

    public void ShowStatistics() => GameManager.Instance.display.m_Statistics.Open();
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
