using Tessera.Model;
using Tessera.Core;
using Tessera.Game;

namespace Tessera.Tests.Game;

/// <summary>
/// The bot's planner as it was written before the occupancy mask, on a grid of booleans, with
/// the bomb booster's aim and the board counts it read the same way: kept as it stood, to
/// check that the planner on the mask chooses the same drops.
/// </summary>
sealed class BoolGridMoveFinder
{
    const int N = Board.GRID_SIZE;
    readonly bool[,] m_Filled = new bool[N, N];
    readonly bool[,] m_Scratch = new bool[N, N];

    /// <summary>Reads the board cell by cell.</summary>
    public void ReadCells(Board board)
    {
        for (int x = 0; x < N; x++)
            for (int y = 0; y < N; y++)
                m_Filled[x, y] = board.GetElement(x, y).isFilled;
    }

    /// <summary>
    /// The best move over the given pieces (null entries are empty or unmovable slots). Given
    /// <paramref name="onlyOn"/>, only a placement that covers exactly those cells counts, as
    /// during a tutorial step.
    /// </summary>
    public GreedyMove? Find(IReadOnlyList<IReadOnlyList<GridCoordinate>> pieces, IReadOnlyList<GridCoordinate> onlyOn = null)
    {
        GreedyMove? best = null;
        int bestLowest = int.MaxValue;
        for (int slot = 0; slot < pieces.Count; slot++)
        {
            var offsets = pieces[slot];
            if (offsets == null) continue;
            for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (!Fits(offsets, x, y) || onlyOn != null && !CoversExactly(offsets, x, y, onlyOn)) continue;
                int lines = LinesCleared(offsets, x, y);
                int lowest = LowestRow(offsets, y);
                if (best is { } b && (lines < b.lines || lines == b.lines && lowest >= bestLowest)) continue;
                best = new GreedyMove(slot, x, y, lines);
                bestLowest = lowest;
            }
        }
        return best;
    }

    // Index loops throughout: a foreach over the interface would box an enumerator per placement tried.
    bool Fits(IReadOnlyList<GridCoordinate> offsets, int x, int y)
    {
        for (int i = 0; i < offsets.Count; i++)
        {
            var o = offsets[i];
            int cx = x + o.x, cy = y + o.y;
            if (cx < 0 || cx >= N || cy < 0 || cy >= N || m_Filled[cx, cy]) return false;
        }
        return true;
    }

    static bool CoversExactly(IReadOnlyList<GridCoordinate> offsets, int x, int y, IReadOnlyList<GridCoordinate> cells)
    {
        if (offsets.Count != cells.Count) return false;
        for (int i = 0; i < offsets.Count; i++)
        {
            var square = new GridCoordinate(x + offsets[i].x, y + offsets[i].y);
            bool found = false;
            for (int j = 0; j < cells.Count && !found; j++) found = cells[j] == square;
            if (!found) return false;
        }
        return true;
    }

    static int LowestRow(IReadOnlyList<GridCoordinate> offsets, int y)
    {
        int lowest = int.MaxValue;
        for (int i = 0; i < offsets.Count; i++) lowest = Math.Min(lowest, y + offsets[i].y);
        return lowest;
    }

    int LinesCleared(IReadOnlyList<GridCoordinate> offsets, int x, int y)
    {
        Array.Copy(m_Filled, m_Scratch, m_Filled.Length);
        for (int i = 0; i < offsets.Count; i++) m_Scratch[x + offsets[i].x, y + offsets[i].y] = true;
        int lines = 0;
        for (int i = 0; i < N; i++)
        {
            bool row = true, column = true;
            for (int j = 0; j < N; j++)
            {
                row &= m_Scratch[j, i];
                column &= m_Scratch[i, j];
            }
            if (row) lines++;
            if (column) lines++;
        }
        return lines;
    }

    /// <summary>The cell whose row and column hold the most filled cells: where the bomb does the most.</summary>
    public (int x, int y) BombTarget()
    {
        (int x, int y) best = (0, 0);
        int bestCount = -1;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                int count = 0;
                for (int i = 0; i < N; i++)
                {
                    if (m_Filled[i, y]) count++;
                    if (i != y && m_Filled[x, i]) count++;
                }
                if (count <= bestCount) continue;
                bestCount = count;
                best = (x, y);
            }
        return best;
    }

    public bool AnyLineOneShort()
    {
        for (int i = 0; i < N; i++)
        {
            int row = 0, column = 0;
            for (int j = 0; j < N; j++)
            {
                if (m_Filled[j, i]) row++;
                if (m_Filled[i, j]) column++;
            }
            if (row == N - 1 || column == N - 1) return true;
        }
        return false;
    }

    public int FilledCount()
    {
        int count = 0;
        foreach (bool cell in m_Filled)
            if (cell) count++;
        return count;
    }
}
