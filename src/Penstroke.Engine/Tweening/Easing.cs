/*
 * Evaluate clamps progress and picks the formula for an Ease; Tween.Advance uses the result to
 * blend from start to end value.
 */
namespace Penstroke.Engine;

/// <summary>The standard easing curves as pure functions of progress t in 0..1; every curve maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutBack => OutBack(t),
            Ease.InBack => InBack(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>
    /// Overshoots before settling: at t = 0.5, u is -0.5 and the result is about 1.088, so callers
    /// must accept values above 1.
    /// </summary>
    private static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }

    /// <summary>
    /// Dips below 0 first: t = 0.5 gives about -0.088.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    /// <summary>
    /// Four parabolas that meet at 1 when t is 1/d, 2/d and 2.5/d; each shift of t centres an arc
    /// on its low point (0.75, 0.9375, 0.984375).
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
