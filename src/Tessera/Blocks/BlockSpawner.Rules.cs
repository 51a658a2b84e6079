
namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    List<SpawnByTurnRule> SpawnRules => m_Host.spawnRules;

    /// <summary>
    /// Applies the roadmap to the turn count: loops the count back past an open-ended last rule,
    /// then makes the first rule covering the count current and hands its limits to the records.
    /// With no covering rule the current one stays.
    /// </summary>
    public void UpdateCurrentSpawnRule()
    {
        var rules = SpawnRules;
        if (rules == null || rules.Count == 0) return;
        LoopBackSpawnedCount(rules[rules.Count - 1]);
        var rule = FindSpawnRule(rules, m_SpawnedCount);
        if (rule == null) return;
        m_CurrentSpawnRule = rule;
        ApplySpawnRule(rule);
    }

    /// <summary>An open-ended last rule only marks where the count goes back to its repeat turn.</summary>
    void LoopBackSpawnedCount(SpawnByTurnRule lastRule)
    {
        if (lastRule.endTurn < 0 && m_SpawnedCount >= lastRule.startTurn) spawnedCount = lastRule.repeatOnTurn;
    }

    static SpawnByTurnRule FindSpawnRule(List<SpawnByTurnRule> rules, int turn)
    {
        foreach (var rule in rules)
            if (rule.startTurn <= turn && turn <= rule.endTurn) return rule;
        return null;
    }

    /// <summary>The counters restart on every application during the rule's first turn.</summary>
    void ApplySpawnRule(SpawnByTurnRule rule)
    {
        bool firstTurn = m_SpawnedCount == rule.startTurn;
        foreach (var data in m_BlockSpawnDatas)
        {
            data.limitSpawnedCountOnARow = rule.GetSpawnLimitById(data.id);
            if (firstTurn) data.spawnedCountOnARow = 0;
        }
    }

    /// <summary>Every k-th turn of a rule with a fit interval k ≥ 1, its first turn included.</summary>
    internal bool IsFitTurn()
    {
        var rule = m_CurrentSpawnRule;
        if (rule == null || rule.spawnCountForFit < 1) return false;
        return (m_SpawnedCount - rule.startTurn) % rule.spawnCountForFit == 0;
    }

    /// <summary>The shape ids a slot may draw from; none without a current rule.</summary>
    List<int> GetSlotBlockIds(int blockIndex) => m_CurrentSpawnRule?.GetBlockIdsForSlot(blockIndex);
}
