using Tessera.Engine;

namespace Tessera.Core;

/// <summary>
/// Tuning values shared by the whole game. They are values rather than constants so that the
/// debug panel can change them while the game runs; each world has its own (a change in one
/// host leaves the others alone).
/// </summary>
public static class GlobalData
{
    static GlobalDataValues Values => Runtime.Current.Local<GlobalDataValues>();

    /// <summary>Speed at which a dragged piece follows the finger.</summary>
    public static float BLOCK_MOVING_SPEED { get => Values.BLOCK_MOVING_SPEED; set => Values.BLOCK_MOVING_SPEED = value; }
    public static float BLOCK_START_MOVING_SPEED { get => Values.BLOCK_START_MOVING_SPEED; set => Values.BLOCK_START_MOVING_SPEED = value; }
    /// <summary>Speed of a dropped piece's flight to its cells.</summary>
    public static float BLOCK_PLACED_MOVING_SPEED { get => Values.BLOCK_PLACED_MOVING_SPEED; set => Values.BLOCK_PLACED_MOVING_SPEED = value; }
    /// <summary>Speed of a piece going back to its slot.</summary>
    public static float BLOCK_MOVE_BACK_MOVING_SPEED { get => Values.BLOCK_MOVE_BACK_MOVING_SPEED; set => Values.BLOCK_MOVE_BACK_MOVING_SPEED = value; }
    /// <summary>Speed of new pieces flying into their slots.</summary>
    public static float BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED { get => Values.BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED; set => Values.BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED = value; }
    /// <summary>Seconds of the scaling of a piece when it is picked up.</summary>
    public static float BLOCK_SCALE_WHEN_SELECTED { get => Values.BLOCK_SCALE_WHEN_SELECTED; set => Values.BLOCK_SCALE_WHEN_SELECTED = value; }
    /// <summary>Seconds of break delay per world unit between a cleared cell and the centre of the clearing.</summary>
    public static float BREAK_TIME_STEP { get => Values.BREAK_TIME_STEP; set => Values.BREAK_TIME_STEP = value; }
    /// <summary>Scale a breaking cell shrinks to.</summary>
    public static float BREAK_BLOCK_TARGET_SCALE { get => Values.BREAK_BLOCK_TARGET_SCALE; set => Values.BREAK_BLOCK_TARGET_SCALE = value; }
    /// <summary>Seconds of a breaking cell's shrink and fade.</summary>
    public static float BREAK_BLOCK_SCALE_TIME { get => Values.BREAK_BLOCK_SCALE_TIME; set => Values.BREAK_BLOCK_SCALE_TIME = value; }
}
