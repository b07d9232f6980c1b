/*
 * Turns a time ratio into progress through Evaluate, one switch that picks the formula for an
 * ease. Many out and in-out eases are not written separately: Out and InOut build them by
 * mirroring the in shape. The elastic and back eases take extra parameters and write that
 * mirroring out in the switch, while the bounces start from their out shape instead. The code
 * holds no state and Evaluate does not clamp t, so a ratio outside 0..1 extrapolates in many of
 * the formulas.
 */
namespace Marrowby.Engine;

/// <summary>
/// The easing formulas. Each maps a time ratio 0..1 to a progress that starts at 0 and ends at 1.
/// <c>overshoot</c> is the back eases' overshoot, the elastic eases' amplitude and the flash eases'
/// number of flashes; <c>period</c> is the elastic eases' period and the flash eases' fade.
/// </summary>
public static class Eases
{
    /// <summary>Default overshoot of the back eases.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        switch (ease)
        {
            case Ease.Linear:
            // Unset and Custom are not resolved here and come out linear, so a default ease or a
            // curve only takes effect if the caller applies it.
            case Ease.Unset:
            case Ease.Custom:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                // The mirrored square 1 - (1 - t)² multiplied out: t = 0.5 gives 0.75.
                return -t * (t - 2f);
            case Ease.InOutQuad:
                return InOut(t, static x => x * x);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return Out(t, static x => x * x * x);
            case Ease.InOutCubic:
                return InOut(t, static x => x * x * x);
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return Out(t, static x => x * x * x * x);
            case Ease.InOutQuart:
                return InOut(t, static x => x * x * x * x);
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                return Out(t, static x => x * x * x * x * x);
            case Ease.InOutQuint:
                return InOut(t, static x => x * x * x * x * x);
            case Ease.InExpo:
                // At t = 0 the power is still 2^-10, about 0.001, so 0 is returned outright to
                // make the start exact.
                return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo:
                return Out(t, static x => x <= 0f ? 0f : MathF.Pow(2f, 10f * (x - 1f)));
            case Ease.InOutExpo:
                return InOut(t, static x => x <= 0f ? 0f : MathF.Pow(2f, 10f * (x - 1f)));
            case Ease.InCirc:
                // Max keeps a t slightly beyond 1 from taking the root of a negative number, which
                // would give NaN.
                return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc:
                return Out(t, static x => 1f - MathF.Sqrt(MathF.Max(0f, 1f - x * x)));
            case Ease.InOutCirc:
                return InOut(t, static x => 1f - MathF.Sqrt(MathF.Max(0f, 1f - x * x)));
            case Ease.InElastic:
                return InElastic(t, overshoot, period);
            case Ease.OutElastic:
                return 1f - InElastic(1f - t, overshoot, period);
            case Ease.InOutElastic:
                return t < 0.5f ? 0.5f * InElastic(2f * t, overshoot, period) : 1f - 0.5f * InElastic(2f - 2f * t, overshoot, period);
            case Ease.InBack:
                return InBack(t, overshoot);
            case Ease.OutBack:
                return 1f - InBack(1f - t, overshoot);
            case Ease.InOutBack:
                // Fitting the curve into half the range also halves its dip below 0, so the
                // overshoot is scaled up to make good: 1.70158 becomes about 2.595 and the dip
                // stays near 0.1.
                return t < 0.5f ? 0.5f * InBack(2f * t, overshoot * 1.525f) : 1f - 0.5f * InBack(2f - 2f * t, overshoot * 1.525f);
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                // The first half is the in bounce at half height, the second the out bounce raised
                // by 0.5. At t = 0.25, OutBounce(0.5) is 0.765625, so the result is about 0.117.
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return Flash(ease, t, overshoot, period);
            default:
                return t;
        }
    }

    /// <summary>The ease of the opposite direction: In and Out swap; Linear and the InOut eases stay.</summary>
    public static Ease Reverse(Ease ease) => ease switch
    {
        Ease.InSine => Ease.OutSine,
        Ease.OutSine => Ease.InSine,
        Ease.InQuad => Ease.OutQuad,
        Ease.OutQuad => Ease.InQuad,
        Ease.InCubic => Ease.OutCubic,
        Ease.OutCubic => Ease.InCubic,
        Ease.InQuart => Ease.OutQuart,
        Ease.OutQuart => Ease.InQuart,
        Ease.InQuint => Ease.OutQuint,
        Ease.OutQuint => Ease.InQuint,
        Ease.InExpo => Ease.OutExpo,
        Ease.OutExpo => Ease.InExpo,
        Ease.InCirc => Ease.OutCirc,
        Ease.OutCirc => Ease.InCirc,
        Ease.InElastic => Ease.OutElastic,
        Ease.OutElastic => Ease.InElastic,
        Ease.InBack => Ease.OutBack,
        Ease.OutBack => Ease.InBack,
        Ease.InBounce => Ease.OutBounce,
        Ease.OutBounce => Ease.InBounce,
        Ease.InFlash => Ease.OutFlash,
        Ease.OutFlash => Ease.InFlash,
        _ when Enum.IsDefined(ease) => ease,
        _ => Ease.Linear,
    };

    /// <summary>
    /// Runs the in shape backwards and upside down, so a slow start becomes a slow end: a cube at t
    /// = 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float Out(float t, Func<float, float> ease) => 1f - ease(1f - t);

    /// <summary>
    /// Both halves meet at 0.5. With a square, t = 0.25 gives 0.5 * 0.25 = 0.125 and t = 0.75 gives
    /// 1 - 0.125 = 0.875.
    /// </summary>
    private static float InOut(float t, Func<float, float> ease)
        => t < 0.5f ? 0.5f * ease(2f * t) : 1f - 0.5f * ease(2f - 2f * t);

    /// <summary>
    /// For a positive overshoot the result is negative until t passes overshoot / (overshoot + 1),
    /// about 0.63 with the default.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float InElastic(float t, float amplitude, float period)
    {
        // The ends are returned exactly, because the decaying wave has not quite died out at t =
        // 0.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        if (period <= 0f)
        {
            period = 0.3f;
        }
        float shift;
        // Below 1 the wave could not reach the end value and Asin would give NaN, so the amplitude
        // is raised to 1, where the shift is a quarter period.
        if (amplitude < 1f)
        {
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            // Picks the phase at which the sine equals 1 / amplitude when t = 1, so the curve
            // meets 1 there without a jump.
            shift = period / TwoPi * MathF.Asin(1f / amplitude);
        }
        var x = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * x) * MathF.Sin((x - shift) * TwoPi / period));
    }

    /// <summary>
    /// Four parabolas of the same steepness, each reaching 1 where the next takes over. Since n is
    /// d squared, the first hits 1 at t = 1 / d; the later ones are centred on their own low points
    /// of 0.75, 0.9375 and 0.984375. Changing one constant alone breaks the joins.
    /// </summary>
    private static float OutBounce(float t)
    {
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

    /// <summary>
    /// Flashes between start and end: <paramref name="flashes"/> half-cycles (rounded, at least one), the
    /// swing of each shaped by the direction, and <paramref name="fade"/> between -1 and 1 tilting the
    /// flashes towards the start (negative) or the end (positive). An odd count ends at 1, an even one at 0.
    /// </summary>
    private static float Flash(Ease ease, float t, float flashes, float fade)
    {
        // The default overshoot of 1.70158 rounds to 2 half-cycles.
        var count = Math.Max(1, (int)MathF.Round(flashes));
        var position = t * count;
        // At t = 1 the floor equals count, so the index is held to the last half-cycle and local
        // becomes 1 instead of starting another one at 0.
        var index = Math.Min((int)MathF.Floor(position), count - 1);
        var local = position - index;
        var shaped = ease switch
        {
            Ease.InFlash => local * local,
            Ease.OutFlash => 1f - (1f - local) * (1f - local),
            Ease.InOutFlash => local < 0.5f ? 2f * local * local : 1f - 2f * (1f - local) * (1f - local),
            _ => local,
        };
        // Odd half-cycles run back from 1 to 0. With InFlash, 4 half-cycles and t = 0.375,
        // position is 1.5, so index is 1, shaped 0.25 and value 0.75.
        var value = index % 2 == 0 ? shaped : 1f - shaped;
        var tilt = Maths.Clamp(fade, -1f, 1f);
        // A positive tilt blends towards plain linear progress, so at 1 no flashes are left. A
        // negative one shrinks the value as t grows: -0.5 halves it at t = 1. The end value
        // therefore depends on the fade as well as the count.
        return tilt switch
        {
            > 0f => Maths.LerpUnclamped(value, t, tilt),
            < 0f => value * (1f + tilt * t),
            _ => value,
        };
    }
}
