namespace Tessera.Settings;

/// <summary>
/// The preference keys of the game, apart from the stage and booster keys, and a few fixed
/// numbers shared by the services. Every stored value is read with its default at the read.
/// </summary>
public static class Consts
{
    // Game progress and the saved classic game.
    public const string PREFS_BOARD_SAVED_DATA_CLASSIC_MODE = "prefs_board_saved_data_classic";
    public const string PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE = "prefs_block_saved_data_classic";
    public const string PREFS_LAST_SCORE_CLASSIC_MODE = "prefs_last_score_classic_mode";
    public const string PREFS_HIGH_SCORE_CLASSIC_MODE = "prefs_high_score_classic_mode";
    public const string PREFS_SHOWN_TUTORIAL = "prefs_shown_tutorial";

    // Player settings.
    public const string PREFS_SOUND_SWITCH = "prefs_sound_switch";
    public const string PREFS_MUSIC_SWITCH = "prefs_music_switch";
    public const string PREFS_MUSIC_VOLUME = "prefs_music_volume";
    public const string PREFS_SFX_VOLUME = "prefs_sfx_volume";
    /// <summary>Colour-blind glyphs on the tiles: 1 on, anything else off (the default).</summary>
    public const string PREFS_COLOUR_GLYPHS = "prefs_colour_glyphs";
    /// <summary>The window fills its monitor: 1 on, anything else off (the default).</summary>
    public const string PREFS_FULL_SCREEN = "prefs_full_screen";
    /// <summary>The size of text and buttons, in percent of their designed size: 100 to 200.</summary>
    public const string PREFS_UI_SCALE = "prefs_ui_scale";
    /// <summary>No camera shake and no looping decoration: 1 on, anything else off (the default).</summary>
    public const string PREFS_REDUCED_MOTION = "prefs_reduced_motion";
    /// <summary>Stronger edges and brighter panel text: 1 on, anything else off (the default).</summary>
    public const string PREFS_HIGH_CONTRAST = "prefs_high_contrast";
    /// <summary>The banner strip and the between-game tip cards: 0 off, anything else on (the default).</summary>
    public const string PREFS_TIPS = "prefs_tips";
    /// <summary>The language the player chose in settings, by its code; empty follows the system (the default).</summary>
    public const string PREFS_LANGUAGE = "prefs_language";

    // Where the window stood and how large it was when it was last closed, out of full screen.
    public const string PREFS_WINDOW_X = "prefs_window_x";
    public const string PREFS_WINDOW_Y = "prefs_window_y";
    public const string PREFS_WINDOW_WIDTH = "prefs_window_width";
    public const string PREFS_WINDOW_HEIGHT = "prefs_window_height";

    // Usage counters and dates.
    public const string PREFS_OPENED_GAME_TIME = "prefs_opened_game_time";
    public const string PREFS_LOSED_GAME_TIME = "prefs_losed_game_time";
    public const string PREFS_FIRST_TIME_PLAY_DATE = "prefs_first_time_play_date";
    public const string PREFS_TOTAL_REPLAY_GAME_OVER_TIME_COUNT = "prefs_total_replay_game_over_time_count";
    public const string PREFS_PLAYED_TIME_IN_SECOND_LAST_SESSION = "prefs_played_time_in_second_last_session";
    public const string PREFS_RATING_LOSED_GAME_TIME = "prefs_rating_losed_game_time";
    public const string PREFS_RATING_OPENED_GAME_TIME = "prefs_rating_opened_game_time";
    public const string PREFS_CLICKED_RATE = "prefs_clicked_rate";

    // Local copies of remotely configured values.
    public const string PREFS_CAN_SHOW_TUTORIAL = "prefs_can_show_tutorial";
    public const string PREFS_SHOW_SCORE_ANIMATION = "prefs_show_score_animation";
    public const string PREFS_CAN_SHOW_FIRST_OPEN_ADS = "prefs_can_show_first_open_ads";
    public const string PREFS_CAN_SHOW_LOST_FOCUS_ADS = "prefs_can_show_lost_focus_ads";
    public const string PREFS_BANNER_ADS_TYPE = "prefs_banner_ads_type";
    public const string PREFS_LOADING_TIME = "prefs_loading_time";
    public const string PREFS_LOSED_COUNT_FOR_SHOWING_ADS = "prefs_lose_count_for_showing_ads";
    public const string PREFS_FIT_WITH_SUGGESTION = "prefs_fit_with_suggestion";
    public const string PREFS_BREAKING_LINES_CONDITION_SUGGESTION = "prefs_lines_condition_suggestion";
    public const string PREFS_SHOW_HOME_BY_OPEN_GAME_TIME = "prefs_show_home_by_open_game_time";
    public const string PREFS_BLOCK_FOR_FIT_STRING = "prefs_block_for_fit_string";
    public const string PREFS_SPAWN_BLOCK_GROUPS = "prefs_spawn_block_groups";
    public const string PREFS_SPAWN_ROADMAP = "prefs_spawn_roadmap";
    public const string PREFS_NOTIFICATION_CONTENTS = "prefs_notification_contents";
    public const string PREFS_RATING_RULE_DATA = "prefs_rating_rule_data";

    // Read only, never written by the game: the drag offset of a held piece.
    public const string PREFS_BLOCK_MOVING_OFFSET_TYPE = "prefs_block_moving_offset_type";

    // Reserved: nothing reads or writes these keys, but their names stay taken so that no new
    // setting reuses a key an older store may still hold.
    public const string PREFS_CLICKED_REPLAY_GAME_OVER = "prefs_clicked_replay_game_over";
    public const string PREFS_TOTAL_REPLAY_PAUSE_TIME_COUNT = "prefs_trptc";
    public const string PREFS_DIAMOND_BLOCK_TYPE = "prefs_diamond_block_type";
    public const string PREFS_SPAWN_LOGIC_TYPE = "prefs_spawn_logic_type";

    /// <summary>Seconds after the application starts before the first banner of a first run.</summary>
    public const int DELAY_SHOWING_BANNER_ON_FIRST_TIME = 50;
}
