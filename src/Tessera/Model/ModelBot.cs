#nullable enable
using Tessera.Core;

namespace Tessera.Model;

/// <summary>
/// The bot's choices played straight on a <see cref="GameModel"/>, with no frames and no hand:
/// the same greedy drop the game's bot makes through the mouse (the placement that clears the
/// most lines, then the lowest, then the leftmost, then the first slot).
/// </summary>
public sealed class ModelBot
{
    /// <summary>No game of the bot's lasts anywhere near this many drops; one that does is left unfinished.</summary>
    public const int MAX_DROPS = 100_000;

    readonly GreedyMoveFinder m_Finder = new();
    readonly IReadOnlyList<GridCoordinate>?[] m_Pieces = new IReadOnlyList<GridCoordinate>?[GameModel.SLOT_COUNT];

    /// <summary>Drops the bot made in the last game played.</summary>
    public int drops { get; private set; }

    /// <summary>Lines the bot's drops cleared in the last game, as the bot counts them when it chooses.</summary>
    public int linesCleared { get; private set; }

    /// <summary>Plays the started game until it is won or lost; false when it was still going after <see cref="MAX_DROPS"/>.</summary>
    public bool Play(GameModel game)
    {
        drops = linesCleared = 0;
        while (game.state == ModelState.Playing)
        {
            if (drops >= MAX_DROPS || Next(game) is not { } move) return false;
            if (game.Drop(move.slot, move.anchorX, move.anchorY) == null) return false;
            drops++;
            linesCleared += move.lines;
        }
        return true;
    }

    /// <summary>The drop the bot would make now, or none when no piece fits.</summary>
    public GreedyMove? Next(GameModel game)
    {
        m_Finder.Read(game.board);
        for (int i = 0; i < m_Pieces.Length; i++) m_Pieces[i] = game.Piece(i)?.offsets;
        return m_Finder.Find(m_Pieces);
    }
}
