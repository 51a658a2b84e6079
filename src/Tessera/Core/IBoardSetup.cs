namespace Tessera.Core;

/// <summary>How the mode being played sets up the board of a game being entered.</summary>
public interface IBoardSetup
{
    /// <summary>True when the board was set up and its colours must be recounted.</summary>
    bool SetUpBoard(Board board);
}
