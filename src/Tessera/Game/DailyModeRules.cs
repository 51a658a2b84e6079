using Tessera.Core;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

/// <summary>
/// The daily challenge's game: classic rules on a board and pieces of its own, kept apart from
/// the saved classic game, which it never reads nor writes. Its save holds for the day it was
/// played on only: on another day it reads as no game, so that each day starts afresh. The
/// best is the best of the day.
/// </summary>
public sealed class DailyModeRules : GameModeRules
{
    public const string PREFS_DAY = "prefs_daily_day";
    public const string PREFS_SCORE = "prefs_daily_score";
    public const string PREFS_BOARD = "prefs_daily_board";
    public const string PREFS_BLOCKS = "prefs_daily_blocks";
    public const string PREFS_TALLY = "prefs_daily_tally";
    public const string PREFS_BEST_DAY = "prefs_daily_best_day";
    public const string PREFS_BEST = "prefs_daily_best";

    public override GameMode mode => GameMode.CLASSIC;

    /// <summary>
    /// The day whose game this is: fixed when the game is entered, so that a game played past
    /// midnight is still saved, recorded and counted as the game of the day it began on.
    /// </summary>
    public DateOnly day { get; set; } = DailyChallenge.today;

    string Today => DailyChallenge.Format(day);

    /// <summary>The stored game is the one of the day played, or none.</summary>
    bool IsToday() => PrefsUtils.GetString(PREFS_DAY, "") == Today;

    // A write on a new day first lets the earlier day's game go, so that none of it mixes in.
    void Claim()
    {
        if (IsToday()) return;
        PrefsUtils.SetString(PREFS_DAY, Today);
        PrefsUtils.SetInt(PREFS_SCORE, 0);
        PrefsUtils.SetString(PREFS_BOARD, "");
        PrefsUtils.SetString(PREFS_BLOCKS, "");
        PrefsUtils.SetString(PREFS_TALLY, "");
    }

    public override int lastScore
    {
        get => IsToday() ? Math.Max(0, PrefsUtils.GetInt(PREFS_SCORE, 0)) : 0;
        set { Claim(); PrefsUtils.SetInt(PREFS_SCORE, value); }
    }

    public override int highScore
    {
        get => PrefsUtils.GetString(PREFS_BEST_DAY, "") == Today ? Math.Max(0, PrefsUtils.GetInt(PREFS_BEST, 0)) : 0;
        set
        {
            PrefsUtils.SetString(PREFS_BEST_DAY, Today);
            PrefsUtils.SetInt(PREFS_BEST, value);
        }
    }

    public override string boardText
    {
        get => IsToday() ? PrefsUtils.GetString(PREFS_BOARD, "") : "";
        set { Claim(); PrefsUtils.SetString(PREFS_BOARD, value); }
    }

    public override string blocksText
    {
        get => IsToday() ? PrefsUtils.GetString(PREFS_BLOCKS, "") : "";
        set { Claim(); PrefsUtils.SetString(PREFS_BLOCKS, value); }
    }

    public override string tallyText
    {
        get => IsToday() ? PrefsUtils.GetString(PREFS_TALLY, "") : "";
        set { Claim(); PrefsUtils.SetString(PREFS_TALLY, value); }
    }

    /// <summary>The day's game, if one is under way, is resumed.</summary>
    public override bool SetUpBoard(Board board)
    {
        board.LoadSavedBoard(boardText);
        return true;
    }
}
