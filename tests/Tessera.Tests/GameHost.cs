using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Scenes;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Scenes;
using Tessera.Services;

namespace Tessera.Tests;

/// <summary>
/// The real game in a headless host: a fresh world with the game's scenes loaded, stepped at
/// 60 Hz, with a finger that can pick a piece up and carry it onto a cell.
/// </summary>
public sealed class GameHost
{
    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Prefs { get; }

    /// <summary>
    /// A fresh world; <paramref name="remote"/> replaces the unreachable remote configuration
    /// and <paramref name="cloud"/> the cloud services that answer at once, before the first frame.
    /// <paramref name="prepare"/> runs in the fresh world before its scenes load, for what
    /// belongs to the world (a replaced text, a captured log).
    /// </summary>
    public GameHost(MemoryPreferenceStore prefs = null, int seed = 7, IRemoteConfigService remote = null, ICloudServices cloud = null,
        IAdNetwork ads = null, Action prepare = null, int screenWidth = 540, int screenHeight = 960,
        StartDestination open = default)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(seed, Prefs, screenWidth, screenHeight);
        prepare?.Invoke();
        if (remote != null) PlatformServices.remoteConfig = remote;
        if (cloud != null) PlatformServices.cloud = cloud;
        // The intro starts the ads a few frames in, with the network it finds then.
        if (ads != null) PlatformServices.ads = ads;
        GameScenes.Register();
        GameScenes.LoadFirst(open);
        // The intro loads the game's scene behind its loading bar, a few frames in.
        Assert.True(Host.RunUntil(() => SceneManager.IsLoaded(GameScenes.GAMEPLAY), 1f), "the game's scene never loaded");
    }

    public GameManager Game => GameManager.Instance;
    public Board Board => Game.board;
    public BlockSpawner Spawner => Game.spawner;
    public Block Piece(int slot) => Spawner.GetBlock(slot) as Block;

    /// <summary>Runs the start-up until a classic game accepts touches.</summary>
    /// <summary>The real game started on its home screen, its mode buttons shown and the curtain gone.</summary>
    public static GameHost AtHome(MemoryPreferenceStore prefs = null, int width = 540, int height = 960, Action prepare = null)
    {
        var game = new GameHost(prefs, prepare: prepare, screenWidth: width, screenHeight: height);
        game.Game.openOnStart = new StartDestination(StartPlace.Home, 0);
        var home = game.Game.display.m_Home;
        Assert.True(game.Host.RunUntil(() => home.isShown && home.m_ClassicButtonObject.activeSelf && !game.Game.display.m_TransitionImage.enabled, 15f),
            "home never showed");
        game.Host.RunFor(0.5f);
        return game;
    }

    public GameHost StartPlaying()
    {
        Assert.True(Host.RunUntil(() => Game.state == GameState.Playing && Game.input.m_CanTouch, 15f), "the game never started");
        // The new set flies into its slots after the game has started.
        Assert.True(Host.RunUntil(PiecesAtRest, 3f), "the pieces never reached their slots");
        return this;
    }

    /// <summary>A saved classic game that the next start will resume: filled cells and the three slots' shapes.</summary>
    public static MemoryPreferenceStore SavedGame(IEnumerable<(int x, int y)> filled, int[] slotShapes, int score = 0, int highScore = 0)
    {
        var prefs = new MemoryPreferenceStore();
        var grid = string.Join(",", filled.Select(c => $"{{\"coordX\":{c.x},\"coordY\":{c.y},\"type\":1}}"));
        prefs.SetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, $"{{\"grid\":[{grid}],\"placedBlockCount\":0}}");
        var blocks = string.Join(",", slotShapes.Select(id => id > 0
            ? $"{{\"blockAngle\":0,\"type\":3,\"numberId\":{id}}}"
            : "{\"numberId\":-1,\"blockAngle\":0,\"type\":-1}"));
        prefs.SetString(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, $"{{\"blocks\":[{blocks}],\"spawnedCount\":1}}");
        prefs.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, score);
        prefs.SetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, highScore);
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        return prefs;
    }

    public static IEnumerable<(int x, int y)> Row(int y, params int[] exceptX) =>
        Enumerable.Range(0, Board.GRID_SIZE).Where(x => !exceptX.Contains(x)).Select(x => (x, y));

    public bool PiecesAtRest()
    {
        for (int i = 0; i < 3; i++)
        {
            var piece = Piece(i);
            if (piece != null && Vector3.Distance(piece.GetCachedTransform().position, piece.originalPosition) > 1e-3f) return false;
        }
        return true;
    }

    /// <summary>Presses on a slot's piece and waits until the hand holds it.</summary>
    public void PickUp(int slot)
    {
        Host.PressWorld(Piece(slot).GetCachedTransform().position);
        Assert.True(Host.RunUntil(() => Game.input.hasSelectedBlock, 0.5f), "the piece was not picked up");
    }

    /// <summary>Where the finger must be for the held piece's first square to rest over cell (x, y).</summary>
    public Vector3 FingerFor(int slot, int x, int y)
    {
        var piece = Piece(slot);
        var cell = Board.GetElement(x, y).transform.position;
        var pieceTarget = cell - piece.GetAllElementTransforms()[0].localPosition;
        var finger = Camera.main.ScreenToWorldPoint(new Vector3(Runtime.Current.Input.pointerPosition, 0)) with { Z = 0 };
        return pieceTarget - (piece.targetPosition - finger);
    }

    /// <summary>Carries the held piece slowly over cell (x, y) and lets it settle there, still held.</summary>
    public void CarryTo(int slot, int x, int y, int frames = 20)
    {
        Host.DragToWorld(FingerFor(slot, x, y), frames);
        Host.Step(10);
    }

    /// <summary>Picks a piece up, carries it over cell (x, y) and releases it there.</summary>
    public void Drop(int slot, int x, int y)
    {
        PickUp(slot);
        CarryTo(slot, x, y);
        Host.Release();
    }
}
