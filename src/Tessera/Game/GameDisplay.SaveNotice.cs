using Tessera.Services;
using Tessera.Settings;
using Tessera.Presentation;
using Tessera.Map;

namespace Tessera.Game;

// Saves happen behind the player's back (each turn, on leaving); when they fail, the player
// is told once, in the game, so that they can free the disk or mend the folder before a
// progress they care about is lost.
public sealed partial class GameDisplay
{
    void ConfigureSaveNotice()
    {
        m_SaveNotice.Configure();
        PrefsUtils.SaveFailed += ShowSaveProblem;
        // A save may already have failed while the game was starting.
        if (PrefsUtils.SaveProblem is { } problem) ShowSaveProblem(problem);
    }

    public void ShowSaveProblem(string problem) => m_SaveNotice.Show(problem);

    protected override void OnDestroyed()
    {
        PrefsUtils.SaveFailed -= ShowSaveProblem;
        Tessera.Languages.Words.Changed -= SayAgain;
        base.OnDestroyed();
    }
}
