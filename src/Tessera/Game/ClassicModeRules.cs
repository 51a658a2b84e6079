using Tessera.Core;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

/// <summary>
/// The endless game: its score, best score, board and pieces live in the preference store so
/// that a game left is resumed. A score is never below 0, so a negative stored one reads as 0.
/// </summary>
public sealed class ClassicModeRules : GameModeRules
{
    public const string PREFS_TALLY = "prefs_classic_tally";

    public override GameMode mode => GameMode.CLASSIC;

    public override int lastScore
    {
        get => Math.Max(0, PrefsUtils.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 0));
        set => PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, value);
    }

    public override int highScore
    {
        get => Math.Max(0, PrefsUtils.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 0));
        set => PrefsUtils.SetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, value);
    }

    public override string boardText
    {
        get => PrefsUtils.GetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, "");
        set => PrefsUtils.SetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, value);
    }

    public override string blocksText
    {
        get => PrefsUtils.GetString(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, "");
        set => PrefsUtils.SetString(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, value);
    }

    public override string tallyText
    {
        get => PrefsUtils.GetString(PREFS_TALLY, "");
        set => PrefsUtils.SetString(PREFS_TALLY, value);
    }

    /// <summary>The saved game, if there is one, is resumed.</summary>
    public override bool SetUpBoard(Board board)
    {
        board.LoadSavedBoard(boardText);
        return true;
    }
}
