using Tessera.Engine;
using Tessera.Engine.Tasks;

namespace Tessera.Core;

/// <summary>The end of a lost game on the board: the saved board goes and the cells grey out.</summary>
public sealed partial class Board
{
    const float LOSE_CELL_INTERVAL = 0.05f;

    /// <summary>
    /// Erases the saved board at once, before any wait; with animation, greys the filled
    /// cells one by one in a shuffled order of columns and rows, until the game is left.
    /// </summary>
    public async Task HandleLose(bool withAnimation, CancellationToken token = default)
    {
        m_Record.boardText = "";
        if (!withAnimation) return;
        var random = GameRandom.Decor.CreateGenerator();
        var columns = ShuffledLineOrder(random);
        var rows = ShuffledLineOrder(random);
        foreach (int x in columns)
        {
            foreach (int y in rows)
            {
                var cell = m_Grid[x, y];
                if (!cell.isFilled) continue;
                cell.HandleLose();
                await GameTasks.Delay(LOSE_CELL_INTERVAL, token);
            }
        }
    }

    /// <summary>The numbers 0 to 9 sorted by one random key each; equal keys keep their order.</summary>
    static int[] ShuffledLineOrder(Random random)
    {
        var keys = new int[GRID_SIZE];
        for (int i = 0; i < GRID_SIZE; i++) keys[i] = random.Next();
        return Enumerable.Range(0, GRID_SIZE).OrderBy(i => keys[i]).ToArray();
    }
}
