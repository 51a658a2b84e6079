using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Platform;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Game;

/// <summary>
/// A bot that plays through the real input path: it presses on a slot, drags the piece over
/// the board and releases it, one touch a frame, exactly as a finger would. It picks its drops
/// greedily, and a first game's tutorial it plays on each step's targets; on the home screen it
/// presses the classic button; when a classic game
/// or a stage is lost it presses the game-over screen's replay button, after a won stage the
/// win popup's next button, on the map the play button, and on a booster's unlock popup its
/// play button; on stages it uses a booster when one pays. A house ad card that covers the
/// game it sees through and closes, as a patient player would. Touches it queues in a frame
/// arrive with the next one.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    enum Phase { Idle, Pressing, Dragging, Releasing, Clicking }

    // Closer than this, the piece is where it should be and the finger lets go.
    const float k_ArrivedDistance = 0.04f;
    const int k_MaxDragFrames = 600;
    // A press is delivered with the next frame and handled in that frame's update.
    const int k_PressFrames = 3;

    /// <summary>World units per second the finger travels; 0 moves it in one frame.</summary>
    public float dragSpeed = 14f;

    /// <summary>Frames to rest between two gestures, so a watching player can follow.</summary>
    public int restFrames = 12;

    readonly GreedyMoveFinder m_Finder = new();
    readonly AutoPlayerBoosters m_Boosters = new();
    readonly IReadOnlyList<GridCoordinate>[] m_Pieces = new IReadOnlyList<GridCoordinate>[3];
    Phase m_Phase;
    GreedyMove m_Move;
    Vector2 m_Finger;
    Vector2 m_FingerTarget;
    Vector3 m_PieceTarget;
    int m_Frames;
    // The last frame of the rest after a gesture; counted on the clock, so that frames a host
    // fast-forwards through count as rest too.
    int m_RestEndFrame;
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

    static GameManager Game => GameManager.Instance;

    protected override void Update()
    {
        // The game's scene loads a few frames after the bot joins, behind the intro.
        if (!GameManager.s_InstanceExists) return;
        var game = Game;
        if (game.scoreController != null) bestScore = Math.Max(bestScore, game.scoreController.currentScore);
        CountEnds(game);
        if (game.m_BoosterController != null) m_Boosters.Watch(game.m_BoosterController);
        switch (m_Phase)
        {
            case Phase.Idle: Choose(game); break;
            case Phase.Pressing: StartDrag(game); break;
            case Phase.Dragging: Drag(game); break;
            case Phase.Releasing: FinishDrop(game); break;
            case Phase.Clicking: Touch(m_Finger, TouchPhase.Ended); Rest(); break;
        }
    }

    // Nothing new to count and nothing to press, or still resting: the frame would pass the bot by.
    protected override bool isAtRest
    {
        get
        {
            if (!GameManager.s_InstanceExists) return true;
            var game = Game;
            return m_Phase == Phase.Idle && game.state == m_LastState
                && (game.scoreController == null || game.scoreController.currentScore <= bestScore)
                && (game.m_BoosterController == null || m_Boosters.IsUpToDate(game.m_BoosterController))
                && (IsResting || !HasSomethingToPress(game));
        }
    }

    bool IsResting => Time.frameCount <= m_RestEndFrame;

    void Rest()
    {
        m_Phase = Phase.Idle;
        m_RestEndFrame = Time.frameCount + restFrames;
    }

    static bool HasSomethingToPress(GameManager game) =>
        ShownAdCard() is { } card ? card.dismissButton.IsInteractable() : CanDrop(game) || FindButtonToPress(game) != null;

    static bool CanDrop(GameManager game) => game.state == GameState.Playing && game.input.m_CanTouch && !game.isPlacingBlock;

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
        if (IsResting) return;
        if (ShownAdCard() is { } card)
        {
            // Nothing under the card can be pressed; its way out answers once it has been seen through.
            if (!card.dismissButton.IsInteractable()) return;
            adsClosed++;
            Click(card.dismissButton);
        }
        else if (CanDrop(game))
        {
            if (m_SawEnd || games == 0) { games++; m_SawEnd = false; }
            ReadBoard(game);
            if (m_Boosters.NextTap(game, m_Finder, m_Pieces) is { } tap) TapWorld(tap);
            else if (game.spawner.GetBlock(BlockSpawner.BOMB_SLOT) is BlockBomb) PlanBombDrop(game);
            else PlanDrop(game);
        }
        else if (FindButtonToPress(game) is { } button)
        {
            Click(button);
        }
    }

    // The finger goes down on the button now and comes up in the next frame.
    void Click(Button button) => TapScreen(button.rectTransform.screenRect.center);

    void TapWorld(Vector3 world) => TapScreen(ToScreen(world));

    void TapScreen(Vector2 screen)
    {
        m_Finger = screen;
        Touch(m_Finger, TouchPhase.Began);
        m_Phase = Phase.Clicking;
    }

    static HouseAdCard ShownAdCard() => (PlatformServices.ads as HouseAdNetwork)?.shownCard;

    /// <summary>The button that goes on from where the game stands, once it answers presses.</summary>
    static Button FindButtonToPress(GameManager game)
    {
        var display = game.display;
        var unlock = game.m_BoosterController?.m_TutorialPopup;
        if (unlock != null && Ready(unlock.isShown, unlock.m_ContainerCanvasGroup, unlock.m_CloseButton) is { } play) return play;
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
        var board = game.board;
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
                m_Finder.filled[x, y] = board.GetElement(x, y).isFilled;
        for (int i = 0; i < 3; i++)
            m_Pieces[i] = game.spawner.GetBlock(i) is Block b && b.CanMove() ? b.GetAllGridCoordinates() : null;
    }

    void PlanDrop(GameManager game)
    {
        // A tutorial step accepts only its own targets.
        if (m_Finder.Find(m_Pieces, game.tutorialTargets) is not { } move) return;
        Press(game, move);
    }

    // The bomb goes where its row and column hold the most; it clears both.
    void PlanBombDrop(GameManager game)
    {
        var (x, y) = AutoPlayerBoosters.BombTarget(m_Finder.filled);
        Press(game, new GreedyMove(BlockSpawner.BOMB_SLOT, x, y, 2));
    }

    void Press(GameManager game, GreedyMove move)
    {
        m_Move = move;
        m_Finger = ToScreen(game.spawner.GetBlock(move.slot).GetCachedTransform().position);
        Touch(m_Finger, TouchPhase.Began);
        m_Frames = 0;
        m_Phase = Phase.Pressing;
    }

    // Once the press has picked the piece up, it knows its offset from the finger: aim from there.
    void StartDrag(GameManager game)
    {
        if (!game.input.hasSelectedBlock)
        {
            bool waiting = ++m_Frames <= k_PressFrames;
            Touch(m_Finger, waiting ? TouchPhase.Stationary : TouchPhase.Ended);
            if (!waiting) m_Phase = Phase.Idle;
            return;
        }
        if (game.spawner.GetBlock(m_Move.slot) is not { } piece)
        {
            Touch(m_Finger, TouchPhase.Ended);
            m_Phase = Phase.Idle;
            return;
        }
        m_Frames = 0;
        var cell = game.board.GetElement(m_Move.anchorX, m_Move.anchorY).transform.position;
        var firstSquareOffset = piece.GetAllElementTransforms()[0].localPosition;
        m_PieceTarget = cell - firstSquareOffset;
        var fingerWorld = ToWorld(m_Finger);
        var offset = HeldTarget(piece) - fingerWorld;
        m_FingerTarget = ToScreen(m_PieceTarget - offset);
        m_Phase = Phase.Dragging;
        Drag(game);
    }

    void Drag(GameManager game)
    {
        if (game.spawner.GetBlock(m_Move.slot) is not { } piece)
        {
            m_Phase = Phase.Idle;
            return;
        }
        float maxPixels = dragSpeed <= 0 ? float.MaxValue : dragSpeed / Camera.main.unitsPerPixel * Time.deltaTime;
        var delta = m_FingerTarget - m_Finger;
        m_Finger = delta.Length() <= maxPixels ? m_FingerTarget : m_Finger + Vector2.Normalize(delta) * maxPixels;
        bool arrived = m_Finger == m_FingerTarget && Vector3.Distance(piece.GetCachedTransform().position, m_PieceTarget) < k_ArrivedDistance;
        if (arrived || ++m_Frames > k_MaxDragFrames)
        {
            Touch(m_Finger, TouchPhase.Ended);
            m_Frames = 0;
            m_Phase = Phase.Releasing;
            return;
        }
        Touch(m_Finger, TouchPhase.Moved);
    }

    // The release is delivered this frame and handled in its update, which may come after the
    // bot's own: the slot is looked at a frame later, empty when the drop was accepted.
    void FinishDrop(GameManager game)
    {
        if (m_Frames++ == 0) return;
        if (game.spawner.GetBlock(m_Move.slot) == null || game.isPlacingBlock)
        {
            drops++;
            linesCleared += m_Move.lines;
            m_Boosters.OnDrop();
        }
        Rest();
    }

    // Where the held piece is heading: a piece floats above the finger, the bomb stays under it.
    static Vector3 HeldTarget(IBlock piece) => piece is Block block ? block.targetPosition : ((BlockBomb)piece).targetPosition;

    void Touch(Vector2 screen, TouchPhase phase) => Runtime.Current.Input.QueueTouch(new Touch(0, screen, phase));

    static Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.main.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    static Vector3 ToWorld(Vector2 screen) => Camera.main.ScreenToWorldPoint(new Vector3(screen, 0)) with { Z = 0 };

    /// <summary>
    /// The summary of a run: frames, games, drops, lines cleared, the best score, the mean update
    /// time, the stages won and lost, the highest stage reached, the ad cards closed and the
    /// boosters spent.
    /// </summary>
    public string Summary(int frames, double meanUpdateMilliseconds) =>
        $"autoplay frames={frames} games={games} drops={drops} lines={linesCleared} best={bestScore} " +
        $"update_ms={meanUpdateMilliseconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} " +
        $"stages_won={stagesWon} stages_lost={stagesLost} stage={PrefsUtils.GetInt(StageConstants.PREFS_CURRENT_STAGE, 1)} ads={adsClosed} boosters={boostersSpent}";
}
