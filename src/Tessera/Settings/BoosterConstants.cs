/*
 * Gives three boosters their fixed names and numbers and holds no state; the counts themselves
 * live in the preference store under these keys.
 */
namespace Tessera.Settings;

/// <summary>The boosters' stored stocks, the stages that unlock them and their tween ids.</summary>
public static class BoosterConstants
{
    /// <summary>
    /// Changing a key's text leaves a count saved under the old text unread.
    /// </summary>
    public const string PREFS_BOOSTER_ROTATE_COUNT = "prefs_booster_rotate_count";
    public const string PREFS_BOOSTER_MAGIC_COUNT = "prefs_booster_magic_count";
    public const string PREFS_BOOSTER_BOMB_COUNT = "prefs_booster_bomb_count";

    public const int BOOSTER_ROTATE_STAGE_START = 5;
    public const int BOOSTER_MAGIC_STAGE_START = 11;
    public const int BOOSTER_BOMB_STAGE_START = 16;

    public const string ROTATE_ANIMATION_ID = "booster_rotate_animation_id";
    public const string BOMB_HIGHLIGHT_CELL_ANIMATION_ID = "bomb_highlight_cell_animation_id";
}
