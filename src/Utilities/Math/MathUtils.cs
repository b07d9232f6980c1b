namespace Tessel;

/// <summary>
/// Scalar arithmetic with exact edge rules: double clamping and interpolation, wrap-around and ping-pong,
/// stepping, powers, statistics, fitting counts to space, distributions, enumeration stepping and the
/// row-major index arithmetic of flat grids (cell (x, y) of a grid of width w is index x + y × w).
/// </summary>
public static partial class MathUtils
{
    /// <summary><paramref name="ifNan"/> when the value is NaN or infinite.</summary>
    public static float NanInfOr(float val, float ifNan) => float.IsNaN(val) || float.IsInfinity(val) ? ifNan : val;

    /// <summary>The max test comes first, so reversed limits favour max above it and min below it. NaN passes through.</summary>
    public static double Clamp(double value, double min, double max)
    {
        if (value > max)
        {
            return max;
        }
        return value < min ? min : value;
    }

    public static double Lerp(double a, double b, double t)
    {
        if (t > 1d)
        {
            t = 1d;
        }
        else if (t < 0d)
        {
            t = 0d;
        }
        return (b - a) * t + a;
    }

    public static double LerpUnclamped(double a, double b, double t) => (b - a) * t + a;

    /// <summary>With equal ends: +∞ above, −∞ below, NaN at the end.</summary>
    public static double InverseLerpUnclamped(double a, double b, double x)
        => a != b ? (x - a) / (b - a) : (x - a) * double.PositiveInfinity;

    public static float InverseLerpUnclamped(float a, float b, float x)
        => a != b ? (x - a) / (b - a) : (x - a) * float.PositiveInfinity;

    /// <summary>The unclamped quotient limited to [0, 1]; NaN stays.</summary>
    public static double InverseLerp(double a, double b, double x)
    {
        var t = InverseLerpUnclamped(a, b, x);
        if (t > 1d)
        {
            return 1d;
        }
        return t < 0d ? 0d : t;
    }

    /// <summary>The value snapped to the nearest of <paramref name="steps"/> evenly spaced points from one end to the other; halves go to the even point.</summary>
    public static float StepSnap(float from, float to, float value, int steps)
    {
        var t = 0f;
        if (from != to)
        {
            t = (value - from) / (to - from);
            t = t < 0f ? 0f : MathF.Min(t, 1f);
        }
        var s = MathF.Round(t * (steps - 1), MidpointRounding.ToEven);
        var r = s / (steps - 1);
        r = r < 0f ? 0f : MathF.Min(r, 1f);
        return (to - from) * r + from;
    }

    /// <summary>The integer power i^p; 1 when p ≤ 0. Wraps on overflow.</summary>
    public static int PositiveIntPow(int i, int p)
    {
        var result = 1;
        for (var n = 0; n < p; n++)
        {
            result = unchecked(result * i);
        }
        return result;
    }

    public static float PositiveIntPow(float i, int p)
    {
        var result = 1f;
        for (var n = 0; n < p; n++)
        {
            result *= i;
        }
        return result;
    }

    public static double PositiveIntPow(double i, int p)
    {
        var result = 1d;
        for (var n = 0; n < p; n++)
        {
            result *= i;
        }
        return result;
    }

    /// <summary>A parabola through 0 at x = 0 and x = 1 with <paramref name="topHeight"/> at x = 0.5.</summary>
    public static float GetNormalizedBellHeight(float topHeight, float x) => topHeight - 4f * topHeight * (x - 0.5f) * (x - 0.5f);

    /// <summary>Mean, population variance and standard deviation. An empty sequence is an error.</summary>
    public static void CalculateBasicStatistics(IEnumerable<float> vals, out float mean, out float variance, out float stdDev)
    {
        var m = vals.Average();
        var v = vals.Average(x => (x - m) * (x - m));
        mean = m;
        variance = v;
        stdDev = MathF.Sqrt(v);
    }

    /// <summary>Swaps the two when the second compares below the first.</summary>
    public static void Order<T>(ref T t1, ref T t2)
        where T : IComparable<T>
    {
        if (t2.CompareTo(t1) < 0)
        {
            (t1, t2) = (t2, t1);
        }
    }
}
