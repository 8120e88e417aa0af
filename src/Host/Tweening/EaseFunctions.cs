/*
 * Maps linear progress to eased progress with closed formulas and no state. Evaluate answers the
 * two ends itself, then picks one formula per Ease value. The quad to quint eases are powers,
 * partly computed by Pow and InOut. Elastic and bounce each have one written-out Out curve; their
 * In form is that curve mirrored, 1 - Out(1 - t), and their InOut form plays In and then Out at
 * half size, meeting at 0.5.
 */
namespace Host.Tweening;

/// <summary>The easing functions: t in [0, 1] to eased progress (0 at 0, 1 at 1; back and elastic eases overshoot).</summary>
public static class EaseFunctions
{
    /// <summary>How far the back eases overshoot by default (about 10 %).</summary>
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    /// <summary>Length of one swing of the elastic eases, as a share of the duration.</summary>
    public const float DEFAULT_PERIOD = 0.3f;

    /// <param name="overshoot">For back eases the overshoot, for elastic eases the amplitude (at least 1).</param>
    public static float Evaluate(Ease ease, float t, float overshoot = DEFAULT_OVERSHOOT, float period = DEFAULT_PERIOD)
    {
        // Answering both ends here clamps progress outside [0, 1] and makes the ends exact where a
        // formula only comes close: InExpo would give 2^-10, about 0.001, at t = 0. An unknown
        // ease therefore throws only when t gets past these two tests.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                return InOut(t, 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                return InOut(t, 3);
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return InOut(t, 4);
            case Ease.InQuint:
                return Pow(t, 5);
            case Ease.OutQuint:
                return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint:
                return InOut(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f
                    : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) * 0.5f;
            case Ease.InElastic:
                return 1f - OutElastic(1f - t, overshoot, period);
            case Ease.OutElastic:
                return OutElastic(t, overshoot, period);
            case Ease.InOutElastic:
                // The period counts in shares of a half here, so the default 0.3 becomes 0.45 of
                // each half and gives fewer swings per half.
                return t < 0.5f
                    ? (1f - OutElastic(1f - 2f * t, overshoot, period * 1.5f)) * 0.5f
                    : (1f + OutElastic(2f * t - 1f, overshoot, period * 1.5f)) * 0.5f;
            case Ease.InBack:
                // Negative while t is below overshoot / (overshoot + 1), about 0.63 by default; an
                // overshoot of 0 leaves a plain cubic.
                return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack:
            {
                // u runs from -1 to 0, which makes this 1 - InBack(1 - t).
                var u = t - 1f;
                return u * u * ((overshoot + 1f) * u + overshoot) + 1f;
            }
            case Ease.InOutBack:
            {
                // Each half is drawn at half height, which would also halve the dip; the larger s
                // makes up for it, so the default still overshoots by about 0.1.
                var s = overshoot * 1.525f;
                return t < 0.5f
                    ? 4f * t * t * ((s + 1f) * 2f * t - s) * 0.5f
                    : ((2f * t - 2f) * (2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) * 0.5f;
            }
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : (1f + OutBounce(2f * t - 1f)) * 0.5f;
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    /// <summary>
    /// Multiplies x in power - 1 times; a power of 1, which InOut asks for with quad, returns x
    /// itself.
    /// </summary>
    private static float Pow(float x, int power)
    {
        var result = x;
        for (var i = 1; i < power; i++)
        {
            result *= x;
        }
        return result;
    }

    /// <summary>
    /// The factor 2^(power - 1) makes both halves meet at 0.5. For power 3, t = 0.25 gives 4 *
    /// 0.015625 = 0.0625 and t = 0.75 gives 1 - 0.125 * 0.5 = 0.9375.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) * 0.5f;

    /// <summary>
    /// A sine around 1 whose swing shrinks by 2^(-10t). The ends are tested again because the
    /// mirrored and halved calls can pass exactly 0 or 1, and at 1 the formula would leave a small
    /// remainder.
    /// </summary>
    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        float shift;
        if (amplitude < 1f)
        {
            // Asin has no result for 1 / amplitude above 1, so smaller amplitudes count as 1; a
            // quarter period is what the other branch gives for exactly 1.
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            // Chosen so that the sine is -1 / amplitude at t = 0, which makes the curve start at 0
            // for any amplitude.
            shift = period / MathF.Tau * MathF.Asin(1f / amplitude);
        }
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * MathF.Tau / period) + 1f;
    }

    /// <summary>
    /// Four parabolas, each touching 1 where it meets the next; t is shifted to the middle of an
    /// arc, and the added constant is that arc's lowest value.
    /// </summary>
    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1 / d. The second is 0.5 / d
        // from its middle at either edge: 0.25 + 0.75 = 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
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
