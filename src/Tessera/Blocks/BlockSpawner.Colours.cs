using Tessera.Core;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>A colour favoured where the board's counted squares lack it (see <see cref="PieceSpawning.ChooseColour"/>).</summary>
    public GridElementType GetRandomBlockType()
    {
        Span<int> counts = stackalloc int[m_Spawning.colourCount + 1];
        ReadTypeCounts(counts);
        return m_Spawning.ChooseColour(counts);
    }

    /// <summary>The board's counted squares, colour c at index c.</summary>
    Span<int> ReadTypeCounts(Span<int> counts)
    {
        var board = Board.typeCountDictionary;
        for (int c = 1; c < counts.Length; c++) counts[c] = board.TryGetValue((GridElementType)c, out int count) ? count : 0;
        return counts;
    }

    /// <summary>A spawned piece's squares count towards its colour until the next recount.</summary>
    void AddToTypeCount(GridElementType type, int squares)
    {
        var counts = Board.typeCountDictionary;
        counts[type] = (counts.TryGetValue(type, out int count) ? count : 0) + squares;
    }
}
