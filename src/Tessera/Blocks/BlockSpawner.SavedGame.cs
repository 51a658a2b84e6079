using System.Text.Json.Nodes;
using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    const string KEY_SPAWNED_COUNT = "spawnedCount";
    const string KEY_ALL_BLOCK_SPAWNED_COUNT = "allBlockSpawnedCount";
    const string KEY_LAST_SPAWNED_ANGLES = "lastSpawnedAngles";

    /// <summary>Stores the slots and the counters of the game; a game without an ordinary piece left stores nothing to restore.</summary>
    public void SaveBlocks() => m_Record.blocksText = GetBlocksDataInString();

    /// <summary>The pieces text: compact JSON, or the empty text when no slot holds an ordinary piece.</summary>
    public string GetBlocksDataInString()
    {
        var root = new JsonObject();
        var entries = new JsonArray();
        root[SavedBlockEntry.KEY_BLOCKS] = entries;
        bool anyBlock = false;
        foreach (var slot in m_Blocks)
        {
            entries.Add((JsonNode)SavedBlockEntry.ToJson(slot));
            anyBlock |= slot is Block;
        }
        root[KEY_SPAWNED_COUNT] = spawnedCount;
        foreach (var data in m_BlockSpawnDatas)
        {
            SavedGameJson.AppendToArray(root, KEY_ALL_BLOCK_SPAWNED_COUNT, data.spawnedCountOnARow);
            SavedGameJson.AppendToArray(root, KEY_LAST_SPAWNED_ANGLES, (int)data.lastSpawnAngle);
        }
        return anyBlock ? Json.Serialize(root) : "";
    }

    /// <summary>Restores a saved game's pieces and counters, or spawns a game's first set.</summary>
    public void LoadSavedBlocks()
    {
        var text = m_Record.blocksText;
        if (!string.IsNullOrEmpty(text) && TryReadSavedBlocks(text, out var root, out var entries))
        {
            RestoreSavedBlocks(root, entries);
            return;
        }
        StartNewTurn();
        FillSlots(NO_FIT_SLOT);
    }

    /// <summary>Reads every value before anything is applied, so that an unreadable text counts as no saved game.</summary>
    static bool TryReadSavedBlocks(string text, out JsonObject root, out SavedBlockEntry[] entries)
    {
        entries = null;
        if (!SavedGameJson.TryParse(text, "pieces", out root)) return false;
        try
        {
            entries = SavedBlockEntry.ReadAll(root);
            SavedGameJson.ReadInt(root, KEY_SPAWNED_COUNT, 0);
            SavedGameJson.ReadIntArray(root, KEY_ALL_BLOCK_SPAWNED_COUNT);
            SavedGameJson.ReadIntArray(root, KEY_LAST_SPAWNED_ANGLES);
            return true;
        }
        catch (FormatException ex)
        {
            Logger.e("Saved pieces are unreadable and are ignored:", ex.Message);
            return false;
        }
    }

    /// <summary>The saved counters are applied after the rule, so they win over its first-turn reset.</summary>
    void RestoreSavedBlocks(JsonObject root, SavedBlockEntry[] entries)
    {
        spawnedCount = SavedGameJson.ReadInt(root, KEY_SPAWNED_COUNT, 0);
        LoadBlocks(entries);
        UpdateCurrentSpawnRule();
        var counts = SavedGameJson.ReadIntArray(root, KEY_ALL_BLOCK_SPAWNED_COUNT);
        if (MatchesSpawnDatas(counts))
            for (int i = 0; i < counts.Length; i++) m_BlockSpawnDatas[i].spawnedCountOnARow = counts[i];
        var angles = SavedGameJson.ReadIntArray(root, KEY_LAST_SPAWNED_ANGLES);
        if (MatchesSpawnDatas(angles))
            for (int i = 0; i < angles.Length; i++) m_BlockSpawnDatas[i].lastSpawnAngle = (BlockAngle)angles[i];
    }

    /// <summary>A counter array written for another shape table is ignored as a whole.</summary>
    bool MatchesSpawnDatas(int[] values) => (values?.Length ?? 0) == m_BlockSpawnDatas.Count;

    /// <summary>Fills the three slots from a parsed pieces text (a saved game or a tutorial step).</summary>
    public void LoadBlocksByJsonNode(JsonNode dataNode) => LoadBlocks(SavedBlockEntry.ReadAll(dataNode));

    /// <summary>
    /// Slots without an entry get a new random piece; an entry without a shape leaves its slot
    /// empty, except that a text with no piece at all still fills the last slot.
    /// </summary>
    void LoadBlocks(SavedBlockEntry[] entries)
    {
        int loaded = 0;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            if (m_Blocks[i] != null)
            {
                ReleaseBlock(m_Blocks[i]);
                m_Blocks[i] = null;
            }
            if (i >= entries.Length)
            {
                m_Blocks[i] = Hide(SpawnRandomBlock(i, false));
                continue;
            }
            var entry = entries[i];
            if (entry.numberId > 0) loaded++;
            else if (i < SLOT_COUNT - 1 || loaded > 0) continue;
            m_Blocks[i] = Hide(RestoreBlock(entry, i));
        }
    }

    /// <summary>A loaded piece keeps its saved id even when the table falls back to another shape; its colour is not counted again.</summary>
    IBlock RestoreBlock(SavedBlockEntry entry, int blockIndex) =>
        CreateBlock(m_NewBlockSetting.GetBlockById(entry.numberId).template, entry.numberId,
            (GridElementType)entry.type, (BlockAngle)entry.blockAngle, GetSpawningPosition(blockIndex));

    /// <summary>The slots' shape ids, slot 0 first, −1 for a slot without an ordinary piece.</summary>
    public string GetBlockIdsInString()
    {
        var ids = new string[SLOT_COUNT];
        for (int i = 0; i < SLOT_COUNT; i++) ids[i] = (m_Blocks[i] is Block block ? block.id : SavedBlockEntry.EMPTY_ID).ToString(CultureInfo.InvariantCulture);
        return string.Join(",", ids);
    }

    void EraseSavedBlocks() => m_Record.blocksText = "";
}
