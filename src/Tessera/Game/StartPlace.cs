namespace Tessera.Game;

/// <summary>Where the game goes once it has started up.</summary>
public enum StartPlace
{
    /// <summary>The usual choice: a classic game for the first openings, then the home screen.</summary>
    Auto,
    Home,
    Classic,
    Map,
    Stage,
    /// <summary>The daily challenge's game of the day.</summary>
    Daily,
    /// <summary>The statistics screen, over the home screen.</summary>
    Stats,
    /// <summary>One piece to drag on an empty board, on throwaway preferences: for trying the debug panel's values.</summary>
    DragTest,
}
