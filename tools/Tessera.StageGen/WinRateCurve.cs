using Tessera.Stages;

namespace Tessera.StageGen;

/// <summary>
/// How often the bot should win each stage: the curve the stages are tuned to.
/// </summary>
/// <remarks>
/// An ordinary stage's rate falls from <see cref="FIRST_RATE"/> at stage 1 to
/// <see cref="LAST_RATE"/> at the last stage along the square of the stage's logarithm:
/// 0.91 at stage 10, 0.79 at 50, 0.72 at 100, 0.64 at 200, 0.51 at 500. The fall is
/// steepest around stage 3 and never more than <see cref="LARGEST_STEP"/> from one stage to
/// the next, and it keeps falling, ever more slowly, to the end. A rest stage (see
/// <see cref="StageCurve.IsRestStage"/>) is won <see cref="REST_LIFT"/> more often than the
/// curve at its place: a breather after nine climbing stages, the one step larger than
/// <see cref="LARGEST_STEP"/>, up into the rest stage and down out of it.
/// </remarks>
public static class WinRateCurve
{
    public const double FIRST_RATE = 0.97;
    public const double LAST_RATE = 0.40;
    public const double REST_LIFT = 0.08;
    /// <summary>The most the rate of an ordinary stage falls below the ordinary stage before it.</summary>
    public const double LARGEST_STEP = 0.01;

    static readonly double s_LogLast = Math.Log(StageLoader.LAST_STAGE);

    /// <summary>The bot's win rate the stage is tuned to, between 0 and 1.</summary>
    public static double Target(int stage)
    {
        if (stage < StageLoader.FIRST_STAGE || stage > StageLoader.LAST_STAGE)
            throw new ArgumentOutOfRangeException(nameof(stage), stage, "no such stage");
        double x = Math.Log(stage) / s_LogLast;
        double rate = FIRST_RATE - (FIRST_RATE - LAST_RATE) * x * x;
        return StageCurve.IsRestStage(stage) ? rate + REST_LIFT : rate;
    }
}
