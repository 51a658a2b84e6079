namespace Tessera.Core;

/// <summary>
/// Tuning values shared by the whole program. They are fields rather than constants so that
/// the debug panel can change them while the game runs.
/// </summary>
public static class GlobalData
{
    /// <summary>Speed at which a dragged piece follows the finger.</summary>
    public static float BLOCK_MOVING_SPEED = 2000f;
    public static float BLOCK_START_MOVING_SPEED = 30f;
    /// <summary>Speed of a dropped piece's flight to its cells.</summary>
    public static float BLOCK_PLACED_MOVING_SPEED = 3.75f;
    /// <summary>Speed of a piece going back to its slot.</summary>
    public static float BLOCK_MOVE_BACK_MOVING_SPEED = 100f;
    /// <summary>Speed of new pieces flying into their slots.</summary>
    public static float BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED = 10f;
    /// <summary>Seconds of the scaling of a piece when it is picked up.</summary>
    public static float BLOCK_SCALE_WHEN_SELECTED = 0.05f;
    /// <summary>Seconds of break delay per world unit between a cleared cell and the centre of the clearing.</summary>
    public static float BREAK_TIME_STEP = 0.09f;
    /// <summary>Scale a breaking cell shrinks to.</summary>
    public static float BREAK_BLOCK_TARGET_SCALE = 0f;
    /// <summary>Seconds of a breaking cell's shrink and fade.</summary>
    public static float BREAK_BLOCK_SCALE_TIME = 0.3f;
}
