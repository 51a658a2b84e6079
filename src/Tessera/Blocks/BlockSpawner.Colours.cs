using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>
    /// A colour favoured in proportion to how far its share of the counted squares falls short
    /// of a fair share; colours at or above their share are never chosen. With nothing counted
    /// yet every share is not a number, nothing is chosen, and a uniform colour is taken.
    /// </summary>
    public GridElementType GetRandomBlockType()
    {
        int n = Manager.blockTypeCount;
        var counts = Board.typeCountDictionary;
        float sum = 0f;
        for (int c = 1; c <= n; c++) sum += CountOf(counts, c);
        float fair = 100f / n;

        float total = 0f;
        for (int c = 1; c <= n; c++) total += ColourWeight(CountOf(counts, c), sum, fair);

        float r = total * GameRandom.value;
        for (int c = 1; c <= n; c++)
        {
            float weight = ColourWeight(CountOf(counts, c), sum, fair);
            if (r <= weight) return (GridElementType)c;
            r -= weight;
        }
        Logger.d("Spawner: Can't find a balanced block type ");
        return (GridElementType)GameRandom.Range(1, n + 1);
    }

    static float ColourWeight(int count, float sum, float fair)
    {
        float share = count * 100f / sum;
        return share >= fair ? 0f : fair - share;
    }

    static int CountOf(Dictionary<GridElementType, int> counts, int colour) =>
        counts.TryGetValue((GridElementType)colour, out int count) ? count : 0;

    /// <summary>A spawned piece's squares count towards its colour until the next recount.</summary>
    void AddToTypeCount(GridElementType type, int squares)
    {
        var counts = Board.typeCountDictionary;
        counts[type] = CountOf(counts, (int)type) + squares;
    }
}
