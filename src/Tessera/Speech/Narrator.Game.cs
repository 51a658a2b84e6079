/*
 * Turns what happens in a running game into spoken phrases by comparing each frame's state with
 * the state remembered in the fields, then storing the new state. LateUpdate, in the other half of
 * the class, drives it: Subscribe first, then TellDrop, the screens, and WatchGame, which runs the
 * single watchers in turn. Drops are the exception to the comparison: they arrive through the
 * game's event and wait in a field until TellDrop takes them. Phrases go through Say, and Flush
 * joins them into one text in the order they were added, so the order of the calls is the order
 * heard. ForgetGame empties the memory once play stops, which makes the next game be told from its
 * start.
 */
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Languages;
using Tessera.Stages;

namespace Tessera.Speech;

// The game in play: its start, the offered pieces, the piece in hand, the drops, ice and bombs,
// and the board read on request.
public sealed partial class Narrator
{
    /// <summary>
    /// Compared by value, so the same piece object with another id or angle counts as a changed
    /// slot.
    /// </summary>
    readonly record struct SlotPiece(IBlock piece, int id, int angle);

    /// <summary>
    /// For ice, turns is 0 and means nothing; only a bomb counts down.
    /// </summary>
    readonly record struct Obstacle(bool bomb, int turns);

    GameManager m_Subscribed;
    bool m_GameTold;
    int m_LastScore;
    int m_SpawnedCount = -1;
    readonly SlotPiece[] m_Slots = new SlotPiece[BlockSpawner.SLOT_COUNT];
    /// <summary>
    /// The slot whose piece was in hand at the last look, or -1 for none.
    /// </summary>
    int m_HeldSlot = -1;
    GridCoordinate m_Cursor;
    int m_Refused;
    readonly Dictionary<GridCoordinate, Obstacle> m_Obstacles = new();
    /// <summary>
    /// Refilled on each look at the obstacles and compared with m_Obstacles, which holds the
    /// previous look.
    /// </summary>
    readonly Dictionary<GridCoordinate, Obstacle> m_ObstaclesNow = new();
    /// <summary>
    /// Holds one outcome only: a second drop before the next LateUpdate replaces the first.
    /// </summary>
    DropOutcome? m_Dropped;
    IReadOnlyList<GridCoordinate> m_TutorialTargets;
    BoosterType? m_Booster;
    /// <summary>
    /// The value m_DropsSeen had when the booster last changed; a difference between the two means
    /// a drop has happened since.
    /// </summary>
    int m_DropsTold;

    void Subscribe(GameManager game)
    {
        // LateUpdate calls this each frame; without the early return the handler would be added
        // again and each drop counted several times.
        if (m_Subscribed == game) return;
        if (m_Subscribed != null) m_Subscribed.dropped -= OnDropped;
        game.dropped += OnDropped;
        m_Subscribed = game;
    }

    protected override void OnDestroyed()
    {
        // Takes the handler off, so that the game's event no longer holds or calls a destroyed
        // narrator.
        if (m_Subscribed != null) m_Subscribed.dropped -= OnDropped;
        base.OnDestroyed();
    }

    int m_DropsSeen;

    void OnDropped(DropOutcome outcome)
    {
        m_DropsSeen++;
        m_Dropped = outcome;
        // Kept apart from m_Dropped, which is emptied once told, because ScreenText still needs
        // the score when an end screen opens.
        m_LastScore = outcome.score;
    }

    void ForgetGame()
    {
        // m_LastScore is left alone on purpose: an end screen may be told after this reset.
        // TellGame sets it anew.
        m_GameTold = false;
        m_SpawnedCount = -1;
        Array.Clear(m_Slots);
        m_HeldSlot = -1;
        m_Obstacles.Clear();
        m_Dropped = null;
        m_TutorialTargets = null;
        m_Booster = null;
    }

    void WatchGame(GameManager game)
    {
        if (game.state != GameState.Playing) return;
        if (!m_GameTold)
        {
            // Told once the board and the first pieces are in, and no screen over the game has the keys.
            if (!AnyPiece(game) || (m_Focus != null && m_Focus.hasScope)) return;
            TellGame(game);
        }
        // On a game's first frame TellGame has just filled m_Obstacles, so this finds no change,
        // while the slots are still empty in memory and WatchPieces tells the whole offer.
        WatchObstacles(game);
        WatchTutorial(game);
        WatchBooster(game);
        WatchPieces(game);
        WatchHand(game);
        // With no m_Focus the lifted negation gives null, and the fallback true allows the reading
        // keys.
        if (!m_Focus?.hasScope ?? true) ReadOnRequest(game);
    }

    void TellDrop(GameManager game)
    {
        if (m_Dropped is not { } outcome) return;
        // Emptied before the check below, so a drop made before the game was announced is
        // discarded, not told late.
        m_Dropped = null;
        if (!m_GameTold) return;
        int target = game.gameMode == GameMode.SURVIVAL ? game.board.m_CurrentStageInfo.targetScore : 0;
        Say(SpokenPhrases.Dropped(outcome.lines, outcome.points, outcome.score, target));
    }

    static bool AnyPiece(GameManager game)
    {
        for (int i = 0; i < BlockSpawner.SLOT_COUNT; i++)
            if (game.spawner.GetBlock(i) != null) return true;
        return false;
    }

    void TellGame(GameManager game)
    {
        m_GameTold = true;
        ReadObstacles(game.board, m_Obstacles);
        var score = game.scoreController;
        m_LastScore = score.currentScore;
        if (game.gameMode == GameMode.SURVIVAL)
        {
            var info = game.board.m_CurrentStageInfo;
            int ice = m_Obstacles.Count(o => !o.Value.bomb);
            // Sorted by spoken row from the top, then by column, since a dictionary promises no
            // order.
            var bombs = m_Obstacles.Where(o => o.Value.bomb).OrderBy(o => CellOf(o.Key).row).ThenBy(o => o.Key.x)
                .Select(o => (CellOf(o.Key), o.Value.turns)).ToList();
            Say(SpokenPhrases.StageGame(info.stage, info.targetScore, ice, bombs));
        }
        else Say(SpokenPhrases.ClassicGame(score.currentScore, score.highScore));
    }

    /// <summary>A board cell as spoken: columns from 1 at the left, rows from 1 at the top.</summary>
    public static SpokenCell CellOf(GridCoordinate c) => new(c.x + 1, Board.GRID_SIZE - c.y);

    // A new step of the tutorial: what it asks and the cells it marks.
    void WatchTutorial(GameManager game)
    {
        var targets = game.isOnTutorialMode ? game.tutorialTargets : null;
        // Lists are compared by reference, not by content. Leaving the tutorial gives null, which
        // is remembered without a word.
        if (targets == m_TutorialTargets) return;
        m_TutorialTargets = targets;
        // The step's words are kept in English, as the data files write them, and shown in the player's language.
        var message = game.tutorialMessage;
        if (!Words.language.isPseudo) message = Words.OfSource(message);
        if (targets != null) Say(SpokenPhrases.TutorialStep(message, targets.Select(CellOf).ToList()));
    }

    // A booster chosen is told; one spent by a drop goes without a word, the drop says enough.
    void WatchBooster(GameManager game)
    {
        var tried = game.m_BoosterController?.triedBooster;
        if (tried == m_Booster) return;
        // Example: a booster chosen at 4 drops stores 4. If it goes after a fifth drop, 5 differs
        // from 4 and it was spent; if it goes with the count still 4, it was put away and that is
        // told.
        bool spent = tried == null && m_DropsTold != m_DropsSeen;
        m_Booster = tried;
        m_DropsTold = m_DropsSeen;
        if (!spent) Say(SpokenPhrases.Booster(tried));
    }

    // ----- pieces -----

    void WatchPieces(GameManager game)
    {
        var spawner = game.spawner;
        // A new set makes each piece present count as changed, even one equal to what its slot
        // held before.
        bool newSet = spawner.spawnedCount != m_SpawnedCount;
        m_SpawnedCount = spawner.spawnedCount;
        var changed = new List<int>();
        int present = 0;
        for (int slot = 0; slot < BlockSpawner.SLOT_COUNT; slot++)
        {
            var now = SlotOf(spawner.GetBlock(slot));
            if (now.piece != null) present++;
            if (now.piece != null && (newSet || now != m_Slots[slot])) changed.Add(slot);
            // Stored for an empty slot too, so a piece that comes back there is told again.
            m_Slots[slot] = now;
        }
        if (changed.Count == 0) return;
        var told = changed.Select(slot => PieceText(game, slot));
        // With two pieces present and both changed they are told as new; one changed of two, or a
        // lone piece, is told plainly.
        Say(changed.Count == present && present > 1 ? SpokenPhrases.NewPieces(told) : SpokenPhrases.Pieces(told));
    }

    static SlotPiece SlotOf(IBlock piece) => piece switch
    {
        null => default,
        Block block => new SlotPiece(piece, block.id, (int)block.blockAngle),
        _ => new SlotPiece(piece, -1, 0),
    };

    static string PieceText(GameManager game, int slot)
    {
        var piece = game.spawner.GetBlock(slot);
        if (piece is not Block block) return SpokenPhrases.BombPiece(slot);
        var shape = PieceShape.Of(block.GetAllGridCoordinates());
        // The last argument is true when the board has no room for the piece anywhere.
        return SpokenPhrases.Piece(slot, shape, !game.board.CheckIfAvailableForBlock(block));
    }

    // ----- the piece in hand -----

    void WatchHand(GameManager game)
    {
        var keys = game.keys;
        int slot = keys.heldSlot;
        // Checked before the early returns below, since a refusal need not move the cursor or
        // change the slot.
        if (keys.refusedDrops != m_Refused)
        {
            m_Refused = keys.refusedDrops;
            Say(SpokenPhrases.Refused());
        }
        // A piece that was dropped must not be told as put back, hence the tests on its slot, the
        // placing and the held piece.
        if (slot < 0)
        {
            // Let go without a drop: the piece is back in its slot.
            if (m_HeldSlot >= 0 && game.spawner.GetBlock(m_HeldSlot) != null && !game.isPlacingBlock && keys.heldPiece == null
                && game.spawner.GetBlock(m_HeldSlot).CanMove()) Say(SpokenPhrases.PutBack());
            m_HeldSlot = -1;
            return;
        }
        var cursor = keys.cursor;
        if (slot == m_HeldSlot && cursor == m_Cursor) return;
        var hand = HandText(game, keys.heldPiece, cursor);
        // A newly picked piece is described before its position; moving the same piece tells the
        // position alone.
        Say(slot != m_HeldSlot ? SpokenPhrases.Picked(PieceText(game, slot), hand) : hand);
        m_HeldSlot = slot;
        m_Cursor = cursor;
    }

    /// <summary>Where a piece whose first square lies over <paramref name="cursor"/> is, whether it fits, and the lines it would clear.</summary>
    public static string HandText(GameManager game, IBlock piece, GridCoordinate cursor)
    {
        var board = game.board;
        var offsets = piece.GetAllGridCoordinates();
        var cells = offsets.Select(o => new GridCoordinate(cursor.x + o.x, cursor.y + o.y)).ToList();
        // The upper left of the piece's bounding box: cursor (3, 4) with offsets (0, 0), (1, 0),
        // (0, 1) gives (3, 5). The piece itself may leave that cell empty.
        var corner = new GridCoordinate(cells.Min(c => c.x), cells.Max(c => c.y));
        bool onBoard = cells.All(c => Board.IsOnBoard(c.x, c.y));
        if (piece is not Block)
        {
            // The bomb goes anywhere and blasts its row and its column.
            var at = cells[0];
            return SpokenPhrases.Hand(CellOf(at), onBoard, new[] { CellOf(at).row }, new[] { CellOf(at).column });
        }
        // The board test comes first, so GetElement is not asked for cells outside the board.
        bool fits = onBoard && cells.All(c => !board.GetElement(c.x, c.y).isFilled);
        // A tutorial step takes its piece on its marked cells alone.
        if (fits && game.isOnTutorialMode && game.tutorialTargets is { } targets)
            fits = targets.Count == cells.Count && cells.All(targets.Contains);
        var rows = new List<int>();
        var columns = new List<int>();
        if (fits)
        {
            var placed = new HashSet<GridCoordinate>(cells);
            // Counts the piece's own cells as filled, as if it had been dropped. Only rows and
            // columns it touches are tested, as no others can become full through it.
            bool Filled(int x, int y) => placed.Contains(new GridCoordinate(x, y)) || board.GetElement(x, y).isFilled;
            foreach (int y in cells.Select(c => c.y).Distinct())
                if (Enumerable.Range(0, Board.GRID_SIZE).All(x => Filled(x, y))) rows.Add(Board.GRID_SIZE - y);
            foreach (int x in cells.Select(c => c.x).Distinct())
                if (Enumerable.Range(0, Board.GRID_SIZE).All(y => Filled(x, y))) columns.Add(x + 1);
        }
        return SpokenPhrases.Hand(CellOf(corner), fits, rows, columns);
    }

    // ----- ice and bombs -----

    static void ReadObstacles(Board board, Dictionary<GridCoordinate, Obstacle> into)
    {
        into.Clear();
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
            {
                var cell = board.GetElement(x, y);
                if (cell == null) continue;
                switch (cell.obstacle)
                {
                    case BombObstacle bomb: into[new GridCoordinate(x, y)] = new Obstacle(true, bomb.leftTurns); break;
                    case IceObstacle: into[new GridCoordinate(x, y)] = new Obstacle(false, 0); break;
                }
            }
    }

    void WatchObstacles(GameManager game)
    {
        if (game.gameMode != GameMode.SURVIVAL) return;
        ReadObstacles(game.board, m_ObstaclesNow);
        int melted = 0;
        foreach (var (at, was) in m_Obstacles)
        {
            m_ObstaclesNow.TryGetValue(at, out var now);
            // Needed beside the lookup: a missing cell yields a default Obstacle, which equals
            // ice.
            bool still = m_ObstaclesNow.ContainsKey(at);
            // A bomb going from 3 turns to 2 tells the 2; ice in its place means it went off; no
            // obstacle there means it was cleared.
            if (was.bomb)
            {
                if (still && now.bomb && now.turns != was.turns) Say(SpokenPhrases.Bomb(CellOf(at), now.turns));
                else if (still && !now.bomb) Say(SpokenPhrases.BombWentOff(CellOf(at)));
                else if (!still) Say(SpokenPhrases.BombCleared(CellOf(at)));
            }
            else if (!still) melted++;
        }
        foreach (var (at, now) in m_ObstaclesNow)
            if (now.bomb && !m_Obstacles.ContainsKey(at)) Say(SpokenPhrases.Bomb(CellOf(at), now.turns));
        // Melted ice is summed into one phrase, with the ice still left as the second number.
        if (melted > 0) Say(SpokenPhrases.IceMelted(melted, m_ObstaclesNow.Count(o => !o.Value.bomb)));
        m_Obstacles.Clear();
        // Copied entry by entry, because m_ObstaclesNow is cleared and refilled at the next look.
        foreach (var (at, now) in m_ObstaclesNow) m_Obstacles[at] = now;
    }

    // ----- on request -----

    void ReadOnRequest(GameManager game)
    {
        if (Input.GetKeyDown(Key.B)) Say(SpokenPhrases.BoardByRows(Contents(game.board), Board.GRID_SIZE));
        if (Input.GetKeyDown(Key.F)) Say(SpokenPhrases.FilledCells(Contents(game.board)));
        // Reads the spawner afresh, so whether each piece fits is judged against the present
        // board.
        if (Input.GetKeyDown(Key.P))
            Say(SpokenPhrases.Pieces(Enumerable.Range(0, BlockSpawner.SLOT_COUNT).Where(s => game.spawner.GetBlock(s) != null).Select(s => PieceText(game, s))));
    }

    /// <summary>The filled cells of the board, top row first, with their ice and bombs.</summary>
    public static List<SpokenCellContent> Contents(Board board)
    {
        var filled = new List<SpokenCellContent>();
        for (int y = Board.GRID_SIZE - 1; y >= 0; y--)
            for (int x = 0; x < Board.GRID_SIZE; x++)
            {
                var cell = board.GetElement(x, y);
                // Skips unfilled cells before looking at the obstacle, so ice or a bomb is listed
                // only on a filled cell.
                if (cell == null || !cell.isFilled) continue;
                var at = CellOf(new GridCoordinate(x, y));
                filled.Add(cell.obstacle switch
                {
                    BombObstacle bomb => new SpokenCellContent(at, SpokenCellKind.Bomb, bomb.leftTurns),
                    IceObstacle => new SpokenCellContent(at, SpokenCellKind.Ice),
                    _ => new SpokenCellContent(at, SpokenCellKind.Filled),
                });
            }
        return filled;
    }
}
