using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Platform;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Stages;

namespace Tessera.Game;

/// <summary>
/// A bot that plays through the real input path, with its hand on the mouse (pressing on a
/// slot, dragging the piece over the board and releasing it, one touch a frame, exactly as a
/// finger would) or on the keyboard alone (picking a piece with its key, moving it with the
/// arrows, dropping it with Enter, pressing buttons through the focus ring). It picks its drops
/// greedily, and a first game's tutorial it plays on each step's targets; on the home screen it
/// presses the classic button; when a classic game
/// or a stage is lost it presses the game-over screen's replay button, after a won stage the
/// win popup's next button, on the map the play button, and on a booster's unlock popup its
/// play button; on stages it uses a booster when one pays. A house ad card that covers the
/// game it sees through and closes, as a patient player would.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>World units per second the finger travels; 0 moves it in one frame.</summary>
    public float dragSpeed = 14f;

    /// <summary>Frames to rest between two gestures, so a watching player can follow.</summary>
    public int restFrames = 12;

    /// <summary>The input path the bot's gestures take.</summary>
    public AutoPlayerInput inputPath = AutoPlayerInput.Mouse;

    readonly GreedyMoveFinder m_Finder = new();
    readonly AutoPlayerBoosters m_Boosters = new();
    readonly IReadOnlyList<GridCoordinate>[] m_Pieces = new IReadOnlyList<GridCoordinate>[3];
    AutoPlayerHand m_Hand;
    // A game ended (lost, or a stage won) since the last one started.
    bool m_SawEnd;
    GameState m_LastState;

    public int games { get; private set; }
    public int drops { get; private set; }
    public int linesCleared { get; private set; }
    public int bestScore { get; private set; }
    public int stagesWon { get; private set; }
    public int stagesLost { get; private set; }
    public int adsClosed { get; private set; }
    public int boostersSpent => m_Boosters.spent;

    protected override void Start()
    {
        m_Hand = inputPath == AutoPlayerInput.Keys
            ? new AutoPlayerKeyboard(dragSpeed, restFrames)
            : new AutoPlayerFinger(dragSpeed, restFrames);
        m_Hand.dropEnded += CountDrop;
    }

    protected override void Update()
    {
        // The game's scene loads a few frames after the bot joins, behind the intro.
        if (!GameManager.s_InstanceExists) return;
        var game = GameManager.Instance;
        if (game.scoreController != null) bestScore = Math.Max(bestScore, game.scoreController.currentScore);
        CountEnds(game);
        if (game.m_BoosterController != null) m_Boosters.Watch(game.m_BoosterController);
        if (m_Hand.isBusy) m_Hand.Step(game);
        else Choose(game);
    }

    // Nothing new to count and nothing to press, or the hand resting: the frame would pass the bot by.
    protected override bool isAtRest
    {
        get
        {
            if (!GameManager.s_InstanceExists) return true;
            var game = GameManager.Instance;
            return !m_Hand.isGesturing && game.state == m_LastState
                && (game.scoreController == null || game.scoreController.currentScore <= bestScore)
                && (game.m_BoosterController == null || m_Boosters.IsUpToDate(game.m_BoosterController))
                && (m_Hand.isResting || !HasSomethingToPress(game));
        }
    }

    static bool HasSomethingToPress(GameManager game) =>
        ShownAdCard() is { } card ? card.dismissButton.IsInteractable() : CanDrop(game) || FindButtonToPress(game) != null;

    // On a stage the turn's end draws the bombs' step and counts them down: the bot lets it come
    // before its next gesture, so that its drops and the draws of the rules keep one order, the
    // order the plain game model plays them in.
    // A piece turned under rotate swings into its angle, and a new set flies in from below the
    // slots, over the booster buttons: on a stage the bot waits for the pieces to stand still, or
    // it would aim with the squares where the swing has them, or press a booster for a piece.
    static bool CanDrop(GameManager game) => game.state == GameState.Playing && game.input.m_CanTouch && !game.isPlacingBlock
        && !(game.gameMode == GameMode.SURVIVAL && (game.isEndingTurn || AnyPieceTurning(game) || !game.spawner.AreBlocksResting()));

    static bool AnyPieceTurning(GameManager game)
    {
        for (int i = 0; i < BlockSpawner.SLOT_COUNT; i++)
            if (game.spawner.GetBlock(i) is Block { isTurning: true }) return true;
        return false;
    }

    void CountEnds(GameManager game)
    {
        var state = game.state;
        if (state == m_LastState) return;
        m_LastState = state;
        if (state != GameState.Win && state != GameState.Lose) return;
        m_SawEnd = true;
        if (state == GameState.Win) stagesWon++;
        else if (game.gameMode == GameMode.SURVIVAL) stagesLost++;
    }

    void Choose(GameManager game)
    {
        if (ShownAdCard() is { } card)
        {
            // Nothing under the card can be pressed; its way out answers once it has been seen through.
            if (!card.dismissButton.IsInteractable()) return;
            adsClosed++;
            m_Hand.Press(game, card.dismissButton);
        }
        else if (CanDrop(game))
        {
            if (m_SawEnd || games == 0) { games++; m_SawEnd = false; }
            ReadBoard(game);
            if (m_Boosters.NextTap(game, m_Finder, m_Pieces) is { } tap) m_Hand.Tap(game, tap);
            else if (game.spawner.GetBlock(BlockSpawner.BOMB_SLOT) is BlockBomb) PlanBombDrop(game);
            else PlanDrop(game);
        }
        else if (FindButtonToPress(game) is { } button)
        {
            m_Hand.Press(game, button);
        }
    }

    static HouseAdCard ShownAdCard() => (PlatformServices.ads as HouseAdNetwork)?.shownCard;

    /// <summary>The button that goes on from where the game stands, once it answers presses.</summary>
    static Button FindButtonToPress(GameManager game)
    {
        var display = game.display;
        var unlock = game.m_BoosterController?.m_TutorialPopup;
        if (unlock != null && Ready(unlock.isShown, unlock.m_ContainerCanvasGroup, unlock.m_CloseButton) is { } play) return play;
        // The statistics (--open stats) stand over home: the bot closes them to get to its games.
        var stats = display.m_Statistics;
        if (stats != null && Ready(stats.isShown, stats.m_ContainerCanvasGroup, stats.m_CloseButton) is { } close) return close;
        switch (game.state)
        {
            case GameState.Lose when game.gameMode == GameMode.CLASSIC:
                return Ready(display.m_ClassicGameOver.isShown, display.m_ClassicGameOver.m_ContainerCanvasGroup, display.m_ClassicGameOver.m_ReplayButton);
            case GameState.Lose:
                return Ready(display.m_LevelGameOver.m_Canvas.enabled, display.m_LevelGameOver.m_ContainerCanvasGroup, display.m_LevelGameOver.m_ReplayButton);
            case GameState.Win:
                return Ready(display.m_Win.isShown, display.m_Win.m_ContainerCanvasGroup, display.m_Win.m_NextButton);
            case GameState.Home when display.m_Home.isShown && !display.isTransitionShown:
                return Ready(display.m_Home.m_ClassicButtonObject);
            case GameState.Map when display.m_Map.isShown && !display.isTransitionShown:
                var stage = display.m_Map.m_Display.m_PlayButton;
                return stage.isActiveAndEnabled && stage.IsInteractable() ? stage : null;
            default:
                return null;
        }
    }

    static Button Ready(GameObject buttonObject) =>
        buttonObject.GetComponent<Button>() is { } button && button.isActiveAndEnabled && button.IsInteractable() ? button : null;

    static Button Ready(bool shown, CanvasGroup group, Button button) =>
        shown && group.interactable && group.alpha >= 1f && button.isActiveAndEnabled && button.IsInteractable() ? button : null;

    void ReadBoard(GameManager game)
    {
        m_Finder.Read(game.board.lines);
        for (int i = 0; i < 3; i++)
            m_Pieces[i] = game.spawner.GetBlock(i) is Block b && b.CanMove() ? b.GetAllGridCoordinates() : null;
    }

    void PlanDrop(GameManager game)
    {
        // A tutorial step accepts only its own targets.
        if (m_Finder.Find(m_Pieces, game.tutorialTargets) is not { } move) return;
        m_Hand.Drop(game, move);
    }

    // The bomb goes where its row and column hold the most; it clears both.
    void PlanBombDrop(GameManager game)
    {
        var (x, y) = AutoPlayerBoosters.BombTarget(m_Finder.board);
        m_Hand.Drop(game, new GreedyMove(BlockSpawner.BOMB_SLOT, x, y, 2));
    }

    // Looked at once the hand has let go: the slot is empty, or its drop under way, when the game took the piece.
    void CountDrop(GameManager game, GreedyMove move)
    {
        if (game.spawner.GetBlock(move.slot) != null && !game.isPlacingBlock) return;
        drops++;
        linesCleared += move.lines;
        m_Boosters.OnDrop();
    }

    /// <summary>
    /// The summary of a run: frames, games, drops, lines cleared, the best score, the mean update
    /// time, the stages won and lost, the highest stage reached, the ad cards closed and the
    /// boosters spent.
    /// </summary>
    public string Summary(int frames, double meanUpdateMilliseconds) =>
        $"autoplay frames={frames} games={games} drops={drops} lines={linesCleared} best={bestScore} " +
        $"update_ms={meanUpdateMilliseconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} " +
        $"stages_won={stagesWon} stages_lost={stagesLost} stage={StageProgress.current} ads={adsClosed} boosters={boostersSpent}";
}
