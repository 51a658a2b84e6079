using Tessera.Model;
using Tessera.Stages;

namespace Tessera.StageGen;

/// <summary>
/// The difficulty of every stage, written down in this one place.
/// </summary>
/// <remarks>
/// A drop scores its squares (about 2.5 with the small pieces of a game's first turns, about 4
/// later) and a clear adds 10 for one line and 30 for two. Stage 1 asks for 50: some ten drops,
/// three or four turns of three pieces. From there the targets climb steeply for the first
/// thirty stages and then only slowly, to 330 at the last stage: on a board with ice and bombs
/// the bot's score when it loses is rather predictable, a few hundred points, so that a small
/// change of target moves its win rate a long way, and past the first stages the growing
/// obstacles make the difference. (The tuning then raises most targets by a tenth to a half:
/// from stage 30 on they lie between 330 and 410.)
///
/// Ice arrives at stage 3 with two cells and bombs at stage 10 with one bomb that gives twelve
/// drops to clear it and a new bomb every eleven to fifteen drops. Both then grow slowly while
/// the bombs' countdown and the drops between new bombs shrink, to fourteen iced cells and three
/// bombs of eight turns at the last stage.
///
/// The middle stage of every ten from 25 on (25, 35, …, 995) is a rest stage: a lower target (92 %),
/// two fewer iced cells and one more turn on each bomb, after which the next stage picks the
/// curve up again. The round stages, the last one among them, are never rest stages.
///
/// On top of the curve every stage has its tuned difficulty (<see cref="StageTuning"/>), a
/// factor on its target score and its ice found by simulated play, so that the bot's win rate
/// follows <see cref="WinRateCurve"/>. The bombs stay as the curve has them.
/// </remarks>
public static class StageCurve
{
    // Each row fixes the values at its stage; between two rows every number moves in a straight
    // line, targets to the nearest ten and the rest to the nearest whole number. A number that a
    // row leaves at 0 stays 0 until the next row, so ice and bombs arrive at a row rather than
    // fading in. The piece groups are those of the row in force.
    static readonly CurveRow[] s_Rows =
    {
        //      stage  target  ice  bombs  countdown  min step  max step   piece groups
        new(        1,     50,   0,     0,         0,        0,        0,  "1",   "1",   "2"),
        new(        3,     70,   2,     0,         0,        0,        0,  "1",   "1",   "2"),
        new(       10,    140,   4,     1,        12,       10,       14,  "2,4", "7",   "3"),
        new(       30,    220,   6,     1,        11,        9,       13,  "7",   "3,5", "4,6"),
        new(      100,    280,   8,     2,        10,        8,       12,  "7,5", "3,6", "8"),
        new(      300,    300,  10,     2,         9,        7,       11,  "8",   "3,6", "8,4"),
        new(     1000,    330,  14,     3,         8,        6,        9,  "8",   "3,6", "8,4"),
    };

    const int FIRST_REST_STAGE = 25;
    /// <summary>Stages from one rest stage to the next.</summary>
    public const int REST_EVERY = 10;
    const int REST_TARGET_PERCENT = 92;
    const int REST_FEWER_ICE = 2;
    const int REST_EXTRA_COUNTDOWN = 1;

    const int TARGET_UNIT = 10;
    /// <summary>The lowest target: three units, so that both progress marks lie under it.</summary>
    const int MIN_TARGET = 3 * TARGET_UNIT;
    /// <summary>Obstacles take at most a third of the cells they may start on.</summary>
    const int MAX_OBSTACLES = 33;

    /// <summary>The definition of one stage, from 1 to the last stage, at its tuned difficulty.</summary>
    public static StageInfo For(int stage, StageTuning tuning)
    {
        if (stage < StageLoader.FIRST_STAGE || stage > StageLoader.LAST_STAGE)
            throw new ArgumentOutOfRangeException(nameof(stage), stage, "no such stage");
        // A rest stage is rested after tuning, so that its two fewer iced cells stay two fewer
        // than its neighbours' however far the tuning scaled them all.
        var row = Tuned(RowAt(stage), tuning.PerMille(stage));
        if (IsRestStage(stage)) row = Rested(row);
        return new StageInfo
        {
            stage = stage,
            iceCount = row.iceCount,
            iceBombCount = row.bombCount,
            minBombStep = row.minBombStep,
            maxBombStep = row.maxBombStep,
            targetScore = row.targetScore,
            activeBombStep = row.countdown,
            // The progress marks at one and two thirds of the target.
            invervalScore1 = RoundDiv(row.targetScore, 3 * TARGET_UNIT) * TARGET_UNIT,
            invervalScore2 = RoundDiv(2 * row.targetScore, 3 * TARGET_UNIT) * TARGET_UNIT,
            // Nothing in the game reads these; they carry the piece groups that suit the stage.
            typeList1 = row.leftGroups,
            typeList2 = row.midGroups,
            typeList3 = row.rightGroups,
        };
    }

    /// <summary>Whether the stage is one of the first, which have no obstacles and teach the game itself.</summary>
    public static bool IsIntroduction(int stage) => RowAt(stage) is { iceCount: 0, bombCount: 0 };

    /// <summary>Whether the stage is one of the gentler stages that break the climb.</summary>
    public static bool IsRestStage(int stage) => stage >= FIRST_REST_STAGE && stage % REST_EVERY == FIRST_REST_STAGE % REST_EVERY;

    static CurveRow Rested(CurveRow row) => row with
    {
        targetScore = RoundDiv(row.targetScore * REST_TARGET_PERCENT, 100 * TARGET_UNIT) * TARGET_UNIT,
        iceCount = Math.Max(0, row.iceCount - REST_FEWER_ICE),
        countdown = row.countdown > 0 ? row.countdown + REST_EXTRA_COUNTDOWN : 0,
    };

    // The target and the ice scaled by the stage's difficulty; a stage without ice keeps none.
    static CurveRow Tuned(CurveRow row, int perMille) => row with
    {
        targetScore = Math.Max(MIN_TARGET, RoundDiv(row.targetScore * perMille, StageTuning.PER_MILLE * TARGET_UNIT) * TARGET_UNIT),
        iceCount = Math.Min(RoundDiv(row.iceCount * perMille, StageTuning.PER_MILLE), MAX_OBSTACLES - row.bombCount),
    };

    /// <summary>The curve's values at a stage: a row itself, or a point between two rows.</summary>
    static CurveRow RowAt(int stage)
    {
        int next = 1;
        while (next < s_Rows.Length - 1 && s_Rows[next].stage <= stage) next++;
        var before = s_Rows[next - 1];
        var after = s_Rows[next];
        if (stage >= after.stage) return after;
        int t = stage - before.stage, span = after.stage - before.stage;
        return before with
        {
            stage = stage,
            targetScore = Between(before.targetScore, after.targetScore, t, span, TARGET_UNIT),
            iceCount = Between(before.iceCount, after.iceCount, t, span, 1),
            bombCount = Between(before.bombCount, after.bombCount, t, span, 1),
            countdown = Between(before.countdown, after.countdown, t, span, 1),
            minBombStep = Between(before.minBombStep, after.minBombStep, t, span, 1),
            maxBombStep = Between(before.maxBombStep, after.maxBombStep, t, span, 1),
        };
    }

    // The point t of span along the line from a to b, to the nearest multiple of unit; whole
    // numbers throughout, so that every machine writes the same files.
    static int Between(int a, int b, int t, int span, int unit) =>
        a == 0 ? 0 : RoundDiv(a * span + (b - a) * t, span * unit) * unit;

    // n / d to the nearest whole number, halves upwards; n ≥ 0, d > 0.
    static int RoundDiv(int n, int d) => (2 * n + d) / (2 * d);
}
