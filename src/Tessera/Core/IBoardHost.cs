namespace Tessera.Core;

/// <summary>
/// What the board needs of the game it is played in: the colour table, the drops counted
/// since the last new obstacle (its saved text carries the count), a bomb going off and the
/// sound of breaking ice. The game manager gives it; the board is handed it as it is built.
/// </summary>
public interface IBoardHost
{
    GridElementTypeSetting gridElementTypeSetting { get; }
    int blockTypeCount { get; }
    int placedBlockCount { get; set; }
    void ExplodeBomb(GridCoordinate coord);
    void PlayBreakIce();
}
