using System.Text.Json.Nodes;
using Tessera.Core;

namespace Tessera.Blocks;

/// <summary>One slot's element of the saved pieces text.</summary>
public readonly struct SavedBlockEntry
{
    public const string KEY_BLOCKS = "blocks";
    public const string KEY_NUMBER_ID = "numberId";
    public const string KEY_BLOCK_ANGLE = "blockAngle";
    public const string KEY_TYPE = "type";
    /// <summary>The id, colour and angle written for a slot without an ordinary piece.</summary>
    public const int EMPTY_ID = -1;

    public readonly int numberId;
    public readonly int blockAngle;
    public readonly int type;

    public SavedBlockEntry(int numberId, int blockAngle, int type)
    {
        this.numberId = numberId;
        this.blockAngle = blockAngle;
        this.type = type;
    }

    /// <summary>A missing id reads as shape 1, a missing angle and colour as 0.</summary>
    public static SavedBlockEntry Read(JsonNode element) => new(
        SavedGameJson.ReadInt(element, KEY_NUMBER_ID, 1),
        SavedGameJson.ReadInt(element, KEY_BLOCK_ANGLE, 0),
        SavedGameJson.ReadInt(element, KEY_TYPE, 0));

    /// <summary>The entries of the "blocks" array of a pieces text, slot 0 first.</summary>
    public static SavedBlockEntry[] ReadAll(JsonNode dataNode)
    {
        var array = SavedGameJson.ReadArray(dataNode, KEY_BLOCKS);
        var entries = new SavedBlockEntry[array.Count];
        for (int i = 0; i < entries.Length; i++) entries[i] = Read(array[i]);
        return entries;
    }

    /// <summary>A slot's element: an ordinary piece as angle, colour, id; anything else as the empty element.</summary>
    public static JsonObject ToJson(IBlock slot)
    {
        if (slot is Block block)
        {
            return new JsonObject
            {
                [KEY_BLOCK_ANGLE] = (int)block.blockAngle,
                [KEY_TYPE] = (int)block.typeData.type,
                [KEY_NUMBER_ID] = block.id,
            };
        }
        return new JsonObject
        {
            [KEY_NUMBER_ID] = EMPTY_ID,
            [KEY_BLOCK_ANGLE] = 0,
            [KEY_TYPE] = EMPTY_ID,
        };
    }
}
