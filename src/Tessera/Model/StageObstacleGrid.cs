#nullable enable
namespace Tessera.Model;

/// <summary>What happened to an obstacle, in the order the rules did it.</summary>
public enum ObstacleChangeKind
{
    /// <summary>Ice went on a cell: at the start, or frozen by an explosion (<see cref="ObstacleChange.byBomb"/>).</summary>
    IcePlaced = 0,
    /// <summary>A bomb went on a cell with <see cref="ObstacleChange.turns"/> turns.</summary>
    BombPlaced = 1,
    /// <summary>A bomb lost a turn and has <see cref="ObstacleChange.turns"/> left.</summary>
    BombCounted = 2,
    /// <summary>A bomb went off; its cell and neighbours' freezing follows as <see cref="IcePlaced"/>.</summary>
    BombExploded = 3,
    /// <summary>A cleared line broke the ice; the cell stays filled.</summary>
    IceBroken = 4,
    /// <summary>A cleared line took the bomb away harmlessly; the cell is emptied.</summary>
    BombRemoved = 5,
}

public readonly record struct ObstacleChange(ObstacleChangeKind kind, int x, int y, int turns = 0, bool byBomb = false);

/// <summary>
/// The ice and bombs of a stage board kept as masks, for the plain game model: one bit a cell
/// (bit y × 10 + x, as in the board's mask) for the ice, the bombs and the ice that explosions
/// made, and each bomb's turns left. Which cells are filled it asks of the board it sits on. The
/// rules are <see cref="StageObstacleRules"/>'s, the same the game's board runs; every change is
/// told through <see cref="changed"/>, in order.
/// </summary>
public sealed class StageObstacleGrid : IObstacleCells
{
    readonly Func<UInt128> m_Filled;
    readonly int[] m_Turns = new int[StageObstacleRules.CELL_COUNT];
    UInt128 m_Ice;
    UInt128 m_Bombs;
    UInt128 m_FrozenByBomb;

    /// <param name="filledCells">The board's filled cells as they stand when asked, one bit a cell.</param>
    public StageObstacleGrid(Func<UInt128> filledCells)
    {
        m_Filled = filledCells ?? throw new ArgumentNullException(nameof(filledCells));
    }

    /// <summary>Told of every obstacle that is placed, counts down, goes off or breaks.</summary>
    public event Action<ObstacleChange>? changed;

    public UInt128 ice => m_Ice;
    public UInt128 bombs => m_Bombs;
    /// <summary>The cells under ice that an explosion put there, rather than the stage's start.</summary>
    public UInt128 frozenByBomb => m_FrozenByBomb & m_Ice;
    public UInt128 obstacles => m_Ice | m_Bombs;

    public bool IsFilled(int x, int y) => (m_Filled() & StageObstacleRules.BitOf(x, y)) != 0;

    public ObstacleKind ObstacleAt(int x, int y)
    {
        var bit = StageObstacleRules.BitOf(x, y);
        return (m_Bombs & bit) != 0 ? ObstacleKind.Bomb : (m_Ice & bit) != 0 ? ObstacleKind.Ice : ObstacleKind.None;
    }

    /// <summary>The bomb's turns left on the cell; 0 where there is no bomb.</summary>
    public int BombTurnsAt(int x, int y) => ObstacleAt(x, y) == ObstacleKind.Bomb ? m_Turns[StageObstacleRules.IndexOf(x, y)] : 0;

    /// <summary>Takes every obstacle away without a word, as when the board is emptied for a new game.</summary>
    public void Clear()
    {
        m_Ice = m_Bombs = m_FrozenByBomb = 0;
        Array.Clear(m_Turns);
    }

    /// <summary>Starting (or saved) ice on a filled cell.</summary>
    public void PlaceIce(int x, int y)
    {
        Take(x, y);
        m_Ice |= StageObstacleRules.BitOf(x, y);
        changed?.Invoke(new ObstacleChange(ObstacleChangeKind.IcePlaced, x, y));
    }

    public void PlaceBomb(int x, int y, int turns)
    {
        Take(x, y);
        m_Bombs |= StageObstacleRules.BitOf(x, y);
        m_Turns[StageObstacleRules.IndexOf(x, y)] = turns;
        changed?.Invoke(new ObstacleChange(ObstacleChangeKind.BombPlaced, x, y, turns));
    }

    public void CountDownBomb(int x, int y)
    {
        int i = StageObstacleRules.IndexOf(x, y);
        int turns = StageObstacleRules.TurnsAfterCountdown(m_Turns[i]);
        m_Turns[i] = turns;
        changed?.Invoke(new ObstacleChange(ObstacleChangeKind.BombCounted, x, y, turns));
        if (!StageObstacleRules.GoesOff(turns)) return;
        changed?.Invoke(new ObstacleChange(ObstacleChangeKind.BombExploded, x, y));
        StageObstacleRules.Explode(this, x, y);
    }

    public void FreezeByBomb(int x, int y) => Freeze(x, y);

    public void ExplodeBombCell(int x, int y) => Freeze(x, y);

    /// <summary>
    /// A clear of <paramref name="cleared"/> (lines, or the bomb booster's blast) passes over the
    /// obstacles: ice breaks and its cell stays filled, bombs go harmlessly. Gives the cells the
    /// clear empties, the iced ones kept; the board empties them.
    /// </summary>
    public UInt128 ClearCells(UInt128 cleared)
    {
        var emptied = StageObstacleRules.EmptiedByClear(cleared, m_Ice);
        var hit = cleared & (m_Ice | m_Bombs);
        for (int i = 0; hit != 0; i++, hit >>= 1)
        {
            if ((hit & UInt128.One) == 0) continue;
            int x = i % StageObstacleRules.GRID_SIZE, y = i / StageObstacleRules.GRID_SIZE;
            bool wasIce = ObstacleAt(x, y) == ObstacleKind.Ice;
            Take(x, y);
            changed?.Invoke(new ObstacleChange(wasIce ? ObstacleChangeKind.IceBroken : ObstacleChangeKind.BombRemoved, x, y));
        }
        return emptied;
    }

    void Freeze(int x, int y)
    {
        Take(x, y);
        var bit = StageObstacleRules.BitOf(x, y);
        m_Ice |= bit;
        m_FrozenByBomb |= bit;
        changed?.Invoke(new ObstacleChange(ObstacleChangeKind.IcePlaced, x, y, byBomb: true));
    }

    // A cell holds one obstacle at most: whatever stood there goes.
    void Take(int x, int y)
    {
        var keep = ~StageObstacleRules.BitOf(x, y);
        m_Ice &= keep;
        m_Bombs &= keep;
        m_FrozenByBomb &= keep;
        m_Turns[StageObstacleRules.IndexOf(x, y)] = 0;
    }
}
