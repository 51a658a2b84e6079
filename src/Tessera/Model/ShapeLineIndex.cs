#nullable enable
namespace Tessera.Model;

/// <summary>
/// A fixed list of shapes whose rows and columns are filed by the shape their squares make and
/// by the board lines they can lie on, for finding at once every place where one of them
/// completes a line. The search starts from the board's lines and meets only the shapes' rows
/// and columns that match their empty cells, instead of trying each shape in turn: the
/// spawner's fit search keeps one, of every fit shape in every angle.
/// </summary>
public sealed class ShapeLineIndex
{
    const int N = BoardMask.GRID_SIZE;
    const int DIRECTIONS = 2;

    readonly ShapeMask[] m_Shapes;
    // For the rows (0) and the columns (1) of the shapes: each line filed once for every board
    // line it can lie on and the bucket of its squares, with the position of its shape in the
    // list; board line l and bucket b of a direction span entries m_Starts[d][k] to
    // m_Starts[d][k + 1], k = l × 64 + b.
    readonly ShapeLine[][] m_Lines = new ShapeLine[DIRECTIONS][];
    readonly int[][] m_LineShapes = new int[DIRECTIONS][];
    readonly int[][] m_Starts = new int[DIRECTIONS][];

    public ShapeLineIndex(ShapeMask[] shapes)
    {
        m_Shapes = shapes;
        for (int d = 0; d < DIRECTIONS; d++) FileLines(d);
    }

    static int Key(int boardLine, int bucket) => boardLine * BoardLines.PATTERN_BUCKETS + bucket;

    void FileLines(int d)
    {
        bool columns = d == 1;
        var starts = new int[N * BoardLines.PATTERN_BUCKETS + 1];
        ForEachPlace(columns, (key, _, _) => starts[key + 1]++);
        for (int k = 1; k < starts.Length; k++) starts[k] += starts[k - 1];
        var lines = new ShapeLine[starts[^1]];
        var lineShapes = new int[starts[^1]];
        var next = (int[])starts.Clone();
        ForEachPlace(columns, (key, shape, line) =>
        {
            lineShapes[next[key]] = shape;
            lines[next[key]++] = line;
        });
        (m_Lines[d], m_LineShapes[d], m_Starts[d]) = (lines, lineShapes, starts);
    }

    // Visits every line of every shape with squares on it, once for each board line it can lie on.
    void ForEachPlace(bool columns, Action<int, int, ShapeLine> visit)
    {
        for (int s = 0; s < m_Shapes.Length; s++)
        {
            for (int i = 0; i < m_Shapes[s].BoxLines(columns); i++)
            {
                if (m_Shapes[s].LineSquares(columns, i) == 0) continue;
                var line = m_Shapes[s].Line(columns, i);
                int bucket = m_Shapes[s].LineBucket(columns, i);
                for (int boardLine = line.index; boardLine <= line.lastBoardLine; boardLine++) visit(Key(boardLine, bucket), s, line);
            }
        }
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
            var lines = m_Lines[d];
            var lineShapes = m_LineShapes[d];
            var starts = m_Starts[d];
            for (int boardLine = 0; boardLine < N; boardLine++)
            {
                uint filled = board.Line(columns, boardLine);
                if (filled == BoardLines.FULL_LINE) continue;
                int firstEmpty = board.FirstEmpty(columns, boardLine);
                int bucket = BoardLines.PatternBucket(~filled & BoardLines.FULL_LINE);
                int key = Key(boardLine, bucket);
                for (int e = starts[key]; e < starts[key + 1]; e++)
                {
                    int shape = lineShapes[e];
                    ref readonly var mask = ref m_Shapes[shape];
                    if (mask.TryLine(board, columns, lines[e], boardLine, filled, firstEmpty, out int origin) && best.Offer(mask, board, origin, shape))
                        bestShape = shape;
                }
            }
        }
        return bestShape;
    }
}
