#nullable enable
namespace Tessera.Model;

/// <summary>
/// What the boosters do to the board. Only the bomb touches it: dropped, it clears every row and
/// every column it covers, filled or empty, whatever it hits scoring as a clear of
/// <see cref="BOMB_SCORED_LINES"/> lines; the cells it passes over lose their data as a cleared
/// line's do (<see cref="StageObstacleRules.StaysFilledWhenCleared"/>: iced cells keep their
/// colour and lose the ice, bombs go harmlessly). Rotate and magic change only the offered
/// pieces: rotate lets each be turned, magic puts a piece of shape <see cref="MAGIC_SHAPE_ID"/>
/// in every slot.
/// </summary>
public static class BoosterEffects
{
    /// <summary>A bomb scores as a clear of this many lines, whatever it blasts.</summary>
    public const int BOMB_SCORED_LINES = 2;
    /// <summary>The shape magic puts in every slot: the single square.</summary>
    public const int MAGIC_SHAPE_ID = 1;

    const int N = StageObstacleRules.GRID_SIZE;

    /// <summary>
    /// The cells the bomb blasts, as cell indices (y × 10 + x) into <paramref name="blast"/>,
    /// emptied first: for each covered cell (an index, in order), its whole row from the left and
    /// then its whole column from the bottom, each cell once, at its first occurrence. The order
    /// is the order the blast's cells are marked in. An index off the board covers nothing.
    /// </summary>
    public static void BombBlast(IReadOnlyList<int> covered, List<int> blast)
    {
        ArgumentNullException.ThrowIfNull(covered);
        ArgumentNullException.ThrowIfNull(blast);
        blast.Clear();
        UInt128 seen = 0;
        for (int i = 0; i < covered.Count; i++)
        {
            if ((uint)covered[i] >= StageObstacleRules.CELL_COUNT) continue;
            int cx = covered[i] % N, cy = covered[i] / N;
            for (int x = 0; x < N; x++) Add(x, cy);
            for (int y = 0; y < N; y++) Add(cx, y);
        }

        void Add(int x, int y)
        {
            var bit = StageObstacleRules.BitOf(x, y);
            if ((seen & bit) != 0) return;
            seen |= bit;
            blast.Add(StageObstacleRules.IndexOf(x, y));
        }
    }

    /// <summary>The cells the bomb blasts as a mask: the rows and the columns of the covered cells (bits past the board's 100 cover nothing).</summary>
    public static UInt128 BombBlastMask(UInt128 covered)
    {
        covered &= (UInt128.One << StageObstacleRules.CELL_COUNT) - 1;
        UInt128 blast = 0;
        for (int i = 0; covered != 0; i++, covered >>= 1)
        {
            if ((covered & UInt128.One) == 0) continue;
            blast |= RowMask(i / N) | ColumnMask(i % N);
        }
        return blast;
    }

    static UInt128 RowMask(int y) => (((UInt128)1 << N) - 1) << (y * N);

    static UInt128 ColumnMask(int x)
    {
        UInt128 column = 0;
        for (int y = 0; y < N; y++) column |= StageObstacleRules.BitOf(x, y);
        return column;
    }
}
