/*
 * Holds two double ends in either order and derives each result from them on demand. Min, Max and
 * Clamp work on the ordered ends, while Rnd and the interpolations take a and b as stored, so
 * swapping the ends reverses their direction.
 */
using System.Globalization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>The double-precision twin of <see cref="RangeFloat"/>.</summary>
[Serializable]
public struct RangeDouble
{
    public double a;
    public double b;

    public RangeDouble(double aa, double bb)
    {
        a = aa;
        b = bb;
    }

    public RangeDouble(RangeDouble rd)
        : this(rd.a, rd.b)
    {
    }

    public readonly double Min => Math.Min(a, b);

    public readonly double Max => Math.Max(a, b);

    /// <summary>
    /// Scales one draw along a to b: ends 10 and 2 with a draw of 0.25 give 8.
    /// </summary>
    public readonly double Rnd => a + (b - a) * Rng.Value;

    public readonly double Avg => (a + b) * 0.5;

    public readonly double Lerp(double t, bool unclamped = false) => unclamped ? MathUtils.LerpUnclamped(a, b, t) : MathUtils.Lerp(a, b, t);

    /// <summary>At equal ends the clamped form gives 1 above, 0 below and NaN at the end.</summary>
    public readonly double InverseLerp(double x, bool unclamped = false) => unclamped ? MathUtils.InverseLerpUnclamped(a, b, x) : MathUtils.InverseLerp(a, b, x);

    public readonly double Clamp(double x) => MathUtils.Clamp(x, Min, Max);

    /// <summary>
    /// The inner call builds the pattern, doubled braces becoming single ones: decs 2 yields
    /// "{0:f2} - {1:f2}".
    /// </summary>
    public readonly string ToString(int decs)
        => string.Format(CultureInfo.CurrentCulture, string.Format(CultureInfo.InvariantCulture, "{{0:f{0}}} - {{1:f{0}}}", decs), a, b);

    public override readonly string ToString() => ToString(2);
}
