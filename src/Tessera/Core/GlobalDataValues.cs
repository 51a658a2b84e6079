namespace Tessera.Core;

/// <summary>One world's tuning values, read and changed through <see cref="GlobalData"/>; each starts at the game's own value.</summary>
public sealed class GlobalDataValues
{
    public float BLOCK_MOVING_SPEED = 2000f;
    public float BLOCK_START_MOVING_SPEED = 30f;
    public float BLOCK_PLACED_MOVING_SPEED = 3.75f;
    public float BLOCK_MOVE_BACK_MOVING_SPEED = 100f;
    public float BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED = 10f;
    public float BLOCK_SCALE_WHEN_SELECTED = 0.05f;
    public float BREAK_TIME_STEP = 0.09f;
    public float BREAK_BLOCK_TARGET_SCALE = 0f;
    public float BREAK_BLOCK_SCALE_TIME = 0.3f;
}
