namespace Tessel;

public static partial class MathUtils
{
    /// <summary>The value wrapped into [0, count); 0 when count ≤ 0.</summary>
    public static int Repeat(int value, int count)
    {
        if (count <= 0)
        {
            return 0;
        }
        if (value < 0)
        {
            // One step instead of a loop: the same non-negative remainder.
            value %= count;
            if (value < 0)
            {
                value += count;
            }
        }
        return value >= count ? value % count : value;
    }

    /// <summary>A triangle wave between 0 and max with period 2 × max; 0 when max ≤ 0.</summary>
    public static float PingPong(float value, int max)
    {
        if (max <= 0)
        {
            return 0f;
        }
        var k = (int)MathF.Ceiling(value / max);
        return (k & 1) != 0 ? value - (float)((k - 1) * max) : (float)(k * max) - value;
    }

    /// <summary>The value wrapped into the span from a to b; a when they are equal.</summary>
    public static double Repeat(double d, double a, double b)
    {
        if (a == b)
        {
            return a;
        }
        var f = Fraction(d, a, b, out _);
        return (b - a) * f + a;
    }

    /// <summary>The value mirrored back and forth between a and b; a when they are equal.</summary>
    public static double PingPong(double d, double a, double b)
    {
        if (a == b)
        {
            return a;
        }
        var v = (b - a) * Fraction(d, a, b, out var t);
        var n = Math.Abs(Math.Floor(t));
        return double.IsFinite(n) && ((long)n & 1) == 1 ? b - v : a + v;
    }

    private static double Fraction(double d, double a, double b, out double t)
    {
        t = (d - a) / (b - a);
        var f = Math.Abs(t - Math.Truncate(t));
        return t < 0d ? 1d - f : f;
    }
}
