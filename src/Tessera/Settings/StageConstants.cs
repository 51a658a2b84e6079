namespace Tessera.Settings;

/// <summary>The two stored stage numbers; both read with default 1.</summary>
public static class StageConstants
{
    /// <summary>The highest stage the player has reached.</summary>
    public const string PREFS_CURRENT_STAGE = "prefs_current_stage";

    /// <summary>The stage the next stage game loads.</summary>
    public const string PREFS_LAST_STAGE = "prefs_last_stage";
}
