using System.Globalization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Two integer ends stored in either order; <see cref="Rnd"/> draws every value from Min to Max.</summary>
[Serializable]
public struct RangeInteger
{
    public int a;
    public int b;

    public RangeInteger(int aa, int bb)
    {
        a = aa;
        b = bb;
    }

    public readonly int Min => Math.Min(a, b);

    public readonly int Max => Math.Max(a, b);

    /// <summary>Any integer from Min to Max, both included.</summary>
    public readonly int Rnd => Rng.Range(Min, Max + 1);

    /// <summary>From a towards b, rounded half to even and held within the ends.</summary>
    public readonly float Lerp(float t)
    {
        t = Maths.Clamp01(t);
        var v = t * ((float)b - a) + a;
        var rounded = (int)Math.Round((double)v, MidpointRounding.ToEven);
        return Math.Clamp(rounded, Min, Max);
    }

    public readonly float InverseLerp(float x) => a == b ? 0f : Maths.Clamp01((x - a) / (b - a));

    public readonly float Clamp(float x) => Maths.Clamp(x, Min, Max);

    public override readonly string ToString() => string.Format(CultureInfo.CurrentCulture, "{0} - {1}", a, b);
}
