using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Services;

namespace Tessera.Game;

/// <summary>
/// The bot's use of the boosters of a stage through the game's buttons: the choices are
/// <see cref="BoosterPlan"/>'s (the model bot makes the same), read from the game's booster
/// buttons and stock. An empty stock it refills with a video when one is loaded. Under rotate
/// it turns the chosen piece with taps before dropping it; under magic and the bomb the bot's
/// drop spends the booster.
/// </summary>
public sealed class AutoPlayerBoosters
{
    readonly BoosterPlan m_Plan = new();

    /// <summary>Boosters spent: each one tried that the game then took back as used.</summary>
    public int spent => m_Plan.spent;

    /// <summary>Follows the booster the game tries (see <see cref="BoosterPlan.Watch"/>).</summary>
    public void Watch(BoosterController boosters) => m_Plan.Watch(boosters.triedBooster);

    /// <summary>Whether <see cref="Watch"/> would find nothing new.</summary>
    public bool IsUpToDate(BoosterController boosters) => m_Plan.IsUpToDate(boosters.triedBooster);

    /// <summary>The bot dropped a piece: a booster may be tapped again.</summary>
    public void OnDrop() => m_Plan.OnDrop();

    /// <summary>
    /// Where to tap before the next drop: a booster's button, or a piece to turn; none when the
    /// next gesture is a drop. <paramref name="finder"/> holds the board as it stands and
    /// <paramref name="pieces"/> the movable pieces as they lie.
    /// </summary>
    public AutoPlayerTap? NextTap(GameManager game, GreedyMoveFinder finder, IReadOnlyList<IReadOnlyList<GridCoordinate>> pieces)
    {
        if (game.gameMode != GameMode.SURVIVAL) return null;
        var boosters = game.m_BoosterController;
        switch (boosters.triedBooster)
        {
            case null:
                return m_Plan.Choose(finder, pieces, type => IsOffered(boosters, type)) is { } type
                    ? AutoPlayerTap.Booster(BoosterController.GetBoosterIndex(type))
                    : null;
            case BoosterType.ROTATE:
                return m_Plan.NextTurn(slot => game.spawner.GetBlock(slot) is Block) is { } turn ? AutoPlayerTap.Piece(turn) : null;
            default:
                return null;
        }
    }

    /// <summary>A booster can be had: it answers a tap and there is one in stock, or a video to earn one.</summary>
    static bool IsOffered(BoosterController boosters, BoosterType type) =>
        boosters.m_Buttons[BoosterController.GetBoosterIndex(type)].canUse
        && (BoosterStock.GetBoosterAmount(type) > 0 || AdsManager.Instance.IsVideoLoaded());

    /// <summary>The cell whose row and column hold the most filled cells: where the bomb does the most.</summary>
    public static (int x, int y) BombTarget(BoardMask board) => BoosterPlan.BombTarget(board);

    /// <summary>Some row or column lacks a single cell: a single square would clear it.</summary>
    internal static bool AnyLineOneShort(BoardMask board) => BoosterPlan.AnyLineOneShort(new BoardLines(board));

    /// <summary>The same, read from lines already kept.</summary>
    internal static bool AnyLineOneShort(in BoardLines lines) => BoosterPlan.AnyLineOneShort(lines);
}
