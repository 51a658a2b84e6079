/*
 * Checks how a run is cut into slices and how a process learns which slice is its own, without
 * playing a game. Shard.Range is tested on bare numbers, and then through SimulationPlan, which
 * applies it to seeds in classic runs and to single tries in stage runs. A slice comes either from
 * the text of the --shard option or from environment variables, and both ways give a Shard, or
 * null with a message if the input is wrong. The Environment helper turns a line of text into such
 * variables and also serves the merge tests.
 */
using Tessera.Simulator;

namespace Tessera.Tests.Simulator;

/// <summary>The slices of a simulation: how the games are cut, and where a process learns its slice.</summary>
public sealed class ShardTests
{
    /// <summary>
    /// The cases include no units, fewer units than slices, equal numbers and uneven divisions. For
    /// 17 units in 16 slices, fifteen slices hold one unit and one holds two.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(1, 16)]
    [InlineData(5, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 16)]
    [InlineData(1000, 7)]
    [InlineData(2000, 16)]
    [InlineData(1_000_000, 15)]
    public void The_slices_cover_every_unit_once_in_order_and_differ_in_size_by_at_most_one(int units, int count)
    {
        var seen = new List<int>();
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var (first, end) = new Shard(i, count).Range(units);
            // Equal bounds are allowed: they are an empty slice, as in 1 unit over 16 slices.
            Assert.True(first <= end, $"slice {i}/{count} of {units} runs backwards: {first} to {end}");
            for (int u = first; u < end; u++) seen.Add(u);
            sizes.Add(end - first);
        }
        // Comparing the sequence, not a set, makes a gap, an overlap and a wrong order fail alike.
        Assert.Equal(Enumerable.Range(0, units), seen);
        Assert.InRange(sizes.Max() - sizes.Min(), 0, 1);
    }

    /// <summary>
    /// The cut falls between seeds, not between jobs. Seven games on 2 roadmaps are 14 jobs, and
    /// each bound must be a multiple of 2, so no seed is played on one roadmap here and on the
    /// other elsewhere.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4)]
    [InlineData(3, 2, 5)]
    [InlineData(10, 1, 16)]
    public void A_classic_slice_keeps_every_roadmap_of_a_seed_together_and_the_slices_play_every_game_once(int games, int roadmaps, int count)
    {
        // The roadmaps' text can be an empty object because the plan is cut here and never played.
        var plan = SimulationPlan.Classic(Enumerable.Range(0, roadmaps).Select(r => new Roadmap($"r{r}", "{}")).ToList(), games, 100);
        var jobs = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var (first, end) = (plan with { shard = new Shard(i, count) }).jobs;
            Assert.Equal(0, first % roadmaps);
            Assert.Equal(0, end % roadmaps);
            jobs.AddRange(Enumerable.Range(first, end - first));
        }
        Assert.Equal(Enumerable.Range(0, plan.jobCount), jobs);
        // A plan that was given no shard covers the whole run.
        Assert.Equal((0, plan.jobCount), plan.jobs);
    }

    /// <summary>
    /// 1000 stages of 2 tries are 2000 tries, exactly 125 for each of 16 slices. A cut by whole
    /// stages would give 62 or 63 stages, so 124 or 126 tries, and fail.
    /// </summary>
    [Fact]
    public void Stage_tries_are_cut_one_by_one_so_a_few_tries_of_many_stages_still_spread_over_all_slices()
    {
        var plan = SimulationPlan.Stages(1, 1000, 2, 1);
        var sizes = Enumerable.Range(0, 16).Select(i => (plan with { shard = new Shard(i, 16) }).slicedJobCount).ToList();
        Assert.Equal(2000, sizes.Sum());
        Assert.All(sizes, s => Assert.InRange(s, 125, 125));
    }

    /// <summary>
    /// An index of -1 marks text that must be refused; the count beside it is then not used. The
    /// last case has a count too large for an int, which must give the same error and not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("0/1", 0, 1)]
    [InlineData("3/16", 3, 16)]
    [InlineData("15/16", 15, 16)]
    [InlineData("16/16", -1, 0)]
    [InlineData("-1/4", -1, 0)]
    [InlineData("1/0", -1, 0)]
    [InlineData("0/-2", -1, 0)]
    [InlineData("3", -1, 0)]
    [InlineData("1/2/3", -1, 0)]
    [InlineData("a/4", -1, 0)]
    [InlineData("1.5/4", -1, 0)]
    [InlineData("", -1, 0)]
    [InlineData("0/99999999999", -1, 0)]
    public void The_shard_option_reads_I_of_N_counted_from_0(string text, int index, int count)
    {
        var shard = Shard.Parse(text, out var error);

        if (index < 0)
        {
            Assert.Null(shard);
            Assert.Contains("--shard", error);
        }
        else
        {
            Assert.Equal(new Shard(index, count), shard);
            Assert.Null(error);
        }
    }

    /// <summary>
    /// The columns are the variables, the expected index and count, and a part of the expected
    /// message. An index of -1 with a null message is no error but a run without a slice. Steps
    /// count from the first id: id 7 with first id 1 and step 2 is slice (7 - 1) / 2 = 3, while id
    /// 4 lies 3 past the first and fits no step.
    /// </summary>
    public static TheoryData<string, int, int, string> Environments => new()
    {
        // Nothing set: the whole run.
        { "", -1, 0, null },
        { "HOME=/root", -1, 0, null },
        // Slurm: the id counted from the array's first id, in its steps.
        { "SLURM_ARRAY_TASK_ID=0 SLURM_ARRAY_TASK_COUNT=16 SLURM_ARRAY_TASK_MIN=0", 0, 16, null },
        { "SLURM_ARRAY_TASK_ID=15 SLURM_ARRAY_TASK_COUNT=16 SLURM_ARRAY_TASK_MIN=0 SLURM_ARRAY_TASK_MAX=15", 15, 16, null },
        { "SLURM_ARRAY_TASK_ID=1 SLURM_ARRAY_TASK_COUNT=16 SLURM_ARRAY_TASK_MIN=1", 0, 16, null },
        { "SLURM_ARRAY_TASK_ID=16 SLURM_ARRAY_TASK_COUNT=16 SLURM_ARRAY_TASK_MIN=1", 15, 16, null },
        { "SLURM_ARRAY_TASK_ID=7 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=1 SLURM_ARRAY_TASK_STEP=2", 3, 4, null },
        { "SLURM_ARRAY_TASK_ID=3 SLURM_ARRAY_TASK_COUNT=4", 3, 4, null },
        { "SLURM_ARRAY_TASK_ID=16 SLURM_ARRAY_TASK_COUNT=16 SLURM_ARRAY_TASK_MIN=0", -1, 0, "from 0 to 15" },
        { "SLURM_ARRAY_TASK_ID=0 SLURM_ARRAY_TASK_COUNT=16 SLURM_ARRAY_TASK_MIN=1", -1, 0, "from 0 to 15" },
        { "SLURM_ARRAY_TASK_ID=4 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=1 SLURM_ARRAY_TASK_STEP=2", -1, 0, "steps" },
        { "SLURM_ARRAY_TASK_ID=3", -1, 0, "SLURM_ARRAY_TASK_COUNT" },
        { "SLURM_ARRAY_TASK_ID=x SLURM_ARRAY_TASK_COUNT=4", -1, 0, "whole numbers" },
        { "SLURM_ARRAY_TASK_ID=0 SLURM_ARRAY_TASK_COUNT=0", -1, 0, "number of slices" },
        // Slurm's variables come first when a Kubernetes pod's are there too.
        { "SLURM_ARRAY_TASK_ID=2 SLURM_ARRAY_TASK_COUNT=4 JOB_COMPLETION_INDEX=0 TESSERA_SHARD_COUNT=8", 2, 4, null },
        // Kubernetes: the pod's completion index, of the count its manifest sets.
        { "JOB_COMPLETION_INDEX=0 TESSERA_SHARD_COUNT=16", 0, 16, null },
        { "JOB_COMPLETION_INDEX=15 TESSERA_SHARD_COUNT=16", 15, 16, null },
        { "JOB_COMPLETION_INDEX=16 TESSERA_SHARD_COUNT=16", -1, 0, "from 0 to 15" },
        { "JOB_COMPLETION_INDEX=3", -1, 0, "TESSERA_SHARD_COUNT" },
        { "JOB_COMPLETION_INDEX=-1 TESSERA_SHARD_COUNT=4", -1, 0, "from 0 to 3" },
        { "JOB_COMPLETION_INDEX=1 TESSERA_SHARD_COUNT=four", -1, 0, "whole numbers" },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_slice_is_read_from_a_Slurm_array_or_a_Kubernetes_Indexed_Job(string variables, int index, int count, string error)
    {
        // The dictionary's lookup gives null for an absent name, which stands for an unset
        // variable; the real environment of the test process is not read.
        var shard = Shard.FromEnvironment(Environment(variables).GetValueOrDefault, out var message);

        // Slice and message are checked apart, because both are null when the environment names no
        // slice.
        if (index >= 0) Assert.Equal(new Shard(index, count), shard);
        else Assert.Null(shard);
        if (error == null) Assert.Null(message);
        else Assert.Contains(error, message);
    }

    /// <summary>
    /// Splits at spaces, then at the first "=" of each part, so a value may hold "=" but no space.
    /// An empty text gives no variables; a part without "=" or a name given twice throws.
    /// </summary>
    internal static Dictionary<string, string> Environment(string variables) =>
        variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
}
