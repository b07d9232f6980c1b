using System.Globalization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Two float ends stored in either order; <see cref="Min"/> and <see cref="Max"/> order them, Lerp runs from a towards b.</summary>
[Serializable]
public struct RangeFloat
{
    public float a;
    public float b;

    public RangeFloat(float aa, float bb)
    {
        a = aa;
        b = bb;
    }

    public RangeFloat(RangeFloat rf)
        : this(rf.a, rf.b)
    {
    }

    public readonly float Min => a < b ? a : b;

    public readonly float Max => a > b ? a : b;

    /// <summary>A new draw from the shared generator between the ends, both included.</summary>
    public readonly float Rnd => Rng.Range(Min, Max);

    public readonly float Avg => (a + b) * 0.5f;

    public readonly float Lerp(float t, bool unclamped = false) => a + (b - a) * (unclamped ? t : Maths.Clamp01(t));

    /// <summary>Clamped: 0 for equal ends; unclamped: ±∞ or NaN for equal ends.</summary>
    public readonly float InverseLerp(float x, bool unclamped = false)
    {
        if (unclamped)
        {
            return MathUtils.InverseLerpUnclamped(a, b, x);
        }
        return a == b ? 0f : Maths.Clamp01((x - a) / (b - a));
    }

    public readonly float Clamp(float x)
    {
        if (x < Min)
        {
            return Min;
        }
        return x > Max ? Max : x;
    }

    /// <summary>"a - b" in stored order with <paramref name="decs"/> decimals each.</summary>
    public readonly string ToString(int decs)
        => string.Format(CultureInfo.CurrentCulture, string.Format(CultureInfo.InvariantCulture, "{{0:f{0}}} - {{1:f{0}}}", decs), a, b);

    public override readonly string ToString() => ToString(2);
}
