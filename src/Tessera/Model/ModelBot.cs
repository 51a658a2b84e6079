#nullable enable

namespace Tessera.Model;

/// <summary>
/// The bot's choices played straight on a <see cref="GameModel"/>, with no frames and no hand:
/// the same choices the game's bot makes through the mouse. Its drop is the placement that
/// clears the most lines, then the lowest, then the leftmost, then the first slot, among the
/// pieces that answer a touch; on a stage it first tries a booster when one pays
/// (<see cref="BoosterPlan"/>), turns the planned piece under rotate, and drops the bomb where
/// its row and column hold the most.
/// </summary>
public sealed class ModelBot
{
    /// <summary>No game of the bot's lasts anywhere near this many drops; one that does is left unfinished.</summary>
    public const int MAX_DROPS = 100_000;

    readonly GreedyMoveFinder m_Finder = new();
    readonly BoosterPlan m_Boosters = new();
    readonly IReadOnlyList<GridCoordinate>?[] m_Pieces = new IReadOnlyList<GridCoordinate>?[GameModel.SLOT_COUNT];

    /// <summary>Drops the bot made in the last game played.</summary>
    public int drops { get; private set; }

    /// <summary>Lines the bot's drops cleared in the last game, as the bot counts them when it chooses (a bomb counts 2).</summary>
    public int linesCleared { get; private set; }

    /// <summary>Plays the started game until it is won or lost; false when it stood still, or was still going after <see cref="MAX_DROPS"/>.</summary>
    public bool Play(GameModel game)
    {
        drops = linesCleared = 0;
        m_Boosters.Reset();
        while (game.state == ModelState.Playing)
        {
            if (drops >= MAX_DROPS || !Step(game)) return false;
        }
        return true;
    }

    /// <summary>One gesture of the bot: a booster tried, a piece turned or a drop; false when it has none to make.</summary>
    bool Step(GameModel game)
    {
        m_Boosters.Watch(game.triedBooster);
        ReadBoard(game);
        if (game.rules.hasBoosters && NextTap(game)) return true;
        GreedyMove? move;
        if (game.Piece(GameModel.BOMB_SLOT) is { isBomb: true })
        {
            var (x, y) = BoosterPlan.BombTarget(m_Finder.board);
            move = new GreedyMove(GameModel.BOMB_SLOT, x, y, BoosterEffects.BOMB_SCORED_LINES);
        }
        else
        {
            move = m_Finder.Find(m_Pieces);
        }
        if (move is not { } drop || game.Drop(drop.slot, drop.anchorX, drop.anchorY) == null) return false;
        drops++;
        linesCleared += drop.lines;
        m_Boosters.OnDrop();
        return true;
    }

    bool NextTap(GameModel game)
    {
        switch (game.triedBooster)
        {
            case null:
                return m_Boosters.Choose(m_Finder, m_Pieces, game.CanTryBooster) is { } type && game.TryBooster(type);
            case BoosterType.ROTATE:
                return m_Boosters.NextTurn(slot => game.Piece(slot) != null) is { } slot && game.TurnPiece(slot);
            default:
                return false;
        }
    }

    void ReadBoard(GameModel game)
    {
        m_Finder.Read(game.board);
        for (int i = 0; i < m_Pieces.Length; i++) m_Pieces[i] = game.IsMovable(i) && game.Piece(i) is { isBomb: false } piece ? piece.offsets : null;
    }

    /// <summary>The drop the bot would make now among the movable pieces, or none when none fits.</summary>
    public GreedyMove? Next(GameModel game)
    {
        ReadBoard(game);
        return m_Finder.Find(m_Pieces);
    }
}
