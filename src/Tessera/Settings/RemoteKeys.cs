namespace Tessera.Settings;

/// <summary>
/// Every remote value the game knows, in the order it is read after a fetch. The last one, the
/// rating thresholds, is this game's own addition: the prompt's moment can be tuned remotely
/// like the rest. The numbers' ranges: a banner format is one of the two formats, the loading
/// time at most 30 s (the longest a start may wait for the remote values), the lost games
/// before an interstitial at most 1000, the lines for a suggestion at most the board's 20, the
/// openings before the home screen at most a million (the stored default, "never").
/// </summary>
public static class RemoteKeys
{
    public const string RATING = "rating";

    /// <summary>The longest the start may wait for the remote values, whatever a document asks.</summary>
    public const int MAX_LOADING_SECONDS = 30;

    public static readonly RemoteKey[] All =
    {
        new("show_tutorial", RemoteKind.Boolean, Consts.PREFS_CAN_SHOW_TUTORIAL, "pr_show_tutorial"),
        new("show_score_animation", RemoteKind.Boolean, Consts.PREFS_SHOW_SCORE_ANIMATION, "pr_show_score_animation"),
        new("interstitial_at_open", RemoteKind.Boolean, Consts.PREFS_CAN_SHOW_FIRST_OPEN_ADS, "pr_interstitial_at_open"),
        new("interstitial_lfocus", RemoteKind.Boolean, Consts.PREFS_CAN_SHOW_LOST_FOCUS_ADS, "pr_interstitial_lfocus"),
        new("banner_format", RemoteKind.Integer, Consts.PREFS_BANNER_ADS_TYPE, "pr_banner_format", 0, 1),
        new("loading_time", RemoteKind.Integer, Consts.PREFS_LOADING_TIME, "pr_loading_time", 0, MAX_LOADING_SECONDS),
        new("num_lose_interstitial", RemoteKind.Integer, Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, "pr_num_lose_interstitial", 0, 1000),
        new("fit_with_suggestion", RemoteKind.Boolean, Consts.PREFS_FIT_WITH_SUGGESTION, null),
        new("num_col_break_sugges", RemoteKind.Integer, Consts.PREFS_BREAKING_LINES_CONDITION_SUGGESTION, "pr_num_col_break_sugges", 0, 20),
        new("num_opengame_showhome", RemoteKind.Integer, Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, "pr_num_opengame_showhome", 0, 1000000),
        new("block_for_fit_string", RemoteKind.Text, Consts.PREFS_BLOCK_FOR_FIT_STRING, null),
        new("block_groups", RemoteKind.Text, Consts.PREFS_SPAWN_BLOCK_GROUPS, null),
        new("spawn_roadmap", RemoteKind.Text, Consts.PREFS_SPAWN_ROADMAP, null),
        new("notification", RemoteKind.Text, Consts.PREFS_NOTIFICATION_CONTENTS, null),
        new(RATING, RemoteKind.Text, Consts.PREFS_RATING_RULE_DATA, null),
    };

    /// <summary>The remote key copied into the stored key; false for a stored key no remote value feeds.</summary>
    public static bool TryGetByStored(string stored, out RemoteKey key)
    {
        foreach (var candidate in All)
            if (candidate.stored == stored)
            {
                key = candidate;
                return true;
            }
        key = default;
        return false;
    }
}
