/*
 * Turns a tween's linear progress into shaped progress through one stateless switch. Evaluate
 * clamps its input, then picks a formula; the In, Out and InOut variants of a shape are mirror
 * images, so several are written in terms of 1 - t or split at t = 0.5. Tween calls it for each
 * step before the end when no curve is set.
 */
namespace LastPercent.Engine.Animation;

/// <summary>Evaluates an <see cref="Ease"/>: maps progress t in [0, 1] to eased progress (0 at 0 and 1 at 1; back and elastic overshoot between).</summary>
public static class Easing
{
    private const float BACK = 1.70158f;
    private const float BACK_IN_OUT = BACK * 1.525f;
    /// <summary>
    /// Angular factor of the elastic sine, giving a swing every 0.3 of progress. With the 0.75
    /// shift, t = 0 gives sin(-π/2) = -1, so the curve starts at 0.
    /// </summary>
    private const float ELASTIC = 2f * MathF.PI / 3f;
    /// <summary>
    /// Equals BOUNCE_STEP squared, which makes the first arc reach exactly 1 at t = 1 / 2.75;
    /// change the two together or the arcs no longer join.
    /// </summary>
    private const float BOUNCE = 7.5625f;
    private const float BOUNCE_STEP = 2.75f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Mathf.Clamp01(t);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) * 0.5f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) * 0.5f),
            Ease.InBack => ((BACK + 1f) * t * t * t) - (BACK * t * t),
            Ease.OutBack => 1f + ((BACK + 1f) * Cube(t - 1f)) + (BACK * Square(t - 1f)),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * (((BACK_IN_OUT + 1f) * 2f * t) - BACK_IN_OUT) * 0.5f
                : ((Square((2f * t) - 2f) * (((BACK_IN_OUT + 1f) * ((t * 2f) - 2f)) + BACK_IN_OUT)) + 2f) * 0.5f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f : (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ELASTIC)) + 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas with rising low points. Each later branch shifts t to its arc's centre, then
    /// adds that arc's floor: t = 0.5 becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BOUNCE_STEP)
        {
            return BOUNCE * t * t;
        }

        if (t < 2f / BOUNCE_STEP)
        {
            t -= 1.5f / BOUNCE_STEP;
            return (BOUNCE * t * t) + 0.75f;
        }

        if (t < 2.5f / BOUNCE_STEP)
        {
            t -= 2.25f / BOUNCE_STEP;
            return (BOUNCE * t * t) + 0.9375f;
        }

        t -= 2.625f / BOUNCE_STEP;
        return (BOUNCE * t * t) + 0.984375f;
    }
}
