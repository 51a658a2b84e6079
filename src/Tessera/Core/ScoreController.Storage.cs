using Tessera.Game;
using Tessera.Services;

namespace Tessera.Core;

/// <summary>
/// The stored classic scores; in stage mode they read as 0 and are never written. A score is
/// never below 0, so a negative value in the file reads as 0.
/// </summary>
public sealed partial class ScoreController
{
    static bool isClassicMode => GameManager.Instance.gameMode == GameMode.CLASSIC;

    public int GetLastScore() => isClassicMode ? Math.Max(0, PrefsUtils.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 0)) : 0;

    public int GetHighScore() => isClassicMode ? Math.Max(0, PrefsUtils.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 0)) : 0;

    public void SetLastScore(int score)
    {
        if (isClassicMode) PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, score);
    }

    public void SetHighScore(int score)
    {
        if (isClassicMode) PrefsUtils.SetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, score);
    }
}
