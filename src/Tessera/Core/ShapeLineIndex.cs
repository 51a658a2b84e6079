namespace Tessera.Core;

/// <summary>
/// A fixed list of shapes whose rows and columns are filed by the bucket of the shape their
/// squares make, for finding at once every place where one of them completes a line. The
/// search starts from the board's lines and meets only the shapes' rows and columns that
/// match their empty cells, instead of trying each shape in turn: the spawner's fit search
/// keeps one of its fit shapes in every angle.
/// </summary>
public sealed class ShapeLineIndex
{
    const int N = Board.GRID_SIZE;
    const int DIRECTIONS = 2;

    readonly ShapeMask[] m_Shapes;
    // For the rows (0) and the columns (1) of the shapes: entries shape × 10 + line, grouped by
    // bucket; bucket b of a direction spans entries m_Starts[d][b] to m_Starts[d][b + 1].
    readonly int[][] m_Entries = new int[DIRECTIONS][];
    readonly int[][] m_Starts = new int[DIRECTIONS][];

    public ShapeLineIndex(ShapeMask[] shapes)
    {
        m_Shapes = shapes;
        for (int d = 0; d < DIRECTIONS; d++) (m_Entries[d], m_Starts[d]) = FileLines(columns: d == 1);
    }

    (int[] entries, int[] starts) FileLines(bool columns)
    {
        var starts = new int[BoardLines.PATTERN_BUCKETS + 1];
        ForEachLine(columns, (bucket, _) => starts[bucket + 1]++);
        for (int b = 0; b < BoardLines.PATTERN_BUCKETS; b++) starts[b + 1] += starts[b];
        var entries = new int[starts[^1]];
        var next = (int[])starts.Clone();
        ForEachLine(columns, (bucket, entry) => entries[next[bucket]++] = entry);
        return (entries, starts);
    }

    void ForEachLine(bool columns, Action<int, int> visit)
    {
        for (int s = 0; s < m_Shapes.Length; s++)
            for (int i = 0; i < m_Shapes[s].BoxLines(columns); i++)
                if (m_Shapes[s].LineSquares(columns, i) != 0) visit(m_Shapes[s].LineBucket(columns, i), s * N + i);
    }

    /// <summary>
    /// The best place of any of the shapes for clearing lines, ranked as <see cref="LinePlacement"/>
    /// ranks them, the earlier shape winning between equal places; returns the position of its
    /// shape in the list, or −1 when no shape completes a line anywhere.
    /// </summary>
    public int FindBest(in BoardLines board, out LinePlacement best)
    {
        best = new LinePlacement();
        int bestShape = -1;
        for (int d = 0; d < DIRECTIONS; d++)
        {
            bool columns = d == 1;
            var entries = m_Entries[d];
            var starts = m_Starts[d];
            for (int line = 0; line < N; line++)
            {
                uint empty = ~board.Line(columns, line) & BoardLines.FULL_LINE;
                if (empty == 0) continue;
                int bucket = BoardLines.PatternBucket(empty);
                for (int e = starts[bucket]; e < starts[bucket + 1]; e++)
                {
                    int shape = entries[e] / N;
                    ref readonly var mask = ref m_Shapes[shape];
                    if (mask.TryLine(board, columns, entries[e] % N, line, out int origin) && best.Offer(mask, board, origin, shape))
                        bestShape = shape;
                }
            }
        }
        return bestShape;
    }
}
