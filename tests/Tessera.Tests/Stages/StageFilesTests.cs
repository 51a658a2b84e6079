using Tessera.Engine;
using Tessera.Engine.Resources;
using Tessera.Resources;
using Tessera.StageGen;
using Tessera.Stages;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Stages;

// The shipped stage files, read the way the game reads them. The loader tests replace resource
// texts, so these share their collection and never see a replaced stage.
public sealed class StageFilesTests
{
    const int BoardCandidates = 99;
    const string StagePrefix = "Tessera.Resources.OldLevels/";

    static StageInfo[] LoadAll()
    {
        var loader = new StageLoader();
        var stages = new StageInfo[StageLoader.LAST_STAGE + 1];
        for (int n = StageLoader.FIRST_STAGE; n <= StageLoader.LAST_STAGE; n++)
            stages[n] = loader.GetStage(n) ?? throw new Xunit.Sdk.XunitException($"stage {n} does not load");
        return stages;
    }

    static HashSet<string> SpawnGroupIds()
    {
        Assert.True(Json.TryParseArray(GameResources.Load("block_group_data"), out var groups));
        return groups.Select(g => g.GetInt("Id").ToString(CultureInfo.InvariantCulture)).ToHashSet();
    }

    [Fact]
    public void Exactly_the_thousand_stages_are_shipped()
    {
        var names = typeof(GameResources).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(StagePrefix)).Select(name => name[StagePrefix.Length..]).ToHashSet();

        Assert.Equal(Enumerable.Range(1, 1000).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToHashSet(), names);
    }

    [Fact]
    public void Every_stage_file_is_a_playable_stage_of_its_own_number()
    {
        using var log = new LogCapture();
        var stages = LoadAll();
        var groupIds = SpawnGroupIds();
        var faults = new List<string>();

        for (int n = 1; n <= 1000; n++)
        {
            var s = stages[n];
            void Check(bool ok, string what) { if (!ok) faults.Add($"stage {n}: {what}"); }
            Check(s.stage == n, $"its number is {s.stage}");
            Check(s.iceCount >= 0 && s.iceBombCount >= 0, "a negative obstacle count");
            // The obstacles take at most a third of the cells they may go on, leaving room to play.
            Check(s.iceCount + s.iceBombCount <= BoardCandidates / 3, "more obstacles than the board can carry");
            Check(s.targetScore > 0, "no target");
            Check(0 <= s.minBombStep && s.minBombStep <= s.maxBombStep, "bomb step bounds out of order");
            // Without starting bombs no bomb steps run (so none are added), and every bomb has turns.
            Check((s.iceBombCount > 0) == (s.maxBombStep > 0), "bombs without steps, or steps without bombs");
            Check((s.iceBombCount > 0) == (s.activeBombStep > 0), "bombs without a countdown, or a countdown without bombs");
            Check(0 < s.invervalScore1 && s.invervalScore1 < s.invervalScore2 && s.invervalScore2 < s.targetScore, "progress marks out of order");
            foreach (var list in new[] { s.typeList1, s.typeList2, s.typeList3 })
                Check(list != null && list.Split(',').All(groupIds.Contains), $"piece groups \"{list}\" not in the spawn data");
        }

        Assert.Empty(faults);
        Assert.Empty(log.errors);
    }

    [Fact]
    public void Difficulty_rises_from_gentle_first_stages_without_cliffs()
    {
        var stages = LoadAll();
        var faults = new List<string>();

        for (int n = 2; n <= 1000; n++)
        {
            StageInfo s = stages[n], before = stages[n - 1];
            void Check(bool ok, string what) { if (!ok) faults.Add($"stage {n}: {what}"); }
            Check(s.targetScore <= before.targetScore * 1.25 && s.targetScore >= before.targetScore * 0.8, $"target {before.targetScore} → {s.targetScore}");
            Check(s.iceCount <= before.iceCount + 3, $"ice {before.iceCount} → {s.iceCount}");
            Check(s.iceBombCount <= before.iceBombCount + 1, $"bombs {before.iceBombCount} → {s.iceBombCount}");
            if (before.iceBombCount > 0)
                Check(s.activeBombStep >= before.activeBombStep - 2 && s.minBombStep >= before.minBombStep - 2,
                      $"bombs quicken {before.activeBombStep}/{before.minBombStep} → {s.activeBombStep}/{s.minBombStep}");
        }
        Assert.Empty(faults);

        // A few turns win the first stage, and the first two have no obstacles at all.
        Assert.InRange(stages[1].targetScore, 30, 60);
        Assert.Equal(0, stages[1].iceCount + stages[1].iceBombCount + stages[2].iceCount + stages[2].iceBombCount);
        // Ice comes early and bombs later; at the end the targets are far higher and bombs come
        // faster. Far higher is five times: the bot's games on a board with obstacles end near
        // four hundred points, and the tuned targets of the last stages stay under that.
        int firstIce = Array.FindIndex(stages, 1, s => s.iceCount > 0), firstBomb = Array.FindIndex(stages, 1, s => s.iceBombCount > 0);
        Assert.InRange(firstIce, 2, 5);
        Assert.InRange(firstBomb, firstIce + 3, 20);
        Assert.True(stages[1000].targetScore >= 5 * stages[1].targetScore);
        Assert.True(stages[1000].activeBombStep < stages[firstBomb].activeBombStep);
        Assert.True(stages[1000].maxBombStep < stages[firstBomb].minBombStep);
    }

    [Fact]
    public void The_shipped_files_are_what_the_generator_writes()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-stages-");
        try
        {
            StageFiles.WriteAll(folder.FullName, StageTuning.Shipped());

            Assert.Equal(1000, folder.GetFiles().Length);
            var drifted = Enumerable.Range(1, 1000)
                .Where(n => File.ReadAllText(Path.Combine(folder.FullName, StageFiles.FileName(n))) != GameResources.Load(StageLoader.ResourceName(n)))
                .ToList();
            Assert.Empty(drifted);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
