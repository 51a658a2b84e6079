#nullable enable
using Tessera.Engine;

namespace Tessera.Model;

/// <summary>What one slot of a new set gets: the shape's record, its angle and colour, and whether it is the set's fitting piece.</summary>
public readonly record struct PieceChoice(ShapeSpawnRecord shape, BlockAngle angle, GridElementType colour, bool fitted);

/// <summary>
/// The spawner's choices by the spawn roadmap's rules, with nothing on screen: the turn count
/// and the rule it falls under, the shape, angle and colour of each slot, the piece that fits
/// the board best on a fit turn. The game's spawner and the plain model both draw their pieces
/// here, so that the same seed gives the same pieces in either.
/// </summary>
public sealed class PieceSpawning
{
    public const int SLOT_COUNT = 3;
    /// <summary>The 101st draw of a shape is kept even when it breaks the rule's limit.</summary>
    public const int MAX_SHAPE_DRAWS = 101;
    /// <summary>Without a slot list (or a rule) a shape id is drawn from 1 to this bound, excluded.</summary>
    const int DEFAULT_ID_BOUND = 10;
    /// <summary>A game's first set (and a set off the fit turns) has no fit piece.</summary>
    public const int NO_FIT_SLOT = -1;

    readonly IReadOnlyList<ShapeSpawnRecord> m_Records;
    readonly Func<List<SpawnByTurnRule>?> m_Rules;
    readonly Func<Random> m_Random;
    readonly int m_ColourCount;
    readonly Action<string>? m_Note;
    readonly ShapeSpawnRecord?[] m_ById;
    // The fit-list shapes in every available angle, in table then angle order, filed by the
    // shapes of their rows and columns; entry i is shape m_FitShapes[i] in m_FitShapeAngles[i].
    readonly ShapeLineIndex m_FitIndex;
    readonly ShapeSpawnRecord[] m_FitShapes;
    readonly BlockAngle[] m_FitShapeAngles;
    int m_SpawnedCount;

    /// <param name="records">One record per shape, in table order.</param>
    /// <param name="rules">The roadmap's rules as they stand when asked (a fetch may replace them).</param>
    /// <param name="random">The stream a draw comes from, asked at each draw (a daily game takes up a stream of its own).</param>
    /// <param name="colourCount">The piece colours, numbered 1 to this count.</param>
    /// <param name="note">Told, when given, of a draw that had to fall back (the game's debug log).</param>
    public PieceSpawning(IReadOnlyList<ShapeSpawnRecord> records, Func<List<SpawnByTurnRule>?> rules, Func<Random> random, int colourCount, Action<string>? note = null)
    {
        m_Note = note;
        m_Records = records ?? throw new ArgumentNullException(nameof(records));
        m_Rules = rules ?? throw new ArgumentNullException(nameof(rules));
        m_Random = random ?? throw new ArgumentNullException(nameof(random));
        m_ColourCount = colourCount;
        // The draws ask for a record by id up to a hundred times a slot: an id's first record, at hand.
        int maxId = 0;
        foreach (var data in records) maxId = Math.Max(maxId, data.id);
        m_ById = new ShapeSpawnRecord?[maxId + 1];
        for (int i = records.Count - 1; i >= 0; i--)
            if (records[i].id >= 0) m_ById[records[i].id] = records[i];
        var shapes = new List<ShapeMask>();
        var fitShapes = new List<ShapeSpawnRecord>();
        var angles = new List<BlockAngle>();
        foreach (var data in records)
        {
            // A shape without offsets has no place.
            if (!data.canUseForFit || data.childrenCoordinatesByAngleList is not { Count: > 0 }) continue;
            foreach (var angle in data.availableAngles)
            {
                shapes.Add(new ShapeMask(data.GetChildrenCoordinatesByAngle(angle), anchorMustBeEmpty: true));
                fitShapes.Add(data);
                angles.Add(angle);
            }
        }
        m_FitIndex = new ShapeLineIndex(shapes.ToArray());
        m_FitShapes = fitShapes.ToArray();
        m_FitShapeAngles = angles.ToArray();
    }

    public IReadOnlyList<ShapeSpawnRecord> records => m_Records;

    public int colourCount => m_ColourCount;

    /// <summary>Turns offered so far, looped back by an open-ended last rule.</summary>
    public int spawnedCount
    {
        get => m_SpawnedCount;
        set
        {
            m_SpawnedCount = value;
            spawnedCountChanged?.Invoke(value);
        }
    }

    /// <summary>Told the new turn count whenever it changes.</summary>
    public event Action<int>? spawnedCountChanged;

    public SpawnByTurnRule? currentRule { get; private set; }

    /// <summary>The record of a shape id, or none.</summary>
    public ShapeSpawnRecord? GetRecordById(int id) => (uint)id < (uint)m_ById.Length ? m_ById[id] : null;

    /// <summary>
    /// Lets go of what the shapes remember of earlier games (their last angle, their runs), so
    /// that a game seeded on its own draws the same pieces whatever was played before it.
    /// </summary>
    public void ForgetEarlierGames()
    {
        foreach (var data in m_Records)
        {
            data.lastSpawnAngle = BlockAngle.ANGLE_0;
            data.spawnedCountOnARow = 0;
        }
    }

    /// <summary>Back to the state of a spawner that has offered nothing yet: no turn, no rule, every shape's run and angle forgotten and no limit.</summary>
    public void Restart()
    {
        spawnedCount = 0;
        currentRule = null;
        foreach (var data in m_Records)
        {
            data.lastSpawnAngle = BlockAngle.ANGLE_0;
            data.spawnedCountOnARow = 0;
            data.limitSpawnedCountOnARow = -1;
        }
    }

    /// <summary>A new turn: the count goes up and the rule covering it applies.</summary>
    public void StartNewTurn()
    {
        spawnedCount = Counter.Add(m_SpawnedCount, 1);
        UpdateCurrentSpawnRule();
    }

    /// <summary>
    /// A new turn's set after a drop: the turn starts, and on a fit turn one slot, drawn, is
    /// to get the fitting piece (the slot is drawn on every turn); <see cref="NO_FIT_SLOT"/> otherwise.
    /// </summary>
    public int StartSetAfterDrop()
    {
        StartNewTurn();
        bool fitTurn = IsFitTurn();
        int fitSlot = GameRandom.Range(m_Random(), 0, SLOT_COUNT);
        return fitTurn ? fitSlot : NO_FIT_SLOT;
    }

    /// <summary>
    /// Applies the roadmap to the turn count: loops the count back past an open-ended last rule,
    /// then makes the first rule covering the count current and hands its limits to the records.
    /// With no covering rule the current one stays.
    /// </summary>
    public void UpdateCurrentSpawnRule()
    {
        var rules = m_Rules();
        if (rules == null || rules.Count == 0) return;
        LoopBackSpawnedCount(rules[rules.Count - 1]);
        var rule = FindSpawnRule(rules, m_SpawnedCount);
        if (rule == null) return;
        // The same rule hands the records the same limits: only its first turn has more to do.
        if (rule == currentRule && m_SpawnedCount != rule.startTurn) return;
        currentRule = rule;
        ApplySpawnRule(rule);
    }

    /// <summary>An open-ended last rule only marks where the count goes back to its repeat turn.</summary>
    void LoopBackSpawnedCount(SpawnByTurnRule lastRule)
    {
        if (lastRule.endTurn < 0 && m_SpawnedCount >= lastRule.startTurn) spawnedCount = lastRule.repeatOnTurn;
    }

    static SpawnByTurnRule? FindSpawnRule(List<SpawnByTurnRule> rules, int turn)
    {
        foreach (var rule in rules)
            if (rule.startTurn <= turn && turn <= rule.endTurn) return rule;
        return null;
    }

    /// <summary>The counters restart on every application during the rule's first turn.</summary>
    void ApplySpawnRule(SpawnByTurnRule rule)
    {
        bool firstTurn = m_SpawnedCount == rule.startTurn;
        foreach (var data in m_Records)
        {
            data.limitSpawnedCountOnARow = rule.GetSpawnLimitById(data.id);
            if (firstTurn) data.spawnedCountOnARow = 0;
        }
    }

    /// <summary>Every k-th turn of a rule with a fit interval k ≥ 1, its first turn included.</summary>
    public bool IsFitTurn()
    {
        var rule = currentRule;
        if (rule == null || rule.spawnCountForFit < 1) return false;
        return (m_SpawnedCount - rule.startTurn) % rule.spawnCountForFit == 0;
    }

    /// <summary>The shape ids a slot may draw from; none without a current rule.</summary>
    List<int>? GetSlotBlockIds(int slot) => currentRule?.GetBlockIdsForSlot(slot);

    /// <summary>
    /// The piece for one slot: its colour drawn first, then the best line-clearing piece when
    /// asked for and one exists on the board, otherwise a shape drawn from the slot's list within
    /// the rule's limits and an angle for it. <paramref name="colourCounts"/>[c] counts the
    /// squares of colour c (index 0 unused). Call <see cref="Spawned"/> once the piece is made.
    /// </summary>
    public PieceChoice Choose(int slot, bool shouldSpawnFit, ReadOnlySpan<int> colourCounts, in BoardLines board)
    {
        var colour = ChooseColour(colourCounts);
        if (shouldSpawnFit && FindBestFit(board, out var fitShape, out var fitAngle, out _, out _, out _))
            return new PieceChoice(fitShape, fitAngle, colour, fitted: true);
        var data = DrawSpawnData(GetSlotBlockIds(slot));
        return new PieceChoice(data, data.GetRandomAngle(m_Random()), colour, fitted: false);
    }

    /// <summary>A piece of the shape was offered in the angle: its run grows and the rule is applied again.</summary>
    public void Spawned(ShapeSpawnRecord data, BlockAngle angle)
    {
        data.lastSpawnAngle = angle;
        data.spawnedCountOnARow = Counter.Add(data.spawnedCountOnARow, 1);
        UpdateCurrentSpawnRule();
    }

    /// <summary>
    /// Draws shapes until one is within its limit; the last draw stands regardless, and one
    /// that names no shape at all falls back to the table's first shape.
    /// </summary>
    ShapeSpawnRecord DrawSpawnData(List<int>? ids)
    {
        ShapeSpawnRecord? data = null;
        for (int draw = 0; draw < MAX_SHAPE_DRAWS; draw++)
        {
            data = GetRecordById(DrawBlockId(ids));
            if (data != null && data.IsUnderSpawnLimit()) return data;
        }
        return data ?? m_Records[0];
    }

    /// <summary>An id listed twice is twice as likely; an empty list draws from 1 to 9.</summary>
    int DrawBlockId(List<int>? ids) =>
        ids == null || ids.Count == 0 ? GameRandom.Range(m_Random(), 1, DEFAULT_ID_BOUND) : ids[GameRandom.Range(m_Random(), 0, ids.Count)];

    /// <summary>
    /// The fit-list shape, angle and anchor that complete the most lines on the board; between
    /// equal line counts the shape with fewer squares, then the first in the order x, y, table,
    /// angle. A placement that completes no line is never chosen. Allocates nothing.
    /// </summary>
    public bool FindBestFit(in BoardLines board, out ShapeSpawnRecord shape, out BlockAngle angle, out int anchorX, out int anchorY, out int lines)
    {
        int found = m_FitIndex.FindBest(board, out var best);
        shape = found >= 0 ? m_FitShapes[found] : null!;
        angle = found >= 0 ? m_FitShapeAngles[found] : BlockAngle.ANGLE_0;
        anchorX = found >= 0 ? best.anchorX : -1;
        anchorY = found >= 0 ? best.anchorY : -1;
        lines = best.lines;
        return found >= 0;
    }

    /// <summary>
    /// A colour favoured in proportion to how far its share of the counted squares falls short
    /// of a fair share; colours at or above their share are never chosen. With nothing counted
    /// yet every share is not a number, nothing is chosen, and a uniform colour is taken.
    /// </summary>
    public GridElementType ChooseColour(ReadOnlySpan<int> counts)
    {
        int n = m_ColourCount;
        float sum = 0f;
        for (int c = 1; c <= n; c++) sum += counts[c];
        float fair = 100f / n;

        float total = 0f;
        for (int c = 1; c <= n; c++) total += ColourWeight(counts[c], sum, fair);

        var random = m_Random();
        float r = total * GameRandom.Value(random);
        for (int c = 1; c <= n; c++)
        {
            float weight = ColourWeight(counts[c], sum, fair);
            if (r <= weight) return (GridElementType)c;
            r -= weight;
        }
        m_Note?.Invoke("Spawner: Can't find a balanced block type ");
        return (GridElementType)GameRandom.Range(random, 1, n + 1);
    }

    static float ColourWeight(int count, float sum, float fair)
    {
        float share = count * 100f / sum;
        return share >= fair ? 0f : fair - share;
    }
}
