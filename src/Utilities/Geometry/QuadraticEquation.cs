using System.Globalization;

namespace Tessel;

/// <summary>The polynomial a·x² + b·x + c.</summary>
[Serializable]
public struct QuadraticEquation
{
    public float a;
    public float b;
    public float c;

    public QuadraticEquation(float aa, float bb, float cc)
    {
        a = aa;
        b = bb;
        c = cc;
    }

    public readonly float Evaluate(float x) => c + (a * x * x + b * x);

    /// <summary>A root; <paramref name="neg"/> takes the negative square root. The linear root when a is 0; NaN when there is none.</summary>
    public readonly float FindX(bool neg) => FindX(a, b, c, neg);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "f(x) = {0}x^2 + {1}x + {2}", a, b, c);

    /// <summary>The a that makes x a root; NaN for x = 0.</summary>
    public static float FindA(float b, float c, float x) => x == 0f ? float.NaN : -b / x - c / (x * x);

    public static float FindB(float a, float c, float x) => x == 0f ? float.NaN : -a * x - c / x;

    public static float FindC(float a, float b, float x) => -a * x * x - b * x;

    public static float FindX(float a, float b, float c) => FindX(a, b, c, false);

    private static float FindX(float a, float b, float c, bool neg)
    {
        if (a == 0f)
        {
            return b == 0f ? float.NaN : -c / b;
        }
        var d = b * b + -4f * a * c;
        if (d < 0f)
        {
            return float.NaN;
        }
        var r = MathF.Sqrt(d);
        if (neg)
        {
            r = -r;
        }
        return (r - b) / (a + a);
    }
}
