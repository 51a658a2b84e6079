using System.Numerics;
using System.Text.Json.Nodes;
using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;

namespace Tessera.Tests.Boosters;

/// <summary>
/// A stage game in the real game, entered as the map enters it, its unlock popup closed by
/// the player, with a finger for the booster buttons and the pieces.
/// </summary>
sealed class BoosterStage
{
    public GameHost game { get; }

    BoosterStage(GameHost game) => this.game = game;

    public BoosterController Boosters => game.Game.m_BoosterController;
    public BlockSpawner Spawner => game.Spawner;

    /// <summary>Opens a stage; a stock, when given, is every booster's; a network, when given, serves the ads.</summary>
    public static BoosterStage Open(int stage, int? stock = null, IAdNetwork ads = null, int screenWidth = 540, int screenHeight = 960)
    {
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 });
        if (stock is { } amount)
            foreach (var key in new[] { BoosterConstants.PREFS_BOOSTER_ROTATE_COUNT, BoosterConstants.PREFS_BOOSTER_MAGIC_COUNT, BoosterConstants.PREFS_BOOSTER_BOMB_COUNT })
                prefs.SetInt(key, amount);
        var game = new GameHost(prefs, ads: ads, screenWidth: screenWidth, screenHeight: screenHeight);
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, stage);
        var opened = new BoosterStage(game);
        if (BoosterController.UnlockedOnStage(stage) != null) opened.CloseUnlockPopup();
        game.StartPlaying();
        return opened;
    }

    public MemoryPreferenceStore Prefs => game.Prefs;

    public void CloseUnlockPopup()
    {
        var popup = Boosters.m_TutorialPopup;
        Assert.True(game.Host.RunUntil(() => popup.isShown && popup.m_ContainerCanvasGroup.alpha >= 1f, 15f), "the unlock popup never showed");
        game.Host.Click(popup.m_CloseButton);
    }

    public BoosterButton Button(BoosterType type) => Boosters.m_Buttons[BoosterController.GetBoosterIndex(type)];

    /// <summary>A finger taps the booster's button.</summary>
    public void Tap(BoosterType type) => TapAt(Button(type).transform.position);

    /// <summary>A finger taps the piece in a slot, without dragging it.</summary>
    public void TapPiece(int slot) => TapAt(Spawner.GetBlock(slot).GetCachedTransform().position);

    void TapAt(Vector3 world)
    {
        game.Host.PressWorld(world with { Z = 0f });
        game.Host.Step(2);
        game.Host.Release();
        game.Host.RunFor(0.3f);
    }

    /// <summary>Empties the board and offers the given shapes (0 = empty slot), resting in their slots.</summary>
    public void Offer(params int[] shapes)
    {
        game.Board.ClearElements();
        var entries = string.Join(",", shapes.Select(id => id > 0
            ? $"{{\"blockAngle\":0,\"type\":3,\"numberId\":{id}}}"
            : "{\"numberId\":-1,\"blockAngle\":0,\"type\":-1}"));
        Spawner.LoadBlocksByJsonNode(JsonNode.Parse($"{{\"blocks\":[{entries}]}}"));
        Spawner.ShowBlocks();
        game.Game.CheckAvailableSpaceForBlocks();
        game.Host.RunFor(1f);
    }

    public void Fill(params (int x, int y)[] cells)
    {
        var colour = game.Game.gridElementTypeSetting.GetDataByType(GridElementType.Blue);
        foreach (var (x, y) in cells) game.Board.GetElement(x, y).FillDataAndUpdateDisplay(colour);
    }

    public int Stock(BoosterType type) => BoosterStock.GetBoosterAmount(type);

    /// <summary>The stock a run killed now would find on disk.</summary>
    public int SavedStock(BoosterType type) =>
        Prefs.Restarted().GetInt(type switch
        {
            BoosterType.ROTATE => BoosterConstants.PREFS_BOOSTER_ROTATE_COUNT,
            BoosterType.MAGIC => BoosterConstants.PREFS_BOOSTER_MAGIC_COUNT,
            _ => BoosterConstants.PREFS_BOOSTER_BOMB_COUNT,
        }, BoosterStock.DEFAULT_AMOUNT);

    /// <summary>How a button looks: "locked", "free", "video", the stock it shows ("X3"), "tried" or "greyed" over another look.</summary>
    public static string Look(BoosterButton button)
    {
        if (button.m_XRenderer.enabled) return "tried";
        string look = button.m_LockRenderer.enabled ? "locked"
            : button.m_UnlimitedRenderer.enabled ? "free"
            : button.m_RewardedVideoRenderer.enabled ? "video"
            : button.m_AmountText.enabled ? button.m_AmountText.text
            : "?";
        return button.m_DisableRendererObject.activeSelf ? "greyed " + look : look;
    }

    public string Looks() => string.Join(",", Boosters.m_Buttons.Select(Look));

    public string Slots() => string.Join(",", Enumerable.Range(0, 3).Select(i => Spawner.GetBlock(i) switch
    {
        Block b => $"{b.id}/{(int)b.blockAngle}",
        BlockBomb => "bomb",
        _ => "-",
    }));

    public int FilledCount() => Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).isFilled);
}
