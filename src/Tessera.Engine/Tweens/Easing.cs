/*
 * Turns a played fraction into an eased one; Sequence multiplies the result by its duration to
 * place its timeline. Evaluate is the single entry: it settles both ends, then picks a formula by
 * Ease. The helpers hold the longer or shared formulas and count on a fraction strictly between 0
 * and 1. Out curves mirror their In partner as 1 - f(1 - t), and InOut curves join two halves at
 * 0.5.
 */
namespace Tessera.Engine.Tweens;

/// <summary>
/// The easing curves as functions of the played fraction (0 to 1). Every curve starts at 0 and
/// ends at exactly 1; Back and Elastic overshoot on the way.
/// </summary>
public static class Easing
{
    /// <summary>How far the Back curves pull past their ends.</summary>
    public const float BackOvershoot = 1.70158f;

    const float k_HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Multiplies the sine's phase, so a larger value means faster waves: with 10 * t, one wave
    /// takes 0.3 of the pass.
    /// </summary>
    const float k_ElasticPeriod = 2f * MathF.PI / 3f;
    const float k_ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // Both ends are answered here because some formulas miss them: InExpo at 0 would give
        // 2^-10, about 0.001. It also keeps the square roots of the Circ curves from going
        // negative.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * k_HalfPi),
            Ease.OutSine => MathF.Sin(t * k_HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => InPower(t, 2),
            Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => InPower(t, 3),
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => InPower(t, 4),
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => InPower(t, 5),
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * k_ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * k_ElasticPeriod) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    static float InPower(float t, int power) => MathF.Pow(t, power);

    static float OutPower(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Both halves give 0.5 at the middle; for power 3, 4 * 0.125 = 0.5 and 1 - 1 / 2 = 0.5.
    /// </summary>
    static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// The squared term wins early, so the curve dips to about -0.1 near t = 0.42 before rising to
    /// 1.
    /// </summary>
    static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    static float InOutBack(float t)
    {
        const float c = BackOvershoot * 1.525f;
        float u = 2f * t;
        return t < 0.5f
            ? u * u * ((c + 1f) * u - c) / 2f
            : ((u - 2f) * (u - 2f) * ((c + 1f) * (u - 2f) + c) + 2f) / 2f;
    }

    static float InOutElastic(float t)
    {
        // At t = 0.5 the phase is -1.125 * 2π / 4.5 = -π / 2, so the wave is -1 and both halves
        // meet at 0.5.
        float wave = MathF.Sin((20f * t - 11.125f) * k_ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    static float OutBounce(float t)
    {
        // n equals d * d, so the first arc reaches exactly 1 at t = 1 / d. Each later arc is
        // centred by its shift and raised so that it starts and ends at 1: 0.25 + 0.75, then
        // 0.0625 + 0.9375.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
