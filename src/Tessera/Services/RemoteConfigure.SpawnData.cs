using System.Text.Json.Nodes;
using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Resources;
using Tessera.Settings;

namespace Tessera.Services;

// The spawner's lists, rebuilt from the stored texts once at start-up. A stored text that is
// empty is first filled from the text shipped with the game (and saved); a text that cannot be
// read is logged and gives an empty list, so the spawner falls back to its plain draw.
public sealed partial class RemoteConfigure
{
    public const string DEFAULT_BLOCK_FOR_FIT_STRING = "2,3,4,5,6,7,8,9,18,10,11,12,13,14,15,16";
    public const string BLOCK_GROUP_DATA_RESOURCE = "block_group_data";
    public const string ROADMAP_DATA_RESOURCE = "roadmap_data";

    List<BlockGroup> m_BlockGroups = new();
    /// <summary>The roadmap's rules, in text order.</summary>
    public List<SpawnByTurnRule> spawnRules = new();
    public int spawnRuleId;
    /// <summary>The shape ids a fitting piece may be made of.</summary>
    public List<int> canFitBlockIdArray = new();

    public List<BlockGroup> blockGroups => m_BlockGroups;

    public void FetchBlockSpawningData()
    {
        FetchCanFitBlockIdArray();
        FetchBlockGroups();
        FetchSpawnRules();
    }

    public void FetchCanFitBlockIdArray()
    {
        canFitBlockIdArray = new List<int>();
        var text = PrefsUtils.GetString(Consts.PREFS_BLOCK_FOR_FIT_STRING, DEFAULT_BLOCK_FOR_FIT_STRING);
        if (string.IsNullOrEmpty(text)) return;
        AppendIds(text, canFitBlockIdArray);
    }

    public void FetchBlockGroups()
    {
        m_BlockGroups = new List<BlockGroup>();
        var text = ReadStoredText(Consts.PREFS_SPAWN_BLOCK_GROUPS, BLOCK_GROUP_DATA_RESOURCE);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            m_BlockGroups = SpawnDataReader.ReadGroups(text);
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            Logger.e("Spawn data: unreadable block groups:", ex.Message);
            m_BlockGroups.Clear();
        }
    }

    /// <summary>The roadmap; with no block groups there is nothing for its rules to name, so none are read.</summary>
    public void FetchSpawnRules()
    {
        spawnRules = new List<SpawnByTurnRule>();
        if (m_BlockGroups.Count == 0) return;
        var text = ReadStoredText(Consts.PREFS_SPAWN_ROADMAP, ROADMAP_DATA_RESOURCE);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            var (id, rules) = SpawnDataReader.ReadRoadmap(text, m_BlockGroups);
            spawnRules = rules;
            spawnRuleId = id;
            Logger.d("Using Roadmap: " + text);
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            Logger.e("Spawn data: unreadable roadmap:", ex.Message);
            spawnRules.Clear();
        }
    }

    /// <summary>The first group with that id, or none.</summary>
    public BlockGroup GetBlockGroupById(int id) => SpawnDataReader.GroupById(m_BlockGroups, id);

    /// <summary>The stored text; when it is empty, the shipped resource is stored (and saved) first.</summary>
    static string ReadStoredText(string key, string resourceName)
    {
        var text = PrefsUtils.GetString(key, "");
        if (!string.IsNullOrEmpty(text)) return text;
        text = GameResources.Load(resourceName) ?? "";
        PrefsUtils.SetString(key, text);
        PrefsUtils.Save();
        return text;
    }
}
