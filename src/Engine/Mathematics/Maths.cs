/*
 * Collects stateless float and integer helpers for clamping, blending, angles, easing, rounding,
 * powers of two and noise. The angle functions work in degrees and build on Repeat, which wraps a
 * value into one period. SmoothDamp is the one function that needs memory between calls, and the
 * caller holds it in the velocity argument.
 */
namespace Marrowby.Engine;

/// <summary>Scalar helpers on single-precision floats. Rounding sends halves to the even neighbour.</summary>
public static class Maths
{
    public const float Pi = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>The smallest positive subnormal float.</summary>
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    /// <summary>
    /// NaN fails both comparisons and is returned unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>
    /// Lands exactly on the target once it is within reach, so it does not overshoot: 2 towards 10
    /// by 3 gives 5. A negative maxDelta moves away from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Shortest signed difference from one angle to another, in degrees within [-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        // More than half a turn is shorter the other way: from 10 to 350 the wrapped difference is
        // 340, which becomes -20. Exactly 180 stays positive.
        if (delta > 180f)
        {
            delta -= 360f;
        }
        return delta;
    }

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }
        // Aims at the equivalent of the target nearest to current. From 350 towards 10 by 5, the
        // goal is 370 and the result 355.
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>
    /// Floor, unlike a remainder, also wraps negatives upwards: -30 over 360 gives 330. The clamp
    /// catches rounding just outside the range; length must be positive.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // Folds the second half of the doubled period back: with length 3, t = 4 gives 3 - 1 = 2.
        return length - MathF.Abs(t - length);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ is flat at both ends, so motion eases in and out: 0.25 becomes
        // 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>Critically damped spring toward a target; <paramref name="velocity"/> carries state between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // The lower limit keeps the division below away from zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e to the power -x without calling Exp: x = 1 gives about 0.368.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTo = target;
        var maxChange = maxSpeed * smoothTime;
        // Limiting the gap caps the speed. The target is then shifted to match, which is why the
        // real one is kept in originalTo.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step has passed the real target in its direction of travel. The output
        // then snaps to the target, and the velocity becomes 0 for a positive deltaTime.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            velocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    /// <summary>True when the two values differ by less than a relative tolerance (or a tiny absolute one near zero).</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1.1754944E-38f * 8f);

    /// <summary>Sign of a value; 1 for zero, as movement code expects a direction.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
    /// <summary>
    /// Removing the lowest set bit leaves zero only when there was one bit: 8 &amp; 7 is 0, but 6
    /// &amp; 5 is 4.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1)
        {
            return 1;
        }
        // Subtracting 1 lets exact powers map to themselves: 8 stays 8, while 5 gives 1 << 3 = 8.
        // Valid up to 2^30, the largest power of two an int holds.
        return 1 << (32 - int.LeadingZeroCount(value - 1));
    }

    /// <summary>Smooth noise in [0, 1] over the plane, repeatable for the same coordinates.</summary>
    public static float PerlinNoise(float x, float y)
    {
        var xi = FloorToInt(x);
        var yi = FloorToInt(y);
        var xf = x - xi;
        var yf = y - yi;
        var u = Fade(xf);
        var v = Fade(yf);
        // Each corner's gradient is applied to the offset from that corner. At whole coordinates
        // the offset is zero, so the noise there is 0.5.
        var n00 = Gradient(Hash(xi, yi), xf, yf);
        var n10 = Gradient(Hash(xi + 1, yi), xf - 1f, yf);
        var n01 = Gradient(Hash(xi, yi + 1), xf, yf - 1f);
        var n11 = Gradient(Hash(xi + 1, yi + 1), xf - 1f, yf - 1f);
        var nx0 = LerpUnclamped(n00, n10, u);
        var nx1 = LerpUnclamped(n01, n11, u);
        return Clamp01(0.5f + 0.5f * LerpUnclamped(nx0, nx1, v));
    }

    /// <summary>
    /// Slope and curvature are zero at 0 and 1, so neighbouring cells join without visible creases.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static int Hash(int x, int y)
    {
        // The mixing relies on integer wrap-around, which must not throw in a checked build.
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (int)(h ^ (h >> 16));
        }
    }

    /// <summary>
    /// The low two hash bits pick one of four diagonal directions; the result is its dot product
    /// with the offset.
    /// </summary>
    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };
}
