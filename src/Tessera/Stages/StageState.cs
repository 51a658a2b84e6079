namespace Tessera.Stages;

/// <summary>How a stage node of the map looks: below, at or above the player's current stage.</summary>
public enum StageState
{
    Played = 0,
    CurrentPlaying = 1,
    NotPlayYet = 2,
}
