using System.Numerics;

namespace Korvane.Core.Runtime.Utils;

/// <summary>Big-integer powers and rounding to decimals with halves to even.</summary>
public static class MathUtils
{
    /// <summary><paramref name="f"/> to the power <paramref name="p"/>; 1 when p is 0 or less.</summary>
    public static BigInteger PowBigInt(int f, int p)
    {
        var result = BigInteger.One;
        for (var i = 0; i < p; i++)
        {
            result *= f;
        }
        return result;
    }

    /// <summary>Rounds to <paramref name="decimalPlaces"/> decimals; an exact half goes to the even neighbour.</summary>
    public static float RoundToDecimal(float value, int decimalPlaces)
    {
        var scale = Math.Pow(10d, decimalPlaces);
        var s = value * scale;
        var whole = Math.Truncate(s);
        if (Math.Abs(s - whole) == 0.5d)
        {
            s = whole % 2d == 0d ? whole : whole + Math.Sign(s);
        }
        else
        {
            s = s >= 0d ? Math.Floor(s + 0.5d) : Math.Ceiling(s - 0.5d);
        }
        return (float)(s / scale);
    }
}
