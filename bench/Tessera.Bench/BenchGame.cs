using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Desktop;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Engine.Scenes;
using Tessera.Game;
using Tessera.Scenes;
using Tessera.Services;

namespace Tessera.Bench;

/// <summary>
/// A game running in the headless host as the desktop's headless mode runs it: the same scenes,
/// 60 Hz frames, and the tutorial already seen so that the board is a plain game; a classic
/// game unless another place to start is given.
/// </summary>
public sealed class BenchGame
{
    const int k_Seed = 7;
    const float k_StartUpSeconds = 15f;
    const float k_FlyInSeconds = 3f;

    public HeadlessHost Host { get; }
    public AutoPlayer Bot { get; }

    public BenchGame(AutoPlayerPace? bot = null, StartDestination open = default)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        Host = new HeadlessHost(k_Seed, prefs);
        // The switch is the world's: it is turned off in the fresh one.
        Logger.DebugEnabled = false;
        Bot = GameScenes.Start(bot, open);
        // The intro loads the game's scene a few frames in; asking for the game before that would make an empty one.
        if (!Host.RunUntil(() => SceneManager.IsLoaded(GameScenes.GAMEPLAY), k_StartUpSeconds)) throw new InvalidOperationException("the game's scene never loaded");
        if (!Host.RunUntil(IsPlaying, k_StartUpSeconds)) throw new InvalidOperationException("the game never started");
        // The first set flies into its slots after the game has started.
        if (!Host.RunUntil(PiecesAtRest, k_FlyInSeconds)) throw new InvalidOperationException("the pieces never reached their slots");
    }

    public static GameManager Game => GameManager.Instance;
    public Board Board => Game.board;
    public BlockSpawner Spawner => Game.spawner;

    // Asked before the game's scene is built, the manager would be made bare on an object of its own.
    static bool IsPlaying() => GameManager.s_InstanceExists && Game.state == GameState.Playing && Game.input.m_CanTouch;

    bool PiecesAtRest()
    {
        for (int i = 0; i < BlockSpawner.SLOT_COUNT; i++)
        {
            if (Spawner.GetBlock(i) is Block piece && Vector3.Distance(piece.GetCachedTransform().position, piece.originalPosition) > 1e-3f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Ends the bot's session as a player ends theirs: at a moment when it holds no piece and
    /// nothing is under way, it stops, and a fresh classic game is begun through replay. The
    /// pools keep all that the session made.
    /// </summary>
    public void StopBotAndReplay()
    {
        if (!Host.RunUntil(() => IsPlaying() && !Game.input.hasSelectedBlock, k_StartUpSeconds)) throw new InvalidOperationException("the bot never paused");
        Bot.enabled = false;
        Game.Replay(false);
        if (!Host.RunUntil(() => Game.state == GameState.Replaying, k_FlyInSeconds) || !Host.RunUntil(IsPlaying, k_StartUpSeconds))
            throw new InvalidOperationException("the replayed game never started");
        if (!Host.RunUntil(PiecesAtRest, k_FlyInSeconds)) throw new InvalidOperationException("the pieces never reached their slots");
    }

    /// <summary>Presses on the piece of a slot and waits until the hand holds it.</summary>
    public void PickUp(int slot)
    {
        var piece = (Block)Spawner.GetBlock(slot);
        Host.PressWorld(piece.GetCachedTransform().position);
        if (!Host.RunUntil(() => Game.input.hasSelectedBlock, 0.5f)) throw new InvalidOperationException("the piece was not picked up");
    }

    /// <summary>
    /// Fills the lowest rows but for one shaft and the rightmost column but for its top cell, as
    /// shown on the board: many placements then complete a line or two.
    /// </summary>
    public void FillNearlyFullLines()
    {
        var colour = Game.gridElementTypeSetting.GetDataByType(GridElementType.Blue);
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
                if (IsInNearlyFullLine(x, y)) Board.GetElement(x, y).FillDataAndUpdateDisplay(colour);
        Game.CheckAvailableSpaceForBlocks();
    }

    /// <summary>
    /// Sets the board to one of the benchmark fills, as shown on the board, and greys the pieces
    /// that no longer fit; a scattered fill is the same on every run.
    /// </summary>
    public void Fill(BenchBoard fill)
    {
        Board.ClearElements();
        if (fill == BenchBoard.NearlyFullLines)
        {
            FillNearlyFullLines();
            return;
        }
        var colour = Game.gridElementTypeSetting.GetDataByType(GridElementType.Red);
        var random = new Random(k_Seed);
        double share = fill == BenchBoard.Scattered30 ? 0.3 : fill == BenchBoard.Scattered60 ? 0.6 : 0;
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
                if (random.NextDouble() < share) Board.GetElement(x, y).FillDataAndUpdateDisplay(colour);
        Game.CheckAvailableSpaceForBlocks();
    }

    const int k_FilledRows = 4;
    const int k_Shaft = 4;

    static bool IsInNearlyFullLine(int x, int y) =>
        y < k_FilledRows ? x != k_Shaft : x == Board.GRID_SIZE - 1 && y < Board.GRID_SIZE - 1;

    /// <summary>The screen point over the centre of a cell.</summary>
    public Vector2 ScreenOverCell(int x, int y) => Host.WorldToScreen(Board.GetElement(x, y).transform.position);
}
