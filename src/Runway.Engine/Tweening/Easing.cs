/*
 * Maps a tween's time fraction to its progress with pure functions that share no state. Evaluate
 * settles both ends, then picks the curve, so the private helpers only see times strictly between
 * 0 and 1. Several Out curves are the In curve turned round, 1 - In(1 - t), and bounce does the
 * reverse, so a change to one helper alters its whole family.
 */
namespace Runway.Engine;

/// <summary>The normalised easing equations: time 0..1 in, progress out (0 at 0, 1 at 1; back and elastic overshoot).</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float OvershootInOut = Overshoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned exactly because a formula may miss them: InElastic at 0 would give
        // about -0.0005.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Negative until t passes Overshoot / (Overshoot + 1), about 0.63, which is the pull back
    /// before the start; t = 0.5 gives about -0.088.
    /// </summary>
    private static float InBack(float t) => (Overshoot + 1f) * t * t * t - Overshoot * t * t;

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump there.
    /// </summary>
    private static float InOutBack(float t)
    {
        const float c = OvershootInOut;
        return t < 0.5f
            ? Square(2f * t) * ((c + 1f) * 2f * t - c) / 2f
            : (Square(2f * t - 2f) * ((c + 1f) * (2f * t - 2f) + c) + 2f) / 2f;
    }

    private static float InElastic(float t) => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);

    /// <summary>
    /// At t = 0.5 the wave is sin(-90 degrees) = -1, and both branches meet at 0.5.
    /// </summary>
    private static float InOutElastic(float t)
    {
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Four parabolas with the same n, which is d squared, so the first reaches 1 at t = 1/d. The
    /// later ones dip to 0.75, 0.9375 and 0.984375; t = 0.5 falls in the second and gives about
    /// 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * Square(t - 1.5f / d) + 0.75f;
        if (t < 2.5f / d) return n * Square(t - 2.25f / d) + 0.9375f;
        return n * Square(t - 2.625f / d) + 0.984375f;
    }
}
