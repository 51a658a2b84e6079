using Tessera.Model;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Scenes;
using Tessera.Services;
using Tessera.Stages;

namespace Tessera.Simulator;

/// <summary>
/// One game of the real game in a fresh headless world, fast-forwarded, with the bot playing
/// through the finger: a classic game from the start to its loss, or one try of a stage to its
/// win or loss. The player has seen the tutorial; on a stage, the player has reached it (its
/// boosters are unlocked, with the stock a new player has). The bot plays with the mouse
/// alone, so the keyboard's focus ring is switched off: every frame it works out which screen
/// would take the keys, which only the keys read, and without it the same games play at twice
/// the rate.
/// </summary>
public static class BotGame
{
    // The bot's longest games last about a minute; ten minutes in, a game is not ending.
    const int MAX_FRAMES = 10 * 60 * 60;
    // The bot counts a drop a frame or two after its release, while the board may already have decided.
    public const int COUNTING_FRAMES = 3;

    public static GameResult Play(SimulationPlan plan, GameJob job) => Play(plan, job, out _);

    /// <summary>The same, with the board as the game ended.</summary>
    public static GameResult Play(SimulationPlan plan, GameJob job, out FinalBoard board)
    {
        var host = new HeadlessHost(job.seed, PlayerFor(plan, job)) { FastForward = true };
        // Thousands of games would fill the screen with the game's log: only its errors are shown.
        Logger.DebugEnabled = false;
        var open = plan.kind == GameKind.Classic ? new StartDestination(StartPlace.Classic) : new StartDestination(StartPlace.Stage, job.stage);
        var bot = GameScenes.Start(AutoPlayerPace.Fastest, open);
        if (host.RunUntil(() => GameManager.s_InstanceExists && GameManager.Instance.display != null)) GameManager.Instance.display.m_KeyFocus.enabled = false;
        bool ended = host.RunUntil(() => HasEnded(plan.kind), MAX_FRAMES * (float)HeadlessHost.FrameSeconds);
        var game = GameManager.Instance;
        bool won = ended && game.state == GameState.Win;
        var cause = ended && !won && plan.kind == GameKind.Stages ? CauseOfLoss(game) : LossCause.None;
        int score = game.scoreController.currentScore;
        board = FinalBoard.Of(game.board);
        host.Step(COUNTING_FRAMES);
        return new GameResult(job.index, ended, won, score, bot.drops, bot.linesCleared, cause);
    }

    /// <summary>The player's preferences for a game of the plan: the tutorial seen, the roadmap or the stage reached.</summary>
    public static MemoryPreferenceStore PlayerFor(SimulationPlan plan, GameJob job)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        if (plan.kind == GameKind.Classic) prefs.SetString(Consts.PREFS_SPAWN_ROADMAP, plan.roadmaps[job.roadmap].text);
        else prefs.SetInt(StageConstants.PREFS_CURRENT_STAGE, job.stage);
        return prefs;
    }

    static bool HasEnded(GameKind kind)
    {
        if (!GameManager.s_InstanceExists) return false;
        var game = GameManager.Instance;
        return kind == GameKind.Classic
            ? game.gameMode == GameMode.CLASSIC && game.state == GameState.Lose
            : game.gameMode == GameMode.SURVIVAL && game.state is GameState.Win or GameState.Lose;
    }

    /// <summary>See <see cref="LossCause"/>: the offered pieces tried on the board without the bombs' ice, then without any ice.</summary>
    static LossCause CauseOfLoss(GameManager game)
    {
        var finder = new GreedyMoveFinder();
        var pieces = OfferedPieces(game.spawner);
        var board = game.board;
        if (FitsWithout(finder, board, pieces, (x, y) => board.IsFrozenByBomb(x, y))) return LossCause.Bomb;
        if (FitsWithout(finder, board, pieces, (x, y) => board.GetElement(x, y).obstacle is IceObstacle)) return LossCause.Ice;
        return LossCause.Space;
    }

    static IReadOnlyList<GridCoordinate>[] OfferedPieces(BlockSpawner spawner)
    {
        var pieces = new IReadOnlyList<GridCoordinate>[BlockSpawner.SLOT_COUNT];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = spawner.GetBlock(i) is Block b ? b.GetAllGridCoordinates() : null;
        return pieces;
    }

    static bool FitsWithout(GreedyMoveFinder finder, Board board, IReadOnlyList<GridCoordinate>[] pieces, Func<int, int, bool> removed)
    {
        var mask = board.occupancy;
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
                if (removed(x, y)) mask = mask.With(x, y, false);
        finder.board = mask;
        return finder.Find(pieces) != null;
    }
}
