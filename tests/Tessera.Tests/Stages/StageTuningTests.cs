using Tessera.StageGen;
using Tessera.Stages;

namespace Tessera.Tests.Stages;

// The tuning of the stages to the bot's target win rate: the curve, the tuning file, the
// smoothing of measured rates and one round's step. No host is built.
public sealed class StageTuningTests
{
    static readonly int[] Everywhere = Enumerable.Range(1, 1000).ToArray();

    static StageTuning Uniform(double factor) =>
        StageTuning.Untuned().With(Everywhere.ToDictionary(stage => stage, _ => factor));

    static Dictionary<int, double> OnTarget(IEnumerable<int> stages, double lift = 0) =>
        stages.ToDictionary(stage => stage, stage => WinRateCurve.Target(stage) + lift);

    [Fact]
    public void The_target_starts_high_and_falls_without_cliffs_with_rest_stages_above_it()
    {
        Assert.All(Enumerable.Range(1, 10), stage => Assert.InRange(WinRateCurve.Target(stage), 0.9, 0.97));
        var ordinary = Everywhere.Where(stage => !StageCurve.IsRestStage(stage)).ToArray();
        Assert.All(ordinary.Zip(ordinary.Skip(1)), pair =>
            Assert.InRange(WinRateCurve.Target(pair.First) - WinRateCurve.Target(pair.Second), 0.0, WinRateCurve.LARGEST_STEP));
        Assert.Equal(WinRateCurve.LAST_RATE, WinRateCurve.Target(1000), 9);
        // A rest stage stands above both of its ordinary neighbours.
        Assert.All(Everywhere.Where(StageCurve.IsRestStage), stage =>
            Assert.InRange(WinRateCurve.Target(stage) - WinRateCurve.Target(stage - 1), WinRateCurve.REST_LIFT - WinRateCurve.LARGEST_STEP, WinRateCurve.REST_LIFT));
    }

    [Theory]
    [InlineData(2.0, 100, 1000)]   // a harder stage: twice the target and the ice
    [InlineData(0.5, 100, 1000)]   // an easier one: half of both
    [InlineData(3.0, 1, 2)]        // the first stages have no ice to scale
    public void A_stage_s_factor_scales_its_target_and_ice_and_nothing_else(double factor, int first, int last)
    {
        var tuning = Uniform(factor);
        for (int stage = first; stage <= last; stage++)
        {
            StageInfo plain = StageCurve.For(stage, StageTuning.Untuned()), tuned = StageCurve.For(stage, tuning);
            Assert.InRange(tuned.targetScore, Math.Max(30, plain.targetScore * factor - 10), Math.Max(30, plain.targetScore * factor + 10));
            // A rest stage takes its two fewer iced cells off the scaled count.
            int fewer = StageCurve.IsRestStage(stage) ? 2 : 0;
            Assert.Equal(Math.Min(Math.Round((plain.iceCount + fewer) * factor, MidpointRounding.AwayFromZero), 33 - plain.iceBombCount) - fewer, tuned.iceCount);
            Assert.Equal(plain with { targetScore = 0, iceCount = 0, invervalScore1 = 0, invervalScore2 = 0 },
                         tuned with { targetScore = 0, iceCount = 0, invervalScore1 = 0, invervalScore2 = 0 });
        }
    }

    [Fact]
    public void The_shipped_tuning_reads_back_the_same_and_has_no_cliffs()
    {
        var shipped = StageTuning.Shipped();
        Assert.Equal(shipped.Format(), StageTuning.Parse(shipped.Format()).Format());
        var (ordinary, rest) = TuningStep.LargestNeighbourSteps(shipped);
        Assert.InRange(ordinary, 0, TuningStep.MAX_NEIGHBOUR_LOG_STEP + 0.002);
        Assert.InRange(rest, 0, TuningStep.MAX_REST_NEIGHBOUR_LOG_STEP + 0.002);
        var (lowest, highest) = TuningStep.RestLiftRange(shipped);
        Assert.InRange(lowest, TuningStep.MIN_REST_LIFT - 0.003, highest);
        Assert.InRange(highest, lowest, TuningStep.MAX_REST_LIFT + 0.003);
    }

    public static TheoryData<string, string> BrokenTunings => new()
    {
        { "", "must begin with" },
        { "stage,factor\n1,1.000\n", "must begin with" },
        { "stage,difficulty\n1,1.000\n2,1.000\n", "has 2 stages" },
        { UntunedText().Replace("\n7,1.000\n", "\n8,1.000\n"), "where stage 7 was expected" },
        { UntunedText().Replace("\n7,1.000\n", "\n7,9.000\n"), "stage 7 has difficulty \"9.000\"" },
        { UntunedText().Replace("\n7,1.000\n", "\n7,-1\n"), "stage 7 has difficulty \"-1\"" },
        { UntunedText().Replace("\n7,1.000\n", "\n7,1.000,2\n"), "row \"7,1.000,2\"" },
    };

    static string UntunedText() => StageTuning.Untuned().Format();

    [Theory]
    [MemberData(nameof(BrokenTunings))]
    public void A_broken_tuning_file_is_refused_with_the_place(string text, string reason)
    {
        var error = Assert.Throws<FormatException>(() => StageTuning.Parse(text));
        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [InlineData(0.3)]    // far too easy: harder, by at most the round's step
    [InlineData(0.05)]   // a little too easy: a little harder
    [InlineData(0.0)]    // on target: left alone
    [InlineData(-0.05)]
    [InlineData(-0.6)]   // far too hard: easier, by at most the round's step
    public void A_round_moves_every_measured_stage_towards_its_target_within_the_step(double lift)
    {
        var before = Uniform(1.0);
        var measured = Enumerable.Range(200, 100).ToArray();

        var after = TuningStep.Apply(before, OnTarget(measured, lift), TuningStep.INITIAL_SENSITIVITY);

        Assert.All(measured, stage =>
        {
            double move = Math.Log(after.Factor(stage));
            Assert.Equal(Math.Sign(lift), Math.Sign(Math.Round(move, 3)));
            Assert.InRange(Math.Abs(move), 0, TuningStep.MAX_LOG_STEP + 0.001);
        });
        Assert.Equal(1.0, after.Factor(600));
    }

    [Fact]
    public void The_introduction_keeps_its_few_turns_however_often_it_is_won()
    {
        var after = TuningStep.Apply(Uniform(1.0), OnTarget(Everywhere, 1.0), TuningStep.INITIAL_SENSITIVITY);

        Assert.Equal(new[] { 1.0, 1.0 }, new[] { after.Factor(1), after.Factor(2) });
        Assert.Equal(50, StageCurve.For(1, after).targetScore);
        // The stages after it climb away from it no faster than neighbours may differ.
        Assert.InRange(Math.Log(after.Factor(3)), 0.001, TuningStep.MAX_NEIGHBOUR_LOG_STEP + 0.001);
        Assert.InRange(TuningStep.LargestNeighbourSteps(after).ordinary, 0, TuningStep.MAX_NEIGHBOUR_LOG_STEP + 0.002);
    }

    [Fact]
    public void One_far_off_stage_among_stages_on_target_moves_without_leaving_a_cliff()
    {
        var before = Uniform(1.0);
        var smoothed = OnTarget(Everywhere);
        smoothed[400] = 0.99;

        var after = TuningStep.Apply(before, smoothed, TuningStep.INITIAL_SENSITIVITY);

        Assert.True(after.Factor(400) > 1.0);
        Assert.InRange(TuningStep.LargestNeighbourSteps(after).ordinary, 0, TuningStep.MAX_NEIGHBOUR_LOG_STEP + 0.002);
        // The rest stages are tuned apart: a rest stage on target beside it stays.
        Assert.Equal(1.0, after.Factor(405));
    }

    [Theory]
    [InlineData(0.0, 0.0, 0)]      // all on target: nothing moves
    [InlineData(0.0, 0.2, 1)]      // a rest stage too easy among ordinary stages on target gets harder
    [InlineData(0.0, -0.3, -1)]    // and one too hard gets easier
    [InlineData(0.4, 0.0, 1)]      // one on target is drawn up after neighbours that got harder, as far as its lift must
    [InlineData(-0.45, 0.0, -1)]   // and down after neighbours that got easier
    public void A_rest_stage_moves_by_its_own_distance_and_is_held_to_its_neighbours(double ordinaryLift, double restLift, int move)
    {
        var smoothed = Everywhere.ToDictionary(stage => stage, stage =>
            Math.Clamp(WinRateCurve.Target(stage) + (StageCurve.IsRestStage(stage) ? restLift : ordinaryLift), 0, 1));

        var after = TuningStep.Apply(Uniform(1.0), smoothed, TuningStep.INITIAL_SENSITIVITY);

        var (lowest, highest) = TuningStep.RestLiftRange(after);
        // Factors are kept to a thousandth, which moves a lift by up to a few thousandths.
        Assert.InRange(lowest, TuningStep.MIN_REST_LIFT - 0.003, highest);
        Assert.InRange(highest, lowest, TuningStep.MAX_REST_LIFT + 0.003);
        Assert.Equal(move, Math.Sign(Math.Round(Math.Log(after.Factor(505)), 3)));
        // Moved by its own distance alone, it moves no further than an ordinary stage may.
        if (ordinaryLift == 0) Assert.InRange(Math.Abs(Math.Log(after.Factor(505))), 0, TuningStep.MAX_LOG_STEP + 0.001);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(3.0)]
    public void The_sensitivity_is_read_off_two_rounds(double sensitivity)
    {
        var stages = Enumerable.Range(100, 50).ToArray();
        StageTuning before = Uniform(1.0), after = Uniform(1.3);
        var ratesBefore = OnTarget(stages, 0.1);
        // Each stage's log-odds fell by the sensitivity times the log of the factor's growth.
        var ratesAfter = ratesBefore.ToDictionary(pair => pair.Key, pair =>
        {
            double logOdds = Math.Log(pair.Value / (1 - pair.Value)) - sensitivity * Math.Log(1.3);
            return 1 / (1 + Math.Exp(-logOdds));
        });

        Assert.Equal(sensitivity, TuningStep.MeasureSensitivity(before, ratesBefore, after, ratesAfter, last: 9), 3);
        Assert.Equal(9, TuningStep.MeasureSensitivity(before, ratesBefore, before, ratesAfter, last: 9));
    }

    [Fact]
    public void A_stage_is_smoothed_with_neighbours_of_its_own_kind_only()
    {
        // Every ordinary stage lost, every rest stage won.
        var results = Enumerable.Range(11, 120)
            .Select(stage => new StageResult(stage, 20, StageCurve.IsRestStage(stage) ? 20 : 0)).ToList();

        var smoothed = WinRateSmoothing.Smooth(results, TuningStep.HALF_WIDTH, TuningStep.REST_HALF_WIDTH);

        // Off only by the bend of the target across the window, which the smoothing follows,
        // away from the ends of the table, where a window holds only one side.
        Assert.All(results.Where(r => r.stage is >= 50 and <= 90), r => Assert.InRange(smoothed[r.stage] - r.winRate, -0.02, 0.02));
    }

    [Fact]
    public void The_simulator_s_table_is_read_by_its_column_names()
    {
        const string table = "wins,stage,win_rate,tries,losses\n3,7,0.75,4,1\n0,8,0,4,4\n";

        Assert.Equal(new[] { new StageResult(7, 4, 3), new StageResult(8, 4, 0) }, StagesCsv.Parse(table, "t.csv"));
        Assert.Contains("no column \"tries\"", Assert.Throws<FormatException>(() => StagesCsv.Parse("stage,wins\n1,1\n", "t.csv")).Message);
        Assert.Contains("line 2", Assert.Throws<FormatException>(() => StagesCsv.Parse("stage,tries,wins\n1,x,1\n", "t.csv")).Message);
    }
}
